/*
 * Runs the private chat screen: the contact column, the conversation list, unread dots, opening
 * and closing. Init finds the controls, creates the recorder, subscribes to the private chat data
 * and only then sets paths and starts the voice engine. ShowDlg asks the server for the contacts;
 * OnDataChange later receives the model's notices and sends them on to InitChatHeads,
 * RefreshOrCreateHead or UpdateHeadAndChat. These keep headItemList and selectId in step and
 * rebuild the conversation through RemoveChats and BuildChats. Because the subscription lasts from
 * Init to OnDestory, notices also change the lists while the screen is hidden, so code reached
 * from them cannot assume a visible dialog.
 */
using System.Numerics;

namespace Client;

/// <summary>Where the private chat was opened from.</summary>
public enum DialogInterFromType
{
    FriendType = 1,
}

/// <summary>
/// The private chat: the contact column beside the conversation with the selected contact, and the composing bar.
/// It keeps no conversation of its own: the private chat model holds contacts and messages, the server's answers
/// fill it, and its notices rebuild the column and the conversation (also while the screen is hidden). Selecting a
/// contact is a request; the conversation changes when the answer arrives.
/// </summary>
public sealed partial class DialogPrivateChat : ZRUIDialogBase, ZRUIObserver
{
    public delegate void RedDotDelegate();

    /// <summary>
    /// Keys into the language table, resolved through GetContent, some once in InitLanguage and
    /// others when they are needed.
    /// </summary>
    public const uint CheckIdTextId = 10219, SendTextId = 10205, ChatImageTextId = 10209, PlaceholderTextId = 11879;
    public const uint OnlineTextId = 10221, OfflineTextId = 10220;
    public const uint CloseTitleId = 102222, InputHasContentTextId = 10741, SureTextId = 10071, CancelTextId = 10072;
    public const uint LeftDecoration = 10035, RightDecoration = 10036;

    /// <summary>
    /// The id of the current contact, empty when there is none. It outlives SureClose, which clears
    /// only selectedHead, so the next opening returns to the same conversation.
    /// </summary>
    public string selectId = string.Empty;
    public string selectName = string.Empty;
    public PrivateHead? selectedHead;
    /// <summary>
    /// The rows of the column. It has to be emptied and filled together with headList, since
    /// SelectHeadItem works out the scroll position from its order and count.
    /// </summary>
    public readonly List<HeadItem> headItemList = new();
    /// <summary>
    /// The rows of the conversation, oldest first; a row's index field is its place in this list.
    /// </summary>
    public readonly List<PrivateChatItem> chatItemList = new();
    /// <summary>
    /// The number of rows built since the last RemoveChats, and so the index that the next row
    /// gets.
    /// </summary>
    public int curIndex;
    /// <summary>
    /// Set by BuildChats when the last row is a voice message with its text shown, and by
    /// ExpandChatList when the row that opens is the last one. FlexChatList reads it to decide
    /// whether rows have to move, then clears it.
    /// </summary>
    public bool lastToExpand;
    public float lastExHeight;
    public DialogInterFromType currentType = DialogInterFromType.FriendType;
    /// <summary>
    /// Raised by CheckChannelDot when the contact column is empty.
    /// </summary>
    public event RedDotDelegate? channelRedDotEvent;
    public DialogPrivateChatData dialogPrivateChatData = null!;
    public InterfaceRoleInfoStats dialogPlayerData = null!;
    public string sure = string.Empty, cancel = string.Empty;

    public RectTransform decorations = null!;
    public Button checkIdBtn = null!, faceBtn = null!, sendBtn = null!, closeButton = null!, chatBgBtn = null!;
    public Image speakBtn = null!, positionIconImage = null!;
    public SpeakBtnEventsHandle speakHandle = null!;
    public Text lineText = null!, positionText = null!;
    public InputField chatInputField = null!;
    public ZRUIListView privateChatList = null!, headList = null!;
    public GameObject chatItemTemplate = null!, timeItemTemplate = null!, headItemTemplate = null!;

