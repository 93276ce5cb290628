/*
 * Shows one reward item in a cell of DialogExamination's reward list. Init binds the controls and
 * the tap, then UpdateInfo fills them from the item table, and OnClick opens the tip for the id
 * last given.
 */
using System.Globalization;

namespace Client;

/// <summary>One item of the per-question reward: its frame, icon, shard mark and count; a tap opens its item tip.</summary>
public sealed class ListViewAnswerReward : ZRUIListViewItem
{
    public Button ItemBtn = null!;
    public Image frameImg = null!, iconImg = null!, pieceImg = null!, numberImg = null!;
    public Text numberTxt = null!;
    public ItemTableData? TableData { get; private set; }
    public uint ItemId { get; private set; }

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        ItemBtn = GameObject.GetComponent<Button>()!;
        frameImg = Child<Image>("FrameImg");
        // The lookups follow the prefab's nesting: the icon lies under the frame, the shard mark
        // under the icon, so frameImg and iconImg must be bound in this order.
        iconImg = Child<Image>(frameImg, "IconImg");
        pieceImg = Child<Image>(iconImg, "PieceImg");
        numberImg = Child<Image>(frameImg, "NumberImg");
        numberTxt = Child<Text>(frameImg, "NumberImg/NumberTxt");
        ItemBtn.OnClick.AddListener(OnClick);
    }

    public void UpdateInfo(uint id, uint number)
    {
        // Id and count are set before the lookup, so an id without a table row still shows its
        // count and is still the one a tap uses; TableData and the art are left as they were.
        ItemId = id;
        numberTxt.Content = number.ToString(CultureInfo.InvariantCulture);
        if (!ItemTableManager.Instance.TryGetValue(id, out var row))
        {
            GameDebugLog.LogError("物品表中没有此编号" + id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        TableData = row;
        CommonVariable.SetItemIconBg(frameImg, row, true, false, 1f);
        CommonVariable.SetItemIcon(iconImg, row, true, 1.8f);
        // no name beside the cell: without its art the icon reads as the item's name
        iconImg.ArtText = row.Name;
        iconImg.ArtTextShare = CommonVariable.CurrencyNameShare;
        CommonVariable.SetItemPieceFlag(pieceImg, row, true);
        CommonVariable.SetItemNumBg(numberImg, numberTxt, row, true);
    }

    public void OnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
        ItemTips.Show(ItemId, true, null);
    }
}
