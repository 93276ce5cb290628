/*
 * Fills and drives the faction list popup from data the server sends. Init binds the controls and
 * subscribes to FACTIONS; ShowDlg(true) requests the list, and the rows are built later, when
 * OnDataChange receives FactionsList and calls FillList. The picked faction is held as an id in
 * pitchOnFactionId, which OnRowSelected sets and the join handler, FillList and the apply-state
 * refresh read, so a pick outlives the row that showed it. Apply states and records stay in the
 * shared DialogFactionData. Init must run first, since the control fields have no value before it.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The factions of the server: pick one and apply, apply to many with one press, search by name and
/// open the founding popup. A member sees the same list for information: the apply controls are
/// hidden and a selected row shows the faction's rank, contribution and members.
/// </summary>
public sealed partial class DialogFactionList : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Ids into the language table, not texts: LanguageTableManager.GetContent turns them into
    /// words, in InitLanguage or at the moment of showing.
    /// </summary>
    public const uint HeadlineText = 10389, MemberHeadlineText = 11560, PurposeLabel = 10390, JoinLabel = 10391, OneKeyLabel = 10392, CreateLabel = 10393;
    public const uint RankLabel = 10394, NameLabel = 10395, GradeLabel = 10034, NumberLabel = 10396, LeaderLabel = 10397, PlaceholderText = 10398;
    public const uint NoFactionText = 11561, NoSelectionText = 11562, AppliedTipText = 11563, OneKeyTipText = 11564, AppliedLabel = 11565, FullTipText = 10530;
    public const uint EmptySearchText = 11566, NotFoundText = 11567, SensitiveText = 10003, NotNameText = 10375;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    /// <summary>
    /// OneKeyLimit counts applications sent, not rows visited: full rows and rows already applied
    /// to are passed over without using up the twenty.
    /// </summary>
    public const int MaxNameLength = 7, OneKeyLimit = 20;
    public const float ClickShield = 0.5f;
    public static readonly Vector2 CurtainLeftAt = new(-876f, 423.7f), CurtainRightAt = new(866.2f, 426.4f);

    /// <summary>
    /// ShowJoinState takes only the alpha of these two colours, 103/255 (about 0.4) for shut and 1
    /// for open, so changing their red, green or blue has no effect there.
    /// </summary>
    public static readonly Color colorShut = new(1f, 1f, 1f, 103f / 255f);
    public static readonly Color colorOpen = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Rows in display order, refilled by FillList; the row at index i carries serial i + 1.
    /// </summary>
    public readonly List<ListViewFactionListPrefab> factionPrefabList = new();
    /// <summary>
    /// Id of the picked faction, 0 for none. It is kept across list rebuilds while the faction is
    /// still listed, and the return button resets it.
    /// </summary>
    public ulong pitchOnFactionId;
    private string notNameWords = "";
    private DialogFactionData dialogFactionData = null!;
    /// <summary>
    /// Stays null until the popup is first opened, hence the null check on closing.
    /// </summary>
    private DialogUISkeletonAnim? skeletonAnim;

    private ZRUIPanel strategyPanel = null!;
    private Button returnBtn = null!, joinBtn = null!;
    /// <summary>
    /// Colour the join image had at Init, used as the base colour while it has no real sprite.
    /// </summary>
    private Color _joinFace = Color.White;
    private Image joinImage = null!;
    private Text purposeDescribe = null!, headline = null!, joinLabel = null!, nameText = null!, rankText = null!, contributText = null!, memberNumText = null!;
    private GameObject buttonInterface = null!, showMesInterface = null!, rowTemplate = null!;
    private InputField findInput = null!;
    private ZRUIListView listView = null!;
    private Image m_ImgGuideFactionListBlank = null!;

    public Button JoinButton => joinBtn;
    public bool ApplyControlsShown => buttonInterface.ActiveSelf;
    public bool InfoPanelShown => showMesInterface.ActiveSelf;
    public string ShownHeadline => headline.Content;
    public string ShownPurpose => purposeDescribe.Content;
    public string ShownJoinLabel => joinLabel.Content;
    public (string Name, string Rank, string Contribution, string Members) ShownInfo => (nameText.Content, rankText.Content, contributText.Content, memberNumText.Content);
    public InputField FindInput => findInput;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        strategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel");
        // Only this button is wired through Clicks; its handler plays its own sound, while the
        // Presses calls below are handed theirs.
        returnBtn = Clicks("DialogFactionListReturnBtn", OnReturnBtnClick);
        purposeDescribe = Ctrl<ZRUIText>("Text_PurposeDescribe").text;
        buttonInterface = Child("m_HaremStrategyPanel/buttonInterface").GameObject;
        joinBtn = Presses("Button_JoinFactions", JoinSelected, UISoundEnum.Fac_Apply, ClickShield);
        joinImage = joinBtn.GameObject.GetComponent<Image>()!;
        // Read before the first ShowJoinState, which overwrites the image colour; taken later, the
        // prefab's own colour would be lost.
        _joinFace = joinImage.Color;
        Presses("Button_OneKeyJoinFactions", OneKeyJoin, UISoundEnum.Fac_OneKeyApply, ClickShield);
        Presses("Button_CreateFactions", OnCreateBtnClick, UISoundEnum.Fac_CreatFaction, ClickShield);
        showMesInterface = Child("m_HaremStrategyPanel/showMesInterface").GameObject;
        nameText = Ctrl<ZRUIText>("name_text").text;
        rankText = Ctrl<ZRUIText>("ranKing_text").text;
        contributText = Ctrl<ZRUIText>("contribut_text").text;
        memberNumText = Ctrl<ZRUIText>("memberNum_text").text;
        findInput = Ctrl<ZRUIInputField>("InputField_FindFaction").inputField;
        Presses("m_FindFactionsBtn", Find, UISoundEnum.Fac_FindFaction, ClickShield);
        listView = Ctrl<ZRUIListView>("ListViewFactionList");
        rowTemplate = Child("m_HaremStrategyPanel/ListViewFactionList/Viewport/FactionListMesObj").GameObject;
        // The template is only a pattern for FillList's rows; left active it would show as an
        // extra, empty row.
        rowTemplate.SetActive(false);
        m_ImgGuideFactionListBlank = Ctrl<ZRUIImage>("GuideFactionListBlankImg").image;
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        headline = Ctrl<ZRUIText>("Text_FactionListHeadline").text;
        joinLabel = Ctrl<ZRUIText>("Text_FactionListJonin").text;
        // Needs headline and joinLabel, bound just above; called earlier it would fail on a null
        // reference.
        InitLanguage();
        // Subscribed last, so that a change notice cannot reach controls that are not bound yet.
        // OnDestory takes the subscription back.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
    }

    /// <summary>
    /// Runs once, from Init. The headline and the join label get only a starting text here:
    /// SetListMode and ShowJoinState replace them later, while the other captions are not set
    /// again.
    /// </summary>
    private void InitLanguage()
    {
        var lang = LanguageTableManager.Instance;
        notNameWords = lang.GetContent(NotNameText);
        headline.Content = lang.GetContent(HeadlineText);
        Ctrl<ZRUIText>("Text_Purpose").text.Content = lang.GetContent(PurposeLabel);
        joinLabel.Content = lang.GetContent(JoinLabel);
        Ctrl<ZRUIText>("Text_FactionListOneKey").text.Content = lang.GetContent(OneKeyLabel);
        Ctrl<ZRUIText>("Text_FactionListCreate").text.Content = lang.GetContent(CreateLabel);
        Ctrl<ZRUIText>("Text_FactionList_Id").text.Content = lang.GetContent(RankLabel);
        Ctrl<ZRUIText>("Text_FactionList_Name").text.Content = lang.GetContent(NameLabel);
        Ctrl<ZRUIText>("Text_FactionList_Gader").text.Content = lang.GetContent(GradeLabel);
        Ctrl<ZRUIText>("Text_FactionList_Number").text.Content = lang.GetContent(NumberLabel);
        Ctrl<ZRUIText>("Text_FactionList_Leader").text.Content = lang.GetContent(LeaderLabel);
        Ctrl<ZRUIText>("FactionList_Placeholder").text.Content = lang.GetContent(PlaceholderText);
    }

    /// <summary>
    /// Opening acts at once, but closing is deferred: base.ShowDlg(false) runs only when the
    /// closing tween calls back, so the dialog is still shown while it plays.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            skeletonAnim?.Clear(GameObject);
            PanelTweenManager.Instance.PlayClosePopUp(strategyPanel.GameObject, () => base.ShowDlg(false));
            return;
        }
        // The answer arrives later through OnDataChange; until then the rows of the previous
        // opening, if there are any, stay visible.
        ClientContext.Send(GetFactionListSend.Instance.Writer());
        base.ShowDlg(true);
        Transform.SetAsLastSibling();
        SetListMode();
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        FactionCurtains.Add(anim, GameObject, strategyPanel.Transform, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        // Done after the curtains are added, because the last sibling is drawn on top; moved
        // earlier, the button could end up beneath something added after it.
        returnBtn.Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(strategyPanel.GameObject, this);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONLIST, true);
    }

    /// <summary>
    /// Membership is read again on each opening, since it can change between two. Frames are
    /// cleared but pitchOnFactionId is not: when the requested list arrives, KeepPick frames the
    /// picked row again.
    /// </summary>
    private void SetListMode()
    {
        foreach (var row in factionPrefabList) row.SetFrame(false);
        bool member = UserInfo.Instance.IsJoinFaction;
        headline.Content = LanguageTableManager.Instance.GetContent(member ? MemberHeadlineText : HeadlineText);
        buttonInterface.SetActive(!member);
        // The details panel opens only when a member presses a row, so it starts hidden in both
        // modes.
        showMesInterface.SetActive(false);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        returnBtn.OnClick.RemoveAllListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionList>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Receives change notices of the subscribed data; type is a DialogFactionsDataType passed as
    /// an int, and values without a case are ignored.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A notice may still come after the object is destroyed, when touching the controls would
        // fail.
        if (GameObject.IsDestroyed || eventData.dataType != ZRDataType.FACTIONS) return;
        switch ((DialogFactionsDataType)type)
        {
            case DialogFactionsDataType.FactionsList:
                FillList();
                break;
            case DialogFactionsDataType.FactionListApplyState:
                // Refreshes the button for the picked faction only; if that id has no apply state,
                // the button stays as it is.
                if (factionPrefabList.Count > 0 && dialogFactionData.m_factionListApplyState.TryGetValue(pitchOnFactionId, out bool applied)) ShowJoinState(applied);
                break;
            case DialogFactionsDataType.FindFactionResult:
                // Only a search without a result is answered here, with a tip; the rows are left
                // alone.
                if (!dialogFactionData.isFindFaction) Tip(NotFoundText);
                break;
        }
    }

    /// <summary>
    /// Rebuilds all rows from the records. The steps depend on their order: old rows are removed
    /// before new ones are added, serials are given once all rows exist, and KeepPick comes last
    /// because the details it may refresh include the serial.
    /// </summary>
    private void FillList()
    {
        listView.AddItemForUnReUse<ListViewFactionListPrefab>(rowTemplate);
        listView.RemoveAll();
        factionPrefabList.Clear();
        foreach (var record in dialogFactionData.m_factionListDataDic.Values)
        {
            var row = listView.AddItemForUnReUse<ListViewFactionListPrefab>(rowTemplate);
            row.Fill(this, record);
            factionPrefabList.Add(row);
        }
        // The rank shown is simply the position in the dictionary's enumeration, counted from 1:
        // the third record gets 3.
        for (int i = 0; i < factionPrefabList.Count; i++) factionPrefabList[i].SetSerial(i + 1);
        listView.RePostionForUnReUse();
        KeepPick();
    }

    /// <summary>
    /// Rows come back from the list's pool with another faction: after a rebuild only the row of the picked faction is
    /// framed (its rank read again); a picked faction no longer listed is no longer picked.
    /// </summary>
    private void KeepPick()
    {
        // Id 0 skips the search, so no row can be taken for a pick when there is none.
        var picked = pitchOnFactionId == 0 ? null : factionPrefabList.Find(r => r.factionListData?.factionOnlyId == pitchOnFactionId);
        // With picked null the comparison is false for all rows, so this also clears frames left
        // on reused rows.
        foreach (var row in factionPrefabList) row.SetFrame(row == picked);
        if (picked != null)
        {
            // An open panel still shows the old numbers, so it is filled again from the new row.
            if (showMesInterface.ActiveSelf) ShowDetails(picked);
            return;
        }
        if (pitchOnFactionId == 0) return;
        // The pick has vanished from the list: everything that described it is cleared and the
        // join button becomes pressable again for the next choice.
        pitchOnFactionId = 0;
        purposeDescribe.Content = "";
        showMesInterface.SetActive(false);
        ShowJoinState(false);
    }

    /// <summary>A row was pressed: it alone is framed, its purpose shows, and the join button takes its apply state.</summary>
    public void OnRowSelected(ListViewFactionListPrefab selected)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Faction_SelectFaction);
        var record = selected.factionListData!;
        // The faction id is compared as well as the row, so another row object holding the same
        // faction is framed too.
        foreach (var row in factionPrefabList) row.SetFrame(row == selected || row.factionListData?.factionOnlyId == record.factionOnlyId);
        purposeDescribe.Content = selected.Text_Purpose;
        pitchOnFactionId = record.factionOnlyId;
        // Only members get the details panel; for others a press changes just the frame, the
        // purpose and the join state.
        if (UserInfo.Instance.IsJoinFaction)
        {
            showMesInterface.SetActive(true);
            ShowDetails(selected);
        }
        if (dialogFactionData.m_factionListApplyState.TryGetValue(record.factionOnlyId, out bool applied)) ShowJoinState(applied);
    }

    /// <summary>
    /// The row must already hold a record. The rank comes from the row's serial, the other three
    /// values from the record.
    /// </summary>
    private void ShowDetails(ListViewFactionListPrefab row)
    {
        var record = row.factionListData!;
        (nameText.Content, rankText.Content, contributText.Content, memberNumText.Content) =
            (record.factionName, row.SerialNumber.ToString(CultureInfo.InvariantCulture), record.contribution.ToString(CultureInfo.InvariantCulture), Members(record));
    }

    /// <summary>
    /// Current members over capacity: 12 of 30 gives "12/30".
    /// </summary>
    public static string Members(FactionListData record) =>
        record.factionCurNum.ToString(CultureInfo.InvariantCulture) + "/" + record.factionSumNum.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets colour, label and pressability together so that they cannot disagree. Applied gives
    /// alpha 103/255, the applied label and a dead button; not applied gives alpha 1, the join
    /// label and a live one.
    /// </summary>
    private void ShowJoinState(bool applied)
    {
        // the shut and open faces differ by their alpha; a face without its art keeps its own colour
        var face = joinImage.Sprite is { IsPlaceholder: false } ? Color.White : _joinFace;
        joinImage.Color = face.WithAlpha((applied ? colorShut : colorOpen).a);
        joinLabel.Content = LanguageTableManager.Instance.GetContent(applied ? AppliedLabel : JoinLabel);
        joinBtn.Interactable = !applied;
    }

    private static void Tip(uint textId) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(textId));
}