    /// <summary>
    /// The order matters: InitCtrl creates the controls that the listeners and labels need, and
    /// also the recorder, whose RootPath is set afterwards.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        Addlistener();
        InitCallBack();
        DialogData();
        InitLanguage();
        RootPath = UtilityConfig.persistentDataPath.TrimEnd('/');
        recorder.RootPath = RootPath;
        ChatVoiceRecorder.StartEngine();
    }

    private void InitCtrl()
    {
        decorations = Child("DecorationContainer");
        checkIdBtn = Ctrl<ZRUIButton>("CheckIDBtn").button;
        var speak = Ctrl<ZRUIImage>("SpeakBtn");
        speakBtn = speak.image;
        speakHandle = speak.GameObject.GetOrAddComponent<SpeakBtnEventsHandle>();
        faceBtn = Ctrl<ZRUIButton>("FaceBtn").button;
        sendBtn = Ctrl<ZRUIButton>("SendBtn").button;
        closeButton = Ctrl<ZRUIButton>("CloseButton").button;
        chatBgBtn = Ctrl<ZRUIButton>("ChatBgBtn").button;
        lineText = Ctrl<ZRUIText>("LineText").text;
        chatInputField = Ctrl<ZRUIInputField>("ChatInputField").inputField;
        privateChatList = Ctrl<ZRUIListView>("PrivateChatList");
        chatItemTemplate = Child(privateChatList, "ChatItem").GameObject;
        timeItemTemplate = Child(privateChatList, "TimeItem").GameObject;
        headList = Ctrl<ZRUIListView>("HeadList");
        headItemTemplate = Child(headList, "HeadItem").GameObject;
        positionIconImage = Ctrl<ZRUIImage>("PositionIconImage").image;
        positionText = Ctrl<ZRUIText>("PositionText").text;
        facePanelPos = Child("FacePanelPos");
        // Comes after the speak button lookup above, because it registers on speakHandle.
        InitAboutVoice();
    }

    private void Addlistener()
    {
        checkIdBtn.OnClick.AddListener(OnCheckIDBtnClick);
        closeButton.OnClick.AddListener(OnPanelClose);
        CommonVariable.Presses(sendBtn, SendText, shieldSeconds: 1f);
        chatBgBtn.OnClick.AddListener(HideTextTipPanel);
        CommonVariable.Presses(faceBtn, OnFaceBtnClick, shieldSeconds: 0.5f);
        chatInputField.OnValueChanged.AddListener(GetInputLength);
        chatInputField.OnValidateInput = OnValidateInput;
    }

    /// <summary>
    /// Stays registered while the dialog is hidden and is removed in OnDestory.
    /// </summary>
    private void InitCallBack() => ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PRIVATECHAT, this);

    private void DialogData()
    {
        dialogPrivateChatData = ZRDataSubjectManager.Instance.GetData<DialogPrivateChatData>();
        dialogPlayerData = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
    }

    private void InitLanguage()
    {
        var l = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("CheckIDBtnText").text.Content = l.GetContent(CheckIdTextId);
        Ctrl<ZRUIText>("SendBtnText").text.Content = l.GetContent(SendTextId);
        Ctrl<ZRUIText>("ChatImageText").text.Content = l.GetContent(ChatImageTextId);
        Ctrl<ZRUIText>("Placeholder").text.Content = l.GetContent(PlaceholderTextId);
        sure = l.GetContent(SureTextId);
        cancel = l.GetContent(CancelTextId);
    }

    // ---- opening and closing ----

    public override void ShowDlg(bool bShow)
    {
        // Hiding also clears the decorations and stops the recorder, then leaves before any of the
        // opening steps and requests below.
        if (!bShow)
        {
            base.ShowDlg(false);
            ClearDecorations();
            recorder.StopOnHide();
            return;
        }
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.PrivateChat, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // The speak button is offered only where the platform layer allows the voice engine.
        speakBtn.GameObject.SetActive(PlatformSDKManager.Instance.IsShowVoiceSdkEngine);
        var ui = ZRUIHelper.Instance;
        // The check button cannot be pressed while the chat room dialog is visible.
        checkIdBtn.Interactable = !ui.DialogVisible<DialogChatRoom>();
        // Puts the dialog in front of its siblings, except while the quick present screen is
        // shown, which would otherwise be covered.
        if (!FlowerScreens.QuickPresentShown) Transform.SetAsLastSibling();
        UpdateUISkeletonAnim();
        // Asks for all contacts on every opening. The column is not touched here; it is rebuilt by
        // InitChatHeads once the notice for the full list arrives.
        ClientContext.Send(CmdPrivateChatAllHeadInfoRequest.Instance.Writer());
        GuideSystem.Instance.ResetDialog(this);
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().AddRecordSecondDialog(this);
        ClientContext.Send(CmdAllBubbleSend.Instance.CreateNewWriter());
        recorder.PrepareOnShow(GameObject, "PrivateChat");
    }

    /// <summary>
    /// Checks for an existing instance first, so clearing decorations while hiding or destroying
    /// does nothing when there is none.
    /// </summary>
    private static DialogUISkeletonAnim? SkeletonAnim => ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>() ? ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>() : null;

    private void UpdateUISkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // Removes earlier animations under this owner first; otherwise each opening would add
        // another pair.
        anim.Clear(decorations.GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = LeftDecoration, Position = new Vector2(-880, 410), Parent = decorations }, decorations.GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = RightDecoration, Position = new Vector2(865, 415), Parent = decorations }, decorations.GameObject);
    }

    private void ClearDecorations() => SkeletonAnim?.Clear(decorations.GameObject);

    /// <summary>The chat strip's private button: the remembered contact again (nothing for the own id).</summary>
    public void Show()
    {
        if (string.IsNullOrEmpty(selectId))
        {
            ShowDlg(true);
            return;
        }
        // Returns before ShowDlg, so with the own id the screen does not open at all.
        if (selectId == UserInfo.Instance.dwUserOnlyId) return;
        ShowDlg(true);
        // Sent after ShowDlg, which has already asked for the full list; this second request is
        // for the remembered contact alone.
        ClientContext.Send(CmdPrivateChatOneHeadInfoRequest.Instance.Writer(selectId, true));
    }

    /// <summary>From the friend list.</summary>
    public void ShowDialog(DialogInterFromType type)
    {
        currentType = type;
        ShowDlg(true);
    }

    /// <summary>
    /// Only stores the id, turning null into empty. No row is marked and nothing is requested until
    /// the dialog is shown or a notice arrives.
    /// </summary>
    public void SetSelectId(string playerId) => selectId = playerId ?? string.Empty;

    private void OnPanelClose()
    {
        ShieldSelectableTools.ShieldSelectable(closeButton, 0.5f, ShieldSelectableType.ENABLE);
        // The input is checked when the click animation calls back. Unsent text brings up a
        // confirmation whose sure button runs SureClose; an empty input closes at once.
        CommonVariable.StartClickScaleTween(closeButton, () =>
        {
            if (!string.IsNullOrEmpty(chatInputField.Text))
                MsgDlg.Show(LanguageTableManager.Instance.GetContent(CloseTitleId), LanguageTableManager.Instance.GetContent(InputHasContentTextId), SureClose, null, null, sure, cancel);
            else SureClose();
        });
    }

    /// <summary>Leaves the screen; the selected contact stays for the next opening.</summary>
    public void SureClose()
    {
        selectedHead = null;
        chatInputField.Text = string.Empty;
        ZRNavigationSystem.Instance.Back(this);
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().RemoveRecordSecondDialog(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.PriCh_Return);
    }

    private void OnCheckIDBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(checkIdBtn, 1f, ShieldSelectableType.ENABLE);
        // The contact id is read when the animation calls back. Without a contact no card is
        // requested, but the sound still plays.
        CommonVariable.StartClickScaleTween(checkIdBtn, () =>
        {
            if (!string.IsNullOrEmpty(selectId))
            {
                ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(selectId));
                RoleScreens.ShowPersonInfo();
            }
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.PriCh_ChectId);
        });
    }

    // ---- notices ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Drops notices of other data types, since the numbers in type only have a meaning for the
        // private chat model.
        if (eventData == null || eventData.dataType != ZRDataType.PRIVATECHAT) return;
        switch ((DialogPrivateChatData.PrivateChatType)type)
        {
            case DialogPrivateChatData.PrivateChatType.PrivateChat: UpdateHeadAndChat(); break;
            case DialogPrivateChatData.PrivateChatType.HeadRefresh: RefreshOrCreateHead(); break;
            // Needs the state as payload; a notice that carries anything else does not match and
            // is ignored.
            case DialogPrivateChatData.PrivateChatType.AllHeadRefresh when obj is RefreshPrivateChatHeadState state: InitChatHeads(state); break;
        }
    }

    // ---- the contact column ----

    public void InitChatHeads(RefreshPrivateChatHeadState state)
    {
        // The column is emptied for every state. A success and a timeout both refill it from what
        // the model holds, an empty list also clears the conversation, and any other state leaves
        // the column without rows.
        RemoveHeads();
        if (state is RefreshPrivateChatHeadState.Successed or RefreshPrivateChatHeadState.TimeOut)
            foreach (var head in dialogPrivateChatData.headList) AddHead().RefreshHead(head);
        else if (state == RefreshPrivateChatHeadState.ListEmpty) RemoveChats();
        headList.RePostionForUnReUse();
        // With no contacts, the card controls and the online line are hidden and InitDotShow puts
        // out the strip's dot. selectId is left as it is.
        if (headItemList.Count == 0)
        {
            ShowCard(false);
            lineText.Content = string.Empty;
            lineText.GameObject.SetActive(false);
            InitDotShow();
            return;
        }
        // With no remembered contact the first row becomes the selection. Otherwise only the row
        // with the remembered id is clicked; if the list lacks it, nothing is clicked and the id
        // stays.
        if (string.IsNullOrEmpty(selectId))
        {
            var first = headItemList[0];
            selectedHead = first.Head;
            selectId = first.playerId;
            SelectHeadItem(selectId);
            first.RefreshHeadClick();
        }
        else headItemList.FirstOrDefault(h => h.playerId == selectId)?.RefreshHeadClick();
        ShowCard(true);
        // Has to follow ShowCard, which turns the position icon and text on without looking at the
        // region; ShowPosition hides them again when there is none.
        ShowPosition();
        lineText.GameObject.SetActive(true);
        InitDotShow();
    }

    /// <summary>
    /// Adds an empty row and links it to this dialog. The caller fills it with RefreshHead and
    /// repositions the list, which lets InitChatHeads add many rows and reposition once.
    /// </summary>
    private HeadItem AddHead()
    {
        var row = headList.AddItemForUnReUse<HeadItem>(headItemTemplate);
        row.dialogPrivateChat = this;
        headItemList.Add(row);
        return row;
    }

    private void RemoveHeads()
    {
        headList.RemoveAll();
        headItemList.Clear();
    }

    private void ShowCard(bool show)
    {
        checkIdBtn.GameObject.SetActive(show);
        positionIconImage.GameObject.SetActive(show);
        positionText.GameObject.SetActive(show);
    }

    /// <summary>
    /// The first contact's region beside the position icon; a contact made from a message has no region until its contact answer
    /// fills it, and the icon and text wait hidden until then.
    /// </summary>
    private void ShowPosition()
    {
        // A missing head is looked up as region 0, and an empty column gives an empty name
        // directly.
        string region = headItemList.Count > 0 ? dialogPlayerData.GotchaLocationAreaWhatItCall(headItemList[0].Head?.region ?? 0) : string.Empty;
        positionText.Content = region;
        positionIconImage.GameObject.SetActive(region.Length > 0);
        positionText.GameObject.SetActive(region.Length > 0);
    }

    /// <summary>
    /// Handles one contact's data from the model: refreshes its row or appends a new one, selects
    /// it and loads its conversation. Without a last head nothing happens.
    /// </summary>
    public void RefreshOrCreateHead()
    {
        var h = dialogPrivateChatData.lastHead;
        if (h == null) return;
        var row = headItemList.FirstOrDefault(r => r.playerId == h.onlyId);
        if (row != null) row.RefreshHead(h);
        else
        {
            AddHead().RefreshHead(h);
            headList.RePostionForUnReUse();
            // Set before ShowCardCtrls, which looks for the online state of the contact under
            // selectId.
            selectId = h.onlyId;
        }
        if (headItemList.Count > 0) ShowCardCtrls();
        SelectHeadItem(h.onlyId);
        // Comes after the row has been refreshed, so the dot is worked out from the new read
        // state.
        CheckChannelDot();
        ReadChatRecord(h.onlyId);
    }

    /// <summary>
    /// Goes through all rows, so the earlier selection is unmarked in the same pass. An id without
    /// a row still becomes selectId, with no row marked and the online line unchanged.
    /// </summary>
    public void SelectHeadItem(string playerId)
    {
        for (int i = 0; i < headItemList.Count; i++)
        {
            var row = headItemList[i];
            if (row.playerId == playerId)
            {
                row.Selected(true);
                lineText.Content = LanguageTableManager.Instance.GetContent(row.Head?.isOnLine == true ? OnlineTextId : OfflineTextId);
                // Moves the column to the row's share of the list: the third of four rows gives 3
                // / 4 = 0.75, the last one 1. The cast to float keeps the division from dropping
                // to 0.
                headList.SetViewPosition((i + 1) / (float)headItemList.Count);
            }
            else row.Selected(false);
        }
        selectId = playerId ?? string.Empty;
    }

    private void ShowCardCtrls()
    {
        if (!checkIdBtn.GameObject.ActiveSelf) checkIdBtn.GameObject.SetActive(true);
        ShowPosition();
        // A line that is already visible is kept, as SelectHeadItem writes its text. Otherwise the
        // state comes from the model's contacts, and a contact missing there leaves the line
        // hidden.
        if (lineText.GameObject.ActiveSelf) return;
        var head = dialogPrivateChatData.headList.FirstOrDefault(h => h.onlyId == selectId);
        if (head == null) return;
        lineText.Content = LanguageTableManager.Instance.GetContent(head.isOnLine ? OnlineTextId : OfflineTextId);
        lineText.GameObject.SetActive(true);
    }

    /// <summary>
    /// Takes in the latest message: finds or adds the sender's row, sets the dots, and redraws the
    /// conversation only if it belongs to the selected contact.
    /// </summary>
    public void UpdateHeadAndChat()
    {
        var m = dialogPrivateChatData.lastChatInfo;
        if (m == null) return;
        string p = m.playerId;
        bool visible = GameObject.ActiveSelf;
        var row = headItemList.FirstOrDefault(r => r.playerId == p);
        if (row != null)
        {
            var head = dialogPrivateChatData.headList.FirstOrDefault(h => h.onlyId == p);
            if (head != null) row.RefreshHead(head);
            // A message for another contact marks both its row and the strip. For the selected
            // contact only the strip is marked, and only while the screen is hidden, since a
            // visible conversation shows the message itself.
            if (p != selectId)
            {
                row.ShowDot(true);
                StripDot(true);
            }
            else if (!visible) StripDot(true);
        }
        else
        {
            var added = AddHead();
            // The message carries enough to fill a row for an unknown contact. The contact is
            // taken as online, and the head is given to the row only, not added to the model's
            // list here.
            added.RefreshHead(new PrivateHead
            {
                onlyId = p, playerName = m.playerName, headImage = m.headImage, headFrame = m.headFrame, vipLevel = m.vipLevel, level = m.level,
                region = m.region, isRead = m.isRead, isOnLine = true,
            });
            headList.RePostionForUnReUse();
            // The first contact in an empty column becomes the selection, so its conversation is
            // drawn below. Later ones only get their dots, and the selection stays.
            if (headItemList.Count == 1)
            {
                selectId = added.playerId;
                if (visible) ShowCardCtrls();
                else StripDot(true);
            }
            else
            {
                added.ShowDot(true);
                StripDot(true);
            }
        }
        // The messages come from the model's dictionary and not from the notice, so the whole
        // conversation is rebuilt with the new message in it.
        if (selectId == p && dialogPrivateChatData.privateContentDict.TryGetValue(p, out var list)) UpdateChatList(list);
        // Overrides the position 1 set by UpdateChatList, as a single row belongs at position 0;
        // ReadChatRecord makes the same choice.
        if (chatItemList.Count == 1) privateChatList.SetViewPosition(0);
    }

    private static void StripDot(bool show) => ZRUIHelper.Instance.GetInstance<DialogChatChannel>().ShowPrivateChatDot(show);

    public void InitDotShow()
    {
        // An empty column has no unread messages, so the strip's dot goes out. Otherwise only the
        // rows are told, each by its own read state.
        if (headItemList.Count == 0)
        {
            StripDot(false);
            return;
        }
        foreach (var row in headItemList) row.ShowDot(!row.isRead);
    }

    public void CheckChannelDot()
    {
        if (headItemList.Count == 0) channelRedDotEvent?.Invoke();
        // The strip's dot is on while at least one contact is unread. It is updated here only when
        // the channel dialog is visible.
        if (ZRUIHelper.Instance.DialogVisible<DialogChatChannel>()) StripDot(headItemList.Any(static r => !r.isRead));
    }

    // ---- the conversation ----

    public void ReadChatRecord(string playerId)
    {
        // Asks the model to load the record only if it has no entry for this contact yet; an entry
        // that exists is used as it is, even an empty one.
        if (!dialogPrivateChatData.privateContentDict.ContainsKey(playerId)) dialogPrivateChatData.ReadChatRecord(playerId);
        RemoveChats();
        var list = dialogPrivateChatData.privateContentDict.TryGetValue(playerId, out var l) ? l : null;
        // The old rows are already gone at this point, so a contact without messages shows an
        // empty conversation and not the previous one.
        if (list == null || list.Count == 0) return;
        BuildChats(list);
        privateChatList.SetViewPosition(chatItemList.Count == 1 ? 0 : 1);
    }

    /// <summary>
    /// Rebuilds from a list the caller already has, without asking the model to load anything, and
    /// moves the view to position 1.
    /// </summary>
    public void UpdateChatList(List<PrivateChatContent> list)
    {
        RemoveChats();
        BuildChats(list);
        privateChatList.SetViewPosition(1);
    }

    /// <summary>
    /// The counter, the rows and the expand state are reset together, because BuildChats numbers
    /// from curIndex and a row's index must match its place in chatItemList.
    /// </summary>
    private void RemoveChats()
    {
        curIndex = 0;
        privateChatList.RemoveAll();
        chatItemList.Clear();
        lastToExpand = false;
        lastExHeight = 0;
    }

    /// <summary>One row per message, oldest first, stacked from the top; a shown voice text makes room below its row.</summary>
    private void BuildChats(List<PrivateChatContent> list)
    {
        var content = privateChatList.GetContent();
        float y = 0;
        foreach (var message in list)
        {
            var row = privateChatList.AddItemForUnReUse<PrivateChatItem>(chatItemTemplate);
            row.Refresh(message, ShowVoiceToTextTipPanel, curIndex);
            // Refresh leaves the voice text panel hidden, so the stored state is applied here,
            // before the row's text height is read for stacking.
            if (row.isVoice)
            {
                if (message.isShowedText) row.ShowVoiceText(message.voiceText);
                else row.HideVoiceText();
            }
            // Anchor and pivot at the top left let the offset count down from the top of the
            // content: after rows of 130 and 138, the third row sits at -268.
            row.RectTrans.AnchorMin = row.RectTrans.AnchorMax = row.RectTrans.Pivot = new Vector2(0, 1);
            row.RectTrans.AnchoredPosition = new Vector2(0, -y);
            // A shown voice text adds its height below the row: a voice row of 138 with a text of
            // 60 moves the next row down by 198.
            y += row.RowHeight + (row.isShowedText ? row.VoiceFrameHeight : 0);
            chatItemList.Add(row);
            curIndex++;
        }
        if (chatItemList.Count > 0 && chatItemList[^1] is { isVoice: true, isShowedText: true } last)
        {
            lastToExpand = true;
            lastExHeight = last.VoiceFrameHeight;
        }
        // The sum of all row heights becomes the content's height, so scrolling ends at the last
        // row.
        content.SizeDelta = new Vector2(content.SizeDelta.X, y);
        privateChatList.contentLength = y;
    }

    /// <summary>Room below the selected voice row for its converted text.</summary>
    public void ExpandChatList()
    {
        var r = selectedVoiceItem;
        if (r == null) return;
        float h = r.VoiceFrameHeight;
        var content = privateChatList.GetContent();
        content.SizeDelta += new Vector2(0, h);
        // True for the last row, for example index 4 with five rows built. The larger content is
        // enough then, as no row below has to move.
        if (curIndex == r.index + 1)
        {
            lastToExpand = true;
            lastExHeight = h;
            return;
        }
        // Moves every later row down by the same height, which keeps the spacing between them.
        for (int i = r.index + 1; i < chatItemList.Count; i++) chatItemList[i].RectTrans.AnchoredPosition -= new Vector2(0, h);
    }

    /// <summary>The room taken back once the text is hidden.</summary>
    public void FlexChatList(float h)
    {
        var r = selectedVoiceItem;
        if (r == null) return;
        // The reverse of ExpandChatList. The height is passed in because the row's text is already
        // hidden when this runs.
        privateChatList.GetContent().SizeDelta -= new Vector2(0, h);
        if (!lastToExpand)
            for (int i = r.index + 1; i < chatItemList.Count; i++) chatItemList[i].RectTrans.AnchoredPosition += new Vector2(0, h);
        lastToExpand = false;
        lastExHeight = 0;
    }

    public override void OnDestory()
    {
        // Takes the speak handlers off and stops the recorder before its files are deleted. The
        // decorations are cleared while their container still exists, and the data callback is
        // removed so that no later notice reaches the destroyed dialog.
        speakHandle.UnRegisterClickEvent(null, OnSpeakBtnClickDown, OnSpeakBtnClickUp);
        recorder.StopOnHide();
        ClearPrivateChatVoiceFiles();
        ClearDecorations();
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogPrivateChat>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PRIVATECHAT, this);
        GameObject.Destroy(GameObject);
    }
}
