namespace Sandbox;

/// <summary>A role's salary: the server's day (yyyy-MM-dd, UTC) it was last taken on.</summary>
public sealed class SalaryState
{
    public string TakenDay = "";
}

/// <summary>The roles' salaries.</summary>
public interface ISalaryStore : IRoleStateStore<SalaryState> { }

/// <summary>The roles' salaries in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteSalaryStore(SandboxDatabase db) : SqliteRoleJsonStore<SalaryState>(db, "intrigue_salary", "role_intrigue_salary"), ISalaryStore;
