/*
 * Fills and marks the rows of the treasure screen's two lists, and passes their clicks back to the
 * dialog. Init must run before anything else on a row, since it looks up the controls and hooks
 * the buttons. UpdateInfo then stores the servant or treasure on the row and clears its selection.
 * A click hands the row itself to DialogTreasure, which decides what is chosen; the row changes
 * its own marks when OnSlecte or OnSlecteUpgrade is called. Several getters read a control's
 * active flag, so the displayed state doubles as the stored one.
 */
using System.Globalization;

namespace Client;

/// <summary>The treasure list's two modes: wear or swap, and choose treasures to consume (0 is no mode yet).</summary>
public enum DialogTreasureChangeType
{
    Equipment = 1,
    Upgrade = 2,
}

public sealed partial class DialogTreasure
{
    public const float IconScale = 1.8f;

    /// <summary>A servant of the treasure screen: name, power, level, job, head icon in its quality frame, line-up mark and the mark of a slot it could fill.</summary>
    public sealed class Servant : ServantCardRow
    {
        private Text jobNameTxt = null!;
        private DialogTreasure dialogTreasure = null!;
        private string combatPowerWords = "", colonWords = "";

        /// <summary>
        /// Reads back the mark that UpdateInfo set instead of working it out again, so the answer
        /// is as old as the last UpdateInfo call.
        /// </summary>
        public bool CanFill => upgradeImg.GameObject.ActiveSelf;

        public override void Init()
        {
            // Has to come first: servantBtn and embattleImg are used straight after it and are not
            // assigned in this class.
            base.Init();
            jobNameTxt = Child<Text>(servantBtn, "JobNameTxt");
            servantBtn.OnClick.AddListener(OnClick);
            Child<Text>(embattleImg, "EmbattleTxt").Content = W(11452);
            Child<Text>(servantBtn, "JobTxt").Content = W(10032);
            dialogTreasure = ZRUIHelper.Instance.GetInstance<DialogTreasure>();
            (combatPowerWords, colonWords) = (W(10035), W(10040));
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Refilling a row also switches its selection mark off, so the dialog has to choose a row
        /// again after a rebuild.
        /// </summary>
        public void UpdateInfo(CombatServant unit)
        {
            ServantData = unit;
            embattleImg.GameObject.SetActive(unit.Embattle);
            selecteImg.GameObject.SetActive(false);
            combatPowerTxt.Content = combatPowerWords + colonWords;
            combatPowerNumberTxt.Content = unit.CombatPower.ToString(CultureInfo.InvariantCulture);
            levelTxt.Content = unit.Level.ToString(CultureInfo.InvariantCulture);
            nameTxt.Content = unit.Name;
            // The protagonist is drawn from the user's own name and avatar instead of the unit's,
            // and the name gets no quality colour here.
            if (unit.Type == MonsterType.PROTAGONIST)
            {
                nameTxt.Content = UserInfo.Instance.strName;
                CommonVariable.SetServantIcon(iconImg, AvatarTableManager.Instance.GetHeadIcon(UserInfo.Instance.UserAvatarId), true, IconScale);
            }
            else
            {
                CommonVariable.SetQualityColor(nameTxt, unit.Quality);
                CommonVariable.SetServantIcon(iconImg, unit.Icon, true, IconScale);
            }
            // Follows the icon choice in both branches, because the native size is taken from the
            // sprite then set.
            iconImg.SetNativeSize();
            ImageExtend.SetRes(frameImg, UtilityConfig.CommonSpritePath, "Common", "frame_A_generic_avatar_box_" + unit.Quality.ToString(CultureInfo.InvariantCulture));
            jobNameTxt.Content = unit.JobName;
            // The mark needs a lined-up servant and at least one position that is both empty and
            // flagged true in DicTreasureEquipment. With ONE worn and TWO empty, a true flag for
            // TWO lights it, while a true flag for ONE does not. A position missing from
            // DicTreasureEquipment counts as false.
            upgradeImg.GameObject.SetActive(unit.Embattle && Enum.GetValues<TreasurePositionType>().Any(p => p != TreasurePositionType.NONE
                && !unit.DicTreasure.ContainsKey(p) && unit.DicTreasureEquipment.TryGetValue(p, out bool can) && can));
        }

        public void OnClick()
        {
            dialogTreasure.OnClickServant(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreListview);
        }

        public void OnSlecte(bool value) => selecteImg.GameObject.SetActive(value);
    }

