/*
 * Prepares the grace dialog once and then reacts to clicks and data changes. Init finds the
 * controls, reads cost and gifts from the constant table and title and rewards from the harem
 * fight table, and subscribes to the harem fight data. A click leads through a confirmation box to
 * a request; the outcome returns through OnDataChange, which turns it into a tip or refreshes the
 * count. The subscription runs from Init to OnDestory, independent of ShowDlg, which handles just
 * the popup and its curtain animations.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// Grace to the whole world: the action's title and description, its cost, the day's graces left of the
/// allowance, the granter's rewards and every receiver's gift. The button asks first, then sends the grace;
/// the answer and another player's grace are tips, also while the dialog is hidden.
/// </summary>
public sealed class DialogWorldZada : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Row and constant ids in two different tables: GraceRow belongs to the harem fight table, the
    /// other two to the constant table.
    /// </summary>
    public const uint GraceRow = 10010, CostConstant = 11043, GiftConstant = 11042;
    public const uint DayCountText = 11717, NoAllowanceTip = 11719, AskTitle = 10222, AskText = 11720, ReceivedTip = 11699;
    public const uint SuccTip = 11698, OwnGradeTip = 10976, MoneyTip = 11718, OtherTip = 11341;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-878.7f, 408.2f), CurtainRightAt = new(859f, 412f);

    private GameObject mainPanel = null!;
    private Button zadaWorldBtn = null!;
    private Text describeTxt = null!, headTxt = null!, dayLeftCountText = null!, moneyRequestText = null!;
    private DialogGongdouData dongdouData = null!;
    /// <summary>
    /// Stays null when the table has no such row; the title and description are then left untouched
    /// and no granter rewards are built.
    /// </summary>
    private HaremFightTableData? tableData;
    /// <summary>
    /// Cost shown on the label and in the question. It is not part of the request call, and it
    /// stays 0 if the constant is missing.
    /// </summary>
    public uint moneyRequest;
    private RectTransform sponsorRewardContent = null!, receiverRewardContent = null!, boneParent = null!;
    private GameObject rewardItemGo = null!;
    private DialogUISkeletonAnim? skeletonAnim;
    /// <summary>
    /// Filled once during Init. UpdateRewardShow appends without clearing, so a second call would
    /// double the cells.
    /// </summary>
    public readonly List<GongdouRewardItem> sponsorRewards = new(), receiverRewards = new();

    public string ShownCount => dayLeftCountText.Content;
    public string ShownCost => moneyRequestText.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        dongdouData = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        // Runs after the data object is fetched, because the count text reads it.
        InitShow();
    }

    private void InitCtrl()
    {
        mainPanel = Ctrl<ZRUIPanel>("Visit").GameObject;
        Presses("CloseButton", () => ShowDlg(false), UISoundEnum.Pub_Return, 0.5f);
        zadaWorldBtn = Clicks("ZadaBtn", OnWorldZadaClick);
        describeTxt = Ctrl<ZRUIText>("DescribeContentText").text;
        headTxt = Ctrl<ZRUIText>("TittleText").text;
        dayLeftCountText = Ctrl<ZRUIText>("DayCountText").text;
        moneyRequestText = Ctrl<ZRUIText>("MoneyCostText").text;
        sponsorRewardContent = Ctrl<ZRUIPanel>("MyRewardContent").Transform;
        receiverRewardContent = Ctrl<ZRUIPanel>("OtherRewardContent").Transform;
        rewardItemGo = Child("RewardItem").GameObject;
        // The template stays hidden; Cell switches on each copy it makes.
        rewardItemGo.SetActive(false);
        boneParent = Child("SkeletonAnimContainer");
        // Checks that the constant exists before reading it, so a missing entry leaves the label
        // as it was.
        if (ConstTableManager.Instance.TryGetValue(CostConstant, out _))
        {
            moneyRequest = ConstTableManager.Instance.GetUintValue(CostConstant);
            moneyRequestText.Content = moneyRequest.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The table row is stored before UpdateRewardShow, which takes the granter's rewards from it.
    /// </summary>
    private void InitShow()
    {
        if (HaremFightTableManager.Instance.TryGetValue(GraceRow, out var row) && row != null)
        {
            tableData = row;
            headTxt.Content = row.HaremFightName ?? string.Empty;
            describeTxt.Content = row.SpecificDescription ?? string.Empty;
        }
        RefreshZadaCountText();
        UpdateRewardShow();
    }

    /// <summary>
    /// Shows graces left, then the allowance: with an allowance of 3 and 1 used, the label ends in
    /// "2 / 3".
    /// </summary>
    public void RefreshZadaCountText() =>
        dayLeftCountText.Content = LanguageTableManager.Instance.GetContent(DayCountText)
            + string.Format(CultureInfo.InvariantCulture, "{0} / {1}", dongdouData.Zada_Count - dongdouData.ZadaCount_AlreadyUsed, dongdouData.Zada_Count);

    private void UpdateRewardShow()
    {
        if (tableData?.ItemArr is { } items)
        {
            var counts = tableData.ItemNumArr ?? [];
            // Items and counts are paired by index. If there are 3 items but 2 counts, the third
            // cell gets an empty count instead of an index error.
            for (int i = 0; i < items.Length; i++) sponsorRewards.Add(Cell(sponsorRewardContent, items[i], i < counts.Length ? counts[i] : string.Empty));
        }
        // The granter's cells are already built at this point, so a missing gift constant costs
        // just the receivers' cells.
        if (!ConstTableManager.Instance.TryGetValue(GiftConstant, out _))
        {
            GameDebugLog.LogError("Const Table is Error At ID = 11042 , check it");
            return;
        }
        // The constant lists item ids without amounts, so each gift is shown with a count of 1.
        foreach (uint id in ConstTableManager.Instance.GetListUintValue(GiftConstant))
            receiverRewards.Add(Cell(receiverRewardContent, id.ToString(CultureInfo.InvariantCulture), "1"));
    }

    /// <summary>
    /// Copies the template under the given parent, reusing its reward component or adding one if it
    /// has none. Init runs before SetInfo so that the cell is set up when its item arrives.
    /// </summary>
    private GongdouRewardItem Cell(RectTransform under, string item, string count)
    {
        var cell = GameObject.Instantiate(rewardItemGo, under);
        cell.SetActive(true);
        var reward = cell.GetComponent<GongdouRewardItem>() ?? cell.AddComponent<GongdouRewardItem>();
        reward.Init();
        reward.SetInfo(item, count);
        return reward;
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Hiding drops the curtains, which lets ShowBones add them again on the next show.
            if (skeletonAnim != null && !skeletonAnim.IsDestroyed) skeletonAnim.Clear(GameObject);
            return;
        }
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(mainPanel, this);
        ShowBones();
    }

    private void ShowBones()
    {
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        // If a live animation is already registered for this object, nothing is added, so showing
        // the dialog twice in a row does not stack a second pair of curtains.
        if (anim.DicUISkeletonAnim.TryGetValue(GameObject.InstanceId, out var shown) && shown.Any(g => !g.IsDestroyed)) return;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = boneParent }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = boneParent }, GameObject);
    }

    /// <summary>No allowance today: a tip; otherwise the question (with the allowance used up the server refuses).</summary>
    private void OnWorldZadaClick()
    {
        if (dongdouData.Zada_Count < 1)
        {
            Tip(NoAllowanceTip);
            return;
        }
        // The question opens from the tween's callback, and its text is built there, with the cost
        // put in place of the placeholder.
        CommonVariable.StartClickScaleTween(zadaWorldBtn, () =>
        {
            var lang = LanguageTableManager.Instance;
            string text = lang.GetContent(AskText).Replace(LanguageTableManager.Placeholder, moneyRequest.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            // MakeSure is the one callback that sends something; the other two get OnBack, which
            // does nothing, so backing out leaves the state unchanged.
            MsgDlg.Show(lang.GetContent(AskTitle), text, MakeSure, OnBack, OnBack, string.Empty, string.Empty);
        });
    }

    /// <summary>
    /// Changes nothing locally: the tip and the new count come later, as ZadaResult and
    /// ZadaCountRefresh in OnDataChange.
    /// </summary>
    private void MakeSure() => ClientContext.Send(CmdZadaAllRequest.Instance.Writer());

    private void OnBack() { }

    /// <summary>
    /// Needs no dialog instance. CountError gives the same tip as the local allowance check, and a
    /// state not listed here shows nothing.
    /// </summary>
    public static void OnWorldZada(ZadaErrorState state)
    {
        switch (state)
        {
            case ZadaErrorState.Succ: Tip(SuccTip); break;
            case ZadaErrorState.CountError: Tip(NoAllowanceTip); break;
            case ZadaErrorState.OwnGradeLow: Tip(OwnGradeTip); break;
            case ZadaErrorState.MoneyRequest: Tip(MoneyTip); break;
            case ZadaErrorState.Other: Tip(OtherTip); break;
        }
    }

    /// <summary>
    /// The meaning of type depends on the data's kind, so other kinds are turned away before the
    /// cast. The when clauses also check the payload: a result without a ZadaErrorState, or a
    /// received grace without a name, is ignored.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.HAREMFIGHT) return;
        switch ((GoudouDataType)type)
        {
            case GoudouDataType.ZadaResult when obj is ZadaErrorState state:
                OnWorldZada(state);
                break;
            case GoudouDataType.ZadaCountRefresh:
                RefreshZadaCountText();
                break;
            case GoudouDataType.ZadaReceived when obj is string name:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(ReceivedTip).Replace(LanguageTableManager.Placeholder, name, StringComparison.Ordinal));
                break;
        }
    }

    private static void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));

    /// <summary>
    /// Ends the subscription from Init and drops the cached instance before the object is
    /// destroyed.
    /// </summary>
    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogWorldZada>();
        GameObject.Destroy(GameObject);
    }
}
