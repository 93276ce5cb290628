/*
 * Runs the liveness bar, the row of liveness boxes and the panel listing one box's items.
 * BoxAwardTypeClick builds the boxes from the table, UpdateBoxClickState compares them with the
 * player's liveness and asks for their states, and UpdateShceduleBoxState applies a list of opened
 * ids. A claim plays the opening, shows the box as opened, stores its id in m_AwaitedBox and sends
 * the request; the reward popup waits until a list contains that id. InitBoxControls must run
 * first, because the other methods use the controls it looks up.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogSchedule
{
    /// <summary>
    /// The two sequence ids serve twice: as the key into the animation configuration and, written
    /// as text, as the key inside that entry (see Load).
    /// </summary>
    public const uint OpeningSequence = 1000001, HighlightSequence = 999995, BoxPreviewTitle = 11980;
    public const float BoxClaimShieldSeconds = 1f;
    public const string OpenedBoxSprite = "button_Daily _collection";
    public const string BoxSequencePath = "ResourcesAB/Texture/UI/DialogSchedule/";

    private Image livenessSlider = null!;
    private float livenessSliderNumber;
    private ZRUIListView BoxAwardView = null!, BoxItemView = null!;
    private GameObject BoxMesObj = null!, ItemMesObj = null!;
    private readonly List<ListViewBoxAwardPrefab> boxPrefabList = new();
    private readonly List<ListViewItemAwardPrefab> m_BoxItems = new();
    private RectTransform ItemConten = null!;
    private GridLayoutGroup gridLayoutGroup = null!;
    private Image bigBg = null!, smailBg = null!;
    /// <summary>
    /// Id of the box whose claim was sent and whose rewards are still to be shown; 0 means none. It
    /// holds one id, so a later claim replaces an earlier one. Keeping the id instead of the row
    /// lets it survive a rebuild of the box row.
    /// </summary>
    private uint m_AwaitedBox;

    /// <summary>
    /// Both properties give a view of the live list, so what a caller holds changes when the rows
    /// are rebuilt.
    /// </summary>
    public IReadOnlyList<ListViewBoxAwardPrefab> Boxes => boxPrefabList;
    public IReadOnlyList<ListViewItemAwardPrefab> BoxItems => m_BoxItems;
    public float LivenessFill => livenessSlider.FillAmount;

    private void InitBoxControls()
    {
        livenessSlider = Ctrl<ZRUIImage>("livenessSlider").image;
        BoxAwardView = Ctrl<ZRUIListView>("BoxAwardView");
        BoxMesObj = Child(BoxAwardView, "Viewport/livenessMesObj").GameObject;
        BoxItemView = Ctrl<ZRUIListView>("DescriptionView");
        ItemMesObj = Child(BoxItemView, "ItemIconHead").GameObject;
        ItemConten = Child(BoxItemView, "Viewport/Content");
        gridLayoutGroup = Child<GridLayoutGroup>(BoxItemView, "Viewport/Content");
        // The grid stays off until ClickDescribeBoxBut has filled the panel and stretched its
        // content; that method switches it on.
        gridLayoutGroup.Enabled = false;
        bigBg = Child<Image>(BoxItemView, "bigBg");
        smailBg = Child<Image>(BoxItemView, "smailBg");
        // The box row is fixed in both directions, while the item panel below loses just its
        // horizontal scrolling.
        if (BoxAwardView.scrollView != null) BoxAwardView.scrollView.Horizontal = BoxAwardView.scrollView.Vertical = false;
        if (BoxItemView.scrollView != null) BoxItemView.scrollView.Horizontal = false;
    }

    /// <summary>The bar's fill for a liveness: the divisor steps down at 50, 75, 100, 125 and 150.</summary>
    public static float LivenessFillOf(float v) => v switch
    {
        >= 150 => v / 156f,
        >= 125 => v / 157f,
        >= 100 => v / 160f,
        >= 75 => v / 163f,
        >= 50 => v / 172f,
        _ => v / 200f,
    };

    public void UplivenessDate()
    {
        livenessSliderNumber = dialogScheduleData.playerLiveness;
        // The fill jumps a little at each step but never falls as liveness grows: 99 gives 99 /
        // 163, about 0.61, and 100 gives 100 / 160 = 0.625. A full bar needs 156, since 156 / 156
        // = 1.
        livenessSlider.FillAmount = LivenessFillOf(livenessSliderNumber);
    }

    /// <summary>The box row, one box per row of the box table.</summary>
    public void BoxAwardTypeClick()
    {
        BoxAwardView.RemoveAll();
        // The view and this list must be emptied together; a stale row left here would still be
        // refreshed and searched by the methods below.
        boxPrefabList.Clear();
        dialogScheduleData.IsBoxRed = false;
        foreach (var (_, box) in AwardBoxTableManager.Instance)
        {
            var row = BoxAwardView.AddItemForUnReUse<ListViewBoxAwardPrefab>(BoxMesObj);
            // Bind and UpBoxAwardInfo complete the row: the claim handler needs the screen, and
            // the refreshes need the box id and threshold.
            row.Bind(this);
            row.UpBoxAwardInfo(box);
            boxPrefabList.Add(row);
        }
        BoxAwardView.RePostionForUnReUse();
    }

    /// <summary>Reached boxes that are not opened highlight and become claimable; the box states are asked for after.</summary>
    public void UpdateBoxClickState(uint liveness)
    {
        // This pass works with the opened ids already stored, before the request below is
        // answered. A box opened since then may be highlighted for a moment;
        // UpdateShceduleBoxState puts that right through ShowOpened.
        foreach (var box in boxPrefabList) box.Refresh(liveness, dialogScheduleData.BoxIdList);
        ClientContext.Send(CmdScheduleBoxStateSend.Instance.Writer());
    }

    /// <summary>Opened boxes show the opened picture; a box no longer opened (a daily reset) rewinds.</summary>
    public void UpdateShceduleBoxState(List<uint> boxIds)
    {
        foreach (var box in boxPrefabList) box.OpenedRefresh(boxIds);
        // A list without the awaited id shows no popup and keeps the id, so a later list can still
        // complete the claim.
        if (m_AwaitedBox == 0 || !boxIds.Contains(m_AwaitedBox)) return;
        var opened = boxPrefabList.FirstOrDefault(b => b.boxId == m_AwaitedBox)?.awardBoxTableData;
        // Cleared before the popup is shown, so the next list, which will normally hold the same
        // box again, does not show the rewards a second time.
        m_AwaitedBox = 0;
        if (opened == null) return;
        // The popup is looked up once and kept in reward, the same field ClaimResult uses for the
        // daily entries.
        var popup = reward ??= ZRUIHelper.Instance.GetInstance<DialogReward>();
        popup.UpdateRewardList(new List<uint>(opened.AwardItemDic), new List<uint>(opened.AwardItemNumDic), null, false, true, false, 0);
    }

    /// <summary>A box was asked to open: its rewards show once the server's list holds it.</summary>
    private void AwaitBox(uint boxId) => m_AwaitedBox = boxId;

    /// <summary>
    /// The asking box is left out of the test, so it is held back by other boxes' openings and not
    /// by its own. A looping highlight does not count, because Opening also checks the sequence id.
    /// </summary>
    private bool AnotherBoxOpening(ListViewBoxAwardPrefab box) => boxPrefabList.Any(b => b != box && b.Opening);

    /// <summary>
    /// Fills the item panel for one box. The old cells go before the data check, so a box without
    /// data leaves an empty panel and does not open it.
    /// </summary>
    public void ClickDescribeBoxBut(ListViewBoxAwardPrefab box)
    {
        BoxItemView.RemoveAll();
        m_BoxItems.Clear();
        var data = box.awardBoxTableData;
        if (data == null) return;
        for (int i = 0; i < data.AwardItemDic.Count; i++)
        {
            // One cell per item id; the index is passed on because the counts stand in a second
            // list at the same positions.
            var cell = BoxItemView.AddItemForUnReUse<ListViewItemAwardPrefab>(ItemMesObj);
            cell.UpBoxItmeInfo(data, i);
            cell.comeFromWhichBox = data.Id;
            m_BoxItems.Add(cell);
        }
        // Anchors from 0 to 1 with zero offsets make the content exactly as large as its parent.
        // This is done before the grid is enabled and the view repositioned, so both work with the
        // final size.
        ItemConten.AnchorMin = System.Numerics.Vector2.Zero;
        ItemConten.AnchorMax = System.Numerics.Vector2.One;
        ItemConten.OffsetMin = ItemConten.OffsetMax = System.Numerics.Vector2.Zero;
        gridLayoutGroup.Enabled = true;
        BoxItemView.RePostionForUnReUse();
        BoxAwardDesInterface.SetActive(true);
    }

    public void OnCloseBoxAwardInterface() => BoxAwardDesInterface.SetActive(false);

    /// <summary>One liveness box: its picture and animation, its threshold, the claim and the preview.</summary>
    public sealed class ListViewBoxAwardPrefab : ZRUIListViewItem
    {
        private Image BoxImage = null!, UpgradeImg = null!;
        private Button livenessawardButton = null!, BoxDescribeButton = null!;
        private Text livenessText = null!;
        private DialogSchedule dialogSchedule = null!;
        private SpriteAnimation? spriteAnimation;
        /// <summary>
        /// Id of the sequence loaded last. Load changes it on success alone, so Opening and
        /// Sequence describe what the animation really holds.
        /// </summary>
        private uint animationInfo;

        public uint boxId { get; private set; }
        public uint openBoxNeddLiveness { get; private set; }
        public AwardBoxTableData? awardBoxTableData { get; private set; }

        /// <summary>The box plays its opening sequence.</summary>
        public bool Opening => spriteAnimation is { isPlaying: true } && animationInfo == OpeningSequence;

        public bool Highlighted => UpgradeImg.GameObject.ActiveSelf;
        public bool PreviewShown => BoxDescribeButton.GameObject.ActiveSelf;
        /// <summary>
        /// Two tests, because the sprite name cannot match while the art is missing; _opened then
        /// carries the state.
        /// </summary>
        public bool OpenedPicture => BoxImage.Sprite?.Name == OpenedBoxSprite || _opened;

        /// <summary>What the box picture reads while its art is missing (empty unless opened).</summary>
        public string ShownMark => BoxImage.ArtText ?? string.Empty;
        public uint Sequence => animationInfo;
        public bool Playing => spriteAnimation?.isPlaying == true;
        public string ThresholdText => livenessText.Content;

        private bool _opened;

        public override void Init()
        {
            base.Init();
            BoxImage = Child<Image>("BoxImage");
            UpgradeImg = Child<Image>("UpgradeImg");
            livenessawardButton = Child<Button>("BoxImage/CloseBoxIcon");
            BoxDescribeButton = Child<Button>("BoxDescribeButton");
            livenessText = Child<Text>("LivenessText");
            livenessawardButton.OnClick.AddListener(ClickLivenessawar);
            BoxDescribeButton.OnClick.AddListener(BoxDesClick);
            spriteAnimation = BoxImage.GameObject.GetOrAddComponent<SpriteAnimation>();
            UpgradeImg.GameObject.SetActive(false);
            // The result is ignored: without a configured sequence the box still works, as
            // ClickLivenessawar has its own path for that case.
            InitAnimationData(null);
        }

        internal void Bind(DialogSchedule screen) => dialogSchedule = screen;

        public void UpBoxAwardInfo(AwardBoxTableData data)
        {
            awardBoxTableData = data;
            boxId = data.Id;
            openBoxNeddLiveness = data.NeedActivity;
            livenessText.Content = data.NeedActivity.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Loads the opening sequence when the configuration has it; a missing one leaves the current sequence.</summary>
        public bool InitAnimationData(Action? end) => Load(OpeningSequence, false, end);

        /// <summary>
        /// Fails without changing anything when the component, the configuration entry or the inner
        /// entry is missing. For id 1000001 the inner key is the text "1000001", formatted
        /// invariantly so that the player's culture cannot alter it.
        /// </summary>
        private bool Load(uint id, bool loop, Action? end)
        {
            if (spriteAnimation == null || !SpriteAnimationConfigManager.Instance.TryGetValue(id, out var info)
                || !info.dicAnimationInfo.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var config)) return false;
            spriteAnimation.InitSpriteInfo(new SequenceInfo(BoxSequencePath, config, end));
            spriteAnimation.loop = loop;
            animationInfo = id;
            return true;
        }

        /// <summary>
        /// Sets the box for a liveness. The threshold itself counts as reached: with a need of 50,
        /// 49 leaves the preview button visible and 50 hides it.
        /// </summary>
        internal void Refresh(uint liveness, List<uint> opened)
        {
            if (liveness < openBoxNeddLiveness)
            {
                BoxDescribeButton.GameObject.SetActive(true);
                return;
            }
            BoxDescribeButton.GameObject.SetActive(false);
            // A box already opened gets no highlight; its picture and its preview button are
            // restored by ShowOpened when the next list is applied.
            if (opened.Contains(boxId) || spriteAnimation == null) return;
            if (Load(HighlightSequence, true, null)) UpgradeImg.GameObject.SetActive(true);
            spriteAnimation.Play();
        }

        /// <summary>
        /// Brings the box in line with a list of opened ids, in both directions. As Opened shows
        /// the box as opened before any answer, a list that lacks it also takes that picture back,
        /// not just a daily reset.
        /// </summary>
        internal void OpenedRefresh(List<uint> opened)
        {
            bool listed = opened.Contains(boxId);
            if (OpenedPicture && !listed)
            {
                _opened = false;
                // The claimed wording belongs to the opened state and has to go with it, or
                // ShownMark would keep reporting it.
                BoxImage.ArtText = null;
                if (Load(OpeningSequence, false, null))
                {
                    // The null-forgiving mark holds because Load returns false when there is no
                    // animation component.
                    spriteAnimation!.ResetToBeagin();
                    UpgradeImg.GameObject.SetActive(false);
                }
            }
            if (listed) ShowOpened();
        }

        /// <summary>
        /// Reached in two ways: from Opened, ahead of the server's answer, and from OpenedRefresh
        /// for listed boxes. It may run repeatedly for the same box, since every step sets a fixed
        /// state.
        /// </summary>
        private void ShowOpened()
        {
            _opened = true;
            ImageExtend.SetRes(BoxImage, UtilityConfig.CommonSpritePath, "Common", OpenedBoxSprite);
            BoxImage.SetNativeSize();
            // while its picture is missing the opened box reads as claimed, never as a box still to open
            BoxImage.ArtText = Words(ClaimedText);
            BoxDescribeButton.GameObject.SetActive(true);
            // A highlight loop may still be playing when the list arrives, so both the animation
            // and the upgrade image are switched off.
            spriteAnimation?.Stop();
            UpgradeImg.GameObject.SetActive(false);
        }

        /// <summary>Presses the claim button.</summary>
        public void Claim() => livenessawardButton.Press();

        /// <summary>
        /// Starts a claim unless another box is in its opening. The request is not sent here but in
        /// Opened, after the animation.
        /// </summary>
        public void ClickLivenessawar()
        {
            if (dialogSchedule.AnotherBoxOpening(this)) return;
            ShieldSelectableTools.ShieldSelectable(livenessawardButton, BoxClaimShieldSeconds, ShieldSelectableType.ENABLE);
            InitAnimationData(null);
            spriteAnimation?.Play();
            // With the sequence configured, Opened is handed over as its end callback. Without it
            // no end would ever come, so Opened is called directly and the claim still goes out.
            if (!InitAnimationData(Opened)) Opened();
            spriteAnimation?.Play();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Sch_LivenessAward);
        }

        /// <summary>
        /// The opening played: the request goes out; the rewards show once the server lists the box as
        /// opened, as shown at the send they would tell of items a refused claim never gave.
        /// </summary>
        private void Opened()
        {
            ShowOpened();
            // The id is stored before the send, so an answer finds it however soon it is handled.
            dialogSchedule.AwaitBox(boxId);
            ClientContext.Send(CmdOpenBoxUpSend.Instance.Writer(boxId));
        }

        /// <summary>
        /// Previews the contents in a common award window and asks nothing of the server; a box
        /// without data gives the sound alone.
        /// </summary>
        public void BoxDesClick()
        {
            if (awardBoxTableData != null)
                ZRUIHelper.Instance.GetInstance<DialogCommonAward>().ShowDlg(awardBoxTableData.AwardItemDic, awardBoxTableData.AwardItemNumDic, Words(BoxPreviewTitle));
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Sch_BoxDescribe);
        }
    }

    /// <summary>One item of the box reward panel.</summary>
    public sealed class ListViewItemAwardPrefab : ZRUIListViewItem
    {
        private Image frame = null!, icon = null!, numImage = null!;
        private Button frameButton = null!;
        private Text numText = null!;

        public AwardBoxTableData? awardBoxTableData { get; private set; }
        public ItemTableData? itemTableDat { get; private set; }
        public uint comeFromWhichBox;

        public string CountText => numText.Content;

        public override void Init()
        {
            base.Init();
            frame = Child<Image>("ItemDescribeMes/ItemBorderBg");
            frameButton = Child<Button>("ItemDescribeMes/ItemBorderBg");
            icon = Child<Image>("ItemDescribeMes/ItemBorderBg/ItemIcon");
            numImage = Child<Image>("ItemDescribeMes/NumImage");
            numText = Child<Text>("ItemDescribeMes/NumImage/TextNum");
            frameButton.OnClick.AddListener(OnClickItmeDescribe);
        }

        /// <summary>
        /// Fills the cell with item i of the box. An item missing from the item table ends the
        /// method early, so itemTableDat stays null in a new cell and a click on it does nothing.
        /// </summary>
        public void UpBoxItmeInfo(AwardBoxTableData box, int i)
        {
            awardBoxTableData = box;
            if (!ItemTableManager.Instance.TryGetValue(box.AwardItemDic[i], out var item)) return;
            itemTableDat = item;
            // The name joins a prefix and the quality: quality 4 gives "pieceframe_4" for a piece
            // and "frame_4" for other items.
            string frameSprite = (item.Type == ItemType.PIECE ? "pieceframe_" : "frame_") + item.Quality.ToString(CultureInfo.InvariantCulture);
            ImageExtend.SetRes(frame, UtilityConfig.CommonSpritePath, "Common", frameSprite);
            ImageExtend.SetRes(icon, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", item.Icon);
            icon.Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 0f);
            // The count list may be shorter than the item list; an item without a count shows 0
            // and no index runs out of range.
            numText.Content = (i < box.AwardItemNumDic.Count ? box.AwardItemNumDic[i] : 0).ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(numImage, numText, item, true);
        }

        public void OnClickItmeDescribe()
        {
            if (itemTableDat == null) return;
            ItemTips.Show(itemTableDat.Id, false, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Sch_ItemDescribe);
        }
    }
}
