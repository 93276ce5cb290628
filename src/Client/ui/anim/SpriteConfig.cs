namespace Client;

/// <summary>One frame row of an animation: its order number, atlas, sprite and events.</summary>
public sealed class SpriteConfig
{
    public uint sq;
    public string atlasName = string.Empty;
    public string spriteName = string.Empty;
    public List<AnimationEvent> lstEvent = new();
}
