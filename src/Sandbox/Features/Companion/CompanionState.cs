namespace Sandbox;

/// <summary>One companion's intimacy as the sandbox keeps it.</summary>
public sealed class CompanionIntimacy
{
    public uint Day;
    /// <summary>The lasting intimacy when the player last saw a grade rise.</summary>
    public uint Last;
    public uint Perpetual;
}

/// <summary>
/// One companion's chat: the previous dialogue's entries followed by the current one's (talk ids, or
/// the red-packet markers), each dialogue's start time (binary date-time) and length, and whether the
/// current dialogue's end was handled and who opened it.
/// </summary>
public sealed class CompanionChat
{
    public List<uint> Entries = new();
    public long LastTime;
    public uint LastLength;
    public long CurrentTime;
    public uint CurrentLength;

    /// <summary>The current dialogue ended and was counted (or needs no counting).</summary>
    public bool Closed;

    /// <summary>The companion opened the current dialogue.</summary>
    public bool ByCompanion;
}

/// <summary>
/// What the sandbox keeps of one role's companions: those of its sex with their intimacy, extra
/// rough values, keepsakes (level × 9 + stars) and claimed awards by NPC item id, the music and
/// the day's chat counts.
/// </summary>
public sealed class CompanionState
{
    /// <summary>The day (UTC, yyyy-MM-dd) the day's values count for.</summary>
    public string Day = "";

    public SortedDictionary<uint, CompanionIntimacy> Companions = new();
    public SortedDictionary<uint, uint> ExtraRough = new();
    public SortedDictionary<uint, uint> Keepsakes = new();
    public List<uint> ClaimedDay = new();
    public List<uint> ClaimedPerpetual = new();
    public SortedDictionary<uint, List<uint>> ClaimedGrades = new();
    public uint Music;
    public uint ChatsToday;
    public uint InitiativeLeft;

    /// <summary>Gifts given today (one per give, whatever its count).</summary>
    public uint GiftsToday;
    public SortedDictionary<uint, uint> InteractionsLeft = new();

    /// <summary>Date interactions bought today, by NPC item id.</summary>
    public SortedDictionary<uint, uint> InteractionsBought = new();

    /// <summary>The chats by companion id.</summary>
    public SortedDictionary<uint, CompanionChat> Chats = new();

    /// <summary>Whether the companion-opened chats left today were set for the day (a new day sets them from the VIP row).</summary>
    public bool InitiativeSet;
}
