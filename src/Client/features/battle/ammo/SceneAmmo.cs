using System.Numerics;

namespace Client;

/// <summary>
/// The projectile of one cast: its skill, caster and target, and the charge, attack and hit
/// phases played as frame animations on its object. The hit's end gives the object back to the
/// skill pool. Without frames a phase shows a labelled box; the hit's box fades before it goes.
/// </summary>
public abstract class SceneAmmo : SceneObject
{
    /// <summary>How long the box of a hit without frames takes to fade (seconds).</summary>
    public const float PlaceholderHitSeconds = 0.5f;
    public const int AttackFramesPerSecond = 12;
    public const string SkillEffectSpritePath = "ResourcesAB/Texture/Skill/";

    private SceneCombatUnit? _caster;
    private SceneCombatUnit? _target;
    public SpriteAnimation? spriteAnimation { get; private set; }
    public Vector3 TargetLastPos;
    private Skill _skill;
    private readonly Action _dispose;

    /// <summary>The end of the flight: the hit of the effect component that flew it (<see cref="AmmoCastState.Flight"/>).</summary>
    public readonly Action Arrived;

    /// <summary>The working values of this projectile's cast (delay, targets, aim).</summary>
    public readonly AmmoCastState CastState = new();

    public event Action<SceneAmmo>? OnMoving;

    protected SceneAmmo(Skill skill, uint ownerSceneId, uint objSceneId, GameObject? obj) : base(ownerSceneId, objSceneId, 0, obj)
    {
        _skill = skill;
        _dispose = Dispose;
        Arrived = () => CastState.Flight?.OnHit(this);
        BindAnimation(obj);
    }

    /// <summary>The projectile of a new cast, reusing this record (its last cast has ended): as made new.</summary>
    internal SceneAmmo Reuse(Skill skill, uint ownerSceneId, uint objSceneId, GameObject? obj)
    {
        Bind(ownerSceneId, objSceneId, 0, obj);
        CastState.Clear();
        _skill = skill;
        _caster = null;
        _target = null;
        TargetLastPos = default;
        OnMoving = null;
        BindAnimation(obj);
        return this;
    }

    private void BindAnimation(GameObject? obj)
    {
        spriteAnimation = null;
        if (obj == null) return;
        spriteAnimation = obj.GetOrAddComponent<SpriteAnimation>();
        spriteAnimation.Stop();
        if (spriteAnimation.sprite is { } image)
        {
            image.Color = Color.White;
            image.Enabled = false;
        }
    }

    /// <summary>
    /// The cast has been reported (its hit or an empty one): once the object is back too, the record
    /// goes back to the factory for a later cast.
    /// </summary>
    public void CastReported()
    {
        CastState.Reported = true;
        if (GameObjIsDisposed) GiveBack();
    }

    protected override void Disposed()
    {
        if (CastState.Reported) GiveBack();
    }

    // the record stays as it ended until a later cast reuses it
    private void GiveBack() => SceneAmmoFactory.Instance.GiveBack(this);

    public Skill Skill => _skill;

    public SceneCombatUnit? Caster
    {
        get => _caster;
        set => _caster = value;
    }

    /// <summary>Writing it also aims the projectile at the new target.</summary>
    public SceneCombatUnit? Target
    {
        get => _target;
        set
        {
            _target = value;
            AimTarget(value);
        }
    }

    public override void KeepMoving() => OnMoving?.Invoke(this);

    private SkillEffectTableData? EffectOf(AnimatorState state) => EffectOf(_skill.AmmoSettings?.skillShowTableData, state);

    private uint EffectIdOf(AnimatorState state) => EffectIdOf(_skill.AmmoSettings?.skillShowTableData, state);

    internal static SkillEffectTableData? EffectOf(SkillShowTableData? show, AnimatorState state)
    {
        return state switch
        {
            AnimatorState.Attack => show?.attackEffectInfo,
            AnimatorState.Accumulating => show?.xlEffectInfo,
            AnimatorState.Hit => show?.hitEffectInfo,
            _ => null,
        };
    }

    internal static uint EffectIdOf(SkillShowTableData? show, AnimatorState state)
    {
        return state switch
        {
            AnimatorState.Attack => show?.attackEffect ?? 0,
            AnimatorState.Accumulating => show?.xlEffect ?? 0,
            AnimatorState.Hit => show?.hitEffect ?? 0,
            _ => 0,
        };
    }

    public void SetSpriteAnimationScale(AnimatorState state)
    {
        if (spriteAnimation == null) return;
        float s = EffectOf(state) is { } effect ? effect.scale : 1f;
        spriteAnimation.Transform.LocalScale = new Vector3(s, s, 1);
    }

