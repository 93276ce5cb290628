using System.Globalization;

namespace Client;

/// <summary>The frame animations of the battle screens: one per host image, not looping, paused on its first frame.</summary>
public static class BattleFrameAnimations
{
    /// <summary>
    /// The host's animation with the frames of row <paramref name="id"/> (its entry named by the id);
    /// a missing row or entry leaves it without frames.
    /// </summary>
    public static SpriteAnimation Configure(Image host, uint id)
    {
        var anim = host.GameObject.GetOrAddComponent<SpriteAnimation>();
        if (SpriteAnimationConfigManager.Instance.TryGetValue(id, out var info)
            && info.dicAnimationInfo.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var entry))
        {
            anim.InitSpriteInfo(new SequenceInfo(UtilityConfig.SkillSpritePath, entry, null));
        }
        anim.loop = false;
        anim.Pause();
        anim.ResetToBeagin();
        return anim;
    }
}
