/*
 * Supplies the two row types that the reset screen puts into its lists: a servant row that reports
 * a tap to the screen, and a returned-item row that opens an item tip. Init finds a row's controls
 * and must run before UpdateInfo, which writes to them. The screen calls UpdateInfo right after
 * adding a row. The servant row keeps the battle unit it was filled with, and the screen reads it
 * back once the row is chosen; the item row keeps the table row that its tip needs.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogServantRestore
{
    /// <summary>A servant that may be reset: icon and frame, name, power, level, job, quality, line-up mark and the choose button.</summary>
    public sealed class Servant : ZRUIListViewItem
    {
        private Text nameTxt = null!, combatPowerTxt = null!, combatPowerNumberTxt = null!, levelTxt = null!, levelNumberTxt = null!, embattleTxt = null!, selectBtnTxt = null!;
        private Image iconImg = null!, frameImg = null!, embattleImg = null!, qualityImg = null!, jobImg = null!;
        private Button selectBtn = null!;
        private string levelWords = "", combatPowerWords = "", colonWords = "";

        /// <summary>
        /// Null until UpdateInfo runs; the screen's OnSelectClick ignores a row whose unit is null.
        /// </summary>
        public CombatServant? ServantData { get; private set; }

        public string ShownName => nameTxt.Content;

        public override void Init()
        {
            base.Init();
            nameTxt = Child<Text>("NameTxt");
            combatPowerTxt = Child<Text>("CombatPowerTxt");
            combatPowerNumberTxt = Child<Text>("CombatPowerNumberTxt");
            levelTxt = Child<Text>("LevelTxt");
            levelNumberTxt = Child<Text>("LevelNumberTxt");
            embattleImg = Child<Image>("EmbattleImg");
            embattleTxt = Child<Text>(embattleImg, "EmbattleTxt");
            iconImg = Child<Image>("IconImg");
            frameImg = Child<Image>("FrameImg");
            selectBtn = Child<Button>("SelectBtn");
            selectBtnTxt = Child<Text>(selectBtn, "SelectBtnTxt");
            qualityImg = Child<Image>("QualityImg");
            jobImg = Child<Image>("JobImg");
            var words = LanguageTableManager.Instance;
            levelWords = words.GetContent(10034);
            combatPowerWords = words.GetContent(10035);
            colonWords = words.GetContent(10040);
            embattleTxt.Content = words.GetContent(11452);
            // The captions do not depend on the servant, so they are composed once here and
            // UpdateInfo writes just the values beside them.
            combatPowerTxt.Content = combatPowerWords + colonWords;
            levelTxt.Content = levelWords + colonWords;
            selectBtnTxt.Content = words.GetContent(11912);
            selectBtn.OnClick.AddListener(OnClick);
            GameObject.SetActive(true);
        }

        public void UpdateInfo(CombatServant unit)
        {
            ServantData = unit;
            // EmbattleTxt is looked up under this image, so switching the image off hides its
            // words as well.
            embattleImg.GameObject.SetActive(unit.Embattle);
            combatPowerNumberTxt.Content = unit.CombatPower.ToString(CultureInfo.InvariantCulture);
            levelNumberTxt.Content = unit.Level.ToString(CultureInfo.InvariantCulture);
            nameTxt.Content = unit.Name;
            string icon = unit.Icon;
            // The leading role takes the player's own name and avatar icon in place of the unit's.
            // The quality colour is set in the other branch alone, so this name keeps the label's
            // colour.
            if (unit.Type == MonsterType.PROTAGONIST)
            {
                nameTxt.Content = UserInfo.Instance.strName;
                icon = AvatarTableManager.Instance.GetHeadIcon(UserInfo.Instance.UserAvatarId);
            }
            else
            {
                CommonVariable.SetQualityColor(nameTxt, unit.Quality);
            }
            CommonVariable.SetServantIcon(iconImg, icon, true, ListViewEquipmentServant.IconScale);
            // The quality number is the end of the sprite's name: quality 4 asks for
            // "frame_A_generic_avatar_box_4". A sprite of that name must exist for each quality in
            // use.
            ImageExtend.SetRes(frameImg, UtilityConfig.CommonSpritePath, "Common", "frame_A_generic_avatar_box_" + unit.Quality.ToString(CultureInfo.InvariantCulture));
            CommonVariable.SetOccupationSmallIcon(jobImg, (uint)unit.JobType, false);
            CommonVariable.SetCardQualityIcon(qualityImg, unit.Quality, false);
        }

        /// <summary>
        /// The row holds no reference to the screen; it fetches the instance from the helper and
        /// passes itself, so that the screen can read ServantData.
        /// </summary>
        public void OnClick()
        {
            ZRUIHelper.Instance.GetInstance<DialogServantRestore>().OnSelectClick(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_ListView);
        }
    }

    /// <summary>One item the reset returns: icon in its frame with glow and shard mark, the amount on its badge, its tip on a tap.</summary>
    public sealed class Item : ZRUIListViewItem
    {
        private Button ItemBtn = null!;
        private Image iconImg = null!, frameImg = null!, frameEffectImg = null!, pieceImg = null!, numberImg = null!;
        private Text numberTxt = null!;

        /// <summary>
        /// Null when the id has no row in the item table; ItemId keeps the id even then.
        /// </summary>
        public ItemTableData? TableData { get; private set; }

        public uint ItemId { get; private set; }

        public string Number => numberTxt.Content;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            // The button is taken from the row's own object, or added there, so the template need
            // not carry one.
            ItemBtn = GameObject.GetOrAddComponent<Button>();
            frameImg = Child<Image>("FrameImg");
            iconImg = Child<Image>(frameImg, "IconImg");
            pieceImg = Child<Image>(frameImg, "PieceImg");
            frameEffectImg = Child<Image>(frameImg, "FrameEffectImg");
            numberImg = Child<Image>(frameImg, "NumberImg");
            numberTxt = Child<Text>(numberImg, "NumberTxt");
            ItemBtn.OnClick.AddListener(OnClick);
        }

        public void UpdateInfo(uint id, uint number)
        {
            ItemId = id;
            TableData = ItemTableManager.Instance.TryGetValue(id, out var row) ? row : null;
            CommonVariable.SetFramedItem(frameImg, frameEffectImg, iconImg, pieceImg, numberImg, numberTxt, TableData, number);
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
            // Without a table row there is nothing to describe, so the tap just plays its sound.
            if (TableData != null) ItemTips.Show(TableData.Id, false, null);
        }
    }
}
