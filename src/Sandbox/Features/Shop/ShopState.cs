namespace Sandbox;

/// <summary>What a role bought of one goods in its current buy period.</summary>
public sealed class ShopBought
{
    /// <summary>The period the count belongs to (a day or week number; 0 for goods bought once ever).</summary>
    public long Period { get; set; }
    public uint Count { get; set; }
}

/// <summary>A role's purchases in the mall, by goods id.</summary>
public sealed class ShopState
{
    public Dictionary<uint, ShopBought> Bought { get; set; } = new();
}

/// <summary>The roles' mall purchases, kept by role.</summary>
public interface IShopStore : IRoleStateStore<ShopState> { }

/// <summary>The roles' mall purchases in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteShopStore(SandboxDatabase db) : SqliteRoleJsonStore<ShopState>(db, "shop", "role_shop"), IShopStore;
