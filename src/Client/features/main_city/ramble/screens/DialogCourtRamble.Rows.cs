/*
 * Fills the list cells of the stroll dialog: award record rows, the item cells nested inside them,
 * and the cells of the reward preview. Init of a cell looks up its controls by node path and has
 * to run before data is set, because the setters write straight into those controls. For a record,
 * ItemInfo writes the caption and progress, then hands the items to UpdateAwardItemList, which
 * builds one AwardItem per entry and fills it. The item cells keep the data they were given, so
 * that a later tap can open the tip for that item id.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogCourtRamble
{
    public const uint CellSound = 54003;

    /// <summary>One award record: its caption, "rank/total" and its own list of item cells.</summary>
    public sealed class ListViewAwardItemListRow : ZRUIListViewItem
    {
        public Text text_task = null!;
        public Text text_taskPlan = null!;
        public ZRUIListView m_ItemListView = null!;
        public GameObject m_ItemFrame = null!;
        /// <summary>
        /// Holds the cells in the order of the record's items; it is cleared and refilled together
        /// with the visible list, so the two stay in step.
        /// </summary>
        public readonly List<AwardItem> m_ListSweepAwardItem = new();
        public ScrollRectNestTools? m_ScrollRectNestTools;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            text_task = Child<Text>("taskrankBg/text_task");
            text_taskPlan = Child<Text>("taskrankBg/text_taskPlan");
            m_ItemListView = Child<ZRUIListView>("ItemListView");
            m_ItemListView.Init();
            // The template for item cells sits inside the nested list, so it is looked up through
            // that list and not from the row.
            m_ItemFrame = Child(m_ItemListView, "Viewport/ItemFrame").GameObject;
        }

        /// <summary>The screen's record list, whose drags the row's own list passes on.</summary>
        public ZRUIListView? OuterList
        {
            set
            {
                // Needs Init first: without the nested list there is nothing to attach to, and the
                // call is ignored, as it is for null.
                if (value == null || m_ItemListView == null) return;
                // The component is fetched or added once and then kept; setting another outer list
                // later just points the same component at it.
                m_ScrollRectNestTools ??= m_ItemListView.GameObject.GetOrAddComponent<ScrollRectNestTools>();
                m_ScrollRectNestTools.Init(value);
            }
        }

        /// <summary>
        /// Null data leaves the earlier texts and cells in place. With rankId 3 and taskSumNum 10
        /// the progress reads "3/10".
        /// </summary>
        public void ItemInfo(RambleAwardItemList? data)
        {
            if (data == null) return;
            text_task.Content = LanguageTableManager.Instance.GetContent(RecordCaptionId);
            text_taskPlan.Content = data.rankId.ToString(CultureInfo.InvariantCulture) + "/" + data.taskSumNum.ToString(CultureInfo.InvariantCulture);
            UpdateAwardItemList(data.itemList);
        }

        /// <summary>
        /// Rebuilds the nested list from scratch, so a row can be filled again with another record;
        /// an empty item list leaves it without cells.
        /// </summary>
        public void UpdateAwardItemList(List<RambleItem> itemList)
        {
            // Stops a scroll still in motion, which would otherwise go on moving the content after
            // the rebuild.
            m_ItemListView.scrollView?.StopMovement();
            m_ItemListView.AddItemForUnReUse<AwardItem>(m_ItemFrame);
            m_ItemListView.RemoveAll();
            m_ListSweepAwardItem.Clear();
            foreach (var item in itemList)
            {
                var cell = m_ItemListView.AddItemForUnReUse<AwardItem>(m_ItemFrame);
                cell.SetItemInfo(item);
                m_ListSweepAwardItem.Add(cell);
            }
            // Moves the content back to its origin, so a scroll offset from the earlier items
            // doesn't carry over; the layout then runs once, with the cells in place.
            m_ItemListView.GetContent().LocalPosition = Vector3.Zero;
            m_ItemListView.RePostionForUnReUse();
        }
    }

    /// <summary>One item of an award record; a tap opens its tip with where to get it.</summary>
    public sealed class AwardItem : ZRUIListViewItem
    {
        public Image m_IconBg = null!, m_Icon = null!, m_PieceFlag = null!, m_NumBg = null!;
        public Text m_TxtNum = null!;
        public Button m_Btn = null!;
        public RambleItem? m_awardItem;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            m_IconBg = Child<Image>("IconBg");
            m_Icon = Child<Image>("IconBg/Icon");
            m_PieceFlag = Child<Image>("IconBg/PieceFlag");
            m_NumBg = Child<Image>("IconBg/NumBg");
            m_TxtNum = Child<Text>("IconBg/NumBg/Num");
            m_Btn = Child<Button>("Btn");
            m_Btn.OnClick.AddListener(OnClickBtn);
        }

        public void SetItemInfo(RambleItem? data)
        {
            if (data == null) return;
            // Stored before the table lookup, so a tap still opens the tip for this id when the
            // lookup below fails.
            m_awardItem = data;
            GameDebugLog.Log("道具id:" + data.itemId.ToString(CultureInfo.InvariantCulture));
            // An id without a table row is logged, and the icon, frame and count keep what they
            // showed before.
            if (!ItemTableManager.Instance.TryGetValue(data.itemId, out var row))
            {
                GameDebugLog.LogError(Name + " Couldn't find this id " + data.itemId.ToString(CultureInfo.InvariantCulture) + " in item_data", true);
                return;
            }
            CommonVariable.SetItemIconBg(m_IconBg, row, false, false, 1f);
            CommonVariable.SetItemIcon(m_Icon, row, false, 1.8f);
            CommonVariable.SetItemPieceFlag(m_PieceFlag, row, true);
            m_TxtNum.Content = data.itemNum.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(m_NumBg, m_TxtNum, row, true);
        }

        public void OnClickBtn()
        {
            // A cell that never received data ignores the tap, with neither tip nor sound.
            if (m_awardItem == null) return;
            ItemTips.Show(m_awardItem.itemId, true);
            PWAudioPlayer.Instance.PlayUIAudio((int)CellSound);
        }
    }

    /// <summary>One item of the task reward preview: its name, frame, icon and count; a tap opens its tip.</summary>
    public sealed class PreviewAwardItem : ZRUIListViewItem
    {
        public Button m_Btn = null!;
        public Image m_IconBg = null!, m_Icon = null!, m_NumBg = null!;
        public Text m_TxtNum = null!, m_Name = null!;
        public RambleItem? m_awardItem;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            m_Name = Child<Text>("NameTxt");
            m_Btn = Child<Button>("ItemBtn");
            m_Btn.OnClick.AddListener(OnClickBtn);
            m_IconBg = Child<Image>("FrameImg");
            m_Icon = Child<Image>("FrameImg/IconImg");
            m_NumBg = Child<Image>("FrameImg/NumberImg");
            m_TxtNum = Child<Text>("FrameImg/NumberImg/NumberTxt");
        }

        public void SetItemInfo(RambleItem? data)
        {
            if (data == null) return;
            m_awardItem = data;
            // Unlike AwardItem, a missing table row ends the call without a log entry; the data is
            // already stored, so the tap still works.
            if (!ItemTableManager.Instance.TryGetValue(data.itemId, out var row)) return;
            m_Name.Content = row.Name;
            CommonVariable.SetItemIconBg(m_IconBg, row, true, false, 1f);
            CommonVariable.SetItemIcon(m_Icon, row, true, 1.8f, nameShown: true);
            m_TxtNum.Content = data.itemNum.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(m_NumBg, m_TxtNum, row, true);
        }

        public void OnClickBtn()
        {
            if (m_awardItem == null) return;
            // Passes false where AwardItem passes true, the one difference between the two tap
            // handlers.
            ItemTips.Show(m_awardItem.itemId, false);
            PWAudioPlayer.Instance.PlayUIAudio((int)CellSound);
        }
    }
}
