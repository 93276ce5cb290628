/*
 * Shows what each incense offer costs and yields, and sends the player's choice as a prayer.
 * ShowDlg asks for the data, and OnDataChange passes the answer to UpdatePrayInterFaceData and
 * UpdatePrayEventList. The toggles store the chosen incense in optionPrayId, which OnClickPrayBtn
 * sends. The result goes to ShowToParyResult, which on success requests the data once more, so the
 * same path refreshes the level, the prayers left and the record.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The faction's prayer: the censer's level and reiki, the three incense offers with what each costs and
/// yields at this level, the faction's prayer record newest first, and the prayer; the server decides and
/// a success asks for the data again.
/// </summary>
public sealed class DialogFactionPray : ZRUIDialogBase, ZRUIObserver
{
    public const uint RowSentence = 10682, TitleText = 10683, CenserText = 10684, ReikiText = 10685, OwnText = 10686, FactionText = 10687, ConsumeText = 10689, PrayText = 10688;
    public const uint SilverLackTip = 10334, GoldLackTip = 11169, NoneLeftTip = 11587, PrayedTip = 10691, ChooseTip = 11586;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public const float PrayShield = 1f;
    public const byte PrayActionType = 5;
    public const string PrayAction = "0+71";
    public static readonly Vector2 CurtainLeftAt = new(-877f, 423.2f), CurtainRightAt = new(868.5f, 426.5f);

    /// <summary>
    /// Incense ids of the three offers, filled from the incense table when prayer data arrives and
    /// 0 until then; optionPrayId is the one to be sent.
    /// </summary>
    public uint optionOneId, optionTwoId, optionThreeId, optionPrayId;
    private DialogFactionData dialogFactionData = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private GameObject m_HaremStrategyPanel = null!, prayEventObj = null!;
    private Text censerGrade = null!, upGradeNeedreiki = null!, text_TodayPray = null!;
    private Button returnBtn = null!, prayBtn = null!;
    private readonly Offer[] offers = new Offer[3];
    private ZRUIListView prayEventListView = null!;
    public readonly List<ListViewMemberListPrefab> rows = new();

    /// <summary>The controls of one incense offer.</summary>
    public sealed record Offer(Toggle Toggle, Text Name, Text NomValue, Text FactionValue, Text MoneyValue, Image CurrencyBg);

    public IReadOnlyList<Offer> Offers => offers;
    public Button PrayButton => prayBtn;
    /// <summary>
    /// Read back from the controls, so it tells what is on display rather than what the last data
    /// held.
    /// </summary>
    public (string Grade, string Reiki, bool NoneLeftShown) Shown => (censerGrade.Content, upGradeNeedreiki.Content, text_TodayPray.GameObject.ActiveSelf);

    /// <summary>
    /// The control fields are set only here, so this must run before the dialog is shown or
    /// receives data. The FACTIONS registration is undone in OnDestory.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_HaremStrategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel").GameObject;
        censerGrade = Ctrl<ZRUIText>("text_censerGrade").text;
        upGradeNeedreiki = Ctrl<ZRUIText>("text_ReikiValue").text;
        returnBtn = Clicks("Button_Return", OnClickReturnBtn);
        prayBtn = Clicks("prayBtn", OnClickPrayBtn);
        text_TodayPray = Ctrl<ZRUIText>("text_TodayPray").text;
        text_TodayPray.GameObject.SetActive(false);
        string[] names = ["One", "Two", "Three"];
        for (int k = 0; k < 3; k++)
        {
            string n = names[k];
            // Control names are composed from the number word: for k = 0 they are optionOneToggle,
            // optionOneName, optionOneNomValue and so on, so the layout must keep this pattern.
            offers[k] = new Offer(Ctrl<ZRUICheckBox>("option" + n + "Toggle").checkBox, Ctrl<ZRUIText>("option" + n + "Name").text, Ctrl<ZRUIText>("option" + n + "NomValue").text,
                Ctrl<ZRUIText>("option" + n + "factionValue").text, Ctrl<ZRUIText>("option" + n + "MoneyValue").text, Ctrl<ZRUIImage>("option" + n + "CurrencyBg").image);
        }
        prayEventListView = Ctrl<ZRUIListView>("prayRecordListView");
        prayEventObj = Child(prayEventListView, "Viewport/prayEventObj").GameObject;
        prayEventObj.SetActive(false);
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("Text_headline").text.Content = lang.GetContent(TitleText);
        Ctrl<ZRUIText>("text_censer").text.Content = lang.GetContent(CenserText);
        Ctrl<ZRUIText>("text_reiki").text.Content = lang.GetContent(ReikiText);
        foreach (string n in names)
        {
            Ctrl<ZRUIText>("option" + n + "Contribution").text.Content = lang.GetContent(OwnText);
            Ctrl<ZRUIText>("option" + n + "FactionCon").text.Content = lang.GetContent(FactionText);
            Ctrl<ZRUIText>("option" + n + "Consume").text.Content = lang.GetContent(ConsumeText);
        }
        Ctrl<ZRUIText>("text_pray").text.Content = lang.GetContent(PrayText);
        // The id is read when the toggle changes, not when the listener is added, so ids filled in
        // later by UpdatePrayInterFaceData are picked up.
        offers[0].Toggle.OnValueChanged.AddListener(on => Choose(on, optionOneId));
        offers[1].Toggle.OnValueChanged.AddListener(on => Choose(on, optionTwoId));
        offers[2].Toggle.OnValueChanged.AddListener(on => Choose(on, optionThreeId));
    }

    // every change sounds; only an offer switched on is chosen, so a group's late "off" cannot name the old offer
    private void Choose(bool on, uint id)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Faction_PraySelect);
        if (on) optionPrayId = id;
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            dialogUISkeletonAnim?.Clear(GameObject);
            // The base call that hides the dialog is handed over as a callback, so the panel stays
            // visible while its closing animation plays.
            PanelTweenManager.Instance.PlayClosePopUp(m_HaremStrategyPanel, () => base.ShowDlg(false));
            return;
        }
        // Sent on each show, so level, prayers left and record are refreshed even if an earlier
        // answer is still on display.
        ClientContext.Send(GetFactionPraySend.Instance.Writer());
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.Incense, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        prayEventListView.SetViewPosition(0);
        FactionCurtains.Add(ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim), GameObject, m_HaremStrategyPanel.GetComponent<RectTransform>()!, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        // Moved behind the curtains in sibling order after they are added, so the return button is
        // drawn above them.
        returnBtn.Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(m_HaremStrategyPanel);
        // Gives a default choice on each opening. On the first one the data may not have come yet,
        // so the listener can store 0 as the chosen id; OnClickPrayBtn makes up for that.
        offers[0].Toggle.IsOn = true;
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONPRAY, true);
    }

    /// <summary>
    /// Leaves through the navigation system, where ShowDlg entered a record, instead of hiding the
    /// dialog directly.
    /// </summary>
    private void OnClickReturnBtn()
    {
        ZRNavigationSystem.Instance.Back(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_NoticeReturn);
    }

    private void OnClickPrayBtn()
    {
        // Applied before the check, so a press without a chosen offer is held for PrayShield
        // seconds as well.
        ShieldSelectableTools.ShieldSelectable(prayBtn, PrayShield, ShieldSelectableType.INTERACTABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Faction_Pray);
        // Looks at the toggles and not at optionPrayId, which keeps its last id after they are
        // switched off. This is the state a successful prayer leaves behind.
        if (!offers.Any(o => o.Toggle.IsOn))
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(ChooseTip));
            return;
        }
        // Reads the first offer's id again, because its toggle may have been switched on before
        // optionOneId was filled.
        if (offers[0].Toggle.IsOn) optionPrayId = optionOneId;
        ClientContext.Send(ToFactionPraySend.Instance.Writer(optionPrayId));
    }

    public override void OnDestory()
    {
        base.OnDestory();
        returnBtn.OnClick.RemoveAllListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionPray>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Result and data are both read from dialogFactionData, so they must be stored there before
    /// the notice is raised. A data notice without prayer data changes nothing.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject.IsDestroyed || eventData.dataType != ZRDataType.FACTIONS) return;
        if (type == (int)DialogFactionsDataType.FactionPrayResult) ShowToParyResult(dialogFactionData.prayResult);
        else if (type == (int)DialogFactionsDataType.FactionPrayData && dialogFactionData.prayData is { } data)
        {
            UpdatePrayInterFaceData(data);
            UpdatePrayEventList(data);
        }
    }

    // a censer level or incense row the tables lack leaves its texts blank; the button follows the prayers left
    private void UpdatePrayInterFaceData(PrayData data)
    {
        FactionDonateTableManager.Instance.TryGetValue(data.censerGrade, out var donate);
        censerGrade.Content = donate == null ? "" : data.censerGrade.ToString(CultureInfo.InvariantCulture);
        // Current reiki over the amount the level needs: 120 of 500 shows as 120/500.
        upGradeNeedreiki.Content = donate == null ? "" : string.Create(CultureInfo.InvariantCulture, $"{data.curReikiValue}/{donate.upGradeNeedReikiValue}");
        for (int k = 0; k < 3; k++)
        {
            var offer = offers[k];
            // Offer k uses incense row k + 1, so the first offer reads row 1 and the third row 3.
            // When a row is missing, the offer's id and currency icon keep what they had.
            if (!FactionIncenseTableManager.Instance.TryGetValue((uint)k + 1, out var incense) || incense == null)
            {
                (offer.Name.Content, offer.NomValue.Content, offer.FactionValue.Content, offer.MoneyValue.Content) = ("", "", "", "");
                continue;
            }
            if (k == 0) optionOneId = incense.incenseId;
            else if (k == 1) optionTwoId = incense.incenseId;
            else optionThreeId = incense.incenseId;
            offer.Name.Content = incense.incenseName;
            // The yield depends on the censer level and comes from donate, while name and price
            // come from the incense row. Without a level row, only the two yields are blank.
            offer.NomValue.Content = Second(k switch { 0 => donate?.incenseOneNomValue, 1 => donate?.incenseTwoNomValue, _ => donate?.incenseThreeNomValue });
            offer.FactionValue.Content = Second(k switch { 0 => donate?.incenseOneFacValue, 1 => donate?.incenseTwoFacValue, _ => donate?.incenseThreeFacValue });
            offer.MoneyValue.Content = incense.currencyNum.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetCurrencyIcon(offer.CurrencyBg, incense.currencyId.ToString(CultureInfo.InvariantCulture));
        }
        // Exactly one of the two is shown: with 0 prayers left the text replaces the button, with
        // any other number the button returns.
        prayBtn.GameObject.SetActive(data.todayIsPrayNum != 0);
        text_TodayPray.GameObject.SetActive(data.todayIsPrayNum == 0);
    }

    /// <summary>
    /// The shown yield is the second number of the table's list: [4, 20] gives 20. A missing list
    /// or one with fewer than two numbers gives an empty text.
    /// </summary>
    private static string Second(List<uint>? values) => values is { Count: > 1 } ? values[1].ToString(CultureInfo.InvariantCulture) : "";

    private void UpdatePrayEventList(PrayData data)
    {
        // A passing item that RemoveAll drops again; the rows that stay are added below.
        prayEventListView.AddItemForUnReUse<ListViewMemberListPrefab>(prayEventObj);
        prayEventListView.RemoveAll();
        rows.Clear();
        // Walks from the end because the newest prayer is stored last: with three entries the
        // order is 2, 1, 0. An empty record leaves the list empty.
        for (int i = data.prayEventList.Count - 1; i >= 0; i--)
        {
            var row = prayEventListView.AddItemForUnReUse<ListViewMemberListPrefab>(prayEventObj);
            row.prayEventInfo(data.prayEventList[i]);
            rows.Add(row);
        }
        prayEventListView.RePostionForUnReUse();
    }

    /// <summary>
    /// A shortage shows its tip and keeps the chosen offer, so the player can press again. A result
    /// without a case is passed over silently.
    /// </summary>
    private void ShowToParyResult(Em_ToPrayResult result)
    {
        var lang = LanguageTableManager.Instance;
        switch (result)
        {
            case Em_ToPrayResult.Gold_Insufficient:
                TipManager.Instance.ShowTip(lang.GetContent(SilverLackTip));
                break;
            case Em_ToPrayResult.Ingot_Insufficient:
                TipManager.Instance.ShowTip(lang.GetContent(GoldLackTip));
                break;
            case Em_ToPrayResult.TodayNum_Insufficient:
                TipManager.Instance.ShowTip(lang.GetContent(NoneLeftTip));
                break;
            case Em_ToPrayResult.ToPrayWin:
                NetworkEngine.Instance.RecordPlayerAction(PrayActionType, PrayAction);
                // The answer runs through OnDataChange again and brings the new reiki, the prayers
                // left and the extended record.
                ClientContext.Send(GetFactionPraySend.Instance.Writer());
                TipManager.Instance.ShowTip(lang.GetContent(PrayedTip));
                // Switching off does not change optionPrayId, but the next prayer needs a new
                // choice, since OnClickPrayBtn first asks for a toggle that is on.
                foreach (var offer in offers) offer.Toggle.IsOn = false;
                break;
        }
    }

    /// <summary>One prayer of the record: who prayed, what was burned, the reiki and the contribution it gained.</summary>
    public sealed class ListViewMemberListPrefab : ZRUIListViewItem
    {
        private Text prayEvent = null!;

        public string Shown => prayEvent.Content;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            prayEvent = GameObject.GetComponent<Text>()!;
            // The sentence contains a player's name; with rich text off, tags in it appear as
            // plain characters.
            prayEvent.SupportRichText = false;
        }

        /// <summary>
        /// The order is fixed by the sentence's slots: name, incense, reiki, contribution. Swapping
        /// arguments would put values in the wrong places.
        /// </summary>
        public static List<string> ImportData(string a, string b, string c, string d) => [a, b, c, d];

        public void prayEventInfo(PrayEventData data) =>
            prayEvent.Content = LanguageTableManager.Instance.ReplaceWords(RowSentence, ImportData(data.userName, data.censerName,
                data.reikiAddValue.ToString(CultureInfo.InvariantCulture), data.exeAddValue.ToString(CultureInfo.InvariantCulture)));
    }
}
