/*
 * Draws the two row kinds of the bonds screen: servant rows on one side and the selected servant's
 * bond slots on the other. DialogKizuna creates each row from a template and then calls UpdateInfo
 * to fill it. A click on a servant row goes back to the dialog, which rebuilds the bond rows for
 * that servant. While it is being filled, an active bond row also adds its bonus to the dialog's
 * running total, so filling a bond row changes state outside the row. The activation button only
 * sends a request and leaves the row's own state alone.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogKizuna
{
    /// <summary>One servant of the bonds list: icon and frame, name, power, break level, level, line-up mark and the mark of a bond ready to activate.</summary>
    public sealed class Servant : ServantCardRow
    {
        private Text breakTxt = null!, breakNumberTxt = null!;

        public bool UpgradeMark => upgradeImg.GameObject.ActiveSelf;

        public override void Init()
        {
            base.Init();
            breakTxt = Child<Text>(servantBtn, "BreakTxt");
            breakNumberTxt = Child<Text>(servantBtn, "BreakNumberTxt");
            Child<Text>(servantBtn, "EmbattleImg/EmbattleTxt").Content = Word(11452);
            servantBtn.OnClick.AddListener(OnClick);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// ServantData is set first because the dialog finds and selects rows through it. The
        /// protagonist takes the icon of the player's avatar and the player's own name, and is the
        /// one case where the name's quality colour is not set here.
        /// </summary>
        public void UpdateInfo(CombatServant s)
        {
            ServantData = s;
            string icon = s.Icon;
            nameTxt.Content = s.Name;
            if (s.Type == MonsterType.PROTAGONIST)
            {
                icon = AvatarTableManager.Instance.GetHeadIcon(UserInfo.Instance.UserAvatarId);
                nameTxt.Content = UserInfo.Instance.strName;
            }
            else
            {
                CommonVariable.SetQualityColor(nameTxt, s.Quality);
            }
            CommonVariable.SetServantIcon(iconImg, icon, true, ServantGrowthRow.IconScale);
            iconImg.SetNativeSize();
            ImageExtend.SetRes(frameImg, UtilityConfig.CommonSpritePath, "Common", "frame_A_generic_avatar_box_" + N(s.Quality));
            combatPowerTxt.Content = Word(10035) + Word(10040);
            combatPowerNumberTxt.Content = N(s.CombatPower);
            breakTxt.Content = Word(10087) + Word(10040);
            breakNumberTxt.Content = N(s.BreakLevel);
            levelTxt.Content = N(s.Level);
            embattleImg.GameObject.SetActive(s.Embattle);
            // A refilled row starts unselected; DialogKizuna.OnClickServant lights the mark again
            // on the chosen row.
            selecteImg.GameObject.SetActive(false);
            upgradeImg.GameObject.SetActive(ReadyBond(s));
        }

        /// <summary>A slot not yet activated whose partner is owned (the line-up does not matter here).</summary>
        private static bool ReadyBond(CombatServant s)
        {
            // Without a table row no partner can be looked up, so no mark is shown. A slot whose
            // type is missing from the table row is passed over in the same way, and one match
            // among the slots is enough.
            if (!KizunaTableManager.Instance.TryGetValue(s.Id, out var row)) return false;
            var hub = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
            return s.DicKizuna.Values.Any(b => !b.Activation && row.DicKizuna.TryGetValue(b.Type, out var slot) && hub.GetServant(slot.ServantId, out _));
        }

        public void OnSlecte(bool selected) => selecteImg.GameObject.SetActive(selected);

        public void OnClick()
        {
            ZRUIHelper.Instance.GetInstance<DialogKizuna>().OnClickServant(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Kiz_Servant);
        }
    }

    /// <summary>One bond slot: its partner, and "not owned", the activation button, or the level, two values and the factor when active.</summary>
    public sealed class Kizuna : ZRUIListViewItem
    {
        /// <summary>
        /// Null until UpdateInfo has run, which is why Bond is declared nullable. The activation
        /// click reads it, and only UpdateInfo shows that button.
        /// </summary>
        private KizunaData kizunaData = null!;
        /// <summary>
        /// Whether the servant that holds the bond, not the partner, is in the line-up; it decides
        /// the mark on the activation button.
        /// </summary>
        private bool isEmbattle;
        private Text nameTxt = null!, attributeOneTxt = null!, attributeNumberOneTxt = null!, attributeTwoTxt = null!, attributeNumberTwoTxt = null!;
        private Text activationTxt = null!, kizunaLevelTxt = null!, notHaveTxt = null!;
        private Button activationBtn = null!;
        private Image upgradeImg = null!, iconImg = null!, frameImg = null!;

        public KizunaData? Bond => kizunaData;

        public override void Init()
        {
            base.Init();
            nameTxt = Child<Text>("NameTxt");
            attributeOneTxt = Child<Text>("AttributeOneTxt");
            attributeNumberOneTxt = Child<Text>("AttributeNumberOneTxt");
            attributeTwoTxt = Child<Text>("AttributeTwoTxt");
            attributeNumberTwoTxt = Child<Text>("AttributeNumberTwoTxt");
            activationTxt = Child<Text>("ActivationTxt");
            kizunaLevelTxt = Child<Text>("KizunaLevelTxt");
            notHaveTxt = Child<Text>("NotHaveTxt");
            activationBtn = Child<Button>("ActivationBtn");
            upgradeImg = Child<Image>(activationBtn, "UpgradeImg");
            iconImg = Child<Image>("IconImg");
            frameImg = Child<Image>("FrameImg");
            Child<Text>(activationBtn, "ActivationBtnTxt").Content = Word(10323);
            notHaveTxt.Content = Word(10451);
            activationBtn.OnClick.AddListener(OnClickActivation);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Fills the row in stages and returns early at the state that applies: no slot, partner
        /// not owned, not activated, or active. An active row ends by adding its values to the
        /// dialog's total, so call this once per row after UpdateKizunaList has reset that total; a
        /// second call would count the bond twice.
        /// </summary>
        public void UpdateInfo(uint servantId, KizunaData bond, bool embattle)
        {
            isEmbattle = embattle;
            kizunaData = bond;
            var hub = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
            // The table is attached before bond.DicKizuna is read for the slot below.
            if (KizunaTableManager.Instance.TryGetValue(servantId, out var table)) bond.SetTable(table);
            // Everything optional is hidden first, so each early return below leaves visible only
            // what its own state switched on.
            foreach (var t in new[] { kizunaLevelTxt, attributeOneTxt, attributeNumberOneTxt, attributeTwoTxt, attributeNumberTwoTxt, activationTxt, notHaveTxt })
                t.GameObject.SetActive(false);
            activationBtn.GameObject.SetActive(false);
            if (!bond.DicKizuna.TryGetValue(bond.Type, out var slot)) return; // no table row: the row stays bare
            uint partnerId = slot.ServantId;
            // The role may be missing; the row then falls back to an empty icon and name and
            // quality 0.
            RoleTableManager.Instance.TryGetValue(partnerId, out var role);
            bool protagonist = role?.RoleType == MonsterType.PROTAGONIST;
            string icon = protagonist ? AvatarTableManager.Instance.GetHeadIcon(UserInfo.Instance.UserAvatarId) : role?.Icon ?? string.Empty;
            CommonVariable.SetServantIcon(iconImg, icon, true, ServantGrowthRow.IconScale);
            iconImg.SetNativeSize();
            uint quality = role?.Quality ?? 0;
            ImageExtend.SetRes(frameImg, UtilityConfig.CommonSpritePath, "Common", "frame_A_generic_avatar_box_" + N(quality));
            bool owned = hub.GetServant(partnerId, out var partner);
            // A break level is appended only for an owned partner above level 0: level 3 gives the
            // name followed by "+3", level 0 the bare name.
            nameTxt.Content = (protagonist ? UserInfo.Instance.strName : role?.Name ?? string.Empty) + (owned && partner.BreakLevel > 0 ? "+" + N(partner.BreakLevel) : string.Empty);
            CommonVariable.SetQualityColor(nameTxt, quality);
            if (!owned)
            {
                notHaveTxt.GameObject.SetActive(true);
                return;
            }
            if (!bond.Activation)
            {
                activationBtn.GameObject.SetActive(true);
                // The mark here needs the servant to be in the line-up, unlike ReadyBond, so a
                // servant row can carry its mark while this button has none.
                upgradeImg.GameObject.SetActive(isEmbattle);
                return;
            }
            if (!hub.GetServant(servantId, out var self)) return;
            // The bond's level is worked out from both servants, so both records must be at hand;
            // the return above covers a missing one.
            byte level = KizunaTableManager.LevelOf(self, partner);
            kizunaLevelTxt.GameObject.SetActive(true);
            kizunaLevelTxt.Content = N(level) + Word(10528);
            float addition = 0f;
            // Stays empty if the factor or the level row is missing: the named attributes then
            // read 0 and nothing is added to the total.
            var values = new AttributeData();
            bool factor = KizunaAdditionTableManager.Instance.TryGetValue(partner.ActivationKizunaLevel, out var add);
            if (factor && KizunaTableManager.TryGetLevelRow(slot, level, out var levelRow))
            {
                addition = add.Addition;
                // The factor comes on top of the base: a base of 200 with an addition of 0.25
                // gives 200 + 50 = 250.
                values = levelRow.Attribute + levelRow.Attribute * addition;
            }
            Pair(attributeOneTxt, attributeNumberOneTxt, slot.OneAttributeType, values);
            Pair(attributeTwoTxt, attributeNumberTwoTxt, slot.TwoAttributeType, values);
            // The full, uncut values go into the total, not the whole numbers shown in the row.
            ZRUIHelper.Instance.GetInstance<DialogKizuna>().AddActivationAttribute(values);
            activationTxt.GameObject.SetActive(true);
            // Activation level 1 shows a fixed text without a percentage. Level 3 with an addition
            // of 0.25 shows 3, the word, then "25%".
            activationTxt.Content = partner.ActivationKizunaLevel == 1
                ? Word(10460)
                : N(partner.ActivationKizunaLevel) + Word(10458) + (addition * 100f).ToString(CultureInfo.InvariantCulture) + "%";
        }

        /// <summary>The label and the value (cut to a whole number) of one of the slot's two attributes; anger or none leaves the pair as it was.</summary>
        private static void Pair(Text label, Text number, AttributeType type, in AttributeData values)
        {
            uint id = type switch
            {
                AttributeType.HP => 10095, AttributeType.ATTACK => 10096, AttributeType.MAGIC_ATTACK => 10097, AttributeType.DEFENSE => 10098,
                AttributeType.MAGIC_DEFENSE => 10099, AttributeType.SPEED => 10100, AttributeType.CRITCAL_STRIKE => 10101,
                AttributeType.FORTITUDE => 10102, AttributeType.HIT => 10103, AttributeType.DODGE => 10104, AttributeType.CRITCAL_STRIKE_HURT => 10105,
                _ => 0,
            };
            // Id 0 stands for a type without a label; as UpdateInfo hid both texts beforehand, the
            // pair stays invisible.
            if (id == 0) return;
            label.GameObject.SetActive(true);
            number.GameObject.SetActive(true);
            label.Content = Word(id);
            float v = values.Get(type);
            // Cuts toward zero, so 12.9 reads 12 and -3.7 reads -3; NaN and the infinities read 0.
            number.Content = (float.IsFinite(v) ? (int)Math.Clamp(MathF.Truncate(v), int.MinValue, int.MaxValue) : 0).ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Asks the server to activate the slot; the row changes only when the servant's new record arrives.</summary>
        public void OnClickActivation()
        {
            CommonVariable.Press(activationBtn, null, shieldSeconds: 1f);
            // Slot id and type are copied into a new request record, and kizunaData.Activation is
            // not touched.
            ClientContext.Send(ActivationKizunaWriter.Instance.Writer(new ActivationKizunaData { Id = kizunaData.Id, Type = kizunaData.Type }));
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Kiz_Activation);
        }

        public bool ActivationShown => activationBtn.GameObject.ActiveSelf;

        public bool ActivationMark => upgradeImg.GameObject.ActiveSelf;

        public bool NotHaveShown => notHaveTxt.GameObject.ActiveSelf;

        /// <summary>
        /// The text may be left from an earlier fill while hidden, so visibility decides whether it
        /// counts. Activation and Values below return their text without that check.
        /// </summary>
        public string Level => kizunaLevelTxt.GameObject.ActiveSelf ? kizunaLevelTxt.Content : string.Empty;

        public string ShownName => nameTxt.Content;

        public string Activation => activationTxt.Content;

        public (string, string) Values => (attributeNumberOneTxt.Content, attributeNumberTwoTxt.Content);
    }

    private static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
