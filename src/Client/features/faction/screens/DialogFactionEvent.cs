/*
 * Shows what has happened in the faction as rows of date, time and sentence. ShowDlg requests the
 * log, the reply arrives in OnDataChange, and InitList rebuilds the rows from the shared faction
 * data. The four toggles work locally: Filter picks entries from the data already received and
 * passes them to the same InitList without asking the server. Each row writes its own sentence in
 * EventListInfo, choosing a language text by event kind and filling in names in the order that
 * text expects.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The faction's event log: fetched on every opening, shown newest first (the reverse of the received
/// order) and filtered by kind with four toggles; each row's sentence fills a language text with the names.
/// </summary>
public sealed class DialogFactionEvent : ZRUIDialogBase, ZRUIObserver
{
    public const uint TitleText = 10426, AllText = 10427, TaskText = 10356, DonationText = 10428, PersonnelText = 10429;
    public const uint TaskSentence = 12142, JoinSentence = 10466, LeaveSentence = 10430, KickSentence = 10526, AppointMemberSentence = 10695, AppointSentence = 10696, HeadSentence = 10892;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public const float ReturnShield = 0.5f;
    public static readonly Vector2 CurtainLeftAt = new(-877f, 423.2f), CurtainRightAt = new(868.5f, 426.5f);

    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private Button EventButton_Return = null!;
    private Toggle AllMesTog = null!, TaskMesTog = null!, DonationMesTog = null!, changeofpersonnelMesTog = null!;
    private ZRUIListView eventListView = null!;
    private GameObject eventMesObj = null!, m_HaremStrategyPanel = null!;
    private DialogFactionData dialogFactionData = null!;
    /// <summary>
    /// The filtered selection only. The full log is the list of the same name in DialogFactionData;
    /// Filter clears this one before each selection, so the two must remain separate lists.
    /// </summary>
    public readonly List<FactionEventListData> m_EventListDataDic = new();
    public readonly List<ListViewEventListPrefab> rows = new();

    public (Toggle All, Toggle Task, Toggle Donation, Toggle Personnel) Toggles => (AllMesTog, TaskMesTog, DonationMesTog, changeofpersonnelMesTog);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_HaremStrategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel").GameObject;
        EventButton_Return = Clicks("EventButton_Return", OnReturn);
        AllMesTog = Ctrl<ZRUICheckBox>("AllMesTog").checkBox;
        TaskMesTog = Ctrl<ZRUICheckBox>("TaskMesTog").checkBox;
        DonationMesTog = Ctrl<ZRUICheckBox>("DonationMesTog").checkBox;
        changeofpersonnelMesTog = Ctrl<ZRUICheckBox>("changeofpersonnelMesTog").checkBox;
        eventListView = Ctrl<ZRUIListView>("EventListView");
        eventMesObj = Child(eventListView, "Viewport/EventMesObj").GameObject;
        eventMesObj.SetActive(false);
        // Fetched before subscribing, because OnDataChange reads the log from it.
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("eventNameLanguage_Text").text.Content = lang.GetContent(TitleText);
        Ctrl<ZRUIText>("allLanguage_Text").text.Content = lang.GetContent(AllText);
        Ctrl<ZRUIText>("taskLanguage_Text").text.Content = lang.GetContent(TaskText);
        Ctrl<ZRUIText>("donationLanguage_Text").text.Content = lang.GetContent(DonationText);
        Ctrl<ZRUIText>("changeofpersonnel_Text").text.Content = lang.GetContent(PersonnelText);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        // The listeners react only to switching on, so changing the filter rebuilds the rows once,
        // although the toggle being left may raise its event too.
        AllMesTog.OnValueChanged.AddListener(on => { if (on) Filter(null, UISoundEnum.Fac_AllMesTgl); });
        TaskMesTog.OnValueChanged.AddListener(on => { if (on) Filter(EmFactionEventType.EVENT_TASK, UISoundEnum.Fac_TaskMesTgl); });
        DonationMesTog.OnValueChanged.AddListener(on => { if (on) Filter(EmFactionEventType.EVENT_DONATION, UISoundEnum.Fac_DonationTgl); });
        changeofpersonnelMesTog.OnValueChanged.AddListener(on => { if (on) Filter(EmFactionEventType.EVENT_CHANGEOFPERSONNEL, UISoundEnum.Fac_DonationTgl); });
    }

    private void Filter(EmFactionEventType? type, UISoundEnum sound)
    {
        PWAudioPlayer.Instance.PlayUIAudio(sound);
        // Null stands for no filter: the full log is shown directly and the selection list is left
        // alone.
        if (type == null)
        {
            InitList(dialogFactionData.m_EventListDataDic);
            return;
        }
        m_EventListDataDic.Clear();
        // Where keeps the received order, so the reversal in InitList also puts the newest entry
        // first in a filtered list.
        m_EventListDataDic.AddRange(dialogFactionData.m_EventListDataDic.Where(e => e.emFactionEventType == type));
        InitList(m_EventListDataDic);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            dialogUISkeletonAnim?.Clear(GameObject);
            // The base call that hides the dialog waits for the closing animation's callback; made
            // at once, it would hide the panel before the animation could be seen.
            PanelTweenManager.Instance.PlayClosePopUp(m_HaremStrategyPanel, () => base.ShowDlg(false));
            return;
        }
        base.ShowDlg(true);
        // Rows from the last opening remain until the reply raises EventList.
        ClientContext.Send(FactionEventListSend.Instance.Writer());
        Transform.SetAsLastSibling();
        FactionCurtains.Add(ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim), GameObject, m_HaremStrategyPanel.GetComponent<RectTransform>()!, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        // Moved after the curtains are added, so that they do not end up above the return button
        // among its siblings.
        EventButton_Return.Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(m_HaremStrategyPanel);
        GuideSystem.Instance.ResetDialog(this);
        eventListView.SetViewPosition(0);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONEVENT, true);
    }

    private void OnReturn()
    {
        ShieldSelectableTools.ShieldSelectable(EventButton_Return, ReturnShield, ShieldSelectableType.INTERACTABLE);
        ShowDlg(false);
        // Restores the "all" tab without notifying, so neither a filter nor its sound runs while
        // closing. The next opening loads the full log, which then matches the lit tab.
        AllMesTog.SetIsOnWithoutNotify(true);
        TaskMesTog.SetIsOnWithoutNotify(false);
        DonationMesTog.SetIsOnWithoutNotify(false);
        changeofpersonnelMesTog.SetIsOnWithoutNotify(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_EventReturn);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionEvent>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A log that arrives while the dialog is hidden is still built into rows; only a destroyed
        // dialog ignores it.
        if (GameObject.IsDestroyed || eventData.dataType != ZRDataType.FACTIONS || type != (int)DialogFactionsDataType.EventList) return;
        InitList(dialogFactionData.m_EventListDataDic);
    }

    private void InitList(List<FactionEventListData> events)
    {
        // This row goes again with RemoveAll and never enters rows.
        eventListView.AddItemForUnReUse<ListViewEventListPrefab>(eventMesObj);
        eventListView.RemoveAll();
        rows.Clear();
        // Runs backwards, since the log arrives oldest first: events A, B, C become rows C, B, A,
        // and rows[0] holds the last event received.
        for (int i = events.Count - 1; i >= 0; i--)
        {
            var row = eventListView.AddItemForUnReUse<ListViewEventListPrefab>(eventMesObj);
            row.EventListInfo(events[i]);
            rows.Add(row);
        }
        eventListView.RePostionForUnReUse();
    }

    /// <summary>One event: its date, time and sentence.</summary>
    public sealed class ListViewEventListPrefab : ZRUIListViewItem
    {
        public FactionEventListData? factionEvent;
        /// <summary>
        /// Filled for personnel changes only; a row for another kind of event keeps both empty.
        /// </summary>
        public string Text_PlayerName = "", Text_NumTwoPlayerName = "";
        private Text Text_EventDate = null!, Text_EventDay = null!, Text_EventContent = null!;

        public (string Date, string Day, string Content) Shown => (Text_EventDate.Content, Text_EventDay.Content, Text_EventContent.Content);

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            Text_EventDate = Child<Text>("Text_EventDate");
            Text_EventDay = Child<Text>("Text_EventDay");
            Text_EventContent = Child<Text>("Text_EventContent");
            // The sentences contain player names, whose markup must appear as plain characters.
            Text_EventContent.SupportRichText = false;
        }

        /// <summary>
        /// The position in the list decides which placeholder a name fills, so callers choose the
        /// order to suit the sentence.
        /// </summary>
        public static List<string> ImportData(string playerName, string kickOutPlayerName) => [playerName, kickOutPlayerName];

        public static List<string> AppointData(string playerName, string appointName, string newPostName) => [playerName, appointName, newPostName];

        public void EventListInfo(FactionEventListData e)
        {
            factionEvent = e;
            Text_EventDate.Content = e.eventyears;
            Text_EventDay.Content = e.eventTimer;
            var lang = LanguageTableManager.Instance;
            if (e.emFactionEventType == EmFactionEventType.EVENT_TASK)
            {
                // a missing item still fills the sentence, with an empty name
                string item = ItemTableManager.Instance.TryGetValue(e.ItemId, out var row) && row != null ? row.Name : "";
                // The placeholders take player, amount and item name, in this order.
                Text_EventContent.Content = lang.ReplaceWords(TaskSentence, new List<string> { e.eventPlayerOneName, e.ItemCount.ToString(CultureInfo.InvariantCulture), item });
                return;
            }
            if (e.emFactionEventType != EmFactionEventType.EVENT_CHANGEOFPERSONNEL) return;
            (Text_PlayerName, Text_NumTwoPlayerName) = (e.eventPlayerOneName, e.eventPlayerTwoName);
            // Looked up for every personnel change, though only the appointment sentences use it;
            // an unknown post gives an empty name.
            string post = FactionManageTableManager.Instance.TryGetValue(e.upDatePostType, out var postRow) && postRow != null ? postRow.positionName : "";
            // The order of names differs by sentence. With player one A, player two B and post P,
            // the member, elder and vice head appointments fill B, A, P, while kicking out and
            // appointing a head fill A, B. Swapping them would reverse who acted on whom.
            string? text = e.EmFactionEventSmallType switch
            {
                EmFactionEventSmallType.C_JoinFaction => lang.ReplaceWord(JoinSentence, e.eventPlayerOneName),
                EmFactionEventSmallType.C_leaveFaction => lang.ReplaceWord(LeaveSentence, e.eventPlayerOneName),
                EmFactionEventSmallType.C_KickOutFaction => lang.ReplaceWords(KickSentence, ImportData(e.eventPlayerOneName, e.eventPlayerTwoName)),
                EmFactionEventSmallType.C_AppointMember => lang.ReplaceWords(AppointMemberSentence, AppointData(e.eventPlayerTwoName, e.eventPlayerOneName, post)),
                EmFactionEventSmallType.C_AppointElder or EmFactionEventSmallType.C_AppointViceHead => lang.ReplaceWords(AppointSentence, AppointData(e.eventPlayerTwoName, e.eventPlayerOneName, post)),
                EmFactionEventSmallType.C_AppointHead => lang.ReplaceWords(HeadSentence, ImportData(e.eventPlayerOneName, e.eventPlayerTwoName)),
                _ => null,
            };
            // A small type without a sentence gives null and leaves the label as it was.
            if (text != null) Text_EventContent.Content = text;
        }
    }
}
