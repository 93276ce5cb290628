/*
 * Builds the sweep result rows and plays them in one at a time. UpdateSweepList creates a row for
 * each reward group, lets the list lay them out, remembers each resting place in Home, shifts the
 * rows to the right and starts MoveSweepItemIn. That method hands itself to the row's tween as the
 * arrival callback, so the chain runs until m_SweepCount reaches the end of m_ListSweepItem. Only
 * then are the sweep flags cleared and the buttons answer again. SweepItem and SweepAwardItem fill
 * one row and one reward cell.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

// The sweep results: one row per run that flies in from the right, each with its reward cells.
public sealed partial class DialogSweep
{
    /// <summary>Rebuilds the rows from the model's last sweep, then flies them in from the first.</summary>
    private void UpdateSweepList()
    {
        // The view and m_ListSweepItem are emptied together, because the fly-in indexes the list
        // and expects its rows to be the ones in the view.
        m_ListViewSweep.RemoveAll();
        m_ListSweepItem.Clear();
        m_SweepCount = 0;
        int run = 1;
        foreach (var group in m_DialogChapterData.RapidStrikeRewardList)
        {
            var row = m_ListViewSweep.AddItemForUnReUse<SweepItem>(m_ObjSweepItem);
            row.SetItem(run++, group.RapidStrikeRewardStatsList);
            m_ListSweepItem.Add(row);
        }
        var content = m_ListViewSweep.GetContent();
        m_ListViewSweep.RePostionForUnReUse();
        // The height is one RowStep per row, so it includes the spacing after the last row: 10
        // rows at a step of 130 give 1300. The width is kept.
        content.SizeDelta = new Vector2(content.SizeDelta.X, m_ListSweepItem.Count * RowStep);
        content.AnchoredPosition = Vector2.Zero;
        foreach (var row in m_ListSweepItem)
        {
            // Home has to be read after the list has placed the rows and before the shift;
            // otherwise the row would come to rest in the wrong place.
            var p = row.RectTrans.AnchoredPosition;
            row.Home = p;
            row.RectTrans.AnchoredPosition = new Vector2(p.X + FlyInX, p.Y);
        }
        // With no rows this first call goes straight to the end branch, so an empty result also
        // releases the buttons.
        MoveSweepItemIn();
    }

    /// <summary>
    /// Distance from the top of one row to the top of the next, taken from the template: height 120
    /// and spacing 10 give 130.
    /// </summary>
    private float RowStep => m_ObjSweepItem.Transform.SizeDelta.Y + m_ListViewSweep.spacingSize.Y;

    /// <summary>Flies the next row in; its arrival flies the one after, and the list scrolls up as rows pass its bottom.</summary>
    private void MoveSweepItemIn()
    {
        // Reached after the last arrival, and also by an arrival that comes after ClearResults has
        // emptied the list.
        if (m_SweepCount >= m_ListSweepItem.Count)
        {
            ClearFlags();
            m_SweepCount = 0;
            return;
        }
        int k = m_SweepCount;
        var row = m_ListSweepItem[k];
        var at = row.RectTrans.AnchoredPosition;
        ZRTweenAction.Instance.DOAnchoredMove(row.RectTrans, new Vector3(at, 0f), new Vector3(row.Home, 0f), ItemSpeed, Ease.Linear, EaseCurves.DefaultOvershoot, MoveSweepItemIn).RecycleWhenDone();
        var content = m_ListViewSweep.GetContent();
        // Without a scroll view the list's own height counts as the visible height.
        float viewport = m_ListViewSweep.scrollView?.ViewRect.Height ?? m_ListViewSweep.rectTransform.Height;
        // Row k ends at (k + 1) * RowStep. With a step of 130 and a viewport of 400, rows 0 to 2
        // fit (390) and row 3 (520) is the first to scroll.
        if ((k + 1) * RowStep > viewport)
        {
            var from = content.AnchoredPosition;
            // Each scroll moves up one step, but the last row goes to the exact end of the
            // content. With 10 rows, rows 3 to 8 bring y to 780, then the last one sets 1300 - 400
            // = 900 and not 910.
            float y = k == m_ListSweepItem.Count - 1 ? content.SizeDelta.Y - viewport : from.Y + RowStep;
            ZRTweenAction.Instance.DOAnchoredMove(content, new Vector3(from, 0f), new Vector3(from.X, y, 0f), UpSpeed).RecycleWhenDone();
        }
        // The arrival callback reads this index, so it must point at the next row before the tween
        // ends.
        m_SweepCount++;
    }

    /// <summary>One run of a sweep: its number and its reward cells.</summary>
    public sealed class SweepItem : ZRUIListViewItem
    {
        public Text m_TxtSweepLevelTimes = null!;
        public ZRUIListView m_ListViewSweepAward = null!;
        public GameObject m_ObjSweepAwardItem = null!;
        public readonly List<SweepAwardItem> m_ListSweepAwardItem = new();

        /// <summary>Where the row rests once it has flown in.</summary>
        public Vector2 Home;

        public override void Init()
        {
            base.Init();
            m_TxtSweepLevelTimes = Child<Text>("SweepLevelTimesBg/SweepLevelTimesTxt");
            m_ListViewSweepAward = Child<ZRUIListView>("SweepAwardList");
            m_ListViewSweepAward.Init();
            m_ObjSweepAwardItem = Child(m_ListViewSweepAward, "SweepAwardItem").GameObject;
            m_ObjSweepAwardItem.SetActive(false);
        }

        /// <summary>
        /// A null list leaves the row as it was, run number included; the caller still adds the row
        /// and flies it in.
        /// </summary>
        public void SetItem(int times, List<RapidStrikeRewardStats>? list)
        {
            if (list == null) return;
            m_TxtSweepLevelTimes.Content = LanguageTableManager.Instance.ReplaceWords(LanguageTableManager.Instance.GetContent(RunTextId), [times]);
            m_ListViewSweepAward.scrollView?.StopMovement();
            m_ListViewSweepAward.RemoveAll();
            m_ListSweepAwardItem.Clear();
            foreach (var reward in list)
            {
                var cell = m_ListViewSweepAward.AddItemForUnReUse<SweepAwardItem>(m_ObjSweepAwardItem);
                cell.SetItem(reward);
                m_ListSweepAwardItem.Add(cell);
            }
            var content = m_ListViewSweepAward.GetContent();
            content.AnchoredPosition = Vector2.Zero;
            m_ListViewSweepAward.RePostionForUnReUse();
            float step = m_ListViewSweepAward.cellSize.X + m_ListViewSweepAward.spacingSize.X;
            // The spacing after the last cell is taken off: 3 cells of 100 with spacing 10 give
            // 330 - 10 = 320. With no cells the result would be -10, so it is held at 0.
            content.SizeDelta = new Vector2(Math.Max(0f, step * m_ListSweepAwardItem.Count - m_ListViewSweepAward.spacingSize.X), content.SizeDelta.Y);
        }
    }

    /// <summary>One reward of a run: frame, icon, piece mark and count; a tap opens the item's tip.</summary>
    public sealed class SweepAwardItem : ZRUIListViewItem
    {
        public Image m_ImgIconBg = null!, m_ImgIcon = null!, m_ImgPieceFlag = null!, m_ImgNumBg = null!;
        public Text m_TxtNum = null!;
        public Button m_Btn = null!;
        public RapidStrikeRewardStats? m_SweepAwardData;

        public override void Init()
        {
            base.Init();
            m_ImgIconBg = Child<Image>("IconBg");
            m_ImgIcon = Child<Image>("IconBg/Icon");
            m_ImgPieceFlag = Child<Image>("IconBg/PieceFlag");
            m_ImgNumBg = Child<Image>("IconBg/NumBg");
            m_TxtNum = Child<Text>("IconBg/NumBg/Num");
            m_Btn = Child<Button>("Btn");
            m_Btn.OnClick.AddListener(OnClick);
        }

        public void SetItem(RapidStrikeRewardStats? data)
        {
            if (data == null) return;
            // Stored before the table lookup, so a tap passes the id to the tip even when the item
            // row is not found.
            m_SweepAwardData = data;
            if (!ItemTableManager.Instance.TryGetValue(data.RewardId, out var row))
            {
                GameDebugLog.LogError(GetType().Name + " Couldn't find this id " + data.RewardId.ToString(CultureInfo.InvariantCulture) + " in item_data");
                return;
            }
            ImageExtend.SetRes(m_ImgIconBg, UtilityConfig.CommonSpritePath, "Common", CommonVariable.ItemFrameSprite(row.Type, row.Quality), true);
            ImageExtend.SetRes(m_ImgIcon, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", row.Icon, false);
            // Icon 100000 stands in when the item's own icon leaves the image without a sprite.
            if (m_ImgIcon.Sprite == null) ImageExtend.SetRes(m_ImgIcon, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", "100000", false);
            CommonVariable.SetItemIconBg(m_ImgIconBg, row, true, false, 1f);
            CommonVariable.SetItemIcon(m_ImgIcon, row, true, 1.8f);
            CommonVariable.SetItemPieceFlag(m_ImgPieceFlag, row, true);
            m_TxtNum.Content = data.RewardAmount.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(m_ImgNumBg, m_TxtNum, row, true);
        }

        private void OnClick()
        {
            if (m_SweepAwardData == null) return;
            ItemTips.Show(m_SweepAwardData.RewardId);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Swe_Award);
        }
    }
}
