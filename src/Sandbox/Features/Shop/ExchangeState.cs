namespace Sandbox;

/// <summary>A role's exchanges, by entry id, counted in each entry's current period.</summary>
public sealed class ExchangeState
{
    public Dictionary<uint, ShopBought> Used { get; set; } = new();
}

/// <summary>The roles' exchanges, kept by role.</summary>
public interface IExchangeStore : IRoleStateStore<ExchangeState> { }

/// <summary>The roles' exchanges in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteExchangeStore(SandboxDatabase db) : SqliteRoleJsonStore<ExchangeState>(db, "exchange", "role_exchange"), IExchangeStore;
