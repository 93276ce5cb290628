using System.Collections;

namespace Client;

/// <summary>A short frame animation shown where the player taps; given back to its pool after <see cref="needTime"/>.</summary>
public sealed class ClickEffect : Component
{
    public enum EffectType
    {
        Scene = 0,
    }

    [Authored] public EffectType effectType;
    [Authored] public SpriteAnimation? spriteAnimation;
    [Authored] public List<Sprite> lstSprite = new();
    [Authored] public float needTime = 0.5f;

    public override void Awake() => spriteAnimation ??= GetComponent<SpriteAnimation>();

    /// <summary>Plays the frames once; the effect goes back to its pool after <see cref="needTime"/>.</summary>
    public void OnSpawn()
    {
        Play(null, false);
        StartCoroutine(Destroy());
    }

    /// <summary>
    /// Plays the effect's frames (one frame record per sprite, no events) on <paramref name="target"/>'s
    /// object, or on the effect's own animation when none is given.
    /// </summary>
    public void Play(Image? target, bool loop)
    {
        var anim = target != null ? target.GameObject.GetOrAddComponent<SpriteAnimation>() : spriteAnimation ??= GameObject.GetOrAddComponent<SpriteAnimation>();
        var frames = new List<Gui.SpriteInfo>(lstSprite.Count);
        foreach (var s in lstSprite) frames.Add(new Gui.SpriteInfo(s, new List<AnimationEvent>()));
        anim.InitSpriteInfo(frames);
        anim.loop = loop;
        anim.Play();
    }

    public IEnumerator Destroy()
    {
        yield return new WaitForSeconds(needTime);
        ClickEffectManager.DespwanEffectObj(this);
    }
}
