namespace Client;

/// <summary>One member of the own faction, as the roster or the candidate list gives it.</summary>
[FeatureFace]
public sealed class MemberPlayerListData
{
    public string playerName = "";
    public string playerId = "";
    public uint playerHeandIconId;
    public uint playerHeandBoxId;
    public uint playerGrade;
    public uint playerVipLevel;
    public uint playerTremble;
    public uint postId;
    public bool isOnline;
    public DateTime ListOfflineTime;
    public uint weekContribution;
    public uint sumContribution;
}
