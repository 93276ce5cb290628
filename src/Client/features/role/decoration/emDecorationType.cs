namespace Client;

/// <summary>The kind of a decoration; <see cref="ALL"/> only filters.</summary>
[FeatureFace]
public enum emDecorationType : uint
{
    ALL = 0,
    FRAME = 1,
    BOTTOM = 2,
    TOP = 3,
    SIDE = 4,
    BACKGROUND = 5,
}
