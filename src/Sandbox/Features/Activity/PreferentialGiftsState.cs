namespace Sandbox;

/// <summary>A role's preferential gifts: the day the pop-up was declined, the first offer seen, the day an offer last popped up, the packs bought per day and level, and the pack waiting for its payment.</summary>
public sealed class PreferentialGiftsState
{
    /// <summary>The server day (days since 1970) the player ticked "not again today"; -1 when not ticked.</summary>
    public long HiddenDay { get; set; } = -1;

    public bool FirstOffered { get; set; }

    /// <summary>The server day (days since 1970) an offer last popped up; -1 before the first.</summary>
    public long PoppedDay { get; set; } = -1;

    /// <summary>The server day (days since 1970) the offer's day 1 fell on; -1 before the first offer.</summary>
    public long StartDay { get; set; } = -1;

    /// <summary>Packs bought, by "offer day:level" with the calendar day they were bought on.</summary>
    public Dictionary<string, uint> Bought { get; set; } = new();

    /// <summary>The pack offered for payment (offer day, level) and its pay goods; 0 when none.</summary>
    public uint OfferedDay { get; set; }
    public uint OfferedLevel { get; set; }
    public uint OfferedPayId { get; set; }
}

/// <summary>The roles' preferential gifts, kept by role.</summary>
public interface IPreferentialGiftsStore : IRoleStateStore<PreferentialGiftsState> { }

/// <summary>The roles' preferential gifts in the sandbox database (one JSON record per role).</summary>
public sealed class SqlitePreferentialGiftsStore(SandboxDatabase db) : IPreferentialGiftsStore
{
    private readonly SqliteRoleJsonStore<PreferentialGiftsState> _records = new(db, "preferential_gifts", "role_preferential_gifts");

    public PreferentialGiftsState Get(long roleId, Func<PreferentialGiftsState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<PreferentialGiftsState> start, Func<PreferentialGiftsState, TResult> change) => _records.Update(roleId, start, change);
}
