/*
 * Fills the two lists of the battle result screen: the rewards won and the shortcuts to features
 * that make the player stronger. InitLists must run first, since it fetches the lists, their grids
 * and the row templates. UpdataView then builds one GoodsItem per known reward and keeps the rows
 * in itemList, which the win sequence reads to animate them. UpdateStrongView picks a table row by
 * player level and builds one StrongItem per feature in it. Both methods set the grid's left
 * padding by entry count and then fit the content width to it.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogBattleOver
{
    public const uint MoneyItemId = 500001, IconItemId = 500010;
    public const int StrongTopPadding = 231;

    private ZRUIListView listViewItem = null!;
    private readonly List<GoodsItem> itemList = new();
    private GridLayoutGroup m_ItemGridLayoutGroup = null!;
    private GameObject WuPinObj = null!;
    private ZRUIListView listViewStrong = null!;
    private GridLayoutGroup m_StrongGridLayoutGroup = null!;
    private GameObject StrongObj = null!;
    private Text moneyText = null!, iconText = null!;
    /// <summary>
    /// The content size measured at the end of UpdateStrongView, kept for
    /// ResetStrongContentSizeDelta; zero until then.
    /// </summary>
    private Vector2 m_SizeDelta;

    /// <summary>The reward rows of the shown result.</summary>
    public IReadOnlyList<GoodsItem> Rewards => itemList;

    /// <summary>Left padding of the reward grid by the number of reward entries.</summary>
    public static int RewardPadding(int entries) => entries switch
    {
        1 => 900, 2 => 800, 3 => 690, 4 => 590, 5 => 480, 6 => 385, 7 => 275, 8 => 160, 9 => 65, _ => 20,
    };

    /// <summary>Left padding of the shortcut grid by the number of shortcuts.</summary>
    public static int StrongPadding(int entries) => entries switch
    {
        1 => 890, 2 => 750, 3 => 620, 4 => 485, 5 => 370, 6 => 220, 7 => 90, _ => 10,
    };

    /// <summary>The shortcut row that applies at <paramref name="level"/>: the last one, in table order, whose level is reached.</summary>
    public static WarLostTableData? StrongRow(IEnumerable<WarLostTableData> rows, uint level)
    {
        // The search goes on after a match, so table order decides. With rows for levels 1, 10 and
        // 20 in that order, level 15 gets the row for 10. The result is null when no row's level
        // is reached.
        WarLostTableData? found = null;
        foreach (var row in rows)
            if (row.Level <= level) found = row;
        return found;
    }

    private void InitLists()
    {
        listViewItem = Ctrl<ZRUIListView>("WuPinView");
        // The row template: UpdataView passes it to the list for each reward it adds.
        WuPinObj = Child(listViewItem.scrollView, "WuPinItem").GameObject;
        m_ItemGridLayoutGroup = listViewItem.GetContent().GameObject.GetOrAddComponent<GridLayoutGroup>();
        m_ItemGridLayoutGroup.Enabled = true;
        listViewStrong = Ctrl<ZRUIListView>("StrongView");
        StrongObj = Child(listViewStrong.scrollView, "StrongItem").GameObject;
        m_StrongGridLayoutGroup = listViewStrong.GetContent().GameObject.GetOrAddComponent<GridLayoutGroup>();
        moneyText = Ctrl<ZRUIText>("moneytext").text;
        iconText = Ctrl<ZRUIText>("Icontext").text;
    }

    /// <summary>One row per reward the item table knows, and the two currency totals.</summary>
    public void UpdataView(CmdBattleOverMessageData message)
    {
        // Cleared together with the list view, so Rewards does not keep rows of an earlier result.
        itemList.Clear();
        listViewItem.RemoveAll();
        // Counts all entries of the message, including currencies and ids the item table lacks.
        int n = message.dicItem.Count;
        foreach (var (id, count) in message.dicItem)
        {
            // A count of 250 reads ": +250".
            string total = ": +" + count.ToString(CultureInfo.InvariantCulture);
            if (id == MoneyItemId) moneyText.Content = total;
            else if (id == IconItemId) iconText.Content = total;
            // The currency texts above are set before this check, so a currency missing from the
            // item table still shows its total and only goes without a row.
            if (!ItemTableManager.Instance.TryGetValue(id, out var item)) continue;
            var row = listViewItem.AddItemForUnReUse<GoodsItem>(WuPinObj);
            row.InitData(item, count);
            // One or two rewards are pushed further right, by 630 or 300, on top of the grid's
            // padding.
            if (n is 1 or 2) row.RectTrans.LocalPosition += new Vector3(n == 1 ? 630 : 300, 0, 0);
            itemList.Add(row);
        }
        // Must precede FitContentWidth, which adds the padding to the width. Three entries, for
        // example, give 690.
        m_ItemGridLayoutGroup.PaddingLeft = RewardPadding(n);
        FitContentWidth(listViewItem, m_ItemGridLayoutGroup);
    }

    /// <summary>The become-stronger shortcuts of the player's level.</summary>
    public void UpdateStrongView()
    {
        // Emptied before the lookup, so a level without a table row shows no shortcuts instead of
        // old ones.
        listViewStrong.RemoveAll();
        var row = StrongRow(WarLostTableManager.Instance.ObjectsSet.Values, UserInfo.Instance.dwUserLevel);
        if (row == null) return;
        // The dictionary's key is the function id and its value the target type, while InitData
        // takes them the other way round. Both are uint, so the compiler would not notice a swap.
        foreach (var (function, bigType) in row.DicType)
            listViewStrong.AddItemForUnReUse<StrongItem>(StrongObj).InitData(bigType, function);
        listViewStrong.RePostionForUnReUse();
        m_StrongGridLayoutGroup.PaddingTop = StrongTopPadding;
        m_StrongGridLayoutGroup.PaddingLeft = StrongPadding(row.DicType.Count);
        FitContentWidth(listViewStrong, m_StrongGridLayoutGroup);
        m_StrongGridLayoutGroup.Enabled = true;
        var content = listViewStrong.GetContent();
        // The layout is rebuilt at once because the next lines read the size; without it the size
        // could still be the one from before the new rows and padding.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        m_SizeDelta = content.SizeDelta;
    }

    /// <summary>
    /// Gives the content back its measured size, so it is of use only after UpdateStrongView has
    /// built rows.
    /// </summary>
    public void ResetStrongContentSizeDelta() => listViewStrong.SetContentSize(m_SizeDelta);

    /// <summary>
    /// Works out the width from the number of items, the cell size, the spacing and the side
    /// paddings, and keeps the height. Rows and padding must be in place before the call.
    /// </summary>
    private static void FitContentWidth(ZRUIListView list, GridLayoutGroup grid)
    {
        int rows = list.GetNowItemNum();
        var size = list.GetContentSize();
        float width = grid.CellSize.X * rows + (grid.Spacing.X * rows - 1) + grid.PaddingLeft + grid.PaddingRight;
        list.SetContentSize(new Vector2(width, size.Y));
    }

    /// <summary>One reward: its frame, icon, shard mark, count and name; a tap shows its tip.</summary>
    public sealed class GoodsItem : ZRUIListViewItem
    {
        private Image m_ImgIconBg = null!, m_ImgIcon = null!, m_ImgPieceFlag = null!, m_ImgNumBg = null!;
        private Button button = null!;
        private Text ItemName = null!, m_TxtNum = null!;
        /// <summary>
        /// Null until InitData has run; OnClick ignores taps until then.
        /// </summary>
        private ItemTableData? itemTableData;

        public ItemTableData? Item => itemTableData;
        public string CountText => m_TxtNum.Content;

        public override void Init()
        {
            base.Init();
            m_ImgIconBg = Child<Image>("IconBg");
            m_ImgIcon = Child<Image>("IconBg/Icon");
            m_ImgPieceFlag = Child<Image>("IconBg/PieceFlag");
            m_ImgNumBg = Child<Image>("IconBg/NumBg");
            m_TxtNum = Child<Text>("IconBg/NumBg/Num");
            ItemName = Child<Text>("Name");
            // The tap area is the icon itself, which is given a button here if it has none.
            button = m_ImgIcon.GameObject.GetOrAddComponent<Button>();
            button.OnClick.AddListener(OnClick);
        }

        public void InitData(ItemTableData item, int count)
        {
            itemTableData = item;
            CommonVariable.SetItemIconBg(m_ImgIconBg, item, true, false, 1f);
            CommonVariable.SetItemIcon(m_ImgIcon, item, true, 1.8f, nameShown: true);
            CommonVariable.SetItemPieceFlag(m_ImgPieceFlag, item, true);
            m_TxtNum.Content = count.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(m_ImgNumBg, m_TxtNum, item, true);
            ItemName.Content = item.Name;
        }

        public void OnClick()
        {
            if (itemTableData == null) return;
            ItemTips.Show(itemTableData.Id, false, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bat_GoodsItem);
        }

        /// <summary>
        /// Turns the frame from whatever rotation it has to none; the win sequence calls this on
        /// each reward row.
        /// </summary>
        public void PlayAnimation() => m_ImgIconBg.Transform.TweenLocalRotate(Vector3.Zero, 0.36f).SetEase(Ease.Linear);
    }

    /// <summary>One become-stronger shortcut: a feature's icon and name; a tap ends the battle and leads there.</summary>
    public sealed class StrongItem : ZRUIListViewItem
    {
        private Button Btn = null!;
        private Image Bg = null!, Icon = null!;
        private Text TxtName = null!;

        public Button Prop_Btn => Btn;
        public TaskTargrType Prop_TaskTargrType { get; private set; }
        /// <summary>
        /// Set only when the target type is RESEARCH; for other types the id goes to
        /// Prop_ExecutedId and this keeps its previous value.
        /// </summary>
        public ResearchType Prop_ResearchType { get; private set; }
        public uint Prop_ExecutedId { get; private set; }

        public override void Init()
        {
            base.Init();
            Btn = Child<Button>("Btn");
            Bg = Child<Image>("Btn/Bg");
            Icon = Child<Image>("Btn/Icon");
            TxtName = Child<Text>("Btn/Name");
            Btn.OnClick.AddListener(OnClick);
        }

        public void InitData(uint bigType, uint type)
        {
            // An unknown function leaves the icon and name as they were, but the target below is
            // still set, so the tap still navigates.
            if (OpenFunctionTableManager.Instance.TryGetValue(type, out var function))
            {
                ImageExtend.SetRes(Icon, UtilityConfig.MainSpritePath, "Main", function.SystemIconName);
                Icon.SetNativeSize();
                TxtName.Content = function.Name;
            }
            Prop_TaskTargrType = (TaskTargrType)bigType;
            if (Prop_TaskTargrType == TaskTargrType.RESEARCH) Prop_ResearchType = (ResearchType)type;
            else Prop_ExecutedId = type;
        }

        public void OnClick()
        {
            CommonVariable.Press(Btn, () =>
            {
                // The destination is written to shared state before OnReTurnClick is called, so it
                // is in place by the time the screen is left.
                CommonVariable.S_TurnMainType = TurnMainType.WannaBeStrong;
                var nav = ZRNavigationSystem.Instance;
                nav.UpdateTargrType(Prop_TaskTargrType);
                // Uses the same split as InitData: the research type for RESEARCH, the executed id
                // otherwise.
                if (Prop_TaskTargrType == TaskTargrType.RESEARCH) nav.UpdateResearchType(Prop_ResearchType);
                else nav.UpdateExecuteId(Prop_ExecutedId);
                ZRUIHelper.Instance.GetInstance<DialogBattleOver>().OnReTurnClick();
            }, UISoundEnum.Bat_GoodsItem, 0.5f);
        }
    }
}
