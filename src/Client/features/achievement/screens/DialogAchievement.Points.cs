/*
 * Runs the strip of point rewards: its rows, the two arrows that move it and the requests that
 * take rewards. InitPoints must come before AddPointListeners, and UpdateAchievementPointList then
 * rebuilds the rows from the reward records. An arrow starts a tween of either the content's
 * offset or the scroll position, and both drags and finished tweens end in PointListMove, which
 * sets the arrows by the position reached. A row looks its record up in the title table and shows
 * the first reward for the player's sex. Receiving only writes a request; the rows show the
 * outcome when they are refreshed.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogAchievement
{
    public const float PointMoveSeconds = 0.5f;

    public readonly List<AchievementPointRewardData> m_ListAchievementPointData = new();
    public readonly List<AchievementPointItem> PointRows = new();
    /// <summary>
    /// The tweens started by the arrows; they stay here until ResetTween recycles them and empties
    /// the list.
    /// </summary>
    private readonly List<ZRTweener> m_ListTween = new();
    private ZRUIListView m_PointList = null!;
    private GameObject m_PointItem = null!;
    private Button m_LeftPointBtn = null!, m_RightPointBtn = null!, m_OneKeyBtn = null!;
    /// <summary>
    /// Stays null when the strip has no scroll view, and the drag handlers are then skipped.
    /// </summary>
    private Operation? m_PointOperation;

    private void InitPoints()
    {
        m_PointList = Ctrl<ZRUIListView>("AchievementPointList");
        m_PointItem = Child("ItemArea/AchievementPointItem").GameObject;
        m_LeftPointBtn = Ctrl<ZRUIButton>("LeftPointBtn").button;
        m_RightPointBtn = Ctrl<ZRUIButton>("RightPointBtn").button;
        m_OneKeyBtn = Ctrl<ZRUIButton>("OneKeyReceivePointBtn").button;
        if (m_PointList.scrollView != null) m_PointOperation = m_PointList.scrollView.GameObject.GetOrAddComponent<Operation>();
    }

    private void AddPointListeners()
    {
        m_PointOperation?.RegisterDragEvent(PointListMove, PointListMove);
        m_LeftPointBtn.OnClick.AddListener(() => OnPointMoveClick(1));
        m_RightPointBtn.OnClick.AddListener(() => OnPointMoveClick(2));
        m_OneKeyBtn.OnClick.AddListener(OnOneKeyReceivePointBtnClick);
    }

    /// <summary>
    /// Must name the same handler pair that AddPointListeners registered.
    /// </summary>
    private void RemovePointListeners() => m_PointOperation?.UnRegisterDragEvent(PointListMove, PointListMove);

    private void ResetTween()
    {
        foreach (var tween in m_ListTween) CommonVariable.RecycleTween(tween);
        m_ListTween.Clear();
    }

    /// <summary>The strip from the data's point-reward records, from its start, the left arrow grey.</summary>
    public void UpdateAchievementPointList()
    {
        m_PointList.RemoveAll();
        m_ListAchievementPointData.Clear();
        PointRows.Clear();
        foreach (var record in m_DialogAchievementData.ListGetAchievementRewardRecord)
        {
            m_ListAchievementPointData.Add(record);
            var row = m_PointList.AddItemForUnReUse<AchievementPointItem>(m_PointItem);
            row.RefreshItemData(record);
            PointRows.Add(row);
        }
        m_PointList.RePostionForUnReUse();
        m_PointList.GetContent().AnchoredPosition = Vector2.Zero;
        // The content has just been put back to its start, so there is nothing further left to
        // move to.
        CommonVariable.TurnGrey(m_LeftPointBtn.GameObject.GetComponent<Image>());
    }

    /// <summary>Binds a strip row to its record; an index outside the records or another row kind is passed over.</summary>
    public void OnUpdateAchievementPointItem(ZRUIListViewItem row, int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= m_ListAchievementPointData.Count || row is not AchievementPointItem item) return;
        item.GameObject.SetActive(true);
        item.RefreshItemData(m_ListAchievementPointData[dataIndex]);
    }

    /// <summary>Whether an arrow is greyed and ignores touches.</summary>
    public (bool Left, bool Right) PointArrowsOff => (Off(m_LeftPointBtn), Off(m_RightPointBtn));

    /// <summary>
    /// Judged by the image's material alone; an arrow without an image counts as not off.
    /// </summary>
    private static bool Off(Button arrow) => arrow.GameObject.GetComponent<Image>() is { } image && image.Material?.Kind == UIMaterialKind.Grey;

    /// <summary>
    /// The distance from one row to the next: a template 120 wide with spacing 10 gives 130.
    /// </summary>
    private float PointStep => m_PointList.spacingSize.X + m_PointItem.Transform.SizeDelta.X;

    /// <summary>
    /// Moves the strip by one row, to the left end for 1 and to the right end for 2; other values
    /// do nothing. Near an end it scrolls to that end instead, so no partial row is left over.
    /// </summary>
    public void OnPointMoveClick(int direction)
    {
        var content = m_PointList.GetContent();
        var scroll = m_PointList.scrollView;
        if (scroll == null) return;
        float step = PointStep;
        switch (direction)
        {
            case 1:
                CommonVariable.Press(m_LeftPointBtn, null, shieldSeconds: 0.5f);
                float x = content.AnchoredPosition.X;
                // The offset falls below zero as the strip moves right, so adding a step goes
                // back. With a step of 130, -300 goes to -170 and then to -40; less than a full
                // step now remains, so the next tap scrolls to position 0.
                if (Math.Abs(x) >= step) MoveContent(x, x + step);
                else MoveScroll(scroll.HorizontalNormalizedPosition, 0);
                break;
            case 2:
                CommonVariable.Press(m_RightPointBtn, null, shieldSeconds: 0.5f);
                // At least 1, so that the division below never meets zero.
                int n = Math.Max(1, m_PointList.GetNowItemNum());
                float p = scroll.HorizontalNormalizedPosition;
                // With 5 rows the limit is 0.8: up to there the content moves one step, beyond it
                // the strip scrolls to its end at 1.
                if (p <= 1 - 1.0 / n) MoveContent(content.AnchoredPosition.X, content.AnchoredPosition.X - step);
                else MoveScroll(p, 1);
                break;
        }
    }

    private void MoveContent(float from, float to)
    {
        var content = m_PointList.GetContent();
        // Only X is driven; Y is read afresh at each tick. The closing call updates the arrows,
        // which otherwise react only to drags.
        m_ListTween.Add(ZRTweenAction.Instance.DoFloat(from, to, PointMoveSeconds, v => content.AnchoredPosition = new Vector2(v, content.AnchoredPosition.Y), () => PointListMove(null)));
    }

    private void MoveScroll(float from, float to)
    {
        // Relies on OnPointMoveClick having returned already when there is no scroll view.
        var scroll = m_PointList.scrollView!;
        m_ListTween.Add(ZRTweenAction.Instance.DoFloat(from, to, PointMoveSeconds, v => scroll.HorizontalNormalizedPosition = v, () => PointListMove(null)));
    }

    /// <summary>The arrow of the end reached goes grey and ignores touches.</summary>
    public void PointListMove(PointerEventData? eventData)
    {
        // The event is not read, which is why the tweens may pass null. Without a scroll view the
        // position counts as 0: left arrow off, right arrow on.
        float p = m_PointList.scrollView?.HorizontalNormalizedPosition ?? 0;
        // The small margin absorbs rounding, so 0.0005 counts as the start and 0.9995 as the end.
        // In between both arrows are on.
        SetArrow(m_LeftPointBtn, p > 0.001f);
        SetArrow(m_RightPointBtn, p < 0.999f);
    }

    private static void SetArrow(Button arrow, bool on)
    {
        var image = arrow.GameObject.GetComponent<Image>();
        if (on && image != null) image.Material = null;
        else CommonVariable.TurnGrey(image);
        // Without this the grey arrow would still catch taps.
        if (image != null) image.RaycastTarget = on;
    }

    public void OnOneKeyReceivePointBtnClick()
    {
        CommonVariable.Press(m_OneKeyBtn, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acc_OneKeyGet);
        // Sends 0 where the receive button of a single achievement sends its id.
        CmdReceiveAchievementPointRequestData.Instance.Writer(ReceiveAchievementPointType.ReceiveAll, 0);
    }

    /// <summary>One point reward: the points it needs, its item for the player's sex, the receive button while receivable, the mark once received.</summary>
    public sealed class AchievementPointItem : ZRUIListViewItem
    {
        private Button m_BtnIconBg = null!, m_BtnReceive = null!;
        private Image m_ImgIcon = null!, m_ImgPieceFlag = null!, m_ImgNumBg = null!, m_ImgPointNum = null!, m_ImgFinishFlagBg = null!, m_ImgRedDot = null!;
        private Text m_TxtNum = null!, m_TxtPointNum = null!, m_TxtReceive = null!;

        /// <summary>
        /// The table row of the last record that was found; null until then, and OnBtnClick sends
        /// nothing in that case.
        /// </summary>
        public AchievementTitleTableData? Prop_AchievementTitleTableData { get; private set; }
        public bool ReceiveShown => m_BtnReceive.GameObject.ActiveSelf;
        public bool RedDotShown => m_ImgRedDot.GameObject.ActiveSelf;
        public float BadgeWidth => m_ImgPointNum.Transform.SizeDelta.X;
        public float PointTextWidth => m_TxtPointNum.PreferredWidth;
        public bool ReceivedShown => m_ImgFinishFlagBg.GameObject.ActiveSelf;
        public string PointLine => m_TxtPointNum.Content;
        public Button ReceiveButton => m_BtnReceive;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            m_BtnIconBg = Child<Button>("IconBg");
            m_ImgIcon = Child<Image>("IconBg/Icon");
            m_ImgPieceFlag = Child<Image>("IconBg/PieceFlag");
            m_ImgNumBg = Child<Image>("IconBg/NumBg");
            m_TxtNum = Child<Text>("IconBg/NumBg/Num");
            m_ImgPointNum = Child<Image>("IconBg/PointNumBg");
            m_TxtPointNum = Child<Text>("IconBg/PointNumBg/PointNumTxt");
            m_BtnReceive = Child<Button>("ReceiveBtn");
            m_TxtReceive = Child<Text>("ReceiveBtn/ReceiveTxt");
            m_TxtReceive.GameObject.SetActive(false);
            m_ImgFinishFlagBg = Child<Image>("FinishFlagBg");
            m_ImgRedDot = Child<Image>("RedDot");
            var fitter = m_TxtPointNum.GameObject.GetOrAddComponent<ContentSizeFitter>();
            fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
            m_BtnIconBg.OnClick.AddListener(OnBtnIconBgClick);
            m_BtnReceive.OnClick.AddListener(OnBtnClick);
        }

        /// <summary>
        /// Binds the row to a record. A null record or an id missing from the title table leaves
        /// the row showing what it showed before.
        /// </summary>
        public void RefreshItemData(AchievementPointRewardData? record)
        {
            if (record == null || !AchievementTitleTableManager.Instance.TryGetValue(record.Id, out var row)) return;
            Prop_AchievementTitleTableData = row;
            // Undoes the widening of an earlier binding, so the badge is measured from its native
            // width. With a native width of 40, a text of 50 makes it 68, while a text of 30
            // leaves it at 40.
            m_ImgPointNum.SetNativeSize();
            m_TxtPointNum.Content = row.Point.ToString(CultureInfo.InvariantCulture);
            float preferred = m_TxtPointNum.PreferredWidth;
            if (m_ImgPointNum.Transform.SizeDelta.X < preferred) m_ImgPointNum.Transform.SizeDelta = new Vector2(preferred + 18, m_ImgPointNum.Transform.SizeDelta.Y);
            m_BtnReceive.GameObject.SetActive(record.IsCanReceive);
            m_ImgRedDot.GameObject.SetActive(record.IsCanReceive);
            m_ImgFinishFlagBg.GameObject.SetActive(record.IsReceive);
            // All reward parts go off first, so a record without a usable reward keeps no icon
            // from the previous one. IconBg is the parent of the others and of the points badge,
            // so nothing beneath it is visible until RefreshIconImg turns it on again.
            foreach (var hidden in new GameObject[] { m_TxtNum.GameObject, m_ImgIcon.GameObject, m_ImgPieceFlag.GameObject, m_BtnIconBg.GameObject, m_ImgNumBg.GameObject }) hidden.SetActive(false);
            RefreshIconImg();
        }

        /// <summary>
        /// The reward ids and their counts as two lists read by the same index. Null when no table
        /// row is bound or the gender is neither of the two.
        /// </summary>
        private (List<uint> Items, List<int> Counts)? SexRewards() => (UserInfo.Instance.Gender, Prop_AchievementTitleTableData) switch
        {
            (emSexType.Female, { } row) => (row.FemaleRewardList, row.FemaleRewardNumList),
            (emSexType.Male, { } row) => (row.MaleRewardList, row.MaleRewardNumList),
            _ => null,
        };

        public void RefreshIconImg()
        {
            // Needs an id and a count, as entry 0 of each is shown; further entries are not
            // displayed. A null set fails the pattern as well.
            if (SexRewards() is not { Items.Count: > 0, Counts.Count: > 0 } set) return;
            m_TxtNum.Content = set.Counts[0].ToString(CultureInfo.InvariantCulture);
            m_TxtNum.GameObject.SetActive(true);
            // For an unknown item the count text is already switched on, but its parents are still
            // off, so it does not appear.
            if (!ItemTableManager.Instance.TryGetValue(set.Items[0], out var item)) return;
            CommonVariable.SetItemIcon(m_ImgIcon, item, true, 1.8f);
            CommonVariable.SetItemIconBg(m_BtnIconBg.GameObject.GetComponent<Image>(), item, true, false, 1);
            CommonVariable.SetItemPieceFlag(m_ImgPieceFlag, item, true);
            CommonVariable.SetItemNumBg(m_ImgNumBg, m_TxtNum, item, true);
            m_BtnIconBg.Transform.LocalScale = new Vector3(1.03f, 1.03f, 1.03f);
            // The piece flag is not in this list: it stays as SetItemPieceFlag left it.
            foreach (var shown in new GameObject[] { m_ImgIcon.GameObject, m_BtnIconBg.GameObject, m_ImgNumBg.GameObject }) shown.SetActive(true);
        }

        public void OnBtnIconBgClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ach_PointItem);
            CommonVariable.StartClickScaleTween(m_BtnIconBg, () =>
            {
                // Looked up when the callback runs and needs only an item id, not a count; without
                // a reward no tip opens.
                if (SexRewards() is { Items.Count: > 0 } set) ItemTips.Show(set.Items[0], false);
            });
        }

        public void OnBtnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ach_PointItem);
            // Identifies the reward by its title-table id. The button and red dot stay as they are
            // until RefreshItemData is given a record again.
            if (Prop_AchievementTitleTableData != null)
                CmdGetAchievementRewardRequestData.Instance.Writer(GetAchievementRewardType.GetPointReward, 0, Prop_AchievementTitleTableData.Id);
        }
    }
}
