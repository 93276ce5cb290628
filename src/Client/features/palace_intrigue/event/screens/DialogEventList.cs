/*
 * Shows the event log and follows the server's answers. ShowDlg takes the class that sorts first,
 * and UpdateSmallTypeBtn builds its buttons and selects one. The records come back through
 * OnDataChange to OnLog, which sets the marks and has UpdateEventListItem rebuild the rows. The
 * rows ask for the other party's card themselves, and Fill completes those whose AskedFor matches
 * an arriving card. Init must run first, as it binds the controls and subscribes to the three data
 * types that OnDestory unsubscribes.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The palace-intrigue event log: one top-bar tab per event class, the class's small types as buttons on the left and the
/// chosen small type's events as rows on the right. The server keeps the log; each small type is asked for (74/1) and its
/// answer reaches the schedule data. Names and heads of the other players arrive one card at a time and are filled into the
/// rows that asked for that person; the fill adds each kind's action.
/// </summary>
public sealed class DialogEventList : ZRUIDialogBase, ZRUIObserver
{
    public const uint RemindTextId = 12056;
    public const uint WateredText = 10578, SentFlowersText = 10579, ReceivedFlowersText = 11772, GossipText = 12015, InteractText = 11733;
    public const uint GreetingWord = 10918, VisitWord = 10919, ReturnVisitWord = 11734;
    public const uint SummonText = 12012, DrinkingText = 12013, PromotionText = 12016, DuelText = 12014, PopularityText = 12027, ShutUpText = 12058;
    public const uint ArenaWonText = 11770, ArenaLostText = 11771;
    public const uint EnvelopeGoneTip = 11658, EnvelopeEmptyTip = 11657, EnvelopeLevelTip = 11659, EnvelopeGradeTip = 11660, FailedTip = 11341;
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    public static readonly Vector2 CurtainLeftAt = new(-803, 440), CurtainRightAt = new(866, 431);
    public const string TitleSprite = "writing_event";

    public RectTransform totalImgBg = null!, panelImg = null!;
    public uint bigTypeId;
    public GameObject middle_Right = null!;
    public Text remindText = null!;
    public ZRUIListView listViewSmallType = null!, listViewEvent = null!;
    public GameObject smalltypeItem = null!, eventItem = null!;
    /// <summary>
    /// Holds the buttons now in listViewSmallType; the two are emptied and refilled together, so
    /// that OnLog marks only buttons that are on screen.
    /// </summary>
    public readonly List<ListViewSmallTypeItem> listViewSmallTypeItems = new();
    /// <summary>
    /// Mirrors the rows of listViewEvent. Fill searches this list, so a row missing here would
    /// never receive its name and head.
    /// </summary>
    public readonly List<ListViewEventListItem> listViewEventListItems = new();
    public DialogScheduleData scheduleData = null!;
    public string remindStr = string.Empty;

    private DialogUISkeletonAnim? skeletonAnim;
    private DialogPublicUI? dialogPublic;

    public bool ReminderShown => middle_Right.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        scheduleData = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        // Each subscription here needs its counterpart in OnDestory, or the data manager would go
        // on notifying a destroyed dialog.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SCHEDULE, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PERSONINFO, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        bigTypeId = EventClassifyTableManager.Instance.GetBigIdBySortIndex(1);
        totalImgBg = Ctrl<ZRUIImage>("BgImg").image.Transform;
        panelImg = Ctrl<ZRUIImage>("PanelImg").image.Transform;
        listViewSmallType = Ctrl<ZRUIListView>("ListViewSmallType");
        smalltypeItem = Child(listViewSmallType, "SmalltypeItem").GameObject;
        // The item found in the list is only a template: it stays hidden and is switched on just
        // while copies are made from it.
        smalltypeItem.SetActive(false);
        listViewEvent = Ctrl<ZRUIListView>("ListViewEvent");
        eventItem = Child(listViewEvent, "EventItem").GameObject;
        eventItem.SetActive(false);
        middle_Right = Ctrl<ZRUIPanel>("Middle-Right").GameObject;
        middle_Right.SetActive(false);
        remindText = Ctrl<ZRUIText>("RemindText").text;
        // A missing language entry gives an empty reminder instead of stopping Init.
        remindStr = LanguageTableManager.Instance.TryGetContent(RemindTextId, out var remind) ? remind : string.Empty;
        remindText.Content = remindStr;
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Hiding drops the animations registered for this GameObject, since each showing adds
            // both curtains anew.
            if (ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>()) ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>().Clear(GameObject);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Event, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // Every opening starts again from the first class, whatever tab was lit before; this
        // matches Lit = 1 in the top bar.
        bigTypeId = EventClassifyTableManager.Instance.GetBigIdBySortIndex(1);
        UpdateSmallTypeBtn(bigTypeId);
        Transform.SetAsLastSibling();
        UpdatePublicUI();
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = panelImg }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = panelImg }, GameObject);
        GuideSystem.Instance.ResetDialog(this);
    }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublic);
        var tabs = new List<TopBarTab>();
        foreach (var (_, row) in EventClassifyTableManager.Instance)
        {
            // The tab's callback captures this id, so each tab opens its own class when it is
            // clicked later.
            uint id = row.bigTypeId;
            tabs.Add(new(row.eventName, () => OnClickBigType(id)));
        }
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.EVENTLIST,
            Title = TitleSprite,
            Tabs = tabs,
            Lit = 1,
            ReturnTo = MainDlg.Screen,
            Parent = totalImgBg,
            TabsParent = totalImgBg,
        });
    }

    public void OnClickBigType(uint id) => UpdateSmallTypeBtn(id);

    /// <summary>The class's small types as buttons, the first selected and asked for; an unknown class changes nothing.</summary>
    public void UpdateSmallTypeBtn(uint id)
    {
        if (!EventClassifyTableManager.Instance.TryGetValue(id, out var row) || row == null) return;
        // Type numbers are turned into small type ids; those that resolve to 0 are dropped and get
        // no button.
        var ids = row.smallTypeGroup.Select(static n => EventSmallClassifyTableManager.Instance.GetSmallTypeIdByTypeNum(n)).Where(static s => s != 0).ToList();
        listViewSmallType.RemoveAll();
        listViewSmallTypeItems.Clear();
        // The template is active only during the loop, so that the copies come out visible while
        // the template itself does not show as an extra button.
        smalltypeItem.SetActive(true);
        foreach (uint small in ids)
        {
            var item = listViewSmallType.AddItemForUnReUse<ListViewSmallTypeItem>(smalltypeItem);
            item.InitSmallTypeInfo(small, id);
            listViewSmallTypeItems.Add(item);
        }
        smalltypeItem.SetActive(false);
        listViewSmallType.RePostionForUnReUse();
        // A class without usable small types ends here with an empty button column: nothing is
        // requested, and the event rows of the previous selection stay.
        if (listViewSmallTypeItems.Count == 0) return;
        listViewSmallTypeItems[0].isSelected = false;
        // Set before the selection below, because the next list to reach OnLog uses up this flag
        // to decide whether to move on to a marked small type.
        m_GoToNewEvents = true;
        listViewSmallTypeItems[0].OnClickSelected();
    }

    /// <summary>The class was just shown on its first small type: when that one has nothing, its first small type with new events is shown instead.</summary>
    private bool m_GoToNewEvents;

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A null eventData matches no case and is ignored. The type numbers belong to their data
        // type, so each case tests both before it trusts the shape of obj.
        switch (eventData?.dataType)
        {
            case ZRDataType.SCHEDULE when type == (int)DialogScheduleDataType.UPDATEEVENTLIST && obj is List<EventListRecord> list:
                OnLog(list);
                break;
            case ZRDataType.PERSONINFO:
                // Cards reach this point whoever asked for them; Fill sorts out which rows, if
                // any, were waiting for that person.
                if (obj is CmdPersonInfoMessageData card) Fill(card);
                else GameDebugLog.LogError("No Person Found!");
                break;
            case ZRDataType.HAREMFIGHT when type == (int)GoudouDataType.ToRedEnvelopeDialog && obj is CameToGrabeHongbaoDialogState state:
                OnEnvelope(state);
                break;
            case ZRDataType.HAREMFIGHT when type == (int)GoudouDataType.RECORDREFRESH:
                // The request names the visit list by constants, not by the current selection; its
                // answer returns through the SCHEDULE case and is shown like any other list.
                ClientContext.Send(CmdSendGetTargetEventListToLs.Instance.Writer((uint)EventBigType.ADVERTISEGOODNESS, (uint)EventSmallType.VISIT));
                break;
        }
    }

    private void OnLog(List<EventListRecord> list)
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublic);
        // Tabs count from 1 and the list from 0, so tab 1 takes entry 0 and tab 3 takes entry 2.
        for (int i = 1; i <= scheduleData.bigTypeUpgradeList.Count; i++) bar.SetToggleUpgrade(this, (uint)i, scheduleData.bigTypeUpgradeList[i - 1]);
        // A small type absent from the dictionary reads as false, which clears its mark.
        foreach (var item in listViewSmallTypeItems) item.SetUpgradeImg(scheduleData.smallTypeUpgradeDic.GetValueOrDefault(item.btnId));
        // The flag is taken and cleared before any second request, so the dialog moves on at most
        // once per class: if the marked small type is empty too, its answer is shown with the
        // reminder.
        bool goToNew = m_GoToNewEvents;
        m_GoToNewEvents = false;
        // an empty first list beside a marked small type would read "nothing happened" under a red dot
        if (goToNew && list.Count == 0 && listViewSmallTypeItems.FirstOrDefault(static i => !i.isSelected && i.MarkShown) is { } marked)
        {
            // This answer is abandoned: the rows and the reminder stay as they were until the list
            // of the marked small type arrives.
            marked.OnClickSelected();
            return;
        }
        // The reminder panel stands in for the rows, so it shows exactly when the list is empty.
        middle_Right.SetActive(list.Count == 0);
        bigTypeId = (uint)scheduleData.curSelectedBigType;
        // The first record decides for the whole list. Envelope records are sorted in place with
        // the oldest first, because the rows are built from the end: times 5, 9, 7 become 5, 7, 9
        // and show as 9, 7, 5 from the top. Other kinds keep the order in which they came.
        if (list.Count > 0 && list[0].eventContent is SpecificOperation.HONGBAOOUT or SpecificOperation.HONGBAOGET)
            list.Sort(static (a, b) => a.eventTime.CompareTo(b.eventTime));
        UpdateEventListItem(list);
    }

    /// <summary>Every row rebuilt, the last record on top.</summary>
    public void UpdateEventListItem(List<EventListRecord> list)
    {
        listViewEvent.RemoveAll();
        listViewEventListItems.Clear();
        eventItem.SetActive(true);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var row = listViewEvent.AddItemForUnReUse<ListViewEventListItem>(eventItem);
            // Laying out the row also sets AskedFor and may send the request for the other party's
            // card, which Fill later matches.
            row.UpdateEventListContent(list[i]);
            listViewEventListItems.Add(row);
        }
        eventItem.SetActive(false);
        listViewEvent.RePostionForUnReUse();
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// A person's card: every row that asked for that person and is not filled yet gets name, head, its kind's text and its action.
    /// The own card fills nothing; a flower id the table lacks leaves that row's text and the fill goes on.
    /// </summary>
    public void Fill(CmdPersonInfoMessageData card)
    {
        string p = card.currentPersonId;
        // An empty id, the own id or a card without an entry for its own current person leaves the
        // rows untouched.
        if (p.Length == 0 || p == UserInfo.Instance.dwUserOnlyId || !card.infoDic.TryGetValue(p, out var info)) return;
        string name = info.NickName ?? string.Empty;
        // Link strips angle brackets from the name, so a player's name cannot break the link
        // mark-up.
        string link = ListViewEventListItem.Link(p, name);
        foreach (var row in listViewEventListItems)
        {
            // A name already filled in marks the row as done, so a later card of the same person,
            // such as one opened by a click, does not add the button's listener again. Several
            // rows may wait for one person, hence no early exit from the loop.
            if (row.eventListRecordAbout is not { } r || row.AskedFor != p || row.initatorName.Length > 0) continue;
            // Despite the field's name this is the party asked for: for sent flowers and returned
            // visits it is the receiver.
            row.initatorName = name;
            CommonVariable.SetAvatar(row.headBg.Transform, info.HeadPrictue, info.HeadFrame, false);
            row.initatorAvatorId = info.HeadPrictue;
            row.initatorAvatorFrameId = info.HeadFrame;
            row.initatorLevel = info.level;
            row.headBg.Transform.LocalScale = new Vector3(ListViewEventListItem.HeadScale, ListViewEventListItem.HeadScale, 1);
            // The listeners are added only now because the gift and the return visit copy the
            // name, head and level from the row when pressed. UpdateEventListContent removed the
            // earlier listeners, so a reused row does not keep another kind's action.
            switch (r.eventContent)
            {
                case SpecificOperation.BESENDFLOWERFROMOTHERS: row.interactBtn.OnClick.AddListener(row.OnClickGiveFlower); break;
                case SpecificOperation.VISITINTERACT: row.interactBtn.OnClick.AddListener(row.ReturnVisitBtnOnClick); break;
                case SpecificOperation.POPULARITY: row.interactBtn.OnClick.AddListener(row.ReturnPopularityBtnOnClick); break;
            }
            // Without a text the row keeps its own, but the head, name and button action set above
            // remain.
            if (TextOf(r, name, link) is not { } text) continue;
            row.eventContent.hyperlinkColor = ListViewEventListItem.LinkRed;
            // Replaces the row's own link handler for the kinds whose text is written here; grace
            // and co-tourism rows get null from TextOf and keep theirs.
            row.eventContent.hrefClick = OnClickSelectPerson;
            row.eventContent.text = text;
        }
    }

    /// <summary>The kind's text once its party is known; null keeps the row's own text.</summary>
    private static string? TextOf(EventListRecord r, string name, string link)
    {
        var lang = LanguageTableManager.Instance;
        // Covers texts whose one variable part is the person: each placeholder in the text becomes
        // the name link.
        string A(uint id) => W(id).Replace(LanguageTableManager.Placeholder, link, StringComparison.Ordinal);
        // Flower texts take three words in the order link, count, flower name; for an unknown
        // flower id the warning is logged and null makes Fill skip the text.
        string? Flower(uint id)
        {
            if (!FlowerChahuaTableManager.Instance.TryGetValue(r.flowerIDSent, out var flower) || flower == null)
            {
                GameDebugLog.LogWarning("event row of an unknown flower " + r.flowerIDSent);
                return null;
            }
            return lang.ReplaceWords(W(id), new object?[] { link, r.flowerCountSent.ToString(CultureInfo.InvariantCulture), flower.FlowerName });
        }
        // Watering gets the plain name, so it is not clickable, while the other kinds here get the
        // link. Cat, envelope, grace and co-tourism rows wrote their text from the record alone
        // and fall to null. An arenaResult of 0 picks the won text, any other value the lost one.
        return r.eventContent switch
        {
            SpecificOperation.WATERING => lang.ReplaceWord(W(WateredText), ListViewEventListItem.Plain(name)),
            SpecificOperation.SENDFLOWERTOOTHERS => Flower(SentFlowersText),
            SpecificOperation.BESENDFLOWERFROMOTHERS => Flower(ReceivedFlowersText),
            SpecificOperation.GOSSIPINTERACT => A(GossipText),
            SpecificOperation.PAYRESPECTTOINTERACT => lang.ReplaceWords(W(InteractText), new object?[] { link, W(GreetingWord) }),
            SpecificOperation.VISITINTERACT => lang.ReplaceWords(W(InteractText), new object?[] { link, W(VisitWord) }),
            SpecificOperation.RETURNVISITINTERACT => lang.ReplaceWords(W(InteractText), new object?[] { link, W(ReturnVisitWord) }),
            SpecificOperation.ARENACHALLENGE => lang.ReplaceWord(W(r.arenaResult == 0 ? ArenaWonText : ArenaLostText), link),
            SpecificOperation.CALLIN => A(SummonText),
            SpecificOperation.DRINKING => A(DrinkingText),
            SpecificOperation.PROMOTION => A(PromotionText),
            SpecificOperation.KNEADFACE => A(DuelText),
            SpecificOperation.POPULARITY => A(PopularityText),
            SpecificOperation.SHUTUP => A(ShutUpText),
            _ => null,
        };
    }

    /// <summary>The answer to a row's envelope entry, only while the log shows.</summary>
    private void OnEnvelope(CameToGrabeHongbaoDialogState state)
    {
        // The same notification can arrive while another screen is in front, so a hidden log shows
        // no tip and opens nothing; states above 10 are dropped too.
        if (!ZRUIHelper.Instance.DialogVisible<DialogEventList>() || (byte)state > 10) return;
        // Null and TimeOut share one tip. The value 0 means no message, which covers Succ and the
        // states not listed.
        uint tip = state switch
        {
            CameToGrabeHongbaoDialogState.Null or CameToGrabeHongbaoDialogState.TimeOut => EnvelopeGoneTip,
            CameToGrabeHongbaoDialogState.BeEmpty => EnvelopeEmptyTip,
            CameToGrabeHongbaoDialogState.LevelLow => EnvelopeLevelTip,
            CameToGrabeHongbaoDialogState.GradeLow => EnvelopeGradeTip,
            CameToGrabeHongbaoDialogState.Other => FailedTip,
            _ => 0,
        };
        if (tip != 0) TipManager.Instance.ShowTip(W(tip));
        // Only a success goes on to the grab dialog, which is shown before CameInDialog is called
        // on it.
        if (state != CameToGrabeHongbaoDialogState.Succ) return;
        var grab = ZRUIHelper.Instance.GetInstance<DialogGrabeHongbaos>();
        grab.ShowDlg(true);
        grab.CameInDialog();
    }

    public void OnClickSelectPerson(string id)
    {
        // The answer also comes back to this dialog as a PERSONINFO notification, where Fill
        // passes over the rows that already have a name.
        ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(id));
        RoleScreens.ShowPersonInfo();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Chat_Item);
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogEventList>();
        // These three calls mirror the subscriptions made in Init; a data type added there must be
        // removed here as well.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SCHEDULE, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PERSONINFO, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        GameObject.Destroy(GameObject);
    }
}
