/*
 * Drives the stroll dialog from binding its controls to reporting a finished task. Init binds the
 * controls and subscribes to the ROLE data; ShowDlg then sets up the scene, the companion's head
 * and the player's model. Server answers arrive through OnDataChange, which passes them to the
 * handlers for the plan, a report's result and a reset. The end of a talk leads to AnswerEvent,
 * where isTalkEnd decides between asking the question and sending the report. ChooseAnswer sets
 * that flag, and an accepted report clears it and requests the plan again, which closes the loop.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The court stroll with one companion: a server-kept plan of tasks, each a talk, a question with
/// two answers and the chosen answer's talk, reported to the server, which advances the plan. It
/// shows the task, the progress, the player's model on the stroll scene and the rewards earned,
/// and offers an automatic mode (a step every third second), a speed-up for card holders and a
/// daily reset of the plan.
/// </summary>
public sealed partial class DialogCourtRamble : ZRUIDialogBase, ZRUIObserver
{
    public const string StateIdle = "开始漫步", StateRunning = "漫步中";
    public const string AllDoneTip = "小主，任务已全部完成，请重置！";
    public const string TaskDoneTip = "任务完成";
    /// <summary>
    /// Start of the head frame's sprite name; the role's quality is appended, so quality 4 gives
    /// "frame_A_generic_avatar_box_4".
    /// </summary>
    public const string HeadFrameSprite = "frame_A_generic_avatar_box_";
    public const string TitleSprite = "In_the_palace_Stroll";
    public const uint HelpTextId = 50065, RecordCaptionId = 10356;
    public const byte RambleActionType = 5;
    /// <summary>
    /// Local values under roleModer, so the model moves along when a scene row puts that node
    /// elsewhere.
    /// </summary>
    public static readonly Vector3 ModelPosition = new(-74, -399, 0), ModelScale = new(85, 85, 85);

    /// <summary>The player-action code of each companion's completed stroll task.</summary>
    private static readonly FrozenDictionary<uint, uint> s_actionCodes = new Dictionary<uint, uint>
    {
        [300000] = 409, [300003] = 404, [300004] = 400, [300008] = 406, [300042] = 401,
        [300044] = 407, [300045] = 405, [300048] = 408, [300099] = 403, [300101] = 402,
    }.ToFrozenDictionary();

    // ---- state ----
    public uint pitchOnNpcId;
    /// <summary>
    /// Key of the current task row; it comes from the server's stroll data and CurrentTask looks it
    /// up.
    /// </summary>
    public uint curTaskId;
    /// <summary>
    /// Number of the plan's progress, shown as curTaskPlan/taskSumNum and compared with that total
    /// in AllTasksDone.
    /// </summary>
    public uint curTaskPlan;
    public uint taskSumNum;
    public uint curResetNum;
    /// <summary>
    /// The row found by the last read of CurrentTask; it turns null when the id has no row, so read
    /// CurrentTask when a fresh value matters.
    /// </summary>
    public CourtRambleTableData? courtRambleData;
    public bool isOpenMotion;
    public bool isOpenSpeedUp;
    public bool isHaveInMovieTalk;
    /// <summary>
    /// Tells AnswerEvent which talk has ended: false means the task talk, so the question follows;
    /// true means the chosen answer's talk, so the report follows. ChooseAnswer sets it and an
    /// accepted report resets it.
    /// </summary>
    public bool isTalkEnd;
    /// <summary>
    /// The answer picked in ChooseAnswer, kept while its talk plays because the report goes out
    /// after that talk.
    /// </summary>
    public uint optionId;
    public uint downTimer;
    public int upperTimer;
    public float duration = 1f;
    public Timer? timer;
    public ZRTweener? m_TweenerPoint;
    public em_HintType em_hintType;
    /// <summary>
    /// Items of the reward preview, read from the preview task's row while the controls are bound
    /// and not from the server's data.
    /// </summary>
    public readonly List<RambleItem> rambleItems = new();
    public readonly List<PreviewAwardItem> listViewPreviewAwardItemList = new();
    public string Path = string.Empty;
    /// <summary>
    /// The player model last placed on the stroll scene; hiding the dialog sets it to null, so the
    /// next show creates one again.
    /// </summary>
    public RoleSkin? roleSkin;

    /// <summary>A task report (33, 3) is on its way and not answered yet; no second one is sent meanwhile.</summary>
    public bool IsCompletionPending { get; private set; }

    // ---- controls ----
    public Image backNode = null!, NpcHeadFrame = null!, NpcHeadIcon = null!, sceneBg = null!, maskImage = null!, TaskHintMask = null!;
    public Text text_titileHint = null!, text_customspassNum = null!;
    public Button resetBtn = null!;
    public GameObject roleModer = null!;
    public RectTransform RightBtn = null!;
    public Button openMotionBtn = null!, openSpeedUpBtn = null!, openAwardRecordBtn = null!;
    public Image OffMotionBg = null!, OpenMotionBg = null!, OffSpeedUpBg = null!, OpenSpeedUpBg = null!, OffAwardBg = null!, OpenAwardBg = null!;
    public Text text_MotionState = null!, text_SpeedUpState = null!, text_AwardState = null!;
    public RectTransform hintInterFace = null!;
    public Button hintReturnBtn = null!, InterfaceJumpBtn = null!;
    public Text text_headline = null!, text_content = null!, text_InterfaceJump = null!;
    public RectTransform awardInterFace = null!;
    public Text text_Awardheadline = null!;
    public Button awardReturnBtn = null!;
    public ZRUIListView awardItemListView = null!;
    /// <summary>
    /// Template from which AwardInitList makes one row per award record.
    /// </summary>
    public GameObject itemMesObj = null!;
    public Button taskAwardBtn = null!;
    public Text taskAwardBtnTxt = null!;
    public Button startRambleBtn = null!;
    public Text rambleState = null!, text_taskRate = null!, text_taskContent = null!;
    public Image point = null!;
    public RectTransform Countdown = null!;
    public Text text_CountDownNum = null!;
    public RectTransform answerParent = null!;
    public Image optionScene = null!;
    public Button OptionOneBtn = null!, OptionTwoBtn = null!;
    public Text text_OptionOne = null!, text_OptionTwo = null!;
    public RectTransform m_AwardStrategyPanel = null!, m_HintStrategyPanel = null!;
    public RectTransform taskAwardPanel = null!;
    public Image bgImg = null!;
    public Text text_AwardTitleTxt = null!;
    public Button awardMaskBtn = null!, awardCloseBtn = null!;
    public ZRUIListView rewardItemListView = null!;
    public GameObject itemRewardObj = null!;

    public DialogCompanionData dialogCompanionData = null!;
    public DialogCompanion dialogCompanion = null!;
    public IDialoguePlayer movieTalk = null!;
    public DialogPublicUI? dialogPublicUI;
    public DialogUISkeletonAnim? dialogUISkeletonAnim;
    /// <summary>
    /// Texts loaded by InitLanguage; they are empty until Init has run.
    /// </summary>
    public string text_NextStartUpSpeed = string.Empty, text_NextNoUpSeed = string.Empty, text_ToDayResetNumNull = string.Empty, text_Countdown = string.Empty;
    public string taskAwardBtnStr = string.Empty;

    /// <summary>
    /// The rows in the order of the server's records, rebuilt along with the visible list in
    /// AwardInitList.
    /// </summary>
    private readonly List<ListViewAwardItemListRow> m_AwardRows = new();

    /// <summary>The award record rows now shown.</summary>
    public IReadOnlyList<ListViewAwardItemListRow> AwardRows => m_AwardRows;

    /// <summary>
    /// With 4 of 5 this is false, with 5 of 5 true. Before any stroll data has arrived both numbers
    /// are 0, and 0 &gt;= 0 also gives true.
    /// </summary>
    private bool AllTasksDone => curTaskPlan >= taskSumNum;

    /// <summary>
    /// Looks the row up again on each read and stores the result in courtRambleData as a side
    /// effect, so it follows curTaskId without a separate refresh. Callers must expect null for an
    /// unknown id.
    /// </summary>
    private CourtRambleTableData? CurrentTask => courtRambleData = CourtRambleTableManager.Instance.TryGetValue(curTaskId, out var row) ? row : null;

    /// <summary>
    /// The order matters: InitLanguage and AddListener use controls that InitCtrl binds, and the
    /// companion data has to be there before the subscription, since OnDataChange reads it.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        InitLanguage();
        AddListener();
    }

    /// <summary>
    /// Binds the controls by node name, so renaming a node in the layout requires the same change
    /// here. It also fetches the partner services and fills the reward preview.
    /// </summary>
    private void InitCtrl()
    {
        backNode = Ctrl<ZRUIImage>("BackNode").image;
        NpcHeadFrame = Ctrl<ZRUIImage>("NpcHeadFrame").image;
        NpcHeadIcon = Ctrl<ZRUIImage>("NpcHeadIcon").image;
        sceneBg = Ctrl<ZRUIImage>("sceneBg").image;
        text_titileHint = Ctrl<ZRUIText>("text_titileHint").text;
        text_customspassNum = Ctrl<ZRUIText>("text_customspassNum").text;
        resetBtn = Clicks("ResetBtn", OnClickResetBtn);
        roleModer = Child("roleModer").GameObject;
        RightBtn = Ctrl<ZRUIPanel>("RightBtn").RectTrans;
        maskImage = Ctrl<ZRUIImage>("MaskImage").image;
        openMotionBtn = Clicks("openMotionBtn", OnClickOpenMotionBtn);
        OffMotionBg = Ctrl<ZRUIImage>("OffMotionBg").image;
        OpenMotionBg = Ctrl<ZRUIImage>("OpenMotionBg").image;
        text_MotionState = Ctrl<ZRUIText>("text_MotionState").text;
        openSpeedUpBtn = Clicks("OpenSpeedUpBtn", OnClickOpenSpeedUpBtn);
        OffSpeedUpBg = Ctrl<ZRUIImage>("OffSpeedUpBg").image;
        OpenSpeedUpBg = Ctrl<ZRUIImage>("OpenSpeedUpBg").image;
        text_SpeedUpState = Ctrl<ZRUIText>("text_SpeedUpState").text;
        openAwardRecordBtn = Clicks("OpenAwardRecordBtn", OnClickOpenAwardBtn);
        OffAwardBg = Ctrl<ZRUIImage>("OffAwardBg").image;
        OpenAwardBg = Ctrl<ZRUIImage>("OpenAwardBg").image;
        text_AwardState = Ctrl<ZRUIText>("text_AwardState").text;
        hintInterFace = Ctrl<ZRUIPanel>("HintInterFace").RectTrans;
        // Fetched without a click handler, like awardReturnBtn below; AddListener attaches both
        // handlers and OnDestory takes them off again.
        hintReturnBtn = Ctrl<ZRUIButton>("HintReturnBtn").button;
        text_headline = Ctrl<ZRUIText>("text_headline").text;
        text_content = Ctrl<ZRUIText>("text_content").text;
        InterfaceJumpBtn = Clicks("InterfaceJumpBtn", OnClickInterfaceJumpBtn);
        text_InterfaceJump = Ctrl<ZRUIText>("text_InterfaceJump").text;
        awardInterFace = Ctrl<ZRUIPanel>("AwardInterFace").RectTrans;
        text_Awardheadline = Ctrl<ZRUIText>("text_Awardheadline").text;
        awardReturnBtn = Ctrl<ZRUIButton>("AwardReturnBtn").button;
        awardItemListView = Ctrl<ZRUIListView>("AwardItemListView");
        // The row template is a child of the list, so it is searched for from there.
        itemMesObj = Child(awardItemListView, "ItemMesObj").GameObject;
        taskAwardBtn = Clicks("TaskAwardBtn", OnclickTaskAwardBtn);
        taskAwardBtnTxt = Ctrl<ZRUIText>("text_Award").text;
        TaskHintMask = Ctrl<ZRUIImage>("TaskHintMask").image;
        startRambleBtn = Clicks("StartBtn", OnClickstartRambleBtn);
        rambleState = Ctrl<ZRUIText>("test_CurState").text;
        point = Ctrl<ZRUIImage>("point").image;
        text_taskRate = Ctrl<ZRUIText>("test_NumState").text;
        text_taskContent = Ctrl<ZRUIText>("test_taskCont").text;
        Countdown = Ctrl<ZRUIPanel>("Countdown").RectTrans;
        text_CountDownNum = Ctrl<ZRUIText>("test_CountdownTime").text;
        answerParent = Ctrl<ZRUIPanel>("AnswerParent").RectTrans;
        optionScene = Ctrl<ZRUIImage>("optionScene").image;
        OptionOneBtn = Clicks("AnswerOneBtn", OnClickOptionOneBtn);
        OptionTwoBtn = Clicks("AnswerTwoBtn", OnClickOptionTwoBtn);
        text_OptionOne = Ctrl<ZRUIText>("text_answerOne").text;
        text_OptionTwo = Ctrl<ZRUIText>("text_answerTwo").text;
        m_AwardStrategyPanel = Ctrl<ZRUIPanel>("m_AwardStrategyPanel").RectTrans;
        m_HintStrategyPanel = Ctrl<ZRUIPanel>("m_HintStrategyPanel").RectTrans;
        taskAwardPanel = Ctrl<ZRUIPanel>("TaskAwardPanel").RectTrans;
        bgImg = Ctrl<ZRUIImage>("BgImg").image;
        text_AwardTitleTxt = Ctrl<ZRUIText>("TitleTxt").text;
        awardMaskBtn = Clicks("MaskBtn", OnclickCloseTaskAwardBtn);
        awardCloseBtn = Clicks("CloseBtn3", OnclickCloseTaskAwardBtn);
        rewardItemListView = Ctrl<ZRUIListView>("PreviewRewardList");
        itemRewardObj = Child(rewardItemListView, "Item").GameObject;
        Path = UtilityConfig.OriginPanitImagePath;
        dialogCompanion = ZRUIHelper.Instance.GetInstance<DialogCompanion>();
        // The talk player source must be registered by now; a missing one makes Init fail here.
        movieTalk = ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Get();
        // Emptied first, so that binding the controls again wouldn't list the preview items twice.
        rambleItems.Clear();
        // Ids and counts are two parallel lists, paired up to the length of the shorter one: 3 ids
        // with 2 counts give 2 items.
        if (CourtRambleTableManager.Instance.TryGetValue(CourtRambleTableManager.PreviewTask, out var preview))
            for (int i = 0; i < Math.Min(preview.awardOneItemId.Count, preview.awardOneItemNum.Count); i++)
                rambleItems.Add(new RambleItem { itemId = preview.awardOneItemId[i], itemNum = preview.awardOneItemNum[i] });
        else GameDebugLog.LogError("stroll task " + CourtRambleTableManager.PreviewTask + " is missing: the reward preview stays empty");
    }

    private void InitLanguage()
    {
        var t = LanguageTableManager.Instance;
        text_NextStartUpSpeed = t.GetContent(10777);
        text_NextNoUpSeed = t.GetContent(10778);
        text_ToDayResetNumNull = t.GetContent(10780);
        text_Countdown = t.GetContent(12055);
        taskAwardBtnStr = t.GetContent(11471);
        // Written once here, so the button's label needs taskAwardBtnTxt to be bound already.
        taskAwardBtnTxt.Content = taskAwardBtnStr;
    }

    private void AddListener()
    {
        awardReturnBtn.OnClick.AddListener(OnClickCloseAwardBtn);
        hintReturnBtn.OnClick.AddListener(OnClickCloseHintBtn);
    }

    // ---- showing ----

    public override void ShowDlg(bool bShow)
    {
        // Also called with true by AnswerEvent after a talk, so the show branch must bear being
        // run repeatedly within one stroll.
        base.ShowDlg(bShow);
        if (bShow)
        {
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.DialogWalkInThePalace, 0, true,
                TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            // Puts the dialog last among its siblings, so that it is drawn over them.
            Transform.SetAsLastSibling();
            UpdatePublicUI();
            // Can't be null here, because UpdatePublicUI has just assigned it; keep the two calls
            // in this order.
            dialogPublicUI!.PlayAnimation(true);
            RambleInitData();
            GuideSystem.Instance.ResetDialog(this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_COURTRAMBLE, true);
        }
        else
        {
            // Hiding ends a running talk and the automatic mode, so neither goes on behind a
            // closed dialog.
            DialogueHelper.ShutDialogue();
            // Has to come before the flag is cleared, since the flag tells whether the automatic
            // mode needs stopping.
            if (isOpenMotion) OnClickOpenMotionBtnForUse();
            isOpenMotion = false;
            isOpenSpeedUp = false;
            // Gives up the player's model together with the reference to it; ShowSceneModer then
            // finds no held model and creates one at the next show.
            ChangeSkinSystem.Instance.Remove(ChangeSkinSystem.OwnOnlyId);
            roleSkin = null;
            dialogPublicUI?.ClearAnimation();
            // Checks for an existing instance first, as there is nothing to clear when that dialog
            // was never made.
            if (ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>())
            {
                var curtains = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
                curtains.Clear(awardInterFace.GameObject);
                curtains.Clear(hintInterFace.GameObject);
                curtains.Clear(GameObject);
            }
        }
        // The chat strip follows the dialog's visibility; AnswerEvent hides it again after its
        // ShowDlg(true) while the question is up.
        ChatStrip.Show(bShow);
    }

    private void UpdatePublicUI()
    {
        // Fetched at the first show and reused after that.
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        // Returns to the companion screen if an instance of it exists, otherwise to no particular
        // dialog. The bar hangs under backNode and reports its return button to OnClickReturnBtn.
        bar.Show(this, new TopBar
        {
            Describe = (DescribeType)HelpTextId,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = TitleSprite,
            ReturnTo = ZRUIHelper.Instance.ContainInstance<DialogCompanion>() ? dialogCompanion : null,
            OnReturn = OnClickReturnBtn,
            LeftBg = false,
            Parent = backNode.Transform,
        });
    }

    /// <summary>The top bar's return: the automatic mode stops.</summary>
    public void OnClickReturnBtn()
    {
        if (isOpenMotion) OnClickOpenMotionBtnForUse();
    }

    /// <summary>On every show: the scene, the companion's head and the player's model; the task itself comes with the stroll data.</summary>
    private void RambleInitData()
    {
        // Runs before the companion is looked up, so the background and the model's place are set
        // even if the method leaves early below.
        SettingBgUserPos();
        // before the companion screen showed a companion, the model's chosen one
        uint npcId = dialogCompanion.CurrentCompanionNPCInfo?.NPCID ?? ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().CurrentCompanionNPCID;
        uint roleId = CompanionTypeTableManager.Instance.GetNPCItemId(npcId);
        // 0 means no companion row. Leaving here keeps the earlier pitchOnNpcId, which is the id
        // sent with requests and reports.
        if (roleId == 0)
        {
            GameDebugLog.LogError("stroll: the companion " + npcId + " has no companion row");
            return;
        }
        pitchOnNpcId = roleId;
        // An id without a role row just leaves the head picture as it was; the model and the state
        // text below are still set.
        if (RoleTableManager.Instance.TryGetValue(pitchOnNpcId, out var role))
        {
            ImageExtend.SetRes(NpcHeadFrame, UtilityConfig.CommonSpritePath, "Common", HeadFrameSprite + role.Quality.ToString(CultureInfo.InvariantCulture));
            NpcHeadFrame.SetNativeSize();
            CommonVariable.SetServantIcon(NpcHeadIcon, role.Icon, true, 1.8f);
        }
        ShowSceneModer();
        // Each show that gets this far starts from the idle label with the countdown hidden,
        // including the one after a talk.
        rambleState.Content = StateIdle;
        Countdown.GameObject.SetActive(false);
    }

    /// <summary>The starting stroll scene (the last row marked so wins): its background, mirroring and the model's place.</summary>
    private void SettingBgUserPos()
    {
        foreach (var (_, scene) in CourtRambleSceneTableManager.Instance)
        {
            if (scene.inItSceneTag != 1) continue;
            ImageExtend.SetResSingle(sceneBg, UtilityConfig.OriginPanitImagePath, scene.sceneId.ToString(CultureInfo.InvariantCulture));
            // A half turn about the y axis mirrors the flat background; other isRotation values
            // leave the angles untouched.
            if (scene.isRotation == 1) sceneBg.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            var p = scene.npcPosition;
            // Missing coordinates count as 0: a list holding just 120 puts the model's node at
            // (120, 0, 0).
            roleModer.Transform.LocalPosition = new Vector3(p.Count > 0 ? p[0] : 0, p.Count > 1 ? p[1] : 0, 0);
        }
    }

    /// <summary>
    /// Reuses the held model if it is alive and still the very object registered under the player's
    /// own id; otherwise it asks for a new one.
    /// </summary>
    private void ShowSceneModer()
    {
        // the talks show the player with the same model: once they end it comes back to the stroll
        if (roleSkin is { IsDestroyed: false } && ChangeSkinSystem.Instance.GetRoleSkin(ChangeSkinSystem.OwnOnlyId, out var held) && ReferenceEquals(held, roleSkin))
        {
            // Skipped when the model already stands under roleModer, so that its current animation
            // isn't set back to idle.
            if (!ReferenceEquals(roleSkin.Transform.Parent, roleModer.Transform)) PlaceModel(roleSkin);
            return;
        }
        // PlaceModel serves as the callback for a model that comes later and is called directly
        // for one returned at once. Running it twice on the same model does no harm, as it sets
        // the same values again.
        var model = ChangeSkinSystem.Instance.Create(ChangeSkinSystem.OwnOnlyId, PlaceModel);
        if (model != null) PlaceModel(model);
    }

    private void PlaceModel(RoleSkin model)
    {
        // The model can arrive after it or the scene node has been destroyed, so both are checked
        // before anything is attached.
        if (model.IsDestroyed || roleModer.IsDestroyed) return;
        roleSkin = model;
        // The parent is set first, because the position and scale that follow are relative to it.
        model.Transform.SetParent(roleModer.Transform, false);
        model.Transform.LocalPosition = ModelPosition;
        model.Transform.LocalScale = ModelScale;
        model.PlayerAnimatorState(AnimatorState.Idle);
    }

    /// <summary>Asks for the chosen companion's stroll state.</summary>
    public void GetRambleData() => ClientContext.Send(GetNpcRambleDataSend.Instance.Writer(pitchOnNpcId));

    // ---- data ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Changes of other data kinds are ignored, as is a notification that reaches the dialog
        // after its destruction.
        if (IsDestroyed || eventData.dataType != ZRDataType.ROLE) return;
        switch (type)
        {
            case DialogCompanionData.RAMBLEDATA:
                // The notification carries no plan itself; it is read from the companion data, and
                // nothing happens while that is null.
                if (dialogCompanionData.npcRambleData is { } data) UpdateNpcRambleData(data);
                break;
            case DialogCompanionData.RAMBLETASKCOMPLETED:
                TaskIsAccomplish(dialogCompanionData.IsAccomplish);
                break;
            case DialogCompanionData.RESETRAMBLEDATA:
                RambleTaskResetResult(dialogCompanionData.resetResult);
                break;
        }
    }

    /// <summary>
    /// Takes over the server's plan and redraws it. curTaskId must be copied before CurrentTask is
    /// read, or the texts would belong to the previous task.
    /// </summary>
    private void UpdateNpcRambleData(RambleData data)
    {
        curTaskPlan = data.taskPlan;
        taskSumNum = data.taskSumNum;
        curResetNum = data.curResetNum;
        curTaskId = data.curTaskId;
        var task = CurrentTask;
        // Without a task row the new numbers are kept, but the texts and award records on screen
        // stay as they were.
        if (task == null) return;
        text_titileHint.Content = task.taskName;
        string progress = curTaskPlan.ToString(CultureInfo.InvariantCulture) + "/" + taskSumNum.ToString(CultureInfo.InvariantCulture);
        text_customspassNum.Content = progress;
        text_taskRate.Content = progress;
        text_taskContent.Content = task.taskDescribe;
        AwardInitList(data);
    }

    /// <summary>
    /// Rebuilds the record list from the complete plan data, so records shown earlier are neither
    /// merged nor repeated.
    /// </summary>
    private void AwardInitList(RambleData data)
    {
        awardItemListView.RemoveAll();
        m_AwardRows.Clear();
        foreach (var record in data.awardRecordList)
        {
            var row = awardItemListView.AddItemForUnReUse<ListViewAwardItemListRow>(itemMesObj);
            // Links the row's nested list to this one, so a drag that starts on an item can still
            // scroll the records.
            row.OuterList = awardItemListView;
            row.ItemInfo(record);
            m_AwardRows.Add(row);
        }
        awardItemListView.RePostionForUnReUse();
    }

    // ---- the task loop ----

    /// <summary>Plays a talk of stroll lines; its end runs <see cref="AnswerEvent"/>. An empty list plays nothing.</summary>
    private void OnClickPlot(List<uint> lines)
    {
        // As no talk starts, AnswerEvent isn't called from here either.
        if (lines.Count == 0) return;
        DialogueHelper.OpenCourtRambleDialogue(lines, AnswerEvent, true);
    }

    /// <summary>A talk ended: after the task talk the question; after an answer's talk the report.</summary>
    private void AnswerEvent()
    {
        // The award panels could be open when the talk ends, and they would cover the question.
        if (awardInterFace.GameObject.ActiveSelf) awardInterFace.GameObject.SetActive(false);
        if (taskAwardPanel.GameObject.ActiveSelf) taskAwardPanel.GameObject.SetActive(false);
        // Runs the whole show path again, which also brings the player's model back from the talk
        // to the stroll scene.
        ShowDlg(true);
        var task = CurrentTask;
        if (!isTalkEnd)
        {
            // The question needs the task's row; the report further down doesn't, so only this
            // branch stops without one.
            if (task == null) return;
            ImageExtend.SetResSingle(optionScene, Path, task.optionSceneId.ToString(CultureInfo.InvariantCulture));
            optionScene.GameObject.SetActive(true);
            text_OptionOne.Content = task.answerOne;
            text_OptionTwo.Content = task.answerTwo;
            // Must follow ShowDlg(true) above, which has just switched the strip on; ChooseAnswer
            // shows it again.
            ChatStrip.Show(false);
            answerParent.GameObject.SetActive(true);
            ShowAnswer(OptionOneBtn, text_OptionOne, task.answerOne);
            ShowAnswer(OptionTwoBtn, text_OptionTwo, task.answerTwo);
            return;
        }
        optionScene.GameObject.SetActive(false);
        SendCompletion(optionId);
    }

    private static void ShowAnswer(Button button, Text text, string answer)
    {
        // An empty text or a single space marks an unused answer, so a task with " " as its second
        // answer offers just the first button.
        bool shown = !string.IsNullOrEmpty(answer) && answer != " ";
        button.GameObject.SetActive(shown);
        text.GameObject.SetActive(shown);
    }

    /// <summary>Reports the current task with an answer; nothing while an earlier report waits for its answer.</summary>
    private bool SendCompletion(uint option)
    {
        // Returns false without sending while a report is open, so callers can tell whether theirs
        // went out.
        if (IsCompletionPending) return false;
        // Set before sending, so that an answer handled during the send would clear the flag and
        // not be overwritten by it.
        IsCompletionPending = true;
        ClientContext.Send(RambleTaskAccomplishSend.Instance.Writer(pitchOnNpcId, option));
        return true;
    }

    private void ChooseAnswer(uint n)
    {
        // Once an answer is taken, further taps are dropped until the report has been accepted, so
        // the answer can't change while its talk plays.
        if (isTalkEnd) return;
        optionId = n;
        answerParent.GameObject.SetActive(false);
        ChatStrip.Show(true);
        var task = CurrentTask;
        // 1 plays the talk of the first answer, any other number that of the second.
        if (task != null) OnClickPlot(n == 1 ? task.successorTaskOne : task.successorTaskTwo);
        isTalkEnd = true;
    }

    private void TaskIsAccomplish(bool accomplished)
    {
        // Cleared for a refusal as well, or no further report could be sent. After a refusal
        // isTalkEnd and optionId keep their values.
        IsCompletionPending = false;
        if (!accomplished) return;
        // Requests the advanced plan; its arrival is handled separately in UpdateNpcRambleData,
        // which then replaces curTaskId and the texts.
        GetRambleData();
        // Outside the automatic mode the model is put back on the scene here; in that mode this
        // step is left out.
        if (!isOpenMotion) ShowSceneModer();
        // The mask stays on as long as the question or the award records are open, and goes off
        // otherwise.
        maskImage.GameObject.SetActive(answerParent.GameObject.ActiveSelf || awardInterFace.GameObject.ActiveSelf);
        SettingBgUserPos();
        RightBtn.GameObject.SetActive(true);
        // The next talk to end is a task talk again, so AnswerEvent will show its question.
        isTalkEnd = false;
        isHaveInMovieTalk = false;
        // Without a task row neither the tip nor the action record follows, though the state above
        // is already reset.
        if (CurrentTask == null) return;
        TipManager.Instance.ShowTip(TaskDoneTip);
        // Companion 300004 gives "0+400"; one that isn't in the table gives an empty string, and
        // the action is recorded all the same.
        string code = s_actionCodes.TryGetValue(pitchOnNpcId, out uint c) ? "0+" + c.ToString(CultureInfo.InvariantCulture) : string.Empty;
        NetworkEngine.Instance.RecordPlayerAction(RambleActionType, code);
    }

    public override void OnDestory()
    {
        awardReturnBtn.OnClick.RemoveAllListeners();
        hintReturnBtn.OnClick.RemoveAllListeners();
        // The timer and the tween are ended before the game object goes, so they don't keep
        // working on destroyed controls.
        StopTimer();
        m_TweenerPoint?.Recycle();
        m_TweenerPoint = null;
        // Ends the subscription made in Init; without this the data manager would keep a reference
        // to the destroyed dialog and go on notifying it.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        ZRUIHelper.Instance.RemoveInstance<DialogCourtRamble>();
        GameObject.Destroy(GameObject);
    }
}
