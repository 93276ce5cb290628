/*
 * Runs the present-flower screen: its opening and closing, the flower list, the count and the gift
 * itself. ShowDlg asks for the recipients, rebuilds the flower rows and then settles which flower
 * is chosen; hiding the screen clears every choice. Confirm checks the chosen flower, count and
 * recipient and sends the request, and the answer returns through OnDataChange, which shows the
 * charm and rebuilds the list. The chosen flower's id and count outlive its row, so a rebuild can
 * find it again. While the guide runs, GuidedLists swaps in sample rows and NPCFriendPresentFlower
 * plays the gift without the server.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The present-flower screen: a flower of the bag, a count, a recipient on one of three tabs
/// (friends, strangers, faction members) and the gift request; on the server's success a tip with
/// the charm gained and the list again. During the present-flower guide it offers one guide flower
/// to one sample friend and plays the gift locally.
/// </summary>
[FeatureFace("held by the chat's stranger rows, which pick a recipient on it", User = "chat")]
public sealed partial class DialogPresentFlower : ZRUIDialogBase, ZRUIObserver, IFactionMemberPicker
{
    public const uint GuideFlower = 120001;
    /// <summary>
    /// Key of the constant-table row that holds the lowest level a recipient may have.
    /// </summary>
    public const uint MinLevelConst = 10052;
    /// <summary>
    /// Id of the success text into which the charm gained is inserted.
    /// </summary>
    public const uint GiftTipText = 11794;
    public const string NoFlowerText = "小主，您没有鲜花哦~", NoFlowerChosenTip = "您还没有选择花朵", NoCountTip = "您还没有设置送花数量",
        NoRecipientTip = "请选择送花对象", LevelTooLowTip = "当前选择玩家等级低于送花等级", NoGuideFriendTip = "您还没有选择好友";

    /// <summary>
    /// Init registers and OnDestory unregisters by this one list, so no callback is left behind
    /// when a type is added here.
    /// </summary>
    public static readonly System.Collections.Immutable.ImmutableArray<ZRDataType> ObservedTypes =
        [ZRDataType.FLOWERPRESENT, ZRDataType.COMMONROLEDATAHASHVALUE, ZRDataType.FRIEND, ZRDataType.FACTIONS, ZRDataType.ITEM];

    private Button SelectLeftButton = null!, SelectRightButton = null!, MinButton = null!, MaxButton = null!;
    private Button GiveFlowerConfirmButton = null!;
    private Text FlowerPresentWordText = null!, NoFlowerElementText = null!, ValueText = null!;
    private Image PresentMask = null!;
    private ZRUIListView FlowerZRUIListView = null!;
    private GameObject flowerItemCloneTargetObj = null!;
    /// <summary>
    /// The rows in the order shown; a row's index is also the page number given to the page view.
    /// </summary>
    private readonly List<FlowerItem> flowerItemList = new();
    private ZRUIPageView FlowerItemZRUIPageView = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private DialogItemData dialogItemData = null!;
    private DialogFlowerAnimation dialogFlowerAnimation = null!;

    /// <summary>
    /// Set as the last step of ShowDlg, so during an opening it is still false. TipShow depends on
    /// it.
    /// </summary>
    public bool IsShow { get; private set; }
    /// <summary>
    /// Index of the chosen flower among the rows built, used as its page.
    /// </summary>
    public int CurrentFlowerItemPage { get; private set; }
    public FlowerItem? CurrentSelectFlowerItem { get; private set; }
    /// <summary>
    /// Can be set while there is no row yet: SetSpecialFlower stores the id first, and the rebuild
    /// then looks for its row.
    /// </summary>
    public uint CurrentSelectFlowerID { get; private set; }
    public uint CurrentSelectFlowerCount { get; private set; }
    /// <summary>
    /// True once the guided gift has been played; nothing sets it back, which limits that gift to
    /// once for each instance of the screen.
    /// </summary>
    private bool isGuide;
    /// <summary>
    /// Tells the coming opening that a flower was preselected; ReSetSpecialFlower lowers it again.
    /// </summary>
    private bool isSetSpecial;

    public IReadOnlyList<FlowerItem> FlowerRows => flowerItemList;
    public string CountShown => ValueText.Content;
    public string WordsShown => FlowerPresentWordText.Content;
    /// <summary>
    /// The element keeps its old text while hidden, so its visibility decides, not its content.
    /// </summary>
    public string NoFlowerShown => NoFlowerElementText.GameObject.ActiveSelf ? NoFlowerElementText.Content : "";
    public int FlowerPage => FlowerItemZRUIPageView.CurPage;

    /// <summary>
    /// Finds the controls first, then registers for data changes, and resets last: a callback or
    /// the reset would otherwise meet fields that are still null.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        SelectLeftButton = Clicks("SelectLeftButton", () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_SelectLeft));
        SelectRightButton = Clicks("SelectRightButton", () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_SelectRight));
        FlowerPresentWordText = Ctrl<ZRUIText>("FlowerPresentWordText").text;
        NoFlowerElementText = Ctrl<ZRUIText>("NoFlowerElementText").text;
        PresentMask = Ctrl<ZRUIImage>("PresentMask").image;
        MinButton = Clicks("MinButton", OnMinButtonClick);
        MaxButton = Clicks("MaxButton", OnMaxButtonClick);
        Clicks("PlusButton", OnPlusButtonClick);
        Clicks("MinusButton", OnMinusButtonClick);
        ValueText = Ctrl<ZRUIText>("ValueText").text;
        Presses("GiveFlowerCancelButton", () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_GiveFlowerCanecl));
        GiveFlowerConfirmButton = Clicks("GiveFlowerConfirmButton", OnGiveFlowerConfirmButtonClick);
        FlowerZRUIListView = Ctrl<ZRUIListView>("FlowerZRUIListView");
        flowerItemCloneTargetObj = Child(FlowerZRUIListView, "FlowerItem").GameObject;
        FlowerItemZRUIPageView = FlowerZRUIListView.GameObject.GetOrAddComponent<ZRUIPageView>();
        // Both arrows are assigned before InitPageView, so they are in place when it runs.
        FlowerItemZRUIPageView.m_BtnLeft = SelectLeftButton;
        FlowerItemZRUIPageView.m_BtnRight = SelectRightButton;
        FlowerItemZRUIPageView.InitPageView();
        InitRecipients();
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        dialogFlowerAnimation = ZRUIHelper.Instance.GetInstance<DialogFlowerAnimation>();
        foreach (var type in ObservedTypes) ZRDataSubjectManager.Instance.AddOnChangedCallback(type, this);
        PresentMask.GameObject.GetOrAddComponent<Operation>().OnPointerDownCallBack += _ => ParticleMaskClick();
        ResetCurrentPresentFlowerInfo();
    }

    /// <summary>
    /// The order of the opening matters: the flower list is rebuilt before RefreshDialog, which
    /// picks from its rows, and the guide is reset before RefreshDialog asks whether it runs.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.ITEMGET, ResearchType.None, 500049, false, TaskTargrType.ITEMGET, ResearchType.GrowFlowers, 500088, false);
            Transform.SetAsLastSibling();
            UpdatePublicUI();
            UpdateUISkeletonAnim();
            ResetPlayerListView();
            RefershFlowerListView();
            PresentMask.GameObject.SetActive(false);
            GuideSystem.Instance.ResetDialog(this);
            RefreshDialog();
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_PRESENTFLOWER, true);
        }
        else
        {
            // Asks first whether the animation dialog exists, so that closing doesn't fetch one
            // merely to clear it.
            if (ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>()) ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>().Clear(GameObject);
            // Clearing happens at closing and not at opening, because SetSpecialFlower stores its
            // flower and count before it calls ShowDlg(true).
            ResetCurrentPresentFlowerInfo();
            ZRParticleSystemManager.Clear();
            dialogFlowerAnimation.ShowDlg(false);
            dialogFlowerAnimation.Dispose();
        }
        IsShow = bShow;
    }

    /// <summary>
    /// The first three tabs close this screen and open another; the fourth is this screen itself,
    /// so it is the one lit and has no action.
    /// </summary>
    private void UpdatePublicUI()
    {
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        var lang = LanguageTableManager.Instance;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.GARDEN_GIVE_FLOWERS,
            Title = "writing_Flower_house",
            Tabs = [new(lang.GetContent(DialogGardenFarmBase.GardenTabText), OnGardenFlowerClick), new(lang.GetContent(DialogGardenFarmBase.FlowerArrangingTabText), OnFlowerArrangingClick), new(lang.GetContent(DialogGardenFarmBase.FlowerShowTabText), OnFlowerShowClick), new(lang.GetContent(DialogGardenFarmBase.GiveTabText), null)],
            Lit = 4,
            LeftBg = false,
        });
    }

    /// <summary>
    /// Both animations are registered under this GameObject, the same key by which closing clears
    /// them.
    /// </summary>
    private void UpdateUISkeletonAnim()
    {
        dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        var info = new UISkeletonAnimInfo { Id = 10033, Position = new Vector2(-760, 425), Parent = Transform };
        dialogUISkeletonAnim.AddAnimation(info, GameObject);
        info.Id = 10034;
        info.Position = new Vector2(892, 420);
        dialogUISkeletonAnim.AddAnimation(info, GameObject);
    }

    /// <summary>
    /// Hides this screen before opening the next, so its choices and effects are cleared before the
    /// other one appears.
    /// </summary>
    private void Leave(Action open)
    {
        ShowDlg(false);
        open();
    }

    public void OnGardenFlowerClick() => Leave(static () => Entrances.Open("DialogGarden"));

    public void OnFlowerArrangingClick() => Leave(() => ZRUIHelper.Instance.GetInstance<DialogFlowerArranging>().ShowDlg(true));

    public void OnFlowerShowClick() => Leave(() => ZRUIHelper.Instance.GetInstance<DialogFlowerShow>().ShowDlg(true));

    /// <summary>
    /// Unregisters the callbacks as well, since the data manager would otherwise go on calling a
    /// destroyed screen.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogPresentFlower>();
        foreach (var type in ObservedTypes) ZRDataSubjectManager.Instance.RemoveOnChangedCallback(type, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Passes the data notifications on to the part concerned. While the screen is hidden they are
    /// dropped; nothing is lost for the flowers, as each opening rebuilds them from the bag.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogPresentFlower>()) return;
        switch (eventData.dataType)
        {
            case ZRDataType.FLOWERPRESENT when type == DialogFlowerPresentData.GiveSucceeded:
                if (obj is PresentFlowerResultMessageInfo result) OnGiveFlowerDataChangeAction(result);
                else GameDebugLog.LogError("Please check PresentFlowerResultMessageInfo Data");
                break;
            // A gift or any other change of the bag rebuilds the rows, so the counts shown follow
            // the bag.
            case ZRDataType.ITEM when type == (int)DialogBagDataType.BAGLIST:
                RefershFlowerListView();
                break;
            case ZRDataType.FRIEND:
                OnFriendDataChange(type, obj);
                break;
            case ZRDataType.FACTIONS when type == (int)DialogFactionsDataType.MemberList:
                OnRefreshFactionMemberDataChangeAction();
                break;
        }
    }

    /// <summary>
    /// Also called by Init, after InitRecipients has found the recipient controls that
    /// ResetRecipients writes to.
    /// </summary>
    private void ResetCurrentPresentFlowerInfo()
    {
        CurrentSelectFlowerCount = 0;
        CurrentSelectFlowerItem = null;
        CurrentSelectFlowerID = 0;
        ValueText.Content = "0";
        ResetRecipients();
    }

    // ---- the flower list ----

    private static Dictionary<uint, uint> CreateNPCFlowerDic() => new() { [GuideFlower] = 1 };

    /// <summary>
    /// The guide's rows stand until its gift is played: up to the give button, so a list or bag answer
    /// that comes late never puts the player's own flowers and friends under the guided gift.
    /// </summary>
    private bool GuidedLists => GuideSystem.Instance.IsShowPresentFlowerGuide() || !isGuide && GuideSystem.Instance.IsPresentFlowerBtnGuide();

    /// <summary>
    /// Rebuilds the rows from the bag, or from the guide's single flower, and restores the choice
    /// by id. If the chosen flower is still there, it keeps its count, lowered to what is left; if
    /// not, the first row is chosen; with no rows the choice is emptied.
    /// </summary>
    public void RefershFlowerListView()
    {
        FlowerZRUIListView.RemoveAll();
        flowerItemList.Clear();
        var source = GuidedLists ? CreateNPCFlowerDic()
            : dialogItemData.GetSpecialMaterialItem(ItemType.MATERIAL, ItemMaterialType.FLOWERARRANGEMENT);
        if (source.Count == 0)
        {
            NoFlowerElementTextShow(true, NoFlowerText);
            CurrentSelectFlowerID = 0;
            CurrentSelectFlowerItem = null;
            return;
        }
        NoFlowerElementTextShow(false, " ");
        CurrentFlowerItemPage = 0;
        FlowerItem? match = null;
        // Counts only the rows really built. If the first of three ids is skipped, the second gets
        // index 0, so the index always fits flowerItemList.
        int n = 0;
        foreach (var (id, count) in source)
        {
            if (!ItemTableManager.Instance.TryGetValue(id, out var item))
            {
                GameDebugLog.LogError("Please chekc this ID:" + id);
                continue;
            }
            // An item that isn't in the flower table gets no row, and this is not logged.
            if (!FlowerChahuaTableManager.Instance.TryGetValue(id, out var flower)) continue;
            var row = FlowerZRUIListView.AddItemForUnReUse<FlowerItem>(flowerItemCloneTargetObj);
            row.RefreshFlowerItemData(new FlowerItemDataInfo(id, count, item.Name, flower.FlowerCharmValue, flower.FlowerIntimacy));
            flowerItemList.Add(row);
            if (id == CurrentSelectFlowerID)
            {
                CurrentFlowerItemPage = n;
                match = row;
            }
            n++;
        }
        FlowerZRUIListView.RePostionForUnReUse();
        FlowerItemZRUIPageView.UpdatePageView();
        if (match == null)
        {
            // The old row has been removed from the list. With null here, the next choice neither
            // unmarks it nor takes the new row for one already chosen.
            CurrentSelectFlowerItem = null;
            if (flowerItemList.Count > 0) flowerItemList[0].SetDefaultFlowerItem();
            else
            {
                CurrentSelectFlowerID = 0;
                FlowerPresentWordText.Content = "";
                SetCount(0);
            }
            return;
        }
        CurrentSelectFlowerItem = match;
        match.ActiveSelectState(true);
        FlowerItemZRUIPageView.GoToPage(CurrentFlowerItemPage);
        // With 10 chosen and 3 left after a gift the count becomes 3; with 2 chosen it stays 2.
        if (match.flowerCount < CurrentSelectFlowerCount) SetCount(match.flowerCount);
    }

    /// <summary>The opening's last step: the first flower unless the guide runs or a flower was preselected (that one stays, its count, words and page shown).</summary>
    private void RefreshDialog()
    {
        if (GuideSystem.Instance.IsShowPresentFlowerGuide()) return;
        // The preselected flower must keep its place; choosing the first row here would replace
        // it.
        if (isSetSpecial)
        {
            ReSetSpecialFlower();
            return;
        }
        // the list already chose its first row: choosing it again would only log that it is chosen
        if (flowerItemList.Count > 0 && CurrentSelectFlowerItem != flowerItemList[0]) flowerItemList[0].SetDefaultFlowerItem();
    }

    /// <summary>
    /// Finishes an opening with a preselected flower. The flag is lowered first, so the next
    /// ordinary opening starts with the first flower again.
    /// </summary>
    private void ReSetSpecialFlower()
    {
        isSetSpecial = false;
        if (CurrentSelectFlowerItem == null)
        {
            if (flowerItemList.Count > 0) flowerItemList[0].SetDefaultFlowerItem();
            return;
        }
        // The rebuild restores a found flower's row but not its words, so words, count and page
        // are written here.
        ValueText.Content = CurrentSelectFlowerCount.ToString(CultureInfo.InvariantCulture);
        RefreshFlowerWord();
        FlowerItemZRUIPageView.GoToPage(CurrentFlowerItemPage);
    }

    /// <summary>Opens the screen with a flower chosen (the flower show's give).</summary>
    public void SetSpecialFlower(uint flowerID)
    {
        // Id and count must be set before ShowDlg, whose list rebuild searches for the id; a
        // flower missing from the bag gives way to the first row.
        isSetSpecial = true;
        CurrentSelectFlowerID = flowerID;
        SetCount(1);
        ShowDlg(true);
    }

    /// <summary>
    /// Makes a row the chosen flower and sets the count back to 1, since a count picked for one
    /// flower may exceed what is owned of another.
    /// </summary>
    public void SetCurrentSelectFlower(FlowerItem row)
    {
        // During the guide only the row, its mark and the shown "1" change. The id and count
        // fields stay untouched, as the guided gift uses the constant flower and a count of 1.
        if (GuideSystem.Instance.IsShowPresentFlowerGuide())
        {
            CurrentSelectFlowerItem?.ActiveSelectState(false);
            CurrentSelectFlowerItem = row;
            row.ActiveSelectState(true);
            ValueText.Content = "1";
            return;
        }
        if (CurrentSelectFlowerItem != null)
        {
            // Choosing the same row again returns early, so a count already picked isn't thrown
            // back to 1.
            if (CurrentSelectFlowerItem == row && CurrentSelectFlowerID == row.flowerID)
            {
                GameDebugLog.LogError("Current == FlowerItem  ID:" + row.flowerID);
                return;
            }
            CurrentSelectFlowerItem.ActiveSelectState(false);
        }
        CurrentSelectFlowerItem = row;
        CurrentSelectFlowerID = row.flowerID;
        row.ActiveSelectState(true);
        SetCount(1);
    }

    public void RefreshFlowerWord() =>
        FlowerPresentWordText.Content = CurrentSelectFlowerItem != null && FlowerChahuaTableManager.Instance.TryGetValue(CurrentSelectFlowerItem.flowerID, out var row) ? row.FlowerWords : "";

    /// <summary>
    /// Keeps the number and its text equal. The guide writes ValueText directly instead, which
    /// leaves the number that Confirm reads unchanged.
    /// </summary>
    private void SetCount(uint count)
    {
        CurrentSelectFlowerCount = count;
        ValueText.Content = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Moves the count between 1 and the number owned. With 5 owned, PLUS turns 4 into 5 and leaves
    /// 5; MINUS turns 2 into 1 and leaves 1; MIN turns 4 into 1 but leaves 0; MAX gives 5. The "c
    /// &gt;= 2" also keeps the unsigned count from wrapping below zero.
    /// </summary>
    public void RefreshFlowerCount(FlowerGiveCountValueOperaType op)
    {
        // Read from the bag at each press, not from the row, so a change of the bag counts at
        // once.
        uint owned = dialogItemData.GetItemCount(CurrentSelectFlowerID);
        uint c = CurrentSelectFlowerCount;
        c = op switch
        {
            FlowerGiveCountValueOperaType.PLUS when c < owned => c + 1,
            FlowerGiveCountValueOperaType.MINUS when c >= 2 => c - 1,
            FlowerGiveCountValueOperaType.MIN when c != 0 => 1,
            FlowerGiveCountValueOperaType.MAX => owned,
            _ => c,
        };
        SetCount(c);
    }

    /// <summary>
    /// Showing the text also empties the words and sets the count to 0, so Confirm can't send a
    /// count left from earlier. Hiding it returns before the given text is used.
    /// </summary>
    private void NoFlowerElementTextShow(bool isShow, string text)
    {
        NoFlowerElementText.GameObject.SetActive(isShow);
        if (!isShow) return;
        NoFlowerElementText.Content = text;
        FlowerPresentWordText.Content = "";
        SetCount(0);
    }

    private void TipShow(string text)
    {
        if (IsShow) TipManager.Instance.ShowTip(text);
    }

    private void ParticleMaskClick() => PresentMask.GameObject.SetActive(false);

    public void OnPlusButtonClick()
    {
        RefreshFlowerCount(FlowerGiveCountValueOperaType.PLUS);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_Plus);
    }

    public void OnMinusButtonClick()
    {
        RefreshFlowerCount(FlowerGiveCountValueOperaType.MINUS);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_Minus);
    }

    public void OnMinButtonClick() => CommonVariable.Press(MinButton, () =>
    {
        RefreshFlowerCount(FlowerGiveCountValueOperaType.MIN);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_Min);
    });

    public void OnMaxButtonClick() => CommonVariable.Press(MaxButton, () =>
    {
        RefreshFlowerCount(FlowerGiveCountValueOperaType.MAX);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_Max);
    });

    /// <summary>The guide's give-button step is read at the press: the guide's own tap handler has moved past it by the time the press's tween ends.</summary>
    public void OnGiveFlowerConfirmButtonClick()
    {
        bool guided = GuideSystem.Instance.IsPresentFlowerBtnGuide();
        CommonVariable.Press(GiveFlowerConfirmButton, () => Confirm(guided));
    }

    public void Confirm() => Confirm(GuideSystem.Instance.IsPresentFlowerBtnGuide());

    /// <summary>At the guide's give-button step the local gift; otherwise the checks in order (flower, count, recipient, level), each with its tip, then the gift request.</summary>
    private void Confirm(bool guided)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_GiveFlowerConfirm);
        if (guided)
        {
            NPCFriendPresentFlower(GuideFlower, 1);
            return;
        }
        if (CurrentSelectFlowerItem == null)
        {
            TipManager.Instance.ShowTip(NoFlowerChosenTip);
            return;
        }
        if (CurrentSelectFlowerCount == 0)
        {
            TipManager.Instance.ShowTip(NoCountTip);
            return;
        }
        if (ChosenRecipient() is not { } recipient)
        {
            TipShow(NoRecipientTip);
            return;
        }
        // A level equal to the minimum is enough: with a minimum of 30, level 30 is sent and 29
        // gets the tip.
        if (recipient.Level >= MinimumLevel()) ClientGiveFlowerToOtherDataCmd(recipient.Id);
        else TipManager.Instance.ShowTip(LevelTooLowTip);
    }

    /// <summary>
    /// Reads the limit from the constant table. A missing row, or one whose type isn't "I", is
    /// logged and gives 0, which lets every level pass.
    /// </summary>
    private static uint MinimumLevel()
    {
        if (!ConstTableManager.Instance.TryGetValue(MinLevelConst, out var row))
        {
            GameDebugLog.LogError("The ConstTableData can't find this ID:" + MinLevelConst);
            return 0;
        }
        if (row.Type != "I")
        {
            GameDebugLog.LogError("Error,please check constTableDataVariable");
            return 0;
        }
        return row.UintValue;
    }

    /// <summary>
    /// Sends the request with the recipient's kind taken from the current tab. Confirm must have
    /// checked the flower first, as the chosen row is used here without a null check.
    /// </summary>
    private void ClientGiveFlowerToOtherDataCmd(string playerId)
    {
        var type = CurrentPlayerToggleTypeValue switch
        {
            PlayerToggleType.FACTION => FlowerPresentType.GIVE_TO_FACTION,
            PlayerToggleType.STRANGE => FlowerPresentType.GIVE_TO_STRANGER,
            _ => FlowerPresentType.GIVE_TO_FRIEND,
        };
        var row = CurrentSelectFlowerItem!;
        ClientContext.Send(CmdFlowerGiveDataRequestData.Instance.Writer(
            new CmdGiveFlowerRequestMessageData(playerId, type, row.flowerID, row.flowerName, CurrentSelectFlowerCount, row.flowerWord)));
    }

    /// <summary>
    /// Reached only for a success, since the shared data stops a refusal before notifying. The
    /// rebuild keeps the chosen flower if some are left.
    /// </summary>
    private void OnGiveFlowerDataChangeAction(PresentFlowerResultMessageInfo result)
    {
        var lang = LanguageTableManager.Instance;
        TipManager.Instance.ShowTip(lang.ReplaceWord(lang.GetContent(GiftTipText), result.AddGlmour.ToString(CultureInfo.InvariantCulture)));
        RefershFlowerListView();
    }

    /// <summary>The guided gift to the sample friend: played here, once per screen, without a message.</summary>
    public void NPCFriendPresentFlower(uint flowerID, uint count)
    {
        // Covers a second press as well as the two ways in, Confirm and the guide's own button.
        if (isGuide) return;
        if (!FlowerChahuaTableManager.Instance.TryGetValue(flowerID, out var flower))
        {
            GameDebugLog.LogError("FlowerChaHua table not have this key:" + flowerID);
            return;
        }
        // The checks come before the first change, so a refused try leaves the rows as they were
        // and can be repeated after a friend is chosen.
        if (CurrentSelectGoodFriendItem == null)
        {
            TipManager.Instance.ShowTip(NoGuideFriendTip);
            return;
        }
        // The gain is reckoned here, as no server answer will bring it: 1 flower with an intimacy
        // of 5 adds 5.
        CurrentSelectGoodFriendItem.RefreshPlayerIntimacy(count * flower.FlowerIntimacy);
        CurrentSelectFlowerItem?.NPCRefreshFlowerCount(count);
        FlowerPresentWordText.Content = "";
        ValueText.Content = "0";
        ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>().ShowPresendFlowerSuccessEffect(flowerID);
        FlowerZRUIListView.RemoveAll();
        flowerItemList.Clear();
        // Set only after the gift has played, so the earlier returns don't use it up. From here on
        // the give-button step alone no longer keeps the sample rows in GuidedLists.
        isGuide = true;
        ClearGoodFriendListView();
    }

    public void OnGuideGiveFlowerConfirmButtonClick() => NPCFriendPresentFlower(GuideFlower, 1);
}
