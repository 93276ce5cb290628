namespace Client;

/// <summary>A row of the companion award table "accompany_award_data".</summary>
public sealed class AccompanyAwardTableData
{
    public uint AwardID;
    /// <summary>1 a daily award, 2 a lasting award.</summary>
    public uint AwardType;
    public uint AwardOrder;
    public uint AwardNeewFavorabilityValue;
    public List<uint> PropAwardList = new();
    public List<uint> PropCountList = new();
    public uint TitleAward;
    public string TitleName = string.Empty;
}
