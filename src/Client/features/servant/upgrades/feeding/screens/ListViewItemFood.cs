/*
 * Fills one row of the feeding list and reports clicks on it to the dialog. Init must run first,
 * as it finds the child widgets and fetches the dialog and item data that the other methods use.
 * UpdateSingleFoodInfo then turns a food id into text, icon and count. A click only passes this
 * row to the dialog's Select; the mark itself changes through ShowSelected, and IsSelected reads
 * it back from the widget, with no separate flag.
 */
using System.Globalization;

namespace Client;

/// <summary>One dish of the feeding list: its raise ("name low~high", the charm dish "魅力值 1 点"), icon, held count and selection mark.</summary>
public sealed class ListViewItemFood : ZRUIListViewItem
{
    public Text attributeDesText = null!;
    public Image itemFrameImg = null!, itemImg = null!, itemNumImg = null!;
    public Text itemNumText = null!;
    public Button itemBtn = null!;
    public Image selectedImg = null!;
    public uint selfFoodId;
    public DialogServantEatFood servantEatFood = null!;
    public ItemTableData? itemTableData;
    public CookingFoodItemTableData? cookingFoodItemTable;
    public DialogItemData itemData = null!;

    public string Description => attributeDesText.Content;
    public bool IsSelected => selectedImg.GameObject.ActiveSelf;

    public override void Init()
    {
        GameObject.SetActive(true);
        selectedImg = Child<Image>("SelectedImg");
        attributeDesText = Child<Text>("AttributeDes/Text");
        itemFrameImg = Child<Image>("ItemFrameImg");
        itemImg = Child<Image>("ItemFrameImg/ItemImg");
        itemNumImg = Child<Image>("ItemFrameImg/ItemNumImg");
        itemNumText = Child<Text>("ItemFrameImg/ItemNumImg/ItemNumText");
        itemBtn = Child<Button>("ItemBtn");
        itemBtn.OnClick.AddListener(OnClickSelectedThis);
        servantEatFood = ZRUIHelper.Instance.GetInstance<DialogServantEatFood>();
        itemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
    }

    /// <summary>
    /// Needs an id from the item table: for an unknown one it returns with selfFoodId set but the
    /// earlier text, icon and count still showing.
    /// </summary>
    public void UpdateSingleFoodInfo(uint id)
    {
        selfFoodId = id;
        if (!ItemTableManager.Instance.TryGetValue(id, out var item)) return;
        itemTableData = item;
        // The burnt dish takes a fixed line and skips the dish table, so cookingFoodItemTable is
        // not set for it.
        if (id == DialogServantEatFood.BurntDish) attributeDesText.Content = DialogServantEatFood.CharmLine;
        else
        {
            if (!CookingFoodItemTableManager.Instance.TryGetValue(id, out var dish)) return;
            cookingFoodItemTable = dish;
            string name = dish.attributeType.Count > 0 && AttributeTableManager.Instance.TryGetValue(dish.attributeType[0], out var a) ? a.Name : "";
            // A missing upper value repeats the lower: [10, 25] gives "10~25", [10] gives "10~10"
            // and an empty list "0~0".
            string low = dish.attributeNum.Count > 0 ? N(dish.attributeNum[0]) : "0", high = dish.attributeNum.Count > 1 ? N(dish.attributeNum[1]) : low;
            attributeDesText.Content = name + " " + low + "~" + high;
        }
        CommonVariable.SetItemIconBg(itemFrameImg, item, true, false, 1);
        CommonVariable.SetItemIcon(itemImg, item, true, 1.8f);
        itemNumText.Content = N(itemData.GetItemCount(id));
        CommonVariable.SetItemNumBg(itemNumImg, itemNumText, item, true);
    }

    private static string N(uint n) => n.ToString(CultureInfo.InvariantCulture);

    public void ShowSelected(bool selected) => selectedImg.GameObject.SetActive(selected);

    public void OnClickSelectedThis() => servantEatFood.Select(this);
}
