namespace Client;

/// <summary>One point reward: its title-table row, whether it can be received now (the client's reckoning) and whether it was.</summary>
public sealed class AchievementPointRewardData
{
    public uint Id;
    public bool IsCanReceive;
    public bool IsReceive;
}
