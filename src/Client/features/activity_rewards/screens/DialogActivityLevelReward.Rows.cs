/*
 * Draws a level-reward tier and handles the press on its claim button. Init binds the controls
 * once, then UpdateInfo stores the tier and claim state and picks one of three looks: locked,
 * claimed or claimable. OnClick tests the stored tier again and either plays a refusal sound or
 * sends the claim to the server. Item cells share the framed-cell base and add only their press
 * sound.
 */
using System.Globalization;

namespace Client;

/// <summary>The level-reward page's tier rows and their item cells.</summary>
public sealed partial class DialogActivityLevelReward
{
    public const uint LockedTextId = 10545, ClaimedTextId = 10674, ClaimTextId = 10258;
    public const int RefusedSound = 414002, ClaimSound = 51016, CellSound = 30002;
    public const string ReachedSprite = "base_Player_name_backplane_1", OtherSprite = "base_Player_name_backplane_2";

    /// <summary>
    /// Channels run from 0 to 1, so the byte values are divided by 255; 42 becomes about 0.165.
    /// </summary>
    private static readonly Color s_short = new(1f, 42 / 255f, 0f, 1f), s_reached = new(25 / 255f, 185 / 255f, 30 / 255f, 1f);
    private static readonly Color s_lockedLabel = new(90 / 255f, 88 / 255f, 180 / 255f, 1f), s_claimLabel = new(189 / 255f, 89 / 255f, 0f, 1f);

    /// <summary>One tier: the level needed against the player's, its items, the claim button.</summary>
    public sealed class LevelReward : ZRUIListViewItem
    {
        public Button getRewardBtn = null!;
        public Image getRewardBtnImg = null!;
        public Text getRewardBtnText = null!, needLevelText = null!, levelRewardText = null!;
        public ZRUIListView rewardItemListView = null!;
        public GameObject itemObj = null!;
        /// <summary>
        /// Handed to FramedRewardCell.Fill together with the list view on each UpdateInfo, so the
        /// row keeps one list object for its whole life.
        /// </summary>
        public readonly List<Item> listViewRewardItemList = new();
        public ScrollRectNestTools? nest;
        public ActivityTypeRewardTableData? Table;
        public uint activityId;
        public bool getReward;

        public override void Init()
        {
            base.Init();
            getRewardBtn = Child<Button>("GetRewardBtn");
            getRewardBtnImg = getRewardBtn.GameObject.GetComponent<Image>()!;
            getRewardBtnText = Child<Text>("GetRewardBtn/GetRewardBtnText");
            needLevelText = Child<Text>("NeedLevelText");
            levelRewardText = Child<Text>("LevelRewardText");
            rewardItemListView = Child<ZRUIListView>("LevelRewardItemView");
            itemObj = Child(rewardItemListView, "Item").GameObject;
            rewardItemListView.Init();
            getRewardBtn.OnClick.AddListener(OnClick);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Write-only: hands the page's list and this row's item list to FramedRewardCell.Nest,
        /// which keeps its helper in the nest field through the ref.
        /// </summary>
        public ZRUIListView? OuterList
        {
            set => FramedRewardCell.Nest(ref nest, rewardItemListView, value);
        }

        private void Look(string sprite, uint textId, Color colour) =>
            ClaimButtonLook.Apply(getRewardBtnImg, getRewardBtnText, ClaimButtonLook.Common, sprite, textId, colour);

        /// <summary>
        /// Needs Init to have run, since it writes to the bound controls. The claim flag is a
        /// snapshot, and a later claim shows only after another call.
        /// </summary>
        public void UpdateInfo(uint id, ActivityTypeRewardTableData rewardTableData, bool get)
        {
            activityId = id;
            Table = rewardTableData;
            getReward = get;
            // The claimed branch sets grey materials and the other branches don't touch them, so
            // they are cleared here; otherwise a row updated from claimed to another state would
            // stay grey.
            getRewardBtnText.Material = null;
            getRewardBtnImg.Material = null;
            uint level = UserInfo.Instance.dwUserLevel;
            needLevelText.Content = "进度:" + level.ToString(CultureInfo.InvariantCulture) + "/" + rewardTableData.Condition.ToString(CultureInfo.InvariantCulture);
            needLevelText.Color = level < rewardTableData.Condition ? s_short : s_reached;
            // Locked is tested before claimed, so a tier above the player's level looks locked
            // even if its claim flag is set. Reaching the exact level counts: level 30 against a
            // condition of 30 shows "30/30" in the reached colour and goes on to the claim test.
            if (level < rewardTableData.Condition) Look(OtherSprite, LockedTextId, s_lockedLabel);
            else if (get)
            {
                Look(OtherSprite, ClaimedTextId, new Color(1f, 1f, 1f, 1f));
                getRewardBtnText.Material = UIMaterial.Grey;
                getRewardBtnImg.Material = UIMaterial.Grey;
            }
            else Look(ReachedSprite, ClaimTextId, s_claimLabel);
            levelRewardText.Content = rewardTableData.Describe;
            var counts = rewardTableData.RewardItemNumberList;
            // Counts are matched to item ids by position, and an id without a count gets 0: with
            // three ids and two counts, index 2 yields 0.
            FramedRewardCell.Fill(rewardItemListView, itemObj, listViewRewardItemList, rewardTableData.RewardItemIdList, i => i < counts.Count ? counts[i] : 0);
        }

        public void OnClick()
        {
            // The level is read afresh at the press, while getReward dates from the last
            // UpdateInfo. A row drawn as locked can therefore claim once the player has levelled
            // up, even before it is redrawn.
            if (Table == null || UserInfo.Instance.dwUserLevel < Table.Condition || getReward)
            {
                PWAudioPlayer.Instance.PlayUIAudio(RefusedSound);
                return;
            }
            PWAudioPlayer.Instance.PlayUIAudio(ClaimSound);
            // The required level identifies the tier in the request, just as it keys the claim
            // flags the page reads.
            ClientContext.Send(LevelRewardGetRewardWriter.Instance.Writer(activityId, Table.Condition));
        }
    }

    /// <summary>One reward item of a tier; a press shows its tip.</summary>
    public sealed class Item : FramedRewardCell
    {
        protected override int PressSound => CellSound;
    }
}
