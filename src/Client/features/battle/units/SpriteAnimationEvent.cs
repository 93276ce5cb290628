using System.Globalization;

namespace Client;

/// <summary>
/// A battle unit's handler of frame events: a cast makes the unit cast its skill; a sound plays the
/// skill sound (at the animation's parent when the sender is a sprite animation); a shadow change
/// sets the unit's shadow sprite.
/// </summary>
public sealed class SpriteAnimationEvent : AnimationEventBase
{
    public override void EventAction(object sender, ZREventArgs args)
    {
        if (args == null) return;
        switch (args.eventType)
        {
            case ZREventDispatchType.EVENT_ANIMATION_CAST:
                com?.CaseSkill();
                break;
            case ZREventDispatchType.EVENT_ANIMATION_PLAYAUDIO:
                if (args.data.Length == 0 || args.data[0] is not ZREventArgs inner || inner.data.Length <= 1) return;
                if (inner.data[1] is not string[] pars || pars.Length == 0) return;
                if (!uint.TryParse(pars[0], NumberStyles.None, CultureInfo.InvariantCulture, out var soundId)) return;
                if (inner.data[0] is SpriteAnimation anim && !anim.IsDestroyed) PWAudioPlayer.Instance.PlaySkill(soundId, anim.Transform.Parent);
                else PWAudioPlayer.Instance.PlaySkill(soundId, null);
                break;
            case ZREventDispatchType.EVENT_ANIMATION_SHADOW:
                if (args.data.Length == 0 || args.data[0] is not string[] { Length: > 0 } shadow) return;
                ImageExtend.SetRes(com?.ActionAnimationState?.ShadowSpriteAnimation, UtilityConfig.BattleSpritePath, UtilityConfig.UnitShadowAtlasName, shadow[0]);
                break;
        }
    }
}
