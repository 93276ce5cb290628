/*
 * Shows the palace-intrigue actions and keeps their counts up to date. Init finds the controls and
 * subscribes to the HAREMFIGHT data, and ShowDlg(true) sets up the top bar, the curtains and the
 * list. After that OnDataChange either rewrites the grace row's count or rebuilds the list. The
 * list view and gongdouItemList hold the same items and have to be changed together. OnDestory
 * ends the subscription made in Init.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The palace-intrigue screen: one row per displayed action in the table's order, each with its picture,
/// name, short description and the day's count left, or a lock with the grade it needs. A tap opens the
/// action's own dialog (the visit its picker, the others through the court's function switch).
/// </summary>
public sealed partial class DialogGongdou : ZRUIDialogBase, ZRUIObserver
{
    public const uint TabText = 11686, UnusedText = 10593, CountText = 11626, GraceCountText = 11717, LockText = 11430;
    /// <summary>
    /// The id of the action whose count comes from Zada_Count instead of the day's count;
    /// GongdouItem.SetInfo and RefreshCountOfZada both go by it.
    /// </summary>
    public const uint GraceRow = 10010;
    public const string TitleSprite = "writing_Palace_bucket";
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    public static readonly Vector2 CurtainLeftAt = new(-807.74f, 450.8f), CurtainRightAt = new(867.6f, 445.8f);

    private ZRUIPanel mainPanel = null!;
    private GameObject insidePanel = null!;
    private RectTransform main_Bg = null!;
    private ZRUIListView gongdouListview = null!;
    private GameObject gongdouItemGo = null!;
    public readonly List<GongdouItem> gongdouItemList = new();
    private string hudong = "";
    private DialogPublicUI? publicUI;
    private DialogUISkeletonAnim? skeletonAnim;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // Paired with the removal in OnDestory. It holds while the dialog is hidden too, so
        // OnDataChange can run at that time.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        mainPanel = Ctrl<ZRUIPanel>("Main");
        insidePanel = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        main_Bg = Ctrl<ZRUIImage>("BgMain").image.Transform;
        gongdouListview = Ctrl<ZRUIListView>("MainList");
        gongdouItemGo = Child(gongdouListview, "MainItem").GameObject;
        // The template only serves to be copied and must not show as a row; GongdouItem.Init
        // switches each copy on.
        gongdouItemGo.SetActive(false);
        hudong = LanguageTableManager.Instance.GetContent(TabText);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Hiding cleans up and returns here, so none of the opening steps below run.
        if (!bShow)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            // The animation object is created by the first ShowBones, so it can be null here, or
            // already destroyed.
            if (skeletonAnim != null && !skeletonAnim.IsDestroyed) skeletonAnim.Clear(GameObject);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.UseSkillsOfThePalace, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        // Comes before OnGongdouTogClick, which sets the describe text through publicUI and skips
        // that while the field is null.
        SetPublicUI();
        ShowBones();
        GuideSystem.Instance.ResetDialog(this);
        // Runs the tab's own handler, so opening the screen and pressing the tab fill the list in
        // the same way.
        OnGongdouTogClick();
        PanelTweenManager.Instance.PlaySingleBigPanel(mainPanel.GameObject, insidePanel, true, this, null);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_HAREMFIGHT, true);
    }

    public void SetPublicUI()
    {
        // Passed by ref so that the helper can fill the field; OnReturn and OnGongdouTogClick use
        // it later.
        var bar = ZRUIHelper.Instance.Cached(ref publicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.HAREM_FIGHT,
            Title = TitleSprite,
            Tabs = [new(hudong, OnGongdouTogClick)],
            Lit = 1,
            ReturnTo = MainDlg.Screen,
            OnReturn = () => publicUI?.ClearAnimation(),
            Parent = main_Bg,
            TabsParent = main_Bg,
        });
    }

    public void ShowBones()
    {
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        // Opening the screen gets here twice, from ShowDlg and through OnGongdouTogClick. If a
        // living piece already hangs under the inner panel, the method returns, so the curtains
        // are not added a second time.
        if (anim.DicUISkeletonAnim.TryGetValue(GameObject.InstanceId, out var shown) && shown.Any(g => !g.IsDestroyed && g.Transform.Parent == insidePanel.Transform)) return;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = insidePanel.Transform }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = insidePanel.Transform }, GameObject);
    }

    public void OnGongdouTogClick()
    {
        mainPanel.GameObject.SetActive(true);
        UpdateGongdouListView();
        ShowBones();
        publicUI?.SetDescribe(DescribeType.HAREM_FIGHT, DescribePosition.TWO_WORDS);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.HAREMFIGHT) return;
        // Only these two changes matter to the list: the grace count touches one text, a change of
        // the day's counts redraws the rows. Other kinds are ignored.
        switch ((GoudouDataType)type)
        {
            case GoudouDataType.ZadaCountRefresh:
                RefreshCountOfZada();
                break;
            case GoudouDataType.LEFTCOUNT_REFRESH:
                UpdateGongdouListView();
                break;
        }
    }

    public void UpdateGongdouListView()
    {
        // View and item list are emptied together; otherwise RefreshCountOfZada could find an item
        // that is no longer shown.
        gongdouListview.RemoveAll();
        gongdouItemList.Clear();
        // Each rebuild goes back to the top, including one caused by a count refresh while the
        // screen is open.
        gongdouListview.SetViewPosition(0);
        foreach (var row in HaremFightTableManager.Instance.ReturnList())
        {
            if (!row.IsDisplay) continue;
            var item = gongdouListview.AddItemForUnReUse<GongdouItem>(gongdouItemGo);
            item.SetInfo(row);
            gongdouItemList.Add(item);
        }
        // Positions are set once, after the last row has been added.
        gongdouListview.RePostionForUnReUse();
    }

    /// <summary>
    /// Does nothing when the grace row is absent, as when its IsDisplay is false or the list has
    /// not been built.
    /// </summary>
    public void RefreshCountOfZada() => gongdouItemList.FirstOrDefault(static r => r.id == GraceRow)?.ShowZadaCountText();

    public override void OnDestory()
    {
        // Unsubscribes before the object is destroyed, so that no data change reaches a dead
        // dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogGongdou>();
        GameObject.Destroy(GameObject);
    }
}