    /// <summary>A loose treasure of the list: icon in its quality frame, level, selection mark and, in the consume mode, its consume toggle.</summary>
    public sealed class ServantTreasure : ZRUIListViewItem
    {
        private Image iconImg = null!, frameImg = null!, selecteImg = null!, treasureUpgradeImg = null!;
        private Button treasureBtn = null!, treasureUpgradeBtn = null!;
        private Text levelTxt = null!;

        public TreasureData? Treasure { get; private set; }

        public ItemTableData? ItemTable { get; private set; }

        /// <summary>
        /// Shared by both list modes: OnSlecte and OnSlecteUpgrade write it together with the
        /// selection image, and UpdateInfo resets both.
        /// </summary>
        public bool IsSlecte { get; private set; }

        public bool Marked => selecteImg.GameObject.ActiveSelf;

        public bool ToggleShown => treasureUpgradeBtn.GameObject.ActiveSelf;

        public override void Init()
        {
            base.Init();
            iconImg = Child<Image>("IconImg");
            frameImg = Child<Image>("FrameImg");
            selecteImg = Child<Image>("SelecteImg");
            treasureBtn = Child<Button>("TreasureBtn");
            treasureUpgradeBtn = Child<Button>("TreasureUpgradeBtn");
            treasureUpgradeImg = Child<Image>(treasureUpgradeBtn, "TreasureUpgradeImg");
            levelTxt = Child<Text>("LevelTxt");
            treasureBtn.OnClick.AddListener(OnClick);
            treasureUpgradeBtn.OnClick.AddListener(OnClickUpgrade);
            GameObject.SetActive(true);
        }

        public void UpdateInfo(TreasureData treasure)
        {
            Treasure = treasure;
            // An item id without a table row leaves null here; the icon helpers are then called
            // with null, and the level is still written.
            ItemTable = ItemTableManager.Instance.TryGetValue(treasure.ItemId, out var row) ? row : null;
            selecteImg.GameObject.SetActive(false);
            treasureUpgradeImg.GameObject.SetActive(false);
            // The toggle is hidden on every refill, so ShowUpgrade(true) has to come after
            // UpdateInfo to have an effect.
            treasureUpgradeBtn.GameObject.SetActive(false);
            CommonVariable.SetItemIconBg(frameImg, ItemTable, true, false, 1f);
            CommonVariable.SetItemIcon(iconImg, ItemTable, true, IconScale);
            levelTxt.Content = treasure.Level.ToString(CultureInfo.InvariantCulture);
            IsSlecte = false;
        }

        public void OnClick()
        {
            ZRUIHelper.Instance.GetInstance<DialogTreasure>().OnClickTreasure(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_ListView);
        }

        public void OnClickUpgrade()
        {
            ZRUIHelper.Instance.GetInstance<DialogTreasure>().OnClickUpgradeTreasure(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_ListView);
        }

        /// <summary>
        /// Leaves the tick inside the consume toggle as it was; OnSlecteUpgrade is the variant that
        /// moves the tick along with the selection.
        /// </summary>
        public void OnSlecte(bool b)
        {
            IsSlecte = b;
            selecteImg.GameObject.SetActive(b);
        }

        public void OnSlecteUpgrade(bool b)
        {
            IsSlecte = b;
            selecteImg.GameObject.SetActive(b);
            treasureUpgradeImg.GameObject.SetActive(b);
        }

        public void ShowUpgrade(bool b) => treasureUpgradeBtn.GameObject.SetActive(b);
    }
}
