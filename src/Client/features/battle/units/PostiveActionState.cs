using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// A unit's active-skill state on its child "PostiveSkill": the ready animation on the unit's
/// display, and the death sequence (a pause, the death effect, then the unit's removal).
/// </summary>
public sealed class PostiveActionState : Component
{
    public const float DeathPauseMs = 850f;
    public const uint ReadyEffectId = 72003, DefaultDeathEffectId = 20001;

    private ZRCameraDrag? cameraDrag;
    private VisualBaseCom? unit;
    private Timer? delayed;
    private GameObject? deathEffect;
    private SpriteAnimation? deathEffectSpriteAnimation;
    public uint deathEffectId = DefaultDeathEffectId;
    private Action? _onDeath;

    public ZRCameraDrag? CameraDrag => cameraDrag ??= UITools.HasInstance ? UITools.Instance.CameraCtrl2D?.CameraDrag : null;

    /// <summary>True while the death sequence waits or plays.</summary>
    public bool IsDying => _onDeath != null;

    public void Init(VisualBaseCom com)
    {
        unit = com;
        MakeDeathPause();
        _effectEnd ??= EffectEnd;
        DeathKey();
        deathEffect = Transform.Parent?.Find("DeathEffect")?.GameObject;
        if (deathEffect == null) return;
        deathEffectSpriteAnimation = deathEffect.GetOrAddComponent<SpriteAnimation>();
        if (com.CampOwner == UnitCamp.Friend) deathEffect.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        deathEffect.SetActive(false);
    }

    public void OnPostiveSkillActive()
    {
        ShowAnimation(true);
        PlayEffectSound(ReadyEffectId);
    }

    public void OnPostiveCastOut() => ShowAnimation(false);

    public void ShowAnimation(bool show) => unit?.Hud?.ShowAnimation(show);

    /// <summary>
    /// The death: after the pause the display and the figure go and the death effect plays; its end
    /// runs <paramref name="callBack"/> once. A missing effect ends the death at once, so the unit is removed.
    /// </summary>
    public void OnPostiveOnDeath(Action? callBack)
    {
        _onDeath = callBack;
        var delayed = MakeDeathPause();
        delayed.Stop();
        delayed.ReSet();
        delayed.Start();
    }

    // one pause timer per unit, made when the unit enters (its death makes none) and started again by a later death (a unit brought back)
    private Timer MakeDeathPause()
    {
        if (delayed != null) return delayed;
        delayed = new Timer(DeathPauseMs, 1);
        delayed.addEventListener(ZREventDispatchType.EVENT_TIMER, OnDeathPause);
        return delayed;
    }

    private void OnDeathPause(object sender, ZREventArgs args)
    {
        delayed?.Stop();
        if (IsDestroyed) return;
        OnDispose();
        PlayDeathEffect();
    }

    private string? _deathKey;
    private uint _deathKeyOf;
    private Action? _effectEnd;

    // the effect's name, made as the unit enters (and again for another effect)
    private string DeathKey()
    {
        if (_deathKey == null || _deathKeyOf != deathEffectId)
        {
            _deathKey = deathEffectId.ToString(CultureInfo.InvariantCulture);
            _deathKeyOf = deathEffectId;
        }
        return _deathKey;
    }

    // A death whose effect frames are missing ends at once: left waiting for an effect that never
    // plays, the fallen unit would stay on the field hidden and never be removed.
    private void PlayDeathEffect()
    {
        string key = DeathKey();
        var factory = SceneAmmoFactory.Instance;
        if (!SpriteAnimationConfigManager.Instance.TryGetValue(deathEffectId, out var info))
        {
            if (factory.FirstReport(deathEffectId, AnimatorState.Die, 1)) GameDebugLog.LogErrorOnce("skill atlas " + key, "ID为" + key + "的技能没有获取到图集配置信息");
            EffectEnd();
            return;
        }
        if (!info.dicAnimationInfo.TryGetValue(key, out var frames))
        {
            if (factory.FirstReport(deathEffectId, AnimatorState.Die, 2))
                GameDebugLog.LogErrorOnce("skill atlas " + key + " " + key, "ID为" + key + "的技能没有获取到名为" + key + "的动画图集信息");
            EffectEnd();
            return;
        }
        if (deathEffect == null || deathEffectSpriteAnimation == null)
        {
            EffectEnd();
            return;
        }
        if (SkillEffectTableManager.Instance.TryGetValue(deathEffectId, out var row))
        {
            var t = deathEffect.Transform;
            t.LocalScale = new Vector3(row.scale, row.scale, 0);
            t.LocalPosition = new Vector3(row.gjOffset.X, row.gjOffset.Y, 0);
            PlaySound(row.soundId);
        }
        deathEffect.SetActive(true);
        // the frames are the factory's, shared by every unit's death
        deathEffectSpriteAnimation.InitSpriteInfo(factory.Frames(UtilityConfig.SkillSpritePath, frames));
        deathEffectSpriteAnimation.callBack = _effectEnd ??= EffectEnd;
        deathEffectSpriteAnimation.loop = false;
        deathEffectSpriteAnimation.Play();
    }

    private void EffectEnd()
    {
        var callBack = _onDeath;
        _onDeath = null;
        callBack?.Invoke();
    }

    /// <summary>The unit's display and figure disappear.</summary>
    public void OnDispose()
    {
        unit?.Hud?.GameObject.SetActive(false);
        unit?.ActionAnimationState?.ActorStateImage?.GameObject.SetActive(false);
    }

    /// <summary>The ready and death effects' sounds and the death effect's frames looked up ahead, so that their first plays in the battle make nothing.</summary>
    public void MakeEffectsAhead()
    {
        PrepareEffectSound(ReadyEffectId);
        PrepareEffectSound(deathEffectId);
        if (SpriteAnimationConfigManager.Instance.TryGetValue(deathEffectId, out var info) && info.dicAnimationInfo.TryGetValue(DeathKey(), out var frames))
            SceneAmmoFactory.Instance.Frames(UtilityConfig.SkillSpritePath, frames);
    }

    private static void PrepareEffectSound(uint effectId)
    {
        if (SkillEffectTableManager.Instance.TryGetValue(effectId, out var row)) PWAudioPlayer.Instance.PrepareAudio(SceneAmmoFactory.Instance.SoundName(row.soundId));
    }

    private static void PlayEffectSound(uint effectId)
    {
        if (SkillEffectTableManager.Instance.TryGetValue(effectId, out var row)) PlaySound(row.soundId);
    }

    private static void PlaySound(uint soundId) =>
        PWAudioPlayer.Instance.PlayAudio(SceneAmmoFactory.Instance.SoundName(soundId), null, null, true, false);

    public override void OnDestroy() => delayed?.Dispose();
}
