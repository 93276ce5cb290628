namespace Client;

/// <summary>How a unit's figure is drawn.</summary>
[FeatureFace]
public enum VisualBaseType
{
    None = 0,
    Visual2DBones = 1,
    Visual3D = 2,
}
