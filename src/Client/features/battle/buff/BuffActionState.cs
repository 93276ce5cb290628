using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>The buff's looping frame animation on its effect object, hung on the owner's top bind point.</summary>
public sealed class BuffActionState : Component
{
    /// <summary>The sprite-animation set that holds every buff's animation, by the row's effect id.</summary>
    public const uint BuffAnimationSet = 1;
    public const int BuffLayer = 6;

    /// <summary>The label of an effect whose frames have no pictures yet.</summary>
    public const string PlaceholderName = "BuffLabel";

    private SpriteAnimation? spriteAnimation;
    private BuffCom? buffCom;
    private GameObject? placeholder;

    public SpriteAnimation? Sprite => spriteAnimation;

    public void Init(BuffCom com)
    {
        buffCom = com;
        spriteAnimation = GameObject.GetOrAddComponent<SpriteAnimation>();
    }

    /// <summary>The frames of each buff row's animation, looked up at its first showing (null: no entry).</summary>
    private static readonly Dictionary<Buff, List<Gui.SpriteInfo>?> s_frames = new(ReferenceEqualityComparer.Instance);

    static BuffActionState() => EngineStatics.Register(static () => { s_frames.Clear(); s_idTexts.Clear(); });

    private static List<Gui.SpriteInfo>? FramesOf(Buff buff)
    {
        if (s_frames.TryGetValue(buff, out var frames)) return frames;
        frames = SpriteAnimationConfigManager.Instance.TryGetValue(BuffAnimationSet, out var set)
            && set.dicAnimationInfo.TryGetValue(buff.atlasID.ToString(CultureInfo.InvariantCulture), out var entry)
            ? new SequenceInfo(UtilityConfig.SkillPostiveSpritePath, entry, null).lstSprite
            : null;
        s_frames[buff] = frames;
        return frames;
    }

    /// <summary>The row's frames (and its label's text) looked up ahead; true when its effect shows the label (frames without pictures).</summary>
    internal static bool MakeRowAhead(Buff buff)
    {
        if (FramesOf(buff) is not { } frames) return false;
        foreach (var frame in frames)
            if (frame.sprite != null) return false;
        if (buff.Name.Length == 0) IdText(buff);
        return true;
    }

    /// <summary>The animation and, when <paramref name="label"/>, the hidden label put on a pooled effect object ahead of its first buff.</summary>
    internal void MakeAhead(bool label)
    {
        spriteAnimation ??= GameObject.GetOrAddComponent<SpriteAnimation>();
        if (label) Placeholder().SetActive(false);
    }

    public void OnBuffStart(Buff buff)
    {
        if (FramesOf(buff) is not { } frames)
        {
            GameDebugLog.LogError("没有找到Buff id == " + buff.Id + "的特效图集信息");
            return;
        }
        ZRSceneObjectExtensions.SetParentRecursive(GameObject, buffCom?.BuffMgr?.VisualCom?.BindInfo?[BuffLayer]);
        if (buff.pos.Length == 2) Transform.LocalPosition = new Vector3(Number(buff.pos[0]), Number(buff.pos[1]), 0);
        Transform.LocalScale = new Vector3(buff.scale, buff.scale, 1);
        if (spriteAnimation == null) return;
        spriteAnimation.InitSpriteInfo(frames);
        spriteAnimation.loop = true;
        if (buff.speed != 0) spriteAnimation.framesPerSecond = (int)buff.speed;
        spriteAnimation.Play();
        bool pictured = false;
        foreach (var frame in frames) pictured |= frame.sprite != null;
        if (!pictured) ShowPlaceholder(buff);
    }

    /// <summary>Without its pictures the effect is a tinted box labelled with the buff's name.</summary>
    private void ShowPlaceholder(Buff buff)
    {
        if (GetComponent<Image>() is { } image) image.Color = new Color(0.45f, 0.8f, 0.4f, 0.35f);
        var box = Placeholder();
        box.Layer = GameObject.Layer;
        box.Transform.SizeDelta = new Vector2(160, 40);
        var label = box.GetOrAddComponent<Text>();
        label.Content = buff.Name.Length > 0 ? buff.Name : IdText(buff);
        label.FontSize = 28;
        label.Alignment = TextAnchor.MiddleCenter;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.Color = new Color(0.75f, 1f, 0.65f, 1f);
        label.RaycastTarget = false;
        box.GetOrAddComponent<Outline>();
        box.SetActive(true);
    }

    // made once per effect object and hidden between its buffs
    private GameObject Placeholder()
    {
        if (placeholder == null || placeholder.IsDestroyed)
        {
            placeholder = new GameObject(PlaceholderName, Transform);
            placeholder.AddComponent<Text>();
            placeholder.AddComponent<Outline>();
        }
        return placeholder;
    }

    private static readonly Dictionary<uint, string> s_idTexts = new();

    private static string IdText(Buff buff)
    {
        if (!s_idTexts.TryGetValue(buff.Id, out var text)) s_idTexts[buff.Id] = text = buff.Id.ToString(CultureInfo.InvariantCulture);
        return text;
    }

    private static float Number(string cell) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    /// <summary>Stops the animation; the pooled object goes back plain (its label hidden, untinted).</summary>
    public void OnBuffEnd()
    {
        spriteAnimation?.Stop();
        if (placeholder == null || placeholder.IsDestroyed || !placeholder.ActiveSelf) return;
        placeholder.SetActive(false);
        if (GetComponent<Image>() is { } image) image.Color = Color.White;
    }
}
