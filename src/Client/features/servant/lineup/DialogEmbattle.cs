/*
 * Draws the line-up screen from the shared servant data and refreshes it as that data changes.
 * Init binds the controls by name, subscribes to changes and draws once; each later opening
 * through ShowDlg draws again, and closing runs Hide to release figures, voice and effects. While
 * the dialog is visible, OnDataChange routes servant notices: a List notice only asks the data
 * object to sort, and the rows are rebuilt on ListSort. Both UpdateServantList and UpdatePalace
 * also redraw the top bar when the screen's object is active. OnDestory undoes the subscriptions
 * made in Init.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The line-up: servants dragged from the list onto six stations, moved between them, swapped and
/// taken off; every change sends the whole formation. It also shows the formation's power, how many
/// servants the role's level allows and when that rises, the palace panel and the top bar's four tabs.
/// It keeps a working copy of the formation (<see cref="dicEmbattle"/>); the server's next servant
/// list puts the figures back on their stations.
/// </summary>
public sealed partial class DialogEmbattle : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// KizunaRestriction and TreasureRestriction are keys into the function-opening table, read
    /// once in Init; PalaceFunction is the entrance id checked before the palace opens.
    /// </summary>
    public const uint KizunaRestriction = 10035, TreasureRestriction = 10036, PalaceFunction = 10042, StationEffect = 400007;

    /// <summary>
    /// Order matters: Init stores the control with index i in m_Stations[i], and Station uses the
    /// enum's number as that index, so index 5 must stay the sixth station.
    /// </summary>
    private static readonly ImmutableArray<string> s_stationNames =
    [
        "EmbattleOneGrooves", "EmbattleTwoGrooves", "EmbattleThreeGrooves", "EmbattleFourGrooves", "EmbattleFiveGrooves", "EmbattleSixGrooves",
    ];

    /// <summary>Station → servant on it; never holds <see cref="EmbattlePositionType.None"/>.</summary>
    public readonly Dictionary<EmbattlePositionType, uint> dicEmbattle = new();
    private readonly List<Servant> listViewServantList = new();
    private readonly RectTransform[] m_Stations = new RectTransform[6];
    /// <summary>
    /// The voice last chosen by clicking a row. Hide resets it to null, so the same servant speaks
    /// again after the screen is reopened.
    /// </summary>
    public string? CurrentCv;
    public RoleSkin? roleSkin;
    /// <summary>
    /// Opening rows for the bonds and treasure tabs; null counts as opening level 0 in
    /// UpdatePublicUI.
    /// </summary>
    private AllFunctionOpenTableData? kizunaTableData, treasureTableData;

    private ZRUIListView listView = null!;
    private GameObject servantTemplate = null!;
    private RectTransform movePanel = null!, bgImg = null!, panelImg = null!;
    private Text introduceTxt = null!, palaceBtnTxt = null!, expNumberTxt = null!, combatPowerTxt = null!, embattleNumberTxt = null!,
        restrictionTxt = null!, embattleCombatPowerTxt = null!, embattleCombatPowerWordsTxt = null!;
    private Image palaceUpgradeImg = null!, combatPowerBarImg = null!;
    private Button palaceBtn = null!;
    private GameObject guideObj = null!;
    private DialogServantData servantData = null!;
    private DialogPublicUI? publicUi;
    private DialogUISkeletonAnim? curtains;

    /// <summary>The rows in list order.</summary>
    public IReadOnlyList<Servant> Rows => listViewServantList;

    /// <summary>The area of a station (One to Six).</summary>
    public RectTransform Station(EmbattlePositionType station) => m_Stations[(int)station];

    public RectTransform MovePanel => movePanel;

    public string NumberText => embattleNumberTxt.Content;

    public bool RestrictionShown => restrictionTxt.GameObject.ActiveSelf;

    public string RestrictionText => restrictionTxt.Content;

    public Vector3 NumberPosition => embattleNumberTxt.Transform.LocalPosition;

    public Vector3 RestrictionPosition => restrictionTxt.Transform.LocalPosition;

    public string PowerText => embattleCombatPowerTxt.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        listView = Ctrl<ZRUIListView>("EmbattleServantList");
        // The list's own child serves as the template from which UpdateServantList makes its rows.
        servantTemplate = Child(listView, "Servant").GameObject;
        for (int i = 0; i < s_stationNames.Length; i++) m_Stations[i] = Ctrl<ZRUIImage>(s_stationNames[i]).image.Transform;
        movePanel = Ctrl<ZRUIPanel>("Move").RectTrans;
        introduceTxt = Ctrl<ZRUIText>("IntroduceTxt").text;
        palaceBtnTxt = Ctrl<ZRUIText>("PalaceBtnTxt").text;
        expNumberTxt = Ctrl<ZRUIText>("ExpNumberTxt").text;
        combatPowerTxt = Ctrl<ZRUIText>("CombatPowerTxt").text;
        embattleNumberTxt = Ctrl<ZRUIText>("EmbattleNumberTxt").text;
        restrictionTxt = Ctrl<ZRUIText>("EmbattleRestrictionTxt").text;
        embattleCombatPowerTxt = Ctrl<ZRUIText>("EmbattleCombatPowerTxt").text;
        embattleCombatPowerWordsTxt = Ctrl<ZRUIText>("EmbattleCombatPowerWordsTxt").text;
        palaceUpgradeImg = Ctrl<ZRUIImage>("PalaceUpgradeImg").image;
        combatPowerBarImg = Ctrl<ZRUIImage>("CombatPowerBarImg").image;
        palaceBtn = Ctrl<ZRUIButton>("PalaceBtn").button;
        _ = Ctrl<ZRUIRawImage>("ParticleRawImage");
        bgImg = Ctrl<ZRUIImage>("BgImg").image.Transform;
        panelImg = Ctrl<ZRUIImage>("PanelImg").image.Transform;
        guideObj = Ctrl<ZRUIPanel>("EmbattleGuideObj").GameObject;

        var words = LanguageTableManager.Instance;
        introduceTxt.Content = words.GetContent(10166);
        palaceBtnTxt.Content = words.GetContent(10090);
        embattleCombatPowerWordsTxt.Content = words.GetContent(10946);
        palaceBtn.OnClick.AddListener(OnClickPalace);
        // Both subscriptions are removed in OnDestory; keep the two places in step, or the subject
        // manager would go on calling a destroyed dialog.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MAIN, this);
        // The opening rows and servantData must be set before the two update calls below, because
        // those redraw the top bar if the screen is already active, and the bar reads all three.
        AllFunctionOpenTableManager.Instance.TryGetOpenTable(KizunaRestriction, out kizunaTableData);
        AllFunctionOpenTableManager.Instance.TryGetOpenTable(TreasureRestriction, out treasureTableData);
        servantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        UpdateServantList(servantData.ListServantData);
        UpdatePalace(servantData.Palace);
    }

    /// <summary>
    /// The base call comes first for showing and hiding alike. Closing then ends in Hide, so
    /// nothing below is redrawn for a screen that is going away.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            Hide();
            return;
        }
        Transform.SetAsLastSibling();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogEmbattle, 0, true,
            TaskTargrType.RESEARCH, ResearchType.ShowDialogServant, 0, false);
        UpdatePublicUI();
        // A full rebuild is needed on opening: Hide has disposed the rows' figures, and
        // OnDataChange drops notices while the dialog is not visible, so this is where missed
        // changes are picked up.
        UpdateServantList(servantData.ListServantData);
        UpdatePalace(servantData.Palace);
        Curtains.AddBigWindowCurtains(panelImg, GameObject);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_EMBATTLE, true);
    }

    private void Hide()
    {
        if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
        CurrentCv = null;
        // The rows are disposed but stay in the list with their events hooked. The next ClearRows
        // unhooks them and disposes them again, so a row's Dispose must tolerate a second call.
        foreach (var row in listViewServantList) row.Dispose();
        Curtains.Clear(GameObject);
        ZRParticleSystemManager.Clear();
        // The skin is removed by its id only if it still exists; the field is cleared either way,
        // so a second Hide does not remove it twice.
        if (roleSkin != null && !roleSkin.IsDestroyed) ChangeSkinSystem.Instance.Remove(roleSkin.Id);
        roleSkin = null;
        SkeletonAnimExtend.ClearAllSkeletonAnim();
    }

    public override void OnDestory()
    {
        ClearRows();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MAIN, this);
        ZRUIHelper.Instance.RemoveInstance<DialogEmbattle>();
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The data type is checked before the cast below because the number in type is read as a
        // DialogServantDataType, which only fits servant notices.
        if (!ZRUIHelper.Instance.DialogVisible<DialogEmbattle>() || eventData.dataType != ZRDataType.SERVANT) return;
        switch ((DialogServantDataType)type)
        {
            case DialogServantDataType.List:
                servantData.UpdateServantListSort();
                break;
            // The payload is tested along with the case: a notice whose obj is null or of another
            // type matches no case and changes nothing.
            case DialogServantDataType.UpdatePalace when obj is PalaceData palace:
                UpdatePalace(palace);
                break;
            case DialogServantDataType.EMBATTLE when obj is bool accepted:
                BackEmbattle(accepted);
                break;
            case DialogServantDataType.ListSort:
                UpdateServantList(servantData.ListServantData);
                break;
        }
    }

    // ---- rows and texts ----

    /// <summary>Unhooks and releases every row's figure, then empties the list.</summary>
    private void ClearRows()
    {
        foreach (var row in listViewServantList)
        {
            row.UnEvent();
            row.Dispose();
        }
        listView.RemoveAll();
        listViewServantList.Clear();
    }

    /// <summary>
    /// Replaces every row rather than updating in place, so references to earlier rows are stale
    /// after this call. The people limit, the hint for its next rise and the formation's power are
    /// refreshed in the same pass.
    /// </summary>
    public void UpdateServantList(List<ServantData> list)
    {
        ClearRows();
        foreach (var record in list)
        {
            // A servant for which no combat unit can be built gets no row, so Rows can be shorter
            // than the list and its indexes need not match.
            if (!servantData.GetNewCombatServant(record.Id, out var unit, true)) continue;
            var row = listView.AddItemForUnReUse<Servant>(servantTemplate);
            row.listBoxReuse = listView;
            listViewServantList.Add(row);
            row.UpdateInfo(unit);
        }
        // Positions are laid out once, after all rows are in, rather than per row.
        listView.RePostionForUnReUse();

        uint level = UserInfo.Instance.dwUserLevel;
        // A role level missing from the experience table shows a limit of 0.
        uint allowed = LeadingRoleExpTableManager.Instance.TryGetValue(level, out var row0) ? row0.BattlePeopleNumber : 0;
        var words = LanguageTableManager.Instance;
        embattleNumberTxt.Content = words.ReplaceWord(10861, N(allowed));
        // The hint takes the level first and the new limit second: a result of level 30 and number
        // 5 fills the words with "30", then "5".
        if (LeadingRoleExpTableManager.Instance.NextRestriction(level, out uint nextLevel, out uint nextNumber))
        {
            restrictionTxt.GameObject.SetActive(true);
            restrictionTxt.Content = words.ReplaceWords(10862, [N(nextLevel), N(nextNumber)]);
        }
        else
        {
            restrictionTxt.GameObject.SetActive(false);
            var p = embattleNumberTxt.Transform.LocalPosition;
            // With no further rise the hint is hidden and the number takes over its height,
            // keeping its own X and Z. The hint itself does not move, so repeating this gives the
            // same place.
            embattleNumberTxt.Transform.LocalPosition = new Vector3(p.X, restrictionTxt.Transform.LocalPosition.Y, p.Z);
        }
        servantData.GetEmbattleCombatPower(out uint power);
        embattleCombatPowerTxt.Content = N(power);
        if (GameObject.ActiveSelf) UpdatePublicUI(); // a hidden screen (first built) leaves the bar alone
    }

    /// <summary>The palace panel; at the last level (no next row) a full bar and no division.</summary>
    public void UpdatePalace(PalaceData palace)
    {
        PalaceStrip.Show(palace, combatPowerTxt, expNumberTxt, combatPowerBarImg, palaceUpgradeImg);
        if (GameObject.ActiveSelf) UpdatePublicUI();
    }

    private static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Looked up on first use and kept; a screen built while inactive therefore does not fetch the
    /// bar during Init.
    /// </summary>
    private DialogPublicUI Bar => publicUi ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();

    private DialogUISkeletonAnim Curtains => curtains ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();

    /// <summary>The top bar: servant list, line-up (highlighted), bonds and treasures from their opening levels.</summary>
    public void UpdatePublicUI()
    {
        var bar = Bar;
        var words = LanguageTableManager.Instance;
        uint level = UserInfo.Instance.dwUserLevel;
        // The line-up must stay second to match Lit = 2 below. The optional tabs are appended
        // after it, so its place holds whichever of them are open.
        var tabs = new List<TopBarTab>
        {
            new(words.GetContent(10083), OnClickServantMain, 0, servantData.ServantUpgrade()),
            new(words.GetContent(10084), null, 0, servantData.EmbattleUpgrade()),
        };
        // The opening level is inclusive: with Level 20, a role at 20 sees the tab and one at 19
        // does not. Without a table row the level is 0 and the tab shows at once.
        if (level >= (kizunaTableData?.Level ?? 0)) tabs.Add(new(words.GetContent(10459), OnClickKizuna, 0, servantData.KizunaUpgrade()));
        if (level >= (treasureTableData?.Level ?? 0)) tabs.Add(new(words.GetContent(10611), OnClickTreasure, 0, servantData.TreasureUpgrade()));
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.SERVANT_EMBATTLE,
            Title = "writing_Servant_1",
            Tabs = tabs,
            Lit = 2,
            ReturnTo = MainDlg.Screen,
            Parent = bgImg,
            TabsParent = bgImg,
        });
    }

    // ---- user actions ----

    public void OnClickServant(Servant row)
    {
        var unit = row.ServantData;
        if (unit == null) return;
        // Clicking a servant with the same voice again does not restart it, and during the servant
        // guide the voice is left as it is. The selection below changes in both cases.
        if (unit.Cv != CurrentCv && !GuideSystem.Instance.IsInServantGuide())
        {
            if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
            CurrentCv = unit.Cv;
            // A servant without a voice still silences the previous one; CurrentCv then holds the
            // empty value and nothing plays.
            if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.PlayAudio(CurrentCv, null, null, true, false);
        }
        // Every row is deselected before the clicked one is selected, which keeps a single row
        // marked.
        foreach (var r in listViewServantList) r.OnSlecte(false);
        row.OnSlecte(true);
    }

    public void OnClickPalace()
    {
        // A refused entrance ends here, with neither dialog nor sound. Unlike the tab handlers,
        // this one does not close the line-up.
        if (!FunctionEntranceTableManager.Instance.CanOpen(PalaceFunction, true)) return;
        Entrances.Open("DialogServantPalace");
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Emb_Palace);
    }

    public void OnClickServantMain()
    {
        // Closing comes first so that Hide's clearing of particles, skeleton animations and
        // curtains is done before the next screen opens; the other two tab handlers keep the same
        // order.
        ShowDlg(false);
        Entrances.Open("DialogServant");
    }

    public void OnClickKizuna()
    {
        ShowDlg(false);
        Entrances.Open("DialogKizuna");
    }

    public void OnClickTreasure()
    {
        ShowDlg(false);
        Entrances.Open("DialogTreasure");
    }

    public void OnClickReturn()
    {
        ShowDlg(false);
        MainDlg.Screen.ShowDlg(true);
        // Only the return path hides the top bar; the tab handlers leave it to the screen they
        // open.
        Bar.ShowDlg(false);
    }
}
