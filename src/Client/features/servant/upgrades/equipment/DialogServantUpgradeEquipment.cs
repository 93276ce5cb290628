/*
 * Shows a servant's equipment piece at its present and next level and sends requests to raise it
 * by one level or as far as possible. InitScreen binds the controls and the two buttons and must
 * come before the other screen methods. SetEquipmentInfo refills the screen for a chosen row from
 * three sources: the job's upgrade table, the evolution table for frame and factor, and the
 * constant table for the cap. Both buttons end in Send, which differs between them by a type byte
 * and a sound, and the answer goes through OnResult to the inherited UpgradeResults.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The equipment upgrade screen, first of the three equipment tabs: the chosen piece's icon and
/// frame, its level now and next, its one or two bonus lines now and next (with its evolution's
/// factor), the silver of the next level, and one-level and all-levels buttons. At the cap
/// (constant 10042) the buttons and the next-level parts give way to the cap notice.
/// </summary>
public sealed class DialogServantUpgradeEquipment : ServantEquipmentScreen
{
    /// <summary>
    /// The key of the cap in the constant table, not the cap itself; SetEquipmentInfo looks the
    /// value up for each piece it shows.
    /// </summary>
    public const uint CapConstant = 10042;

    private Text equipmentlNameTxt = null!, equipmentLevelTxt = null!, equipmentUpgradeLevelTxt = null!, currentEquipmentLevelTxt = null!, nextEquipmentLevelTxt = null!;
    private Text oneName = null!, oneCurrent = null!, oneNext = null!, twoName = null!, twoCurrent = null!, twoNext = null!;
    private Text equipmentNeedMoneyTxt = null!, equipmentNeedMoneyNumberTxt = null!;
    private Image equipmentIconImg = null!, equipmentFlowerImg = null!, equipmentEffectImg = null!, upgradeLevelUpgradeImg = null!, upgradeAllLevelUpgradeImg = null!;
    private GameObject arrowOne = null!, arrowTwo = null!, equipmentLevelMaxImg = null!, oneAddAttribute = null!, twoAddAttribute = null!, upgradeLevel = null!,
        equipmentNeedMoney = null!, upgradeEquipmentPanel = null!;
    private Button upgradeLevelBtn = null!, upgradeAllLevelBtn = null!;

    protected override DialogUpgradeEquipmentType Mode => DialogUpgradeEquipmentType.Equipment;

    /// <summary>
    /// Controls are found by name, so a name here must match the screen's layout. The fields are
    /// null until this has run.
    /// </summary>
    protected override void InitScreen()
    {
        equipmentlNameTxt = Ctrl<ZRUIText>("EquipmentlNameTxt").text;
        equipmentLevelTxt = Ctrl<ZRUIText>("EquipmentLevelTxt").text;
        equipmentUpgradeLevelTxt = Ctrl<ZRUIText>("EquipmentUpgradeLevelTxt").text;
        currentEquipmentLevelTxt = Ctrl<ZRUIText>("CurrentEquipmentLevelTxt").text;
        nextEquipmentLevelTxt = Ctrl<ZRUIText>("NextEquipmentLevelTxt").text;
        (oneName, oneCurrent, oneNext) = (Ctrl<ZRUIText>("OneAddAttributeNameTxt").text, Ctrl<ZRUIText>("CurrentOneAddAttributeTxt").text, Ctrl<ZRUIText>("NextOneAddAttributeTxt").text);
        (twoName, twoCurrent, twoNext) = (Ctrl<ZRUIText>("TwoAddAttributeNameTxt").text, Ctrl<ZRUIText>("CurrentTwoAddAttributeTxt").text, Ctrl<ZRUIText>("NextTwoAddAttributeTxt").text);
        equipmentNeedMoneyTxt = Ctrl<ZRUIText>("EquipmentNeedMoneyTxt").text;
        equipmentNeedMoneyNumberTxt = Ctrl<ZRUIText>("EquipmentNeedMoneyNumberTxt").text;
        equipmentIconImg = Ctrl<ZRUIImage>("EquipmentIconImg").image;
        equipmentFlowerImg = Ctrl<ZRUIImage>("EquipmentFlowerImg").image;
        equipmentEffectImg = Ctrl<ZRUIImage>("EquipmentEffectImg").image;
        Ctrl<ZRUIImage>("EquipmentNeedMoneyImg");
        upgradeLevelUpgradeImg = Ctrl<ZRUIImage>("UpgradeLevelUpgradeImg").image;
        upgradeAllLevelUpgradeImg = Ctrl<ZRUIImage>("UpgradeAllLevelUpgradeImg").image;
        arrowOne = Ctrl<ZRUIImage>("UpgradeEquipmentOne").GameObject;
        arrowTwo = Ctrl<ZRUIImage>("UpgradeEquipmentTwo").GameObject;
        equipmentLevelMaxImg = Ctrl<ZRUIImage>("EquipmentLevelMaxImg").GameObject;
        oneAddAttribute = Ctrl<ZRUIImage>("OneAddAttributeBg").GameObject;
        twoAddAttribute = Ctrl<ZRUIImage>("TwoAddAttributeBg").GameObject;
        upgradeLevel = Ctrl<ZRUIImage>("UpgradeLevelBg").GameObject;
        equipmentNeedMoney = Ctrl<ZRUIImage>("EquipmentNeedMoneyBg").GameObject;
        upgradeEquipmentPanel = Ctrl<ZRUIImage>("UpgradeEquipmentPanel").GameObject;
        upgradeLevelBtn = Ctrl<ZRUIButton>("UpgradeLevelBtn").button;
        upgradeAllLevelBtn = Ctrl<ZRUIButton>("UpgradeAllLevelBtn").button;
        Ctrl<ZRUIRawImage>("ParticleRawImage");
        // Each button gets its listener once here, and nothing in this class removes it; a second
        // run of InitScreen would add another and could double the requests.
        upgradeLevelBtn.OnClick.AddListener(OnClickUpgradeEquipment);
        upgradeAllLevelBtn.OnClick.AddListener(OnClickAllUpgradeEquipment);
        var words = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("UpgradeLevelBtnTxt").text.Content = words.GetContent(10283);
        Ctrl<ZRUIText>("UpgradeAllLevelBtnTxt").text.Content = words.GetContent(10089);
        Ctrl<ZRUIText>("BaseTxt").text.Content = words.GetContent(11112);
        // Written once, because this notice has a single meaning; SetEquipmentInfo merely shows or
        // hides the image named for it.
        Ctrl<ZRUIText>("EquipmentLevelMaxTxt").text.Content = words.GetContent(10650);
    }

    protected override void AddRecord() =>
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.ITEMUSE, ResearchType.ServantUpgradeEquipment, UpgradeEquipmentItem, false, TaskTargrType.KILLMONSTER);

    /// <summary>
    /// The panel played here is the one that the gem screen recycles in its OnClickReturn, so the
    /// two calls belong together.
    /// </summary>
    protected override void OnOpen() => PanelTweenManager.Instance.PlaySingleBigPanel(panelImg, upgradeEquipmentPanel, true, this, null);

    /// <summary>
    /// A piece at the cap has both buttons hidden, so they are switched on again before the base
    /// hides the screen. The marks come last, after the base has made its own changes.
    /// </summary>
    protected override void OnHide()
    {
        upgradeAllLevelBtn.GameObject.SetActive(true);
        upgradeLevelBtn.GameObject.SetActive(true);
        base.OnHide();
        UpdateEquipmentUgradeImg();
    }

    /// <summary>The button marks: for a servant in the line-up, the piece's upgrade flag.</summary>
    private void UpdateEquipmentUgradeImg()
    {
        bool shown = Deployed && currentEquipment?.Equipment.Upgrade == true;
        upgradeLevelUpgradeImg.GameObject.SetActive(shown);
        upgradeAllLevelUpgradeImg.GameObject.SetActive(shown);
    }

    /// <summary>
    /// The row supplies the texts and icons, while the marks refreshed at the end depend on
    /// currentEquipment; the caller has to keep the two the same.
    /// </summary>
    protected override void SetEquipmentInfo(ListViewEquipment row)
    {
        var e = row.Equipment;
        var job = row.Job;
        var words = LanguageTableManager.Instance;
        EquipmentIcons.SetEquipmentIcon(equipmentIconImg, e.EvolutionLevel, e.Type);
        // Frame and effect follow the evolution level, not the upgrade level, so raising the piece
        // here does not change them. A frame number of 3 gives the sprite name "frame_3".
        uint q = EquipmentEvolutionTableManager.Instance.GetEquipmentFrame(e.EvolutionLevel, e.Type);
        ImageExtend.SetRes(equipmentFlowerImg, UtilityConfig.CommonSpritePath, "Common", "frame_" + q.ToString(CultureInfo.InvariantCulture), true);
        CommonVariable.SetEquipmentEffect(equipmentEffectImg, q);
        // When the type has no name, the text is left as it was.
        if (EquipmentWords.PieceName(e.Type) is { } name) equipmentlNameTxt.Content = name;
        equipmentLevelTxt.Content = currentEquipmentLevelTxt.Content = e.Level.ToString(CultureInfo.InvariantCulture);
        // The sum is made in long, so it cannot wrap at the top of the uint range.
        nextEquipmentLevelTxt.Content = (e.Level + 1L).ToString(CultureInfo.InvariantCulture);
        equipmentUpgradeLevelTxt.Content = words.GetContent(10092);
        equipmentNeedMoneyTxt.Content = words.GetContent(10640);
        // Emptied before the lookups, because each of them may find nothing; without this the cost
        // and bonuses of the piece shown before would remain.
        foreach (var t in new[] { equipmentNeedMoneyNumberTxt, oneName, oneCurrent, oneNext, twoName, twoCurrent, twoNext }) t.Content = string.Empty;
        var table = UpgradeEquipmentTableManager.Instance;
        if (table.TryGetValue((uint)job, out var levels))
        {
            // The cost is stored under the level to be reached: a piece at level 9 reads its
            // silver from row 10, by piece type. If the row or the type is missing, the cost stays
            // empty.
            if (levels.DicEquipment.TryGetValue(e.Level + 1, out var next) && next.DicNeedSilver.TryGetValue(e.Type, out uint silver))
                equipmentNeedMoneyNumberTxt.Content = silver.ToString(CultureInfo.InvariantCulture);
            table.GetAddAttribute(job, e.Level, e.Type, out var b);
            table.GetAddAttribute(job, e.Level + 1, e.Type, out var b1);
            // Stat types are read one level ahead, so a piece at level 0 takes them from level 1.
            table.GetAddAttributeType(job, e.Level + 1, e.Type, out var t1, out var t2);
            var now = b;
            var after = b1;
            // An upgrade does not change the evolution level, so the same factor applies to both
            // sides. With base bonuses of 100 and 110 and a factor of 0.5, the lines compare 150
            // with 165. If no evolution row is found, the plain bonuses are shown.
            if (EquipmentEvolutionTableManager.Instance.TryGetEvolution(e.Type, e.EvolutionLevel, out var evolution))
            {
                now = b + b * evolution.AttributePat;
                after = b1 + b1 * evolution.AttributePat;
            }
            EquipmentWords.AttributeLine(t1, now, after, oneName, oneCurrent, oneNext);
            EquipmentWords.AttributeLine(t2, now, after, twoName, twoCurrent, twoNext);
            // A type of NONE means that the piece has no such stat, and the line's background is
            // hidden.
            oneAddAttribute.SetActive(t1 != AttributeType.NONE);
            twoAddAttribute.SetActive(t2 != AttributeType.NONE);
        }
        // The cap is matched exactly: with a cap of 100, level 99 still shows the buttons and
        // level 100 shows the notice.
        bool atCap = e.Level == ConstTableManager.Instance.GetUintValue(CapConstant);
        // These objects and the cap notice are opposites, so a control that makes sense only below
        // the cap belongs in this array.
        foreach (var o in new[] { arrowOne, arrowTwo, upgradeLevel, equipmentNeedMoney, oneNext.GameObject, twoNext.GameObject, upgradeLevelBtn.GameObject, upgradeAllLevelBtn.GameObject })
            o.SetActive(!atCap);
        equipmentLevelMaxImg.SetActive(atCap);
        UpdateEquipmentUgradeImg();
    }

    /// <summary>
    /// Type 0 asks for a single level; the button below passes 1 for all levels.
    /// </summary>
    public void OnClickUpgradeEquipment() => Send(upgradeLevelBtn, 0, UISoundEnum.Ser_UpEUpgradeLvl);

    public void OnClickAllUpgradeEquipment() => Send(upgradeAllLevelBtn, 1, UISoundEnum.Ser_UpEUpgradeAll);

    /// <summary>
    /// Sends the upgrade of the current piece; the server judges the cost and the cap. Without a servant
    /// and a piece on show (an empty retinue) there is no servant or piece to name, and nothing is sent.
    /// </summary>
    private void Send(Button button, byte upgradeType, UISoundEnum sound)
    {
        // Comes before the checks, so the press is handled even when nothing is sent.
        CommonVariable.Press(button, null, shieldSeconds: 1f);
        var unit = currentListViewServant?.Servant;
        if (unit == null || currentEquipment == null) return;
        // Neither the cost nor a target level goes along, so a stale number on screen does not
        // enter the request.
        ClientContext.Send(UpgradeServantEquipmentWriter.Instance.Writer(upgradeType, unit.Id, currentEquipment.Equipment.Type));
        // The sound marks the sending, not the success, and is skipped when the checks above
        // return early.
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    protected override void OnResult(DialogServantDataType code, object? payload) => UpgradeResults(code, payload);
}
