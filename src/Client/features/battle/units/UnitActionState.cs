using System.Numerics;

namespace Client;

/// <summary>
/// A unit's moving picture on its child "Actor": builds the figure (the skeletal armature, or the
/// protagonist's dressed model), keeps the state it shows and the last action to replay after a
/// freeze, and gives the hit knock-back, the highlight and the casting shake.
/// </summary>
[FeatureFace]
public sealed class UnitActionState : Component
{
    public const float HitOffset = 30f, HitMoveSeconds = 0.1f, HighlightPow = 1.4f, HighlightFlashSeconds = 0.15f;
    public const string HighlightShader = "WD/Highlight";
    public static readonly Vector3 ProtagonistScale = new(38, 38, 1), UnitScale = new(46, 46, 1);

    /// <summary>
    /// The dressed model's parts are sized for the close-up screens (the talk, the wardrobe): on the field it is
    /// drawn this much larger, so that it stands as tall as a unit's figure (the template's 140-high box).
    /// </summary>
    public const float ModelOnField = 1.3125f;

    public delegate void OnShiftNewDirectionCallBack();

    private VisualBaseCom? unit;
    private Image? shadowSpriteAnimation;
    private Graphic? image;
    private Vector3 mirrorSca;
    private OnShiftNewDirectionCallBack? onShiftNewDirectionCallBack;
    private AnimatorState recordAnimationState;
    private RoleSkin? roleSkin;
    private Armature? armatureComponent;
    public float DoHitOffset;
    private Color _imageColor = Color.White, _boxColor = Color.White;
    // the template's box colour, taken once: a pooled unit that showed a model gets its box back
    private Color? _templateColor;
    // a flash runs (its end is due after the flash's seconds)
    private bool _flash;
    private Action<object?>? _flashEnd;
    // the dressed model takes no box colour: its drawn parts wear this material for the flash
    private readonly UIMaterial _modelFlash = new(HighlightShader, UIMaterialKind.Highlight);
    private readonly List<(Graphic Graphic, UIMaterial? Material)> _modelLit = new();

    private OnShiftNewDirectionCallBack? _attack, _skillCast, _startMoving, _stopMoving, _blow, _die;

    /// <summary>The state the figure shows now.</summary>
    public AnimatorState RecordAnimationState => recordAnimationState;

    public Vector3 MirrorScale => mirrorSca;
    public Armature? AnimationCom => armatureComponent;
    public RoleSkin? RoleSkinCom => roleSkin;
    public Graphic? ActorStateImage => image;
    public Image? ShadowSpriteAnimation => shadowSpriteAnimation;

    private bool IsProtagonist => unit?.UnitData?.Type == MonsterType.PROTAGONIST;
    private UnitCamp Camp => unit?.sceneCombatUnit?.Camp ?? unit?.CampOwner ?? UnitCamp.None;

    public void Init(VisualBaseCom visualCom)
    {
        unit = visualCom;
        _attack ??= Attack;
        _skillCast ??= SkillCast;
        _startMoving ??= OnStartMoving;
        _stopMoving ??= OnStopMoving;
        _blow ??= OnBlow;
        _die ??= OnDie;
        onShiftNewDirectionCallBack = null;
        recordAnimationState = AnimatorState.None;
        // a pooled unit drops the figure of its previous life
        UnlightModel();
        if (armatureComponent is { IsDestroyed: false }) armatureComponent.Dispose();
        armatureComponent = null;
        roleSkin = null;
        var shadow = visualCom.Transform.Find("Shadow")?.GameObject;
        shadowSpriteAnimation = shadow == null ? null : shadow.GetOrAddComponent<Image>();
        image = GetComponent<RawImage>() ?? (Graphic?)GetComponent<Image>();
        if (image != null)
        {
            _templateColor ??= image.Color;
            image.Color = _imageColor = _boxColor = _templateColor.Value;
            image.GameObject.SetActive(true);
        }
        if (image != null) image.Material = new UIMaterial(HighlightShader, UIMaterialKind.Highlight);
        // the highlight is a kind of material the renderer always has: the line tells of the one way it is not set, a unit without its image
        else GameDebugLog.LogError("没有找到WD/Highlight的shader");
        BuildFigure();
    }

    private void BuildFigure()
    {
        if (image == null || unit == null) return;
        if (IsProtagonist)
        {
            mirrorSca = ProtagonistScale;
            string? onlyId = Camp switch
            {
                UnitCamp.Friend => ChangeSkinSystem.OwnOnlyId,
                UnitCamp.Enemy => OnBattleDataManager.Instance.OtherLeadRoleUid,
                _ => null,
            };
            if (onlyId == null) return;
            var known = ChangeSkinSystem.Instance.Create(onlyId, OnRoleSkinReady);
            // a model already registered comes back without its callback
            if (known != null && roleSkin == null) OnRoleSkinReady(known);
            return;
        }
        mirrorSca = UnitScale;
        uint skeleton = unit.UnitData?.SkeletonAnimId ?? 0;
        SkeletonAnimExtend.BuildSkeletonAnimById(skeleton, image.GameObject, emSkeletonAnimType.NPCANDBOUNDARY, false, OnArmatureReady, true);
    }

