/*
 * Shows either the prize pool or the draw records in one dialog with two list views.
 * UpdateRewardInfo and ShowRecords are the two ways in: each shows its own list view, hides the
 * other, sets the tabs' visibility and rebuilds its rows from nothing. Records are read from the
 * shared DialogActivityData, and nothing here listens for changes, so newer ones appear when a tab
 * is tapped or the view is opened again. ShowRecords also keeps the activity id, which the tab
 * buttons need for their own redraws.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The lucky bag's pool (every prize with its count) or its draw records, the district's or the player's own, as stored when
/// the view is drawn.
/// </summary>
public sealed partial class DialogActivityTimedFukubukuroReward : ZRUIDialogBase
{
    public const uint PoolTitleId = 11471, RecordTitleId = 11505;
    public const string TabPath = "Texture/Public/Common", TabAtlas = "Common", SelectedTab = "button_achievement_2", OtherTab = "button_achievement_3";

    public Text TitleTxt = null!;
    public Button ReturnBtn = null!, SeverBtn = null!, MyBtn = null!;
    public ZRUIListView rewardItemView = null!, recordItemView = null!;
    /// <summary>
    /// The templates found inside the two list views; each row is added from one of them.
    /// </summary>
    public GameObject item = null!, record = null!;
    /// <summary>
    /// The cells in pool order. The list is cleared and filled together with rewardItemView, and
    /// recordList goes with recordItemView in the same way; keep each pair in step.
    /// </summary>
    public readonly List<Item> itemList = new();
    public readonly List<Record> recordList = new();
    private DialogActivityData dialogActivityData = null!;

    /// <summary>
    /// Set by ShowRecords and reused by the tab handlers; 0 until records have been shown once.
    /// </summary>
    public uint ActivityId { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        TitleTxt = Ctrl<ZRUIText>("TitleTxt").text;
        ReturnBtn = Clicks("ReturnBtn", OnReturnClick);
        SeverBtn = Clicks("SeverBtn", OnSeverBtnClick);
        MyBtn = Clicks("MyBtn", OnMyBtnClick);
        rewardItemView = Ctrl<ZRUIListView>("RewardItemView");
        item = Child(rewardItemView, "Item").GameObject;
        recordItemView = Ctrl<ZRUIListView>("RecordItemView");
        record = Child(recordItemView, "Record").GameObject;
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
    }

    /// <summary>Every prize of the pool with its count; the record tabs hide.</summary>
    public void UpdateRewardInfo(IReadOnlyList<uint> ids, IReadOnlyList<int> counts)
    {
        TitleTxt.Content = LanguageTableManager.Instance.GetContent(PoolTitleId);
        // Both list views are switched each time, because the dialog is reused and may last have
        // shown the records.
        rewardItemView.GameObject.SetActive(true);
        recordItemView.GameObject.SetActive(false);
        SetTabsShown(false);
        rewardItemView.RemoveAll();
        itemList.Clear();
        for (int j = 0; j < ids.Count; j++)
        {
            var cell = rewardItemView.AddItemForUnReUse<Item>(item);
            // The two lists are matched by index. If the counts are shorter, the prize still
            // appears with 0: three ids and two counts give the third cell a 0.
            cell.UpdateInfo(ids[j], j < counts.Count ? counts[j] : 0);
            itemList.Add(cell);
        }
        // Positions the cells once, after the last has been added.
        rewardItemView.RePostionForUnReUse();
    }

    /// <summary>
    /// Sets the title for both record tabs: the player's own tab does not set it, as the tabs
    /// become visible through ShowRecords. The null name keeps the names stored in the records.
    /// </summary>
    public void UpdateServerRecordInfo(uint activityId)
    {
        TitleTxt.Content = LanguageTableManager.Instance.GetContent(RecordTitleId);
        ShowRecords(activityId, static d => d.ServerRecordList, null);
    }

    /// <summary>The player's own draws, each under the player's current name (on a copy: the stored record keeps no name).</summary>
    public void UpdateMyRecordInfo(uint activityId) => ShowRecords(activityId, static d => d.MyRecordList, UserInfo.Instance.strName);

    /// <summary>
    /// Common path of both record tabs. The selector picks the list from the activity's stored
    /// data; ownName is null when the entries carry their own names, otherwise it is put on every
    /// row.
    /// </summary>
    private void ShowRecords(uint activityId, Func<UpdateTimedFukubukuroRecordListData, List<TimedFukubukuroRecordData>> list, string? ownName)
    {
        // Stored before the rows are built, so the tabs have their activity even when it has no
        // records.
        ActivityId = activityId;
        rewardItemView.GameObject.SetActive(false);
        recordItemView.GameObject.SetActive(true);
        SetTabsShown(true);
        recordItemView.RemoveAll();
        recordList.Clear();
        // An activity without stored data leaves an empty list; the old rows are already gone by
        // then.
        if (dialogActivityData.TimedFukubukuro.TryGetValue(activityId, out var data))
            foreach (var entry in list(data))
            {
                var row = recordItemView.AddItemForUnReUse<Record>(record);
                // A new object carries the name, because writing it into entry would change the
                // record held in the shared data.
                row.UpdateInfo(ownName == null ? entry : new TimedFukubukuroRecordData { Name = ownName, ItemId = entry.ItemId, ItemNumber = entry.ItemNumber });
                recordList.Add(row);
            }
        recordItemView.RePostionForUnReUse();
    }

    private void SetTabsShown(bool shown)
    {
        SeverBtn.GameObject.SetActive(shown);
        MyBtn.GameObject.SetActive(shown);
    }

    /// <summary>The selected tab wears the selected sprite, the other the plain one.</summary>
    public void SelectTab(bool server)
    {
        string path = UtilityConfig.ResourcePrefix + TabPath;
        // With server true, SeverBtn gets "button_achievement_2" and MyBtn "button_achievement_3";
        // with false they swap. The list itself is not touched.
        ImageExtend.SetRes(SeverBtn.GameObject.GetComponent<Image>(), path, TabAtlas, server ? SelectedTab : OtherTab);
        ImageExtend.SetRes(MyBtn.GameObject.GetComponent<Image>(), path, TabAtlas, server ? OtherTab : SelectedTab);
    }

    /// <summary>
    /// Tapping the tab already selected is a way to refresh: the rows are rebuilt from what is
    /// stored now.
    /// </summary>
    public void OnSeverBtnClick()
    {
        SelectTab(server: true);
        UpdateServerRecordInfo(ActivityId);
    }

    public void OnMyBtnClick()
    {
        SelectTab(server: false);
        UpdateMyRecordInfo(ActivityId);
    }

    /// <summary>
    /// Hides the dialog without destroying it, so the panel's cached reference can show it again.
    /// </summary>
    public void OnReturnClick() => ShowDlg(false);

    /// <summary>
    /// The instance is unregistered before its object is destroyed, so the helper does not keep a
    /// dialog whose object is gone.
    /// </summary>
    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityTimedFukubukuroReward>();
        GameObject.Destroy(GameObject);
    }

    /// <summary>A prize of the pool: name, icon, frame, piece mark and count; a tap opens its tip.</summary>
    public sealed class Item : ZRUIListViewItem
    {
        /// <summary>
        /// This piece counts as owned without a look at the merge table or the player's servants.
        /// </summary>
        public const uint OwnedPieceItem = 101004;

        public Button ItemBtn = null!;
        public Image FrameImg = null!, SelecteImg = null!, IconImg = null!, NumberImg = null!, PieceImg = null!;
        public Text NameTxt = null!, NumberTxt = null!;
        /// <summary>
        /// Null when the id is not in the item table; a tap then plays its sound but opens no tip.
        /// </summary>
        public ItemTableData? TableData { get; private set; }

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            ItemBtn = Child<Button>("ItemBtn");
            FrameImg = Child<Image>("ItemBtn/FrameImg");
            SelecteImg = Child<Image>("ItemBtn/SelecteImg");
            NameTxt = Child<Text>("ItemBtn/FrameImg/NameTxt");
            IconImg = Child<Image>("ItemBtn/FrameImg/IconImg");
            NumberImg = Child<Image>("ItemBtn/FrameImg/NumberImg");
            NumberTxt = Child<Text>("ItemBtn/FrameImg/NumberImg/NumberTxt");
            PieceImg = Child<Image>("ItemBtn/FrameImg/PieceImg");
            SelecteImg.GameObject.SetActive(false);
            // Added once in Init, not in UpdateInfo. The handler reads TableData at the time of
            // the tap, so refilling the cell needs no new listener.
            ItemBtn.OnClick.AddListener(OnClick);
        }

        /// <summary>
        /// The item, its count and frame. A piece marks the shared item row with its use: breaking the servant it
        /// makes when the player owns that servant (or for item 101004), else putting the servant together.
        /// </summary>
        public void UpdateInfo(uint id, int number)
        {
            TableData = ItemTableManager.Instance.TryGetValue(id, out var row) ? row : null;
            ItemBtn.GameObject.SetActive(true);
            NameTxt.Content = TableData?.Name ?? "";
            NumberTxt.Content = number.ToString(CultureInfo.InvariantCulture);
            // An unknown id leaves an empty name and the count; the icon, frame and piece mark
            // keep their previous state.
            if (TableData == null) return;
            IconImg.GameObject.Name = TableData.Icon;
            CommonVariable.SetItemNumBg(NumberImg, NumberTxt, TableData, true);
            CommonVariable.SetItemIconBg(FrameImg, TableData, true, false, 1f);
            CommonVariable.SetItemIcon(IconImg, TableData, true, 1.8f, nameShown: true);
            CommonVariable.SetItemPieceFlag(PieceImg, TableData, true);
            // Other item types leave here, so their ChildUseType is not changed.
            if (TableData.Type != ItemType.PIECE) return;
            // Apart from the special id, two things must hold: the merge table maps the piece to a
            // servant, and the player has that servant. A piece without a mapping therefore counts
            // as not owned.
            bool owned = TableData.Id == OwnedPieceItem
                || (MergeCardTableManager.Instance.TryGetRoleId(TableData.Id, out uint servant) && ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetContainsServant(servant));
            // Worked out when the cell is filled. A servant gained while the dialog is open
            // changes the mark at the next UpdateInfo for that piece.
            TableData.ChildUseType = (uint)(owned ? ResearchType.ServantBreak : ResearchType.FragmentSynthesis);
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
            if (TableData != null) ItemTips.Show(TableData.Id, false);
        }

        public void OnSlecte(bool value) => SelecteImg.GameObject.SetActive(value);
    }

    /// <summary>One draw: who, "获得了", count + "个" + the item's name.</summary>
    public sealed class Record : ZRUIListViewItem
    {
        public Text NameTxt = null!, RewardTxt = null!, GetTxt = null!;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            NameTxt = Child<Text>("NameTxt");
            RewardTxt = Child<Text>("RewardTxt");
            GetTxt = Child<Text>("GetTxt");
        }

        public void UpdateInfo(TimedFukubukuroRecordData record)
        {
            // A record without a name shows an empty text.
            NameTxt.Content = record.Name ?? "";
            GetTxt.Content = "获得了";
            // A count of 2 gives "2个" followed by the item's name; an id missing from the item
            // table leaves "2个" alone.
            RewardTxt.Content = record.ItemNumber.ToString(CultureInfo.InvariantCulture) + "个" + (ItemTableManager.Instance.TryGetValue(record.ItemId, out var row) ? row.Name : "");
        }
    }
}
