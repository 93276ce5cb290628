/*
 * Fills and drives one row of the retinue panel's servant list. Init looks up the row's controls
 * and must run before anything else, since the other members use them unchecked. GengXinXinXi then
 * writes a servant into those controls and keeps it for the panel to read back. A tap goes to the
 * panel's DianJiSuiCong, which makes that servant current, unmarks the listed rows and calls
 * XuanZe(true) on the chosen one.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogSuiCong
{
    /// <summary>One servant of the retinue list: icon and quality frame, name, power, level, job, line-up and upgrade marks.</summary>
    public sealed class SuiCong : ZRUIListViewItem
    {
        public const float IconScale = 1.8f;

        private Button suiCongBtn = null!;
        private Text mingChengTxt = null!, shiLiTxt = null!, shiLiNumberTxt = null!, dengJiTxt = null!, zhiYeTxt = null!, zhiYeMingChengTxt = null!, shangZhengTxt = null!;
        private Image tuBiaoImg = null!, pinZhiImg = null!, shangZhengImg = null!, xuanZeImg = null!, redPointImg = null!;

        /// <summary>The servant the row shows.</summary>
        public CombatServant? SuiCongShuJu { get; private set; }

        /// <summary>
        /// Read back from the label, so for the player's own character it is the account name, not
        /// the servant record's name.
        /// </summary>
        public string ShownName => mingChengTxt.Content;

        public bool Selected => xuanZeImg.GameObject.ActiveSelf;

        public bool RedPoint => redPointImg.GameObject.ActiveSelf;

        /// <summary>
        /// Sets the two captions that do not depend on the servant; GengXinXinXi leaves them alone.
        /// </summary>
        public override void Init()
        {
            base.Init();
            suiCongBtn = Child<Button>("ServantBtn");
            mingChengTxt = Child<Text>("ServantBtn/NameTxt");
            shiLiTxt = Child<Text>("ServantBtn/CombatPowerTxt");
            shiLiNumberTxt = Child<Text>("ServantBtn/CombatPowerNumberTxt");
            dengJiTxt = Child<Text>("ServantBtn/LevelTxt");
            zhiYeTxt = Child<Text>("ServantBtn/JobTxt");
            zhiYeMingChengTxt = Child<Text>("ServantBtn/JobNameTxt");
            shangZhengTxt = Child<Text>("ServantBtn/EmbattleImg/EmbattleTxt");
            tuBiaoImg = Child<Image>("ServantBtn/IconImg");
            pinZhiImg = Child<Image>("ServantBtn/FrameImg");
            shangZhengImg = Child<Image>("ServantBtn/EmbattleImg");
            xuanZeImg = Child<Image>("ServantBtn/SelecteImg");
            redPointImg = Child<Image>("ServantBtn/UpgradeImg");
            var words = LanguageTableManager.Instance;
            shangZhengTxt.Content = words.GetContent(11452);
            zhiYeTxt.Content = words.GetContent(10032);
            suiCongBtn.OnClick.AddListener(DianJi);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// The texts are copied at the time of the call, so a later change to the servant shows
        /// only after another call. It also drops the selection mark, which is why the panel
        /// selects a row only after filling the list.
        /// </summary>
        public void GengXinXinXi(CombatServant s)
        {
            SuiCongShuJu = s;
            var words = LanguageTableManager.Instance;
            zhiYeMingChengTxt.Content = s.JobName;
            shangZhengImg.GameObject.SetActive(s.Embattle);
            xuanZeImg.GameObject.SetActive(false);
            shiLiTxt.Content = words.GetContent(10035) + words.GetContent(10040);
            shiLiNumberTxt.Content = s.CombatPower.ToString(CultureInfo.InvariantCulture);
            dengJiTxt.Content = s.Level.ToString(CultureInfo.InvariantCulture);
            mingChengTxt.Content = s.Name;
            // The player's character takes its name and icon from the account and gets no quality
            // colour on its name.
            if (s.Type == MonsterType.PROTAGONIST)
            {
                mingChengTxt.Content = UserInfo.Instance.strName;
                CommonVariable.SetServantIcon(tuBiaoImg, AvatarTableManager.Instance.GetHeadIcon(UserInfo.Instance.UserAvatarId), true, IconScale);
            }
            else
            {
                CommonVariable.SetServantIcon(tuBiaoImg, s.Icon, true, IconScale);
                CommonVariable.SetQualityColor(mingChengTxt, s.Quality);
            }
            // The sprite name ends in the quality number: quality 4 loads
            // frame_A_generic_avatar_box_4.
            ImageExtend.SetRes(pinZhiImg, UtilityConfig.CommonSpritePath, "Common", "frame_A_generic_avatar_box_" + s.Quality.ToString(CultureInfo.InvariantCulture));
            redPointImg.GameObject.SetActive(RowMark(s));
        }

        /// <summary>In the line-up and any piece or gem can rise, the servant (not the player) can level, or star or break can rise once that function is open.</summary>
        private static bool RowMark(CombatServant s)
        {
            if (!s.Embattle) return false;
            bool pieces = s.DicEquipment.Values.Any(p => p.Upgrade || p.DicJewel.Values.Any(j => j.Upgrade));
            // The panel hides its level-up button for the player's character, so a level mark
            // would lead nowhere.
            bool level = s.Type != MonsterType.PROTAGONIST && s.LevelUpgrade;
            // Star and break share one gate: with StarUpgrade true but the function still closed,
            // growth is false.
            bool growth = (s.StarUpgrade || s.BreakUpgrade) && FunctionEntranceTableManager.Instance.CanOpen(BreakFunction, false);
            return pieces || level || growth;
        }

        /// <summary>
        /// Touches this row only; clearing the previously selected row is the caller's job.
        /// </summary>
        public void XuanZe(bool selected) => xuanZeImg.GameObject.SetActive(selected);

        public void DianJi()
        {
            ZRUIHelper.Instance.GetInstance<DialogSuiCong>().DianJiSuiCong(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_ListView);
        }
    }
}
