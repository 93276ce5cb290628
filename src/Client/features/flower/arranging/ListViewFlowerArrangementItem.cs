/*
 * Draws one recipe row of the arranging list and reports taps to the screen. Init binds the row's
 * controls, then InitFlowerArrangementListView fills in the flower and its index; later bag
 * changes reach only UpdateFlowerArrangementListViewCount. The row does not decide its own
 * selection: a tap calls the screen's SelectRow, which switches the mark through SelectImage and
 * reads the two ids kept here.
 */
using System.Globalization;

namespace Client;

/// <summary>One compose target of the arranging screen: the flower's frame, icon, held count and name; a tap selects it.</summary>
public sealed class ListViewFlowerArrangementItem : ZRUIListViewItem
{
    private Button FlowerArrangeItemBtn = null!;
    private Image FlowerArrangeSelectImage = null!, FlowerIconImageBg = null!, FlowerArrangeIconImage = null!, FlowerIconImageTextBgImage = null!;
    private Text FlowerArrangeIconNameText = null!, FlowerArrangeIconCountText = null!;
    private DialogFlowerArranging dialogFlowerArranging = null!;

    /// <summary>
    /// The flower's item id, which SelectRow takes over as the chosen recipe.
    /// </summary>
    public uint currentListViewItemFlowerArrangementID { get; private set; }
    /// <summary>
    /// The row's index in the screen's lists, counted from 0.
    /// </summary>
    public int flowerArrangementItemOrderID { get; private set; }

    internal Image SelectImage => FlowerArrangeSelectImage;
    public bool Selected => FlowerArrangeSelectImage.GameObject.ActiveSelf;
    public string NameShown => FlowerArrangeIconNameText.Content;
    public string CountShown => FlowerArrangeIconCountText.Content;

    public override void Init()
    {
        base.Init();
        // Activates the clone, whatever active state it took from the template.
        GameObject.SetActive(true);
        FlowerArrangeItemBtn = Child<Button>("FlowerArrangeItemBtn");
        FlowerArrangeSelectImage = Child<Image>(FlowerArrangeItemBtn, "FlowerArrangeSelectImage");
        FlowerArrangeIconNameText = Child<Text>(FlowerArrangeItemBtn, "FlowerArrangeIconNameText");
        FlowerIconImageBg = Child<Image>(FlowerArrangeItemBtn, "FlowerArrangeIcon/FlowerIconImageBg");
        FlowerArrangeIconImage = Child<Image>(FlowerIconImageBg, "FlowerArrangeIconImage");
        FlowerIconImageTextBgImage = Child<Image>(FlowerIconImageBg, "FlowerIconImageTextBgImage");
        FlowerArrangeIconCountText = Child<Text>(FlowerIconImageTextBgImage, "FlowerArrangeIconCountText");
        // Rows start unmarked; the screen's SelectRow turns the mark on.
        FlowerArrangeSelectImage.GameObject.SetActive(false);
        FlowerArrangeItemBtn.OnClick.AddListener(OnListViewFlowerArrangeItemBtnClick);
        dialogFlowerArranging = ZRUIHelper.Instance.GetInstance<DialogFlowerArranging>();
    }

    public void InitFlowerArrangementListView(FlowerArrangementListViewInfo info, int index)
    {
        flowerArrangementItemOrderID = index;
        currentListViewItemFlowerArrangementID = info.FlowerArrangementID;
        FlowerArrangeIconNameText.Content = info.FlowerArrangementIconName;
        FlowerArrangeIconCountText.Content = info.count.ToString(CultureInfo.InvariantCulture);
        ImageExtend.SetRes(FlowerArrangeIconImage, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", info.FlowerArrangementIconNumber);
        // Name, count and icon come from the info and are set regardless; only the two backgrounds
        // depend on the item row.
        if (ItemTableManager.Instance.TryGetValue(info.FlowerArrangementID, out var item))
        {
            CommonVariable.SetItemIconBg(FlowerIconImageBg, item, true, false, 1.0f);
            CommonVariable.SetItemNumBg(FlowerIconImageTextBgImage, FlowerArrangeIconCountText, item, true);
        }
    }

    public void UpdateFlowerArrangementListViewCount(uint count)
    {
        // Without an item row the old count text stays. The screen builds rows only for ids that
        // had one.
        if (!ItemTableManager.Instance.TryGetValue(currentListViewItemFlowerArrangementID, out var item)) return;
        CommonVariable.SetItemIconBg(FlowerIconImageBg, item, true, false, 1.0f);
        FlowerArrangeIconCountText.Content = count.ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(FlowerIconImageTextBgImage, FlowerArrangeIconCountText, item, true);
    }

    public void OnListViewFlowerArrangeItemBtnClick()
    {
        // The sound belongs to the tap, not to SelectRow, so the reselection after a bag change is
        // silent.
        dialogFlowerArranging.SelectRow(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Flo_ListView);
    }
}
