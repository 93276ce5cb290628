namespace Client;

public static partial class CommonVariable
{
    /// <summary>
    /// Stand-in of the frame-sequence starter until the icon-widget helpers land: plays animation
    /// <paramref name="animationName"/> of sprite-animation set <paramref name="id"/> (frames from the
    /// atlases under <paramref name="folder"/>) on the image; nothing when the set or animation is missing.
    /// </summary>
    public static void SetSpriteAnimation(Image? image, string folder, uint id, string animationName, bool loop, Action? callBack)
    {
        if (image == null || image.IsDestroyed) return;
        if (!SpriteAnimationConfigManager.Instance.TryGetValue(id, out var set) ||
            !set.dicAnimationInfo.TryGetValue(animationName ?? string.Empty, out var config))
            return;
        var anim = image.GameObject.GetOrAddComponent<SpriteAnimation>();
        anim.InitSpriteInfo(new SequenceInfo(folder, config, callBack));
        anim.loop = loop;
        anim.Play();
    }
}
