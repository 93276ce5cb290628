/*
 * Draws the rows of the reward-conversion page and the item cells inside them. A row needs Init
 * first, to find its children and hook its button, and then UpdateInfo, which rebuilds both item
 * lists and moves the equal sign and rewards to suit the number of consumed items. Each cell looks
 * its item up in the item table and opens its tip on a tap. The row's button only sends the stored
 * activity and conversion ids; nothing is checked or changed locally.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogActivityRewardConversion
{
    /// <summary>One conversion: the items it consumes, an equal sign, the items it gives, its count, its requirement and its button.</summary>
    public sealed class ListViewActivityRewardConversionList : ZRUIListViewItem
    {
        public const uint CountTextId = 11283, LevelTextId = 11758, VipTextId = 11759, ButtonTextId = 10468;
        /// <summary>
        /// The heights are the same for each row; only the x values, taken from Places, vary with
        /// the number of consumed items.
        /// </summary>
        public const float EqualY = -112f, RewardListY = -109.4f;

        /// <summary>By the number of consumed items (1 to 4): the equal sign's and the rewarded list's x.</summary>
        public static readonly IReadOnlyList<(float Equal, float Rewards)> Places = [(202f, 511.7f), (327f, 633f), (447f, 744.4f), (564f, 866.8f)];

        public Button ItemConversionBtn = null!;
        public Text ItemConversionBtnText = null!, ConversionNumberTxt = null!, RestrictionTxt = null!;
        public ZRUIListView ConversionItemView = null!, RewardItemView = null!;
        public GameObject conversionItem = null!, rewardItem = null!;
        public Image EqualImg = null!;
        /// <summary>
        /// Stay null until OuterList is given a list, and are then reused on later assignments.
        /// </summary>
        public ScrollRectNestTools? conversionNest, rewardNest;
        /// <summary>
        /// Hold the cells now shown, in the order of the configuration's items; UpdateInfo clears
        /// them together with the views.
        /// </summary>
        public readonly List<ListViewActivityRewardConversionItemList> listConversionItem = new();
        public readonly List<ListViewActivityConversionRewardItemList> listRewardItem = new();
        /// <summary>
        /// Remembered by UpdateInfo for OnClick; both are zero until it has run.
        /// </summary>
        public uint ActivityId, ConversionId;

        /// <summary>The row's set-up hook; the row needs nothing beyond <see cref="Init"/>.</summary>
        public void InitDialog()
        {
        }

        /// <summary>
        /// Must run once, before UpdateInfo: the views and templates used there are found here, and
        /// a second call would add the click listener again, so one tap would send two requests.
        /// </summary>
        public override void Init()
        {
            base.Init();
            ItemConversionBtn = Child<Button>("ItemConversionBtn");
            ItemConversionBtnText = Child<Text>("ItemConversionBtn/ItemConversionBtnText");
            ConversionNumberTxt = Child<Text>("ConversionNumberTxt");
            RestrictionTxt = Child<Text>("RestrictionTxt");
            ConversionItemView = Child<ZRUIListView>("ConversionItemView");
            // The template that UpdateInfo passes to the list view for each consumed item's cell.
            conversionItem = Child(ConversionItemView, "ConversionItem").GameObject;
            RewardItemView = Child<ZRUIListView>("RewardItemView");
            rewardItem = Child(RewardItemView, "RewardItem").GameObject;
            EqualImg = Child<Image>("EqualImg");
            ConversionItemView.Init();
            RewardItemView.Init();
            ItemConversionBtn.OnClick.AddListener(OnClick);
            ItemConversionBtnText.Content = LanguageTableManager.Instance.GetContent(ButtonTextId);
            GameObject.SetActive(true);
        }

        /// <summary>The panel's list, to which drags the item lists do not use pass.</summary>
        public ZRUIListView? OuterList
        {
            set
            {
                // Null is ignored and leaves any earlier link in place.
                if (value == null) return;
                (conversionNest ??= ConversionItemView.GameObject.GetOrAddComponent<ScrollRectNestTools>()).Init(value);
                (rewardNest ??= RewardItemView.GameObject.GetOrAddComponent<ScrollRectNestTools>()).Init(value);
            }
        }

        /// <summary>
        /// Can be called again on the same row, since both lists are emptied before being filled.
        /// The count is displayed as passed in; it is not compared with ConversionMax, and the
        /// button is left as it is.
        /// </summary>
        public void UpdateInfo(uint activityId, uint conversionId, ConversionInfo conversion, uint count)
        {
            ActivityId = activityId;
            ConversionId = conversionId;
            var words = LanguageTableManager.Instance;
            ConversionNumberTxt.Content = words.ReplaceWord(words.GetContent(CountTextId), count.ToString(CultureInfo.InvariantCulture));
            // View and list are cleared together, so listConversionItem never keeps cells that the
            // view has removed.
            ConversionItemView.RemoveAll();
            listConversionItem.Clear();
            for (int i = 0; i < conversion.ConsumeItemIdList.Count; i++)
            {
                var cell = ConversionItemView.AddItemForUnReUse<ListViewActivityRewardConversionItemList>(conversionItem);
                // The id list decides how many cells appear. With ids for three items but only two
                // counts, the third cell shows 0 instead of the index running out of range.
                cell.UpdateInfo(conversion.ConsumeItemIdList[i], i < conversion.ConsumeItemNumberList.Count ? conversion.ConsumeItemNumberList[i] : 0);
                listConversionItem.Add(cell);
            }
            // Positions are worked out once, after the last cell has been added.
            ConversionItemView.RePostionForUnReUse();
            RewardItemView.RemoveAll();
            listRewardItem.Clear();
            for (int i = 0; i < conversion.RewardItemIdList.Count; i++)
            {
                var cell = RewardItemView.AddItemForUnReUse<ListViewActivityConversionRewardItemList>(rewardItem);
                cell.UpdateInfo(conversion.RewardItemIdList[i], i < conversion.RewardItemNumberList.Count ? conversion.RewardItemNumberList[i] : 0);
                listRewardItem.Add(cell);
            }
            RewardItemView.RePostionForUnReUse();
            int consumed = conversion.ConsumeItemIdList.Count;
            // Places starts at one item, hence the minus one: two consumed items take Places[1],
            // putting the equal sign at x 327 and the rewards at x 633. With none or more than
            // four, both keep the position they already had.
            if (consumed is >= 1 and <= 4)
            {
                var (equal, rewards) = Places[consumed - 1];
                EqualImg.Transform.LocalPosition = new Vector3(equal, EqualY, 0);
                RewardItemView.Transform.LocalPosition = new Vector3(rewards, RewardListY, 0);
            }
            // Only one requirement fits the text, and VIP goes first: VIP 3 with level 50 shows
            // just the VIP words followed by 3. With both at zero the text is hidden.
            if (conversion.VipRestriction != 0)
                Restrict(words.GetContent(VipTextId) + conversion.VipRestriction.ToString(CultureInfo.InvariantCulture));
            else if (conversion.LevelRestriction != 0)
                Restrict(words.GetContent(LevelTextId) + conversion.LevelRestriction.ToString(CultureInfo.InvariantCulture));
            else
                RestrictionTxt.GameObject.SetActive(false);
        }

        /// <summary>
        /// Switches the text on again as well, because an earlier UpdateInfo without a requirement
        /// may have hidden it.
        /// </summary>
        private void Restrict(string text)
        {
            RestrictionTxt.Content = text;
            RestrictionTxt.GameObject.SetActive(true);
        }

        /// <summary>The server checks the count, level, VIP and items.</summary>
        public void OnClick() => ClientContext.Send(UseRewardConversionWriter.Writer(ActivityId, ConversionId));
    }

    /// <summary>The shared look of a conversion's item cell; a tap opens the item's tip.</summary>
    public abstract class ConversionItemCell : ZRUIListViewItem
    {
        public Button ItemBtn = null!;
        public Image FrameImg = null!, IconImg = null!, PieceImg = null!, FrameEffectImg = null!, NumberImg = null!;
        public Text NumberTxt = null!;
        /// <summary>
        /// Null when the item table has no row for the id; OnClick relies on that to skip the tip.
        /// </summary>
        public ItemTableData? TableData;

        /// <summary>Whether the tip offers where to get the item.</summary>
        protected abstract bool ShowsApproach { get; }

        /// <summary>
        /// Run once before UpdateInfo, which uses the images found here; repeating it would add a
        /// second tap listener.
        /// </summary>
        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            // Uses the button already on the cell's object and adds one only if there is none, so
            // the tap works either way.
            ItemBtn = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
            FrameImg = Child<Image>("FrameImg");
            IconImg = Child<Image>("FrameImg/IconImg");
            PieceImg = Child<Image>("FrameImg/PieceImg");
            FrameEffectImg = Child<Image>("FrameImg/FrameEffectImg");
            NumberImg = Child<Image>("FrameImg/NumberImg");
            NumberTxt = Child<Text>("FrameImg/NumberImg/NumberTxt");
            ItemBtn.OnClick.AddListener(OnClick);
        }

        public void UpdateInfo(uint id, int number)
        {
            // An unknown id clears TableData, so a cell that is refilled cannot keep the previous
            // item's tip. The drawing helpers below are then handed null.
            TableData = ItemTableManager.Instance.TryGetValue(id, out var row) ? row : null;
            CommonVariable.SetItemIconBg(FrameImg, TableData, true, false, 1f);
            CommonVariable.SetItemIconBg(FrameEffectImg, TableData, true, true, 1f);
            CommonVariable.SetItemIcon(IconImg, TableData, true, 1.8f);
            CommonVariable.SetItemPieceFlag(PieceImg, TableData, true);
            NumberTxt.Content = number.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(NumberImg, NumberTxt, TableData, true);
            FrameImg.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        }

        /// <summary>
        /// The sound plays on each tap, even when the item is unknown and no tip opens.
        /// </summary>
        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
            if (TableData != null) ItemTips.Show(TableData.Id, ShowsApproach);
        }
    }

    /// <summary>A consumed item; its tip has no acquisition hints.</summary>
    public sealed class ListViewActivityRewardConversionItemList : ConversionItemCell
    {
        protected override bool ShowsApproach => false;
    }

    /// <summary>A rewarded item; its tip has the acquisition hints.</summary>
    public sealed class ListViewActivityConversionRewardItemList : ConversionItemCell
    {
        protected override bool ShowsApproach => true;
    }
}
