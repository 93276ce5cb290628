/*
 * Builds the two kinds of row the preview dialog shows: a quality block holding its own inner
 * list, and a servant cell used both inside blocks and in the one-job list. The dialog adds a row,
 * sets Owner and then calls RefreshItem, and a block does the same for each of its cells. Owner
 * lends the block the cell template and lets a tapped cell clear the dialog's side animations
 * before the details open.
 */
namespace Client;

public sealed partial class DialogRecruitPreview
{
    public const uint QualityTwoText = 11027, QualityThreeText = 11028, QualityFourText = 11029, QualityFiveText = 11880;

    /// <summary>The caption of a quality block; other qualities have none.</summary>
    public static string QualityCaption(uint quality) => quality switch
    {
        2 => LanguageTableManager.Instance.GetContent(QualityTwoText),
        3 => LanguageTableManager.Instance.GetContent(QualityThreeText),
        4 => LanguageTableManager.Instance.GetContent(QualityFourText),
        5 => LanguageTableManager.Instance.GetContent(QualityFiveText),
        _ => string.Empty,
    };

    /// <summary>A quality block: its caption and the pool's servants of that quality, in table order.</summary>
    public sealed class AllPreviewItem : ZRUIListViewItem
    {
        internal DialogRecruitPreview Owner = null!;
        private Text m_TxtQuality = null!;
        private GameObject m_ObjServantItem = null!;
        private DrawCardType m_DrawCardType;
        private uint m_Quality;

        public ZRUIListView Pub_ListViewServant { get; private set; } = null!;
        public List<ServantItem> Pub_ListServantItem { get; } = new();
        public uint Quality => m_Quality;
        public string Caption => m_TxtQuality.Content;

        public override void Init()
        {
            base.Init();
            m_TxtQuality = Child<Text>("ServantQuality/QualityTxt");
            Pub_ListViewServant = Child<ZRUIListView>("ServantList");
            // Cells are added through the UnReUse calls below, one object per servant, so reuse is
            // switched off before the list is initialised.
            Pub_ListViewServant.isReUse = false;
            Pub_ListViewServant.Init();
        }

        /// <summary>
        /// Owner must be set before this call, because the cell template is taken from it. Kind and
        /// quality are stored first since UpdateServantList filters by the fields, not by
        /// arguments.
        /// </summary>
        public void RefreshItem(DrawCardType drawCardType, uint quality)
        {
            m_ObjServantItem = Owner.m_ObjServantItem;
            m_DrawCardType = drawCardType;
            m_Quality = quality;
            m_TxtQuality.Content = QualityCaption(quality);
            UpdateServantList();
        }

        /// <summary>
        /// Rebuilds from nothing, so a repeated call does not pile up cells. Pub_ListServantItem is
        /// kept in step with the visible list because the dialog derives the block's height from
        /// its count.
        /// </summary>
        public void UpdateServantList()
        {
            Pub_ListViewServant.RemoveAll();
            Pub_ListServantItem.Clear();
            foreach (var (_, row) in DrawCardTableManager.Instance)
            {
                // The same conditions as IsContainCardByQuality, so a block the dialog creates
                // after that check has at least one cell. Rows whose role is missing are skipped,
                // and a card listed in two rows gets two cells.
                if (row.type != m_DrawCardType || row.DrawCardIdType != DrawCardIdType.CARD
                    || !RoleTableManager.Instance.TryGetValue(row.cardsId, out var role) || role.Quality != m_Quality) continue;
                var item = Pub_ListViewServant.AddItemForUnReUse<ServantItem>(m_ObjServantItem);
                item.Owner = Owner;
                item.RefreshItem(role);
                Pub_ListServantItem.Add(item);
            }
            Pub_ListViewServant.RePostionForUnReUse();
        }
    }

    /// <summary>A servant of the pool: frame, icon and name; a tap opens its details.</summary>
    public sealed class ServantItem : ZRUIListViewItem
    {
        public const float OpenShieldSeconds = 0.5f, IconScale = 1.8f;

        internal DialogRecruitPreview Owner = null!;
        private Button m_Btn = null!;
        private Image m_ImgIconBg = null!, m_ImgIcon = null!;
        private Text m_TxtName = null!;
        private RoleTableData? m_RoleTableData;

        public RoleTableData? Role => m_RoleTableData;
        public Button Button => m_Btn;
        public string ShownName => m_TxtName.Content;

        public override void Init()
        {
            base.Init();
            m_Btn = GameObject.GetOrAddComponent<Button>();
            m_ImgIconBg = Child<Image>("IconBg");
            m_ImgIcon = Child<Image>("IconBg/Icon");
            m_TxtName = Child<Text>("Name");
            m_Btn.OnClick.AddListener(OnClick);
        }

        public void RefreshItem(RoleTableData? roleTableData)
        {
            // A null role leaves the cell as it was, including the role a tap would open.
            if (roleTableData == null) return;
            m_RoleTableData = roleTableData;
            CommonVariable.SetCardIconBg(m_ImgIconBg, roleTableData.Quality, true, false);
            CommonVariable.SetServantIcon(m_ImgIcon, roleTableData.Icon, true, IconScale);
            m_TxtName.Content = roleTableData.Name;
        }

        public void OnClick()
        {
            ShieldSelectableTools.ShieldSelectable(m_Btn, OpenShieldSeconds, ShieldSelectableType.ENABLE);
            if (m_RoleTableData == null) return;
            // The details need a combat servant built from the role id; when none can be had, the
            // side animations stay and only an error is logged.
            if (ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(m_RoleTableData.Id, out var servant, false))
            {
                Owner.ClearUiSkeletonAnim();
                ServantScreens.ShowServantInfo(servant);
            }
            else GameDebugLog.LogError(GameObject.Name + " Couldn't find this id " + m_RoleTableData.Id + " in CombatServant");
        }
    }
}
