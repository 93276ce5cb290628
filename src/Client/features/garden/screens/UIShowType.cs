namespace Client;

/// <summary>What a pot's show flag does to its control.</summary>
[FeatureFace]
public enum UIShowType
{
    /// <summary>Leaves the control as it is.</summary>
    NONE = 0,
    TRUE = 1,
    FALSE = 2,
}
