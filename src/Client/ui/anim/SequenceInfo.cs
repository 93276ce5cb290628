
namespace Client;

/// <summary>A playable sequence: frames and the callback run when a non-looping play ends.</summary>
public sealed class SequenceInfo
{
    public List<Gui.SpriteInfo> lstSprite = new();
    public Action? callBack;

    public SequenceInfo() { }

    /// <summary>
    /// The frames of one animation: each frame's sprite is its sprite name in its atlas under the
    /// folder <paramref name="path"/>; frames keep file order.
    /// </summary>
    public SequenceInfo(string path, SpriteConfigInfo? configInfo, Action? callBack)
    {
        this.callBack = callBack;
        if (configInfo == null) return;
        foreach (var c in configInfo.lstConfig)
            lstSprite.Add(new Gui.SpriteInfo(AtlasExtend.GetSprite(path ?? string.Empty, c.atlasName, c.spriteName), c.lstEvent, c.spriteName));
    }
}
