namespace Engine;

/// <summary>A colour change of an armature's drawing: each channel times its multiplier plus its offset (offsets in 0..255).</summary>
public sealed class ColorTransform
{
    public float AlphaMultiplier = 1f, RedMultiplier = 1f, GreenMultiplier = 1f, BlueMultiplier = 1f;
    public int AlphaOffset, RedOffset, GreenOffset, BlueOffset;

    public void Identity()
    {
        AlphaMultiplier = RedMultiplier = GreenMultiplier = BlueMultiplier = 1f;
        AlphaOffset = RedOffset = GreenOffset = BlueOffset = 0;
    }

    public void CopyFrom(ColorTransform other)
    {
        AlphaMultiplier = other.AlphaMultiplier;
        RedMultiplier = other.RedMultiplier;
        GreenMultiplier = other.GreenMultiplier;
        BlueMultiplier = other.BlueMultiplier;
        AlphaOffset = other.AlphaOffset;
        RedOffset = other.RedOffset;
        GreenOffset = other.GreenOffset;
        BlueOffset = other.BlueOffset;
    }

    /// <summary>White changed by this transform: the tint its drawing is shown with.</summary>
    public Color Tint => new(
        Math.Clamp(RedMultiplier + RedOffset / 255f, 0f, 1f),
        Math.Clamp(GreenMultiplier + GreenOffset / 255f, 0f, 1f),
        Math.Clamp(BlueMultiplier + BlueOffset / 255f, 0f, 1f),
        Math.Clamp(AlphaMultiplier + AlphaOffset / 255f, 0f, 1f));
}