    public virtual void Accumulat() => ShowPhase(AnimatorState.Accumulating);

    public virtual void Attack() => ShowPhase(AnimatorState.Attack);

    public virtual void Hit() => ShowPhase(AnimatorState.Hit);

    private void ShowPhase(AnimatorState state)
    {
        // a projectile already back in the pool shows nothing on an object that may serve another
        if (GameObjIsDisposed) return;
        uint rowId = _skill.AmmoSettings?.Id ?? 0;
        bool hit = state == AnimatorState.Hit;
        var factory = SceneAmmoFactory.Instance;
        if (_skill.AmmoSettings?.skillShowTableData == null || EffectIdOf(state) == 0)
        {
            if (factory.FirstReport(rowId, default, 0)) GameDebugLog.LogErrorOnce("skill show " + rowId, "ID为" + rowId + "的技能没有获取到skillShowTableData");
            return;
        }
        var effect = EffectOf(state);
        if (effect is { soundId: not 0 }) PWAudioPlayer.Instance.PlayAudio(factory.SoundName(effect.soundId), null, null, true, false);
        uint atlasId = _skill.AmmoSettings.atlasID;
        string name = PhaseName(state);
        SpriteConfigInfo? frames = null;
        if (!SpriteAnimationConfigManager.Instance.TryGetValue(atlasId, out var set))
        {
            if (factory.FirstReport(rowId, default, 1)) GameDebugLog.LogErrorOnce("skill atlas " + rowId, "ID为" + rowId + "的技能没有获取到图集配置信息");
        }
        else if (!set.dicAnimationInfo.TryGetValue(name, out frames) && factory.FirstReport(rowId, state, 2))
            GameDebugLog.LogErrorOnce("skill atlas " + rowId + " " + name, "ID为" + rowId + "的技能没有获取到名为" + name + "的动画图集信息");
        if (spriteAnimation == null)
        {
            if (hit) Dispose();
            return;
        }
        SetSpriteAnimationScale(state);
        if (state == AnimatorState.Accumulating && effect != null)
            spriteAnimation.Transform.LocalPosition += new Vector3(effect.gjOffset, 0);
        if (frames == null)
        {
            ShowPlaceholder(rowId, state);
            return;
        }
        if (spriteAnimation.sprite != null) spriteAnimation.sprite.Enabled = true;
        spriteAnimation.InitSpriteInfo(factory.Frames(SkillEffectSpritePath, frames));
        spriteAnimation.callBack = hit ? _dispose : null;
        spriteAnimation.loop = false;
        if (state == AnimatorState.Attack) spriteAnimation.framesPerSecond = AttackFramesPerSecond;
        if (effect is { speed: not 0 }) spriteAnimation.framesPerSecond = (int)effect.speed;
        spriteAnimation.Play();
    }

    /// <summary>The name of a phase's animation in the skill's atlas set.</summary>
    internal static string PhaseName(AnimatorState state) => state switch
    {
        AnimatorState.Attack => nameof(AnimatorState.Attack),
        AnimatorState.Accumulating => nameof(AnimatorState.Accumulating),
        AnimatorState.Hit => nameof(AnimatorState.Hit),
        _ => state.ToString(),
    };

    /// <summary>A phase without frames: a box labelled with the skill and phase; a hit's box fades, then the projectile goes.</summary>
    private void ShowPlaceholder(uint rowId, AnimatorState state)
    {
        var image = spriteAnimation!.sprite;
        if (image == null)
        {
            if (state == AnimatorState.Hit) Dispose();
            return;
        }
        spriteAnimation.Stop();
        image.Sprite = SceneAmmoFactory.Instance.PlaceholderSprite(rowId, state);
        image.Color = Color.White;
        image.Enabled = true;
        if (state != AnimatorState.Hit) return;
        CastState.Fade = image.TweenFade(0f, PlaceholderHitSeconds).OnComplete(_dispose);
    }

    /// <summary>Gives the object back to the skill pool.</summary>
    public override void DisposeObject()
    {
        CastState.Move.Kill();
        CastState.Fade.Kill();
        if (GameObj == null || GameObj.IsDestroyed) return;
        if (spriteAnimation != null)
        {
            spriteAnimation.Stop();
            // the object serves other projectiles: its animation's end must not reach this one
            if (spriteAnimation.callBack == _dispose) spriteAnimation.callBack = null;
            spriteAnimation.Transform.LocalScale = Vector3.One;
            if (spriteAnimation.sprite != null)
            {
                spriteAnimation.sprite.Color = Color.White;
                spriteAnimation.sprite.Enabled = false;
            }
        }
        PWPoolManager.Instance.SkillPool.DespawnObjToPool(GameObj.Transform);
    }
}
