namespace Sandbox;

/// <summary>A role's VIP day rewards: the day number (days since 0001-01-01) of the claims kept and the VIP levels claimed that day, by activity.</summary>
public sealed class VipDayRewardState
{
    public int Day { get; set; } = -1;

    public Dictionary<uint, List<uint>> Claimed { get; set; } = new();
}

/// <summary>The roles' VIP day rewards, kept by role.</summary>
public interface IVipDayRewardStore : IRoleStateStore<VipDayRewardState> { }

/// <summary>The roles' VIP day rewards in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteVipDayRewardStore(SandboxDatabase db) : IVipDayRewardStore
{
    private readonly SqliteRoleJsonStore<VipDayRewardState> _records = new(db, "vip_day_rewards", "role_vip_day_rewards");

    public VipDayRewardState Get(long roleId, Func<VipDayRewardState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<VipDayRewardState> start, Func<VipDayRewardState, TResult> change) => _records.Update(roleId, start, change);
}
