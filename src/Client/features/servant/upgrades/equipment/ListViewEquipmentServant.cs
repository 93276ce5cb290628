/*
 * Fills and runs one row of the servant list. Init finds the controls, reads the words and binds
 * the tap; UpdateInfo then writes a servant into the row and works out its upgrade mark from the
 * servant's pieces. The row keeps the servant and the mode, because a tap passes the row itself to
 * that mode's screen, which reads Servant from it, lights the row and rebuilds the piece list.
 */
using System.Globalization;

namespace Client;

/// <summary>One servant in the equipment screens' lists: icon and frame, name, power, level, job, line-up badge and the upgrade mark of the screen's mode.</summary>
public sealed class ListViewEquipmentServant : ZRUIListViewItem
{
    public const float IconScale = 1.8f;

    private Button servantBtn = null!;
    private Text nameTxt = null!, combatPowerTxt = null!, combatPowerNumberTxt = null!, levelTxt = null!, jobTxt = null!, jobNameTxt = null!, embattleTxt = null!;
    private Image iconImg = null!, frameImg = null!, slecteImg = null!, embattleImg = null!, upgradeImg = null!;
    private string combatPowerWords = "", colonWords = "";

    public DialogUpgradeEquipmentType upgradeType;

    /// <summary>
    /// Null until the first UpdateInfo; the screen ignores a tap on a row that has none.
    /// </summary>
    public CombatServant? Servant { get; private set; }

    public bool Selected => slecteImg.GameObject.ActiveSelf;

    public bool UpgradeMark => upgradeImg.GameObject.ActiveSelf;

    public string ShownName => nameTxt.Content;

    public override void Init()
    {
        base.Init();
        // Comes first, since the captions and the listener below use controls that are null until
        // it has run.
        InitCtrl();
        InitLanguage();
        embattleTxt.Content = LanguageTableManager.Instance.GetContent(11452);
        jobTxt.Content = LanguageTableManager.Instance.GetContent(10032);
        servantBtn.OnClick.AddListener(OnClick);
        GameObject.SetActive(true);
    }

    private void InitCtrl()
    {
        servantBtn = Child<Button>("ServantBtn");
        nameTxt = Child<Text>(servantBtn, "NameTxt");
        combatPowerTxt = Child<Text>(servantBtn, "CombatPowerTxt");
        combatPowerNumberTxt = Child<Text>(servantBtn, "CombatPowerNumberTxt");
        levelTxt = Child<Text>(servantBtn, "LevelTxt");
        jobTxt = Child<Text>(servantBtn, "JobTxt");
        jobNameTxt = Child<Text>(servantBtn, "JobNameTxt");
        iconImg = Child<Image>(servantBtn, "IconImg");
        frameImg = Child<Image>(servantBtn, "FrameImg");
        slecteImg = Child<Image>(servantBtn, "SelecteImg");
        embattleImg = Child<Image>(servantBtn, "EmbattleImg");
        upgradeImg = Child<Image>(servantBtn, "UpgradeImg");
        embattleTxt = Child<Text>(embattleImg, "EmbattleTxt");
    }

    private void InitLanguage()
    {
        // Kept as fields because UpdateInfo joins them into the power caption at each fill.
        combatPowerWords = LanguageTableManager.Instance.GetContent(10035);
        colonWords = LanguageTableManager.Instance.GetContent(10040);
    }

    public void UpdateInfo(CombatServant data, DialogUpgradeEquipmentType type)
    {
        upgradeType = type;
        Servant = data;
        embattleImg.GameObject.SetActive(data.Embattle);
        // The row starts unlit; the screen picks the servant to light once all its rows exist.
        slecteImg.GameObject.SetActive(false);
        combatPowerTxt.Content = combatPowerWords + colonWords;
        combatPowerNumberTxt.Content = data.CombatPower.ToString(CultureInfo.InvariantCulture);
        levelTxt.Content = data.Level.ToString(CultureInfo.InvariantCulture);
        nameTxt.Content = data.Name;
        // The protagonist shows the player's own name and avatar from UserInfo, replacing the name
        // written just above; other servants use their own icon and have the name coloured by
        // quality.
        if (data.Type == MonsterType.PROTAGONIST)
        {
            nameTxt.Content = UserInfo.Instance.strName;
            CommonVariable.SetServantIcon(iconImg, AvatarTableManager.Instance.GetHeadIcon(UserInfo.Instance.UserAvatarId), true, IconScale);
        }
        else
        {
            CommonVariable.SetServantIcon(iconImg, data.Icon, true, IconScale);
            CommonVariable.SetQualityColor(nameTxt, data.Quality);
        }
        ImageExtend.SetRes(frameImg, UtilityConfig.CommonSpritePath, "Common", "frame_A_generic_avatar_box_" + data.Quality.ToString(CultureInfo.InvariantCulture), true);
        jobNameTxt.Content = data.JobName;
        UpgradeMarkOf(data, type);
    }

    /// <summary>A deployed servant's mark is on as soon as one of its pieces, weapon to necklace, has the mode's flag.</summary>
    private void UpgradeMarkOf(CombatServant data, DialogUpgradeEquipmentType type)
    {
        if (!data.Embattle)
        {
            upgradeImg.GameObject.SetActive(false);
            return;
        }
        // Leaves the mark alone for a mode outside the three. Without this check the loop would
        // find no flag, since Upgrade gives null there, and the mark would be hidden instead.
        if (type is < DialogUpgradeEquipmentType.Equipment or > DialogUpgradeEquipmentType.Evolution) return;
        bool any = false;
        // Stops at the first flagged piece: if the weapon has no flag and the next piece has one,
        // the second pass sets any and the remaining four are not looked at. A missing piece
        // counts as unflagged, and comparing with true turns a null flag into false.
        for (var t = EquipmentType.Weapon; t <= EquipmentType.Necklace && !any; t++)
            any = data.DicEquipment.TryGetValue(t, out var piece) && EquipmentWords.Upgrade(piece, type) == true;
        upgradeImg.GameObject.SetActive(any);
    }

    public void OnClick()
    {
        // Selecting the servant happens in the screen, not here; with no screen for the mode, the
        // tap only plays its sound.
        EquipmentWords.Screen(upgradeType)?.OnClickServant(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_ListView);
    }

    public void OnSlecte(bool slecte) => slecteImg.GameObject.SetActive(slecte);
}
