/*
 * Sets up the chat screen and feeds it from the role data's notices. Init finds the controls,
 * wires the reply options and registers for the notices, so it has to run before the screen is
 * used. ShowDlg draws no rows itself: it asks the server for the chat, and OnDataChange passes
 * each notice on to a redraw or to the next turn. Hiding the screen drops the pending answer,
 * which the replay after the next showing can start again. OnDestory stops both timers and ends
 * the registration.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Client;

/// <summary>
/// The chat with the current companion: the lines of both (time rows, end-of-dialogue rows, red
/// packets), up to three offered replies, the companion's answer after its delay while a typing
/// indicator runs, and the chats left today. The chats are the companion data model's; every change
/// goes to the server and the screen redraws from the model's notices.
/// </summary>
public sealed partial class DialogNPCChat : ZRUIDialogBase, ZRUIObserver
{
    public const string TabName = "陪伴聊天", PromptText = "点击输入信息", NewDialogueText = "点击重新开始对话", ReplyingText = "对方正在输入。。。",
        EndSiteText = "本次对话已经结束", RedPacketWaitingTip = "红包未领取", NoChatsLeftTip = "今日聊天次数已用完",
        EndTipHead = "本次聊天已经结束，获得了", EndTipTail = "亲密度", RecordError = "Error,请检查NPC对话",
        EnabledSprite = "button_Companion_chat_2", DisabledSprite = "button_Companion_chat_1", ChatAtlas = "DialogCompanion_Chat",
        OptionColour = "96846BFF", OptionPressedColour = "FFFFFFFF";

    /// <summary>
    /// Ids in the language table. InfoTextId and NoChatsInfoId share one label, and
    /// ActiveNPCInputStateTextState picks between them.
    /// </summary>
    public const uint CountCaptionId = 11207, BottomHintId = 11205, InfoTextId = 11206, NoChatsInfoId = 12008, PlayWayCaptionId = 10910;

    /// <summary>The typing texts, in turn every half second.</summary>
    public static readonly ImmutableArray<uint> TypingTextIds = [11208, 11485, 11486];

    /// <summary>The value the server never sends as a line; noted and skipped.</summary>
    public const uint NotALine = 1700000;

    /// <summary>
    /// The units differ: the typing step goes to a timer in milliseconds, the shield time is in
    /// seconds.
    /// </summary>
    public const float TypingStepMs = 500f, ShieldSeconds = 0.5f;

    /// <summary>One of the three reply options.</summary>
    public sealed class NPCChatRelyComponent
    {
        public Image Replymage = null!;
        public Button ReplyButton = null!;
        public Operation ReplyButtonOperation = null!;
        public Text ReplyText = null!;
        /// <summary>
        /// ReplyID and ReplyTextStr are a pair, written at each offer by RefreshReplyComponent and
        /// read by the click; if one changed alone, the row shown and the line sent would differ.
        /// </summary>
        public uint ReplyID;
        public string ReplyTextStr = "";
    }

    /// <summary>
    /// The control fields are null until Init has run, in spite of their non-null types.
    /// </summary>
    public Image NPCChatBg = null!, NPCChatBgImage = null!, NPCChatImage = null!, ChatChooseButtonImage = null!, ReplyBgImage = null!, CompanionChatAreaMask = null!;
    public Text NPCTodayChatDisplayText = null!, NPCChatBottomText = null!, ChatChooseText = null!, NPCInputStateText = null!, NPCTodayChatCountText = null!,
        ChatNPCInfoText = null!, PlayWayButtonText = null!;
    public Button ChatChooseButton = null!, PlayWayButton = null!, TestButton = null!;
    public ZRUIListView CompanionChatListView = null!;
    /// <summary>
    /// Children of the list view that are handed to it as templates when rows are added; Init takes
    /// hold of them before it empties the list.
    /// </summary>
    public GameObject PlayerChatItemTemplate = null!, NPCChatItemTemplate = null!, NPCChatTimeItemTemplate = null!, NPCChatEndSiteItemTemplate = null!, EmptyItemTemplate = null!;
    public readonly List<NPCChatRelyComponent> NPCChatRelyComponentList = new();

    /// <summary>
    /// Set in Init, or earlier by currentNPCChatTimer if the countdown is touched first.
    /// </summary>
    public DialogCompanionData dialogCompanionData = null!;
    public DialogPublicUI? dialogPublicUI;
    public readonly List<PlayerChatItem> playerChatItemList = new();
    public readonly List<NPCChatItem> npcChatItemList = new();
    public readonly List<NPCChatTimeItem> npcChatTimeItemList = new();
    public readonly List<NPCChatEndSiteItem> npcChatEndSiteItemList = new();
    /// <summary>
    /// Set while the open reply panel has its spacer at the end of the list; null means closing has
    /// nothing to delete.
    /// </summary>
    public EmptyItem? CurrentEmptyItem;

    /// <summary>Per companion, the three replies drawn from a longer list; none after the player picks.</summary>
    public readonly Dictionary<uint, List<uint>?> ReplyRecordDic = new();

    /// <summary>
    /// The value last given to SetInputEnabled, kept so the information text can depend on it.
    /// </summary>
    public bool chatChooseButton_ImageIsChooseState;
    public List<string>? chatNPCInfoList;
    public Timer? textTimer;
    /// <summary>
    /// Index of the typing text that the next step shows, from 0 to 2.
    /// </summary>
    public int temp;
    public NPCChatItem? currentUpGetRedPacketNPCChatItem;
    public bool IsShow { get; private set; }

    /// <summary>The input control's state as last set.</summary>
    public NPCChatInputStateType InputState { get; private set; }

    /// <summary>Where the reply draws get their generators (a new one per draw).</summary>
    public Func<Random> NewRandom { get; set; } = static () => new Random(unchecked((int)System.Diagnostics.Stopwatch.GetTimestamp()));

    // the chat length at which a dropped answer last asked for the chat again (asked once per length)
    private (uint Npc, int Count) _resyncedAt = (0, -1);

    /// <summary>
    /// A single record in spite of the name, held by the data model and not by this dialog. The
    /// fallback lets StopCountdown work even before Init has set the model.
    /// </summary>
    public CompanionNPCChatTimerInfo currentNPCChatTimer => (dialogCompanionData ??= ZRDataSubjectManager.Instance.GetData<DialogCompanionData>()).CompanionClientNPCTimerDic;

    public bool ReplyPanelShown => ReplyBgImage.GameObject.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        NPCChatBg = Ctrl<ZRUIImage>("NPCChatBg").image;
        NPCChatBgImage = Ctrl<ZRUIImage>("NPCChatBgImage").image;
        NPCChatImage = Ctrl<ZRUIImage>("NPCChatImage").image;
        NPCTodayChatDisplayText = Ctrl<ZRUIText>("NPCTodayChatDisplayText").text;
        NPCChatBottomText = Ctrl<ZRUIText>("NPCChatBottomText").text;
        ChatChooseButton = Clicks("ChatChooseButton", OnChatChooseButtonClick);
        ChatChooseButtonImage = ChatChooseButton.GameObject.GetComponent<Image>()!;
        ChatChooseText = Ctrl<ZRUIText>("ChatChooseText").text;
        ReplyBgImage = Ctrl<ZRUIImage>("ReplyBgImage").image;
        CompanionChatAreaMask = Ctrl<ZRUIImage>("CompanionChatAreaMask").image;
        NPCInputStateText = Ctrl<ZRUIText>("NPCInputStateText").text;
        NPCTodayChatCountText = Ctrl<ZRUIText>("NPCTodayChatCountText").text;
        ChatNPCInfoText = Ctrl<ZRUIText>("ChatNPCInfoText").text;
        PlayWayButton = Clicks("PlayWayButton", OnPlayWayButtonClick);
        PlayWayButtonText = Child<Text>(PlayWayButton, "Text");
        TestButton = Clicks("TestButton", OnTestButtonClick);
        CompanionChatListView = Ctrl<ZRUIListView>("CompanionChatListView");
        PlayerChatItemTemplate = Child(CompanionChatListView, "PlayerChatItem").GameObject;
        NPCChatItemTemplate = Child(CompanionChatListView, "NPCChatItem").GameObject;
        NPCChatTimeItemTemplate = Child(CompanionChatListView, "NPCChatTimeItem").GameObject;
        NPCChatEndSiteItemTemplate = Child(CompanionChatListView, "NPCChatEndSiteItem").GameObject;
        EmptyItemTemplate = Child(CompanionChatListView, "EmptyItem").GameObject;
        for (int i = 1; i <= 3; i++)
        {
            // Stops at the first number without a button, so the list has no gaps and button i
            // sits at index i - 1.
            if (!HasCtrl("ReplyButton" + i)) break;
            var option = new NPCChatRelyComponent
            {
                Replymage = Ctrl<ZRUIImage>("Replymage" + i).image,
                ReplyButton = Ctrl<ZRUIButton>("ReplyButton" + i).button,
                ReplyText = Ctrl<ZRUIText>("ReplyText" + i).text,
            };
            option.ReplyButtonOperation = option.ReplyButton.GameObject.GetOrAddComponent<Operation>();
            NPCChatRelyComponentList.Add(option);
        }
        NPCTodayChatDisplayText.Content = LanguageTableManager.Instance.GetContent(CountCaptionId);
        NPCChatBottomText.Content = LanguageTableManager.Instance.GetContent(BottomHintId);
        PlayWayButtonText.Content = LanguageTableManager.Instance.GetContent(PlayWayCaptionId);
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        // Has to follow the loop that collects the options, because it tests their count and binds
        // them by index.
        WireOptions();
        // Paired with the removal in OnDestory; without that, the notices would go on reaching a
        // destroyed dialog.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        // The mask is raised while replies are offered, so a press on it closes the panel without
        // a pick.
        CompanionChatAreaMask.GameObject.GetOrAddComponent<Operation>().OnPointerDownCallBack += OnPointerDown;
        CompanionChatListView.RemoveAll();
        // The last two calls need the controls and the data model set above. They bring the screen
        // to rest: panel closed, no typing, the information text in place.
        ActiveReplyBgImage(false);
        ActiveNPCInputStateTextState(false);
    }

    private void WireOptions()
    {
        // All or nothing: with fewer than three options none gets a handler, since the lines below
        // index all three.
        if (NPCChatRelyComponentList.Count < 3)
        {
            GameDebugLog.LogError("Error,please check");
            return;
        }
        NPCChatRelyComponentList[0].ReplyButton.OnClick.AddListener(OnNPCChatReplyButton1Click);
        NPCChatRelyComponentList[1].ReplyButton.OnClick.AddListener(OnNPCChatReplyButton2Click);
        NPCChatRelyComponentList[2].ReplyButton.OnClick.AddListener(OnNPCChatReplyButton3Click);
        for (int i = 0; i < 3; i++)
        {
            // Each lambda needs its own copy. A for loop has one i for all its rounds, so handlers
            // sharing it would find 3 there and index past the third option.
            int n = i;
            NPCChatRelyComponentList[i].ReplyButtonOperation.OnPointerDownCallBack += _ => OnReplyButtonPointDown(n);
            NPCChatRelyComponentList[i].ReplyButtonOperation.OnPointerUpCallBack += _ => OnReplyButtonPointUp(n);
        }
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        IsShow = bShow;
        if (!bShow)
        {
            // An error while the countdown is stopped ends in the log, so hiding the dialog still
            // completes for the caller.
            try
            {
                StopCountdown();
            }
            catch (Exception e)
            {
                GameDebugLog.LogError("Error:" + e.Message);
            }
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.AccompanyChat, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.PlayAnimation(true);
        GuideSystem.Instance.ResetDialog(this);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.COMPANION_CHAT,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = "writing_Companion_chat",
            Tabs = [new(TabName, null)],
            Lit = 1,
            Parent = NPCChatBg.Transform,
            TabsParent = NPCChatBg.Transform,
        });
        bar.SetChildDescribe(DescribeType.COMPANION_CHAT, DescribePosition.TWO_WORDS);
        dialogCompanionData.ClientGetNPCTodayChatCountDataCmd();
        // The answer comes later as a notice; until then the list keeps the rows of the last
        // showing.
        SendGetChat();
    }

    /// <summary>
    /// The answer leads to a full redraw, so the same request serves the first showing, a press
    /// without a chat in the model and the recovery in Resync.
    /// </summary>
    private void SendGetChat() => ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetOneNPCChatDataWriter(CompanionNPCMessageType.GET_ONE_NPCCHATDATA,
        dialogCompanionData.CurrentCompanionNPCID));

    /// <summary>The pending answer is dropped: its timer disposed, the countdown stopped.</summary>
    private void StopCountdown()
    {
        // The record keeps its NPCID and ReplyID, but without the timer nothing sends them, and
        // the next countdown overwrites both.
        var record = currentNPCChatTimer;
        record.ChatTimer?.Dispose();
        record.CurrentTimerStateType = TimerStateType.STOP;
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Notices are passed over while the dialog is not visible, so no turn is taken off screen;
        // ShowDlg catches up by asking for the whole chat.
        if (eventData?.dataType != ZRDataType.ROLE || !ZRUIHelper.Instance.DialogVisible<DialogNPCChat>()) return;
        // The number decides what obj has to be, and a payload of another type is not used.
        // Whoever changes what a notice carries has to change the matching case here.
        switch ((CompanionNPCMessageType)type)
        {
            case CompanionNPCMessageType.ADD_NPCCHATDATA:
                if (obj is CmdOneNPCTalkMessageData line) OnLineAdded(line);
                else GameDebugLog.LogError("Error,please chekc your logic DialogNPCChat");
                break;
            case CompanionNPCMessageType.GET_ONE_NPCCHATDATA:
                // The payload is just the companion's id; the chat is read from the model, which
                // must already hold it when the notice is raised.
                if (obj is uint npc) OnRefreshGetOneNPCChatDataChange(npc);
                break;
            case CompanionNPCMessageType.TAKE_END_ONE_NPECHATDATA:
                if (obj is CmdOneNPCTalkEndMessageData end) OnDialogueEnded(end);
                else GameDebugLog.LogError("Error,please chekc your logic DialogNPCChat");
                break;
            case CompanionNPCMessageType.GET_NPCTODAYCHATCOUNT:
                // The subtraction is done in long, so the number can go below zero: 5 allowed and
                // 6 used shows -1.
                RefreshTodayChats();
                break;
            case CompanionNPCMessageType.GET_REDPACKET_IN_NPCCHAT:
                if (obj is GetRedPacketInNPCChatMessage packet) OnRedPacketOpened(packet);
                else GameDebugLog.LogError("Please check you obj is as giveGiftInNPCDatingMessage");
                break;
        }
    }

    /// <summary>The chats allowed today minus those used, signed.</summary>
    public void RefreshTodayChats() =>
        NPCTodayChatCountText.Content = ((long)dialogCompanionData.MaxNPCChatCount - dialogCompanionData.CompanionDayNPCChatCount).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A count past the limit also counts as used up. It is read at each use, so a new count takes
    /// effect at the next decision.
    /// </summary>
    private bool NoChatsLeft => dialogCompanionData.CompanionDayNPCChatCount >= dialogCompanionData.MaxNPCChatCount;

    /// <summary>A red packet was opened: its row shows it opened and the reward popup lists the roster's award.</summary>
    private void OnRedPacketOpened(GetRedPacketInNPCChatMessage packet)
    {
        // The row is the last packet row drawn and may be gone by now, because clearing the list
        // does not reset the reference; a packet from another companion has no row here to update.
        if (packet.NPCID != dialogCompanionData.CurrentCompanionNPCID || currentUpGetRedPacketNPCChatItem is not { } row || row.GameObject.IsDestroyed)
        {
            GameDebugLog.LogError("Error,please check");
            return;
        }
        row.RefreshItem(NPCRedpacketStateType.ALREADYGET, "");
        // The award is looked up by companion in the type table, not taken from the message. This
        // happens after the row has changed, so an empty award leaves the packet opened and shows
        // no popup.
        var award = CompanionTypeTableManager.Instance.GetRedPacketAwardIDCountDic(packet.NPCID);
        if (award.Count == 0)
        {
            GameDebugLog.LogError("Error,please check");
            return;
        }
        var ordered = new OrderedDictionary<uint, uint>();
        // Copied in the order the award lists its items, into the ordered dictionary handed to the
        // popup.
        foreach (var (id, count) in award) ordered[id] = count;
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        reward.ShowDlg(true);
        reward.UpdateRewardList(ordered, null, true, true, false, 0);
    }

    /// <summary>A dialogue ended: the award tip and the end row, the next dialogue's time row, and the input for a new one (off without chats left).</summary>
    private void OnDialogueEnded(CmdOneNPCTalkEndMessageData end)
    {
        GameDebugLog.Log("与该NPC的对话已经结束,npcID:" + end.NPCID);
        if (end.IsGetAward)
        {
            TipManager.Instance.ShowTip(EndTipHead + end.GetIntimacy + EndTipTail);
            AddEndSite(EndSiteText);
        }
        // Raised before the test for the current companion, so a dialogue that ended for another
        // one also gets its time row at that companion's next pick.
        dialogCompanionData.AddCompanionClientNPCChatTimeShowDic(end.NPCID, true);
        if (end.NPCID != dialogCompanionData.CurrentCompanionNPCID) return;
        // The input was switched off when the last line turned out to have no follow-ups. Here it
        // comes back with the new-dialogue text, or stays off once the day's chats are used.
        if (NoChatsLeft)
        {
            GameDebugLog.Log("准备结束对话");
            ActivePlayerReplyView(NPCChatInputStateType.DISABLE);
        }
        else ActivePlayerReplyView(NPCChatInputStateType.CLICK_NEW_INPUT);
    }

    public void OnPlayWayButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Compainion_ShowTip);
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        // ShowDlg has already set the kind and position of the description; only its parent and
        // visibility change here.
        bar.SetChildDescribeParent(Transform);
        bar.ShowChildDescribe(true);
    }

    public void OnTestButtonClick()
    {
        GameDebugLog.Log("DialogNPCChat test: " + dialogCompanionData.CurrentCompanionNPCID);
        GameDebugLog.Log("DialogNPCChat input: " + InputState);
    }

    /// <summary>
    /// Closing without a pick leaves a kept draw in ReplyRecordDic, so the same three replies
    /// return at the next press of the input.
    /// </summary>
    public void OnPointerDown(PointerEventData? eventData) => ActiveReplyBgImage(false);

    /// <summary>
    /// Here i counts from 0, unlike the n of the click methods. The next offer sets the normal
    /// colour again, so a press that never gets its release does not mark the option for good.
    /// </summary>
    public void OnReplyButtonPointDown(int i) => NPCChatRelyComponentList[i].ReplyText.Color = CommonVariable.HexToColor(OptionPressedColour);

    public void OnReplyButtonPointUp(int i) => NPCChatRelyComponentList[i].ReplyText.Color = CommonVariable.HexToColor(OptionColour);

    public override void OnDestory()
    {
        GameDebugLog.Log("OnDestory");
        // Both timers go before the dialog does: the countdown would still draw a row and send its
        // request, and the typing step starts itself again and would go on writing to a destroyed
        // label.
        StopCountdown();
        StopTyping();
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogNPCChat>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        GameObject.Destroy(GameObject);
    }
}
