/*
 * Provides the rows that ActivityRankPanel puts into its two lists. For the ranking view the panel
 * adds a RankList per entry, calls Bind to tie it to the panel's Variant, then UpdateInfo to draw
 * the entry. For the reward view it adds a RewardItemList per tier, sets OuterList, then calls
 * UpdateInfo, which fills a nested list with Item cells.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public abstract partial class ActivityRankPanel
{
    /// <summary>"第" + place + "名".</summary>
    public static string PlaceText(long place) => "第" + place.ToString(CultureInfo.InvariantCulture) + "名";

    /// <summary>One place of the ranking: place, name, avatar with frame, VIP badge and value.</summary>
    public sealed class RankList : ZRUIListViewItem
    {
        public Text rankTxt = null!, nameTxt = null!, valueTxt = null!, valueNumberTxt = null!;
        public Image headFrameImg = null!, headImg = null!, vipImg = null!;
        public RankEntry Entry;
        private Variant _kind = null!;
        private ActivityRankPanel _panel = null!;

        public override void Init()
        {
            base.Init();
            rankTxt = Child<Text>("RankTxt");
            nameTxt = Child<Text>("NameTxt");
            headFrameImg = Child<Image>("HeadFrameImg");
            headImg = Child<Image>("HeadImg");
            vipImg = Child<Image>("VipImg");
            GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);
            GameObject.SetActive(true);
        }

        /// <summary>Finds the panel's value controls and writes the value label once.</summary>
        public void Bind(ActivityRankPanel panel)
        {
            // Must run before UpdateInfo, which reads both _kind and _panel. A set _kind marks the
            // row as bound, so later calls return at once and the row keeps its first panel.
            if (_kind != null) return;
            (_kind, _panel) = (panel.Kind, panel);
            // The control names come from the Variant: a RowValue of "Level" looks up "LevelTxt"
            // for the label and "LevelNumberTxt" for the value.
            valueTxt = Child<Text>(_kind.RowValue + "Txt");
            valueNumberTxt = Child<Text>(_kind.RowValue + "NumberTxt");
            if (_kind.RowLabelText is { } label) valueTxt.Content = LanguageTableManager.Instance.GetContent(label);
        }

        public void UpdateInfo(RankEntry entry)
        {
            Entry = entry;
            rankTxt.Content = PlaceText(entry.Rank);
            nameTxt.Content = entry.Name;
            // Goes through the panel because a panel may override RowValue; the default writes the
            // value in plain digits.
            valueNumberTxt.Content = _panel.RowValue(entry);
            // Clears whatever hangs under the frame image first, so that a second UpdateInfo on
            // this row does not leave the previous frame beneath the new one.
            headFrameImg.GameObject.DestroyAllChilds(true);
            CommonVariable.LoadAvatarFrame(headFrameImg.Transform, entry.AvatarFrameId, new Vector3(_kind.RowFrameScale), _kind.RowNativeSize);
            CommonVariable.SetSingleAvatar(headImg, entry.AvatarId, new Vector3(_kind.RowAvatarScale), _kind.RowNativeSize);
            SetVip(vipImg, entry.VipLevel);
        }

        /// <summary>
        /// The listener is attached in Init, before Bind has set _kind, hence the fallback sound
        /// for an unbound row.
        /// </summary>
        public void OnClick() => PWAudioPlayer.Instance.PlayUIAudio(_kind?.RowSound ?? UISoundEnum.Ser_BreListview);
    }

    /// <summary>The reward of one place: its label and its items, whose drags that do not scroll them scroll the reward list.</summary>
    public sealed class RewardItemList : ZRUIListViewItem
    {
        public Text rankText = null!;
        public ZRUIListView rewardList = null!;
        public GameObject itemObj = null!;
        public readonly List<Item> listViewRewardItemList = new();
        public ScrollRectNestTools? m_ScrollRectNestTools;

        public override void Init()
        {
            base.Init();
            rankText = Child<Text>("RankTxt");
            rewardList = Child<ZRUIListView>("RewardList");
            itemObj = Child(rewardList, "Item").GameObject;
            rewardList.Init();
            GameObject.SetActive(true);
        }

        public ZRUIListView? OuterList
        {
            set => FramedRewardCell.Nest(ref m_ScrollRectNestTools, rewardList, value);
        }

        public void UpdateInfo(int place, RewardTier tier)
        {
            rankText.Content = PlaceText(place);
            // The id list decides how many cells are filled, and a missing count becomes 0: 3 ids
            // with counts [5, 2] show 5, 2 and 0.
            FramedRewardCell.Fill(rewardList, itemObj, listViewRewardItemList, tier.ItemIds, j => j < tier.Counts.Count ? tier.Counts[j] : 0);
        }
    }

    /// <summary>One reward item: frame, icon, piece mark and count; a tap opens its tip.</summary>
    public sealed class Item : FramedRewardCell
    {
        protected override int PressSound => (int)UISoundEnum.Bag_ListView;
    }
}
