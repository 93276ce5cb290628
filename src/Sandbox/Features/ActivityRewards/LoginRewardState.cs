namespace Sandbox;

/// <summary>
/// A role's login rewards: the sign-in cycle of the month, the days it entered with the seven-day claims,
/// and the level and online tiers it took.
/// </summary>
public sealed class LoginRewardState
{
    /// <summary>The month of the sign-in cycle (year × 100 + month); another month starts a new cycle.</summary>
    public int SignInMonth { get; set; }

    /// <summary>Sign-ins of the cycle, own and made up.</summary>
    public int Signed { get; set; }

    /// <summary>The day number (days since 0001-01-01) of the last own sign-in.</summary>
    public int SignedOn { get; set; } = -1;

    public int RemedyUsed { get; set; }

    public List<int> Boxes { get; set; } = new();

    /// <summary>The day numbers the role entered on, first first.</summary>
    public List<int> LoginDays { get; set; } = new();

    /// <summary>The seven-day days (1–7) claimed.</summary>
    public List<int> SevenDayClaimed { get; set; } = new();

    /// <summary>Level tiers claimed, by activity.</summary>
    public Dictionary<uint, List<uint>> LevelClaimed { get; set; } = new();

    /// <summary>Online tiers claimed today, by activity, and the day they were claimed on.</summary>
    public Dictionary<uint, List<uint>> OnlineClaimed { get; set; } = new();

    public int OnlineDay { get; set; } = -1;
}

/// <summary>The roles' login rewards, kept by role.</summary>
public interface ILoginRewardStore : IRoleStateStore<LoginRewardState> { }

/// <summary>The roles' login rewards in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteLoginRewardStore(SandboxDatabase db) : ILoginRewardStore
{
    private readonly SqliteRoleJsonStore<LoginRewardState> _records = new(db, "login_rewards", "role_login_rewards");

    public LoginRewardState Get(long roleId, Func<LoginRewardState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<LoginRewardState> start, Func<LoginRewardState, TResult> change) => _records.Update(roleId, start, change);
}
