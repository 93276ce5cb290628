/*
 * Lets the player choose a gift and a number of pieces and sends them through DialogCompanion. The
 * chosen row, its id and the piece count are the state shared by the list, the present panel and
 * the confirm button. SetSelectGift records the choice, the give button opens the panel with one
 * piece, RefreshFlowerCount changes the number and the confirm button sends it. The outcome comes
 * back in OnDataChange, which either readies the panel for another gift or closes it and drops the
 * choice. List rows are made anew on each rebuild, so the id, not the row object, carries a choice
 * across.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The gifts for the companion screen's companion: every gift item with the pieces held; a chosen
/// one opens the present panel with the pieces to give, the intimacy they add and the gifts left
/// today, and its confirm gives them through the companion screen. Make and buy lead to where gifts
/// come from. The server's answer tells the day's gifts and the pieces still held.
/// </summary>
public sealed class DialogNPCGift : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// The step asked of RefreshFlowerCount; NONE falls through to its default case and leaves the
    /// count as it is.
    /// </summary>
    public enum GiftGiveCountValueOperaType { NONE = 0, PLUS = 1, MINUS = 2, MIN = 3, MAX = 4 }

    public const string IconAtlas = "Icon_Companion", NoGiftChosenTip = "请选择要赠送的礼物", DayLimitTip = "今日送礼次数已经用完，请明日再来",
        GivenTip = "赠送礼物成功", NotGivenTip = "赠送礼物失败";
    /// <summary>
    /// Used with ItemType.INTERACTION to select gifts both from the bag and from the item table.
    /// The two queries in RefreshNPCGiftListView must keep the same pair, or held pieces would not
    /// match the rows.
    /// </summary>
    public const byte GiftChildType = 1;

    public Image NPCGiftBGImage = null!, NPCGiftMask = null!, NPCGiftPresentMask = null!, NPCGiftPresentImage = null!, GiftIconImage = null!, GiftIconImageBg = null!;
    public Button CloseNPCGiftButton = null!, NPCGiftMakeButton = null!, NPCGiftBuyButton = null!, NPCGiftGiveButton = null!, PlayWayButton = null!,
        CloseNPCGiftImageButton = null!, MaxButton = null!, PlusButton = null!, MinusButton = null!, GiveGiftCancelButton = null!, GiveGiftConfirmButton = null!;
    public Text PlayWayButton_Text = null!, NPCNoGiftDisplayText = null!, ValueText = null!, GiftIconNameText = null!, GiftAddIntimacyText = null!, GiftTodayGiveCountText = null!;
    public ZRUIListView NPCGiftListView = null!;
    public GameObject nPCGiftItemCloneTargetObj = null!;
    public readonly List<NPCGiftItem> nPCGiftItemList = new();
    public DialogCompanion dialogCompanion = null!;
    public DialogCompanionData dialogCompanionData = null!;
    public DialogItemData dialogItemData = null!;
    public DialogCourtData dialogCourtData = null!;
    public DialogUISkeletonAnim? dialogUISkeletonAnim;
    public DialogPublicUI? dialogPublicUI;

    /// <summary>
    /// Points to a row of the current list, so it goes stale on a rebuild until
    /// RefreshNPCGiftListView sets it again from the id.
    /// </summary>
    public NPCGiftItem? CurrentSelectNPCGiftItem { get; private set; }
    /// <summary>
    /// 0 means no gift is chosen. It can become 0 while CurrentSelectNPCGiftItem is still set, so
    /// the give button and the present panel test both.
    /// </summary>
    public uint CurrentSelectNPCGiftID { get; private set; }
    /// <summary>
    /// Pieces to give. RefreshNPCGiftPresentImage puts it back to 1 and RefreshFlowerCount changes
    /// it from there.
    /// </summary>
    public uint CurrentGiftCount { get; private set; }
    public bool IsShow { get; private set; }

    /// <summary>
    /// Looking at the image alone is enough, because ShowPresent switches it and its mask together.
    /// </summary>
    public bool PresentShown => NPCGiftPresentImage.GameObject.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        NPCGiftBGImage = Ctrl<ZRUIImage>("NPCGiftBGImage").image;
        NPCGiftMask = Ctrl<ZRUIImage>("NPCGiftMask").image;
        CloseNPCGiftButton = Clicks("CloseNPCGiftButton", OnCloseButtonClick);
        NPCGiftMakeButton = Presses("NPCGiftMakeButton", () =>
        {
            dialogCourtData.Entrance_DialogComposeItem();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_GiftMake);
        });
        NPCGiftBuyButton = Presses("NPCGiftBuyButton", () =>
        {
            // The step back is taken for this dialog before the shop is shown, so it does not act
            // on a screen opened after it.
            ZRNavigationSystem.Instance.Back(this);
            ShopScreens.ShowCompanionGifts();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_GiftBuy);
        });
        NPCGiftGiveButton = Presses("NPCGiftGiveButton", OnGiveButtonClick);
        PlayWayButton = Presses("PlayWayButton", () =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Compainion_ShowTip);
            var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
            // The description is moved under this dialog before it is shown, so that it appears
            // within this screen.
            bar.SetChildDescribeParent(Transform);
            bar.ShowChildDescribe(true);
        });
        PlayWayButton_Text = Child(PlayWayButton, "Text").GameObject.GetComponent<Text>()!;
        NPCGiftListView = Ctrl<ZRUIListView>("NPCGiftListView");
        // The template that RefreshNPCGiftListView clones for each row of the list.
        nPCGiftItemCloneTargetObj = Child(NPCGiftListView, "NPCGiftItem").GameObject;
        NPCGiftPresentMask = Ctrl<ZRUIImage>("NPCGiftPresentMask").image;
        NPCGiftPresentImage = Ctrl<ZRUIImage>("NPCGiftPresentImage").image;
        NPCNoGiftDisplayText = Ctrl<ZRUIText>("NPCNoGiftDisplayText").text;
        CloseNPCGiftImageButton = Clicks("CloseNPCGiftImageButton", () =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Compainion_CloseGiftComfirm);
            ShowPresent(false);
        });
        MaxButton = Presses("MaxButton", () =>
        {
            RefreshFlowerCount(GiftGiveCountValueOperaType.MAX);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Qui_Max);
        });
        PlusButton = Clicks("PlusButton", () =>
        {
            RefreshFlowerCount(GiftGiveCountValueOperaType.PLUS);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Qui_Plus);
        });
        MinusButton = Clicks("MinusButton", () =>
        {
            RefreshFlowerCount(GiftGiveCountValueOperaType.MINUS);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Qui_Minus);
        });
        ValueText = Ctrl<ZRUIText>("ValueText").text;
        GiftIconImage = Ctrl<ZRUIImage>("GiftIconImage").image;
        GiftIconImageBg = Ctrl<ZRUIImage>("GiftIconImageBg").image;
        GiftIconNameText = Ctrl<ZRUIText>("GiftIconNameText").text;
        GiftAddIntimacyText = Ctrl<ZRUIText>("GiftAddIntimacyText").text;
        GiftTodayGiveCountText = Ctrl<ZRUIText>("GiftTodayGiveCountText").text;
        GiveGiftCancelButton = Presses("GiveGiftCancelButton", () =>
        {
            ShowPresent(false);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Qui_GiveFlowerCanecl);
        });
        GiveGiftConfirmButton = Presses("GiveGiftConfirmButton", OnConfirmButtonClick);
        dialogCourtData = ZRDataSubjectManager.Instance.GetData<DialogCourtData>();
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        // Requests go out through this dialog: GetGift for the day's gifts and GiveGift for the
        // confirm.
        dialogCompanion = ZRUIHelper.Instance.GetInstance<DialogCompanion>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        // A press on the outer mask leaves the screen through the navigation system, while a press
        // on the present panel's mask closes only that panel and keeps the choice.
        NPCGiftMask.GameObject.GetOrAddComponent<Operation>().OnPointerDownCallBack += _ => ZRNavigationSystem.Instance.Back(this);
        NPCGiftPresentMask.GameObject.GetOrAddComponent<Operation>().OnPointerDownCallBack += _ => ShowPresent(false);
        ShowPresent(false);
        RefreshNPCGiftListView();
    }

    private void ShowPresent(bool show)
    {
        NPCGiftPresentMask.GameObject.SetActive(show);
        NPCGiftPresentImage.GameObject.SetActive(show);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Read by OnDataChange: while it is false, bag changes are not drawn and no result tip is
        // shown.
        IsShow = bShow;
        if (!bShow)
        {
            // The row is unmarked before its reference is dropped; afterwards nothing here could
            // reach it. Clearing the id too keeps the next rebuild from choosing the gift again.
            CurrentSelectNPCGiftItem?.SetSelectState(false);
            CurrentSelectNPCGiftItem = null;
            CurrentSelectNPCGiftID = 0;
            dialogUISkeletonAnim?.Clear(GameObject);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.AccompanyProps, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        UpdateUISkeletonAnim();
        ZRUIHelper.Instance.GetInstance<DialogPublicUI>().PlayAnimation(true);
        GuideSystem.Instance.ResetDialog(this);
        // Rebuilt on each show because bag changes are skipped while the dialog is hidden.
        RefreshNPCGiftListView();
        ZRUIHelper.Instance.GetInstance<DialogPublicUI>().SetChildDescribe(DescribeType.COMPANION_GIFT, DescribePosition.TWO_WORDS);
        dialogCompanion.GetGift(); // the day's gifts asked on every showing (not only at set-up)
    }

    /// <summary>The top bar for this screen (its return leads to the court); showing does not call it.</summary>
    public void UpdatePublicUI()
    {
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Title = "writing_accompany",
            ReturnTo = CourtScreens.Court,
            LeftBg = false,
        });
    }

    public void UpdateUISkeletonAnim()
    {
        dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // Left and right pieces sit at x -598 and 598 from the background image. They are added
        // under this GameObject, the same one hiding passes to Clear, so the two calls must keep
        // using the same object.
        var info = new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = new Vector2(-598, 422), Parent = NPCGiftBGImage.Transform };
        dialogUISkeletonAnim.AddAnimation(info, GameObject);
        info.Id = DialogUISkeletonAnim.SecondaryCurtainRight;
        info.Position = new Vector2(598, 425);
        dialogUISkeletonAnim.AddAnimation(info, GameObject);
    }

    /// <summary>The list and the present panel again (the compose screen calls it when the bag changes).</summary>
    public void RefreshGift()
    {
        // The list goes first: it replaces the chosen row object and may drop the id, and the
        // panel reads both.
        RefreshNPCGiftListView();
        RefreshNPCGiftPresentImage();
    }

    /// <summary>Every gift item of the table in order with the pieces held (0 when none); a chosen gift no longer held loses its id.</summary>
    public void RefreshNPCGiftListView()
    {
        NPCGiftListView.RemoveAll();
        nPCGiftItemList.Clear();
        NPCGiftListView.SetViewPosition(0);
        var held = dialogItemData.GetSpecialMaterialItem((uint)ItemType.INTERACTION, GiftChildType);
        // Only the id is cleared here, which is enough for the present panel and the give button
        // to treat the gift as not chosen.
        if (CurrentSelectNPCGiftID != 0 && !held.ContainsKey(CurrentSelectNPCGiftID)) CurrentSelectNPCGiftID = 0;
        // Walks the item table and not the bag, so gifts the player lacks also get a row;
        // GetValueOrDefault turns their missing entry into 0.
        foreach (var row in ItemTableManager.Instance.GetSpecialItemTableDataList(ItemType.INTERACTION, GiftChildType))
        {
            var item = NPCGiftListView.AddItemForUnReUse<NPCGiftItem>(nPCGiftItemCloneTargetObj);
            item.RefreshItem(new NPCGiftItemDataInfo(row.Id, row.Name, row.Icon, held.GetValueOrDefault(row.Id)));
            nPCGiftItemList.Add(item);
            // Moves the choice from the discarded row to its replacement with the same id.
            if (CurrentSelectNPCGiftID != 0 && row.Id == CurrentSelectNPCGiftID) CurrentSelectNPCGiftItem = item;
        }
        // The rows are laid out once all of them have been added.
        NPCGiftListView.RePostionForUnReUse();
    }

    /// <summary>
    /// Expects a row already filled by RefreshItem, since the id is read from its data. The former
    /// row is unmarked here; the new row's own mark is not set by this method.
    /// </summary>
    public void SetSelectGift(NPCGiftItem item)
    {
        CurrentSelectNPCGiftItem?.SetSelectState(false);
        CurrentSelectNPCGiftItem = item;
        CurrentSelectNPCGiftID = item.CurrentItemDataInfo.NPCGiftID;
    }

    public void ShowGIftItemInfoView()
    {
        ItemTips.Show(CurrentSelectNPCGiftID, true, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AwaNeedFragment);
    }

    private void OnGiveButtonClick()
    {
        // Both parts of the choice are needed: the panel draws from the row's data, while counting
        // and sending use the id.
        if (CurrentSelectNPCGiftItem != null && CurrentSelectNPCGiftID != 0)
        {
            ShowPresent(true);
            RefreshNPCGiftPresentImage();
        }
        else TipManager.Instance.ShowTip(NoGiftChosenTip);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_GiftGive);
    }

    /// <summary>The chosen gift's icon, frame and name, one piece, its intimacy and the gifts left today; nothing without a chosen gift or its icon.</summary>
    public void RefreshNPCGiftPresentImage()
    {
        // Leaves the panel's contents and the count untouched when there is nothing to draw.
        if (CurrentSelectNPCGiftItem is not { } item || CurrentSelectNPCGiftID == 0 || string.IsNullOrEmpty(item.CurrentItemDataInfo.NPCGiftIconID)) return;
        var info = item.CurrentItemDataInfo;
        ImageExtend.SetRes(GiftIconImage, UtilityConfig.Icon_CompanionSpritePath, IconAtlas, info.NPCGiftIconID);
        if (ItemTableManager.Instance.TryGetValue(info.NPCGiftID, out var row)) CommonVariable.SetItemIconBg(GiftIconImageBg, row, true, false, 1f);
        GiftIconNameText.Content = info.NPCGiftName;
        // Each redraw starts again from one piece, also when the bag changes while the panel is
        // open, so a number picked before is not kept.
        CurrentGiftCount = 1;
        ValueText.Content = "1";
        RefreshGiftAddInitmacyText(info.NPCGiftID, 1);
        uint max = dialogCompanionData.CompanionTableVariable.MaxPresentGiftCountOneDay, given = dialogCompanionData.CurrentCompanionNPCDayGiveCount;
        // The comparison guards an unsigned subtraction. With a limit of 5 and 6 given, 5 - 6
        // would wrap to 4294967295; this shows 0. With 2 given it shows 3.
        GiftTodayGiveCountText.Content = (max > given ? max - given : 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The intimacy of <paramref name="pieces"/> pieces: the gift's per piece, times the liked coefficient cut per piece.</summary>
    public static uint GiftIntimacy(uint npcId, uint giftId, uint pieces)
    {
        // A gift without a compose row adds no intimacy, whatever the coefficient.
        uint per = ComposeItemTableManager.Instance.TryGetValue(giftId, out var compose) ? compose.AddIntimacy : 0;
        // The cast cuts the fraction before the pieces are multiplied. At 15 per piece and a
        // coefficient of 1.5, 22.5 becomes 22, so 3 pieces give 66, not the 67 that cutting the
        // total of 67.5 would give.
        if (CompanionTypeTableManager.Instance.IsNPCBeInterestedNPCGiftID(npcId, giftId, out float coefficient)) per = (uint)(per * coefficient);
        // A product beyond the uint range wraps around without an exception.
        return unchecked(per * pieces);
    }

    /// <summary>
    /// Uses the companion current at the time of the call, since whether a gift is liked depends on
    /// the companion.
    /// </summary>
    public void RefreshGiftAddInitmacyText(uint giftId, uint pieces) =>
        GiftAddIntimacyText.Content = GiftIntimacy(dialogCompanionData.CurrentCompanionNPCID, giftId, pieces).ToString(CultureInfo.InvariantCulture);

    public void RefreshFlowerCount(GiftGiveCountValueOperaType operation)
    {
        // Read from the bag on each step, so the upper limit follows pieces gained or spent since
        // the panel opened.
        uint held = dialogItemData.GetItemCount(CurrentSelectNPCGiftID);
        // A case whose guard fails falls to the default and keeps the count. With 3 held, PLUS
        // goes 1, 2, 3 and then stays at 3; MINUS goes from 2 to 1 and stays there; MAX jumps
        // straight to the number held.
        CurrentGiftCount = operation switch
        {
            GiftGiveCountValueOperaType.PLUS when CurrentGiftCount < held => CurrentGiftCount + 1,
            GiftGiveCountValueOperaType.MINUS when CurrentGiftCount >= 2 => CurrentGiftCount - 1,
            GiftGiveCountValueOperaType.MIN => 1,
            GiftGiveCountValueOperaType.MAX => held,
            _ => CurrentGiftCount,
        };
        // The intimacy and the number are both drawn from the new count, so they must follow the
        // switch.
        RefreshGiftAddInitmacyText(CurrentSelectNPCGiftID, CurrentGiftCount);
        ValueText.Content = CurrentGiftCount.ToString(CultureInfo.InvariantCulture);
    }

    private void OnConfirmButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Qui_GiveFlowerConfirm);
        // When the day's count equals the limit, the tip is shown and no request is sent.
        if (dialogCompanionData.CurrentCompanionNPCDayGiveCount == dialogCompanionData.CompanionTableVariable.MaxPresentGiftCountOneDay)
        {
            TipManager.Instance.ShowTip(DayLimitTip);
            return;
        }
        // The panel stays open and no pieces are taken off here; what follows is decided by
        // OnDataChange when the answer comes.
        dialogCompanion.GiveGift(CurrentSelectNPCGiftID, CurrentGiftCount);
    }

    private void OnCloseButtonClick()
    {
        // The companion screen is shown before this one is left.
        dialogCompanion.ShowDlg(true);
        ZRNavigationSystem.Instance.Back(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    /// <summary>
    /// Handles two signals: a changed bag list and the answer to a gift. A null eventData matches
    /// neither and ends at the second check.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType == ZRDataType.ITEM && type == (int)DialogBagDataType.BAGLIST)
        {
            // A hidden dialog can skip this, as ShowDlg(true) rebuilds the list itself.
            if (!IsShow) return;
            RefreshNPCGiftListView();
            RefreshNPCGiftPresentImage();
            return;
        }
        // The answer must carry a bool; with any other payload the tips and the clean-up below are
        // both skipped.
        if (eventData?.dataType != ZRDataType.ROLE || type != (int)CompanionNPCMessageType.GIVE_GIFT || obj is not bool result) return;
        // Only the tips and the sound depend on visibility; the list and the choice are brought up
        // to date even while hidden.
        if (IsShow)
        {
            if (result)
            {
                TipManager.Instance.ShowTip(GivenTip);
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_Friend);
            }
            else TipManager.Instance.ShowTip(NotGivenTip);
        }
        // Keeps the choice for another gift only if the bag still holds pieces and the companion
        // data reports a non-zero count; the pattern also fails when TempItemIDCount is null. A
        // refused gift is judged in the same way, since result is not tested here.
        if (CurrentSelectNPCGiftID != 0 && dialogItemData.GetItemCount(CurrentSelectNPCGiftID) != 0 && dialogCompanionData.TempItemIDCount is { ItemCount: not 0 })
        {
            RefreshNPCGiftListView();
            RefreshNPCGiftPresentImage();
            return;
        }
        ShowPresent(false);
        RefreshNPCGiftListView();
        // Cleared after the rebuild, because with the id still set the rebuild could point the row
        // reference at a new row again.
        CurrentSelectNPCGiftItem = null;
        CurrentSelectNPCGiftID = 0;
    }

    /// <summary>
    /// Mirrors Init: the helper's instance and both data registrations are removed, so changes no
    /// longer reach this dialog once its object is destroyed.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogNPCGift>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        GameObject.Destroy(GameObject);
    }
}
