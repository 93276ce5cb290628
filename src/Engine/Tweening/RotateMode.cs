namespace Engine;

/// <summary>How a rotation tween reads its end angles. The numbers are stored in authored values.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end angles: never more than 180° per axis.</summary>
    Fast = 0,
    /// <summary>Exactly to the end angles, so 720° spins twice.</summary>
    FastBeyond360 = 1,
    /// <summary>The end angles are added to the current ones (world axes).</summary>
    WorldAxisAdd = 2,
    /// <summary>The end angles are added to the current ones (local axes).</summary>
    LocalAxisAdd = 3,
}
