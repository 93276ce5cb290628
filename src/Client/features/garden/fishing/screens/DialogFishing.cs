/*
 * Runs the fishing screen from opening to closing. Init binds the controls and data objects and
 * must come first, because the other methods use those fields unchecked. ShowDlg then builds the
 * maid, rod and top bar and asks the server for the tries left. Replies arrive as garden events in
 * OnDataChange, which checks the payload and passes it to a handler, so the log and creel buttons
 * only send a request and their panels open when the answer comes. CloseScreen and OnDestory both
 * end automatic fishing and the cast.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The fishing mini-game: the maid and the rod, the tries left, a manual cast (Start, a fish on the
/// bar, the hook sweeping until Stop or ten seconds), one-click fishing for gold, automatic fishing
/// with a week or month card, buying tries, the creel, the catch log and the exchange shop.
/// </summary>
public sealed partial class DialogFishing : ZRUIDialogBase, ZRUIObserver
{
    public const uint StartText = 12073, StopText = 12074, OneStartText = 12071, AutomationOffText = 12072, AutomationOnText = 12075;
    public const uint FishingTimeNameText = 12077, FishingTime1Text = 10196, TriesText = 11147, NoTriesTip = 11590, BubbleText = 11591, NoCardTip = 11723;
    public const uint GoldShortTitle = 10255, GoldShortText = 10666, QuestionTitle = 10222, OneClickQuestion = 12062, BuyQuestion = 11547, OkText = 10071, CancelText = 10072;
    /// <summary>
    /// These ids belong to different lookups: the first is a key of the const table, the second
    /// goes to the top bar as its third currency, and the last two are skeleton animation ids. None
    /// of them is a language text like the constants above.
    /// </summary>
    public const uint OneClickPriceConst = 11073, TopBarCurrency = 500062, MaidAnim = 300023, RodAnim = 10047;
    public const uint CreelEmptyText = 92601;
    public const string AutomationOffSprite = "button_Universal_red_button_5", AutomationOnSprite = "button_Universal_red_button_2";
    public const string OneClickGoldShortTip = "元宝不足";
    public const float ButtonShield = 0.5f;

    /// <summary>The bag's item type and child type of the catches the creel lists.</summary>
    public const uint CreelType = 13, CreelChildType = 3;
    /// <summary>
    /// Local scale and position that BuildMaid gives the model inside its holder.
    /// </summary>
    public static readonly Vector3 MaidScale = new(90, 90, 0), MaidPlace = new(24, -395, 0);

    private DialogGardenData gardenData = null!;
    private DialogItemData itemData = null!;
    private DialogActivityWeekCardData activityWeekCardData = null!;
    /// <summary>
    /// The animation helper and the top bar are fetched on the first opening and kept for later
    /// ones, so they are null until then.
    /// </summary>
    private DialogUISkeletonAnim? skeletonAnim;
    private DialogPublicUI? dialogPublicUI;
    /// <summary>
    /// Exists only between an opening and the next close; CloseScreen destroys it and resets the
    /// field to null.
    /// </summary>
    private GameObject? maidModel;

    private GameObject m_ForPublicUIAnother = null!, m_MaidHolder = null!;
    private Image m_FishRodImg = null!, m_SpeakBubble = null!, m_FishProgessImg = null!, m_FishImg = null!, m_FishHookImg = null!, m_CountDownToolBg = null!;
    private Image m_ResultTipBg = null!, m_FailureTipImg = null!, m_SucceedTipImg = null!, m_EventPanel = null!, m_CreelPanel = null!, m_AutomationImage = null!;
    private Image m_FishIconImageBg = null!, m_FishIconImage = null!;
    private Button m_StartBtn = null!, m_StopBtn = null!, m_OneStartBtn = null!, m_AutomationStartBtn = null!, m_AddFishingCount = null!;
    private Text m_FishingCountNum = null!, m_BubbleTxt = null!, m_TimeNum = null!, m_FishingTime = null!, m_AutomationLabel = null!;
    private Text m_FishingTimeName = null!, m_FishingTime1 = null!;
    private GameObject m_FishIcon = null!;
    private ZRUIListView m_ListviewEvent = null!, m_FishList = null!;
    private GameObject m_EventRow = null!, m_FishRow = null!;
    private Text m_CreelEmptyTxt = null!;
    private CountDownTools countDownTools = null!;

    /// <summary>
    /// Mirrors the rows of the log's list view in display order. It has to be cleared and filled
    /// together with that view, because SelectEvent walks this list to drop the old selection.
    /// </summary>
    private readonly List<ListViewSingleEvent> listViewSingleEvents = new();
    private readonly List<ListViewSingleFish> listViewSingleFish = new();
    private readonly OrderedDictionary<uint, uint> itemIdCountDic = new();
    /// <summary>
    /// Stays null when the const table has no row for the one-click price id, so test it before
    /// use.
    /// </summary>
    private ConstTableData? constTableData;
    /// <summary>
    /// Raised by each opening and lowered by the first log that has at least one line; an empty log
    /// leaves it raised.
    /// </summary>
    private bool isInShowDlg;

    public bool isUnderway { get; private set; }
    public uint fishId { get; private set; }
    public bool IsShow { get; private set; }

    public IReadOnlyList<ListViewSingleEvent> EventRows => listViewSingleEvents;
    public IReadOnlyList<ListViewSingleFish> CreelRows => listViewSingleFish;
    public string TriesLine => m_FishingCountNum.Content;
    /// <summary>
    /// Reads as empty while the bubble is hidden, even though the text control still holds its last
    /// sentence.
    /// </summary>
    public string Bubble => m_SpeakBubble.GameObject.ActiveSelf ? m_BubbleTxt.Content : "";
    /// <summary>
    /// Derived from what is visible rather than from a flag of its own: the bar and the Stop button
    /// must both be active, so hiding either one makes this false.
    /// </summary>
    public bool CastRunning => m_FishProgessImg.GameObject.ActiveSelf && m_StopBtn.GameObject.ActiveSelf;
    /// <summary>
    /// Both results share one background, so a result image left active does not count once that
    /// background is hidden.
    /// </summary>
    public bool Succeeded => m_ResultTipBg.GameObject.ActiveSelf && m_SucceedTipImg.GameObject.ActiveSelf;
    public bool Failed => m_ResultTipBg.GameObject.ActiveSelf && m_FailureTipImg.GameObject.ActiveSelf;
    public float HookX => m_FishHookImg.RectTransform.AnchoredPosition.X;
    public float FishX => m_FishImg.RectTransform.AnchoredPosition.X;
    public string CastSeconds => m_TimeNum.Content;
    public string AutomationLabel => m_AutomationLabel.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // Subscribes to garden events; OnDestory removes the same pair of data type and observer.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.GARDEN, this);
        gardenData = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        itemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        activityWeekCardData = ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();
        var mask = Ctrl<ZRUIImage>("MaskBg").image;
        m_ForPublicUIAnother = Child(mask, "ForPublicUIAnother").GameObject;
        // The path is searched from the dialog's root, so renaming any node along it makes Find
        // return null and this line throw.
        m_MaidHolder = Transform.Find("MaskBg/ForPublicUI/maidTexture")!.GameObject;
        m_FishRodImg = Ctrl<ZRUIImage>("FishRodImg").image;
        m_StartBtn = Clicks("StartBtn", OnClickStartFishing);
        m_StopBtn = Clicks("StopBtn", OnClickStopFishing);
        m_OneStartBtn = Clicks("OneStartBtn", OnClickOneStartFishingBtn);
        m_AutomationStartBtn = Clicks("AutomationStartBtn", OnClickAutomationFishingBtn);
        Clicks("CreelBtn", OnClickShowFishCatch);
        Clicks("ExchangeBtn", OnClickOpenConversionUI);
        Clicks("EventBtn", OnClickShowEvent);
        m_AddFishingCount = Clicks("AddFishingCount", OnClickAddFishCount);
        Clicks("ReturnBtn", OnClickCloseEvent);
        Clicks("CloseCreelScreenButton", OnClickCloseCreel);
        m_FishingCountNum = Ctrl<ZRUIText>("FishingCountNum").text;
        m_SpeakBubble = Ctrl<ZRUIImage>("SpeakBubble").image;
        m_BubbleTxt = Ctrl<ZRUIText>("BubbleTxt").text;
        m_FishProgessImg = Ctrl<ZRUIImage>("FishProgessImg").image;
        m_FishImg = Ctrl<ZRUIImage>("FishImg").image;
        m_FishHookImg = Ctrl<ZRUIImage>("FishHookImg").image;
        m_CountDownToolBg = Ctrl<ZRUIImage>("CountDownToolBg").image;
        m_TimeNum = Ctrl<ZRUIText>("TimeNum").text;
        m_ResultTipBg = Ctrl<ZRUIImage>("ResultTipBg").image;
        m_FailureTipImg = Ctrl<ZRUIImage>("FailureTipImg").image;
        m_SucceedTipImg = Ctrl<ZRUIImage>("SucceedTipImg").image;
        m_EventPanel = Ctrl<ZRUIImage>("m_FishingEventPanel").image;
        m_ListviewEvent = Ctrl<ZRUIListView>("ListviewEvent");
        // The row under the viewport is a template: ShowCatchLog hands it to the list view for
        // each line it adds. The creel's FishItem below serves ShowCreel in the same way.
        m_EventRow = Child(m_ListviewEvent, "Viewport/SingleEvent").GameObject;
        m_CreelPanel = Ctrl<ZRUIImage>("m_FishingCreelPanel").image;
        m_FishList = Ctrl<ZRUIListView>("FishList");
        m_FishRow = Child(m_FishList, "FishItem").GameObject;
        m_CreelEmptyTxt = Ctrl<ZRUIText>("CreelEmptyTxt").text;
        m_FishIcon = Ctrl<ZRUIImage>("FishIcon").image.GameObject;
        m_FishIconImageBg = Ctrl<ZRUIImage>("FishIconImageBg").image;
        m_FishIconImage = Ctrl<ZRUIImage>("FishIconImage").image;
        m_FishingTime = Ctrl<ZRUIText>("FishingTime").text;
        // The countdown component sits on the same object as the remaining-time text and is added
        // here if the prefab lacks it.
        countDownTools = m_FishingTime.GameObject.GetOrAddComponent<CountDownTools>();
        // This is the button's own background picture, and the label below is its child text. Both
        // are kept in fields, unlike the other three button captions, which are written once
        // through Label.
        m_AutomationImage = m_AutomationStartBtn.GameObject.GetComponent<Image>()!;
        m_AutomationLabel = Child(m_AutomationStartBtn, "HandleTxt").GameObject.GetComponent<Text>()!;
        constTableData = ConstTableManager.Instance.TryGetValue(OneClickPriceConst, out var price) ? price : null; // the row of that id

        var lang = LanguageTableManager.Instance;
        Label(m_OneStartBtn, lang.GetContent(OneStartText));
        Label(m_StartBtn, lang.GetContent(StartText));
        Label(m_StopBtn, lang.GetContent(StopText));
        m_AutomationLabel.Content = lang.GetContent(AutomationOffText);
        m_FishingTimeName = Ctrl<ZRUIText>("FishingTimeName").text;
        m_FishingTime1 = Ctrl<ZRUIText>("FishingTime1").text;
        m_FishingTimeName.Content = lang.GetContent(FishingTimeNameText);
        m_FishingTime1.Content = lang.GetContent(FishingTime1Text);
        ShowAutomaticCountdown(false);
        m_CreelEmptyTxt.Content = lang.GetContent(CreelEmptyText);
        // With the Stop button hidden from the start, CastRunning is false before the first cast.
        m_StopBtn.GameObject.SetActive(false);
    }

    /// <summary>
    /// Relies on the button having a child named HandleTxt that carries a Text component; without
    /// that component the assignment throws.
    /// </summary>
    private void Label(Button button, string text) => Child(button, "HandleTxt").GameObject.GetComponent<Text>()!.Content = text;

    /// <summary>
    /// Closing returns early after CloseScreen, and IsShow turns false only once that has finished.
    /// Opening sets IsShow before the models are built and the request is sent, so a reply finds
    /// the screen marked as shown.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            CloseScreen();
            IsShow = false;
            return;
        }
        base.ShowDlg(true);
        IsShow = true;
        GuideSystem.Instance.ResetDialog(this);
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Fishing, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // Siblings are drawn in order, so moving to the last place puts this dialog above the
        // others under the same parent.
        Transform.SetAsLastSibling();
        BuildMaid();
        BuildRod();
        SetUpTopBar();
        // Only the request goes out here. The tries line keeps its previous text until the
        // UPDATEFISHING event brings the new number.
        ClientContext.Send(CmdGetFishingTimesMessageSend.Instance.Writer());
        // Lets the next non-empty log select its first line; see ShowCatchLog.
        isInShowDlg = true;
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FISHING, true);
    }

    /// <summary>Closing: automatic fishing and a running cast end, both panels close, the maid and the rod go.</summary>
    private void CloseScreen()
    {
        base.ShowDlg(false);
        EndAutomation();
        EndCast();
        m_EventPanel.GameObject.SetActive(false);
        m_CreelPanel.GameObject.SetActive(false);
        // DestroyImmediate removes the model now instead of at the end of the frame. The null
        // check covers closing a screen that was never opened, or closing it twice.
        if (maidModel != null) GameObject.DestroyImmediate(maidModel);
        maidModel = null;
        skeletonAnim?.Clear(GameObject);
        SkeletonAnimExtend.ClearAllSkeletonAnim();
    }

    private void BuildMaid()
    {
        // Instantiate copies the holder together with its children, so the holder is emptied
        // first; otherwise the copy would carry an earlier model inside it.
        m_MaidHolder.DestroyAllChilds(true);
        maidModel = GameObject.Instantiate(m_MaidHolder, m_MaidHolder.Transform);
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(MaidAnim, maidModel, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        // The pattern fails for null as well as for an empty armature, so a maid whose animation
        // could not be built is left without the idle animation and nothing throws.
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle));
        maidModel.Transform.LocalScale = MaidScale;
        maidModel.Transform.LocalPosition = MaidPlace;
    }

    private void BuildRod()
    {
        skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // The rod is parented to the rod image at its origin and registered under this dialog's
        // GameObject, the same key CloseScreen passes to Clear to remove it.
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = RodAnim, Position = Vector2.Zero, Parent = m_FishRodImg.Transform }, GameObject);
    }

    private void SetUpTopBar()
    {
        // The same bar instance is reused on later openings, but its settings are passed anew each
        // time with this dialog as the owner.
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.COURT_FATH,
            DescribeAt = DescribePosition.THREE_WORDS,
            Title = "writing_Taichi",
            LeftBg = false,
            Parent = m_ForPublicUIAnother.Transform,
            ThirdCurrency = TopBarCurrency,
        });
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Drops events that arrive when the dialog has no GameObject and events from other data
        // types, since the numbers in the switch have a meaning only for garden data.
        if (GameObject == null || eventData.dataType != ZRDataType.GARDEN) return;
        switch ((GardenEventType)type)
        {
            // Each case with a when clause also checks the payload's type, so an event with a null
            // or different payload matches nothing and is ignored. The number is then put into the
            // language text by ReplaceWord: with 3 tries left, the word inserted is "3".
            case GardenEventType.UPDATEFISHING when obj is CmdReceiveFishingTimesFromLs tries:
                m_FishingCountNum.Content = LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(TriesText), tries.remainTimes.ToString(CultureInfo.InvariantCulture));
                break;
            case GardenEventType.GETSTARTFISHINGRESULT when obj is ResultType result:
                OnStartResult(result);
                break;
            case GardenEventType.GOTWHICHFISH when obj is uint caught:
                OnCaught(caught);
                break;
            case GardenEventType.SHOWEVENTLIST when obj is Dictionary<int, ListFishingData> log:
                ShowCatchLog(log);
                break;
            // No payload is checked because ShowCreel reads the bag itself; the event only signals
            // that the panel may open.
            case GardenEventType.SHOWCREELLIST:
                ShowCreel();
                break;
            case GardenEventType.ONE_FISHINF_RESUIL when obj is CmdGetFishingFromLs one:
                OnOneClickResult(one);
                break;
            case GardenEventType.AUTOMATION_FISHINF when obj is CmdGetAutomationFishingFromLs auto:
                OnAutomationResult(auto);
                break;
        }
    }

    /// <summary>
    /// Shares its name with the Text control type: with an id in parentheses it is this language
    /// lookup, and in a field declaration or type argument it is the control.
    /// </summary>
    private static string Text(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static void Tip(uint id) => TipManager.Instance.ShowTip(Text(id));

    // ---- side functions ----

    public void OnClickShowFishCatch() => ClientContext.Send(CmdSendOpenCreelInterface.Instance.Writer());

    /// <summary>
    /// Opens nothing by itself; the panel appears when SHOWEVENTLIST delivers the log to
    /// ShowCatchLog.
    /// </summary>
    public void OnClickShowEvent() => ClientContext.Send(CmdSendOpenEventInterface.Instance.Writer());

    public void OnClickOpenConversionUI()
    {
        ShopScreens.ShowConversion(ConversionType.FlowerPoints);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_Event);
    }

    /// <summary>
    /// Only hides the panel. Its rows stay in place until the next log replaces them.
    /// </summary>
    public void OnClickCloseEvent()
    {
        m_EventPanel.GameObject.SetActive(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    public void OnClickCloseCreel()
    {
        m_CreelPanel.GameObject.SetActive(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    /// <summary>The catch log: one fresh row per line in order; the first log of an opening selects its first line.</summary>
    private void ShowCatchLog(Dictionary<int, ListFishingData> log)
    {
        // The view and the mirror list are emptied together; a row left in only one of them would
        // break the selection or the row count.
        m_ListviewEvent.RemoveAll();
        listViewSingleEvents.Clear();
        // Rows follow the dictionary's enumeration order. Neither its keys nor the lines'
        // fishingSort are used to sort here.
        foreach (var line in log.Values)
        {
            var row = m_ListviewEvent.AddItemForUnReUse<ListViewSingleEvent>(m_EventRow);
            row.UpdateSingleEventInfo(line);
            listViewSingleEvents.Add(row);
        }
        // Runs after the loop so that the layout covers all the rows just added.
        m_ListviewEvent.RePostionForUnReUse();
        if (isInShowDlg && listViewSingleEvents.Count > 0)
        {
            listViewSingleEvents[0].Select(true);
            isInShowDlg = false;
        }
        m_EventPanel.GameObject.SetActive(true);
    }

    /// <summary>
    /// Clears every row before marking the chosen one. The order matters, as the chosen row is
    /// normally in the list too and would lose its mark if the loop ran last.
    /// </summary>
    public void SelectEvent(ListViewSingleEvent selected)
    {
        foreach (var row in listViewSingleEvents) row.Select(false);
        selected.Select(true);
    }

    /// <summary>The creel shows what the bag holds of the catches (item type 13, child type 3), not the reply's own list.</summary>
    private void ShowCreel()
    {
        // Works on a copy, so the rows come from one fixed set of counts even if the bag's
        // dictionary changes while they are built.
        var held = new Dictionary<uint, uint>(itemData.GetSpecialMaterialItem(CreelType, CreelChildType));
        m_FishList.RemoveAll();
        listViewSingleFish.Clear();
        foreach (var (id, count) in held)
        {
            var row = m_FishList.AddItemForUnReUse<ListViewSingleFish>(m_FishRow);
            row.UpdateSingleEventInfo(id, count);
            // A row is added even when its id is missing from the item table, so such an item
            // still counts as content and keeps the empty text hidden.
            listViewSingleFish.Add(row);
        }
        m_FishList.RePostionForUnReUse();
        m_CreelEmptyTxt.GameObject.SetActive(listViewSingleFish.Count == 0);
        m_CreelPanel.GameObject.SetActive(true);
    }

    /// <summary>The fish row's name, or the item's when the fish table lacks the id.</summary>
    public static string FishName(uint id) =>
        FishingTableManager.Instance.TryGetValue(id, out var fish) ? fish.fishName : ItemTableManager.Instance.TryGetValue(id, out var item) ? item.Name : "";

    public override void OnDestory()
    {
        // Automatic fishing and the cast are ended while the controls still exist. The callback is
        // removed before the GameObject is destroyed, so later garden events no longer reach this
        // dialog.
        EndAutomation();
        EndCast();
        ZRUIHelper.Instance.RemoveInstance<DialogFishing>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.GARDEN, this);
        GameObject.Destroy(GameObject);
    }
}
