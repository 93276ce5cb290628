namespace Sandbox;

/// <summary>A role's investment plans: which were bought (and on which day), the steps drawn and the day of the last preference draw.</summary>
public sealed class InvestState
{
    /// <summary>The server day (days since 1970) each plan kind was bought on.</summary>
    public Dictionary<uint, long> BoughtOn { get; set; } = new();

    public HashSet<uint> Drawn { get; set; } = new();

    /// <summary>The day of the last preference step drawn; -1 before any.</summary>
    public long LastPreferenceDraw { get; set; } = -1;
}

/// <summary>The roles' investment plans, kept by role.</summary>
public interface IInvestStore : IRoleStateStore<InvestState> { }

/// <summary>The roles' investment plans in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteInvestStore(SandboxDatabase db) : SqliteRoleJsonStore<InvestState>(db, "invest", "role_invest"), IInvestStore;
