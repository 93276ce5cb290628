/*
 * Shows the three gems of a servant's equipment piece and, for one chosen position, a panel for
 * raising that gem. A gem button calls OnJewelListClick, which stores the position, fills the
 * panel and shows it. SetEquipmentInfo refills the slots for a new piece and, if the panel is
 * open, runs OnJewelListClick again so that the panel follows. The stored position is shared
 * state: Send uses it to name the gem, and the material type stored beside it feeds the item tip.
 * Answers go through OnResult to the inherited UpgradeResults.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Client;

/// <summary>
/// The gem screen, second of the three equipment tabs: the chosen piece with its three gems (level
/// and stat, a mark each for a servant in the line-up), and the gem panel of one position: the gem
/// now and one level on, the material held and needed, the money of the current level (500·L+500),
/// and one-level and all-levels buttons. The panel starts hidden and follows the chosen piece at
/// the position last opened.
/// </summary>
public sealed class DialogServantUpgradeJewel : ServantEquipmentScreen
{
    /// <summary>
    /// Runs parallel to s_positionNames and to the control arrays: index i holds position i + 1.
    /// OnJewelListClick relies on this when it indexes with (int)p - 1, so the order and the enum
    /// values must stay in step.
    /// </summary>
    private static readonly ImmutableArray<JewelPositionType> s_positions = [JewelPositionType.One, JewelPositionType.Two, JewelPositionType.Three];
    private static readonly ImmutableArray<string> s_positionNames = ["One", "Two", "Three"];

    /// <summary>
    /// Starts at the enum's zero value, which lies outside One to Three; the range checks treat
    /// that as no position opened yet.
    /// </summary>
    private JewelPositionType currentPositionType;
    /// <summary>
    /// The material of the gem last shown in the panel, kept so that OnJewelBtnClick can show its
    /// tip without another table lookup.
    /// </summary>
    private MoneyType currentJewelType;
    private DialogItemData dialogItemData = null!;
    /// <summary>
    /// Null until OnSwitchedTo sees the equipment screen; OnClickReturn passes it on as it stands.
    /// </summary>
    private DialogServantUpgradeEquipment? dialogServantUpgradeEquipment;

    private Image equipmentIconImg = null!, equipmentFlowerImg = null!, equipmentEffectImg = null!;
    private Text equipmentlNameTxt = null!, equipmentLevelTxt = null!;
    private readonly Text[] jewelAttributeTxt = new Text[3], jewelLevelTxt = new Text[3];
    private readonly Image[] jewelLevelUpgradeImg = new Image[3];
    private readonly Button[] jewelBtn = new Button[3];
    private GameObject jewelPanel = null!;
    private Image currentJewelIconImg = null!, currentJewelFrameImg = null!, currentJewelLevelBg = null!, nextJewelIconImg = null!, nextJewelFrameImg = null!, nextJewelLevelBg = null!;
    private Text currentJewelLevelTxt = null!, currentJewelNameTxt = null!, currentJewelAttributeTxt = null!, currentJewelNumberTxt = null!;
    private Text nextJewelLevelTxt = null!, nextJewelNameTxt = null!, nextJewelAttributeTxt = null!, nextJewelNumberTxt = null!, jewelNeedMoneyNumberTxt = null!;
    private Button jewelUpgradeLevelBtn = null!, jewelUpgradeAllLevelBtn = null!;
    private Image upgradeLevelUpgradeImg = null!, upgradeAllLevelUpgradeImg = null!;
    /// <summary>
    /// Word pieces read once in InitScreen and joined to numbers on each fill, so a change of
    /// language afterwards would not reach them by itself.
    /// </summary>
    private string levelWords = "", jewelAttributeWords = "", haveJewelPieceWords = "", needJewelPieceWords = "";

    protected override DialogUpgradeEquipmentType Mode => DialogUpgradeEquipmentType.Jewe;

    public JewelPositionType CurrentPosition => currentPositionType;

    public bool PanelShown => jewelPanel.ActiveSelf;

    protected override void InitScreen()
    {
        equipmentIconImg = Ctrl<ZRUIImage>("EquipmentIconImg").image;
        equipmentFlowerImg = Ctrl<ZRUIImage>("EquipmentFlowerImg").image;
        equipmentEffectImg = Ctrl<ZRUIImage>("EquipmentEffectImg").image;
        equipmentlNameTxt = Ctrl<ZRUIText>("EquipmentlNameTxt").text;
        equipmentLevelTxt = Ctrl<ZRUIText>("EquipmentLevelTxt").text;
        // Control names are built from the position's word, as in "One" + "JewelBtn", so the three
        // slots must be named alike in the layout.
        for (int i = 0; i < 3; i++)
        {
            string p = s_positionNames[i];
            jewelAttributeTxt[i] = Ctrl<ZRUIText>(p + "JewelAttributeTxt").text;
            jewelLevelTxt[i] = Ctrl<ZRUIText>(p + "JewelLevelTxt").text;
            jewelLevelUpgradeImg[i] = Ctrl<ZRUIImage>(p + "JewelLevelUpgradeImg").image;
            jewelBtn[i] = Ctrl<ZRUIButton>(p + "JewelBtn").button;
            // A local copy for this pass of the loop. The listener runs later and would see i as 3
            // if it captured the loop counter, which is past the end of the array;
            // currentEquipment, in contrast, is meant to be read at the click, so the button acts
            // on the piece chosen by then.
            var position = s_positions[i];
            jewelBtn[i].OnClick.AddListener(() => OnJewelListClick(currentEquipment, position));
        }
        jewelPanel = Ctrl<ZRUIImage>("JewelPanel").GameObject;
        currentJewelIconImg = Ctrl<ZRUIImage>("CurrentJewelIconImg").image;
        currentJewelFrameImg = Ctrl<ZRUIImage>("CurrentJewelFrameImg").image;
        currentJewelLevelBg = Ctrl<ZRUIImage>("CurrentJewelLevelBg").image;
        nextJewelIconImg = Ctrl<ZRUIImage>("NextJewelIconImg").image;
        nextJewelFrameImg = Ctrl<ZRUIImage>("NextJewelFrameImg").image;
        nextJewelLevelBg = Ctrl<ZRUIImage>("NextJewelLevelBg").image;
        currentJewelLevelTxt = Ctrl<ZRUIText>("CurrentJewelLevelTxt").text;
        currentJewelNameTxt = Ctrl<ZRUIText>("CurrentJewelNameTxt").text;
        currentJewelAttributeTxt = Ctrl<ZRUIText>("CurrentJewelAttributeTxt").text;
        currentJewelNumberTxt = Ctrl<ZRUIText>("CurrentJewelNumberTxt").text;
        nextJewelLevelTxt = Ctrl<ZRUIText>("NextJewelLevelTxt").text;
        nextJewelNameTxt = Ctrl<ZRUIText>("NextJewelNameTxt").text;
        nextJewelAttributeTxt = Ctrl<ZRUIText>("NextJewelAttributeTxt").text;
        nextJewelNumberTxt = Ctrl<ZRUIText>("NextJewelNumberTxt").text;
        jewelNeedMoneyNumberTxt = Ctrl<ZRUIText>("JewelNeedMoneyNumberTxt").text;
        // Clicks takes the control's name and handler and returns the button, which is kept here
        // because Send needs it for the press handling.
        jewelUpgradeLevelBtn = Clicks("JewelUpgradeLevelBtn", OnClickUpgradeJewel);
        jewelUpgradeAllLevelBtn = Clicks("JewelUpgradeAllLevelBtn", OnClickAllUpgradeJewel);
        upgradeLevelUpgradeImg = Ctrl<ZRUIImage>("UpgradeLevelUpgradeImg").image;
        upgradeAllLevelUpgradeImg = Ctrl<ZRUIImage>("UpgradeAllLevelUpgradeImg").image;
        Clicks("CloseBtn", OnCloseClick);
        // The gem now and the gem one level on share a handler, because both stand for the same
        // material.
        Clicks("CurrentJewelBtn", OnJewelBtnClick);
        Clicks("NextJewelBtn", OnJewelBtnClick);
        var words = LanguageTableManager.Instance;
        levelWords = words.GetContent(10455);
        jewelAttributeWords = words.GetContent(11119);
        haveJewelPieceWords = words.GetContent(11120);
        needJewelPieceWords = words.GetContent(11121);
        foreach (var (control, id) in new[] { ("CurrentTxt", 11123u), ("NextTxt", 11124u), ("JewelUpgradeLevelBtnTxt", 11122u), ("JewelUpgradeAllLevelBtnTxt", 10109u),
                     ("BaseTxt", 11113u), ("JewelListTitleTxt", 11117u), ("JewelUpgradeTxt", 11118u) })
            Ctrl<ZRUIText>(control).text.Content = words.GetContent(id);
        // The item data object is fetched once, while its counts are asked for again whenever the
        // panel is filled.
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        jewelPanel.SetActive(false); // read only after a gem button names a position
    }

    protected override void AddRecord() =>
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.ITEMGET, ResearchType.None, UpgradeJewelItem, false, TaskTargrType.ITEMUSE,
            ResearchType.ServantUpgradeEquipment, UpgradeEquipmentItem);

    protected override void SetEquipmentInfo(ListViewEquipment row)
    {
        var e = row.Equipment;
        EquipmentIcons.SetEquipmentIcon(equipmentIconImg, e.EvolutionLevel, e.Type);
        uint frame = EquipmentEvolutionTableManager.Instance.GetEquipmentFrame(e.EvolutionLevel, e.Type);
        ImageExtend.SetRes(equipmentFlowerImg, UtilityConfig.CommonSpritePath, "Common", "frame_" + frame.ToString(CultureInfo.InvariantCulture), true);
        CommonVariable.SetEquipmentEffect(equipmentEffectImg, frame);
        if (EquipmentWords.PieceName(e.Type) is { } name) equipmentlNameTxt.Content = name;
        equipmentLevelTxt.Content = e.Level.ToString(CultureInfo.InvariantCulture);
        // The slots are filled before the panel, and they are refreshed even while the panel is
        // hidden.
        SetJewelInfo(row);
        // A hidden panel is left alone, so choosing another piece does not open it. An open one is
        // refilled through the click path, which also plays the button's scale tween. The call
        // passes currentEquipment rather than row, so it must already be the new piece.
        if (jewelPanel.ActiveSelf && currentPositionType is >= JewelPositionType.One and <= JewelPositionType.Three)
            OnJewelListClick(currentEquipment, currentPositionType);
    }

    /// <summary>
    /// A piece without an entry for the position counts as level 0, so callers need no separate
    /// case for an empty slot.
    /// </summary>
    private static uint GemLevel(EquipmentData e, JewelPositionType p) => e.DicJewel.TryGetValue(p, out var gem) ? gem.Level : 0;

    /// <summary>
    /// Missing gems give false, so an empty slot carries no mark.
    /// </summary>
    private static bool GemUpgrade(EquipmentData e, JewelPositionType p) => e.DicJewel.TryGetValue(p, out var gem) && gem.Upgrade;

    /// <summary>The three gems of the piece: level, stat and (for a servant in the line-up) the mark; a missing gem shows level 0.</summary>
    private void SetJewelInfo(ListViewEquipment row)
    {
        var e = row.Equipment;
        var gems = UpgradeJewelTableManager.Instance;
        for (int i = 0; i < 3; i++)
        {
            var p = s_positions[i];
            uint level = GemLevel(e, p);
            // Writes the bare number first, as a fallback; the fuller text at the end of the loop
            // replaces it when the gem's data and stat are known.
            jewelLevelTxt[i].Content = level.ToString(CultureInfo.InvariantCulture);
            jewelLevelUpgradeImg[i].GameObject.SetActive(Deployed && GemUpgrade(e, p));
            // Without table data or a known stat, this slot is finished and the loop goes on to
            // the next position.
            if (!gems.TryGetJewelData(row.Job, e.Type, p, out var gem) || !JewelStat.Of(gem.NeedJewelType, out var stat)) continue;
            // The value is looked up for the gem's own level, with the job, piece type and
            // position as the rest of the key.
            gems.GetJewelAttribute(row.Job, e.Type, p, level, out var value);
            jewelAttributeTxt[i].Content = stat.StatName + "+" + stat.Value(value);
            // For a level 3 gem this gives the gem's name, 3 and the level word, all in brackets.
            jewelLevelTxt[i].Content = "(" + stat.GemName + level.ToString(CultureInfo.InvariantCulture) + levelWords + ")";
        }
    }

    /// <summary>Opens the gem panel on a position of the piece: the gem now and one level on, the material and the money.</summary>
    public void OnJewelListClick(ListViewEquipment? row, JewelPositionType p)
    {
        // Must come before the array access below: a position outside One to Three would give an
        // index outside 0 to 2.
        if (p is < JewelPositionType.One or > JewelPositionType.Three) return;
        CommonVariable.StartClickScaleTween(jewelBtn[(int)p - 1], null);
        // Stored before the check for a row, so a click without a piece still changes
        // CurrentPosition, though the panel is neither filled nor opened.
        currentPositionType = p;
        if (row == null) return;
        var e = row.Equipment;
        uint level = GemLevel(e, p);
        var gems = UpgradeJewelTableManager.Instance;
        if (gems.TryGetJewelData(row.Job, e.Type, p, out var gem))
        {
            // One item serves both sides, since a level changes the numbers and not the kind of
            // gem. JewelType gives the icon, while NeedJewelType below is the material that is
            // counted and used for the stat.
            ItemTableManager.Instance.TryGetValue((uint)gem.JewelType, out var item);
            CommonVariable.SetItemIcon(currentJewelIconImg, item, true, 1.8f);
            CommonVariable.SetItemIconBg(currentJewelFrameImg, item, true, false, 1f);
            currentJewelLevelTxt.Content = level.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(currentJewelLevelBg, currentJewelLevelTxt, item, true);
            // Held and needed amounts are both for NeedJewelType, so the two texts can be compared
            // directly.
            currentJewelNumberTxt.Content = haveJewelPieceWords + dialogItemData.GetItemCount((uint)gem.NeedJewelType).ToString(CultureInfo.InvariantCulture);
            currentJewelType = gem.NeedJewelType;
            CommonVariable.SetItemIcon(nextJewelIconImg, item, true, 1.8f);
            CommonVariable.SetItemIconBg(nextJewelFrameImg, item, true, false, 1f);
            nextJewelLevelTxt.Content = (level + 1L).ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(nextJewelLevelBg, nextJewelLevelTxt, item, true);
            nextJewelNumberTxt.Content = needJewelPieceWords + gem.NeedJewelNumber.ToString(CultureInfo.InvariantCulture);
            // The price is looked up by the level the gem has now, not by the level it will reach.
            jewelNeedMoneyNumberTxt.Content = gems.GetNeedMoney(level).ToString(CultureInfo.InvariantCulture);
            // The two lookups differ by one level: a level 3 gem shows the value of level 3 beside
            // that of level 4.
            gems.GetJewelAttribute(row.Job, e.Type, p, level, out var now);
            gems.GetJewelAttribute(row.Job, e.Type, p, level + 1, out var next);
            if (JewelStat.Of(gem.NeedJewelType, out var stat))
            {
                currentJewelNameTxt.Content = stat.GemName + level.ToString(CultureInfo.InvariantCulture) + levelWords;
                nextJewelNameTxt.Content = stat.GemName + (level + 1L).ToString(CultureInfo.InvariantCulture) + levelWords;
                currentJewelAttributeTxt.Content = jewelAttributeWords + stat.StatName + "+" + stat.Value(now);
                nextJewelAttributeTxt.Content = jewelAttributeWords + stat.StatName + "+" + stat.Value(next);
            }
        }
        jewelPanel.SetActive(true);
        // The panel's button marks follow the gem's flag alone, whereas the slot marks in
        // SetJewelInfo also ask for Deployed.
        bool mark = GemUpgrade(e, p);
        upgradeLevelUpgradeImg.GameObject.SetActive(mark);
        upgradeAllLevelUpgradeImg.GameObject.SetActive(mark);
    }

    /// <summary>
    /// Hides the panel but keeps the position. SetEquipmentInfo tests the panel's active state, so
    /// the panel stays closed until a gem button is clicked again.
    /// </summary>
    public void OnCloseClick() => jewelPanel.SetActive(false);

    public void OnClickUpgradeJewel() => Send(jewelUpgradeLevelBtn, false);

    public void OnClickAllUpgradeJewel() => Send(jewelUpgradeAllLevelBtn, true);

    /// <summary>Sends the gem upgrade of the open position (nothing without a servant, a piece and a position); the server judges the rest.</summary>
    private void Send(Button button, bool all)
    {
        // Placed before the checks, so the pressed button is handled even when nothing is sent.
        CommonVariable.Press(button, null, shieldSeconds: 1f);
        var unit = currentListViewServant?.Servant;
        if (unit == null || currentEquipment == null || currentPositionType is < JewelPositionType.One or > JewelPositionType.Three) return;
        // The request says one level or all, and names the gem by servant, piece type and
        // position; no cost is sent.
        ClientContext.Send(UpgradeServantJewelWriter.Instance.Writer(all, unit.Id, currentEquipment.Equipment.Type, currentPositionType));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpEUpgradeLvl);
    }

    /// <summary>The material's tip (its where-to-get hidden).</summary>
    public void OnJewelBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
        // Until a gem has been shown, the material type is still its zero value. The tip opens
        // only for an id that the item table knows.
        if (ItemTableManager.Instance.ContainsKey((uint)currentJewelType))
            ItemTips.Show((uint)currentJewelType, false, null);
    }

    protected override void OnSwitchedTo(ZRUIDialogBase target)
    {
        // Remembers the equipment screen when the switch goes there; a switch to another screen
        // leaves the stored one as it was.
        if (target is DialogServantUpgradeEquipment equipmentScreen) dialogServantUpgradeEquipment = equipmentScreen;
    }

    /// <summary>The equipment screen's big panel is recycled (this screen plays none of its own), once this screen has switched to it.</summary>
    public override void OnClickReturn()
    {
        // The panel belongs to the equipment screen, which plays it in its OnOpen, so that screen
        // and not this one is named as its owner.
        PanelTweenManager.Instance.RecycleBigPanel(dialogServantUpgradeEquipment);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpEReturn);
    }

    /// <summary>
    /// Uses the same inherited handler as the equipment upgrade screen, so a change to
    /// UpgradeResults affects both.
    /// </summary>
    protected override void OnResult(DialogServantDataType code, object? payload) => UpgradeResults(code, payload);
}
