/*
 * Shows one needed item and how many the player holds. UpdateInfo reads the held count and the
 * item's table row, then dresses the icon, frame, effect and piece flag from that row; OnClick
 * later uses the same row to open the tip.
 */
using System.Globalization;

namespace Client;

/// <summary>One item an evolution step consumes: its icon in its frame, held/needed, and its tip on a tap.</summary>
public sealed class ListViewEvolutionNeedItem : ZRUIListViewItem
{
    private Button onClickBtn = null!;
    private Image iconImg = null!, frameImg = null!, frameEffectImg = null!, pieceImg = null!;
    private Text numberTxt = null!;
    private bool isShow;

    public ItemTableData? TableData { get; private set; }

    public string Number => numberTxt.Content;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        onClickBtn = Child<Button>("OnClickBtn");
        frameImg = Child<Image>("FrameImg");
        iconImg = Child<Image>(frameImg, "IconImg");
        frameEffectImg = Child<Image>(frameImg, "FrameEffectImg");
        numberTxt = Child<Text>(frameImg, "NumberTxt");
        pieceImg = Child<Image>(iconImg, "PieceImg");
        onClickBtn.OnClick.AddListener(OnClick);
    }

    public void UpdateInfo(uint id, uint number, bool isShowAchieveApproach)
    {
        // Cleared first so that an id missing from the item table does not keep the previous
        // item's row; TableData then stays null and taps do nothing.
        TableData = null;
        isShow = isShowAchieveApproach;
        uint held = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(id);
        // The held count is not capped at the need: 12 held for a need of 10 reads "12/10".
        numberTxt.Content = held.ToString(CultureInfo.InvariantCulture) + "/" + number.ToString(CultureInfo.InvariantCulture);
        pieceImg.GameObject.SetActive(true);
        frameEffectImg.GameObject.SetActive(true);
        if (ItemTableManager.Instance.TryGetValue(id, out var row)) TableData = row;
        CommonVariable.SetItemIcon(iconImg, TableData, true, 1.8f);
        CommonVariable.SetItemIconBg(frameImg, TableData, true, false, 1f);
        CommonVariable.SetItemIconBg(frameEffectImg, TableData, true, true, 1f);
        CommonVariable.SetItemPieceFlag(pieceImg, TableData, true);
    }

    public void OnClick()
    {
        if (TableData == null) return;
        // The second argument is true only when the caller asked for it in UpdateInfo and the item
        // is not a gift.
        ItemTips.Show(TableData.Id, isShow && TableData.Type != ItemType.GIFT, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
    }
}
