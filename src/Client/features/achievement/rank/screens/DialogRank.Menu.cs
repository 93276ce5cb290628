
/*
 * Builds and drives the leaderboard's menu, in which board types unfold to show their boards.
 * UpdateBillboardList makes a row per shown type, and SetBillboard fills that row with nested
 * board rows and registers it with the drop view. Both kinds of row reach the dialog through
 * Owner, so Owner has to be set before a row is filled. A tap on a folded type marks it, unfolds
 * it and clicks its first board; a tap on a board sends the version request, and the entries
 * follow later through the dialog's OnDataChange.
 */
namespace Client;

public sealed partial class DialogRank
{
    /// <summary>
    /// Channels run from 0 to 1, so byte values are divided by 255f: 135 / 255f is about 0.53,
    /// while 135 / 255 in integers would be 0.
    /// </summary>
    public static readonly Color MenuMarkColor = new(160 / 255f, 1f, 1f, 1f);
    public static readonly Color MenuSelectedColor = new(37 / 255f, 135 / 255f, 135 / 255f, 1f);
    public static readonly Color MenuUnselectedColor = new(212 / 255f, 130 / 255f, 153 / 255f, 1f);

    /// <summary>The menu: one row per shown board type, in ascending order.</summary>
    private void UpdateBillboardList()
    {
        // The list, the row references and the drop view's units are emptied together, so that
        // none of them keeps rows of an earlier build.
        m_ListViewBillboard.RemoveAll();
        m_ListBillboardItem.Clear();
        m_ZRDropView.Clear();
        foreach (var row in RankTypeTableManager.Instance.RankTypeTableList)
        {
            if (!row.IsShow) continue;
            var item = m_ListViewBillboard.AddItemForUnReUse<BillboardItem>(m_ObjBillboardItem);
            // Owner comes first because SetBillboard goes on to UpdateBillboardMenu, which calls
            // SetAbove and SetBelow on it.
            item.Owner = this;
            m_ListBillboardItem.Add(item);
            item.SetBillboard(row, m_ZRDropView);
        }
        m_ListViewBillboard.RePostionForUnReUse();
    }

    /// <summary>Clicks the menu row whose first board is the current board; none when it is no type's first board.</summary>
    private void ChooseBillboard()
    {
        // Walking a copy keeps the loop valid even if a click leads to the menu being rebuilt.
        foreach (var item in m_ListBillboardItem.ToList())
        {
            if (item.Prop_RankingTableData?.Id != m_DialogRankData.CurRankId) continue;
            // Clearing the flag sends OnClick into its unfolding branch. A type left unfolded by
            // an earlier opening would otherwise be folded, and its first board would not be
            // requested.
            item.Prop_IsUnFold = false;
            item.OnClick();
        }
    }

    /// <summary>
    /// Compares row objects rather than board ids and goes through the boards of every type, so a
    /// board listed under two types is highlighted just where it was tapped.
    /// </summary>
    private void SelectBoard(BillboardMenuItem chosen)
    {
        foreach (var type in m_ListBillboardItem)
            foreach (var board in type.Prop_ListBillboardMenuItem) board.UpdateSelectState(ReferenceEquals(board, chosen));
    }

    /// <summary>A board type of the menu; a tap unfolds its boards and chooses the first, or folds them.</summary>
    public sealed class BillboardItem : ZRUIListViewItem
    {
        internal DialogRank Owner = null!;
        private Button btn = null!;
        private Text txt = null!;
        private Image cmImg = null!;
        private ZRUIListView menuList = null!;
        private GameObject menuTemplate = null!;
        private ZRUIDropView? dropView;

        public RankTypeTableData? Prop_RankTypeTableData { get; private set; }
        public RankTableData? Prop_RankingTableData { get; private set; }
        public List<BillboardMenuItem> Prop_ListBillboardMenuItem { get; } = new();
        public bool Prop_IsUnFold { get; set; }

        public string TypeName => txt.Content;
        public Button Button => btn;
        public bool Selected => cmImg.GameObject.ActiveSelf;
        public ZRUIListView MenuList => menuList;

        public override void Init()
        {
            base.Init();
            btn = Child<Button>("Btn");
            txt = Child<Text>("Txt");
            cmImg = Child<Image>("CmImg");
            cmImg.Color = MenuMarkColor;
            menuList = Child<ZRUIListView>("BillboardMenuList");
            menuList.Init();
            menuTemplate = Child(menuList, "BillboardMenuItem").GameObject;
            menuTemplate.SetActive(false);
            btn.OnClick.AddListener(OnClick);
            UpdateSelectState(false);
        }

        public void SetBillboard(RankTypeTableData? row, ZRUIDropView view)
        {
            if (row == null) return;
            Prop_RankTypeTableData = row;
            dropView = view;
            txt.Content = row.Name;
            // A type without boards keeps Prop_RankingTableData null, so ChooseBillboard passes
            // over it and a tap marks it without unfolding anything.
            if (row.ListRankId.Count > 0)
            {
                UpdateBillboardMenu();
                Prop_RankingTableData = RankTableManager.Instance.TryGetValue(row.ListRankId[0], out var first) ? first : null;
            }
            menuList.GameObject.SetActive(false);
            view.SetUnit(this, menuList, null);
            if (menuList.scrollView != null) menuList.scrollView.Enabled = false;
        }

