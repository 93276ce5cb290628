using System.Collections.Frozen;
using System.Numerics;

namespace Client;

/// <summary>
/// The entrance manager on the main screen's root: it builds the function entrances from
/// "xt_open_data", places them in the screen's regions, shows them by the player's level and
/// binds their taps. The objects below are the screen's own (set in its template).
/// </summary>
public sealed partial class MainDlgManager : Component
{
    public const uint AvatarFunctionId = 10000, PrivateChatFunctionId = 10005, VoiceFunctionId = 10006, TaskFunctionId = 10017;

    private static readonly FrozenSet<uint> s_notFromTable = new HashSet<uint> { AvatarFunctionId, PrivateChatFunctionId, VoiceFunctionId, TaskFunctionId }.ToFrozenSet();

    private static readonly FrozenDictionary<uint, MainFrameAnimationType> s_frameAnimationOf = new Dictionary<uint, MainFrameAnimationType>() {
        [10021] = MainFrameAnimationType.Schedule, [10048] = MainFrameAnimationType.PreferentialGifts,
        [10084] = MainFrameAnimationType.SevenDays, [10087] = MainFrameAnimationType.SignIn,
        [10075] = MainFrameAnimationType.FirstCharge, [10097] = MainFrameAnimationType.ThreeTarget,
        [10076] = MainFrameAnimationType.TimeLimitActivity, [10094] = MainFrameAnimationType.WeekMonthCard,
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<uint, string> s_captionOf = new Dictionary<uint, string>() {
        [10084] = "writing_qitian_1", [10087] = "writing_qiandao_1", [10094] = "writing_zhoukayueka",
        [10097] = "writing_srmb", [10048] = "writing_tehui_1", [10075] = "writing_shouchong",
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
    private readonly Dictionary<MainTweenType, List<Tween>> m_DicTween = new();
    private Timer? m_TaskAreaTimer;
    private Timer? m_NormalDrawFreeTimer;
    private Timer? m_GoldOneDrawFreeTimer;
    private Timer? m_TimerSevenDaysBubble;
    private Timer? m_TimerThreeDayTarget;

    /// <summary>
    /// The set-up of the component: builds, places and first shows the entrances, closes the child
    /// bar, and binds the pick and GM buttons. Runs once; the main screen asks for it when it sets up.
    /// </summary>
    public void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        m_DialogMainData = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        InitEntrance();
        InitEntrancePos();
        InitFunctionOpen();
        ChildFunctionEntranceGrid?.SetActive(false);
        Arrow?.SetActive(false);
        InitTween();
        PickBtn1?.OnClick.AddListener(() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_Pick));
        PickBtn2?.OnClick.AddListener(() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_Pick));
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
                    PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_Commom);
                    CommonVariable.StartClickScaleTweenWithShield(button, () =>
                        ZRNavigationSystem.Instance.JumpTo((TaskTargrType)target.NavigateBigId, (ResearchType)target.NavigateSmallId, target.NavigateSmallId), 1.0f);
                };
            }
            Register(row, button, action, row.RegionSiblingIndex, s_frameAnimationOf.GetValueOrDefault(id, MainFrameAnimationType.None));
        }
        foreach (var (_, row) in FunctionEntranceTableManager.Instance)
            for (int i = row.ListChildEntrance.Count - 1; i >= 0; i--)
                if (DicMainEntrance.TryGetValue(row.ListChildEntrance[i], out var child)) child.Transform.SetAsFirstSibling();
    }

    /// <summary>Binds a table entrance: icon, name, red dot, caption and its place by region (a region entrance moves into its grid when the regions are laid out).</summary>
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
        else if (id == TaskFunctionId) button.GameObject.Name = row.FunctionUI;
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
                CommonVariable.StartClickScaleTweenWithShield(button, () => OnClick(entrance), 0f);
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

    /// <summary>
    /// Shows the entrances the player's level opens: every openable entrance that no row lists as a
    /// child, and a child entrance whose parent is outside the folding regions. Sign-in, the cards
    /// and the first charge show when they open; the seven-day, three-day and gift entrances stay
    /// hidden while their activities report no running offer.
    /// </summary>
    public void OpenEntrance()
    {
        var table = FunctionEntranceTableManager.Instance;
        foreach (var (id, item) in DicMainEntrance)
        {
            switch (id)
            {
                case 10087 or 10094 or 10075:
                    item.GameObject.SetActive(table.CanOpen(id, false));
                    continue;
                case 10084 or 10097 or 10048:
                    item.GameObject.SetActive(false);
                    continue;
            }
            if (!table.CanOpen(id, false)) continue;
            var row = item.EntranceTableData!;
            if (row.IsParentEntrance)
            {
                bool folded = (row.Region is 0 or 1 && IsPick1) || (row.Region == 2 && IsPick2);
                if (!folded) item.GameObject.SetActive(true);
                continue;
            }
            if (!table.TryGetParentEntrance(id, out var parent)) item.GameObject.SetActive(id != TaskFunctionId);
            else if (parent!.Region is not (0 or 1 or 2)) item.GameObject.SetActive(true);
        }
        RelayoutRegions();
    }

    private void RelayoutRegions()
    {
        foreach (var (_, pick) in DicPick)
            if (pick.GridRegion != null) LayoutRebuilder.ForceRebuildLayoutImmediate(pick.GridRegion.Transform);
    }

    /// <summary>Shows or hides with the screen; the open child bar closes and running tweens stop when it hides.</summary>
    public void Show(bool isShow)
    {
        ResetState();
        if (isShow)
        {
            PlatformSDKManager.Instance.DialogTrace(PageStatisticalType.DIALOG_MAIN);
            return;
        }
        ResetClickState();
        RecycleTween(MainTweenType.All);
    }

    public void ResetState()
    {
        foreach (var (_, item) in DicMainEntrance) item.IsUnFold = false;
        DisposeTimer(ref m_TaskAreaTimer);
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

    /// <summary>A tap on an entrance: a plain entrance closes an open child bar.</summary>
    public void OnClick(MainEntranceItem entrance)
    {
        if (entrance.EntranceTableData is { IsParentEntrance: true, ListChildEntrance.Count: > 0 }) return;
        ResetClickState();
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

    /// <summary>Lays out the tip buttons once (the grid is switched off again by the caller).</summary>
    public void EnableTipGrid(bool enable)
    {
        if (TipRegionGrid == null) return;
        TipRegionGrid.Enabled = enable;
        if (enable) LayoutRebuilder.ForceRebuildLayoutImmediate(TipRegionGrid.Transform);
    }

    /// <summary>Lights the dot of every entrance from the server's red dots.</summary>
    public void ShowRedDot()
    {
        foreach (var (id, _) in DicMainEntrance) ShowSingleRedDot(id, m_DialogMainData.GetRedDotState(id));
    }

    /// <summary>Lights or puts out one entrance's dot (and, with <paramref name="parent"/>, leaves the parent to follow its children).</summary>
    public void ShowSingleTypeRedDot(uint id, bool state, bool parent) => ShowSingleRedDot(id, state);

    private void ShowSingleRedDot(uint id, bool state)
    {
        if (!DicMainEntrance.TryGetValue(id, out var item) || item.RedDot == null) return;
        item.RedDot.IsOn = state;
        item.RedDot.RedDot?.GameObject.SetActive(state);
    }

    /// <summary>The frame animations of the tip buttons and entrances (none play without their sequences).</summary>
    public void RegisterFrameAnimation(MainFrameAnimationType type, Image? image, GameObject? parent) { }

    public void PlayFrameAnimation(MainFrameAnimationType type) { }

    /// <summary>The task guide's event listeners (none while no task engine runs).</summary>
    public void RegisterTask() { }

    public void UnRegisterTask() { }

    /// <summary>With the GM switch on, shows the GM button and binds it; otherwise hides it and destroys the GM dialog when one exists.</summary>
    public void InitGm()
    {
        if (GmBtn == null) return;
        if (m_DialogMainData.IsShowGM)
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

    /// <summary>The screen's teardown: every timer disposed and every tween killed, so none fires into a destroyed screen.</summary>
    public void WhenDestroy()
    {
        DisposeTimer(ref m_TaskAreaTimer);
        DisposeTimer(ref m_NormalDrawFreeTimer);
        DisposeTimer(ref m_GoldOneDrawFreeTimer);
        DisposeTimer(ref m_TimerSevenDaysBubble);
        DisposeTimer(ref m_TimerThreeDayTarget);
        RecycleTween(MainTweenType.All);
    }

    /// <summary>Disposes a timer of the main screen, when there is one, and forgets it.</summary>
    internal static void DisposeTimer(ref Timer? timer)
    {
        timer?.Dispose();
        timer = null;
    }
}
