/*
 * Builds the foldable menu that picks which achievements the dialog's panel lists. Each large-type
 * row creates its own small-type rows in SetItemData and moves them through the drop view that all
 * large-type rows share. A tap on a large type toggles it, and unfolding clicks its first small
 * type; a small-type click marks itself among its siblings and hands both types to the dialog,
 * which refills the panel. The fold flags are cleared across all rows through the dialog, so a row
 * sets its own flag only after that call. The leader-shape row stands apart and only plays a
 * sound.
 */
namespace Client;

public sealed partial class DialogAchievement
{
    /// <summary>A large type of the billboard; a tap folds out its small types (choosing the first) or folds them in.</summary>
    public sealed class AchievementBillboardItem : ZRUIListViewItem
    {
        /// <summary>
        /// Must be set before SetItemData, which reaches the menu template and the menu rows' owner
        /// through it.
        /// </summary>
        internal DialogAchievement m_DialogAchievement = null!;

        /// <summary>The menu rows' template.</summary>
        private GameObject m_ObjMenuItem => m_DialogAchievement.m_BillboardMenuItem;
        private ZRUIListView m_ListViewMenu = null!;
        private readonly List<AchievementBillboardMenuItem> m_ListMenuItem = new();
        private Button m_BtnItem = null!;
        private Text m_TxtItem = null!;
        private AchievementLargeType m_AchievementLargeType;
        private ZRUIDropView? m_DropView;
        private bool m_IsUnFold;
        private List<AchievementSmallType> m_ListAchievementSmallType = new();

        public AchievementLargeType LargeType => m_AchievementLargeType;
        public bool IsUnFold => m_IsUnFold;
        public IReadOnlyList<AchievementBillboardMenuItem> Menu => m_ListMenuItem;
        public string Label => m_TxtItem.Content;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            m_ListViewMenu = Child<ZRUIListView>("MenuList");
            m_ListViewMenu.Init();
            m_BtnItem = Child<Button>("ItemBtn");
            m_TxtItem = Child<Text>("ItemBtn/ItemTxt");
            CommonVariable.Presses(m_BtnItem, OnClick, UISoundEnum.Ach_BillboardItem, 0.5f);
        }

        /// <summary>
        /// Binds the row in its folded state. The small types are fetched and their rows built
        /// before SetUnit, so the drop view is handed a menu list that is already filled and sized.
        /// </summary>
        public void SetItemData(AchievementLargeType large, ZRUIDropView dropView)
        {
            m_AchievementLargeType = large;
            m_DropView = dropView;
            m_TxtItem.Content = DialogAchievementData.GetAchievementLargeTypeStringValue(large);
            m_ListAchievementSmallType = AchievementTableManager.Instance.GetSmallTypeListByLargeType(large);
            UpdateMenuList();
            m_IsUnFold = false;
            m_ListViewMenu.GameObject.SetActive(false);
            dropView.SetUnit(this, m_ListViewMenu, null);
            // The list is as tall as all its rows, so it has nothing to scroll by itself.
            if (m_ListViewMenu.scrollView != null) m_ListViewMenu.scrollView.Enabled = false;
            SetFlodTxt();
        }

        public void UpdateMenuList()
        {
            m_ListViewMenu.RemoveAll();
            m_ListMenuItem.Clear();
            for (int i = 0; i < m_ListAchievementSmallType.Count; i++)
            {
                var row = m_ListViewMenu.AddItemForUnReUse<AchievementBillboardMenuItem>(m_ObjMenuItem);
                row.Owner = m_DialogAchievement;
                // Only the first small type of GROWUP starts out marked. This sets the mark alone;
                // no click is raised and the dialog's choice does not change.
                row.SetItemData(this, m_AchievementLargeType, m_ListAchievementSmallType[i], i == 0 && m_AchievementLargeType == AchievementLargeType.GROWUP);
                m_ListMenuItem.Add(row);
            }
            m_ListViewMenu.RePostionForUnReUse();
            // the fold-out takes the height of every small type
            var size = m_ListViewMenu.Transform.SizeDelta;
            // Height is rows times cell plus spacing, the width being kept: 3 rows of 40 with
            // spacing 5 give 135. An empty menu still takes the height of one row.
            m_ListViewMenu.Transform.SizeDelta = new System.Numerics.Vector2(size.X, Math.Max(1, m_ListMenuItem.Count) * (m_ListViewMenu.cellSize.Y + m_ListViewMenu.spacingSize.Y));
        }

        /// <summary>
        /// Reopens the row at a given choice; rows of another large type ignore the call. Clearing
        /// the flag first makes OnClick take the unfolding branch even if the row was open.
        /// Unfolding clicks the first small type, so SelectMenu has to come afterwards to put the
        /// wanted one back; if no row has that small type, the first stays chosen.
        /// </summary>
        public void UpdateBillboardState(AchievementLargeType large, AchievementSmallType small)
        {
            if (large != m_AchievementLargeType) return;
            m_IsUnFold = false;
            OnClick();
            SelectMenu(small);
        }

