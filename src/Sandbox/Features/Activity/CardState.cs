namespace Sandbox;

/// <summary>A role's week and month cards: when each ends (server-clock milliseconds, 0 for none), whether today's award went out and the server day it last did.</summary>
public sealed class CardState
{
    public long WeekEnd { get; set; }
    public bool WeekAward { get; set; }
    public long MonthEnd { get; set; }
    public bool MonthAward { get; set; }
    public string? WeekAwardDay { get; set; }
    public string? MonthAwardDay { get; set; }
}

/// <summary>The roles' cards, kept by role.</summary>
public interface ICardStore : IRoleStateStore<CardState> { }

/// <summary>The roles' cards in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteCardStore(SandboxDatabase db) : ICardStore
{
    private readonly SqliteRoleJsonStore<CardState> _records = new(db, "cards", "role_cards");

    public CardState Get(long roleId, Func<CardState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<CardState> start, Func<CardState, TResult> change) => _records.Update(roleId, start, change);
}
