/*
 * Runs the treasure screen: builds the servant rows, shows the chosen servant's slots and suit
 * bonuses, and follows changes in the servant data. Init looks up controls, loads words, hooks
 * buttons and subscribes to SERVANT data before it first fills the list; ShowDlg refreshes on
 * opening and stops the voice on closing. Changes arrive in OnDataChange, where a rebuild runs
 * through UpdateServantList into OnClickServant, which redraws slots and suits. These methods
 * share currentServant, a row object replaced on each rebuild, and slots, whose index is the
 * position value minus one.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace Client;

/// <summary>
/// The treasure screen, the servant area's fourth tab: the servants, the chosen one's five
/// treasure slots (a worn treasure with its level and experience, or the slot's name and an equip
/// button) and its suit bonuses; a slot button puts the list of loose treasures in place of the
/// servants to wear, swap, take off or consume. The server applies every rule.
/// </summary>
public sealed partial class DialogTreasure : ZRUIDialogBase, ZRUIObserver
{
    public const uint SuitHeading = 11858;
    /// <summary>
    /// Bounds the loops that index s_slotNames, slots and slotWords, so it must not exceed the
    /// number of names in s_slotNames; the language ids for the slot names must also run on for
    /// this many.
    /// </summary>
    public const int SlotCount = 5;
    /// <summary>
    /// Put into the control names, so "One" finds "TreasureOneNameTxt" and "TreasureIconOneImg".
    /// The order fixes which controls belong to which position.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<string> s_slotNames = ["One", "Two", "Three", "Four", "Five"];

    /// <summary>The attribute labels of the suit lines.</summary>
    private static readonly FrozenDictionary<AttributeType, uint> s_labels = new Dictionary<AttributeType, uint>
    {
        [AttributeType.ATTACK] = 10096, [AttributeType.MAGIC_ATTACK] = 10097, [AttributeType.DEFENSE] = 10098, [AttributeType.MAGIC_DEFENSE] = 10099,
        [AttributeType.SPEED] = 10100, [AttributeType.HP] = 10095, [AttributeType.HIT] = 10103, [AttributeType.DODGE] = 10104,
        [AttributeType.CRITCAL_STRIKE] = 10101, [AttributeType.FORTITUDE] = 10102, [AttributeType.CRITCAL_STRIKE_HURT] = 10105,
    }.ToFrozenDictionary();

    private readonly List<Servant> listViewServantList = new();
    private readonly List<ServantTreasure> listViewTreasureList = new();
    private readonly List<TreasureData> upgradeTreasureList = new();
    private readonly List<TreasureSlot> slots = new();
    /// <summary>
    /// Points at a row, not at the servant's data. A rebuild makes new rows, so UpdateServantList
    /// carries the choice over by servant id.
    /// </summary>
    private Servant? currentServant;
    private ServantTreasure? currentTreasure;
    private TreasurePositionType currentPositionType;
    private DialogTreasureChangeType currentChangeType;
    private DialogServantData dialogServantData = null!;
    private DialogSuiCong? dialogServant;
    private DialogPublicUI? dialogPublicUI;
    private ZRUIDialogBase? dialogMain;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    /// <summary>
    /// Stays null when the bonds function has no opening row; UpdatePublicUI then shows the bonds
    /// tab at any level.
    /// </summary>
    private AllFunctionOpenTableData? kizunaTableData;

    private ZRUIListView servantListView = null!, treasureListView = null!;
    private GameObject servant = null!, treasure = null!, panelImg = null!;
    private Text upgradeTxt = null!, suitAttributeTxt = null!, equipmentTxt = null!, suitTxt = null!;
    private Image treasureSuitImg = null!;
    private RectTransform bgImg = null!;
    private Button upgradeBtn = null!, equipmentBtn = null!;

    private string upgradeWords = "", changeWords = "", equipmentWords = "", consumeUpgradeWords = "", servantInfoWords = "", servantEmbattleWords = "",
        servantKizuna = "", servantTreasure = "", unloadWords = "", notTreasureWords = "", notUpgradeWords = "", tipsWords = "", treasureTipsWords = "",
        sureWords = "", cancelWords = "", levelMaxWords = "", upgradeOkWords = "";
    private string[] slotWords = [];

    /// <summary>One slot's controls.</summary>
    public sealed record TreasureSlot(TreasurePositionType Position, Text Name, Text Level, Image Icon, Image Frame, Image NameBg, Image Selecte, Image ExpBg,
        Image Exp, Image LevelBg, Image RedDot, Button Slot, Button Equip, Button Change, Button Upgrade);


    /// <summary>The voice clip now playing; empty when none.</summary>
    public string CurrentCv { get; private set; } = string.Empty;

    /// <summary>
    /// A view of the live list, which UpdateServantList clears and refills; rows taken from it
    /// before a rebuild are no longer the displayed ones.
    /// </summary>
    public IReadOnlyList<Servant> ServantRows => listViewServantList;

    public IReadOnlyList<ServantTreasure> TreasureRows => listViewTreasureList;

    public IReadOnlyList<TreasureSlot> Slots => slots;

    public IReadOnlyList<TreasureData> UpgradeChoices => upgradeTreasureList;

    public Servant? CurrentServant => currentServant;

    public ServantTreasure? CurrentTreasure => currentTreasure;

    public DialogTreasureChangeType ChangeType => currentChangeType;

    public TreasurePositionType CurrentPosition => currentPositionType;

    /// <summary>
    /// The list's own active flag serves as the state, so there is no separate field to keep in
    /// step with it.
    /// </summary>
    public bool TreasureListShown => treasureListView.GameObject.ActiveSelf;

    /// <summary>
    /// The order matters. InitCtrl creates the slots that the text and listener steps go through,
    /// InitLanguage loads the words that InitLanguageText writes, and the data object and bonds row
    /// must be there before UpdateServantList, which can go on to UpdatePublicUI.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        dialogServantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        InitLanguage();
        InitLanguageText();
        InitListener();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        AllFunctionOpenTableManager.Instance.TryGetOpenTable(DialogSuiCong.KizunaFunction, out kizunaTableData);
        UpdateServantList(dialogServantData.ListServantData);
    }

    private void InitCtrl()
    {
        servantListView = Ctrl<ZRUIListView>("ServantList");
        servant = Child(servantListView, "Servant").GameObject;
        treasureListView = Ctrl<ZRUIListView>("TreasureList");
        treasure = Child(treasureListView, "Treasure").GameObject;
        for (int i = 0; i < SlotCount; i++)
        {
            string n = s_slotNames[i];
            // Index i gets position value i + 1, and later lookups go back with the position minus
            // one. Changing the order of creation would send a treasure to the wrong slot.
            slots.Add(new TreasureSlot((TreasurePositionType)(i + 1), Ctrl<ZRUIText>($"Treasure{n}NameTxt").text, Ctrl<ZRUIText>($"TreasureLevel{n}Txt").text,
                Ctrl<ZRUIImage>($"TreasureIcon{n}Img").image, Ctrl<ZRUIImage>($"TreasureFrame{n}Img").image, Ctrl<ZRUIImage>($"Treasure{n}NameImg").image,
                Ctrl<ZRUIImage>($"SelecteTreasure{n}Img").image, Ctrl<ZRUIImage>($"TreasureExpBg{n}Img").image, Ctrl<ZRUIImage>($"TreasureExp{n}Img").image,
                Ctrl<ZRUIImage>($"TreasureLevel{n}Img").image, Ctrl<ZRUIImage>($"UpgradeTreasure{n}EquipmentImg").image, Ctrl<ZRUIButton>($"Treasure{n}").button,
                Ctrl<ZRUIButton>($"Treasure{n}EquipmentBtn").button, Ctrl<ZRUIButton>($"Treasure{n}ChangeBtn").button, Ctrl<ZRUIButton>($"Treasure{n}UpgradeBtn").button));
            Ctrl<ZRUIText>($"Treasure{n}ChangeTxt");
            Ctrl<ZRUIText>($"Treasure{n}UpgradeTxt");
            Ctrl<ZRUIText>($"Treasure{n}EquipmentTxt");
        }
        upgradeTxt = Ctrl<ZRUIText>("UpgradeTxt").text;
        suitAttributeTxt = Ctrl<ZRUIText>("SuitAttributeTxt").text;
        equipmentTxt = Ctrl<ZRUIText>("EquipmentTxt").text;
        suitTxt = Ctrl<ZRUIText>("SuitTxt").text;
        treasureSuitImg = Ctrl<ZRUIImage>("TreasureSuitImg").image;
        bgImg = Ctrl<ZRUIImage>("BgImg").image.Transform;
        panelImg = Ctrl<ZRUIImage>("PanelImg").GameObject;
        upgradeBtn = Ctrl<ZRUIButton>("UpgradeBtn").button;
        equipmentBtn = Ctrl<ZRUIButton>("EquipmentBtn").button;
        Ctrl<ZRUIButton>("CloseBtn").button.OnClick.AddListener(OnClickClose);
    }

    /// <summary>
    /// Static and private, yet also within reach of the row classes, which use it for their labels
    /// because they are nested in this dialog.
    /// </summary>
    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private void InitLanguage()
    {
        (upgradeWords, changeWords, equipmentWords, consumeUpgradeWords) = (W(10283), W(10608), W(10609), W(10610));
        (servantInfoWords, servantEmbattleWords, servantKizuna, servantTreasure) = (W(10083), W(10084), W(10459), W(10611));
        (unloadWords, notTreasureWords, notUpgradeWords, tipsWords, treasureTipsWords) = (W(10742), W(10743), W(10744), W(10222), W(10773));
        (sureWords, cancelWords, levelMaxWords, upgradeOkWords) = (W(10225), W(10226), W(10774), W(10775));
        // Takes consecutive ids, so slot index 0 reads 10745 and index 4 reads 10749.
        slotWords = Enumerable.Range(0, SlotCount).Select(i => W(10745 + (uint)i)).ToArray();
    }

    private void InitLanguageText()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            string n = s_slotNames[i];
            Ctrl<ZRUIText>($"Treasure{n}UpgradeTxt").text.Content = upgradeWords;
            Ctrl<ZRUIText>($"Treasure{n}ChangeTxt").text.Content = changeWords;
            Ctrl<ZRUIText>($"Treasure{n}EquipmentTxt").text.Content = equipmentWords;
            slots[i].Name.Content = slotWords[i];
            // White is the colour of an empty slot's name; OnClickServant puts it back after a
            // worn treasure has recoloured the text.
            slots[i].Name.Color = Color.FromBytes(255, 255, 255);
        }
        upgradeTxt.Content = consumeUpgradeWords;
    }

    private void InitListener()
    {
        foreach (var s in slots)
        {
            // Each handler captures its own slot's position, so one method per action can serve
            // all five slots.
            var position = s.Position;
            s.Equip.OnClick.AddListener(() => OnClickEquipmentTreasure(position));
            s.Change.OnClick.AddListener(() => OnClickChangeTreasure(position));
            s.Upgrade.OnClick.AddListener(() => OnClickUpgradeTreasure(position));
            s.Slot.OnClick.AddListener(() => OnClickTreasure(position));
        }
        upgradeBtn.OnClick.AddListener(OnClickUpgrade);
        equipmentBtn.OnClick.AddListener(OnClickEquipment);
    }

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
            // Clearing the clip name also makes the next OnClickServant see a different clip, so
            // the voice plays again when the screen is reopened.
            CurrentCv = string.Empty;
            ShowServantList();
            if (dialogUISkeletonAnim != null && !dialogUISkeletonAnim.IsDestroyed) dialogUISkeletonAnim.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            base.ShowDlg(false);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.GetTreasure, 0, false, TaskTargrType.RESEARCH, ResearchType.ShowDialogServant);
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        UpdatePublicUI();
        ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim).AddBigWindowCurtains(panelImg.Transform, GameObject);
        UpdateServantList(dialogServantData.ListServantData);
        // UpdateServantList keeps the earlier choice, so this second call is what makes the screen
        // open on the first servant. With no rows it gets null and changes nothing.
        OnClickServant(listViewServantList.FirstOrDefault());
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_TREASURE, true);
        dialogServantData.UpdateServantListSort();
        base.ShowDlg(true);
    }

    /// <summary>The tabs (bonds from its opening level), the treasure tab marked as the current one, the return, the help text and the title.</summary>
    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        dialogMain = MainDlg.Screen;
        // If the table row asks for level 30, a level 29 user gets three tabs and a level 30 user
        // gets four.
        bool bonds = kizunaTableData == null || UserInfo.Instance.dwUserLevel >= kizunaTableData.Level;
        var tabs = new List<TopBarTab>
        {
            new(servantInfoWords, OnClickServantMain, 0, dialogServantData.ServantUpgrade()),
            new(servantEmbattleWords, OnClickEmbattle, 0, dialogServantData.EmbattleUpgrade()),
        };
        if (bonds) tabs.Add(new(servantKizuna, OnClickKizuna, 0, dialogServantData.KizunaUpgrade()));
        // No click handler is passed, since this tab is the screen already open. It must stay
        // last, because Lit below counts on that place.
        tabs.Add(new(servantTreasure, null, 0, dialogServantData.TreasureUpgrade()));
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.SERVANT_TREASURE,
            Title = "writing_Servant_1",
            Tabs = tabs,
            Lit = bonds ? 4u : 3u,
            ReturnTo = dialogMain,
            OnReturn = OnClickReturn,
            Parent = bgImg,
            TabsParent = bgImg,
        });
    }

    public override void OnDestory()
    {
        foreach (var s in slots)
        {
            s.Equip.OnClick.RemoveAllListeners();
            s.Change.OnClick.RemoveAllListeners();
            s.Upgrade.OnClick.RemoveAllListeners();
        }
        // Undoes the subscription made in Init, so SERVANT changes stop reaching the dialog before
        // its object is destroyed.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogTreasure>();
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Changes that arrive while the screen is hidden are dropped; nothing is lost in the
        // servant list, because ShowDlg rebuilds it from the data on opening.
        if (!ZRUIHelper.Instance.DialogVisible<DialogTreasure>() || eventData.dataType != ZRDataType.SERVANT) return;
        switch ((DialogServantDataType)type)
        {
            // A changed list is only re-sorted here; the rows are rebuilt in the ListSort case.
            case DialogServantDataType.List:
                dialogServantData.UpdateServantListSort();
                break;
            // The payload's type is part of the match, so a notice with another kind of object, or
            // null, falls through without effect.
            case DialogServantDataType.TreasureList when obj is List<TreasureData> list:
                UpdateTreasure(list, currentPositionType);
                break;
            case DialogServantDataType.TreasureLevel when obj is byte code:
                UpgradeBack(code);
                break;
            case DialogServantDataType.ListSort:
                UpdateServantList(dialogServantData.ListServantData);
                break;
        }
    }

    // ---- the servants ----

    /// <summary>One row per servant with a battle unit; the servant chosen before stays chosen (else the first); an empty list chooses nothing.</summary>
    public void UpdateServantList(List<ServantData> servantList)
    {
        servantListView.AddItemForUnReUse<Servant>(servant);
        servantListView.RemoveAll();
        listViewServantList.Clear();
        foreach (var record in servantList)
        {
            // Servants without a battle unit get no row, so a row's index need not match the
            // record's index in servantList.
            if (!dialogServantData.GetCombatServant(record.Id, out var unit, true)) continue;
            var row = servantListView.AddItemForUnReUse<Servant>(servant);
            listViewServantList.Add(row);
            row.UpdateInfo(unit);
        }
        servantListView.RePostionForUnReUse();
        // The old row is out of the list by now, but the object still holds its data, so the id
        // can be read. If that servant is gone, the first row is chosen instead.
        uint? before = currentServant?.ServantData?.Id;
        var chosen = (before == null ? null : listViewServantList.FirstOrDefault(r => r.ServantData?.Id == before)) ?? listViewServantList.FirstOrDefault();
        // Cleared before the choice because OnClickServant returns early on null; otherwise an
        // empty list would leave a removed row as the current one.
        currentServant = null;
        OnClickServant(chosen);
        // The tabs carry results of the upgrade checks, which new servant data can change, so a
        // visible screen redraws its bar too.
        if (ZRUIHelper.Instance.DialogVisible<DialogTreasure>()) UpdatePublicUI();
    }

    /// <summary>Chooses a servant: its voice, its five slots and its suit lines; no row, nothing changes.</summary>
    public void OnClickServant(Servant? row)
    {
        var s = row?.ServantData;
        if (row == null || s == null) return;
        // A rebuild that chooses the same servant leaves the clip alone instead of restarting it.
        // During the servant guide neither the sound nor CurrentCv changes.
        if (CurrentCv != s.Cv && !GuideSystem.Instance.IsInServantGuide())
        {
            if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
            CurrentCv = s.Cv ?? string.Empty;
            if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.PlayAudio(CurrentCv, null, null, true, false);
        }
        // Must be hidden before ShowSuits runs, because that method only ever switches the image
        // on.
        treasureSuitImg.GameObject.SetActive(false);
        currentServant = row;
        foreach (var r in listViewServantList) r.OnSlecte(false);
        row.OnSlecte(true);
        foreach (var slot in slots) slot.Selecte.GameObject.SetActive(false);
        foreach (var slot in slots)
        {
            // One flag drives the whole slot: a worn treasure shows its frame, icon, level and the
            // change and upgrade buttons, and an empty slot shows the equip button instead.
            bool worn = s.DicTreasure.TryGetValue(slot.Position, out var t);
            foreach (var o in new GameObject[] { slot.Frame.GameObject, slot.Icon.GameObject, slot.LevelBg.GameObject, slot.Level.GameObject, slot.Change.GameObject, slot.Upgrade.GameObject })
                o.SetActive(worn);
            slot.Equip.GameObject.SetActive(!worn);
            if (worn)
            {
                slot.RedDot.GameObject.SetActive(false);
                SetTreasureInfo(slot.Name, slot.Level, slot.LevelBg, slot.Exp, slot.Icon, slot.Frame, t!);
                continue;
            }
            // The same text control carries the item's name and quality colour when the slot is
            // filled, so both have to be put back for an empty slot.
            slot.Name.Content = slotWords[(int)slot.Position - 1];
            slot.Name.Color = Color.FromBytes(255, 255, 255);
            // Uses the same rule as the mark on the servant's row: lined up, slot empty, and
            // flagged true in DicTreasureEquipment.
            slot.RedDot.GameObject.SetActive(s.Embattle && s.DicTreasureEquipment.TryGetValue(slot.Position, out bool can) && can);
        }
        ShowSuits(s);
        treasureListView.SetViewPosition(0);
        // The bars go off first and come back by each treasure's own PositionType, not by its
        // dictionary key. The range test keeps the index between 0 and 4.
        foreach (var slot in slots) slot.Exp.GameObject.SetActive(false);
        foreach (var t in s.DicTreasure.Values)
            if (t.PositionType is >= TreasurePositionType.ONE and <= TreasurePositionType.FIVE) slots[(int)t.PositionType - 1].Exp.GameObject.SetActive(true);
    }

    /// <summary>The suit lines of the servant's reached tiers: the first tier's summed by type, the second tier's as percentages.</summary>
    private void ShowSuits(CombatServant s)
    {
        var lines = new List<string>();
        var levels = s.DicTreasure.Values.Select(t => t.Level).OrderByDescending(l => l).ToList();
        // Gives the k-th highest worn level, which is the lowest level among the best k treasures.
        // With levels 9, 7 and 4, k = 2 gives 7 and k = 3 gives 4; k = 0 or k = 4 gives 0, so the
        // bonus comes to nothing.
        uint LevelAt(uint k) => k >= 1 && k <= levels.Count ? levels[(int)k - 1] : 0;
        var suits = TreasureSuitTableManager.Instance;
        if (s.TreasureSuitOne)
        {
            treasureSuitImg.GameObject.SetActive(true);
            var types = new List<AttributeType>();
            var total = new AttributeData();
            // At most two first-tier suits count. Their bonuses add up in one total, so an
            // attribute that both give makes a single line; a suit id without a table row is
            // skipped.
            foreach (uint suitId in s.TreasureSuitOneIdList.Take(2))
            {
                if (!suits.TryGetValue(suitId, out var row)) continue;
                suits.GetSuitOneAttributeType(suitId, out var own);
                // The bonus grows with the level: 5 attack per level, with two treasures needed
                // and levels 9, 7 and 4, adds 5 * 7 = 35.
                total += row.AttributeOne * LevelAt(row.NeedSuitOne);
                foreach (var type in own)
                    if (!types.Contains(type)) types.Add(type);
            }
            // Lines follow the order in which the types were first met. A type without an entry in
            // s_labels gets no line; fractions are cut off, so 35.8 shows as 35, and a negative
            // sum shows as 0.
            foreach (var type in types)
                if (s_labels.TryGetValue(type, out uint label))
                    lines.Add(W(label) + "+" + ((uint)Math.Clamp(MathF.Truncate(total.Get(type)), 0f, uint.MaxValue)).ToString(CultureInfo.InvariantCulture));
        }
        if (s.TreasureSuitTwo)
        {
            treasureSuitImg.GameObject.SetActive(true);
            if (suits.TryGetValue(s.TreasureSuitTwoId, out var row))
            {
                suits.GetSuitTwoAttributeType(s.TreasureSuitTwoId, out var types);
                // Here the level multiplies a fraction that is shown as a percentage: level 4 with
                // 0.015 gives 4 * 0.015 * 100, shown as 6%. G7 rounds away the float noise.
                float p = LevelAt(row.NeedSuitTwo);
                foreach (var type in types.Take(2))
                    if (s_labels.TryGetValue(type, out uint label))
                        lines.Add(W(label) + "+" + (p * row.AttributeTwo.Get(type) * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%");
            }
        }
        suitTxt.Content = s.TreasureSuitOne || s.TreasureSuitTwo ? LanguageTableManager.Instance.GetContent(SuitHeading) : string.Empty;
        suitAttributeTxt.Content = string.Concat(lines.Select(l => l + " "));
    }

    /// <summary>A worn slot: the item's name in its quality colour, the level, icon, frame and level background, and the experience bar (full when the level needs nothing).</summary>
    public void SetTreasureInfo(Text name, Text level, Image levelBg, Image exp, Image icon, Image frame, TreasureData treasure)
    {
        ItemTableManager.Instance.TryGetValue(treasure.ItemId, out var item);
        name.Content = item?.Name ?? string.Empty;
        // A missing item or a quality outside 0 to 5 gives null, and the name then keeps whatever
        // colour it had.
        Color? colour = item?.Quality switch
        {
            0 => Color.FromBytes(225, 225, 225), 1 => Color.FromBytes(74, 212, 122), 2 => Color.FromBytes(54, 191, 255),
            3 => Color.FromBytes(231, 110, 245), 4 => Color.FromBytes(255, 186, 0), 5 => Color.FromBytes(255, 94, 57), _ => null,
        };
        if (colour is { } c) name.Color = c;
        level.Content = treasure.Level.ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemIconBg(frame, item, true, false, 1f);
        CommonVariable.SetItemIcon(icon, item, true, 1.8f, nameShown: true);
        CommonVariable.SetCardNumBg(levelBg, level);
        // Asks for the experience of the next level; with 30 of 120 the bar is a quarter full, and
        // anything above 120 stops at 1. Testing for 0 first avoids the division.
        uint need = TreasureTableManager.Instance.GetNeedExp(treasure.ItemId, treasure.Level + 1);
        exp.FillAmount = need == 0 ? 1f : Math.Min(1f, (float)treasure.Exp / need);
    }
}
