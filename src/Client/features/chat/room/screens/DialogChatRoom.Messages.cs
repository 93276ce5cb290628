/*
 * Runs the message side of the room dialog: the rows of the chat list, typed text, hold-to-talk
 * recording and turning a voice message into text. Sending only issues a network command; a row
 * appears when RefreshChattingListview reads the newest message from the chat data and passes it
 * through Append, which stacks the whole list again. chatItemList, the items of the list view and
 * CurIndex have to stay in step, so adding, dropping and clearing touch all three.
 * selectedVoiceItem carries the tapped row from the tip panel to the later speech result.
 * InitMessages has to run first, because it fills the control fields used everywhere else here.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogChatRoom
{
    public const string floderName = "ChatRoomVoice";
    public const uint EmptyTextTip = 10676, SpeechToTextFailTip = 11535, TooShortTip = 11536;
    public const float RowHeightForView = 220.8f;

    /// <summary>
    /// Oldest row first, in the same order as the list view's items, so that position 0 means the
    /// same row in both.
    /// </summary>
    public readonly List<ChatInfoItem> chatItemList = new();
    /// <summary>
    /// The position given to the next row when it is filled. It equals chatItemList.Count again
    /// once Append, DropOldest or ClearChatListView is done.
    /// </summary>
    public int CurIndex;
    /// <summary>
    /// Whether the last row shows its voice text, with that text's height in lastExHeight; Relayout
    /// works out both from the last row.
    /// </summary>
    public bool lastToExpand;
    public float lastExHeight;
    /// <summary>
    /// The voice row tapped last. It outlives the tip panel, because the speech result arrives
    /// after the panel has closed and is written to this row.
    /// </summary>
    public ChatInfoItem? selectedVoiceItem;
    public string chatInput = string.Empty;
    public uint selectBigFaceId;
    public GameObject? facePanel;
    public RectTransform facePanelPos = null!;
    public ChatVoiceRecorder recorder = null!;

    private ZRUIListView m_ChatList = null!;
    private RectTransform m_ChatContent = null!;
    private GameObject m_ChatItemTemplate = null!, m_VoiceTipPanel = null!;
    private InputField m_ChatInputField = null!;
    private Button m_SendBtn = null!, m_FaceBtn = null!, m_ToTextBtn = null!, m_HideTextBtn = null!;
    public Image speakBtn = null!;
    public SpeakBtnEventsHandle speakHandle = null!;

    public int RowCount => chatItemList.Count;

    private static VoiceSdkManager Voice => VoiceSdkManager.Instantce;

    private void InitMessages()
    {
        m_ChatList = Ctrl<ZRUIListView>("ChatList");
        m_ChatContent = m_ChatList.GetContent();
        m_ChatItemTemplate = Child(m_ChatList, "ChatItem").GameObject;
        Ctrl<ZRUIButton>("ChatListBgBtn").button.OnClick.AddListener(HideInteractionPanel);
        m_FaceBtn = Ctrl<ZRUIButton>("FaceBtn").button;
        m_SendBtn = Ctrl<ZRUIButton>("SendBtn").button;
        m_ChatInputField = Ctrl<ZRUIInputField>("ChatInputField").inputField;
        var speak = Ctrl<ZRUIImage>("SpeakBtn");
        speakBtn = speak.image;
        speakHandle = speak.GameObject.GetOrAddComponent<SpeakBtnEventsHandle>();
        speakHandle.RegisterClickEvent(null, OnSpeakBtnClickDown, OnSpeakBtnClickUp);
        CommonVariable.Presses(m_SendBtn, SendText, (UISoundEnum)419103, 0.5f);
        m_ChatInputField.OnValueChanged.AddListener(OnInput);
        m_ChatInputField.OnValidateInput = OnValidateInput;
        // The recorder reports a finished recording through SendVoice and a too short one through
        // TooShort, so the button handlers below only pass on press and release.
        recorder = new ChatVoiceRecorder(floderName, SendVoice)
        {
            TooShort = () => Tip(TooShortTip),
            VoiceText = Ctrl<ZRUIText>("VoiceText").text,
            VoiceStateText = Ctrl<ZRUIText>("VoiceStateText").text,
        };
        recorder.VoiceText.GameObject.SetActive(false);
        recorder.VoiceStateText!.GameObject.SetActive(false);
        m_VoiceTipPanel = Ctrl<ZRUIPanel>("VoiceToTextTipPanel").GameObject;
        m_ToTextBtn = Ctrl<ZRUIButton>("ToTextBtn").button;
        m_HideTextBtn = Ctrl<ZRUIButton>("HideTextBtn").button;
        m_ToTextBtn.OnClick.AddListener(OnToTextBtnClick);
        m_HideTextBtn.OnClick.AddListener(OnHideTextBtnClick);
        m_VoiceTipPanel.SetActive(false);
        facePanelPos = Child("FacePanelPos");
        CommonVariable.Presses(m_FaceBtn, OnFaceBtnClick, (UISoundEnum)43002, 0.5f);
        m_FaceBtn.GameObject.SetActive(false); // the emoji panel is not built yet
    }

    private static void StartVoiceEngine() => ChatVoiceRecorder.StartEngine();

    private void PrepareVoice() => recorder.PrepareOnShow(GameObject, "ChatRoom");

    // ---- the list ----

    /// <summary>The chat data's newest message as a row at the end; the view follows it when it stood near the end.</summary>
    public void RefreshChattingListview(DialogChatData.ChatMethod chatWay)
    {
        var sendInfo = dialogChatData.recentlySendInfo;
        if (sendInfo == null) return;
        // A sender who is not among the members still gets a row, with a blank head. If an id is
        // listed twice, the later entry wins.
        var headInfo = Room?.PlayersHeadList.LastOrDefault(h => h.playerId == sendInfo.sendPlayerId) ?? new ChatHeadInfo();
        bool self = IsMe(sendInfo.sendPlayerId);
        // Measured before the row is added, since Append changes the content height and with it
        // the relative position.
        float before = CommonVariable.GetCurViewPosition(m_ChatList, RowHeightForView, m_ChatContent);
        switch (chatWay)
        {
            case DialogChatData.ChatMethod.Content: AddContent(sendInfo, headInfo, self); break;
            case DialogChatData.ChatMethod.Emoji: AddEmoji(sendInfo, headInfo, self); break;
            case DialogChatData.ChatMethod.Voice: AddVoice(sendInfo, headInfo, self); break;
        }
        // A reader who has scrolled up is left alone: at 0.97 the view jumps to the end, at 0.6 it
        // stays.
        if (before >= 0.95f) m_ChatList.SetViewPosition(1);
        // Comes after the jump to the end and overrides it, so a lone first row is shown from the
        // top.
        if (chatItemList.Count == 1) m_ChatList.SetViewPosition(0);
    }

    /// <summary>
    /// The lambda reads CurIndex when Append calls it, which is before the increment, so the first
    /// row gets 0 and the second 1. AddEmoji and AddVoice rely on the same timing.
    /// </summary>
    public void AddContent(ChatRoomSendInfo sendInfo, ChatHeadInfo headInfo, bool self) =>
        Append(self, false, row => row.RefreshChatItemContent(sendInfo, headInfo, self, CurIndex));

    public void AddEmoji(ChatRoomSendInfo sendInfo, ChatHeadInfo headInfo, bool self) =>
        Append(self, true, row => row.RefreshChatItemEmoji(sendInfo, headInfo, self, CurIndex));

    public void AddVoice(ChatRoomSendInfo sendInfo, ChatHeadInfo headInfo, bool self) =>
        Append(self, false, row => row.RefreshChatItemVoice(sendInfo, headInfo, self, CurIndex, ShowVoiceToTextTipPanel));

    /// <summary>
    /// A row below the last one (below the last row's shown voice text too); rows past the newest 100 are dropped.
    /// </summary>
    private void Append(bool self, bool isEmoji, Action<ChatInfoItem> fill)
    {
        var row = m_ChatList.AddItemForUnReUse<ChatInfoItem>(m_ChatItemTemplate);
        if (self) row.SetOwnItemVisible(isEmoji);
        else row.SetOtherItemVisible(isEmoji);
        // The row is filled before Relayout reads its RowHeight and isShowedText.
        fill(row);
        CurIndex++;
        chatItemList.Add(row);
        if (chatItemList.Count > DialogChatData.RoomRecordCap) DropOldest(chatItemList.Count - DialogChatData.RoomRecordCap);
        Relayout();
    }

    /// <summary>
    /// Takes rows from the front of both lists and renumbers the rest. With 101 rows and a count of
    /// 1, the remaining 100 get index 0 to 99 and CurIndex becomes 100 for the next row.
    /// </summary>
    private void DropOldest(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var old = chatItemList[0];
            chatItemList.RemoveAt(0);
            m_ChatList.DeleteItem(0);
            // A dropped row must not stay selected, or a late speech result would be written to a
            // deleted item.
            if (old == selectedVoiceItem) selectedVoiceItem = null;
        }
        CurIndex = chatItemList.Count;
        for (int i = 0; i < chatItemList.Count; i++) chatItemList[i].index = i;
    }

    /// <summary>The rows stacked from the top by their heights, with room under each row whose voice text shows.</summary>
    private void Relayout()
    {
        // The running distance from the top. Rows of height 100 and 100, the first showing a text
        // of 40, sit at 0 and -140 and give a content height of 240.
        float y = 0;
        foreach (var row in chatItemList)
        {
            // Anchors and pivot go to the top left corner so that -y is the distance of the row's
            // top edge from the content's top.
            row.RectTrans.AnchorMin = row.RectTrans.AnchorMax = row.RectTrans.Pivot = new Vector2(0, 1);
            row.RectTrans.AnchoredPosition = new Vector2(0, -y);
            y += row.RowHeight + (row.isShowedText ? row.VoiceFrameHeight : 0);
        }
        // The count is tested first because [^1] throws on an empty list.
        lastToExpand = chatItemList.Count > 0 && chatItemList[^1].isShowedText;
        lastExHeight = lastToExpand ? chatItemList[^1].VoiceFrameHeight : 0;
        m_ChatContent.SizeDelta = new Vector2(m_ChatContent.SizeDelta.X, y);
        // The list keeps its own length beside the content's size, so both get the same value here
        // and in ClearChatListView.
        m_ChatList.contentLength = y;
    }

    /// <summary>
    /// Empties more than the view: the recorder's voice files are deleted too.
    /// </summary>
    public void ClearChatListView()
    {
        chatItemList.Clear();
        CurIndex = 0;
        selectedVoiceItem = null;
        m_ChatList.RemoveAll();
        m_ChatContent.SizeDelta = new Vector2(m_ChatContent.SizeDelta.X, 0);
        m_ChatList.contentLength = 0;
        ClearChatRoomVoiceFiles();
    }

    public void CreateChatRoomVoiceFloder() => recorder.CreateFolder("ChatRoom");

    public void ClearChatRoomVoiceFiles() => recorder.DeleteFiles();

    // ---- typing and sending ----

    public void OnInput(string text)
    {
        chatInput = text;
        HideInteractionPanel();
    }

    /// <summary>Keyboard emoji (surrogates) are refused.</summary>
    public char OnValidateInput(string text, int charIndex, char addedChar) => ChatInputFilter.RefuseKeyboardEmoji(addedChar);

    public void SendText()
    {
        // The text is checked before the room, so an empty text shows its tip even when there is
        // no room. On either failure the typed text stays in the field.
        if (!CheckSendMsg(chatInput, out string msg) || Room == null) return;
        ClientContext.Send(CmdChatRoomSendingMsg.Instance.Text(Room.RoomID, msg));
        HideInteractionPanel();
        m_ChatInputField.Text = string.Empty;
        // Read back from the field so the pending text is empty too, whether or not the assignment
        // above raises OnInput.
        chatInput = m_ChatInputField.Text;
    }

    /// <summary>An empty text is refused (tip 10676); every taboo keyword becomes "**", in the table's order.</summary>
    public static bool CheckSendMsg(string? input, out string sendMsg)
    {
        if (string.IsNullOrEmpty(input))
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(EmptyTextTip));
            sendMsg = string.Empty;
            return false;
        }
        sendMsg = ChatInputFilter.Mask(input, out _);
        return true;
    }

    private void OnFaceBtnClick()
    {
        if (facePanel == null) return;
        facePanel.SetActive(!facePanel.ActiveSelf);
    }

    /// <summary>A big emoji chosen on the emoji panel goes to the room.</summary>
    public void OnBigFaceClick(uint bigFaceId)
    {
        selectBigFaceId = bigFaceId;
        if (Room != null) ClientContext.Send(CmdChatRoomSendingMsg.Instance.Emoji(Room.RoomID, bigFaceId));
        facePanel?.SetActive(false);
    }

    // ---- hold to talk ----

    public void OnSpeakBtnClickDown(PointerEventData eventData) => recorder.Down("ChatRoom");

    public void OnSpeakBtnClickUp(PointerEventData eventData) => recorder.Up();

    /// <summary>
    /// The recorder's callback: the command carries the file id and the length in seconds, not the
    /// sound itself.
    /// </summary>
    private void SendVoice(string fileId, uint seconds)
    {
        if (Room != null) ClientContext.Send(CmdChatRoomSendingMsg.Instance.Voice(Room.RoomID, fileId, seconds));
    }

    // ---- voice to text ----

    public void ShowVoiceToTextTipPanel(ChatInfoItem row)
    {
        selectedVoiceItem = row;
        m_VoiceTipPanel.SetActive(true);
        m_VoiceTipPanel.Transform.Position = row.GetBubblePos(m_VoiceTipPanel.Transform);
        // Just one of the two buttons shows, depending on whether the row's text is already open.
        m_ToTextBtn.GameObject.SetActive(!row.isShowedText);
        m_HideTextBtn.GameObject.SetActive(row.isShowedText);
    }

    public void HideTextTipPanel()
    {
        if (m_VoiceTipPanel.ActiveSelf) m_VoiceTipPanel.SetActive(false);
    }

    private void OnToTextBtnClick()
    {
        if (selectedVoiceItem == null) return;
        // The engine is put in translation mode before the request. The request is made only once
        // the key has been obtained, and its result comes back through speechToTextHandler.
        Voice.ChangeVoiceSdkModeMode(VoiceSdkMode.Translation);
        if (Voice._mIsObtainedKey) Voice.SpeechToText(selectedVoiceItem.sendInfo.voiceId, speechToTextHandler, 0, ChatVoiceRecorder.KeyTimeoutMs);
        HideTextTipPanel();
    }

    public void speechToTextHandler(VoiceSdkCompleteCode code, string fileID, string result)
    {
        // Unsubscribes before any return, so that success, failure and a lost selection all leave
        // no handler behind to run again on the next result.
        if (Voice.sVoiceEngine != null) Voice.sVoiceEngine.OnSpeechToText -= speechToTextHandler;
        var row = selectedVoiceItem;
        if (row == null) return;
        if (code == VoiceSdkCompleteCode.VOICE_ON_STT_SUCC)
        {
            if (recorder.VoiceText != null) recorder.VoiceText.Content = "转化的文字：" + result;
            // The flag and the text are set before the layout, because Relayout adds
            // VoiceFrameHeight only for rows with isShowedText.
            row.isShowedText = true;
            row.ShowVoiceText(result, true);
            ExpandChatList();
            return;
        }
        Tip(SpeechToTextFailTip);
        if (recorder.VoiceText != null) recorder.VoiceText.Content = "转化文字失败,失败码：" + code;
        row.ShowVoiceText(string.Empty, false);
    }

    private void OnHideTextBtnClick()
    {
        if (selectedVoiceItem == null) return;
        // Cleared before FlexChatList, so that Relayout no longer counts the text's height and the
        // rows below move up.
        selectedVoiceItem.isShowedText = false;
        HideTextTipPanel();
        selectedVoiceItem.HideVoiceText();
        FlexChatList();
    }

    /// <summary>Room under the selected row for its text.</summary>
    public void ExpandChatList() => Relayout();

    /// <summary>The room under the selected row given back.</summary>
    public void FlexChatList() => Relayout();
}
