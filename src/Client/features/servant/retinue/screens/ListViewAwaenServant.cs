/*
 * Fills one servant row and passes its taps to the awakening dialog. Init has to run before the
 * rest, because it finds the controls, looks up the dialog and caches the caption words that
 * UpdateInfo joins with numbers. Selection and line-up have no fields of their own: the active
 * flags of the two mark images hold them, and Selected and Embattled read those back.
 */
using System.Globalization;

namespace Client;

/// <summary>A servant row of the older awakening screen: line-up mark, selection mark, name, level, power and head icon.</summary>
public sealed class ListViewAwaenServant : ZRUIListViewItem
{
    public const string FallbackIcon = "300000";

    private Button servantBtn = null!;
    private Text nameTxt = null!, combatPowerTxt = null!, levelTxt = null!;
    private Image iconImg = null!, slecteImg = null!, embattleImg = null!;
    private DialogServantAwaken owner = null!;
    private string levelWords = "", combatPowerWords = "", colonWords = "";

    public CombatServant? Servant { get; private set; }

    public bool Selected => slecteImg.GameObject.ActiveSelf;

    public bool Embattled => embattleImg.GameObject.ActiveSelf;

    public override void Init()
    {
        base.Init();
        servantBtn = Child<Button>("ServantBtn");
        nameTxt = Child<Text>(servantBtn, "NameTxt");
        combatPowerTxt = Child<Text>(servantBtn, "CombatPowerTxt");
        levelTxt = Child<Text>(servantBtn, "LevelTxt");
        iconImg = Child<Image>(servantBtn, "IconImg");
        slecteImg = Child<Image>(servantBtn, "SelecteImg");
        embattleImg = Child<Image>(servantBtn, "EmbattleImg");
        owner = ZRUIHelper.Instance.GetInstance<DialogServantAwaken>();
        servantBtn.OnClick.AddListener(OnClick);
        var words = LanguageTableManager.Instance;
        levelWords = words.GetContent(10034);
        combatPowerWords = words.GetContent(10035);
        colonWords = words.GetContent(10040);
        GameObject.SetActive(true);
    }

    public void UpdateInfo(CombatServant s)
    {
        Servant = s;
        embattleImg.GameObject.SetActive(s.Embattle);
        // Filling the row clears its selection, so a caller that wants it selected must call
        // OnSlecte after UpdateInfo.
        slecteImg.GameObject.SetActive(false);
        combatPowerTxt.Content = combatPowerWords + colonWords + s.CombatPower.ToString(CultureInfo.InvariantCulture);
        levelTxt.Content = levelWords + colonWords + s.Level.ToString(CultureInfo.InvariantCulture);
        nameTxt.Content = s.Name;
        if (s.Type == MonsterType.PROTAGONIST)
        {
            // The player's own role replaces the servant name just written with the account's
            // name, and takes its head icon from the avatar id instead of s.Icon.
            nameTxt.Content = UserInfo.Instance.strName;
            ImageExtend.SetRes(iconImg, UtilityConfig.UnitHeadIconSpritePath, "HeadIcon", UserInfo.Instance.OldUserAvatarId, true);
            // Leaves before the fallback check below, which therefore covers only the other
            // servant types.
            return;
        }
        ImageExtend.SetRes(iconImg, UtilityConfig.UnitHeadIconSpritePath, "HeadIcon", s.Icon, false);
        // A null sprite after the load means the servant's icon gave no picture, so the row tries
        // FallbackIcon.
        if (iconImg.Sprite == null) ImageExtend.SetRes(iconImg, UtilityConfig.UnitHeadIconSpritePath, "HeadIcon", FallbackIcon, false);
    }

    public void OnSlecte(bool slecte) => slecteImg.GameObject.SetActive(slecte);

    public void OnClick()
    {
        // Passes the row itself, so the dialog can reach both Servant and OnSlecte.
        owner.OnClickServant(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AwaListView);
    }
}
