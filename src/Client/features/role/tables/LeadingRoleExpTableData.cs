namespace Client;

/// <summary>One role level: the experience it needs and how many servants may stand in the line-up.</summary>
[FeatureFace]
public sealed class LeadingRoleExpTableData
{
    public uint Level;
    public uint NeedExp;
    public uint BattlePeopleNumber;
}
