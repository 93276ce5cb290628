namespace Client;

/// <summary>"robot_dress_data": the robots' dress groups by id, and a random outfit from one.</summary>
public sealed class RobotDressGroupTableManager : GameConfigurationManager<RobotDressGroupTableManager, RobotDressGroupTableData>
{
    private static readonly TableColumns<RobotDressGroupTableData> s_columns = Columns();

    private readonly Random random = new();

    private static TableColumns<RobotDressGroupTableData> Columns()
    {
        var c = new TableColumns<RobotDressGroupTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddByte("性别", (r, v) => r.Gender = (emSexType)v);
        c.AddListUint("服饰选择", (r, v) => r.ListCloth = v);
        c.AddListUint("脸选择", (r, v) => r.ListFace = v);
        c.AddListUint("发饰选择", (r, v) => r.ListHairOrnament = v);
        c.AddListUint("武器", (r, v) => r.ListWeapon = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new RobotDressGroupTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>
    /// One cloth, face, hair ornament and weapon of the group, each picked at random from its list
    /// (an empty list gives 0 in its place); no group: false and an empty list.
    /// </summary>
    public bool TryGetRandomClothList(uint id, out List<uint> list)
    {
        list = new List<uint>();
        if (!TryGetValue(id, out var row)) return false;
        list.Add(Pick(row.ListCloth));
        list.Add(Pick(row.ListFace));
        list.Add(Pick(row.ListHairOrnament));
        list.Add(Pick(row.ListWeapon));
        return true;
    }

    private uint Pick(List<uint> from) => from.Count == 0 ? 0 : from[random.Next(from.Count)];
}
