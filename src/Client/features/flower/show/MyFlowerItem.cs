/*
 * Shows one flower kind with its bag count and forwards taps to the flower show. Init binds the
 * controls and the dialog, then RefreshMyFlower fills the row and stores the id that a later tap
 * hands over. The count is a snapshot, renewed when the dialog rebuilds its list.
 */
using System.Globalization;

namespace Client;

/// <summary>One flower kind of the flower show with the number owned; a tap opens its popup.</summary>
public sealed class MyFlowerItem : ZRUIListViewItem
{
    public Button FlowerArrangeItemBtn { get; private set; } = null!;
    private Text FlowerShowIconNameText = null!, FlowerShowIconCountText = null!;
    private Image FlowerIconImageBg = null!, FlowerShowIconImage = null!, FlowerShowIconCountTextBgImage = null!;
    private DialogFlowerShow dialogFlowerShow = null!;

    public uint Prop_FlowerId { get; private set; }
    public string NameShown => FlowerShowIconNameText.Content;
    public string CountShown => FlowerShowIconCountText.Content;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        FlowerArrangeItemBtn = Child<Button>("FlowerArrangeItemBtn");
        FlowerShowIconNameText = Child<Text>("FlowerArrangeItemBtn/FlowerShowIconNameText");
        FlowerIconImageBg = Child<Image>("FlowerArrangeItemBtn/FlowerArrangeIcon/FlowerIconImageBg");
        FlowerShowIconImage = Child<Image>("FlowerArrangeItemBtn/FlowerArrangeIcon/FlowerIconImageBg/FlowerShowIconImage");
        FlowerShowIconCountTextBgImage = Child<Image>("FlowerArrangeItemBtn/FlowerArrangeIcon/FlowerIconImageBg/FlowerShowIconCountTextBgImage");
        FlowerShowIconCountText = Child<Text>("FlowerArrangeItemBtn/FlowerArrangeIcon/FlowerIconImageBg/FlowerShowIconCountTextBgImage/FlowerShowIconCountText");
        // Reads dialogFlowerShow and Prop_FlowerId at the moment of the tap, so it may be
        // registered before either is set.
        FlowerArrangeItemBtn.OnClick.AddListener(() =>
        {
            // Set before the popup opens, because the popup's preview and present actions take the
            // flower from this field.
            dialogFlowerShow.CurrentChooseFloweID = Prop_FlowerId;
            dialogFlowerShow.OpenMyFlowerInfo(Prop_FlowerId);
        });
        dialogFlowerShow = ZRUIHelper.Instance.GetInstance<DialogFlowerShow>();
    }

    /// <summary>
    /// An id missing from the item table returns before anything is written, so Prop_FlowerId and
    /// the texts change together or not at all.
    /// </summary>
    public void RefreshMyFlower(uint flowerID)
    {
        if (!ItemTableManager.Instance.TryGetValue(flowerID, out var item)) return;
        Prop_FlowerId = flowerID;
        FlowerShowIconNameText.Content = item.Name;
        FlowerShowIconCountText.Content = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(flowerID).ToString(CultureInfo.InvariantCulture);
        ImageExtend.SetRes(FlowerShowIconImage, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", item.Icon);
        CommonVariable.SetItemIconBg(FlowerIconImageBg, item, true, false, 1.0f);
        CommonVariable.SetItemNumBg(FlowerShowIconCountTextBgImage, FlowerShowIconCountText, item, true);
    }
}
