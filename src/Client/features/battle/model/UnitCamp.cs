namespace Client;

/// <summary>The side of a battle unit.</summary>
[FeatureFace]
public enum UnitCamp
{
    None = 0,
    Friend = 1,
    Enemy = 2,
    Neutrality = 3,
    Self = 4,
}
