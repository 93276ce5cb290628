/*
 * Binds the date screen's controls once in Init and redraws them from the shared companion and
 * item data each time ShowDlg(true) runs RefreshDialog. The local model fills the bubble, grade,
 * title and slots at once, while the keepsake and the day's remaining interactions are requested
 * last and drawn when their answers arrive. Two timers run apart from this: playerSayWordTimer
 * hides the speech bubble and interactImageTimer hides the interaction picture, and both are
 * disposed before a new one is started. Init must come before the other methods, since they use
 * the controls and data objects it fetches. OnDestory undoes its subscriptions and stops both
 * timers.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// A date with the current companion: its figure, the player's speech bubble with a random line,
/// the intimacy title, grade and bar, three interaction slots with the pieces held, the interactions
/// left today with a buy button and, from intimacy grade 2, the keepsake panel (level, eight stars,
/// bonus, cost, keepsakes held, upgrade). Every show rebuilds from the model and asks for the
/// keepsake and the interactions left; their answers fill the panel and the count.
/// </summary>
public sealed partial class DialogNPCDating : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Both counts are tied to the control names looked up in Init: slots are numbered from 1
    /// (NPCGiftImage1 to NPCGiftImage3), stars from 0 (StarBgImage0 to StarBgImage7). Raising a
    /// count needs matching controls in the layout.
    /// </summary>
    public const int SlotCount = 3, StarCount = 8;
    /// <summary>
    /// The first two are ids of rows in the constants table, not the seconds or the maximum
    /// themselves; those are read through ConstTableManager. KeepsakeItem is an item id, used to
    /// count the keepsakes in the bag.
    /// </summary>
    public const uint SpeechSecondsConstant = 11053, DailyInteractionsConstant = 11036, KeepsakeItem = 104000;
    /// <summary>
    /// KeepsakeGrade is inclusive: RefreshIntimacyGrade opens the panel at grade 2 and keeps it
    /// closed at grade 1.
    /// </summary>
    public const uint InteractionPrice = 20, KeepsakeGrade = 2, KeepsakeCap = 720;
    public const uint GivenTipId = 11696, UpgradedTipId = 11695, LevelCapTipId = 11761, BuyQuestionId = 11479, NoGoldTipId = 10302;
    /// <summary>
    /// CostText marks its number with %s, which string.Format does not fill in; the count has to be
    /// put there by replacing the mark.
    /// </summary>
    public const string NoInteractionLeftTip = "今日互动次数已满", InteractionsFullTip = "今日剩余互动次数已满", KeepsakeFullTip = "信物等级已满",
        BoughtTip = "购买成功", SpeedUpFailedTip = "加速失败", CostText = "消耗信物：%s个";
    public const string GiftPayloadLog = "Please check you obj is as giveGiftInNPCDatingMessage", KeepsakePayloadLog = "Please check you obj is as upgradeKeepsakeInNPCDating",
        CountPayloadLog = "Please check you obj is as giveGiftCountInNPCDatingMessage", OtherNpcLog = "Error,please check npcItemID",
        NoTitleLog = "Error, please check accompany_intimacy table";
    /// <summary>
    /// Units differ here: the two slot times are in seconds, while InteractionShowMs is in
    /// milliseconds and goes to Timer unscaled.
    /// </summary>
    public const float SlotShieldSeconds = 0.5f, SlotPulseSeconds = 0.1f, InteractionShowMs = 3500f;
    public const string KeepsakeAtlas = "DialogCompanion_1", InteractionFolder = "Texture/Public/ArtLargeImage/";

    /// <summary>One of the eight keepsake stars.</summary>
    public sealed class StarComponent
    {
        /// <summary>
        /// Parent of StarShineImage, which Init looks up beneath it, so switching this object off
        /// hides the shine as well.
        /// </summary>
        public Image StarBgImage = null!;
        public Image StarShineImage = null!;
    }

    /// <summary>One interaction slot: the item it gives and the pieces held as last read.</summary>
    public sealed class NPCGiftComponent
    {
        /// <summary>
        /// Stays 0 until RefreshDateInteractionGift finds a table row for the slot;
        /// RefreshNPGGiftCount takes 0 as an unfilled slot and skips it.
        /// </summary>
        public uint NPCGiftID;
        public uint NPCGiftCount;
        public Image NPCGiftImage = null!;
        public Button NPCGiftButton = null!;
        public Text NPCGiftIconCountText = null!;
    }

    public Image NPCDatingBGImage = null!, PlayerSayWordsImage = null!, UpgradeImage = null!, NPCHeartValueImage = null!, ProgressValueImage = null!,
        InteractFrameImage = null!, InteractImage = null!;
    public Button PlayerButton = null!, UpgradeButton = null!, NPCCompanionTitleButton = null!, NPCSearchButton = null!, SurplusButton = null!;
    public Text PlayerSayWordsText = null!, KeepsakeLVText = null!, OpenInfoText = null!, AdditionText = null!, KeepsakeCountText = null!,
        UpgradeSpendKeepsakeCountText = null!, NPCTitleLevelText = null!, NPCCompanionTitleText = null!, NPCValueText = null!, SurplusCountText = null!;
    /// <summary>
    /// GetLockObj is what shows when the keepsake panel is open, the opposite of OpenInfoText.
    /// NPCDragonTrans is emptied whenever the figure is built or cleaned, so nothing lasting may be
    /// placed under it.
    /// </summary>
    public GameObject GetLockObj = null!, NPCDragonTrans = null!, PlayerModelTrans = null!;
    public RawImage PlayerModelRawImage = null!;
    public readonly List<StarComponent> starComponentList = new();
    public readonly List<NPCGiftComponent> npcGiftComponentList = new();
    public DialogPublicUI? dialogPublicUI;
    public DialogItemData dialogItemData = null!;
    public DialogCompanionData dialogCompanionData = null!;

    /// <summary>A timed date's countdown; nothing sets it.</summary>
    public CountDownTools? DateCountDownTools { get; set; }
    public bool IsDialogShow { get; private set; }
    public uint MoneyID { get; set; }
    public uint MoneyCount { get; set; }
    public long dateEndTime { get; set; }
    /// <summary>
    /// The count as last passed to RefershSurplusCount, kept uncapped even when the text shows the
    /// maximum instead.
    /// </summary>
    public uint currentDayGiveGiftCount;
    /// <summary>
    /// Not null only between StartTimer and TimeDispose, which makes disposing it repeatedly
    /// harmless.
    /// </summary>
    public Timer? playerSayWordTimer;
    /// <summary>
    /// In seconds, read from the constants table in Init; StartTimer multiplies it by 1000 for the
    /// timer.
    /// </summary>
    public float playerSayWordsImageDisappearTime { get; set; }
    public Timer? interactImageTimer;

    /// <summary>
    /// The companion is known by two ids. This one is the key of CompanionNPCInfoDic and of the
    /// figure's table row.
    /// </summary>
    private uint CurrentNpc => dialogCompanionData.CurrentCompanionNPCID;

    /// <summary>
    /// The companion's item id, the key for its chat lines, its keepsake picture and both requests
    /// sent by RefreshDialog. Swapping it with CurrentNpc compiles, as both are uint, but looks up
    /// other rows.
    /// </summary>
    private uint CurrentItem => dialogCompanionData.CurrentCompanionNPCItemID;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        NPCDatingBGImage = Img("NPCDatingBGImage");
        PlayerButton = Clicks("PlayerButton", OnPlayerButtonClick);
        PlayerSayWordsImage = Img("PlayerSayWordsImage");
        PlayerSayWordsText = Txt("PlayerSayWordsText");
        KeepsakeLVText = Txt("KeepsakeLVText");
        OpenInfoText = Txt("OpenInfoText");
        PlayerModelRawImage = Ctrl<ZRUIRawImage>("PlayerModelRawImage").rawImage;
        AdditionText = Txt("AdditionText");
        KeepsakeCountText = Txt("KeepsakeCountText");
        UpgradeSpendKeepsakeCountText = Txt("UpgradeSpendKeepsakeCountText");
        UpgradeButton = Presses("UpgradeButton", OnUpgradeButtonClick);
        NPCHeartValueImage = Img("NPCHeartValueImage");
        NPCTitleLevelText = Txt("NPCTitleLevelText");
        NPCCompanionTitleText = Txt("NPCCompanionTitleText");
        NPCCompanionTitleButton = Clicks("NPCCompanionTitleButton", OnNPCCompanionTitleButtonClick);
        NPCValueText = Txt("NPCValueText");
        ProgressValueImage = Img("ProgressValueImage");
        NPCSearchButton = Clicks("NPCSearchButton", OnNPCCompanionTitleButtonClick);
        SurplusButton = Presses("SurplusButton", OnSurplusButtonClick);
        SurplusCountText = Txt("SurplusCountText");
        UpgradeImage = Img("UpgradeImage");
        InteractFrameImage = Img("InteractFrameImage");
        InteractImage = Img("InteractImage");
        // Cleared first so that a repeated Init does not append a second set of slots;
        // RefreshDateInteractionGift finds slots by position.
        npcGiftComponentList.Clear();
        for (int k = 1; k <= SlotCount; k++)
        {
            // A for loop has one k shared by all the lambdas made in it. Without this copy each
            // slot's button would pass 4, the value k holds when the loop has ended.
            int index = k;
            npcGiftComponentList.Add(new NPCGiftComponent
            {
                NPCGiftImage = Img("NPCGiftImage" + k),
                NPCGiftButton = Clicks("NPCGiftIconImage" + k, () => OnNPCGiftButtonClick(index)),
                NPCGiftIconCountText = Txt("NPCGiftIconCountText" + k),
            });
        }
        starComponentList.Clear();
        for (int k = 0; k < StarCount; k++)
        {
            var bg = Img("StarBgImage" + k);
            starComponentList.Add(new StarComponent { StarBgImage = bg, StarShineImage = Child<Image>(bg, "StarShineImage") });
        }
        // These three are found by path below the background image, so renaming or moving an
        // object on the way breaks the lookup.
        GetLockObj = Child(NPCDatingBGImage, "LeftPanel/UnlockPanel/GetLockObj").GameObject;
        NPCDragonTrans = Child(NPCDatingBGImage, "NPCTrans/NPCDragonTrans").GameObject;
        PlayerModelTrans = Child(NPCDatingBGImage, "PlayerTrans/PlayerModelTrans").GameObject;
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Registers this dialog for role and item changes. OnDestory removes the same two
        // registrations, so a type added here needs its removal there.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        playerSayWordsImageDisappearTime = ConstTableManager.Instance.GetFloatValue(SpeechSecondsConstant);
        // Starts with the keepsake panel closed, because the companion's grade is only looked at
        // by RefreshIntimacyGrade when the dialog is shown.
        OpenConfessionUI(false);
        InteractFrameImage.GameObject.SetActive(false);
    }

    private Text Txt(string name) => Ctrl<ZRUIText>(name).text;

    private Image Img(string name) => Ctrl<ZRUIImage>(name).image;

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        IsDialogShow = bShow;
        if (!bShow)
        {
            // Hiding stops the bubble's timer and destroys the figure; the next show builds both
            // again in RefreshDialog.
            TimeDispose();
            CleanNPCSkeletonAnim();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.NpcDating, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        ShowInFront(UpdatePublicUI);
        RefreshDialog();
    }

    public void UpdatePublicUI()
    {
        // The top bar is fetched on the first call and kept in dialogPublicUI for later ones.
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.COMPANION_DATE,
            Title = "writing_yuehui",
            LeftBg = false,
        });
    }

    /// <summary>Everything anew: the bubble, the keepsake gate, the companion's intimacy, the slots, the figure, then the keepsake and the count asked for.</summary>
    public void RefreshDialog()
    {
        RefreshRandomSayWord();
        // RefreshRandomSayWord has already started the timer; this call disposes that one and
        // starts a fresh one, so still a single timer runs.
        StartTimer();
        RefreshIntimacyGrade();
        RefreshCurrentNPC();
        RefreshDateInteractionGift();
        CreateNPCSkeletonAnim(CurrentNpc, NPCDragonTrans);
        // Both requests go out after everything local is drawn, so the screen does not wait for
        // the answers.
        ClientGetKeepsakeInNPCDatingCmd(CurrentItem);
        ClientGetDayGiveGiftCountInNPCDatingCmd(CurrentItem);
    }

    public void ResetDialog() => TimeDispose();

    /// <summary>
    /// Ends the timer without touching the bubble's visibility, and does nothing when no timer
    /// runs. StartTimer, TimeEnd, hiding and OnDestory all rely on that.
    /// </summary>
    public void TimeDispose()
    {
        playerSayWordTimer?.Dispose();
        playerSayWordTimer = null;
    }

    public void CleanNPCSkeletonAnim() => NPCDragonTrans.DestroyAllChilds(true);

    /// <summary>The companion's figure under a copy of the anchor, playing idle; nothing while the anchor still holds one or without a roster row.</summary>
    public void CreateNPCSkeletonAnim(uint npcID, GameObject npcDragonTrans)
    {
        npcDragonTrans.DestroyAllChilds(true);
        // Instantiate below copies the anchor together with its children, so an old figure still
        // hanging there would be duplicated inside the new copy. Leaving here prevents that.
        if (npcDragonTrans.Transform.ChildCount > 0) return;
        if (!CompanionTypeTableManager.Instance.TryGetValue(npcID, out var row)) return;
        var copy = GameObject.Instantiate(npcDragonTrans, npcDragonTrans.Transform);
        copy.Name = CompanionFigurePage.CopyName;
        copy.Transform.LocalScale = npcDragonTrans.Transform.LocalScale;
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(row.CompanionNPCPhotoID, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false, row.CompanionNPCName);
        if (armature == null)
        {
            GameDebugLog.LogError("Error,no figure for the companion " + npcID);
            return;
        }
        // An armature without content is not asked to play, but it is still scaled and placed like
        // the others.
        if (!armature.IsEmpty) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        // Reached only when a figure was built. The 100 in x and y replaces the scale taken from
        // the anchor above, and the position is an offset from the anchor, being its child.
        copy.Transform.LocalScale = new Vector3(100, 100, 0);
        copy.Transform.LocalPosition = new Vector3(280, -450, 0);
    }

    public void RefreshNPCDragonAndPlayerModels(uint npcID) => CreateNPCSkeletonAnim(npcID, NPCDragonTrans);

    public void OnPlayerButtonClick() => RefreshRandomSayWord();

    /// <summary>The bubble shown with a new random line of the companion, its timer restarted.</summary>
    public void RefreshRandomSayWord()
    {
        ActivePlayerSayWordsImage(true);
        StartTimer();
        PlayerSayWordsText.Content = CompanionRandomChatTableManager.Instance.GetPlayerRandomText(CurrentItem);
    }

    public void ActivePlayerSayWordsImage(bool isActive) => PlayerSayWordsImage.GameObject.SetActive(isActive);

    public void StartTimer()
    {
        // The earlier timer has to go first; left running, it would hide the bubble in the middle
        // of the new line's time.
        TimeDispose();
        var timer = new Timer(playerSayWordsImageDisappearTime * 1000f, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => TimeEnd());
        playerSayWordTimer = timer;
        timer.Start();
    }

    /// <summary>
    /// Disposing the timer on its first event makes the bubble close once per start; clicking the
    /// player or a new show brings it back.
    /// </summary>
    public void TimeEnd()
    {
        ActivePlayerSayWordsImage(false);
        TimeDispose();
    }

    /// <summary>The keepsake panel from lasting grade 2; closed without the companion's record (asked for again).</summary>
    public void RefreshIntimacyGrade()
    {
        if (!dialogCompanionData.CompanionNPCInfoDic.TryGetValue(CurrentNpc, out var info))
        {
            OpenConfessionUI(false);
            ClientGetCompanionNPCInfoDataCmd();
            return;
        }
        // This branch reads the lasting grade in the record, so a record that arrives later takes
        // effect only when this method runs again.
        OpenConfessionUI(info.CurrentPerpetualIntimacyGradle >= KeepsakeGrade);
    }

    public void OpenConfessionUI(bool isActive)
    {
        OpenInfoText.GameObject.SetActive(!isActive);
        GetLockObj.SetActive(isActive);
    }

    /// <summary>Title, grade, intimacy against the next grade and the keepsake's picture; zeros without the companion's record.</summary>
    public void RefreshCurrentNPC()
    {
        // These defaults stand in for a missing record: intimacy 0 with the current item id still
        // gives a title, a grade and a progress from the table.
        uint p = 0, i = CurrentItem;
        if (dialogCompanionData.CompanionNPCInfoDic.TryGetValue(CurrentNpc, out var info)) (p, i) = (info.NPCPerpetualIntimacy, info.NPCItemID);
        var table = AccompanyIntimacyTableManager.Instance;
        string title = table.GetTitleNameWithCUrrentIntimacy(p, i);
        // An empty title is logged and the former text stays, so the label is not blanked by a gap
        // in the table.
        if (!string.IsNullOrEmpty(title)) NPCCompanionTitleText.Content = title;
        else GameDebugLog.LogError(NoTitleLog);
        NPCTitleLevelText.Content = table.GetCurrentIntimacyGardeWithIntimacy(p, i).ToString(CultureInfo.InvariantCulture);
        // Progress turns the intimacy and the amount the next grade needs into both the label and
        // the bar's fill, which keeps the two in agreement.
        var (text, fill) = CompanionTexts.Progress(p, table.GetNextLevelNeedIntimacyWithCurrentIntiamcy(p, i));
        NPCValueText.Content = text;
        ProgressValueImage.FillAmount = fill;
        // Without a row for this companion the picture is left unchanged.
        if (CompanionConfessionTableManager.Instance.GetPropertyInfoCompanionConfessionTableData(CurrentItem) is { } row)
            ImageExtend.SetRes(UpgradeImage, CompanionTexts.TexturePath + KeepsakeAtlas, KeepsakeAtlas, row.keepsakeIconName, true);
    }

    /// <summary>Slot k shows the interaction of order k with the pieces held; a missing row or item leaves the slot as it was.</summary>
    public void RefreshDateInteractionGift()
    {
        // The table's order starts at 1 and the list at 0, so order 3 fills
        // npcGiftComponentList[2].
        for (int k = 1; k <= SlotCount; k++)
        {
            var row = CompanionInteractionTableManager.Instance.GetCompanionInteractionTableDataWithOrder(k);
            if (row == null || !ItemTableManager.Instance.ContainsKey(row.DateInteractionItemID)) continue;
            var slot = npcGiftComponentList[k - 1];
            uint held = dialogItemData.GetItemCount(row.DateInteractionItemID);
            slot.NPCGiftIconCountText.Content = held.ToString(CultureInfo.InvariantCulture);
            slot.NPCGiftID = row.DateInteractionItemID;
            slot.NPCGiftCount = held;
        }
    }

    public void RefreshKeepsakeCount() => KeepsakeCountText.Content = dialogItemData.GetItemCount(KeepsakeItem).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Lighter than RefreshDateInteractionGift: it keeps the item ids already in the slots and
    /// reads only the pieces held again, so it has an effect only after that method has filled
    /// them.
    /// </summary>
    public void RefreshNPGGiftCount()
    {
        foreach (var slot in npcGiftComponentList)
        {
            if (slot.NPCGiftID == 0) continue;
            slot.NPCGiftCount = dialogItemData.GetItemCount(slot.NPCGiftID);
            slot.NPCGiftIconCountText.Content = slot.NPCGiftCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Interactions left over the day's maximum; above it the maximum over itself (logged).</summary>
    public void RefershSurplusCount(uint giveGiftSurplusCount)
    {
        // Stored before the check below. With a maximum of 10, a count of 4 shows "4/10", while 12
        // shows "10/10" and is still kept as 12.
        currentDayGiveGiftCount = giveGiftSurplusCount;
        uint max = ConstTableManager.Instance.GetUintValue(DailyInteractionsConstant);
        string most = max.ToString(CultureInfo.InvariantCulture);
        if (giveGiftSurplusCount > max)
        {
            GameDebugLog.LogError("Error,interactions left " + giveGiftSurplusCount + " above the day's " + max);
            SurplusCountText.Content = most + "/" + most;
            return;
        }
        SurplusCountText.Content = giveGiftSurplusCount.ToString(CultureInfo.InvariantCulture) + "/" + most;
    }

    /// <summary>The interaction's picture in its frame for 3.5 s; a new one restarts the time.</summary>
    public void ShowInteractionImage(string iconName)
    {
        InteractFrameImage.GameObject.SetActive(true);
        // Drops the running timer so that the earlier picture's end cannot hide the new one too
        // soon.
        interactImageTimer?.Dispose();
        // The resource prefix loses its "Assets/Resources/" part, which gives a folder relative to
        // Resources; the interaction folder is then appended.
        ImageExtend.SetResSingle(InteractImage, UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + InteractionFolder, iconName);
        var timer = new Timer(InteractionShowMs, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => InteracImageTimeEnd());
        interactImageTimer = timer;
        timer.Start();
    }

    /// <summary>
    /// Serves as the timer's handler and as clean-up in OnDestory, hence the null check on the
    /// timer.
    /// </summary>
    public void InteracImageTimeEnd()
    {
        interactImageTimer?.Dispose();
        interactImageTimer = null;
        InteractFrameImage.GameObject.SetActive(false);
    }

    public void RemoveTimingCountDown()
    {
        if (DateCountDownTools == null) return;
        // The handler is taken off before Stop, so a stop made here cannot reach
        // NPCDateTimerDownEnd and hide a message box.
        DateCountDownTools.TimingCountDownEnd -= NPCDateTimerDownEnd;
        DateCountDownTools.Stop();
    }

    /// <summary>
    /// Hides the message box whatever isDown says.
    /// </summary>
    public void NPCDateTimerDownEnd(bool isDown) => MsgDlg.Hide();

    // a timed date: nothing of the screen starts one
    public void InitLanguage() { }
    public void InitOperation() { }
    public void ResetUI() { }
    public void UpdateDateTimingCountDown() { }
    public void CreatePlayerModes() { }
    public void EndNPCDate() { }
    public void ClientTakeDateEndDataCmd() { }

    public override void OnDestory()
    {
        base.OnDestory();
        TimeDispose();
        // Runs before the game object is destroyed, because it still switches the picture's frame
        // off.
        InteracImageTimeEnd();
        // Removes the dialog from the helper's instances, and the next two lines end its data
        // callbacks, so neither keeps leading to a destroyed screen.
        ZRUIHelper.Instance.RemoveInstance<DialogNPCDating>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        GameObject.Destroy(GameObject);
    }
}
