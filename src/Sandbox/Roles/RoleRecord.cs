namespace Sandbox;

/// <summary>One role of one account in one district. <see cref="Id"/> is the store's key for the role's own state.</summary>
public sealed record RoleRecord(string Uid, int District, string Name, int Sex, int Job, DateTimeOffset Created)
{
    public long Id { get; init; }
}
