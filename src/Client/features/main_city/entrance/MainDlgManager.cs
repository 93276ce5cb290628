using System.Collections.Frozen;
using System.Numerics;

namespace Client;

/// <summary>
/// The entrance manager on the main screen's root: it builds the function entrances from
/// "xt_open_data", places them in the screen's regions, shows them by the player's level and
/// feature state, binds their taps, and keeps their red dots, frame animations, the two preview
/// areas, the task guide and the entrance timers. The objects below are the screen's own (set in
/// its template).
/// </summary>
[FeatureFace]
public sealed partial class MainDlgManager : Component
{
    public const uint PickFoldTextId = 92501, PickUnfoldTextId = 92502;
    public const uint AvatarFunctionId = 10000, PrivateChatFunctionId = 10005, VoiceFunctionId = 10006, TaskFunctionId = 10017;
    public const uint SevenDaysFunctionId = 10084, SignInFunctionId = 10087, WeekMonthCardFunctionId = 10094;
    public const uint ThreeTargetFunctionId = 10097, FirstChargeFunctionId = 10075, PreferentialGiftsFunctionId = 10048;

    /// <summary>The seven-day login activity.</summary>
    public const uint SevenDayLoginActivityId = 105;

    private static readonly FrozenSet<uint> s_notFromTable = new HashSet<uint> { AvatarFunctionId, PrivateChatFunctionId, VoiceFunctionId, TaskFunctionId }.ToFrozenSet();

