/*
 * Builds one level row of the reward page and handles its button. UpdateInfo stores the activity,
 * the level needed, the bundle and the claimed flag, then picks the button's look and fills the
 * slots. OnClick later reads the stored condition and flag to claim, to play a sound only, or to
 * close the page and open the pay screen. A claim only sends a request; the row does not mark
 * itself claimed, and the page redraws when the result arrives.
 */
using System.Globalization;

namespace Client;

/// <summary>The VIP day-reward page's level rows and their reward slots.</summary>
public sealed partial class DialogActivityVIPDayReward
{
    public const uint GoPayTextId = 10625, ClaimedTextId = 10674, ClaimTextId = 10258, LabelTextId = 12076;
    public const string ReachedSprite = "base_Player_name_backplane_1", OtherSprite = "base_Player_name_backplane_2", ClaimedSprite = "button_Universal_red_button_1_1_2";

    /// <summary>
    /// Colour channels run from 0 to 1, so 90 / 255f gives about 0.353; without the f suffix the
    /// integer division would give 0.
    /// </summary>
    private static readonly Color s_goPay = new(90 / 255f, 88 / 255f, 180 / 255f, 1f), s_claimed = new(109 / 255f, 109 / 255f, 109 / 255f, 1f), s_claim = new(189 / 255f, 89 / 255f, 0f, 1f);

    /// <summary>One VIP level: its label, its slots and the button that claims, says claimed or sends to pay.</summary>
    public sealed class VipDayRewardListItem : ZRUIListViewItem
    {
        public Text levelRewardText = null!, getRewardBtnText = null!;
        public Button getRewardBtn = null!;
        public Image getRewardBtnImg = null!;
        public ZRUIListView rewardItemListView = null!;
        /// <summary>
        /// The slots currently filled; FramedRewardCell.Fill is given this list together with the
        /// view and the template.
        /// </summary>
        public readonly List<DayRewardSlotItem> listViewRewardItemList = new();
        public GameObject itemObj = null!;
        public ScrollRectNestTools? m_ScrollRectNestTools;
        public bool getReward;
        public uint activityId, condition;
        /// <summary>
        /// These point at the lists passed to UpdateInfo, not at copies, so changing them here
        /// would also change the caller's lists. The page reads them again to show the reward popup
        /// after a claim.
        /// </summary>
        public List<uint> rewardItemList = new(), rewardItemCountList = new();

        public override void Init()
        {
            base.Init();
            levelRewardText = Child<Text>("LevelRewardText");
            getRewardBtn = Child<Button>("GetRewardBtn");
            // The image sits on the button's own object, so it is fetched as a component and not
            // as a child.
            getRewardBtnImg = getRewardBtn.GameObject.GetComponent<Image>()!;
            getRewardBtnText = Child<Text>("GetRewardBtn/GetRewardBtnText");
            rewardItemListView = Child<ZRUIListView>("LevelRewardItemView");
            // The slot template, kept so that each FillSlots call can pass it on.
            itemObj = Child(rewardItemListView, "Item").GameObject;
            rewardItemListView.Init();
            getRewardBtn.OnClick.AddListener(OnClick);
            GameObject.SetActive(true);
        }

        public ZRUIListView? OuterList
        {
            // Passed by ref so that Nest can store the nesting helper in the row's field.
            set => FramedRewardCell.Nest(ref m_ScrollRectNestTools, rewardItemListView, value);
        }

        private void Look(string sprite, uint textId, Color colour) =>
            ClaimButtonLook.Apply(getRewardBtnImg, getRewardBtnText, ClaimButtonLook.Common, sprite, textId, colour);

        public void UpdateInfo(uint id, uint level, List<uint> items, List<uint> counts, bool geted)
        {
            activityId = id;
            condition = level;
            rewardItemList = items;
            rewardItemCountList = counts;
            getReward = geted;
            // The level test comes first, so a player short of the level sees the pay look even if
            // the row is flagged as claimed. With VIP level 3, a level 5 row offers payment, while
            // a level 2 row shows claimed or claim by its flag.
            if (UserInfo.Instance.dwUserVipLevel < level) Look(OtherSprite, GoPayTextId, s_goPay);
            else if (geted) Look(ClaimedSprite, ClaimedTextId, s_claimed);
            else Look(ReachedSprite, ClaimTextId, s_claim);
            // The text holds a %s mark for the level; the invariant culture keeps the digits the
            // same under every system locale.
            levelRewardText.Content = LanguageTableManager.Instance.GetContent(LabelTextId).Replace("%s", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            FillSlots(items, counts);
        }

        /// <summary>A row of an activity-reward tier, against the player's ordinary level; a claimed one greys.</summary>
        public void UpdateInfo(uint id, ActivityTypeRewardTableData row, bool geted)
        {
            activityId = id;
            condition = row.Condition;
            rewardItemList = row.RewardItemIdList;
            rewardItemCountList = row.RewardItemNumberList;
            getReward = geted;
            if (UserInfo.Instance.dwUserLevel < row.Condition) Look(OtherSprite, GoPayTextId, s_goPay);
            else if (geted) Look(OtherSprite, ClaimedTextId, s_claimed);
            else Look(ReachedSprite, ClaimTextId, s_claim);
            // Set on each call, so a row filled again as unclaimed gets null and loses the grey
            // left by an earlier claimed tier.
            getRewardBtnImg.Material = geted && UserInfo.Instance.dwUserLevel >= row.Condition ? UIMaterial.Grey : null;
            levelRewardText.Content = row.Describe;
            FillSlots(rewardItemList, rewardItemCountList);
        }

        /// <summary>The claimed look alone.</summary>
        public void SetGetRewarded() => Look(OtherSprite, ClaimedTextId, s_claimed);

        /// <summary>
        /// Counts are matched to items by index, and an item without a count gets 0: with three
        /// items and two counts, the third slot is given 0.
        /// </summary>
        private void FillSlots(List<uint> items, List<uint> counts) =>
            FramedRewardCell.Fill(rewardItemListView, itemObj, listViewRewardItemList, items, i => i < counts.Count ? counts[i] : 0);

        /// <summary>
        /// Uses the VIP level at the moment of the press, not at the time the row was drawn, so a
        /// level gained since then already allows a claim.
        /// </summary>
        public void OnClick()
        {
            uint vip = UserInfo.Instance.dwUserVipLevel;
            if (vip >= condition && !getReward)
            {
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreListview);
                ClientContext.Send(VipDayRewardGetRewardRequest.Instance.Writer(activityId, condition));
            }
            else if (vip >= condition) PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Wel_Uncomplete);
            else
            {
                // The page is hidden before the pay screen opens.
                ZRUIHelper.Instance.GetInstance<DialogActivityVIPDayReward>().ShowDlg(false);
                ShopScreens.ShowPay();
            }
        }
    }

    /// <summary>One reward of a level; a press shows its tip.</summary>
    public sealed class DayRewardSlotItem : FramedRewardCell
    {
        protected override int PressSound => (int)UISoundEnum.Bag_ListView;
    }
}
