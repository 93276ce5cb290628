/*
 * Draws one material row of the selected dish and opens the item's tips on a click. Init binds the
 * controls and fetches the bag data; UpdateMaterialListInfo then takes the material and its need
 * and writes the count line, whose colour rule is in DialogCooking.MaterialLine.
 */
namespace Client;

/// <summary>One material of the selected dish: its icon and "need(held)", the held count red when short.</summary>
public sealed class ListViewCookingMaterial : ZRUIListViewItem
{
    public uint cookFoodIdNeed;
    public ItemTableData? itemTableData;
    public DialogItemData itemData = null!;

    private Image foodMaterialFrame = null!, foodMaterialImg = null!, foodMaterialNumBg = null!;
    private Text foodMaterialNum = null!;
    private Button cookMaterialBtn = null!;

    public string NumText => foodMaterialNum.Content;

    public override void Init()
    {
        GameObject.SetActive(true);
        foodMaterialFrame = Child<Image>("FoodMaterialFrame");
        foodMaterialImg = Child<Image>("FoodMaterialFrame/FoodMaterialImg");
        foodMaterialNumBg = Child<Image>("FoodMaterialFrame/FoodMaterialNumBg");
        foodMaterialNum = Child<Text>("FoodMaterialFrame/FoodMaterialNumBg/FoodMaterialNum");
        cookMaterialBtn = Child<Button>("cookMaterialBtn");
        cookMaterialBtn.OnClick.AddListener(OnClickShow);
        itemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
    }

    public void UpdateMaterialListInfo(uint cookMaterialId, uint cookMaterialNeedNum)
    {
        cookFoodIdNeed = cookMaterialId;
        // The id is stored first, so OnClickShow uses it even when the item table has no row; the
        // pictures and count then stay as they were.
        if (!ItemTableManager.Instance.TryGetValue(cookMaterialId, out var item)) return;
        itemTableData = item;
        CommonVariable.SetItemIconBg(foodMaterialFrame, item, true, false, 1);
        CommonVariable.SetItemIcon(foodMaterialImg, item, true, 1.8f);
        // Reads the held count at this moment only; a later change in the bag shows when the row
        // is filled again. A need of 3 with 1 held reads 3(1), the bracket in red.
        foodMaterialNum.Content = DialogCooking.MaterialLine(cookMaterialNeedNum, itemData.GetItemCount(cookMaterialId));
        CommonVariable.SetItemNumBg(foodMaterialNumBg, foodMaterialNum, item, true);
    }

    public void OnClickShow()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AllUpEquip);
        ShieldSelectableTools.ShieldSelectable(cookMaterialBtn, DialogCooking.ButtonShield, ShieldSelectableType.INTERACTABLE);
        ItemTips.Show(cookFoodIdNeed, true, null);
    }
}
