namespace Sandbox;

/// <summary>A role's salary: the server's day (yyyy-MM-dd, UTC) it was last taken on.</summary>
public sealed class SalaryState
{
    public string TakenDay = "";
}

/// <summary>The roles' salaries.</summary>
public interface ISalaryStore : IRoleStateStore<SalaryState> { }

/// <summary>The roles' salaries in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteSalaryStore(SandboxDatabase db) : ISalaryStore
{
    private readonly SqliteRoleJsonStore<SalaryState> _records = new(db, "intrigue_salary", "role_intrigue_salary");

    public SalaryState Get(long roleId, Func<SalaryState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<SalaryState> start, Func<SalaryState, TResult> change) => _records.Update(roleId, start, change);
}
