namespace Engine;

/// <summary>Which cache keeps a loaded asset.</summary>
public enum ResourceStorage
{
    /// <summary>Dropped when the scene cache is cleared.</summary>
    Scene = 1,
    /// <summary>Kept for the whole run.</summary>
    Permanent = 2,
}
