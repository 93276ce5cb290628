namespace Sandbox;

/// <summary>
/// A role's cat courtyard: its scenes (the dish at 0, positions 1–5), the visits of the day (a local day number, cats that came,
/// purchases made), each cat's visit count and the event log (oldest first).
/// </summary>
public sealed class CatState
{
    public List<List<CatSpotState>> Scenes = new();
    public long Day;
    public int Came;
    public uint Purchases;
    public Dictionary<uint, uint> Visits = new();
    public List<CatEventState> Events = new();
}

/// <summary>
/// One entry of a scene: what stands there (0 nothing, 1 a toy, 2 food, 3 a cat, 4 an award), the item, the food portions, the
/// cat with its action and when it leaves (server milliseconds), and the award it left.
/// </summary>
public sealed class CatSpotState
{
    public uint SetType;
    public uint Id;
    public uint Num;
    public uint CatId;
    public uint Action;
    public long LeaveAt;
    public List<uint> AwardItems = new();
    public List<uint> AwardCounts = new();
}

/// <summary>A log event: 1 a cat came, 2 a cat left its award; when, in date ticks; the item and the money it left.</summary>
public sealed class CatEventState
{
    public uint Thing;
    public uint CatId;
    public long Ticks;
    public uint AwardId;
    public uint AwardNum;
    public uint MoneyId;
    public uint MoneyCounts;
}