    private void OnRoleSkinReady(RoleSkin model)
    {
        if (IsDestroyed || image == null || model == null || model.IsDestroyed) return;
        roleSkin = model;
        // the model is the figure: the template's box stops drawing (it still takes the presses and drags)
        _boxColor = _boxColor.WithAlpha(0f);
        _imageColor = _imageColor.WithAlpha(0f);
        if (!_flash) image.Color = _imageColor;
        var t = model.Transform;
        t.SetParent(image.Transform, false);
        t.LocalScale = mirrorSca * ModelOnField;
        // the figure box's pivot is its bottom edge, where the feet go: the model stands at the box's origin, not below it
        t.LocalPosition = Vector3.Zero;
        t.LocalEulerAngles = Camp == UnitCamp.Friend ? new Vector3(0, 180, 0) : Vector3.Zero;
        // a model that arrives after the units stood in place
        MakeModelFlashAhead();
        NormalAnimation();
    }

    private void OnArmatureReady(Armature? armature)
    {
        if (IsDestroyed || armature == null || armature.IsDestroyed) return;
        armatureComponent = armature;
        // the figure box of the template stands in for a figure whose data or pictures are missing
        if (armature.Placeholder != null) armature.Placeholder.GameObject.SetActive(false);
        if (!armature.HasPictures && armature.GetComponent<Image>() is { } drawing) drawing.Enabled = false;
        var t = armature.Transform;
        // the armature is built at the canvas's size and the box is the stand-in figure and the hit area: the box keeps
        // its own scale and the armature its size; it stands on the box's pivot, its bottom edge, not below it
        t.LocalScale *= mirrorSca.X / UnitScale.X;
        t.LocalPosition = Vector3.Zero;
        if (Camp == UnitCamp.Friend) t.LocalEulerAngles = new Vector3(0, 180, 0);
        // the warnings of the battle's animations the figure lacks, made now rather than at their first play
        armature.ReadyMissingWarnings(
        [
            SkeletonAnimExtend.AnimationName(AnimatorState.Idle), SkeletonAnimExtend.AnimationName(AnimatorState.Attack),
            SkeletonAnimExtend.AnimationName(AnimatorState.Skill01), SkeletonAnimExtend.AnimationName(AnimatorState.Move),
            SkeletonAnimExtend.AnimationName(AnimatorState.Blow), SkeletonAnimExtend.AnimationName(AnimatorState.Die),
        ]);
        NormalAnimation();
    }

    public void NormalAnimation() => Show(AnimatorState.Idle);

    /// <summary>Tints the figure box over its own colour (white gives it back), also past a running hit flash.</summary>
    public void TintFigureBox(Color tint)
    {
        if (image == null) return;
        _imageColor = _boxColor * tint;
        if (!_flash) image.Color = _imageColor;
    }

    public void Attack()
    {
        Show(AnimatorState.Attack);
        onShiftNewDirectionCallBack = _attack;
    }

    public void SkillCast()
    {
        Show(AnimatorState.Skill01);
        onShiftNewDirectionCallBack = _skillCast;
        unit?.TransformOwner.TweenShakePosition(1f, new Vector3(10, 10, 0), 10, 90f, false, true);
    }

    public void OnStartMoving()
    {
        if (recordAnimationState == AnimatorState.Move) return;
        Show(AnimatorState.Move);
        onShiftNewDirectionCallBack = _startMoving;
    }

    public void OnStopMoving()
    {
        Show(AnimatorState.Idle);
        onShiftNewDirectionCallBack = _stopMoving;
    }

    /// <summary>A freeze shows the idle pose and keeps the action to replay.</summary>
    public void OnFreezen() => Show(AnimatorState.Idle);

    public void OnBlow()
    {
        Show(AnimatorState.Blow);
        onShiftNewDirectionCallBack = _blow;
    }

    public void OnDie()
    {
        Show(AnimatorState.Die);
        onShiftNewDirectionCallBack = _die;
    }

    /// <summary>Unfreezing plays the last recorded action again.</summary>
    public void OnShiftLastAction() => onShiftNewDirectionCallBack?.Invoke();

