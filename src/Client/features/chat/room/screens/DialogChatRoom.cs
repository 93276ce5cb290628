/*
 * Shows the current room and ends the visit when the player, the server or the clock says so. Init
 * fetches the controls, subscribes to the chat data and prepares the voice recorder; ShowDlg(true)
 * puts the screen on top and records it for navigation. After that OnDataChange turns notices into
 * calls: EntranceRoom fills seats, icons and countdown, and the exit and close handlers undo the
 * visit. The ways out meet in BackIfRecorded, so they may follow one another. Room and isHost are
 * the state these steps share.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Client;

/// <summary>
/// The screen of the chat room the player is in: five seats with the members' dressed models and a row of member
/// icons, the room's messages with the composing controls, the room's name, number and closing countdown, and the
/// settings panel for members with authority. It keeps only the room it shows; every change is a notice of the
/// chat data.
/// </summary>
public sealed partial class DialogChatRoom : ZRUIDialogBase, ZRUIObserver
{
    public const uint LeaveTitle = 11308, LeaveText = 11309, LeaveOk = 10071, LeaveCancel = 10072, CreatedWrongTip = 11310, OtherHostTip = 11311;
    public const uint TimeUpTip = 11313, ClosedTip = 11314, LeftTip = 11315, RoomIdLabel = 11667;
    public const string TitleSprite = "writing_chatroom";

    /// <summary>
    /// Pairs a control's name with its language table id. SetLabels looks the names up through
    /// Ctrl, so renaming a control in the layout means changing it here too.
    /// </summary>
    private static readonly ImmutableArray<(string Control, uint Text)> Labels =
    [
        ("send_text", 10205), ("left_time_text", 11185), ("add_friend_text", 11183), ("kick_player_text", 11184), ("setting_tittle_text", 11665),
        ("setting_room_id_text", 11156), ("setting_room_name_text", 11157), ("setting_room_password_text", 11158), ("setting_level_limit_text", 11159),
        ("setting_count_limit_text", 11160),
    ];

    /// <summary>
    /// Null until a room is entered or created. CloseRoom clears it, while OnChatRoomTimeUp and
    /// IExitRoom leave it set, so a value here does not prove that the player is still inside.
    /// </summary>
    public ChatRoomData? Room;
    /// <summary>
    /// Decided on entry by comparing the room's HostId with the player's own id, and set to true
    /// outright by CreateRoom.
    /// </summary>
    public bool isHost;
    public DialogChatData dialogChatData = null!;
    public DialogPublicUI? dialogPublicUI;
    public ZRUIDialogBase? dialogMain;
    public DialogChatRoomEntrance? dialogEntrance;
    /// <summary>
    /// Handed out by the top bar in UpdatePublicUI and invoked by OnClickSureReturn once the player
    /// has confirmed leaving.
    /// </summary>
    public DialogPublicUI.CallBack? callBack;
    public string RootPath = string.Empty;
    /// <summary>
    /// Keyed by the text component itself, so two entries of Labels that resolved to one component
    /// would leave only the later content.
    /// </summary>
    public readonly Dictionary<Text, string> languageDict = new();

    private GameObject m_PlayerInteractionPanel = null!, m_SettingsPanel = null!;
    private Text m_RoomNameText = null!, m_RoomIdText = null!, m_LeftTimeText = null!;
    private Button m_SettingsBtn = null!;
    private RectTransform m_TopUIContainer = null!;

    public string RoomNameLine => m_RoomNameText.Content;
    public string RoomIdLine => m_RoomIdText.Content;
    /// <summary>
    /// Reads the text object's own active flag, so it can be true while the screen around it is
    /// hidden.
    /// </summary>
    public bool CountdownShown => m_LeftTimeText.GameObject.ActiveSelf;
    public string CountdownText => m_LeftTimeText.Content;

    /// <summary>
    /// The controls are fetched before the subscriptions are made, because a notice writes straight
    /// into fields such as m_RoomNameText, which are null until then.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Ctrl<ZRUIPanel>("ChatPanel");
        Ctrl<ZRUIPanel>("ChatRoomInfoPanel");
        m_SettingsPanel = Ctrl<ZRUIPanel>("SettingsPanel").GameObject;
        m_PlayerInteractionPanel = Ctrl<ZRUIPanel>("PlayerInteractionPanel").GameObject;
        Child<Button>("Bg").OnClick.AddListener(HideInteractionPanel);
        m_RoomNameText = Ctrl<ZRUIText>("RoomNameText").text;
        m_RoomIdText = Ctrl<ZRUIText>("RoomIdText").text;
        m_LeftTimeText = Ctrl<ZRUIText>("LeftTimeText").text;
        m_SettingsBtn = Ctrl<ZRUIButton>("SettingsBtn").button;
        Ctrl<ZRUIText>("PlayerNameText");
        m_TopUIContainer = Child("TopUIContainer");
        InitSeats();
        InitSettings();
        InitMessages();
        m_PlayerInteractionPanel.SetActive(false);
        m_SettingsBtn.OnClick.AddListener(OnSettingsBtnClick);
        SetLabels();
        // Both subscriptions are undone in OnDestory; add or remove them in pairs. OnDataChange
        // acts on CHAT notices only.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PRIVATECHAT, this);
        dialogChatData = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        // Without the trailing slash, a path built by adding "/" and a name gets a single
        // separator. The recorder needs this root before it makes folders.
        RootPath = UtilityConfig.persistentDataPath.TrimEnd('/');
        recorder.RootPath = RootPath;
        StartVoiceEngine();
    }

    /// <summary>
    /// Works in two passes: the contents are first collected per component, then written out.
    /// Clearing first lets a second call pick up the table's current texts without keeping old
    /// entries.
    /// </summary>
    private void SetLabels()
    {
        languageDict.Clear();
        foreach (var (control, id) in Labels) languageDict[Ctrl<ZRUIText>(control).text] = LanguageTableManager.Instance.GetContent(id);
        foreach (var (text, content) in languageDict) text.Content = content;
    }

    /// <summary>
    /// Hiding releases what only a visible screen needs: models, countdown, recording and the
    /// invite window. Showing must come before the room is filled in, because it hides the
    /// countdown that UpdateChatRoomInfo turns on.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            ChangeSkinSystem.Instance.Clear(true);
            // DestroyImmediate removes the component at once, whereas an ordinary Destroy waits
            // for the end of the frame and GetOrAddComponent could still find the dying one. The
            // pattern also covers a missing component.
            if (m_LeftTimeText.GameObject.GetComponent<CountDownTools>() is { IsDestroyed: false } countdown) GameObject.DestroyImmediate(countdown);
            recorder.StopOnHide();
            KechienScreens.CloseInvite();
            return;
        }
        speakBtn.GameObject.SetActive(PlatformSDKManager.Instance.IsShowVoiceSdkEngine);
        var ui = ZRUIHelper.Instance;
        if (ui.ContainInstance<DialogChatRoomEntrance>())
        {
            var lobby = ui.GetInstance<DialogChatRoomEntrance>();
            // Sibling indices can be compared only under one parent, where the higher index is
            // drawn later and so on top.
            if (lobby.Transform.Parent == Transform.Parent && lobby.Transform.GetSiblingIndex() > Transform.GetSiblingIndex())
                Transform.SetSiblingIndex(lobby.Transform.GetSiblingIndex());
        }
        Transform.SetAsLastSibling();
        // This record is what BackIfRecorded looks for when the screen is left.
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ChatRoom, 0, true, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        UpdatePublicUI();
        m_LeftTimeText.GameObject.SetActive(false);
        PrepareVoice();
    }

    /// <summary>The shared top bar: its return asks before leaving the room.</summary>
    public void UpdatePublicUI()
    {
        // Both screens are looked up once and kept. If the main screen's service is absent,
        // dialogMain stays null and the next call tries again.
        dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        dialogMain ??= ClientContext.Current.Features.Service<IMainScreen>()?.Screen;
        dialogPublicUI.Show(this, new TopBar
        {
            Describe = DescribeType.CHAT_ROOM,
            DescribeAt = DescribePosition.THREE_WORDS,
            Title = TitleSprite,
            ReturnTo = dialogMain,
            OnReturn = OnClickReturn,
            Money = false,
            LeftBg = false, // the tab list's backing would only cover the first seat
            Parent = m_TopUIContainer,
        });
        dialogPublicUI.SetReturnCallBack(true, out var back);
        callBack = back;
    }

    // ---- leaving ----

    public void OnClickReturn()
    {
        // The bar's return callback is switched off while the question is open; cancelling or
        // closing it switches the callback on again through OnClickClose.
        dialogPublicUI?.SetReturnCallBack(false);
        var lang = LanguageTableManager.Instance;
        MsgDlg.Show(lang.GetContent(LeaveTitle), lang.GetContent(LeaveText), OnClickSureReturn, OnClickClose, OnClickClose, lang.GetContent(LeaveOk), lang.GetContent(LeaveCancel));
    }

    public void OnClickClose() => dialogPublicUI?.SetReturnCallBack(true);

    /// <summary>
    /// Runs the bar's saved callback first, then tells the server. The request needs Room for its
    /// id, so nothing is sent when no room is kept. The messages are cleared later, when the
    /// ExitRoom notice reaches IExitRoom.
    /// </summary>
    public void OnClickSureReturn()
    {
        callBack?.Invoke();
        if (Room != null) ClientContext.Send(CmdChatRoomExitRequestToLs.Instance.Writer(Room.RoomID));
        MsgDlg.Hide();
        // The room list is refreshed only while the lobby is visible.
        if (ZRUIHelper.Instance.DialogVisible<DialogChatRoomEntrance>())
        {
            dialogEntrance ??= ZRUIHelper.Instance.GetInstance<DialogChatRoomEntrance>();
            dialogEntrance.RefreshChatRoomList();
        }
    }

    // ---- notices ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Drops notices that arrive once the object is gone, and those of other subjects such as
        // PRIVATECHAT.
        if (GameObject == null || IsDestroyed || eventData.dataType != ZRDataType.CHAT) return;
        switch ((DialogChatData.ChatType)type)
        {
            // The "when" patterns check the payload's type as well, so a null or mismatched object
            // matches no case and is ignored. ExitRoom is looser: without a string it goes on with
            // an empty room name.
            case DialogChatData.ChatType.EntranceRoom when obj is ChatRoomData room: EntranceRoom(room); break;
            case DialogChatData.ChatType.OtherEntranceRoom when obj is ChatHeadInfo head: OtherEntranceRoom(head); break;
            case DialogChatData.ChatType.ExitRoom: IExitRoom(obj as string ?? string.Empty); break;
            case DialogChatData.ChatType.OtherExitRoom when obj is PlayerNameAndUid who: OtherExitRoom(who); break;
            case DialogChatData.ChatType.CloseRoom: CloseRoom(); break;
            case DialogChatData.ChatType.SettingRoom when obj is ChatRoomData room: UpdateShowAfterSetting(room); break;
            case DialogChatData.ChatType.ChattingContent: RefreshChattingListview(DialogChatData.ChatMethod.Content); break;
            case DialogChatData.ChatType.ChattingEmoji: RefreshChattingListview(DialogChatData.ChatMethod.Emoji); break;
            case DialogChatData.ChatType.ChattingVoice: RefreshChattingListview(DialogChatData.ChatMethod.Voice); break;
        }
    }

    private void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));

    private void Tip(uint id, string name) => TipManager.Instance.ShowTip(ChatInputFilter.PutName(LanguageTableManager.Instance.GetContent(id), name));

    /// <summary>
    /// The empty check comes first so that a missing id never counts as the player, even if the
    /// player's own id were empty too.
    /// </summary>
    private static bool IsMe(string? id) => !string.IsNullOrEmpty(id) && id == UserInfo.Instance.dwUserOnlyId;

    /// <summary>
    /// Old messages are cleared before the new room is shown, and isHost is set before
    /// InitAddAndKick, which receives it. A player who is not the host gets a tip naming the host.
    /// </summary>
    public void EntranceRoom(ChatRoomData room)
    {
        ClearChatListView();
        if (!IsMe(room.HostId)) Tip(OtherHostTip, room.HostName);
        Room = room;
        isHost = IsMe(room.HostId);
        InitAddAndKick(isHost);
        InitPlayerShow(room);
        // Ids go in the order of the head list; the names travel separately, keyed by id.
        UpdatePlayerShow(room.PlayersHeadList.Select(h => h.playerId).ToList(), NamesOf(room), room.CountLimit, room.HostId);
        UpdateChatRoomInfo(room.RoomID, room.RoomName, room.EndTime);
        UpdatePlayerIconListView(room.PlayersHeadList);
    }

    private static Dictionary<string, string> NamesOf(ChatRoomData room)
    {
        var names = new Dictionary<string, string>();
        foreach (var h in room.PlayersHeadList) names[h.playerId] = h.nickName; // a repeated id keeps the last
        return names;
    }

    /// <summary>
    /// Unlike EntranceRoom it takes the player as host without comparing ids, and it also makes the
    /// recorder's folder. OnDataChange does not lead here.
    /// </summary>
    public void CreateRoom(ChatRoomData room)
    {
        Room = room;
        isHost = true;
        InitAddAndKick(true);
        recorder.CreateFolder(nameof(DialogChatRoom));
        ClearChatListView();
        InitPlayerShow(room);
        UpdateChatRoomInfo(room.RoomID, room.RoomName, room.EndTime);
        // A new room should hold its creator alone. With one head, the icon row and seat item 1
        // are filled; with none or two, only the tip appears, though name, number and countdown
        // are already shown.
        if (room.PlayersHeadList.Count == 1)
        {
            UpdatePlayerIconListView(room.PlayersHeadList);
            playerShowItemDict[1].UpdateShow(true, false, room.HostId, room.HostName, true);
        }
        else Tip(CreatedWrongTip);
    }

    /// <summary>The room line and, while the room is open, its closing countdown.</summary>
    public void UpdateChatRoomInfo(uint roomId, string roomName, long endTime)
    {
        m_RoomNameText.Content = roomName;
        m_RoomIdText.Content = RoomIdText(roomId);
        // The end time is in ticks and is measured against the server's time, not the device
        // clock. A room at or past its end gets its name and number but starts no countdown.
        var left = CommonFunc.TicksToDateTime(endTime) - CommonVariable.GetNowServerTimeByStopWatch();
        if (left <= TimeSpan.Zero) return;
        m_LeftTimeText.GameObject.SetActive(true);
        var countdown = m_LeftTimeText.GameObject.GetOrAddComponent<CountDownTools>();
        // The component is reused on later updates. Removing the handler before adding it keeps
        // one subscription; otherwise a second update would run OnChatRoomTimeUp twice. Removing
        // an absent handler does nothing.
        countdown.TimingCountDownEnd -= OnChatRoomTimeUp;
        countdown.TimingCountDownEnd += OnChatRoomTimeUp;
        // Rounded to whole seconds: an end 89.6 seconds away starts at 90, one 0.4 seconds away at
        // 0.
        countdown.Starts((long)Math.Round(left.TotalSeconds), CountDownType.HmS, "", "", true, 0);
    }

    private static string RoomIdText(uint roomId) =>
        LanguageTableManager.Instance.GetContent(RoomIdLabel) + "   " + roomId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The bar's callback and description are put away before navigating back, while this screen is
    /// still the one being left.
    /// </summary>
    private void LeaveScreen()
    {
        dialogPublicUI?.SetReturnCallBack(false);
        dialogPublicUI?.ShowDescribe(false);
        BackIfRecorded();
    }

    /// <summary>Back from this screen unless an earlier way out already left it.</summary>
    private void BackIfRecorded()
    {
        // The record comes from ShowDlg(true). When it is gone but the object is still active, the
        // screen hides itself; when neither holds, nothing happens.
        if (ZRNavigationSystem.Instance.Contain(this)) ZRNavigationSystem.Instance.Back(this);
        else if (GameObject.ActiveSelf) ShowDlg(false);
    }

    private static void ClosePersonCard()
    {
        RoleScreens.ClosePersonInfo(withoutCloseAction: true);
    }

    /// <summary>The lobby when it shows, kept the first time; whether it was found only now.</summary>
    private bool FindLobby()
    {
        // False stands for two cases: the lobby is already kept, or none is showing. CloseRoom
        // refreshes the list only on true.
        if (dialogEntrance != null || !ZRUIHelper.Instance.DialogVisible<DialogChatRoomEntrance>()) return false;
        dialogEntrance = ZRUIHelper.Instance.GetInstance<DialogChatRoomEntrance>();
        return true;
    }

    /// <summary>
    /// Called by the countdown, not by a notice, and sends nothing to the server. The argument is
    /// not read, so either value ends the visit.
    /// </summary>
    public void OnChatRoomTimeUp(bool over)
    {
        Tip(TimeUpTip);
        PanelTweenManager.Instance.RecycleBigPanel(this);
        LeaveScreen();
        ClosePersonCard();
        CloseAllSecondaryPanel();
        FindLobby();
    }

    /// <summary>
    /// Reached through the ExitRoom notice. It clears the messages and names the room in its tip,
    /// but does not call CloseAllSecondaryPanel as the other two endings do.
    /// </summary>
    public void IExitRoom(string roomName)
    {
        ClearChatListView();
        dialogPublicUI?.SetReturnCallBack(false);
        BackIfRecorded();
        dialogPublicUI?.ShowDescribe(false);
        ClosePersonCard();
        Tip(LeftTip, roomName);
        FindLobby();
    }

    /// <summary>
    /// Reached through the CloseRoom notice. Room is cleared only after LeaveScreen, so code that
    /// runs while the screen is closing still finds it.
    /// </summary>
    public void CloseRoom()
    {
        ClosePersonCard();
        dialogPublicUI?.ClearAnimation();
        PanelTweenManager.Instance.RecycleBigPanel(this);
        LeaveScreen();
        Room = null;
        Tip(ClosedTip);
        CloseAllSecondaryPanel();
        if (FindLobby()) dialogEntrance!.RefreshChatRoomList();
    }

    /// <summary>
    /// An open leave question is taken down as well, since its buttons would act on a room that has
    /// ended.
    /// </summary>
    public void CloseAllSecondaryPanel()
    {
        var ui = ZRUIHelper.Instance;
        KechienScreens.CloseInvite();
        if (m_SettingsPanel.ActiveSelf) m_SettingsPanel.SetActive(false);
        if (ui.DialogVisible<DialogCommonConfirm>()) MsgDlg.Hide();
    }

    /// <summary>
    /// The text tip is hidden even when the interaction panel was already closed.
    /// </summary>
    public void HideInteractionPanel()
    {
        if (m_PlayerInteractionPanel.ActiveSelf) m_PlayerInteractionPanel.SetActive(false);
        HideTextTipPanel();
    }

    /// <summary>
    /// Undoes Init: press handlers, recording and both subscriptions go before the object is
    /// destroyed, so that no later notice is sent to a dead screen.
    /// </summary>
    public override void OnDestory()
    {
        speakHandle.UnRegisterClickEvent(null, OnSpeakBtnClickDown, OnSpeakBtnClickUp);
        recorder.StopOnHide();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PRIVATECHAT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogChatRoom>();
        GameObject.Destroy(GameObject);
    }
}
