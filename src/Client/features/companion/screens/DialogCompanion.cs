/*
 * Runs the companion screen as an observer of the role data. Init binds the controls, button
 * actions, page view and data callback; ShowDlg(true) then sets up the top bar and sends the
 * requests. Replies return through OnDataChange, which acts only while the screen is shown and
 * starts the page refresh, the music or the awards dot. The current companion lives both here as a
 * record and in the shared DialogCompanionData as an id, and CurrentRecordLoaded checks the two
 * together before a date or a gift. ShowDlg(false) clears the figures, while OnDestory ends the
 * data callback.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// One companion at a time, paged sideways: its figure, names, grade and title, intimacy progress,
/// grade bonus, liked gifts and strategy award, with the buttons to chat, date, gifts, the stroll,
/// the titles, the details, the awards and the day ranking, and the companion music list. Each
/// showing asks for the list, the music and the claimed awards; the pages follow the list's reply.
/// </summary>
[FeatureFace("held by the court stroll: its top bar's return target and the companion it strolls with", User = "main_city")]
public sealed partial class DialogCompanion : ZRUIDialogBase, ZRUIObserver
{
    public const string DateLockedTip = "亲密度1级开启", NoTitleLog = "Error, please check accompany_intimacy table：",
        PageCountError = "Error,please check NPC Date", NoRowLog = "CurrentNPC ID is null, ready to return";
    /// <summary>
    /// The first id is checked against the function entrance table before the board with the second
    /// is opened.
    /// </summary>
    public const uint DayRankFunction = 10011, DayRankBoard = 1016;
    /// <summary>
    /// Both are in seconds: how long a pressed arrow stays shielded, and how long a button's
    /// picture is punched.
    /// </summary>
    public const float ArrowShield = 0.5f, PulseSeconds = 0.2f;

    public Image m_ImgCompanionBg = null!, GoodFeelingAwardRedDotImage = null!, PalaceRambleImage = null!, MusicListImage = null!, TalkImage = null!,
        NPCTalkDotImage = null!, DateImage = null!, GiftImage = null!, NPCItemDragImage = null!, NPCHeartValueImage = null!, ProgressValueImage = null!,
        CompanionMask = null!, StrategyAwardIconImage = null!, StrategyPieceFlag = null!, AwardButton_Image = null!, m_ImgGuideDialogCompanion = null!;
    public Button GoodFeelingAwardButton = null!, GoodFeelingDayRankButton = null!, PalaceRambleButton = null!, ChooseMusicButton = null!, NPCTalkButton = null!,
        NPCDateButton = null!, NPCGiftButton = null!, NPCCompanionTitleButton = null!, NPCSearchButton = null!, LeftMoveButton = null!, RightMoveButton = null!,
        NPCRoughlyButton = null!, StrategyInfoButton = null!, AwardButton = null!;
    public Text IntimacyOpenInfoText = null!, NPCTitleLevelText = null!, NPCCompanionTitleText = null!, NPCValueText = null!, CompanionNPCNameText = null!,
        musicText = null!, NPCInfoNameText = null!, NPCNameAdditionValueText = null!, NPCNameAdditionValueText2 = null!, NPCNameIntereastItemNameText = null!,
        NPCNameIntereastItemName2Text = null!;
    public ZRUIListView CompanionNPCListView = null!, CompanionMusicListView = null!;

    /// <summary>
    /// The index in this list is the page number; while the list is empty, the next list reply
    /// builds the pages.
    /// </summary>
    public readonly List<CompanionNPCItem> companionNPCItemList = new();
    public GameObject companionNPCItemCloneTargetObj = null!;
    public ZRUIPageView CompanionNPCItemZRUIPageView = null!;
    /// <summary>
    /// Holds the rows now in the music list view, and is emptied and refilled together with it in
    /// RefreshMusicList.
    /// </summary>
    public readonly List<CompanionMusicItem> companionMusicItemList = new();
    public GameObject companionMusicItemCloneTargetObj = null!;
    /// <summary>
    /// The first sits on the mask; the second sits on the page list and gets its drag handlers when
    /// the pages are created.
    /// </summary>
    public Operation buttonClickOperation = null!, operation = null!;
    /// <summary>
    /// Null until the first showing fetches it, which is why hiding and animating both allow for
    /// null.
    /// </summary>
    public DialogPublicUI? dialogPublicUI;
    public DialogCompanionData dialogCompanionData = null!;
    /// <summary>
    /// Where the latest drag began and ended, as pointer positions with z set to 0; a drag event
    /// without data leaves them as they were.
    /// </summary>
    public Vector3 lastposition, currentPostion;

    /// <summary>The record of the companion on the current page; none before the first list.</summary>
    public CompanionNPCInfo? CurrentCompanionNPCInfo { get; private set; }

    /// <summary>
    /// Gates OnDataChange: a reply that arrives while the screen is hidden is dropped here, and the
    /// next showing asks for the data again.
    /// </summary>
    public bool IsDialogShow { get; private set; }

    /// <summary>The roster row of the current companion; none until one was found.</summary>
    public CompanionTypeTableData? CurrentCompanionTypeTableData { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_ImgCompanionBg = Img("CompanionBg");
        GoodFeelingAwardButton = Ctrl<ZRUIButton>("GoodFeelingAwardButton").button;
        GoodFeelingAwardRedDotImage = Img("GoodFeelingAwardRedDotImage");
        GoodFeelingDayRankButton = Ctrl<ZRUIButton>("GoodFeelingDayRankButton").button;
        PalaceRambleImage = Img("PalaceRambleImage");
        PalaceRambleButton = Ctrl<ZRUIButton>("PalaceRambleButton").button;
        ChooseMusicButton = Ctrl<ZRUIButton>("ChooseMusicButton").button;
        MusicListImage = Img("MusicListImage");
        TalkImage = Img("TalkImage");
        NPCTalkButton = Ctrl<ZRUIButton>("NPCTalkButton").button;
        NPCTalkDotImage = Img("NPCTalkDotImage");
        DateImage = Img("DateImage");
        NPCDateButton = Ctrl<ZRUIButton>("NPCDateButton").button;
        GiftImage = Img("GiftImage");
        NPCGiftButton = Ctrl<ZRUIButton>("NPCGiftButton").button;
        IntimacyOpenInfoText = Txt("IntimacyOpenInfoText");
        NPCItemDragImage = Img("NPCItemDragImage");
        NPCHeartValueImage = Img("NPCHeartValueImage");
        NPCTitleLevelText = Txt("NPCTitleLevelText");
        NPCCompanionTitleText = Txt("NPCCompanionTitleText");
        NPCCompanionTitleButton = Ctrl<ZRUIButton>("NPCCompanionTitleButton").button;
        NPCValueText = Txt("NPCValueText");
        ProgressValueImage = Img("ProgressValueImage");
        NPCSearchButton = Ctrl<ZRUIButton>("NPCSearchButton").button;
        CompanionMask = Img("CompanionMask");
        CompanionNPCNameText = Txt("CompanionNPCNameText");
        LeftMoveButton = Ctrl<ZRUIButton>("LeftMoveButton").button;
        RightMoveButton = Ctrl<ZRUIButton>("RightMoveButton").button;
        musicText = Txt("MusicText");
        NPCRoughlyButton = Ctrl<ZRUIButton>("NPCRoughlyButton").button;
        NPCInfoNameText = Txt("NPCInfoNameText");
        NPCNameAdditionValueText = Txt("NPCNameAdditionValueText");
        NPCNameAdditionValueText2 = Txt("NPCNameAdditionValueText2");
        NPCNameIntereastItemNameText = Txt("NPCNameIntereastItemNameText");
        NPCNameIntereastItemName2Text = Txt("NPCNameIntereastItemName2Text");
        StrategyAwardIconImage = Img("StrategyAwardIconImage");
        StrategyPieceFlag = Img("StrategyPieceFlag");
        StrategyInfoButton = Ctrl<ZRUIButton>("StrategyInfoButton").button;
        var award = Ctrl<ZRUIButton>("AwardButton");
        AwardButton = award.button;
        // The Image on the award button's own object; ShowRow draws the strategy award's
        // background on it.
        AwardButton_Image = award.GameObject.GetComponent<Image>()!;
        CompanionNPCListView = Ctrl<ZRUIListView>("CompanionNPCListView");
        companionNPCItemCloneTargetObj = Child(CompanionNPCListView, "CompanionNPCItem").GameObject;
        CompanionMusicListView = Ctrl<ZRUIListView>("CompanionMusicListView");
        companionMusicItemCloneTargetObj = Child(CompanionMusicListView, "CompanionMusicItem").GameObject;
        m_ImgGuideDialogCompanion = Img("GuideDialogCompanionImg");
        // Must be set before the first showing, because the requests, the awards dot and the page
        // refresh work with this model.
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        BindButtons();
        // Registered from Init until OnDestory rather than per showing, so callbacks also come in
        // while the screen is hidden.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        buttonClickOperation = CompanionMask.GameObject.GetOrAddComponent<Operation>();
        buttonClickOperation.OnPointerDownCallBack += static _ => { };
        MusicListImage.GameObject.SetActive(false);
        // Needs the list and both arrows, so it follows their lookup; CreateNPCList later updates
        // this page view once the pages exist.
        CompanionNPCItemZRUIPageView = CompanionPager.Bind(CompanionNPCListView, LeftMoveButton, RightMoveButton);
        // Pages get their content directly through RefreshItem, so a call to this callback is
        // unexpected and merely logged.
        CompanionNPCListView.onUpdateItem = static (_, index) => GameDebugLog.LogError("Test,dateIndex is:" + index);
        operation = CompanionNPCListView.GameObject.GetOrAddComponent<Operation>();
    }

    private Image Img(string name) => Ctrl<ZRUIImage>(name).image;

    private Text Txt(string name) => Ctrl<ZRUIText>(name).text;

    /// <summary>
    /// The actions read the current companion when they run, not when they are bound, so binding
    /// before any data has arrived works.
    /// </summary>
    private void BindButtons()
    {
        CommonVariable.Presses(GoodFeelingAwardButton, () =>
        {
            ShieldSelectableTools.ShieldSelectable(GoodFeelingAwardButton, 0.5f, ShieldSelectableType.ENABLE);
            ZRUIHelper.Instance.GetInstance<DialogCompanionAward>().ShowDlg(true);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_GoodFeelAward);
        });
        CommonVariable.Presses(GoodFeelingDayRankButton, () =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_GoodFeelDay);
            ShieldSelectableTools.ShieldSelectable(GoodFeelingDayRankButton, 0.5f, ShieldSelectableType.ENABLE);
            // The ranking opens only if the entrance check passes; otherwise nothing more happens
            // here.
            if (FunctionEntranceTableManager.Instance.CanOpen(DayRankFunction, true)) RankScreens.Show(DayRankBoard);
        });
        PalaceRambleButton.OnClick.AddListener(() => Pulse(PalaceRambleButton, PalaceRambleImage, () =>
        {
            ShowPalaceRambleDialog();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_PalaceWalk);
        }));
        ChooseMusicButton.OnClick.AddListener(OnChooseMusicButtonClick);
        NPCTalkButton.OnClick.AddListener(() => Pulse(NPCTalkButton, TalkImage, () =>
        {
            // Hiding this screen first also clears its figures; they are built again from the list
            // reply after the next showing.
            ShowDlg(false);
            ZRUIHelper.Instance.GetInstance<DialogNPCChat>().ShowDlg(true);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_Chat);
        }));
        NPCDateButton.OnClick.AddListener(OnNPCDateButtonClick);
        // Unlike the chat and the details, the gift dialog opens without hiding this screen, so
        // the figures stay.
        NPCGiftButton.OnClick.AddListener(() => Pulse(NPCGiftButton, GiftImage, () =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_Gift);
            ZRUIHelper.Instance.GetInstance<DialogNPCGift>().ShowDlg(true);
        }));
        NPCCompanionTitleButton.OnClick.AddListener(OnTitleButtonClick);
        NPCSearchButton.OnClick.AddListener(OnTitleButtonClick);
        CommonVariable.Presses(NPCRoughlyButton, () =>
        {
            ShowDlg(false);
            ZRUIHelper.Instance.GetInstance<DialogCompanionDetails>().ShowDlg(true);
        });
        CommonVariable.Presses(StrategyInfoButton, null);
        CommonVariable.Presses(AwardButton, () =>
        {
            // Does nothing until a roster row has been found, since the award's id comes from that
            // row.
            if (CurrentCompanionTypeTableData is { } row) ItemTips.Show(row.CompanionNPCStrategyAwardID, false, null);
        });
    }

    /// <summary>The button shielded 0.5 s, its picture punched to 1.1 in 0.2 s, then the action.</summary>
    private static void Pulse(Button button, Image picture, Action action)
    {
        // The 0.5 s shield outlasts the 0.2 s punch, so a second tap cannot start another run
        // before the first action has begun.
        ShieldSelectableTools.ShieldSelectable(button, 0.5f, ShieldSelectableType.ENABLE);
        ZRTweenAction.Instance.DoButtonScale(picture.Transform, Vector3.One, new Vector3(1.1f, 1.1f, 1f), PulseSeconds, action);
    }

    /// <summary>
    /// Does the work of Pulse in separate steps, because the loading and grade checks must come
    /// between the shield and the punch; a refused tap then shows no animation.
    /// </summary>
    public void OnNPCDateButtonClick()
    {
        ShieldSelectableTools.ShieldSelectable(NPCDateButton, 0.5f, ShieldSelectableType.ENABLE);
        // not loaded yet: the tap is ignored and the list asked for again
        if (!CurrentRecordLoaded(out var info)) return;
        // A grade of 0 ends with the tip, while grade 1 or higher goes on to the date dialog.
        if (info.CurrentPerpetualIntimacyGradle == 0)
        {
            TipManager.Instance.ShowTip(DateLockedTip);
            return;
        }
        ZRTweenAction.Instance.DoButtonScale(DateImage.Transform, Vector3.One, new Vector3(1.1f, 1.1f, 1f), PulseSeconds, () =>
        {
            ZRUIHelper.Instance.GetInstance<DialogNPCDating>().ShowDlg(true);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_Data);
        });
    }

    /// <summary>The current record and its entry in the model; false (asking for the list again) while either is missing.</summary>
    private bool CurrentRecordLoaded(out CompanionNPCInfo info)
    {
        // The caller receives the model's entry, looked up by the id of the record on screen, so
        // it works with what the model holds now.
        if (CurrentCompanionNPCInfo is { } current && dialogCompanionData.CompanionNPCInfoDic.TryGetValue(current.NPCID, out info!)) return true;
        // The caller must not use info after false; the request sent next lets a later tap succeed
        // once the list has arrived.
        info = null!;
        ClientGetCompanionNPCInfoDataCmd();
        return false;
    }

    private void OnTitleButtonClick()
    {
        ShieldSelectableTools.ShieldSelectable(NPCCompanionTitleButton, 0.5f, ShieldSelectableType.ENABLE);
        // Before a companion has been shown there is no record, and the model's item id is used
        // instead.
        ZRUIHelper.Instance.GetInstance<DialogIntimacyTitleShow>().Show(CurrentCompanionNPCInfo?.NPCItemID ?? dialogCompanionData.CurrentCompanionNPCItemID);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_Title);
    }

    public void OnChooseMusicButtonClick()
    {
        // The button is a toggle: an open list is only closed, without being rebuilt.
        if (MusicListImage.GameObject.ActiveSelf)
        {
            MusicListImage.GameObject.SetActive(false);
            return;
        }
        // The rows are rebuilt before the list appears; selecting the current one also calls for
        // its music to play.
        RefreshMusicList();
        MusicListImage.GameObject.SetActive(true);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Set before RefreshDialog sends its requests, because OnDataChange ignores replies while
        // this is false.
        IsDialogShow = bShow;
        if (!bShow)
        {
            // Figures do not outlive a hide; the list reply after the next showing creates the
            // current page's figure anew.
            CompanionFigurePage.ClearAll(companionNPCItemList, dialogPublicUI);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Accompany, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // As the last sibling, the screen is drawn over the others under the same parent.
        Transform.SetAsLastSibling();
        UpdatePublicUI();
        RefreshDialog();
        dialogPublicUI?.PlayAnimation(true);
        GuideSystem.Instance.ResetDialog(this);
    }

    private void UpdatePublicUI()
    {
        // The bar is fetched once and kept, but its title, parent and return target are set at
        // each showing, since it is a shared instance.
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.COMPANION,
            Title = "writing_accompany",
            LeftBg = false,
            Parent = m_ImgCompanionBg.Transform,
        });
    }

    /// <summary>Asks for the list, the music and both claimed-award lists; the awards dot; the music list hidden.</summary>
    public void RefreshDialog()
    {
        var writers = CmdCompanionNPCMessageRequestData.Instance;
        // The reply to this request is what builds or rebinds the pages; until then the screen
        // keeps what it had.
        ClientGetCompanionNPCInfoDataCmd();
        ClientContext.Send(writers.SetCompanionMusicWriter(CompanionNPCMessageType.GET_CURRENT_BGMMUSICID, 0));
        ClientContext.Send(writers.GetCompanionDataWriter(CompanionNPCMessageType.GET_DAY_AWARD));
        ClientContext.Send(writers.GetCompanionDataWriter(CompanionNPCMessageType.GET_PERPETUAL_AWARD));
        // This first value comes from the data already held; OnDataChange works it out again as
        // the replies come in.
        RefreshAwardRedDot();
        // The list begins each showing closed, and its rows are made when the player opens it or a
        // music change is confirmed.
        MusicListImage.GameObject.SetActive(false);
    }

    public void ClientGetCompanionNPCInfoDataCmd() =>
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetCompanionDataWriter(CompanionNPCMessageType.GET_NPCINFO));

    /// <summary>
    /// The dot is worked out from the model at each call and no state is kept here, so it can be
    /// called at any time after Init.
    /// </summary>
    public void RefreshAwardRedDot() => GoodFeelingAwardRedDotImage.GameObject.SetActive(dialogCompanionData.GetCompanionAwardRedDotInDialogCompanion());

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A null eventData ends here too, because its missing type compares as different from
        // ROLE.
        if (!IsDialogShow || eventData?.dataType != ZRDataType.ROLE) return;
        switch ((CompanionNPCMessageType)type)
        {
            case CompanionNPCMessageType.SET_CURRENT_BGMMUSICID:
                // Rebuilding the rows selects the newly set music, and that selection starts it
                // and writes its name.
                RefreshMusicList();
                break;
            case CompanionNPCMessageType.GET_CURRENT_BGMMUSICID:
                uint id = dialogCompanionData.CurrentCompanionBGMMusicID;
                // The music is started directly here, as the list may have no rows yet; an id of 0
                // or one missing from the table leaves the sound as it is. The player is given the
                // row's MusicNumber as text, not the music id.
                if (id != 0 && AccompanyMusicTableManager.Instance.TryGetValue(id, out var music))
                    PWAudioPlayer.Instance.PlayBGM(music.MusicNumber.ToString(CultureInfo.InvariantCulture), true);
                break;
            case CompanionNPCMessageType.GET_NPCINFO:
                OnRefreshNPCInfoDataChange();
                break;
        }
        // Runs after each reply that passes the guard, so the claimed-award replies, which have no
        // case above, still update the dot.
        RefreshAwardRedDot();
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogCompanion>();
        // Without this the data manager would keep calling a screen whose object is destroyed on
        // the next step.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>Asks for the companion's gifts of the day (12).</summary>
    public void GetGift() =>
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetCompanionGiftDataWriter(CompanionNPCMessageType.GET_GIFT));

    /// <summary>Gives gifts to the current companion (11); ignored while the companion is not loaded.</summary>
    public void GiveGift(uint giftID, uint giftCount)
    {
        // When the companion is not loaded, no gift is sent; the check has already asked for the
        // list, and the player has to give the gift again.
        if (!CurrentRecordLoaded(out var info)) return;
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GiveGiftWriter(CompanionNPCMessageType.GIVE_GIFT, new CompanionNPCGiftInfo(info.NPCID, giftID, giftCount, 0)));
    }

    /// <summary>Asks to change the music (24); the music already chosen sends nothing.</summary>
    public void SetCompanionBGMMusic(uint musicID)
    {
        // Nothing is switched locally: a new choice is heard only when the reply comes back
        // through OnDataChange and rebuilds the list.
        if (musicID == dialogCompanionData.CurrentCompanionBGMMusicID) return;
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.SetCompanionMusicWriter(CompanionNPCMessageType.SET_CURRENT_BGMMUSICID, musicID));
    }

    /// <summary>
    /// Handed to each music row as its select callback, so the row that is selected writes its own
    /// name here.
    /// </summary>
    public void OnMusicChanged(string musicName) => musicText.Content = musicName;

    public void ShowCompanionAward() => ShowDlg(true);

    /// <summary>The stroll: this screen hidden, the stroll asked for the companion's item and shown; a companion without a roster row stops there.</summary>
    public void ShowPalaceRambleDialog()
    {
        ShowDlg(false);
        var info = CurrentCompanionNPCInfo;
        if (info == null || !CompanionTypeTableManager.Instance.TryGetValue(info.NPCID, out var row))
        {
            GameDebugLog.LogError(NoRowLog);
            // Only a missing record is worth a new request; a missing roster row is a gap in the
            // table that the list would not fill.
            if (info == null) ClientGetCompanionNPCInfoDataCmd();
            return;
        }
        // The stroll's data is requested under the roster's photo id, before its screen is opened.
        ClientContext.Send(GetNpcRambleDataSend.Instance.Writer(row.CompanionNPCPhotoID));
        CourtScreens.ShowRamble();
    }

    /// <summary>A row per music of the table, the current one selected (which plays it and names it).</summary>
    public void RefreshMusicList()
    {
        uint current = dialogCompanionData.CurrentCompanionBGMMusicID;
        // The view and the list of rows are emptied together, or the selection loop below would
        // also visit rows that have been removed.
        CompanionMusicListView.RemoveAll();
        companionMusicItemList.Clear();
        foreach (uint id in AccompanyMusicTableManager.Instance.GetAllMusicID())
        {
            var row = CompanionMusicListView.AddItemForUnReUse<CompanionMusicItem>(companionMusicItemCloneTargetObj);
            row.RefreshItem(id, OnMusicChanged);
            companionMusicItemList.Add(row);
        }
        CompanionMusicListView.RePostionForUnReUse();
        // Selection waits until the rows have been added and placed; if no id matches, all stay in
        // the normal look and the music is left alone.
        foreach (var row in companionMusicItemList)
            if (row.musicID == current) row.SetSelectState();
    }
}
