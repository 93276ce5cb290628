namespace Client;

/// <summary>One animation: its name, render layer and frames in file order.</summary>
public sealed class SpriteConfigInfo
{
    public byte renderQue;
    public string animationName = string.Empty;
    public List<SpriteConfig> lstConfig = new();
}
