namespace Sandbox;

/// <summary>A role's exchanges, by entry id, counted in each entry's current period.</summary>
public sealed class ExchangeState
{
    public Dictionary<uint, ShopBought> Used { get; set; } = new();
}

/// <summary>The roles' exchanges, kept by role.</summary>
public interface IExchangeStore : IRoleStateStore<ExchangeState> { }

/// <summary>The roles' exchanges in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteExchangeStore(SandboxDatabase db) : IExchangeStore
{
    private readonly SqliteRoleJsonStore<ExchangeState> _records = new(db, "exchange", "role_exchange");

    public ExchangeState Get(long roleId, Func<ExchangeState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<ExchangeState> start, Func<ExchangeState, TResult> change) => _records.Update(roleId, start, change);
}
