namespace Client;

/// <summary>Stand-in of an official grade's row until the official career lands: the grade and its hit-point bonus.</summary>
[FeatureFace]
public sealed class OfficialIntroduceTableData
{
    public uint Grade;

    /// <summary>The grade's name ("官品").</summary>
    public string? officialGradeText;

    /// <summary>The grade's bonus; the table fills only its hit points.</summary>
    public AttributeData officialAttributeData;
}

/// <summary>
/// Stand-in of "guanpin_data" until the official career lands: the raw cells by id, plus each
/// grade ("品级") with its hit-point bonus (the first number of "属性值").
/// </summary>
[FeatureFace]
public sealed class OfficialIntroduceTableManager : StandinTableManager<OfficialIntroduceTableManager>
{
    private readonly Dictionary<uint, OfficialIntroduceTableData> _byGrade = new();

    public override void Load(string strFileName, byte[] bytes)
    {
        base.Load(strFileName, bytes);
        _byGrade.Clear();
        foreach (var (_, row) in this)
        {
            uint grade = CommonFunc.ToSafeUint32(row["品级"]);
            var values = CommonFunc.ToListFloat(row["属性值"]);
            _byGrade.TryAdd(grade, new OfficialIntroduceTableData { Grade = grade, officialGradeText = row["官品"], officialAttributeData = new AttributeData { Hp = values.Count > 0 ? values[0] : 0f } });
        }
    }

    public override void ClearTable()
    {
        base.ClearTable();
        _byGrade.Clear();
    }

    /// <summary>The row of an official grade; false when no row has it.</summary>
    public bool GetOfficialDataByGrade(uint officialGrade, out OfficialIntroduceTableData tableData) => _byGrade.TryGetValue(officialGrade, out tableData!);
}