        private void UpdateBillboardMenu()
        {
            menuList.RemoveAll();
            Prop_ListBillboardMenuItem.Clear();
            foreach (uint id in Prop_RankTypeTableData!.ListRankId)
            {
                var sub = menuList.AddItemForUnReUse<BillboardMenuItem>(menuTemplate);
                sub.Owner = Owner;
                // An id missing from the board table does not enter Prop_ListBillboardMenuItem, so
                // index 0 there is the first board the table knows. With ids 7 and 9 and no row
                // for 7, a tap on the type chooses 9.
                if (!RankTableManager.Instance.TryGetValue(id, out var board)) continue;
                sub.SetBillboardMenu(board, true);
                Owner.SetAbove(board.Id);
                Owner.SetBelow(board.Id);
                Prop_ListBillboardMenuItem.Add(sub);
            }
            menuList.RePostionForUnReUse();
        }

        public void UpdateSelectState(bool isSelect)
        {
            cmImg.GameObject.SetActive(isSelect);
            txt.Color = isSelect ? MenuSelectedColor : MenuUnselectedColor;
        }

        /// <summary>
        /// Runs for a tap and also when ChooseBillboard calls it directly, so opening the screen
        /// can play the sound and send a request too. The shield acts on the button and does not
        /// hold back a direct call.
        /// </summary>
        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Rank_BillBoard);
            ShieldSelectableTools.ShieldSelectable(btn, TypeShieldSeconds, ShieldSelectableType.ENABLE);
            if (Prop_RankingTableData != null)
            {
                Owner.SetAbove(Prop_RankingTableData.Id);
                Owner.SetBelow(Prop_RankingTableData.Id);
            }
            foreach (var item in Owner.m_ListBillboardItem) item.UpdateSelectState(false);
            UpdateSelectState(true);
            if (Prop_ListBillboardMenuItem.Count == 0 || dropView == null) return;
            if (!Prop_IsUnFold)
            {
                dropView.UnFold(this, menuList, 0);
                Prop_ListBillboardMenuItem[0].OnClick();
                // The flags are cleared on all types before this one is set, so at most one type
                // counts as unfolded. If A is open and B is tapped, A's flag drops, and the next
                // tap on A unfolds it again instead of folding it.
                foreach (var item in Owner.m_ListBillboardItem) item.Prop_IsUnFold = false;
                Prop_IsUnFold = true;
            }
            else
            {
                dropView.Fold(this);
                foreach (var item in Owner.m_ListBillboardItem) item.Prop_IsUnFold = false;
            }
        }
    }

    /// <summary>One board under its type; a tap asks the server for it and lays the columns out for it.</summary>
    public sealed class BillboardMenuItem : ZRUIListViewItem
    {
        internal DialogRank Owner = null!;
        private Button btn = null!;
        private Image cm = null!;
        private Text cmTxt = null!, bgTxt = null!;

        public uint m_RankId { get; private set; }
        public bool Selected => cm.GameObject.ActiveSelf;
        public string BoardName => bgTxt.Content;

        public override void Init()
        {
            base.Init();
            // The button may sit on the row itself or, failing that, on its BillboardMenuCm child.
            btn = GameObject.GetComponent<Button>() ?? Child<Button>("BillboardMenuCm");
            cm = Child<Image>("BillboardMenuCm");
            cmTxt = Child<Text>("BillboardMenuCm/BillboardMenuCmTxt");
            bgTxt = Child<Text>("BillboardMenuBgTxt");
            btn.OnClick.AddListener(OnClick);
        }

        public void SetBillboardMenu(RankTableData? rankingTableData, bool isSelect)
        {
            if (rankingTableData == null) return;
            m_RankId = rankingTableData.Id;
            cmTxt.Content = bgTxt.Content = rankingTableData.Name;
            UpdateSelectState(isSelect);
        }

        /// <summary>
        /// The two looks exclude each other: the marked one with its own text, or the plain text.
        /// Both texts get the same name in SetBillboardMenu, so switching needs no new content.
        /// </summary>
        public void UpdateSelectState(bool isSelect)
        {
            cm.GameObject.SetActive(isSelect);
            bgTxt.GameObject.SetActive(!isSelect);
        }

        /// <summary>
        /// Leaves the entries alone: they are replaced when the dialog receives UPDATERANKSUCCESS.
        /// Until then the title and own-row calls below already use the tapped board's id.
        /// </summary>
        public void OnClick()
        {
            ShieldSelectableTools.ShieldSelectable(btn, BoardShieldSeconds, ShieldSelectableType.ENABLE);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Rank_RankItem);
            ClientContext.Send(CmdMatchRankVersionRequestData.Instance.Writer(m_RankId));
            Owner.SetAbove(m_RankId);
            Owner.SetBelow(m_RankId);
            Owner.SelectBoard(this);
        }
    }
}
