namespace Client;

/// <summary>One set of animations by name.</summary>
public sealed class SpriteAnimationInfo
{
    public uint id;
    public Dictionary<string, SpriteConfigInfo> dicAnimationInfo = new(StringComparer.Ordinal);
}
