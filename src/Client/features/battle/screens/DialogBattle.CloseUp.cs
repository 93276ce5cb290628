using System.Numerics;

namespace Client;

/// <summary>The skill close-up: a 3.2 s cut-in of the caster's figure, the skill's name, smoke and its frame animation.</summary>
public sealed partial class DialogBattle
{
    public const float CloseupFadeIn = 1f, PanelSlideIn = 0.3f, NameSlide = 0.5f, SmokeSlide = 1.5f, SlideOut = 0.5f, FollowWait = 0.3f, CloseupFadeOut = 0.1f;
    public const int SkillAnimationIndex = 3;

    private static readonly Vector2 vectorOne = new(2000, -66), vectorTwo = new(-2000, -66);
    private static readonly Vector3 PanelRest = new(0, -66, 0);

    private Button BubbleMask = null!;
    private Image SkillCan = null!;
    private RawImage SKillCloseup = null!;
    private CanvasGroup SKillCloseupPanel = null!;
    private Text SkillName = null!;
    private Image SkillNameBg = null!, Smoke = null!;
    private RawImage SkillRole = null!;
    private Image SkillSkeletonAnim = null!;
    private Image LeftTreeObj = null!, RightTreeObj = null!;
    private ZRUIListView SkillListView = null!;
    private Vector2 vectorBefore, vectorNow, vectorSkillBg, vectorSmoke;
    private readonly Dictionary<VisualBaseCom, GameObject> casterFigures = new();
    private bool figureHolderCleared;
    private GameObject? treeLeft, treeRight;

    /// <summary>The close-up is showing (from its start until its broadcast).</summary>
    public bool CloseupShown => SKillCloseup.GameObject.ActiveSelf;

    private void InitCloseupCtrl()
    {
        BubbleMask = Ctrl<ZRUIButton>("BubbleMask").button;
        SkillCan = Ctrl<ZRUIImage>("SkillCan").image;
        SKillCloseup = Ctrl<ZRUIRawImage>("SKillCloseup").rawImage;
        SKillCloseupPanel = SKillCloseup.GameObject.GetOrAddComponent<CanvasGroup>();
        SkillName = Ctrl<ZRUIText>("SkillName").text;
        SkillNameBg = Ctrl<ZRUIImage>("SkillNameBg").image;
        Smoke = Ctrl<ZRUIImage>("Smoke").image;
        SkillRole = Ctrl<ZRUIRawImage>("SkillRole").rawImage;
        SkillSkeletonAnim = Ctrl<ZRUIImage>("SkillSkeletonAnim").image;
        LeftTreeObj = Ctrl<ZRUIImage>("LeftTreeObj").image;
        RightTreeObj = Ctrl<ZRUIImage>("RightTreeObj").image;
        SkillListView = Ctrl<ZRUIListView>("SkillListView");

        BubbleMask.GameObject.SetActive(false);
        BubbleMask.OnClick.AddListener(BubbleMaskOnClick);
        SKillCloseupPanel.Alpha = 0f;
        SKillCloseup.GameObject.SetActive(false);
        // the hand-cast list keeps its row type but never gets rows
        if (SkillListView.Transform.Find("SkillListItem") is { } row) SkillListView.InitItemForReUse<SkillListItem>(row.GameObject);
        SkillListView.onUpdateItem = static (_, _) => { };
        // the close-up's steps, made with the screen, so that its first close-up makes none
        _closeupShown = CloseupFadedIn;
        _panelIn = PanelIn;
        _smokeDone = _ => SmokeDone();
        _followDone = _ => FadeOut();
        _closeupGone = CloseupGone;
    }

    /// <summary>The turn hand-off: the novice battle's bubble, the close-up of an active skill, or straight on.</summary>
    private void SkillCloseup(VisualBaseCom? unit, AnimatorState state)
    {
        if (BattleManager.Instance.LevelID == NoviceLevel) ShowBubble(unit, state);
        else if (state == AnimatorState.Skill01) ShowSkillCloseup(unit, state);
        else BroadcastSkillBegin(state, unit);
    }

