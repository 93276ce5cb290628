namespace Sandbox;

/// <summary>A role's sweep rolls: the day numbers (days since 0001-01-01) each meal was last taken on.</summary>
public sealed class SweepRollState
{
    public int LunchTakenOn { get; set; } = -1;
    public int DinnerTakenOn { get; set; } = -1;
}

/// <summary>The roles' sweep rolls, kept by role.</summary>
public interface ISweepRollStore : IRoleStateStore<SweepRollState> { }

/// <summary>The roles' sweep rolls in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteSweepRollStore(SandboxDatabase db) : ISweepRollStore
{
    private readonly SqliteRoleJsonStore<SweepRollState> _records = new(db, "sweep_rolls", "role_sweep_rolls");

    public SweepRollState Get(long roleId, Func<SweepRollState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<SweepRollState> start, Func<SweepRollState, TResult> change) => _records.Update(roleId, start, change);
}
