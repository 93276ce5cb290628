namespace Client;

/// <summary>The generator of leading-role units.</summary>
public sealed class LeadingRoleGenerator : BattleUnitGenerator<LeadingRole> { }
