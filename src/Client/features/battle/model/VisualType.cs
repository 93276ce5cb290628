namespace Client;

/// <summary>The kind of a battle or scene unit.</summary>
[FeatureFace]
public enum VisualType
{
    None = 0,
    Servant = 1,
    LeadingRole = 2,
    Npc = 3,
}
