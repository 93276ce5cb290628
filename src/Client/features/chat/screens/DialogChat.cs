/*
 * Runs the chat screen from creation to removal. Init looks up the controls, attaches the handlers
 * and subscribes to three data subjects; ShowDlg then resets the screen to the world channel each
 * time it opens. A tab callback sets currentChatType, which the sending and voice code read to
 * pick a channel, and shows that channel's panel. Lists are rebuilt whole from dialogChatData when
 * a notice arrives, and the row lists and counters filled there are what the voice text code later
 * adjusts in place. OnDestory undoes the subscriptions.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The chat screen: the world, faction, interaction and system channels as tabs, each with its
/// panel and list; the world and faction channels also show the input bar. It rebuilds its lists
/// from the chat data's notices (also while hidden) and sends through the channel requests.
/// </summary>
public sealed partial class DialogChat : ZRUIDialogBase, ZRUIObserver
{
    public const uint WorldTabTextId = 10200, FactionTabTextId = 10201, InteractTabTextId = 11686, SystemTabTextId = 10199;
    public const uint RemindTextId = 10222, InputHasContentTextId = 10741, SureTextId = 10071, CancelTextId = 10072;
    public const uint SendBtnTextId = 10205, PlaceholderTextId = 11879, GuideChatTextId = 11978;
    /// <summary>
    /// Key in the constant table of the level a player needs for the world channel, not the level
    /// itself.
    /// </summary>
    public const uint WorldChatLimitConst = 10058;
    public const float RowHeightForView = 220.8f;

    public DialogChatData dialogChatData = null!;
    /// <summary>
    /// The starting value belongs to none of the four tabs; ShowDlg replaces it with the world
    /// channel.
    /// </summary>
    public ChatListType currentChatType = ChatListType.SynthesizeChat;
    public ChatListType currentChatPushType = ChatListType.SystemPush;
    /// <summary>
    /// The panel of each tab's channel. ClickToggle goes through it, so a channel missing here
    /// would never have its panel switched.
    /// </summary>
    public readonly Dictionary<ChatListType, GameObject> listViewDict = new();
    /// <summary>
    /// Captions and callbacks are parallel lists: entry i of both describes tab i. AddToggle fills
    /// them together and ClearToggles empties them together.
    /// </summary>
    public readonly List<string> nameList = new();
    public readonly List<Action> callBackList = new();
    public int togglesCount;
    public readonly List<ListViewToggles> listViewToggleList = new();
    public readonly List<ChatItem> worldChatItemList = new();
    public readonly List<ChatItem> factionChatItemList = new();
    /// <summary>
    /// Rows built by the last rebuild of the world and faction lists. Expand compares them with a
    /// row's index to recognise the last row.
    /// </summary>
    public int wCurIndex, fCurIndex;
    /// <summary>
    /// True while the last row of the list shows its converted text; the heights below hold the
    /// room that text takes. A rebuild sets them afresh.
    /// </summary>
    public bool lastworldToExpand, lastfactToExpand;
    public float lastworldExHeight, lastfactExHeight;
    public bool show;
    [Authored] public bool openChatRoom;
    /// <summary>
    /// Read once in Init and used for the tip when the server reports the level as too low; the
    /// send checks read the table again.
    /// </summary>
    public uint worldChatLimit;
    public string wor = "", fac = "", interact = "", sys = "", remind = "", InputFieldHaveContentRemin = "", sure = "", cancel = "";

    public Button chatRoomBtn = null!, chatSendBtn = null!, faceBtn = null!, returnButton = null!, chatMaskBtn = null!;
    public Image speakBtn = null!;
    public SpeakBtnEventsHandle speakHandle = null!;
    public ZRUIListView toggleList = null!, worldChatList = null!, factionsChatList = null!, systemChatList = null!, interactChatList = null!;
    public GameObject toggleTemplate = null!, chatItemTemplate = null!, systemItemTemplate = null!;
    public RectTransform worldContent = null!, factionContent = null!, systemContent = null!, interactContent = null!;
    public GameObject downBtn = null!, facReminderText = null!;
    public InputField importInputField = null!;
    public Text voiceTextLabel = null!, voiceStateText = null!;

    /// <summary>
    /// The order matters in places: the voice labels must be found before InitVoiceTip, and
    /// RootPath set before StartVoiceEngine.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dialogChatData = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        chatRoomBtn = Ctrl<ZRUIButton>("ChatRoomBtn").button;
        chatSendBtn = Ctrl<ZRUIButton>("ChatSendBtn").button;
        faceBtn = Ctrl<ZRUIButton>("FaceBtn").button;
        returnButton = Ctrl<ZRUIButton>("ReturnButton").button;
        chatMaskBtn = Ctrl<ZRUIButton>("ChatMaskBtn").button;
        var speak = Ctrl<ZRUIImage>("SpeakBtn");
        speakBtn = speak.image;
        speakHandle = speak.GameObject.GetOrAddComponent<SpeakBtnEventsHandle>();
        toggleList = Ctrl<ZRUIListView>("ToggleList");
        toggleTemplate = Child(toggleList, "Toggle").GameObject;
        Ctrl<ZRUIText>("SendBtnText").text.Content = LanguageTableManager.Instance.GetContent(SendBtnTextId);
        listViewDict[ChatListType.WorldChat] = Ctrl<ZRUIPanel>("World").GameObject;
        listViewDict[ChatListType.FactionsChat] = Ctrl<ZRUIPanel>("Factions").GameObject;
        listViewDict[ChatListType.SystemPush] = Ctrl<ZRUIPanel>("System").GameObject;
        listViewDict[ChatListType.InteractPush] = Ctrl<ZRUIPanel>("Interact").GameObject;
        chatItemTemplate = Child("ChatBg/World/ChatItem").GameObject;
        worldChatList = Ctrl<ZRUIListView>("WorldChatList");
        factionsChatList = Ctrl<ZRUIListView>("FactionsChatList");
        systemChatList = Ctrl<ZRUIListView>("SystemChatList");
        interactChatList = Ctrl<ZRUIListView>("InteractChatList");
        systemItemTemplate = Child(systemChatList, "SystemChatItem").GameObject;
        worldContent = worldChatList.GetContent();
        factionContent = factionsChatList.GetContent();
        systemContent = systemChatList.GetContent();
        interactContent = interactChatList.GetContent();
        downBtn = Ctrl<ZRUIPanel>("DownBtn").GameObject;
        facReminderText = Ctrl<ZRUIText>("FacReminderText").GameObject;
        importInputField = Ctrl<ZRUIInputField>("ImportInputField").inputField;
        Ctrl<ZRUIText>("Placeholder").text.Content = LanguageTableManager.Instance.GetContent(PlaceholderTextId);
        voiceTextLabel = Ctrl<ZRUIText>("VoiceText").text;
        voiceStateText = Ctrl<ZRUIText>("VoiceStateText").text;
        voiceTextLabel.GameObject.SetActive(false);
        voiceStateText.GameObject.SetActive(false);
        InitVoiceTip();
        facePanelPos = Child("ChatBg/FacePanelPos");
        worldChatLimit = ConstTableManager.Instance.GetUintValue(WorldChatLimitConst);

        CommonVariable.Presses(chatRoomBtn, OnChatRoomBtnClick, shieldSeconds: 1f);
        returnButton.OnClick.AddListener(OnReturnBtnClick);
        CommonVariable.Presses(chatSendBtn, SendText, shieldSeconds: 1f);
        // An input over the weight limit of 48 is set back to the last accepted text: 24
        // characters of weight 2 just fit, a 25th makes 50 and is undone.
        importInputField.OnValueChanged.AddListener(GetInputLength);
        importInputField.OnValidateInput = OnValidateInput;
        CommonVariable.Presses(faceBtn, OnFaceBtnClick, UISoundEnum.Chat_Face, 0.3f);
        speakHandle.RegisterClickEvent(null, OnSpeakBtnClickDown, OnSpeakBtnClickUp);

        var language = LanguageTableManager.Instance;
        wor = language.GetContent(WorldTabTextId);
        fac = language.GetContent(FactionTabTextId);
        interact = language.GetContent(InteractTabTextId);
        sys = language.GetContent(SystemTabTextId);
        remind = language.GetContent(RemindTextId);
        InputFieldHaveContentRemin = language.GetContent(InputHasContentTextId);
        sure = language.GetContent(SureTextId);
        cancel = language.GetContent(CancelTextId);
        chatCdTip = language.GetContent(ChatCdTipTextId);

        // Subscribed here rather than on showing, so notices reach the screen while it is hidden
        // too. Each of the three needs its counterpart in OnDestory.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MAIN, this);
        ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.CreateNewWriter());
        // Push texts already in the data gave their notice before this screen subscribed, so their
        // lists are built now. The world and faction lists are filled on showing and on opening
        // the tab.
        if (dialogChatData.systemContentList.Count > 0) UpDataPush(ChatListType.SystemPush);
        if (dialogChatData.interactContentList.Count > 0) UpDataPush(ChatListType.InteractPush);
        // Must come before StartVoiceEngine, which passes the path on to the recorder.
        RootPath = UtilityConfig.persistentDataPath.TrimEnd('/');
        StartVoiceEngine();
    }

    /// <summary>
    /// Hiding clears the show flag and stops the voice work. Showing always starts over on the
    /// world channel with fresh tabs, whatever tab was open before.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            show = false;
            StopVoiceOnHide();
            return;
        }
        // A repeated call on a visible screen does nothing, so no second navigation record is
        // added and the open tab stays. Both tests are needed: a screen whose object was switched
        // off without ShowDlg still goes through the full showing.
        if (show && GameObject.ActiveSelf) return;
        base.ShowDlg(true);
        show = true;
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.WorldGangChat, 0, false,
            TaskTargrType.RESEARCH, ResearchType.None, 0, false);
        speakBtn.GameObject.SetActive(PlatformSDKManager.Instance.IsShowVoiceSdkEngine);
        chatRoomBtn.GameObject.SetActive(openChatRoom && !CourtScreens.CourtShown && !FactionScreens.MainInterfaceShown
            && !CourtScreens.RambleShown && !TaskScreens.ScheduleShown && !TaskScreens.TaskShown);
        // Sets the last send exactly one cool-down back, so the first message after opening is not
        // held up: opened at second 10, the timer stands at 7, and 7 + 3 <= 10 passes the check.
        chatTimer = Now - ChatCd;
        // While the quick present screen is shown, the chat keeps its place in the order and does
        // not move in front of it.
        if (!FlowerScreens.QuickPresentShown) Transform.SetAsLastSibling();
        currentChatType = ChatListType.WorldChat;
        // Toggle only appends to the caption and callback lists. Without this call the second
        // showing would produce eight tabs.
        ClearToggles();
        Toggle();
        downBtn.SetActive(true);
        // Toggle has only highlighted the first tab; this call makes the matching panel visible.
        ClickToggle(ChatListType.WorldChat);
        facReminderText.SetActive(false);
        GuideSystem.Instance.ResetDialog(this);
        ClientContext.Send(CmdAllBubbleSend.Instance.CreateNewWriter());
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_CHAT, true);
        PrepareVoice();
        if (dialogChatData.WorldChatList.Count > 0)
        {
            UpdateWorldChatList();
            // The rebuild follows the newest line only if the view was already near the end, so
            // opening the screen moves it there explicitly.
            worldChatList.SetViewPosition(1);
        }
    }

    /// <summary>Opens the screen on the faction channel (the navigation's jump).</summary>
    public void OpenFactionChannel()
    {
        // Comes first because it builds the tabs and selects the world channel, which would
        // otherwise override the faction choice. On a screen already visible it returns at once,
        // and the steps below just switch the tab.
        ShowDlg(true);
        OnFactionToggle();
        // Index 1 is the faction tab by the order in Toggle. OnFactionToggle does not move the
        // highlight, so it is moved here.
        if (listViewToggleList.Count > 1) OnClickToggle(listViewToggleList[1]);
    }

    // ---- tabs ----

    public void Toggle()
    {
        AddToggle(wor, OnWorldToggle);
        AddToggle(fac, OnFactionToggle);
        AddToggle(interact, OnInteractToggle);
        AddToggle(sys, OnSystemToggle);
        toggleList.GameObject.SetActive(true);
        UpdateToggles(1);
    }

    private void AddToggle(string caption, Action action)
    {
        nameList.Add(caption);
        callBackList.Add(action);
        togglesCount++;
    }

    /// <summary>
    /// Builds one row for each caption; index is the selected tab counted from 1, so 1 highlights
    /// the world tab and 0 would highlight none.
    /// </summary>
    public void UpdateToggles(int index)
    {
        toggleList.RemoveAll();
        listViewToggleList.Clear();
        for (int i = 0; i < nameList.Count; i++)
        {
            var row = toggleList.AddItemForUnReUse<ListViewToggles>(toggleTemplate);
            row.dialog = this;
            // Copied into a local because a for loop shares one i among its lambdas: reading
            // callBackList[i] at the tap would use the final i, which lies past the end of the
            // list.
            var action = callBackList[i];
            row.UpdateInfo(nameList[i], () => action());
            listViewToggleList.Add(row);
            row.ShowClick(i + 1 == index);
        }
        toggleList.RePostionForUnReUse();
    }

    /// <summary>
    /// Rows give up their callbacks before the list forgets them. The captions and callbacks go
    /// too, so that Toggle starts from empty lists.
    /// </summary>
    public void ClearToggles()
    {
        togglesCount = 0;
        toggleList.RemoveAll();
        foreach (var row in listViewToggleList) row.Dispose();
        listViewToggleList.Clear();
        nameList.Clear();
        callBackList.Clear();
    }

    /// <summary>Every tab shows unselected, then <paramref name="tab"/> selected.</summary>
    public void OnClickToggle(ListViewToggles tab)
    {
        foreach (var row in listViewToggleList) row.ShowClick(false);
        tab?.ShowClick(true);
    }

    /// <summary>
    /// Switches the panels only; the highlight is OnClickToggle's task. A channel without an entry
    /// in listViewDict would hide all four panels.
    /// </summary>
    private void ClickToggle(ChatListType type)
    {
        foreach (var (channel, panel) in listViewDict) panel.SetActive(channel == type);
    }

    /// <summary>
    /// Does not rebuild the list, since ShowDlg and each successful world notice already do. The
    /// input is emptied, so a draft from the faction channel is not carried over.
    /// </summary>
    public void OnWorldToggle()
    {
        currentChatType = ChatListType.WorldChat;
        downBtn.SetActive(true);
        ClickToggle(ChatListType.WorldChat);
        facReminderText.SetActive(false);
        importInputField.Text = string.Empty;
        worldChatList.SetViewPosition(1);
    }

    public void OnFactionToggle()
    {
        currentChatType = ChatListType.FactionsChat;
        downBtn.SetActive(true);
        ClickToggle(ChatListType.FactionsChat);
        // ShowDlg builds only the world list, so lines stored before this tab was opened get their
        // rows here.
        if (dialogChatData.FactionChatList.Count > 0) UpdateFactionChatList();
        facReminderText.SetActive(!UserInfo.Instance.IsJoinFaction);
        importInputField.Text = string.Empty;
        factionsChatList.SetViewPosition(1);
    }

    /// <summary>
    /// The push channels hide the input bar but leave the typed text in it, so Close still asks
    /// about it when the screen is left from here.
    /// </summary>
    public void OnInteractToggle()
    {
        currentChatType = ChatListType.InteractPush;
        downBtn.SetActive(false);
        facReminderText.SetActive(false);
        ClickToggle(ChatListType.InteractPush);
        interactChatList.SetViewPosition(1);
    }

    public void OnSystemToggle()
    {
        currentChatType = ChatListType.SystemPush;
        downBtn.SetActive(false);
        facReminderText.SetActive(false);
        ClickToggle(ChatListType.SystemPush);
        systemChatList.SetViewPosition(1);
    }

    // ---- lists ----

    public void UpdateWorldChatList() =>
        RebuildChatList(worldChatList, worldContent, dialogChatData.WorldChatList, worldChatItemList, ref wCurIndex, ref lastworldToExpand, ref lastworldExHeight, false);

    /// <summary>
    /// Passes its own counter and expansion fields by reference, so the two chat lists never mix
    /// their state. The final true only adds a log line for voice rows without text.
    /// </summary>
    public void UpdateFactionChatList() =>
        RebuildChatList(factionsChatList, factionContent, dialogChatData.FactionChatList, factionChatItemList, ref fCurIndex, ref lastfactToExpand, ref lastfactExHeight, true);

    /// <summary>
    /// Rows for every line, oldest first, stacked from the top; a row whose converted voice text is
    /// shown makes room below it. The view follows the newest line when it stood near the end.
    /// </summary>
    private void RebuildChatList(ZRUIListView list, RectTransform content, List<WorldChatInfo> lines, List<ChatItem> rows,
        ref int built, ref bool lastExpanded, ref float lastHeight, bool faction)
    {
        // With no lines the old rows stay as they are. The return also protects rows[^1] below,
        // which needs at least one row.
        if (lines.Count == 0) return;
        // Must be read before RemoveAll, because it describes where the player stood in the old
        // list.
        float before = CommonVariable.GetCurViewPosition(list, RowHeightForView, content);
        built = 0;
        list.RemoveAll();
        rows.Clear();
        lastExpanded = false;
        lastHeight = 0;
        float y = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var row = list.AddItemForUnReUse<ChatItem>(chatItemTemplate);
            // built equals i here and becomes the row's index, which Expand and Flex use to find
            // the rows below it.
            row.RefreshWorldChat(line, ShowVoiceToTextTipPanel, built, i == 0);
            if (row.isShowedText) row.ShowVoiceText(line.voiceText);
            else if (row.IsVoice)
            {
                row.HideVoiceText();
                if (faction) GameDebugLog.Log(" 语音文件没有展开");
            }
            // Anchored to the top left corner, so a row's offset is simply its distance from the
            // top, negated.
            row.RectTrans.AnchorMin = row.RectTrans.AnchorMax = row.RectTrans.Pivot = new Vector2(0, 1);
            row.RectTrans.AnchoredPosition = new Vector2(0, -y);
            // Sums the heights including shown voice text. With rows of 100 and 120, the first
            // showing 60 of text, the second starts at -160 and the content becomes 280 high.
            y += row.RowHeight + (row.isShowedText ? row.VoiceFrameHeight : 0);
            rows.Add(row);
            built++;
        }
        var last = rows[^1];
        // Records the same state Expand would leave for a last row, so hiding its text after a
        // rebuild is handled alike.
        if (last.isShowedText)
        {
            lastExpanded = true;
            lastHeight = last.VoiceFrameHeight;
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, y);
        list.contentLength = y;
        // Position 1 is the end of the list. A player who has scrolled back, say to 0.5, is not
        // pulled down by a new line.
        if (before >= 0.95f) list.SetViewPosition(1);
    }

    /// <summary>Rebuilds the system or interaction list from the chat data's push texts.</summary>
    public void UpDataPush(ChatListType type)
    {
        ZRUIListView list;
        RectTransform content;
        List<string> texts;
        // Other channels have no push list and leave everything untouched, currentChatPushType
        // included.
        switch (type)
        {
            case ChatListType.SystemPush: (list, content, texts) = (systemChatList, systemContent, dialogChatData.systemContentList); break;
            case ChatListType.InteractPush: (list, content, texts) = (interactChatList, interactContent, dialogChatData.interactContentList); break;
            default: return;
        }
        currentChatPushType = type;
        // Unlike the chat lists, an empty source clears the rows here, and the view goes to the
        // end whatever its earlier position.
        list.RemoveAll();
        float y = 0;
        foreach (string text in texts)
        {
            var info = new ChatInfo { pushContent = text };
            var row = list.AddItemForUnReUse<SystemItem>(systemItemTemplate);
            row.RefreshSystemChat(info, type);
            row.RectTrans.AnchorMin = row.RectTrans.AnchorMax = row.RectTrans.Pivot = new Vector2(0, 1);
            row.RectTrans.AnchoredPosition = new Vector2(0, -y);
            // itemHeight was set by RefreshSystemChat just above: a row of one line and a row of
            // two stand at 0 and -36, and the content is 108 high.
            y += row.itemHeight;
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, y);
        list.contentLength = y;
        list.SetViewPosition(1);
    }

    // ---- notices ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData == null) return;
        // The number in type only has meaning within its data subject, so the subject is decided
        // first and the number read against that subject's own enum.
        switch (eventData.dataType)
        {
            case ZRDataType.CHAT:
                switch ((DialogChatData.ChatType)type)
                {
                    // obj carries the result code of a send or an incoming line. A chat notice
                    // without a byte matches no case and is dropped.
                    case DialogChatData.ChatType.WorldChat when obj is byte state: WorldResult(state); break;
                    case DialogChatData.ChatType.FactionsChat when obj is byte state: FactionResult(state); break;
                    case DialogChatData.ChatType.SystemPush: UpDataPush(ChatListType.SystemPush); break;
                    case DialogChatData.ChatType.InteractPush: UpDataPush(ChatListType.InteractPush); break;
                }
                break;
            // Answered only while the chat is active, so a result that arrives with the screen
            // hidden opens nothing and shows no tip.
            case ZRDataType.HAREMFIGHT when type == (int)GoudouDataType.ToRedEnvelopeDialog && GameObject.ActiveSelf && obj is CameToGrabeHongbaoDialogState grab:
                GrabResult(grab);
                break;
            // During the chat step of the guide the input is filled with a prepared text,
            // replacing whatever was typed.
            case ZRDataType.MAIN when type == (int)MainCmdType.SystemTaskGuide && importInputField != null && GuideSystem.Instance.IsChatGuide():
                importInputField.Text = LanguageTableManager.Instance.GetContent(GuideChatTextId);
                break;
        }
    }

    private void WorldResult(byte state)
    {
        if (state == (byte)WorldChatErrState.Succ)
        {
            UpdateWorldChatList();
            return;
        }
        // Maps the refusal to a text id, with 0 meaning no plain tip. LevelLow falls through to 0
        // on purpose of the test below, because its text needs the level inserted; unknown codes
        // also give 0 and stay silent.
        uint tip = state switch
        {
            (byte)WorldChatErrState.MoneyRequest => 11539,
            (byte)WorldChatErrState.NotColdDown => 11538,
            (byte)WorldChatErrState.ShutedUp => 11537,
            (byte)WorldChatErrState.Other => 11341,
            _ => 0,
        };
        if (state == (byte)WorldChatErrState.LevelLow) ShowLevelTip();
        else if (tip != 0) Tip(tip);
    }

    /// <summary>
    /// Works like WorldResult, except that a level too low has a fixed text here and needs no
    /// number inserted.
    /// </summary>
    private void FactionResult(byte state)
    {
        if (state == (byte)FactionChatErrState.Succ)
        {
            UpdateFactionChatList();
            return;
        }
        uint tip = state switch
        {
            (byte)FactionChatErrState.LevelLow => 11369,
            (byte)FactionChatErrState.MoneyRequest => 11539,
            (byte)FactionChatErrState.NotColdDown => 11538,
            (byte)FactionChatErrState.ShutedUp => 11537,
            (byte)FactionChatErrState.NoFaction => 11540,
            (byte)FactionChatErrState.Other => 11341,
            _ => 0,
        };
        if (tip != 0) Tip(tip);
    }

    /// <summary>
    /// Success opens the grab screen and the listed refusals show a tip; a state outside the list
    /// does nothing.
    /// </summary>
    private static void GrabResult(CameToGrabeHongbaoDialogState state)
    {
        switch (state)
        {
            case CameToGrabeHongbaoDialogState.Succ:
                PalaceIntrigueScreens.ShowGrabHongbao();
                return;
            case CameToGrabeHongbaoDialogState.Null or CameToGrabeHongbaoDialogState.TimeOut: Tip(11658); return;
            case CameToGrabeHongbaoDialogState.BeEmpty: Tip(11657); return;
            case CameToGrabeHongbaoDialogState.LevelLow: Tip(11659); return;
            case CameToGrabeHongbaoDialogState.GradeLow: Tip(11660); return;
            case CameToGrabeHongbaoDialogState.Other: Tip(11341); return;
        }
    }

    private void ShowLevelTip() =>
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(LevelTipTextId, worldChatLimit.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private static void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));

    // ---- closing ----

    private void OnReturnBtnClick()
    {
        // Blocks the button for half a second, as Close only runs through the tween started below
        // and a second tap could otherwise start it again.
        ShieldSelectableTools.ShieldSelectable(returnButton, 0.5f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Chat_Mask);
        CommonVariable.StartClickScaleTween(returnButton, Close);
    }

    /// <summary>Goes back, asking first when text is typed.</summary>
    public void Close()
    {
        // The text is not trimmed, so even a single space counts as typed and brings up the
        // question.
        if (string.IsNullOrEmpty(importInputField.Text))
        {
            ZRNavigationSystem.Instance.Back(this);
            return;
        }
        MsgDlg.Show(remind, InputFieldHaveContentRemin, () =>
        {
            // Runs only when the player confirms. Until then both the text and the screen stay,
            // and cancelling has no handler of its own.
            importInputField.Text = string.Empty;
            ZRNavigationSystem.Instance.Back(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.PriCh_Return);
        }, null, null, sure, cancel);
    }

    private void OnChatRoomBtnClick()
    {
        // The chat is left before the jump, so the navigation steps back from this screen and not
        // from the hall.
        ZRNavigationSystem.Instance.Back(this);
        ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.ChatRoomHall, 1);
    }

    /// <summary>
    /// Stops the recorder before deleting its files, then removes the three subscriptions made in
    /// Init; without that the data manager would go on calling a screen whose object is destroyed.
    /// </summary>
    public override void OnDestory()
    {
        speakHandle.UnRegisterClickEvent(null, OnSpeakBtnClickDown, OnSpeakBtnClickUp);
        StopVoiceOnHide();
        DeleteVoiceFiles();
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogChat>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MAIN, this);
        GameObject.Destroy(GameObject);
    }
}
