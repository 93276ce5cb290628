/*
 * Runs the bonds screen: it lists the servants, shows the bond slots of the selected one and sums
 * the bonuses of its active bonds. Selecting a servant goes through OnClickServant, which rebuilds
 * the bond rows; each active row adds its values to a shared total, and the bonus panel reads that
 * total when it is opened. Init must run first, since it binds the controls, records the panel's
 * layout and registers for servant data changes. Those changes are acted on only while the screen
 * is visible, so ShowDlg refills the lists on each showing. Leaving by a tab hides this screen
 * before the next one opens.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The bonds screen: the servants on the left, the selected servant's bond slots (partner not
/// owned, ready to activate, or active with its level and factor), the summed bonus of its active
/// bonds in a panel, the palace strip and the top bar's four tabs. It sends only the activation;
/// the row shows the bond active once the servant's new record has arrived.
/// </summary>
public sealed partial class DialogKizuna : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Stands between the label and the number of a bonus panel entry.
    /// </summary>
    public const string Blanks = "      +";
    /// <summary>
    /// The number of entries the panel holds at its recorded size; each one beyond it makes the
    /// background taller.
    /// </summary>
    public const int PanelRows = 6;

    /// <summary>The bonus panel's fields in order, with their labels.</summary>
    private static readonly System.Collections.Immutable.ImmutableArray<(AttributeType Type, uint Label)> s_total =
    [
        (AttributeType.HP, 10095), (AttributeType.ATTACK, 10096), (AttributeType.MAGIC_ATTACK, 10097), (AttributeType.DEFENSE, 10098),
        (AttributeType.MAGIC_DEFENSE, 10099), (AttributeType.SPEED, 10100), (AttributeType.HIT, 10103), (AttributeType.DODGE, 10104),
        (AttributeType.CRITCAL_STRIKE, 10101), (AttributeType.FORTITUDE, 10102), (AttributeType.CRITCAL_STRIKE_HURT, 10515),
    ];

    /// <summary>
    /// Kept in step with the list view: both are cleared and filled together in UpdateServantList.
    /// </summary>
    private readonly List<Servant> listViewKizunaServantList = new();
    private readonly List<Kizuna> listViewKizunaList = new();
    /// <summary>
    /// The entry objects cloned for the bonus panel. They outlive the closing of the panel and are
    /// destroyed at the next click on the bonus button.
    /// </summary>
    private readonly List<GameObject> attributeList = new();
    /// <summary>
    /// Reset by UpdateKizunaList, then increased by each active bond row as it is filled, so it is
    /// complete only once that method's loop has ended.
    /// </summary>
    private AttributeData activationTotalAttribute;
    private DialogServantData dialogServantData = null!;
    /// <summary>
    /// Null when the table has no entry for the treasure function; the treasure tab is then shown
    /// at any level.
    /// </summary>
    private AllFunctionOpenTableData? treasureTableData;
    private DialogPublicUI? dialogPublicUI;
    private DialogServantPalace? dialogServantPalace;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;

    private ZRUIListView servantListView = null!, kizunaListView = null!;
    private GameObject servantTemplate = null!, kizunaTemplate = null!;
    private Text expNumberTxt = null!, combatPowerTxt = null!;
    private Image palaceUpgradeImg = null!, combatPowerBarImg = null!;
    private Button palaceBtn = null!, kizunaAttributeBtn = null!, kizunaAttributeReturnBtn = null!;
    private RectTransform bgImg = null!, panelImg = null!, activationAttributePanel = null!, kizunaAttributeBgImg = null!, kizunaAttributeTitleBgImg = null!;
    private GameObject kizunaAttributePanel = null!, activationAttributeTxt = null!;
    /// <summary>
    /// Layout recorded in Init. The panel is always placed from these values and not from its
    /// current ones, so repeated openings do not add up.
    /// </summary>
    private Vector3 m_BgPos, m_TitlePos, m_ContainerPos;
    private Vector2 m_BgSize;

    /// <summary>The servant whose bonds are shown; kept while the instance lives.</summary>
    public uint CurrentServantId { get; private set; }

    /// <summary>The voice of the servant selected last (kept across hiding).</summary>
    public string CurrentCv { get; private set; } = string.Empty;

    public IReadOnlyList<Servant> Servants => listViewKizunaServantList;

    public IReadOnlyList<Kizuna> Bonds => listViewKizunaList;

    public AttributeData ActivationTotal => activationTotalAttribute;

    /// <summary>The bonus panel's entries, in order.</summary>
    public IReadOnlyList<string> PanelEntries => attributeList.Select(o => o.GetComponent<Text>()?.Content ?? string.Empty).ToList();

    public Image m_ImgGuide = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        servantListView = Ctrl<ZRUIListView>("ServantList");
        servantTemplate = Child(servantListView, "Servant").GameObject;
        kizunaListView = Ctrl<ZRUIListView>("KizunaList");
        kizunaTemplate = Child(kizunaListView, "Kizuna").GameObject;
        expNumberTxt = Ctrl<ZRUIText>("ExpNumberTxt").text;
        combatPowerTxt = Ctrl<ZRUIText>("CombatPowerTxt").text;
        palaceUpgradeImg = Ctrl<ZRUIImage>("PalaceUpgradeImg").image;
        combatPowerBarImg = Ctrl<ZRUIImage>("CombatPowerBarImg").image;
        palaceBtn = Ctrl<ZRUIButton>("PalaceBtn").button;
        bgImg = Ctrl<ZRUIImage>("BgImg").image.Transform;
        panelImg = Ctrl<ZRUIImage>("PanelImg").image.Transform;
        kizunaAttributeBtn = Ctrl<ZRUIButton>("KizunaAttributeBtn").button;
        kizunaAttributePanel = Ctrl<ZRUIImage>("KizunaAttributePanel").GameObject;
        activationAttributePanel = Ctrl<ZRUIImage>("ActivationAttributePanel").image.Transform;
        activationAttributeTxt = Ctrl<ZRUIText>("ActivationAttributeTxt").GameObject;
        kizunaAttributeReturnBtn = Ctrl<ZRUIButton>("KizunaAttributeReturnBtn").button;
        kizunaAttributeBgImg = Ctrl<ZRUIImage>("KizunaAttributeBgImg").image.Transform;
        kizunaAttributeTitleBgImg = Ctrl<ZRUIImage>("KizunaAttributeTitleBgImg").image.Transform;
        m_ImgGuide = Ctrl<ZRUIImage>("GuideDialogKizunaImg").image;
        // Recorded before any click can resize the panel.
        m_BgPos = kizunaAttributeBgImg.LocalPosition;
        m_BgSize = kizunaAttributeBgImg.SizeDelta;
        m_TitlePos = kizunaAttributeTitleBgImg.LocalPosition;
        m_ContainerPos = activationAttributePanel.LocalPosition;

        palaceBtn.OnClick.AddListener(OnClickPalace);
        kizunaAttributeBtn.OnClick.AddListener(OnClickKizunaAttribute);
        kizunaAttributeReturnBtn.OnClick.AddListener(OnClickKizunaAttributeReturn);
        Ctrl<ZRUIText>("PalaceBtnTxt").text.Content = Word(10090);
        dialogServantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        // Paired with the removal in OnDestory.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        // Looked up before the first list fill, because UpdateServantList can refresh the top bar,
        // which reads this entry.
        AllFunctionOpenTableManager.Instance.TryGetOpenTable(DialogSuiCong.TreasureFunction, out treasureTableData);
        UpdateServantList(dialogServantData.ListServantData);
        UpdatePalace(dialogServantData.Palace);
    }

    /// <summary>
    /// An unknown id gives an empty text, so callers can join the result without a check.
    /// </summary>
    internal static string Word(uint id) => LanguageTableManager.Instance.TryGetContent(id, out var s) ? s : string.Empty;

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Stops the selected servant's voice but keeps CurrentCv, which the next selection
            // hands to ServantVoice.Switch as the previous voice.
            if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
            UISkeletonAnim.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ActivationKizuna, 0, false, TaskTargrType.RESEARCH, ResearchType.ShowDialogServant);
        Transform.SetAsLastSibling();
        UpdateTopBar();
        UISkeletonAnim.AddBigWindowCurtains(panelImg, GameObject);
        // Data changes that came while the screen was hidden were ignored by OnDataChange, so the
        // rows and the palace strip are filled again here.
        UpdateServantList(dialogServantData.ListServantData);
        UpdatePalace(dialogServantData.Palace);
        GuideSystem.Instance.ResetDialog(this);
        // Each showing ends with the first servant selected, replacing the earlier selection that
        // UpdateServantList may just have restored. It has to follow the refill, which replaces
        // the row objects.
        if (listViewKizunaServantList.Count > 0) OnClickServant(listViewKizunaServantList[0]);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_KIZUNA, true);
    }

    private DialogUISkeletonAnim UISkeletonAnim => ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);

    public override void OnDestory()
    {
        // The instance and the data callback are both taken out before the object is destroyed, so
        // no later data change reaches a dead screen through them.
        ZRUIHelper.Instance.RemoveInstance<DialogKizuna>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Changes are dropped while hidden; ShowDlg makes up for them.
        if (!ZRUIHelper.Instance.DialogVisible<DialogKizuna>() || eventData.dataType != ZRDataType.SERVANT) return;
        switch ((DialogServantDataType)type)
        {
            case DialogServantDataType.ListSort:
                UpdateServantList(dialogServantData.ListServantData);
                break;
            // A palace change whose payload is not a PalaceData matches no case and is ignored.
            case DialogServantDataType.UpdatePalace when obj is PalaceData palace:
                UpdatePalace(palace);
                break;
            case DialogServantDataType.List:
                // A changed list is only sorted here; the rows are rebuilt in the ListSort case.
                dialogServantData.UpdateServantListSort();
                break;
        }
    }

    // ---- the lists ----

    /// <summary>One row per servant with a battle unit; the servant shown before stays selected; none empties the bonds.</summary>
    public void UpdateServantList(List<ServantData> servantList)
    {
        servantListView.RemoveAll();
        listViewKizunaServantList.Clear();
        foreach (var record in servantList)
        {
            // Skipped records get no row, so a row's position can differ from its record's
            // position in servantList.
            if (!dialogServantData.GetCombatServant(record.Id, out var unit, true)) continue;
            var row = servantListView.AddItemForUnReUse<Servant>(servantTemplate);
            listViewKizunaServantList.Add(row);
            row.UpdateInfo(unit);
        }
        // Positions are worked out once, after the last row has been added.
        servantListView.RePostionForUnReUse();
        if (listViewKizunaServantList.Count == 0)
        {
            // With no servant left, no selection follows that would rebuild the bond rows, so they
            // are cleared here.
            kizunaListView.RemoveAll();
            listViewKizunaList.Clear();
        }
        else if (GetListViewServant(CurrentServantId) is { } current) OnClickServant(current);
        // The tabs carry upgrade marks computed from the servant data, so they are renewed along
        // with the list.
        if (ZRUIHelper.Instance.DialogVisible<DialogKizuna>()) UpdateTopBar();
    }

    /// <summary>
    /// Gives null when the id has no row, for example before the first selection or after the
    /// servant has left the list; UpdateServantList then selects nothing.
    /// </summary>
    public Servant? GetListViewServant(uint id) => listViewKizunaServantList.FirstOrDefault(r => r.ServantData?.Id == id);

    /// <summary>
    /// Selects a servant: switches the voice, records the id, rebuilds the bond rows and moves the
    /// selection mark. A null row or one not yet filled is ignored and the current selection
    /// stands. UpdateServantList and ShowDlg call this too, not only a click.
    /// </summary>
    public void OnClickServant(Servant? row)
    {
        var s = row?.ServantData;
        if (row == null || s == null) return;
        CurrentCv = ServantVoice.Switch(CurrentCv, s.Cv ?? string.Empty) ?? string.Empty;
        CurrentServantId = s.Id;
        UpdateKizunaList(s);
        // Clearing the mark on all rows first leaves exactly one lit, whichever was selected
        // before.
        foreach (var r in listViewKizunaServantList) r.OnSlecte(false);
        row.OnSlecte(true);
    }

    /// <summary>One bond row per slot of the servant's record, in its order; the active ones sum into the panel's total.</summary>
    public void UpdateKizunaList(CombatServant servant)
    {
        kizunaListView.RemoveAll();
        listViewKizunaList.Clear();
        // Must come before the loop: row.UpdateInfo adds to this total, and without the reset the
        // bonuses of the servant shown before would remain in it.
        activationTotalAttribute = new AttributeData();
        foreach (var bond in servant.DicKizuna.Values)
        {
            var row = kizunaListView.AddItemForUnReUse<Kizuna>(kizunaTemplate);
            listViewKizunaList.Add(row);
            row.UpdateInfo(servant.Id, bond, servant.Embattle);
        }
        kizunaListView.RePostionForUnReUse();
    }

    /// <summary>
    /// Called back by a bond row from within UpdateKizunaList's loop; the sum keeps its fractions
    /// until the panel prints it.
    /// </summary>
    public void AddActivationAttribute(in AttributeData attribute) => activationTotalAttribute += attribute;

    public void ActivationBack(byte back) { }

    // ---- the palace strip and its button ----

    public void UpdatePalace(PalaceData palaceData) => PalaceStrip.Show(palaceData, combatPowerTxt, expNumberTxt, combatPowerBarImg, palaceUpgradeImg);

    public void OnClickPalace()
    {
        CommonVariable.StartClickScaleTween(palaceBtn, null);
        // A closed palace ends the click here, after the button's tween but before the dialog is
        // fetched or the sound played.
        if (!FunctionEntranceTableManager.Instance.CanOpen(DialogSuiCong.PalaceFunction, true)) return;
        ZRUIHelper.Instance.Cached(ref dialogServantPalace).ShowDlg(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Kiz_Palace);
    }

    // ---- the bonus panel ----

    /// <summary>The summed bonus of the active bonds, one entry per non-zero field; the panel grows past six entries. None active: a tip instead.</summary>
    public void OnClickKizunaAttribute()
    {
        CommonVariable.StartClickScaleTween(kizunaAttributeBtn, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Kiz_ResourceAdd);
        // Old entries go before the empty check, so the tip case leaves none behind either.
        // Objects already destroyed elsewhere are skipped.
        foreach (var o in attributeList)
            if (!o.IsDestroyed) GameObject.Destroy(o);
        attributeList.Clear();
        if (activationTotalAttribute.GetEmpty())
        {
            TipManager.Instance.ShowTip(Word(10649));
            return;
        }
        kizunaAttributePanel.SetActive(true);
        foreach (var (type, label) in s_total)
        {
            float value = activationTotalAttribute.Get(type);
            // The uncut value is tested, so 0.4 still gets an entry, which reads 0.
            if (value == 0f) continue;
            var entry = GameObject.Instantiate(activationAttributeTxt, activationAttributePanel);
            // Cut to a whole number, with negative values shown as 0: 57.8 reads 57.
            entry.GetComponent<Text>()!.Content = Word(label) + Blanks + ((uint)Math.Clamp(MathF.Truncate(value), 0f, uint.MaxValue)).ToString(CultureInfo.InvariantCulture);
            // The clone is switched on explicitly, so the template itself may stay inactive.
            entry.SetActive(true);
            attributeList.Add(entry);
        }
        int n = attributeList.Count;
        // With 8 entries the background gets 47 * 2 = 94 taller and moves up 23 * 2 = 46, while
        // title and entries move up 23 * 8 - 115 = 69. With all 11 fields filled these are 235,
        // 115 and 138.
        if (n > PanelRows)
        {
            kizunaAttributeBgImg.SizeDelta = new Vector2(m_BgSize.X, m_BgSize.Y + 47 * (n - PanelRows));
            kizunaAttributeBgImg.LocalPosition = m_BgPos + new Vector3(0, 23 * (n - PanelRows), 0);
            kizunaAttributeTitleBgImg.LocalPosition = m_TitlePos + new Vector3(0, 23 * n - 115, 0);
            activationAttributePanel.LocalPosition = m_ContainerPos + new Vector3(0, 23 * n - 115, 0);
        }
        else
        {
            // Puts the recorded layout back, since an earlier opening with more entries may have
            // enlarged the panel.
            kizunaAttributeBgImg.SizeDelta = m_BgSize;
            kizunaAttributeBgImg.LocalPosition = m_BgPos;
            kizunaAttributeTitleBgImg.LocalPosition = m_TitlePos;
            activationAttributePanel.LocalPosition = m_ContainerPos;
        }
    }

    /// <summary>
    /// Only hides the panel; its entries stay in attributeList until the next opening replaces
    /// them.
    /// </summary>
    public void OnClickKizunaAttributeReturn() => kizunaAttributePanel.SetActive(false);

    public void OnClickDescribe()
    {
        DialogPublic.SetDescribe(DescribeType.KIZUNA, DescribePosition.TWO_WORDS);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Kiz_GameShow);
    }

    // ---- the top bar and its tabs ----

    private DialogPublicUI DialogPublic => ZRUIHelper.Instance.Cached(ref dialogPublicUI);

    /// <summary>Four tabs (treasures from its opening level), the bonds tab current, the return to the city, the help text and the title.</summary>
    private void UpdateTopBar()
    {
        var bar = DialogPublic;
        // The order matters: Lit = 3 below points at the third tab, this screen's own, which
        // therefore has no handler. A tab inserted before it would need Lit changed as well.
        var tabs = new List<TopBarTab>
        {
            new(Word(10083), OnClickServantMain, 0, dialogServantData.ServantUpgrade()),
            new(Word(10084), OnClickEmbattle, 0, dialogServantData.EmbattleUpgrade()),
            new(Word(10459), null, 0, dialogServantData.KizunaUpgrade()),
        };
        // Appended last, so its presence does not shift the lit tab. With an opening level of 30,
        // a player of level 29 sees three tabs and one of level 30 sees four.
        if (treasureTableData == null || UserInfo.Instance.dwUserLevel >= treasureTableData.Level) tabs.Add(new(Word(10611), OnClickTreasure, 0, dialogServantData.TreasureUpgrade()));
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.SERVANT_KIZUNA,
            Title = "writing_Servant_1",
            Tabs = tabs,
            Lit = 3,
            ReturnTo = MainDlg.Screen,
            Parent = bgImg,
            TabsParent = bgImg,
        });
    }

    public void OnClickServantMain() => SwitchTo("DialogServant");

    public void OnClickEmbattle() => SwitchTo("DialogEmbattle");

    public void OnClickTreasure() => SwitchTo("DialogTreasure");

    /// <summary>
    /// Hiding comes first: it stops the voice and clears the skeleton animations before the other
    /// screen is opened.
    /// </summary>
    private void SwitchTo(string entrance)
    {
        ShowDlg(false);
        Entrances.Open(entrance);
    }
}