        public void OnClick()
        {
            ShieldSelectableTools.ShieldSelectable(m_BtnItem, 0.1f, ShieldSelectableType.ENABLE);
            if (m_IsUnFold) Fold();
            else UnFold();
        }

        /// <summary>
        /// The flag is cleared by SetAchievementBillboardState, which covers this row too, so the
        /// label must be painted after it.
        /// </summary>
        public void Fold()
        {
            m_DropView?.Fold(this);
            m_DialogAchievement.SetAchievementBillboardState();
            SetFlodTxt();
        }

        /// <summary>Folds out and chooses the first small type; a type without small types chooses nothing.</summary>
        public void UnFold()
        {
            m_DropView?.UnFold(this, m_ListViewMenu, 0);
            if (m_ListMenuItem.Count > 0) m_ListMenuItem[0].OnClick();
            // Clears the flag of every large-type row, this one included. Setting the own flag
            // before this call would lose it, and the next tap would unfold again instead of
            // folding.
            m_DialogAchievement.SetAchievementBillboardState();
            m_IsUnFold = true;
            SetFlodTxt();
        }

        public void SelectMenu(AchievementSmallType small)
        {
            // Walks a copy, because a click runs dialog code and a rebuild of the menu during the
            // loop would otherwise break the enumeration.
            foreach (var row in m_ListMenuItem.ToList())
                if (row.AchievementSmallType == small) row.OnClick();
        }

        public void UpdateMenuSelectState(AchievementSmallType small)
        {
            foreach (var row in m_ListMenuItem) row.UpdateSelectState(row.AchievementSmallType == small);
        }

        /// <summary>
        /// Colours the label by the current flag, so call it after the flag has changed.
        /// </summary>
        public void SetFlodTxt()
        {
            if (m_IsUnFold) CommonVariable.SetGraphicRgb(m_TxtItem, 241, 109, 63, 255);
            else CommonVariable.SetGraphicRgb(m_TxtItem, 189, 89, 0, 255);
        }

        /// <summary>
        /// Stores the flag only: the drop view does not move and the label is not repainted.
        /// </summary>
        public void SetFoldState(bool isUnfold) => m_IsUnFold = isUnfold;
    }

    /// <summary>A small type under its large type; a tap chooses it and shows its achievements.</summary>
    public sealed class AchievementBillboardMenuItem : ZRUIListViewItem
    {
        internal DialogAchievement Owner = null!;
        private Image m_ImgMenuBg = null!, m_ImgMenuCm = null!;
        private Text m_TxtMenu = null!;
        private Button m_BtnMenu = null!;
        private AchievementBillboardItem? m_AchievementBillboardItem;
        private AchievementLargeType m_AchievementLargeType;
        private bool m_IsSelect;

        public AchievementSmallType AchievementSmallType { get; private set; }
        public bool Selected => m_IsSelect;
        public string Label => m_TxtMenu.Content;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            m_BtnMenu = Child<Button>("MenuBtn");
            m_ImgMenuBg = Child<Image>("MenuBtn/MenuBgImg");
            m_ImgMenuCm = Child<Image>("MenuBtn/MenuCmImg");
            m_TxtMenu = Child<Text>("MenuBtn/MenuTxt");
            CommonVariable.Presses(m_BtnMenu, OnClick, UISoundEnum.Ach_BillboradMenu);
        }

        public void SetItemData(AchievementBillboardItem billboardItem, AchievementLargeType large, AchievementSmallType small, bool isSelect)
        {
            m_AchievementBillboardItem = billboardItem;
            m_AchievementLargeType = large;
            AchievementSmallType = small;
            UpdateSelectState(isSelect);
            m_TxtMenu.Content = DialogAchievementData.GetAchievementSmallTypeStringValue(small);
        }

        /// <summary>
        /// Marks the row through its parent, which also unmarks the siblings, and then lets the
        /// dialog store both types and refill the panel. UnFold and SelectMenu call this directly,
        /// so a choice made by code takes the same path as a tap.
        /// </summary>
        public void OnClick()
        {
            ShieldSelectableTools.ShieldSelectable(m_BtnMenu, 0.1f, ShieldSelectableType.ENABLE);
            m_AchievementBillboardItem?.UpdateMenuSelectState(AchievementSmallType);
            Owner.OnAchievementBillboardMenuClick(m_AchievementLargeType, AchievementSmallType);
        }

        public void UpdateSelectState(bool isSelect)
        {
            m_IsSelect = isSelect;
            m_ImgMenuCm.GameObject.SetActive(isSelect);
        }
    }

    /// <summary>The leader-shape billboard's one row: a tap plays its sound.</summary>
    public sealed class LeaderShapeBillboardItem : ZRUIListViewItem
    {
        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            Child<Image>("BgImg");
            Child<Image>("CmImg");
            Child<Text>("Txt");
            Child<Button>("Btn").OnClick.AddListener(OnClick);
        }

        public void OnClick() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ach_LeaderShape);

        /// <summary>
        /// Has nothing to bind; the row shows what its template holds.
        /// </summary>
        public void SetItemData()
        {
        }
    }
}
