namespace Client;

/// <summary>One VIP day-reward activity's claimed flags by VIP level, as the server last sent them.</summary>
public sealed class VipDayRewardListData
{
    public uint ActivityId;
    public Dictionary<uint, bool> DayRewardDict = new();
}
