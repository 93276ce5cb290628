namespace Client;

/// <summary>The kind of an examination.</summary>
[FeatureFace]
public enum IimperialExaminationType : byte
{
    EVERY_DAY = 1,
    METROPOLITAN = 2,
    IMPERIAL = 3,
}
