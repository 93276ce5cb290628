/*
 * Supplies the two row types of the get-stronger dialog and the register of category rows that
 * keeps the choice exclusive. A tap on a category row unmarks the registered rows, marks itself
 * and passes its type to UpdateNavList, which rebuilds the advice rows. An advice row is filled by
 * SetItem: it shows two texts or, for the Stronger type, compares the line-up's power with a
 * recommended value. Its button leads to another screen through the navigation system. Both rows
 * need Init before SetItem, because Init looks up their child controls.
 */
using System.Globalization;
using System.Text;

namespace Client;

/// <summary>The get-stronger guide's two list rows: a category entry and an advice entry.</summary>
public sealed partial class DialogIWannaBeStrong
{
    public const uint NavTextId = 10949;
    public const uint AllStrongTextId = 12082;
    public const uint ShortfallConstId = 11078;

    /// <summary>
    /// Filled by Register and emptied by UpdateBillBoardList before it lists the rows anew. The
    /// dialog's Choose walks it in this order to find the current category.
    /// </summary>
    private readonly List<BillboardItem> _billboards = new();


    /// <summary>Category entries the dialog lists (rows register themselves when made).</summary>
    public IReadOnlyList<BillboardItem> Billboards => _billboards;

    /// <summary>Marks every category entry unchosen.</summary>
    public void UnChooseBillboard()
    {
        // Destroyed rows are dropped before the loop, because Choose works on the row's image and
        // text.
        _billboards.RemoveAll(b => b.IsDestroyed);
        foreach (var b in _billboards) b.Choose(false);
    }

    internal void Register(BillboardItem item)
    {
        // A row registers in its own Init and again when UpdateBillBoardList has filled it, so
        // this test keeps it listed once.
        if (!_billboards.Contains(item)) _billboards.Add(item);
    }

    /// <summary>A category entry: its label and selection mark; a tap chooses it and lists its advice.</summary>
    public sealed class BillboardItem : ZRUIListViewItem
    {
        public static readonly Color SelectColor = new(160 / 255f, 1f, 1f, 1f);
        public static readonly Color ChosenColor = new(37 / 255f, 135 / 255f, 135 / 255f, 1f);
        public static readonly Color UnchosenColor = new(208 / 255f, 117 / 255f, 132 / 255f, 1f);

        public Button Prop_Btn { get; set; } = null!;
        private Image m_ImgSelect = null!;
        private Text m_Txt = null!;
        public StrongTypeTableData? Prop_StrongTypeTableData { get; set; }

        public bool IsChosen => m_ImgSelect.GameObject.ActiveSelf;
        public Text Label => m_Txt;

        public override void Init()
        {
            base.Init();
            Prop_Btn = Child<Button>("Btn");
            m_ImgSelect = Child<Image>("Btn/SelectedImg");
            m_Txt = Child<Text>("Btn/Txt");
            m_ImgSelect.Color = SelectColor;
            Prop_Btn.OnClick.AddListener(OnClick);
            // With no dialog in the helper yet the row is not registered here; UpdateBillBoardList
            // does it later.
            Dialog?.Register(this);
        }

        /// <summary>
        /// Asks whether the dialog exists before fetching it, so a row without one gets null and
        /// its callers skip their dialog calls.
        /// </summary>
        private static DialogIWannaBeStrong? Dialog =>
            ZRUIHelper.Instance.ContainInstance<DialogIWannaBeStrong>() ? ZRUIHelper.Instance.GetInstance<DialogIWannaBeStrong>() : null;

        public void SetItem(StrongTypeTableData? data)
        {
            if (data == null) return;
            Prop_StrongTypeTableData = data;
            m_Txt.Content = data.Content;
        }

        public void Choose(bool chosen)
        {
            m_ImgSelect.GameObject.SetActive(chosen);
            m_Txt.Color = chosen ? ChosenColor : UnchosenColor;
        }

