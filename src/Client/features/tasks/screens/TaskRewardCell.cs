/*
 * Base for reward cells that binds its child controls once and is then filled with an item. Init
 * has to run before Fill, which writes to the controls found there. Fill also stores the item, and
 * the tap handler reads it back to choose which tip to show.
 */
using System.Globalization;

namespace Client;

/// <summary>A quest reward cell: frame "Image", and under it "imageIcon", "NumImage" (with "textNum") and "PieceFlag"; a tap on the icon shows the item's tip.</summary>
public abstract class TaskRewardCell : ZRUIListViewItem
{
    private Image m_ItemBgImg = null!, m_ItemIconImg = null!, NumImage = null!, PieceFlag = null!;
    private Button button = null!;
    private Text m_ItemCountText = null!;

    public ItemTableData? itemTableData { get; private set; }

    public string CountText => m_ItemCountText.Content;

    public override void Init()
    {
        base.Init();
        m_ItemBgImg = Child<Image>("Image");
        m_ItemIconImg = Child<Image>("Image/imageIcon");
        // The icon node carries both the Image and the Button, so the same path is looked up twice
        // with different types.
        button = Child<Button>("Image/imageIcon");
        NumImage = Child<Image>("Image/NumImage");
        PieceFlag = Child<Image>("Image/PieceFlag");
        m_ItemCountText = Child<Text>("Image/NumImage/textNum");
        button.OnClick.AddListener(OnClick);
    }

    protected void Fill(ItemTableData item, int count, bool nativeSize)
    {
        itemTableData = item;
        CommonVariable.SetItemIconBg(m_ItemBgImg, item, nativeSize, false, 1f);
        CommonVariable.SetItemIcon(m_ItemIconImg, item, nativeSize, 1.8f);
        m_ItemCountText.Content = count.ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(NumImage, m_ItemCountText, item, true);
        CommonVariable.SetItemPieceFlag(PieceFlag, item, true);
    }

    private void OnClick()
    {
        // Until Fill has stored an item, a tap shows no tip and plays no sound.
        if (itemTableData == null) return;
        ItemTips.Show(itemTableData.Id, false, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Rewards);
    }
}
