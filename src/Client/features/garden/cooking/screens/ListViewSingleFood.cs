/*
 * Fills one row of a dish list from an item id and opens the item tips when the row is clicked.
 * Init must run first, since it finds the widgets that UpdateSingleFoodInfo writes and that
 * FoodName and Count read back. The id last given is kept in foodId, which ties the row to its
 * click.
 */
using System.Globalization;

namespace Client;

/// <summary>One dish of the food warehouse: its icon, name and the count the bag holds.</summary>
public sealed class ListViewSingleFood : ZRUIListViewItem
{
    public ItemTableData? ItemTable;

    private Button foodButton = null!;
    private Text foodIconNameTxt = null!, foodNumText = null!;
    private Image foodIconImageBg = null!, foodIconImage = null!, foodNumTextBgImage = null!;
    private uint foodId;

    public string FoodName => foodIconNameTxt.Content;
    public string Count => foodNumText.Content;

    public override void Init()
    {
        GameObject.SetActive(true);
        foodButton = Child<Button>("FoodButton");
        foodIconNameTxt = Child<Text>("FoodButton/FoodIconNameTxt");
        foodIconImageBg = Child<Image>("FoodButton/FoodIcon/FoodIconImageBg");
        foodIconImage = Child<Image>("FoodButton/FoodIcon/FoodIconImageBg/FoodIconImage");
        foodNumTextBgImage = Child<Image>("FoodButton/FoodIcon/FoodIconImageBg/FoodNumTextBgImage");
        foodNumText = Child<Text>("FoodButton/FoodIcon/FoodIconImageBg/FoodNumTextBgImage/FoodNumText");
        foodButton.OnClick.AddListener(OnClickFoodTips);
    }

    public void UpdateSingleFoodInfo(uint id)
    {
        // Stored before the lookup, so an id without an item row still becomes the one the click
        // opens, while ItemTable, icon and texts keep their earlier values.
        foodId = id;
        if (!ItemTableManager.Instance.TryGetValue(id, out var item)) return;
        ItemTable = item;
        foodIconNameTxt.Content = item.Name;
        CommonVariable.SetItemIcon(foodIconImage, item, false, 1.8f, nameShown: true);
        CommonVariable.SetItemIconBg(foodIconImageBg, item, true, false, 1);
        // Read once per call: nothing in this class listens for bag changes, so a new count needs
        // another UpdateSingleFoodInfo.
        foodNumText.Content = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(id).ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(foodNumTextBgImage, foodNumText, item, true);
    }

    public void OnClickFoodTips()
    {
        ShieldSelectableTools.ShieldSelectable(foodButton, DialogCooking.ButtonShield, ShieldSelectableType.INTERACTABLE);
        ItemTips.Show(foodId, false, null);
    }
}
