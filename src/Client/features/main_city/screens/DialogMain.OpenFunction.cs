using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogMain
{
    /// <summary>The flight's speed in UI units a second, and the wait before the icon flies on by itself.</summary>
    public const float OpenFunctionFlightSpeed = 1015.917f, OpenFunctionAutoMs = 2000;

    /// <summary>The guide that first shows the master's scene.</summary>
    public const uint MaterShowGuideId = 10059;

    private FunctionEntranceTableData? m_FunctionEntranceTableData;
    private MainEntranceItem? TargetEntranceItem;
    private MainEntranceItem? m_OpenEntrance;
    private bool m_IsOpenFunctionClick;
    private int m_Index;
    private readonly List<GameObject> m_ListOpenObj = new();

    /// <summary>The display is showing a function (its panel is up).</summary>
    public bool IsOpeningFunction => m_OpenFunctionPanel.GameObject.ActiveSelf;

    public void SetOpenFunctionBtnInteractable(bool isCanClick) => m_BtnOpenFunction.Interactable = isCanClick;

    public void ShowOpenFunctionPanel(bool isShow) => m_OpenFunctionPanel.GameObject.SetActive(isShow);

    /// <summary>Starts the display of the functions the level opened, from the first, when one is due.</summary>
    public void PreOpenFunction()
    {
        if (!m_DialogMainData.IsTimeToOpenFunction) return;
        m_DialogMainData.IsFinish = false;
        SetAsLastSibling();
        OpenFunction(0);
    }

    /// <summary>
    /// Shows function <paramref name="index"/> of the level's list, or ends the run after the last.
    /// A level that opens only a guide starts the guide while its key step is unfinished. A function
    /// without a row, an entrance or a target is skipped and the run goes on: stopped there, the run
    /// would leave the display's panel over the city and the level's new entrances unshown.
    /// </summary>
    public void OpenFunction(int index)
    {
        var data = m_DialogMainData;
        var list = data.ListFunctionId;
        if (index < 0 || index > list.Count) return;
        if (data.IsTimeToOpenFunction && list.Count == 0 && data.GuideId != 0
            && !GuideSystem.Instance.GetGuideIsFinish() && !GuideSystem.Instance.GetGuideCruxStepIsFinish(data.GuideId))
        {
            GuideSystem.Instance.Trigger(data.GuideId, this);
            return;
        }
        if (!data.IsTimeToOpenFunction || index == list.Count)
        {
            FinishOpenFunction();
            return;
        }
        m_Index = index;
        uint id = list[index];
        if (!FunctionEntranceTableManager.Instance.TryGetValue(id, out var row))
        {
            GameDebugLog.LogError("xt_open_data.csv 不包含这个Id" + Decimal(id));
            OpenFunction(index + 1);
            return;
        }
        m_FunctionEntranceTableData = row;
        DisposeTimer(ref m_OpenFunctionTimer);
        m_OpenFunctionTimer = new Timer(OpenFunctionAutoMs, 1);
        m_OpenFunctionTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, AutoOpenFunction);
        if (!Prop_MainDlgManager.DicMainEntrance.ContainsKey(id)) GameDebugLog.Log("没有找到功能入口 " + Decimal(id));
        if (!PreOpenFunctionTween())
        {
            DisposeTimer(ref m_OpenFunctionTimer);
            OpenFunction(index + 1);
            return;
        }
        ShowOpenFunctionPanel(true);
        StartOpenFunctionTween();
    }

    /// <summary>
    /// Prepares the flying icon for the current function over its target entrance (its own, its
    /// parent's or the one its row names) and puts it at the panel's icon mark; false when there is
    /// nothing to fly to.
    /// </summary>
    public bool PreOpenFunctionTween()
    {
        var manager = Prop_MainDlgManager;
        var row = m_FunctionEntranceTableData!;
        if (manager.IsPick1) manager.OnFirstPickClick();
        if (manager.IsPick2) manager.OnSecondPickClick();
        uint targetId = row.IsParentEntrance ? row.FunctionID : row.TargetId;
        if (!manager.DicMainEntrance.TryGetValue(targetId, out var target) || target.EntranceTableData == null)
        {
            GameDebugLog.LogError("未找到MainEntranceItem入口，请检查！ " + Decimal(row.FunctionID));
            return false;
        }
        TargetEntranceItem = target;
        var table = FunctionEntranceTableManager.Instance;
        if (target.EntranceTableData.IsParentEntrance)
        {
            target.GameObject.SetActive(true);
            manager.EnableRegionGrid(target.EntranceTableData.Region, true);
            if (table.GetLv(target.EntranceTableData.FunctionID) == UserInfo.Instance.dwUserLevel) target.GameObject.SetActive(false);
        }
        var shownRow = manager.DicMainEntrance.TryGetValue(row.FunctionID, out var own) && own.EntranceTableData != null ? own.EntranceTableData : row;
        GameDebugLog.Log("TargetEntranceItem " + target.EntranceTableData.FunctionName + " " + target.Transform.AnchoredPosition + " temp " + shownRow.FunctionName);
        var flying = m_ItemOpenFunction;
        if (flying.Entrance == null)
        {
            GameDebugLog.LogError("m_OpenEntrance为空!");
            return false;
        }
        if (flying.GameObject.GetComponent<Image>() is { } image) image.Enabled = true;
        flying.GameObject.SetActive(false);
        flying.EntranceTableData = shownRow;
        flying.Parent = target.Parent;
        CommonVariable.CopyRectTransform(flying.Transform, target.Transform);
        m_OpenEntrance = flying;
        flying.RedDot?.RedDot?.GameObject.SetActive(false);
        flying.GameObject.Name = shownRow.FunctionIconName;
        if (flying.GameObject.GetComponent<Image>() is { } icon)
        {
            ImageExtend.SetRes(icon, UtilityConfig.MainSpritePath, "Main", shownRow.FunctionIconName);
            if (icon.Sprite != null) icon.SetNativeSize();
            CommonVariable.SetGraphicAlpha(icon, 0);
        }
        if (flying.Transform.FindDeep("NameTxt")?.GameObject.GetComponent<Text>() is { } name) name.Content = shownRow.FunctionName;
        if (flying.Parent != null) CommonVariable.CopyRectTransform(m_ParentFunctionBtn, flying.Parent);
        flying.Transform.SetParent(m_ParentFunctionBtn, false);
        flying.Transform.Position = m_ImgOpenFunctionIcon.Transform.Position;
        CommonVariable.SetGraphicAlpha(m_ImgOpenFunctionBg, 0);
        CommonVariable.SetGraphicAlpha(m_ImgOpenFunctionLight, 0);
        CommonVariable.SetGraphicAlpha(m_ImgOpenFunctionMask, 1);
        CommonVariable.SetGraphicAlpha(m_TxtOpenFunction, 0);
        m_BtnOpenFunction.Transform.SetAsLastSibling();
        m_IsOpenFunctionClick = false;
        SetOpenFunctionBtnInteractable(false);
        m_ListOpenObj.Add(flying.GameObject);
        return true;
    }

    private void AddOpenTween(Tween tween) => m_ListOpenFunctionTweener.Add(tween);

    /// <summary>The first stage: the plate and the light fade in, the icon settles at the light; then the icon may be sent on, by a tap or after 2000 ms.</summary>
    public void StartOpenFunctionTween()
    {
        var bg = m_ImgOpenFunctionBg;
        AddOpenTween(bg.TweenFade(1, 0.46666667f).SetEase(Ease.InOutSine));
        bg.Transform.LocalScale = new Vector3(1, 1, 0);
        AddOpenTween(bg.Transform.TweenScale(Vector3.Zero, 0.2f).SetDelay(0.4f).SetEase(Ease.InOutSine)
            .OnComplete(() => AddOpenTween(bg.Transform.TweenScale(new Vector3(1, 1, 0), 0.2f).SetEase(Ease.InOutSine))));
        AddOpenTween(m_ImgOpenFunctionLight.TweenFade(1, 0.33333334f).SetDelay(0.6666667f).SetEase(Ease.InOutSine));
        var flying = m_OpenEntrance!;
        if (flying.GameObject.GetComponent<Image>() is { } icon) AddOpenTween(icon.TweenFade(1, 0.33333334f).SetDelay(0.6666667f).SetEase(Ease.InOutSine));
        AddOpenTween(Tweens.Float(0, 1, 0.6666667f, static _ => { }).OnComplete(() =>
        {
            flying.GameObject.SetActive(true);
            AddOpenTween(flying.Transform.TweenMove(m_ImgOpenFunctionLight.Transform.Position, 0.33333334f).SetEase(Ease.InOutSine)
                .OnComplete(() => SetOpenFunctionBtnInteractable(true)));
        }));
        AddOpenTween(m_TxtOpenFunction.TweenFade(1, 0.33333334f).SetDelay(0.6666667f).SetEase(Ease.InOutSine));
        if (!m_IsOpenFunctionClick) m_OpenFunctionTimer?.Start();
    }

    /// <summary>The timer sends the icon on unless a tap already did.</summary>
    public void AutoOpenFunction(object sender, ZREventArgs args)
    {
        DisposeTimer(ref m_OpenFunctionTimer);
        if (!m_IsOpenFunctionClick) StartSecondOpenFunctionTween();
    }

    /// <summary>A tap on the panel, once the icon has settled, sends it on at once.</summary>
    public void OnOpenFunctionClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_BtnOpenFunction, 0.5f, ShieldSelectableType.ENABLE);
        if (m_IsOpenFunctionClick) return;
        m_IsOpenFunctionClick = true;
        SetOpenFunctionBtnInteractable(false);
        StartSecondOpenFunctionTween();
    }

    /// <summary>The second stage: the icon flies to its target at a constant speed while the panel fades out.</summary>
    public void StartSecondOpenFunctionTween()
    {
        var target = TargetEntranceItem;
        if (target?.EntranceTableData is { IsParentEntrance: true }) target.GameObject.SetActive(true);
        SetOpenFunctionBtnInteractable(false);
        RecycleOpenFunctionTween();
        var flying = m_OpenEntrance;
        if (m_FunctionEntranceTableData == null || target == null || flying == null)
        {
            GameDebugLog.LogError("m_FunctionEntranceTableData为空!");
            OpenFunction(m_Index + 1);
            return;
        }
        var to = target.Transform.AnchoredPosition;
        float seconds = FlightSeconds(flying.Transform.AnchoredPosition, to);
        AddOpenTween(flying.Transform.TweenAnchorPos(to, seconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (flying.Parent != null) flying.Transform.SetParent(flying.Parent, false);
            AfterOpenFunctionTween();
        }));
        AddOpenTween(m_ImgOpenFunctionBg.TweenFade(0, 0.4f).SetEase(Ease.InOutSine));
        AddOpenTween(m_ImgOpenFunctionLight.TweenFade(0, 0.4f).SetEase(Ease.InOutSine));
        AddOpenTween(m_ImgOpenFunctionMask.TweenFade(0, 0.4f).SetEase(Ease.InOutSine));
        AddOpenTween(m_TxtOpenFunction.TweenFade(0, 0.4f).SetEase(Ease.InOutSine));
    }

    /// <summary>The flight time between two anchored positions at the display's speed.</summary>
    public static float FlightSeconds(Vector2 from, Vector2 to) => Vector2.Distance(from, to) / OpenFunctionFlightSpeed;

    /// <summary>One function has landed: its icon goes, its region lays out again and the next function follows.</summary>
    public void AfterOpenFunctionTween()
    {
        SetOpenFunctionBtnInteractable(false);
        DisposeTimer(ref m_OpenFunctionTimer);
        m_OpenFunctionPanel.SetAsLastSibling();
        m_OpenEntrance?.GameObject.SetActive(false);
        if (TargetEntranceItem?.EntranceTableData is { } target) Prop_MainDlgManager.EnableRegionGrid(target.Region, true);
        m_Index++;
        OpenFunction(m_Index);
    }

    /// <summary>Ends the run: the panel goes, the entrances show the new functions and the level's guide starts.</summary>
    public void FinishOpenFunction()
    {
        m_ListOpenObj.Clear();
        DisposeTimer(ref m_OpenFunctionTimer);
        SetOpenFunctionBtnInteractable(false);
        m_IsOpenFunctionClick = false;
        ShowOpenFunctionPanel(false);
        m_ItemOpenFunction.Transform.SetParent(m_OpenFunctionPanel, true);
        m_ItemOpenFunction.GameObject.Name = "OpenFunctionObj";
        m_ItemOpenFunction.GameObject.SetActive(false);
        m_BtnOpenFunction.Transform.SetAsLastSibling();
        m_ParentFunctionBtn.GameObject.DestroyAllChilds(true);
        m_OpenEntrance = null;
        m_DialogMainData.IsTimeToOpenFunction = false;
        m_Index = 0;
        m_DialogMainData.IsFinish = true;
        m_PanelUpside.SetAsLastSibling();
        m_OpenFunctionPanel.SetAsLastSibling();
        RecycleOpenFunctionTween();
        Prop_MainDlgManager.OpenEntrance();
        uint guideId = m_DialogMainData.Pub_AllFunctionOpenTableData?.GuideId ?? 0;
        var guide = GuideSystem.Instance;
        if (guideId == 0 || guide.GetGuideIsFinish() || guide.GetGuideCruxStepIsFinish(guideId))
        {
            if (TargetEntranceItem?.EntranceTableData is { } target) Prop_MainDlgManager.EnableRegionGrid(target.Region, true);
            Prop_MainDlgManager.EnableChildBarGrid(true);
            TargetEntranceItem = null;
            return;
        }
        TargetEntranceItem = null;
        if (guideId != MaterShowGuideId)
        {
            guide.Trigger(guideId, this);
            return;
        }
        MaterialScreens.ShowOpening(() => guide.Trigger(guideId, this));
    }

    public void RecycleOpenFunctionTween()
    {
        foreach (var tween in m_ListOpenFunctionTweener) tween.Kill(false);
        m_ListOpenFunctionTweener.Clear();
    }
}
