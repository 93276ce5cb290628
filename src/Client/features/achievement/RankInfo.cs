namespace Client;

/// <summary>One ranking entry; the arena's opponents fill the role fields.</summary>
[FeatureFace]
public sealed class RankInfo
{
    public int Ranking;
    public string RoleUid = string.Empty;
    public uint RoleLeadingRoleId;
    public string RoleName = string.Empty;
    public uint RoleCombatValue;
    public uint RoleLv;
    public emJobType RoleOccupation;
}
