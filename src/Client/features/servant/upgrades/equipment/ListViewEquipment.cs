/*
 * Fills and runs one row of the piece list. Init looks up the controls and has to come before
 * UpdateInfo, which writes a servant's piece into them and keeps the piece, the mode and the
 * line-up flag. UpgradeImg works from those three kept values, so a screen can refresh the mark
 * later without refilling the row. A tap goes to the screen of the row's mode, which clears the
 * highlight of its rows and lights this one through OnSlecte.
 */
using System.Globalization;

namespace Client;

/// <summary>One piece of a servant's equipment in the equipment screens' lists: name, level, icon, frame by quality, level badge and upgrade mark of the screen's mode.</summary>
public sealed class ListViewEquipment : ZRUIListViewItem
{
    public const uint EvolutionLevelWords = 11355;

    private Button equipmentBtn = null!;
    private Text nameTxt = null!, levelTxt = null!, levelNumberTxt = null!, numberTxt = null!;
    private Image frameImg = null!, slecteImg = null!, upgradeImg = null!, iconImg = null!, numberImg = null!, effectImg = null!;
    private string fortifiedLevelWords = "", colonWords = "";
    /// <summary>
    /// The line-up flag as it stood at the last UpdateInfo; a servant deployed or withdrawn
    /// afterwards changes the mark only once the row is filled again.
    /// </summary>
    private bool embattle;

    public DialogUpgradeEquipmentType upgradeType;

    public JobType Job { get; private set; }

    /// <summary>The servant's own record of the piece (not a copy).</summary>
    public EquipmentData Equipment { get; private set; } = new();

    public bool Selected => slecteImg.GameObject.ActiveSelf;

    public bool UpgradeMark => upgradeImg.GameObject.ActiveSelf;

    public override void Init()
    {
        base.Init();
        var words = LanguageTableManager.Instance;
        fortifiedLevelWords = words.GetContent(10153);
        colonWords = words.GetContent(10040);
        GameObject.SetActive(true);
        equipmentBtn = Child<Button>("EquipmentBtn");
        nameTxt = Child<Text>(equipmentBtn, "NameTxt");
        levelTxt = Child<Text>(equipmentBtn, "LevelTxt");
        levelNumberTxt = Child<Text>(equipmentBtn, "LevelNumberTxt");
        frameImg = Child<Image>(equipmentBtn, "FrameImg");
        slecteImg = Child<Image>(equipmentBtn, "SelecteImg");
        upgradeImg = Child<Image>(equipmentBtn, "UpgradeImg");
        iconImg = Child<Image>(frameImg, "IconImg");
        numberImg = Child<Image>(frameImg, "NumberImg");
        effectImg = Child<Image>(frameImg, "EffectImg");
        numberTxt = Child<Text>(numberImg, "NumberTxt");
        equipmentBtn.OnClick.AddListener(OnClick);
    }

    public void UpdateInfo(CombatServant servant, EquipmentData data, DialogUpgradeEquipmentType type)
    {
        upgradeType = type;
        Job = servant.JobType;
        Equipment = data;
        // A filled row starts unlit; the screen lights the chosen one after its list is built.
        slecteImg.GameObject.SetActive(false);
        if (EquipmentWords.PieceName(data.Type) is { } name) nameTxt.Content = name;
        if (type == DialogUpgradeEquipmentType.Evolution)
        {
            levelTxt.Content = LanguageTableManager.Instance.GetContent(EvolutionLevelWords);
            levelNumberTxt.Content = data.EvolutionLevel.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            levelTxt.Content = fortifiedLevelWords + colonWords;
            levelNumberTxt.Content = data.Level.ToString(CultureInfo.InvariantCulture);
        }
        // The icon goes by the evolution level and the badge by Level in every mode; only the
        // caption and number above change with the mode.
        EquipmentIcons.SetEquipmentIcon(iconImg, data.EvolutionLevel, data.Type);
        numberTxt.Content = data.Level.ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetEquipmentNumBg(numberImg, numberTxt);
        // Without a table row for this type and evolution level, the frame and its effect stay as
        // they were.
        if (EquipmentEvolutionTableManager.Instance.TryGetEvolution(data.Type, data.EvolutionLevel, out var row))
        {
            ImageExtend.SetRes(frameImg, UtilityConfig.CommonSpritePath, "Common", "frame_" + row.Quality.ToString(CultureInfo.InvariantCulture), true);
            CommonVariable.SetEquipmentEffect(effectImg, row.Quality);
        }
        // Has to be set before UpgradeImg, which would otherwise judge the new piece by the flag
        // of the previous fill.
        embattle = servant.Embattle;
        UpgradeImg();
    }

    /// <summary>Shows the mark of the mode's flag for a servant in the line-up; hides it otherwise (a mode outside the three leaves it).</summary>
    public void UpgradeImg()
    {
        if (!embattle)
        {
            upgradeImg.GameObject.SetActive(false);
            return;
        }
        if (EquipmentWords.Upgrade(Equipment, upgradeType) is { } shown) upgradeImg.GameObject.SetActive(shown);
    }

    public void OnClick()
    {
        // The screen is looked up from the mode at the moment of the tap; for a mode outside the
        // three it is null and only the sound plays.
        EquipmentWords.Screen(upgradeType)?.OnClickEquipment(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpEServant);
    }

    public void OnSlecte(bool slecte) => slecteImg.GameObject.SetActive(slecte);
}
