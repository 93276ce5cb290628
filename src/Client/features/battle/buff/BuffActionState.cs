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

    public void OnBuffStart(Buff buff)
    {
        if (!SpriteAnimationConfigManager.Instance.TryGetValue(BuffAnimationSet, out var set)
            || !set.dicAnimationInfo.TryGetValue(buff.atlasID.ToString(CultureInfo.InvariantCulture), out var entry))
        {
            GameDebugLog.LogError("没有找到Buff id == " + buff.Id + "的特效图集信息");
            return;
        }
        ZRSceneObjectExtensions.SetParentRecursive(GameObject, buffCom?.BuffMgr?.VisualCom?.BindInfo?[BuffLayer]);
        if (buff.pos.Length == 2) Transform.LocalPosition = new Vector3(Number(buff.pos[0]), Number(buff.pos[1]), 0);
        Transform.LocalScale = new Vector3(buff.scale, buff.scale, 1);
        if (spriteAnimation == null) return;
        spriteAnimation.InitSpriteInfo(new SequenceInfo(UtilityConfig.SkillPostiveSpritePath, entry, null));
        spriteAnimation.loop = true;
        if (buff.speed != 0) spriteAnimation.framesPerSecond = (int)buff.speed;
        spriteAnimation.Play();
        if (spriteAnimation.lstSprite.All(f => f.sprite == null)) ShowPlaceholder(buff);
    }

    /// <summary>Without its pictures the effect is a tinted box labelled with the buff's name.</summary>
    private void ShowPlaceholder(Buff buff)
    {
        if (GetComponent<Image>() is { } image) image.Color = new Color(0.45f, 0.8f, 0.4f, 0.35f);
        placeholder ??= new GameObject(PlaceholderName, Transform) { Layer = GameObject.Layer };
        placeholder.Transform.SizeDelta = new Vector2(160, 40);
        var label = placeholder.GetOrAddComponent<Text>();
        label.Content = buff.Name.Length > 0 ? buff.Name : buff.Id.ToString(CultureInfo.InvariantCulture);
        label.FontSize = 28;
        label.Alignment = TextAnchor.MiddleCenter;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.Color = new Color(0.75f, 1f, 0.65f, 1f);
        label.RaycastTarget = false;
        placeholder.GetOrAddComponent<Outline>();
    }

    private static float Number(string cell) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    /// <summary>Stops the animation; the pooled object goes back plain (no label, untinted).</summary>
    public void OnBuffEnd()
    {
        spriteAnimation?.Stop();
        if (placeholder == null) return;
        GameObject.Destroy(placeholder);
        placeholder = null;
        if (GetComponent<Image>() is { } image) image.Color = Color.White;
    }
}
