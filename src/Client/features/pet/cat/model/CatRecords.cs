namespace Client;

/// <summary>One handbook entry: the cat and how often it has come (0: not met yet).</summary>
public sealed class CatHandBookLogic
{
    public ulong id;
    public uint counts;
}

/// <summary>One event of the cat log: what, which cat, when (date ticks), and the item and money it left.</summary>
public sealed class CatInFo
{
    public CatThings catThing;
    public uint catId;
    public long catLeaveTime;
    public uint awardId;
    public uint awardNum;
    public uint moneyId;
    public uint moneyCounts;
}

/// <summary>A placement: 0 the dish or 1–5 a position, the toy or food item, and the count used (not sent).</summary>
public sealed class CatPos
{
    public uint pos;
    public uint id;
    public uint usingCouts;
}
