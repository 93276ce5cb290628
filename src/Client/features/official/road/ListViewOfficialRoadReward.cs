using System.Globalization;

namespace Client;

/// <summary>One item of a post's rank reward on the power road: frame, icon, count and the tip button.</summary>
public sealed class ListViewOfficialRoadReward : ZRUIListViewItem
{
    public Image itemFrameImg = null!, rewardIcon = null!, itemNumBg = null!;
    public Text itemNumText = null!;
    public Button tipButton = null!;
    public ItemTableData? itemTableCur;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        itemFrameImg = Child<Image>("ItemFrameImg");
        rewardIcon = Child<Image>("ItemFrameImg/ItemIconImg");
        itemNumBg = Child<Image>("ItemNumBg");
        itemNumText = Child<Text>("ItemNumBg/ItemNumText");
        tipButton = Child<Button>("TipButton");
        tipButton.OnClick.AddListener(OnShowTips);
    }

    /// <summary>Frame and icon of the item; its count from the post's rank reward (kept as made when the post does not list it).</summary>
    public void UpdateItemInfo(ItemTableData itemTable, uint officialId)
    {
        itemTableCur = itemTable;
        CommonVariable.SetItemIconBg(itemFrameImg, itemTable, false, false, 1f);
        CommonVariable.SetItemIcon(rewardIcon, itemTable, true, 1.8f);
        if (!OfficialIntroduceTableManager.Instance.TryGetValue(officialId, out var post)) return;
        int at = post.officialRewardIds.IndexOf(itemTable.Id);
        if (at < 0) return;
        itemNumText.Content = OfficialIntroduceTableData.At(post.officialRewardNums, at).ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(itemNumBg, itemNumText, itemTable, true);
    }

    public void OnShowTips()
    {
        if (itemTableCur != null) ItemTips.Show(itemTableCur.Id, false, null);
    }
}
