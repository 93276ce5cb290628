namespace Sandbox;

/// <summary>A role's recharges: purchases per pay goods, the first-pay flags and its orders.</summary>
public sealed class PayState
{
    public Dictionary<uint, uint> Bought { get; set; } = new();
    public bool FirstPay { get; set; }
    public bool GetReward { get; set; }

    /// <summary>The number of the role's last order.</summary>
    public long OrderSeq { get; set; }

    /// <summary>Orders opened and not yet settled: order number to pay goods id.</summary>
    public Dictionary<string, uint> OpenOrders { get; set; } = new();
}

/// <summary>The roles' recharges, kept by role.</summary>
public interface IPayStore : IRoleStateStore<PayState> { }

/// <summary>The roles' recharges in the sandbox database (one JSON record per role).</summary>
public sealed class SqlitePayStore(SandboxDatabase db) : SqliteRoleJsonStore<PayState>(db, "pay", "role_pay"), IPayStore;
