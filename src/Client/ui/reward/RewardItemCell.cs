/*
 * Shows one item with its count and opens the item's tip on a tap. Init binds the child controls
 * and the click handler, so it has to run before InitItem, which stores the item and draws it.
 * OnClick then works from that stored item.
 */
using System.Globalization;

namespace Client;

/// <summary>One item of a reward list: its icon, frame, piece flag and count; a tap opens its tip.</summary>
public abstract class RewardItemCell : ZRUIListViewItem
{
    private Image m_ItemBgImg = null!;
    private Image m_ItemIconImg = null!;
    private Button m_Button = null!;
    private Image m_ImgItemNumBg = null!;
    private Image m_ImgPieceFlag = null!;
    private ItemTableData? m_ItemTableData;

    protected Text m_ItemCountText = null!;

    public ItemTableData? Item => m_ItemTableData;

    public override void Init()
    {
        base.Init();
        m_ItemBgImg = Child<Image>("IconBg");
        m_ItemIconImg = Child<Image>("IconBg/Icon");
        m_Button = Child<Button>("IconBg/Icon");
        m_ImgItemNumBg = Child<Image>("IconBg/NumBg");
        m_ImgPieceFlag = Child<Image>("IconBg/PieceFlag");
        m_ItemCountText = Child<Text>("IconBg/NumBg/Num");
        m_Button.OnClick.AddListener(OnClick);
    }

    /// <summary>
    /// A null item changes nothing: the cell keeps its former picture, count and tap target.
    /// </summary>
    public void InitItem(ItemTableData? itemTableData, uint count)
    {
        if (itemTableData == null) return;
        m_ItemTableData = itemTableData;
        m_ItemCountText.Content = count.ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemIconBg(m_ItemBgImg, itemTableData, true, false, 1f);
        CommonVariable.SetItemIcon(m_ItemIconImg, itemTableData, true, 1.8f);
        CommonVariable.SetItemPieceFlag(m_ImgPieceFlag, itemTableData, true);
        CommonVariable.SetItemNumBg(m_ImgItemNumBg, m_ItemCountText, itemTableData, true);
    }

    public void OnClick()
    {
        // No item has been set yet, so there is no id to open a tip for.
        if (m_ItemTableData == null) return;
        // The false asks for a tip without the item's sources. If no feature provides the opener,
        // the tip is skipped but the sound still plays.
        ClientContext.Current.Features.Service<ItemTipOpener>()?.Invoke(m_ItemTableData.Id, false, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Item);
    }
}