        /// <summary>
        /// Runs on a tap and also from the dialog's Choose, so opening the dialog plays the level
        /// sound as well when the current category is listed.
        /// </summary>
        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Stg_Level);
            if (Prop_Btn == null || Prop_Btn.IsDestroyed) return;
            var dialog = Dialog;
            // Unmarking comes before marking: this row is normally registered too, and the other
            // order would clear its own mark.
            dialog?.UnChooseBillboard();
            Choose(true);
            // UpdateNavList also remembers the type, which is how the next show returns to this
            // category.
            if (Prop_StrongTypeTableData != null) dialog?.UpdateNavList(Prop_StrongTypeTableData.Pub_StrongType);
        }
    }

    /// <summary>
    /// An advice entry: its description, icon and go-to button; for the combat-power category the
    /// line-up's power against the recommended value and the members that fall short. A
    /// recommended value of 0 shows a full bar and names nobody.
    /// </summary>
    public sealed class NavItem : ZRUIListViewItem
    {
        public const string LeaderColor = "<color=#8F665E>";

        private Image m_ImgIconBg = null!;
        private Image m_ImgIcon = null!;
        private Text m_TxtDescribe1 = null!;
        private Text m_TxtDescribe2 = null!;
        private Button m_BtnNav = null!;
        private Text m_TxtNav = null!;
        private Image m_ImgCombatValueProgressBg = null!;
        private Image m_ImgCombatValueProgress = null!;
        private Text m_TxtCombatValueProgressRatio = null!;
        public StrongTableData? Prop_StrongTableData { get; set; }
        /// <summary>
        /// Names of the members that fall short, colour markup included. Only ShowCombatPower
        /// rebuilds it, so filling the row with another type leaves it as it was.
        /// </summary>
        private readonly List<string> m_ListShowServant = new();

        public string Describe1 => m_TxtDescribe1.Content;
        public bool Describe1Shown => m_TxtDescribe1.GameObject.ActiveSelf;
        public string Describe2 => m_TxtDescribe2.Content;
        public bool ProgressShown => m_ImgCombatValueProgressBg.GameObject.ActiveSelf;
        public float Progress => m_ImgCombatValueProgress.FillAmount;
        public string ProgressText => m_TxtCombatValueProgressRatio.Content;
        public string NavText => m_TxtNav.Content;
        public IReadOnlyList<string> ShortServants => m_ListShowServant;

        public override void Init()
        {
            base.Init();
            m_ImgIconBg = Child<Image>("IconBg");
            m_ImgIcon = Child<Image>("IconBg/Icon");
            m_TxtDescribe1 = Child<Text>("Describe1");
            m_TxtDescribe2 = Child<Text>("Describe2");
            m_BtnNav = Child<Button>("NavBtn");
            m_TxtNav = Child<Text>("NavBtn/NavTxt");
            m_ImgCombatValueProgressBg = Child<Image>("CombatValueProgressBg");
            m_ImgCombatValueProgress = Child<Image>("CombatValueProgressBg/CombatValueProgress");
            m_TxtCombatValueProgressRatio = Child<Text>("CombatValueProgressBg/CombatValueProgressRatio");
            m_TxtNav.Content = LanguageTableManager.Instance.GetContent(NavTextId);
            m_BtnNav.OnClick.AddListener(OnNavClick);
        }

        public void SetItem(StrongTableData? data)
        {
            if (data == null) return;
            Prop_StrongTableData = data;
            // Each branch sets both the progress bar and the first description on or off, because
            // a row that is filled again keeps the visibility of its last use.
            if (data.Pub_StrongType == StrongType.Stronger) ShowCombatPower(data);
            else
            {
                m_ImgCombatValueProgressBg.GameObject.SetActive(false);
                m_TxtDescribe1.GameObject.SetActive(true);
                m_TxtDescribe1.Content = data.Describe1;
                m_TxtDescribe2.Content = data.Describe2;
            }
            ImageExtend.SetRes(m_ImgIcon, UtilityConfig.MainSpritePath, "Main", data.IconId, false);
            // The size is taken from the sprite, so this has to follow SetRes.
            m_ImgIcon.SetNativeSize();
        }

        /// <summary>
        /// The row's id serves twice: as the key of the recommended value and, cast to
        /// StrongCombatValueType, as the kind of power measured for the line-up and for each
        /// member.
        /// </summary>
        private void ShowCombatPower(StrongTableData data)
        {
            m_ImgCombatValueProgressBg.GameObject.SetActive(true);
            m_TxtDescribe1.Content = string.Empty;
            m_TxtDescribe1.GameObject.SetActive(false);
            var servants = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
            uint recommended = StrongCombatValueTableManager.Instance.GetCombatValueByLv(data.Id, UserInfo.Instance.dwUserLevel);
            uint current = servants.GetEmbattleCombatPower((StrongCombatValueType)data.Id);
            // The cast keeps the fraction that uint division would drop, and the test for 0 avoids
            // dividing by it. A current power of 750 against 1000 gives 0.75 and "75%"; 1500 gives
            // 1.5 and "150%", as the ratio is not capped here.
            float ratio = recommended == 0 ? 1f : (float)current / recommended;
            m_ImgCombatValueProgress.FillAmount = ratio;
            // Halves round away from zero: a ratio of 0.125 is 12.5 and shows "13%", where the
            // default rounding to even would give 12.
            m_TxtCombatValueProgressRatio.Content =
                ((long)Math.Round(ratio * 100f, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture) + "%";

            m_ListShowServant.Clear();
            if (recommended > 0)
            {
                // The limit is a fraction of the recommended value. With a limit of 0.5 and 1000
                // recommended, a member with 400 is named, while one with exactly 500 is not.
                float limit = ConstTableManager.Instance.GetFloatValue(ShortfallConstId);
                // Sorting by position key lists the names in line-up order, whatever order the
                // collection yields.
                foreach (var (_, id) in servants.GetEmbattlePosition().OrderBy(p => p.Key))
                {
                    if (id == 0) continue;
                    float memberRatio = (float)servants.GetCombatPower(id, (StrongCombatValueType)data.Id) / recommended;
                    if (!(limit > memberRatio)) continue;
                    var name = NameOf(id);
                    // A member without a usable name is left out, so if no other falls short the
                    // text below is the all-strong one.
                    if (!string.IsNullOrWhiteSpace(name)) m_ListShowServant.Add(name);
                }
            }
            var joined = string.Join("、", m_ListShowServant);
            // Describe2 is the tail of a sentence here, not a whole line as in the other types:
            // two short members A and B give "A、B" followed by it.
            m_TxtDescribe2.Content = string.IsNullOrWhiteSpace(joined)
                ? LanguageTableManager.Instance.GetContent(AllStrongTextId)
                : joined + data.Describe2;
        }

        /// <summary>
        /// The leading role takes the player's own name in a fixed colour; other servants take the
        /// role table's name in the colour of their quality. An empty result means there is no name
        /// to show, and the caller drops it.
        /// </summary>
        private static string NameOf(uint servantId)
        {
            var user = UserInfo.Instance;
            if (servantId == user.LeadingRoleId)
                return string.IsNullOrWhiteSpace(user.strName) ? string.Empty : LeaderColor + user.strName + "</color>";
            if (!RoleTableManager.Instance.TryGetValue(servantId, out var role)) return string.Empty;
            var name = role.RoleName;
            return string.IsNullOrWhiteSpace(name) ? string.Empty : CommonVariable.SetQualityColor(name, role.Quality);
        }

        public void OnNavClick()
        {
            // Jump is handed over as a callback and tests the button and the row data when it
            // runs, not when the tap arrives.
            CommonVariable.Press(m_BtnNav, Jump, UISoundEnum.Stg_LeaveFor);
        }

        private void Jump()
        {
            if (m_BtnNav == null || m_BtnNav.IsDestroyed || Prop_StrongTableData == null) return;
            var row = Prop_StrongTableData;
            // The meaning of the Jump number depends on the target type: for RESEARCH it is a
            // ResearchType and the last argument is 0, otherwise it is passed as the last argument
            // with ResearchType.None.
            if (row.Pub_TaskTargrType == TaskTargrType.RESEARCH)
                ZRNavigationSystem.Instance.JumpTo(row.Pub_TaskTargrType, (ResearchType)row.Jump, 0);
            else
                ZRNavigationSystem.Instance.JumpTo(row.Pub_TaskTargrType, ResearchType.None, row.Jump);
        }
    }
}
