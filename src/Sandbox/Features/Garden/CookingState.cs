namespace Sandbox;

/// <summary>A role's kitchen: level and experience, unlocked dishes with their best grades, the open cooking and the batch granted, and the servants' feeding.</summary>
public sealed class CookingState
{
    public uint Level = 1;
    public uint Exp;

    /// <summary>Unlocked dishes and the best grade cooked (0 none, 1 best).</summary>
    public SortedDictionary<uint, ushort> Unlocked = new();

    /// <summary>The dish of the open seasoning game and when it started (server milliseconds since 1970), 0 when none.</summary>
    public uint CookingDish;
    public long CookingAt;

    /// <summary>The dish a batch was granted for, 0 when none.</summary>
    public uint BatchDish;

    public Dictionary<uint, ServantFeeding> Feeding = new();
}

/// <summary>One servant's feeding: per attribute type its stage, progress and total gain.</summary>
public sealed class ServantFeeding
{
    public SortedDictionary<int, uint> Stage = new();
    public SortedDictionary<int, uint> Progress = new();
    public SortedDictionary<int, uint> Gain = new();
}

/// <summary>The roles' kitchens, kept by role.</summary>
public interface ICookingStore : IRoleStateStore<CookingState> { }

public sealed class SqliteCookingStore(SandboxDatabase db) : SqliteRoleJsonStore<CookingState>(db, "cooking", "role_cooking"), ICookingStore;
