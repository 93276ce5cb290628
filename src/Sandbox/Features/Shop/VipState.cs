namespace Sandbox;

/// <summary>A role's VIP gift purchases: how many times each privilege row's gift was bought.</summary>
public sealed class VipState
{
    public Dictionary<uint, uint> GiftsBought { get; set; } = new();
}

/// <summary>The roles' VIP gift purchases, kept by role.</summary>
public interface IVipStore : IRoleStateStore<VipState> { }

/// <summary>The roles' VIP gift purchases in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteVipStore(SandboxDatabase db) : SqliteRoleJsonStore<VipState>(db, "vip", "role_vip"), IVipStore;
