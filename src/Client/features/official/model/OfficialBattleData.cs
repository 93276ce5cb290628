namespace Client;

/// <summary>One row of a post's battle list (31, 12); only the first row carries the own summary.</summary>
public sealed class OfficialBattleData
{
    public OfficialGetResultType officialGetResultType;
    public string playerUserId = "";
    public string playerUserName = "";
    public int challengeResult;
    public uint rankCount;
    public uint intergalNumber;
}
