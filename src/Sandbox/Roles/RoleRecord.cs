namespace Sandbox;

/// <summary>One role of one account.</summary>
public sealed record RoleRecord(string Uid, string Name, int Sex, int Job, DateTimeOffset Created);
