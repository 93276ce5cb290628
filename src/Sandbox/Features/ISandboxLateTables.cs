namespace Sandbox;

/// <summary>A feature whose tables are set on it after attaching: a twin of its server gets the same tables.</summary>
public interface ISandboxLateTables
{
    void GiveTablesTo(SandboxFeatures twin);
}
