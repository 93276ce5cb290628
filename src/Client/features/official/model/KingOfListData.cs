namespace Client;

/// <summary>One row of a post's imperial list (31, 8).</summary>
public sealed class KingOfListData
{
    public uint rankingNumber;
    public string userName = "";
    public uint integralCount;
    public uint StrengthValue;
    public string userId = "";
    public OfficialGetResultType officialGetResultType;
    public string resultPublishTime = "";
}