    private void Show(AnimatorState state)
    {
        recordAnimationState = state;
        if (IsProtagonist)
        {
            if (roleSkin == null || roleSkin.IsDestroyed) return;
            switch (state)
            {
                case AnimatorState.Idle or AnimatorState.Attack when Camp is UnitCamp.Friend or UnitCamp.Enemy:
                    roleSkin.PlayerAnimatorState(state);
                    break;
                case AnimatorState.Skill01:
                    roleSkin.PlayerAnimatorState(AnimatorState.Stand);
                    break;
            }
            return;
        }
        if (armatureComponent is { IsDestroyed: false }) armatureComponent.Play(SkeletonAnimExtend.AnimationName(state), -1);
    }

    /// <summary>The knock-back: away from the enemy and back to the station, with a flash of the figure.</summary>
    public void DoHit(SceneAmmo? sceneAmmo)
    {
        if (unit == null) return;
        DoHitOffset = Camp == UnitCamp.Friend ? HitOffset : -HitOffset;
        var t = unit.TransformOwner;
        var from = t.LocalPosition;
        _hitHome = (t, Camp, unit.StationOrder);
        ZRTweenAction.Instance.DOLocalMove(t, from, new Vector3(from.X - DoHitOffset, from.Y, 0), HitMoveSeconds, Ease.Linear, 1f, _knockedBack ??= KnockedBack).RecycleWhenDone();
        ShowHighlight();
    }

    // the unit's own figure and station, the same for each of its knock-backs
    private (RectTransform Transform, UnitCamp Camp, int Station) _hitHome;
    private ZRTweener.ZRTweenCallBack? _knockedBack;

    private void KnockedBack()
    {
        var (t, camp, station) = _hitHome;
        if (t == null || t.GameObject.IsDestroyed) return;
        var home = CombatStations.GetCombatStationPos(camp, station);
        ZRTweenAction.Instance.DOLocalMove(t, t.LocalPosition, new Vector3(home.X, home.Y, 0), HitMoveSeconds, Ease.Linear, 1f).RecycleWhenDone();
    }

    /// <summary>A living unit's figure brightens for a moment.</summary>
    /// <summary>The knock-back's return handler, and room for the flash's strength on the figure's material, made as the unit stands in place.</summary>
    public void MakeFlashAhead()
    {
        _knockedBack ??= KnockedBack;
        image?.Material?.MakeRoom(1);
        MakeModelFlashAhead();
    }

    // the protagonist's model: room for its strength on the flash's material and for its parts in both lists
    private void MakeModelFlashAhead()
    {
        if (roleSkin == null || roleSkin.IsDestroyed) return;
        _modelFlash.MakeRoom(1);
        _modelParts.Clear();
        roleSkin.GameObject.CollectInChildren(_modelParts, true);
        _modelLit.EnsureCapacity(_modelParts.Count);
        _modelParts.Clear();
    }

    public void ShowHighlight()
    {
        if (unit?.sceneCombatUnit is not { IsDead: false }) return;
        image?.Material?.SetFloat("_pow", HighlightPow);
        bool flashing = _flash;
        StopAllCoroutines();
        if (image != null)
        {
            // the tint before the flash (a skill may have dimmed the figure)
            if (!flashing) _imageColor = image.Color;
            image.Color = Color.White.WithAlpha(_boxColor.a);
        }
        LightModel();
        _flash = true;
        Routines.After(HighlightFlashSeconds, _flashEnd ??= static o => ((UnitActionState)o!).CloseHighlight(), this, this);
    }

    public void CloseHighlight()
    {
        _flash = false;
        image?.Material?.SetFloat("_pow", 1f);
        if (image != null) image.Color = _imageColor;
        UnlightModel();
    }

    /// <summary>The protagonist's model parts are lit with the flash's strength (their own materials kept aside).</summary>
    private void LightModel()
    {
        if (roleSkin == null || roleSkin.IsDestroyed || _modelLit.Count > 0) return;
        _modelFlash.SetFloat("_pow", HighlightPow);
        _modelParts.Clear();
        roleSkin.GameObject.CollectInChildren(_modelParts, true);
        foreach (var g in _modelParts)
        {
            if (g is Text) continue;
            _modelLit.Add((g, g.Material));
            g.Material = _modelFlash;
        }
        _modelParts.Clear();
    }

    // the model's parts, found again at each flash into one kept list
    private readonly List<Graphic> _modelParts = new();

    private void UnlightModel()
    {
        foreach (var (g, material) in _modelLit)
            if (!g.IsDestroyed && g.Material == _modelFlash) g.Material = material;
        _modelLit.Clear();
    }

    /// <summary>The end of a death: the callback runs, then every routine of the component stops.</summary>
    public void DoDeath(Action? callBack)
    {
        callBack?.Invoke();
        StopAllCoroutines();
        CloseHighlight();
    }
}
