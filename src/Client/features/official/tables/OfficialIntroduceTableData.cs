namespace Client;

/// <summary>A row of "guanpin_data": one official post and grade with its numbers, bonus, privileges and rank reward.</summary>
[FeatureFace]
public sealed class OfficialIntroduceTableData
{
    public uint officialId;
    public uint officialGrade;
    public string officialGradeText = "";
    public string manOfficialName = "";
    public uint manOfficialImage;
    public string womanOfficialName = "";
    public uint womanOfficialImage;
    public uint officialNum;
    public uint salary;
    public uint integral;
    public uint ForSome;
    public uint onlineInform;
    public List<uint> officialData = new();
    public List<uint> dataValue = new();
    public List<uint> officialPrivilege = new();
    public List<uint> newPowerAdded = new();
    public List<uint> newPowerAddedImgId = new();
    public List<uint> officialRewardIds = new();
    public List<uint> officialRewardNums = new();

    /// <summary>The grade's bonus, built from <see cref="officialData"/> and <see cref="dataValue"/> at loading.</summary>
    public AttributeData officialAttributeData = new();

    /// <summary>The value at a position of a list that may be shorter: 0 past its end.</summary>
    public static uint At(List<uint> values, int i) => i < values.Count ? values[i] : 0;
}