    private static void BroadcastSkillBegin(AnimatorState state, VisualBaseCom? unit) =>
        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, state, unit);

    /// <summary>Runs the close-up of <paramref name="unit"/>'s active skill; it ends with the broadcast for (state, unit).</summary>
    public void ShowSkillCloseup(VisualBaseCom? unit, AnimatorState state)
    {
        SKillCloseup.GameObject.SetActive(true);
        UpdateUISkeletonAnim();
        var record = unit?.UnitData;
        var skill = unit?.SceneCombatUnitOwner?.PostiveAbility?.AmmoSettings;
        SkillName.Content = skill?.Name ?? string.Empty;

        bool friend = unit?.CampOwner == UnitCamp.Friend;
        vectorBefore = friend ? vectorTwo : vectorOne;
        vectorNow = friend ? vectorOne : vectorTwo;
        vectorSkillBg = new Vector2(friend ? 300 : -300, -66);
        vectorSmoke = new Vector2(friend ? 520 : -520, 410);
        SkillCan.Transform.LocalPosition = At(vectorBefore);
        SkillRole.Transform.LocalPosition = new Vector3(friend ? -360 : 360, 360, 0);
        SkillSkeletonAnim.Transform.LocalPosition = new Vector3(friend ? -420 : 420, 40, 0);
        SkillNameBg.Transform.LocalPosition = At(vectorNow);
        var mirror = friend ? Vector3.Zero : new Vector3(0, 180, 0);
        AnimationList[SkillAnimationIndex].Transform.LocalEulerAngles = mirror;
        Smoke.Transform.LocalEulerAngles = mirror;
        Smoke.Transform.LocalPosition = new Vector3(friend ? 2000 : -2000, 410, 0);

        BuildCasterFigure(unit, record);
        // a skill row without a voice line plays none
        string voice = skill == null ? string.Empty : record?.SexType == emSexType.Male ? skill.maleVoiceId : skill.femaleVoiceId;
        if (voice.Length > 0) PWAudioPlayer.Instance.PlayAudio(voice, null, null, true, false);

        // one close-up runs at a time (the turn waits for its end): its steps read the caster from here
        _closeup = (unit, state);
        SKillCloseupPanel.TweenFade(1f, CloseupFadeIn).SetEase(Ease.Linear).OnComplete(_closeupShown);
    }

    private static Vector3 At(Vector2 v) => new(v.X, v.Y, 0);

    private (VisualBaseCom? Unit, AnimatorState State) _closeup;
    private Action _closeupShown = null!, _panelIn = null!, _closeupGone = null!;
    private Action<object?> _smokeDone = null!, _followDone = null!;

    private void CloseupFadedIn()
    {
        SkillCan.Transform.TweenLocalMove(PanelRest, PanelSlideIn).SetEase(Ease.Linear).OnComplete(_panelIn);
        SkillNameBg.Transform.TweenLocalMove(At(vectorSkillBg), NameSlide).SetEase(Ease.Linear);
    }

    // the panel is in: the smoke and the skill's animation, then the panel and name slide out
    private void PanelIn()
    {
        Smoke.Transform.TweenLocalMove(At(vectorSmoke), SmokeSlide).SetEase(Ease.Linear);
        var anim = AnimationList[SkillAnimationIndex];
        anim.Transform.LocalScale = new Vector3(2.2f, 2f, 1f);
        anim.GameObject.SetActive(true);
        anim.framesPerSecond = 10;
        anim.Play();
        Routines.After(SmokeSlide, _smokeDone, null, this);
    }

    private void SmokeDone()
    {
        SkillCan.Transform.TweenLocalMove(At(vectorBefore), SlideOut).SetEase(Ease.Linear);
        SkillNameBg.Transform.TweenLocalMove(At(vectorNow), SlideOut).SetEase(Ease.Linear);
        Routines.After(FollowWait, _followDone, null, this);
    }

    private void FadeOut() => SKillCloseupPanel.TweenFade(0f, CloseupFadeOut).SetEase(Ease.Linear).OnComplete(_closeupGone);

    private void CloseupGone()
    {
        var (unit, state) = _closeup;
        _closeup = default;
        var anim = AnimationList[SkillAnimationIndex];
        anim.GameObject.SetActive(false);
        anim.ResetToBeagin();
        if (unit?.UnitData?.Type == MonsterType.PROTAGONIST) SkillRole.GameObject.SetActive(false);
        SKillCloseup.GameObject.SetActive(false);
        BroadcastSkillBegin(state, unit);
    }

    /// <summary>The flower trees on both sides of the close-up, made by the first close-up of the battle.</summary>
    public void UpdateUISkeletonAnim()
    {
        m_DialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        if (!Holds(treeLeft, LeftTreeObj)) treeLeft = m_DialogUISkeletonAnim.ShowFlowerTreeLeft(new Vector2(85, 85), new Vector2(70, -30), LeftTreeObj.Transform);
        if (!Holds(treeRight, RightTreeObj)) treeRight = m_DialogUISkeletonAnim.ShowFlowerTreeRight(new Vector2(85, 85), new Vector2(-70, -30), RightTreeObj.Transform);

        static bool Holds(GameObject? tree, Image holder) => tree is { IsDestroyed: false } && tree.Transform.Parent == holder.Transform;
    }

    /// <summary>
    /// The close-up's figures of every unit with an active skill and both flower trees, made when the units stand
    /// on their stations (in the opening), so that a close-up while the battle plays makes none; each unit's
    /// projectiles' phases are looked up then too.
    /// </summary>
    internal void MakeCasterFiguresAhead()
    {
        if (_combat == null || BattleManager.Instance.LevelID == NoviceLevel) return;
        UpdateUISkeletonAnim();
        var holder = FigureHolder();
        foreach (var u in _combat.Rotation)
        {
            SceneAmmoFactory.Instance.ReadyPhases(u.GeneralAbility);
            SceneAmmoFactory.Instance.ReadyPhases(u.PostiveAbility);
            if (u.PostiveAbility == null || UnitFactory.GetUnit(u.ObjSceneId) is not { } unit) continue;
            if (casterFigures.TryGetValue(unit, out var kept) && !kept.IsDestroyed) continue;
            var figure = MakeCasterFigure(holder, unit, unit.UnitData);
            if (figure == null) continue;
            figure.SetActive(false);
            casterFigures[unit] = figure;
        }
    }

    /// <summary>The holder of the figures, cleared of the template's own children the first time.</summary>
    private RectTransform FigureHolder()
    {
        var holder = SkillSkeletonAnim.Transform;
        if (!figureHolderCleared)
        {
            // the template's own children make way for the figures
            foreach (var child in holder.Children.ToList()) GameObject.Destroy(child.GameObject);
            figureHolderCleared = true;
        }
        return holder;
    }

    /// <summary>The caster's figure under the holder: made ahead, or the first time the caster shows a close-up, and kept for the battle.</summary>
    private void BuildCasterFigure(VisualBaseCom? unit, CombatServant? record)
    {
        var holder = FigureHolder();
        // over the pairs: the values' view would be made at the screen's first close-up
        foreach (var (_, kept) in casterFigures)
            if (!kept.IsDestroyed) kept.SetActive(false);
        if (unit != null)
        {
            if (!casterFigures.TryGetValue(unit, out var figure) || figure.IsDestroyed)
            {
                figure = MakeCasterFigure(holder, unit, record);
                if (figure != null) casterFigures[unit] = figure;
            }
            figure?.SetActive(true);
        }
        SkillRole.GameObject.SetActive(false);
    }

    /// <summary>
    /// The protagonist's dressed model (in a holder of its own, for it is dressed later), or the servant's
    /// skeletal figure from its battle record; none when the hub has no record.
    /// </summary>
    private GameObject? MakeCasterFigure(RectTransform holder, VisualBaseCom unit, CombatServant? record)
    {
        if (record?.Type == MonsterType.PROTAGONIST)
        {
            var dressed = new GameObject("CasterFigure", holder) { Layer = holder.GameObject.Layer };
            var skins = unit.ActionAnimationState?.RoleSkinCom?.SkinList.ToList() ?? [];
            ChangeSkinSystem.Instance.Create(skins, model =>
            {
                if (model == null || dressed.IsDestroyed) return;
                model.Transform.SetParent(dressed.Transform, false);
                model.Transform.LocalPosition = new Vector3(0, -500, 0);
                model.Transform.LocalScale = new Vector3(106, 106, 1);
                model.PlayerAnimatorState(AnimatorState.Idle);
            });
            return dressed;
        }
        if (record == null || !ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(record.Id, out var servant, true)) return null;
        var copy = GameObject.Instantiate(SkillSkeletonAnim.GameObject, holder);
        foreach (var child in copy.Transform.Children.ToList()) GameObject.Destroy(child.GameObject);
        if (copy.GetComponent<Image>() is { } picture) picture.Enabled = false;
        var figure = SkeletonAnimExtend.BuildSkeletonAnimById(servant.SkeletonAnimId, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false, servant.Name);
        copy.Transform.LocalPosition = servant.ServantCombatPos;
        copy.Transform.LocalScale = new Vector3(servant.ServantCombatScale, servant.ServantCombatScale, 1);
        if (figure is { IsEmpty: false }) figure.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        return copy;
    }
}
