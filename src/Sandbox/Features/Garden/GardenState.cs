namespace Sandbox;

/// <summary>A role's two gardens (1 flowers, 2 vegetables), nine pots each.</summary>
public sealed class GardenState
{
    public Dictionary<uint, List<GardenPotState>> Gardens = new();

    /// <summary>This role's waterings of each friend's gardens: the day and count, and the bot pots it watered.</summary>
    public Dictionary<string, GardenVisitState> Visits = new();

    /// <summary>What friends did in this role's gardens, oldest first.</summary>
    public List<GardenEventState> Events = new();
}

/// <summary>One friend as a visitor saw him: the waterings of the day (a day number of the server clock) and the bot pots watered, by garden.</summary>
public sealed class GardenVisitState
{
    public long Day;
    public int Waterings;
    public Dictionary<uint, List<uint>> WateredBotPots = new();
}

/// <summary>A friend's action in a garden: the garden, who (decimal id), the event kind and when (server milliseconds since 1970).</summary>
public sealed class GardenEventState
{
    public byte Garden;
    public string FriendId = "";
    public byte Kind;
    public long At;
}
