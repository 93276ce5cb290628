/*
 * Feeds the authored sprites to a SpriteAnimation once, at Start, and loops them; with no sprites
 * it reports the missing art and plays nothing.
 */
namespace Client;

/// <summary>The ring drawn around a guide target: its frames loop on its image.</summary>
[FeatureFace]
public sealed class GuideEffect : Component
{
    public const string NoFramesError = "引导特效序列帧没有指认！";

    public enum EffectType { Guide = 0 }

    [Authored] public EffectType effectType = EffectType.Guide;
    [Authored] public SpriteAnimation? spriteAnimation;
    [Authored] public Sprite[]? lstSprite;

    public override void Start()
    {
        if (lstSprite == null || lstSprite.Length == 0)
        {
            MissingArt.Report("frame lists", NoFramesError, NoFramesError);
            return;
        }
        // An authored animation is kept; otherwise the object's own is used, or one is added.
        spriteAnimation ??= GameObject.GetOrAddComponent<SpriteAnimation>();
        spriteAnimation.InitSpriteInfo(lstSprite.Select(s => new Gui.SpriteInfo(s, null)).ToList());
        spriteAnimation.loop = true;
        spriteAnimation.Play();
    }
}
