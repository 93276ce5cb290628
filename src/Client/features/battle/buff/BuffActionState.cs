using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>The buff's looping frame animation on its effect object, hung on the owner's top bind point.</summary>
public sealed class BuffActionState : Component
{
    /// <summary>The sprite-animation set that holds every buff's animation, by the row's effect id.</summary>
    public const uint BuffAnimationSet = 1;
    public const int BuffLayer = 6;

    private SpriteAnimation? spriteAnimation;
    private BuffCom? buffCom;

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
    }

    private static float Number(string cell) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    public void OnBuffEnd() => spriteAnimation?.Stop();
}
