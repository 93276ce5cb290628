/*
 * Fills a servant row for the growth screens and leaves two decisions to subclasses: what a tap
 * does and whether the upgrade mark shows. The screen's UpdateServantList adds a row, calls
 * UpdateInfo with the battle unit, then selects one row through OnSlecte. Init must come before
 * UpdateInfo, which uses the controls and words it stores.
 */
using System.Globalization;

namespace Client;

/// <summary>One servant of the growth screens' lists: icon and frame, name, power, level, job, line-up mark and the screen's upgrade mark.</summary>
public abstract class ServantGrowthRow : ServantCardRow
{
    public const float IconScale = 1.8f;

    private Text jobTxt = null!, jobNameTxt = null!, embattleTxt = null!;
    private string combatPowerWords = "", colonWords = "";

    public bool UpgradeMark => upgradeImg.GameObject.ActiveSelf;

    /// <summary>Whether the row's upgrade mark shows for the servant.</summary>
    protected abstract bool Mark(CombatServant s);

    /// <summary>What a tap on the row does.</summary>
    public abstract void OnClick();

    public override void Init()
    {
        // Must come first: the base finds servantBtn and embattleImg, under which the lookups
        // below search.
        base.Init();
        GameObject.SetActive(true);
        embattleTxt = Child<Text>(embattleImg, "EmbattleTxt");
        jobTxt = Child<Text>(servantBtn, "JobTxt");
        jobNameTxt = Child<Text>(servantBtn, "JobNameTxt");
        // OnClick is abstract, so the tap reaches the subclass's override.
        servantBtn.OnClick.AddListener(OnClick);
        var words = LanguageTableManager.Instance;
        combatPowerWords = words.GetContent(10035);
        colonWords = words.GetContent(10040);
        embattleTxt.Content = words.GetContent(11452);
        jobTxt.Content = words.GetContent(10032);
    }

    public void UpdateInfo(CombatServant s)
    {
        ServantData = s;
        embattleImg.GameObject.SetActive(s.Embattle);
        // A refill drops the selection; the screen's OnClickServant sets it again afterwards.
        selecteImg.GameObject.SetActive(false);
        nameTxt.Content = s.Name;
        combatPowerTxt.Content = combatPowerWords + colonWords;
        combatPowerNumberTxt.Content = s.CombatPower.ToString(CultureInfo.InvariantCulture);
        levelTxt.Content = s.Level.ToString(CultureInfo.InvariantCulture);
        string icon = s.Icon;
        if (s.Type == MonsterType.PROTAGONIST)
        {
            nameTxt.Content = UserInfo.Instance.strName;
            icon = AvatarTableManager.Instance.GetHeadIcon(UserInfo.Instance.UserAvatarId);
        }
        else
        {
            // Only servants other than the player's role get a name coloured by quality.
            CommonVariable.SetQualityColor(nameTxt, s.Quality);
        }
        CommonVariable.SetServantIcon(iconImg, icon, true, IconScale);
        // The quality number completes the sprite name: quality 3 gives
        // "frame_A_generic_avatar_box_3".
        ImageExtend.SetRes(frameImg, UtilityConfig.CommonSpritePath, "Common", "frame_A_generic_avatar_box_" + s.Quality.ToString(CultureInfo.InvariantCulture));
        // Tests the icon, not the frame: with no head picture, the icon shows the quality 0 box.
        if (iconImg.Sprite == null) ImageExtend.SetRes(iconImg, UtilityConfig.CommonSpritePath, "Common", "frame_A_generic_avatar_box_0");
        iconImg.SetNativeSize();
        jobNameTxt.Content = s.JobName;
        // Mark runs on each fill, so a change in the servant's upgrade state shows only after
        // another UpdateInfo.
        upgradeImg.GameObject.SetActive(Mark(s));
    }

    public void OnSlecte(bool selected) => selecteImg.GameObject.SetActive(selected);
}