    private static readonly FrozenDictionary<uint, MainFrameAnimationType> s_frameAnimationOf = new Dictionary<uint, MainFrameAnimationType>()
    {
        [10021] = MainFrameAnimationType.Schedule, [PreferentialGiftsFunctionId] = MainFrameAnimationType.PreferentialGifts,
        [SevenDaysFunctionId] = MainFrameAnimationType.SevenDays, [SignInFunctionId] = MainFrameAnimationType.SignIn,
        [FirstChargeFunctionId] = MainFrameAnimationType.FirstCharge, [ThreeTargetFunctionId] = MainFrameAnimationType.ThreeTarget,
        [10076] = MainFrameAnimationType.TimeLimitActivity, [WeekMonthCardFunctionId] = MainFrameAnimationType.WeekMonthCard,
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<uint, string> s_captionOf = new Dictionary<uint, string>()
    {
        [SevenDaysFunctionId] = "writing_qitian_1", [SignInFunctionId] = "writing_qiandao_1", [WeekMonthCardFunctionId] = "writing_zhoukayueka",
        [ThreeTargetFunctionId] = "writing_srmb", [PreferentialGiftsFunctionId] = "writing_tehui_1", [FirstChargeFunctionId] = "writing_shouchong",
    }.ToFrozenDictionary();

    private DialogMainData m_DialogMainData = null!;
    private bool _setUp;

    [Authored] public Button? GmBtn;
    [Authored] public int LimitCount = 6;
    [Authored] public GridLayoutGroup? TipRegionGrid;
    [Authored] public GameObject? EntranceNest;
    [Authored] public Button? OriginalEntranceBtn;
    [Authored] public GameObject? Arrow;
    [Authored] public GameObject? ChildFunctionEntranceArea;
    [Authored] public GameObject? ChildFunctionEntranceGrid;
    [Authored] public GameObject? AreaPreview;
    [Authored] public List<GameObject> RegionArray = new();
    [Authored] public Button? PickBtn1;
    public bool IsPick1;
    [Authored] public float Pick1Duration = 0.4f;
    [Authored] public Button? PickBtn2;
    public bool IsPick2;
    [Authored] public float Pick2Duration = 0.2f;
    [Authored] public GameObject? AreaSevenDaysBubble;
    [Authored] public Text? TxtSevenDaysBubble;

    public readonly Dictionary<int, MainRegionPick> DicPick = new();
    public readonly OrderedDictionary<uint, MainEntranceItem> DicMainEntrance = new();
    private readonly Dictionary<MainFrameAnimationType, MainFrameAnimation> m_DicFrameAnimation = new();
    private readonly Dictionary<MainTweenType, List<Tween>> m_DicTween = new();
    private readonly OrderedDictionary<MainPreviewAreaType, MainPreviewArea> m_DicMainPreviewArea = new(EnumKeyComparer<MainPreviewAreaType>.Instance);
    private GuideEffect? m_TaskGuideEffect;
    private GuideAnimation? m_TaskGuideAnimation;
    private float m_ChildBarPosRatio;
    private int m_ChildBarActiveChildCount;
    private readonly List<MainEntranceItem> m_ListFlodItem = new();
    private Timer? m_TaskAreaTimer;
    private bool m_IsTaskGuideShow;
    private float m_TaskGuideShowDuration = 5000;
    private float m_TaskGuideHideDuration = 2000;
    private float m_TaskBreathDuration = 5000;
    private Timer? m_NormalDrawFreeTimer;
    private Timer? m_GoldOneDrawFreeTimer;
    private Timer? m_TimerSevenDaysBubble;
    private readonly OrderedDictionary<uint, bool> m_DicSevenDayBubbleContent = new();
    private Timer? m_TimerThreeDayTarget;

    /// <summary>
    /// The set-up of the component: builds the entrances and the preview areas, places and first
    /// shows the entrances, closes the child bar, and binds the pick and GM buttons. Runs once; the
    /// main screen asks for it when it sets up.
    /// </summary>
    public void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        m_DialogMainData = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        InitEntrance();
        InitPreview();
        InitEntrancePos();
        InitFunctionOpen();
        if (ChildFunctionEntranceGrid?.GetComponent<GridLayoutGroup>() is { } barGrid) barGrid.Enabled = true;
        ChildFunctionEntranceGrid?.SetActive(false);
        Arrow?.SetActive(false);
        InitTween();
        PickBtn1?.OnClick.AddListener(() =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_Pick);
            OnFirstPickClick();
        });
        PickBtn2?.OnClick.AddListener(() =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_Pick);
            OnSecondPickClick();
        });
        ShowPickState(PickBtn1, IsPick1);
        ShowPickState(PickBtn2, IsPick2);
        InitGm();
    }

    /// <summary>Builds one entrance per main-screen row, in table order (never the avatar, chats or task preview), then orders each parent's children as its list.</summary>
    public void InitEntrance()
    {
        foreach (var region in RegionArray)
            if (region != null) region.DestroyAllChilds(true);
        if (OriginalEntranceBtn == null) return;
        var nestParent = EntranceNest?.Transform.Parent ?? Transform;
        foreach (var (id, row) in FunctionEntranceTableManager.Instance)
        {
            if (!row.m_IsInDialogMain || s_notFromTable.Contains(id)) continue;
            var button = GameObject.Instantiate(OriginalEntranceBtn, nestParent);
            button.GameObject.Name = row.FunctionUI;
            Action? action = null;
            if (row.ListChildEntrance.Count == 0 && row.NavigateBigId != 0)
            {
                var target = row;
                action = () =>
                {
                    CommonVariable.Press(button, () =>
                        ZRNavigationSystem.Instance.JumpTo((TaskTargrType)target.NavigateBigId, (ResearchType)target.NavigateSmallId, target.NavigateSmallId), UISoundEnum.Eve_Commom, 1.0f);
                };
            }
            Register(row, button, action, row.RegionSiblingIndex, s_frameAnimationOf.GetValueOrDefault(id, MainFrameAnimationType.None));
        }
        foreach (var (_, row) in FunctionEntranceTableManager.Instance)
            for (int i = row.ListChildEntrance.Count - 1; i >= 0; i--)
                if (DicMainEntrance.TryGetValue(row.ListChildEntrance[i], out var child)) child.Transform.SetAsFirstSibling();
    }

    /// <summary>Binds a table entrance: icon, name, red dot, caption, frame animation and its place by region (a region entrance moves into its grid when the regions are laid out).</summary>
    public void Register(FunctionEntranceTableData row, Button button, Action? action, int siblingIndex, MainFrameAnimationType frameAnimationType)
    {
        var item = button.GameObject.GetOrAddComponent<MainEntranceItem>();
        item.Entrance = button;
        item.EntranceTableData = row;
        item.SiblingIndex = siblingIndex;
        button.GameObject.SetActive(false);
        item.IsUnFold = false;
        if (button.GameObject.GetComponent<Image>() is { } icon)
        {
            ImageExtend.SetRes(icon, UtilityConfig.MainSpritePath, "Main", row.FunctionIconName);
            if (icon.Sprite != null) icon.SetNativeSize();
        }
        if (button.Transform.FindDeep("NameTxt")?.GameObject.GetComponent<Text>() is { } name) name.Content = row.FunctionName;
        var redDot = button.Transform.FindDeep("RedDot")?.GameObject.GetComponent<Image>();
        item.RedDot = new MainRedDot { RedDot = redDot, IsOn = false };
        if (row.Region == 3 && redDot != null) CommonVariable.SetRectTransformTopRight(redDot.Transform, 0, redDot.Transform.SizeDelta.Y, 0, redDot.Transform.SizeDelta.X, true);
        item.FrameAnimationType = frameAnimationType;
        var caption = button.Transform.FindDeep("LanguageImg")?.GameObject;
        if (caption != null)
        {
            if (s_captionOf.TryGetValue(row.FunctionID, out var sprite) && caption.GetComponent<Image>() is { } captionImg)
            {
                item.LanguageImg = captionImg;
                ImageExtend.SetRes(captionImg, UtilityConfig.MainSpritePath, "Main", sprite);
                if (captionImg.Sprite != null) captionImg.SetNativeSize();
            }
            else
            {
                GameObject.Destroy(caption);
            }
        }
        DicMainEntrance[row.FunctionID] = item;
        if (row.Region < 0)
        {
            var parent = FunctionEntranceTableManager.Instance.IsChildEntrance(row.FunctionID) ? ChildFunctionEntranceGrid : EntranceNest;
            if (parent != null) button.Transform.SetParent(parent.Transform, false);
            item.Parent = parent?.Transform;
        }
        else
        {
            AddToRegion(row.Region, item);
        }
        RegisterFrameAnimation(frameAnimationType, button.Transform.FindDeep("FrameAnimation")?.GameObject.GetComponent<Image>(), button.GameObject);
        AddListener(item, action);
    }

    /// <summary>
    /// Binds a button the screen built itself (the avatar, the task preview): shown (the task
    /// preview hidden) with the given red dot; an id without a row is not registered.
    /// </summary>
    public void Register(uint id, Button button, Image? redDot, RectTransform? parent, Action? action)
    {
        var item = button.GameObject.GetOrAddComponent<MainEntranceItem>();
        item.Entrance = button;
        item.Parent = parent;
        if (!FunctionEntranceTableManager.Instance.TryGetValue(id, out var row)) return;
        item.EntranceTableData = row;
        button.GameObject.SetActive(id != TaskFunctionId);
        item.IsUnFold = false;
        item.RedDot = new MainRedDot { RedDot = redDot, IsOn = false };
        DicMainEntrance[row.FunctionID] = item;
        if (row.Region >= 0) AddToRegion(row.Region, item);
        else if (id == TaskFunctionId && !string.IsNullOrEmpty(row.FunctionUI)) button.GameObject.Name = row.FunctionUI;
        AddListener(item, action);
    }

    private void AddToRegion(int region, MainEntranceItem item)
    {
        if (!DicPick.TryGetValue(region, out var pick))
        {
            pick = new MainRegionPick { RegionNum = region };
            if (region < RegionArray.Count && RegionArray[region] is { } area)
            {
                pick.RegionArea = area;
                pick.GridRegion = area.GetOrAddComponent<GridLayoutGroup>();
            }
            DicPick[region] = pick;
        }
        pick.ListChild.Add(item);
    }

    /// <summary>A tap shields every entrance for 0.5 s, then runs the entrance's action (or, without one, the press animation and the child-bar toggle).</summary>
    public void AddListener(MainEntranceItem? entrance, Action? action)
    {
        if (entrance?.Entrance == null) return;
        var button = entrance.Entrance;
        button.OnClick.AddListener(() =>
        {
            foreach (var (_, other) in DicMainEntrance)
                ShieldSelectableTools.ShieldSelectable(other.Entrance, 0.5f, ShieldSelectableType.ENABLE);
            if (action != null)
            {
                OnClick(entrance);
                action();
            }
            else
            {
                CommonVariable.Press(button, () => OnClick(entrance));
            }
        });
    }

    /// <summary>Places each region's entrances in their grid by their order in the region, then keeps every entrance's place.</summary>
    public void InitEntrancePos()
    {
        foreach (var (_, pick) in DicPick)
        {
            pick.ListChild.Sort(static (a, b) => a.SiblingIndex.CompareTo(b.SiblingIndex));
            if (pick.GridRegion == null) continue;
            foreach (var item in pick.ListChild)
            {
                item.Transform.SetParent(pick.GridRegion.Transform, false);
                item.Transform.SetAsLastSibling();
                item.Parent = pick.GridRegion.Transform;
            }
            LayoutRebuilder.ForceRebuildLayoutImmediate(pick.GridRegion.Transform);
        }
        foreach (var (_, item) in DicMainEntrance)
            item.FinalAnchorPos = new Vector3(item.Transform.AnchoredPosition, 0);
    }

    /// <summary>
    /// First visibility: while new functions are announced, the entrances whose opening level the
    /// shown level reaches (one less after a level-up outside the city) and that are no child
    /// entrance; otherwise every main-screen entrance. Nothing is hidden here.
    /// </summary>
    public void InitFunctionOpen()
    {
        var table = FunctionEntranceTableManager.Instance;
        if (m_DialogMainData.IsShowOpenFunction)
        {
            uint level = UserInfo.Instance.dwUserLevel;
            if (m_DialogMainData.IsFormNotMainScene)
            {
                m_DialogMainData.IsFormNotMainScene = false;
                level = level == 0 ? 0 : level - 1;
            }
            m_DialogMainData.RoleInLevel = level;
            foreach (var (id, item) in DicMainEntrance)
                if (item.EntranceTableData is { m_IsInDialogMain: true } row && row.FunctionOpenLevel <= level && !table.IsChildEntrance(id))
                    item.GameObject.SetActive(true);
        }
        else
        {
            foreach (var (_, item) in DicMainEntrance)
                if (item.EntranceTableData is { m_IsInDialogMain: true }) item.GameObject.SetActive(true);
        }
        RelayoutRegions();
    }

    /// <summary>Whether the pick that folds a region (0 and 1 the first, 2 the second) is folded.</summary>
    public bool IsRegionFolded(int region) => region is 0 or 1 ? IsPick1 : region == 2 && IsPick2;

    /// <summary>
    /// Shows the entrances the player's level and the features open. The seven-day, sign-in, card,
    /// three-day, first-charge and gift entrances follow their feature; any other openable entrance
    /// that no row lists as a child shows, unless its region is folded into its pick; a child
    /// entrance shows when its parent is outside the folding regions or its parent's region is
    /// folded. Each entrance shown plays its frame animation; then the first-charge glow, the
    /// preview areas and the seven-day bubble follow.
    /// </summary>
    /// <summary>The three-day entrance shows while its target runs (armed to go at its end) and is hidden otherwise.</summary>
    public void RefreshThreeDayTarget()
    {
        if (DicMainEntrance.TryGetValue(ThreeTargetFunctionId, out var item)) ShowThreeDayTarget(item);
    }

    private void ShowThreeDayTarget(MainEntranceItem item)
    {
        bool running = FunctionEntranceTableManager.Instance.CanOpen(ThreeTargetFunctionId, false) && ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetThreeDayTargetOver();
        bool was = item.GameObject.ActiveSelf;
        item.GameObject.SetActive(running);
        if (!running) return;
        if (!was) PlayFrameAnimation(item.FrameAnimationType);
        SetThreeDayTargetTimer();
    }

    public void OpenEntrance()
    {
        var table = FunctionEntranceTableManager.Instance;
        var activity = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        foreach (var (id, item) in DicMainEntrance)
        {
            switch (id)
            {
                case SevenDaysFunctionId:
                    ShowByFeature(item, table.CanOpen(id, false) && !activity.GetSevenDayLoginFinish(SevenDayLoginActivityId));
                    continue;
                case SignInFunctionId or WeekMonthCardFunctionId:
                    ShowByFeature(item, table.CanOpen(id, false));
                    continue;
                case ThreeTargetFunctionId:
                    ShowThreeDayTarget(item);
                    continue;
                case FirstChargeFunctionId or PreferentialGiftsFunctionId:
                    ShowByFeature(item, DataEntranceDue(id));
                    continue;
            }
            if (!table.CanOpen(id, false)) continue;
            var row = item.EntranceTableData!;
            if (row.IsParentEntrance)
            {
                if (!IsRegionFolded(row.Region)) ShowAndPlay(item);
                continue;
            }
            if (table.TryGetParentEntrance(id, out var parent))
            {
                if (parent!.Region is not (0 or 1 or 2) || IsRegionFolded(parent.Region)) ShowAndPlay(item);
                continue;
            }
            if (id == TaskFunctionId) continue;
            // a plain entrance shows here too: the opening display ends with this refresh, and an entrance
            // held back at set-up (opened by the level just reached) would otherwise never appear
            if (row.Region < 0 || !IsRegionFolded(row.Region)) ShowAndPlay(item);
        }
        RelayoutRegions();
        PlayFrameAnimation(MainFrameAnimationType.FirstCharge);
        ShowAllPreview();
        SetSevenDayBubblePosition();
    }

    /// <summary>The first-charge entrance until its reward is taken, the gift entrance while today's offer stands.</summary>
    private static bool DataEntranceDue(uint id)
    {
        if (id == PreferentialGiftsFunctionId) return ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>().IsShowIcon();
        var firstPay = ZRDataSubjectManager.Instance.GetData<DialogPayData>().FirstPay;
        return FunctionEntranceTableManager.Instance.CanOpen(id, false) && (firstPay == null || !firstPay.GetReward);
    }

    /// <summary>The first-charge entrance goes once the state that arrived says its reward was taken.</summary>
    public void RefreshDataEntrances()
    {
        if (!DicMainEntrance.TryGetValue(FirstChargeFunctionId, out var item) || !item.GameObject.ActiveSelf || DataEntranceDue(FirstChargeFunctionId)) return;
        ShowByFeature(item, false);
        RelayoutRegions();
    }

    /// <summary>
    /// The gift entrance follows a gift state that arrives after the entrances were laid out: its
    /// region is laid out again and the seven-day bubble follows its entrance. In a folded region it
    /// stays folded away; the unfold brings it back with the others.
    /// </summary>
    public void RefreshGiftEntrance()
    {
        if (!DicMainEntrance.TryGetValue(PreferentialGiftsFunctionId, out var item)) return;
        bool folded = item.EntranceTableData is { } row && IsRegionFolded(row.Region);
        bool show = DataEntranceDue(PreferentialGiftsFunctionId) && !folded;
        if (item.GameObject.ActiveSelf == show) return;
        ShowByFeature(item, show);
        if (!folded && item.EntranceTableData is { } laid) EnableRegionGrid(laid.Region, true);
        SetSevenDayBubblePosition();
    }

    private void ShowByFeature(MainEntranceItem item, bool show)
    {
        item.GameObject.SetActive(show);
        PlayFrameAnimation(item.FrameAnimationType);
    }

    private void ShowAndPlay(MainEntranceItem item)
    {
        item.GameObject.SetActive(true);
        PlayFrameAnimation(item.FrameAnimationType);
    }

    /// <summary>Lays out at once the region grids that are switched on (a folded region's grid stays off).</summary>
    private void RelayoutRegions()
    {
        foreach (var (_, pick) in DicPick)
            if (pick.GridRegion is { Enabled: true } grid) LayoutRebuilder.ForceRebuildLayoutImmediate(grid.Transform);
    }

    /// <summary>Shows or hides with the screen; the open child bar closes and running tweens stop when it hides.</summary>
    public void Show(bool isShow)
    {
        ResetState();
        if (isShow)
        {
            PlayAllFrameAnimation();
            ShowAllPreview();
            StartDrawCountDown();
            ShowSevenDayBubble();
            PlatformSDKManager.Instance.DialogTrace(PageStatisticalType.DIALOG_MAIN);
            return;
        }
        ResetClickState();
        RecycleTween(MainTweenType.All);
    }

    /// <summary>Closes every parent entrance, lays the grids out again and stops the task guide, the bubble and the three-day timer.</summary>
    public void ResetState()
    {
        foreach (var (_, item) in DicMainEntrance) item.IsUnFold = false;
        EnableAllRegionGrid(true);
        DisposeTimer(ref m_TaskAreaTimer);
        m_TaskGuideAnimation?.RecyleTween();
        DisposeTimer(ref m_TimerSevenDaysBubble);
        DisposeTimer(ref m_TimerThreeDayTarget);
    }

    /// <summary>Hides the arrow and the child bar and closes every parent entrance.</summary>
    public void ResetClickState()
    {
        Arrow?.SetActive(false);
        ChildFunctionEntranceGrid?.SetActive(false);
        foreach (var (_, item) in DicMainEntrance) item.IsUnFold = false;
    }

    public void InitTween()
    {
        if (m_DicTween.Count > 0) return;
        for (var type = MainTweenType.All; type < MainTweenType.End; type++) m_DicTween[type] = new List<Tween>();
    }

    /// <summary>Kills the tweens of one owner without completing them (all owners for <see cref="MainTweenType.All"/>).</summary>
    public void RecycleTween(MainTweenType type)
    {
        foreach (var (owner, list) in m_DicTween)
        {
            if (type != MainTweenType.All && owner != type) continue;
            foreach (var tween in list) tween.Kill(false);
            list.Clear();
        }
    }

    /// <summary>The running tweens of one owner, or none for a type without a list.</summary>
    public List<Tween>? GetListTween(MainTweenType type) => m_DicTween.GetValueOrDefault(type);

    private void AddTween(MainTweenType type, Tween tween)
    {
        InitTween();
        if (m_DicTween.TryGetValue(type, out var list)) list.Add(tween);
    }

    /// <summary>With the GM flag and the GM switch on, shows the GM button and binds it; otherwise hides it and destroys the GM dialog when one exists.</summary>
    public void InitGm()
    {
        if (GmBtn == null) return;
        if (m_DialogMainData.IsShowGM && GmConsole.IsAvailable)
        {
            GmBtn.GameObject.SetActive(true);
            GmBtn.OnClick.RemoveAllListeners();
            GmBtn.OnClick.AddListener(OnGmClick);
            return;
        }
        GmBtn.GameObject.SetActive(false);
        if (ZRUIHelper.Instance.ContainInstance<DialogGMCommand>()) ZRUIHelper.Instance.GetInstance<DialogGMCommand>().OnDestory();
    }

    public void OnGmClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_GMC);
        ZRUIHelper.Instance.GetInstance<DialogGMCommand>().ShowDlg(true);
    }

    /// <summary>
    /// The screen's teardown: every timer of the manager (the task guide, both free draws, the
    /// bubble, the three-day target and every frame-animation replay) disposed and every tween
    /// killed, so none fires into a destroyed screen.
    /// </summary>
    public void WhenDestroy()
    {
        DisposeTimer(ref m_TaskAreaTimer);
        DisposeTimer(ref m_NormalDrawFreeTimer);
        DisposeTimer(ref m_GoldOneDrawFreeTimer);
        DisposeTimer(ref m_TimerSevenDaysBubble);
        DisposeTimer(ref m_TimerThreeDayTarget);
        foreach (var (_, animation) in m_DicFrameAnimation) DisposeTimer(ref animation.PlayTimer);
        m_TaskGuideAnimation?.RecyleTween();
        RecycleTween(MainTweenType.All);
    }

    /// <summary>Disposes a timer of the main screen, when there is one, and forgets it.</summary>
    internal static void DisposeTimer(ref Timer? timer)
    {
        timer?.Dispose();
        timer = null;
    }

    /// <summary>A timer of the main screen: the delay in milliseconds, repeating without end, running <paramref name="handler"/>; started.</summary>
    internal static Timer StartTimer(float delay, ZREventHandler handler, int repeat = int.MaxValue)
    {
        var timer = new Timer(delay, repeat);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, handler);
        timer.Start();
        return timer;
    }
}
