/*
 * Draws one dish of the kitchen grid and passes on clicks on it. Init binds the controls and
 * fetches the dialog; UpdateItemInfo then stores the dish's id, lock and best grade and draws
 * them. A click goes to DialogCooking.Select, which reads those fields back and sets the marks
 * through ShowSelected.
 */
namespace Client;

/// <summary>One dish cell of the kitchen's grid: its icon, lock, best-grade stamp and selection mark.</summary>
public sealed class ListViewCookingFoodItem : ZRUIListViewItem
{
    public uint selfId;
    public bool isLocked;
    public ushort selfHistoryPoint;
    public ItemTableData? itemTableData;
    public CookingFoodItemTableData? cookingFoodItemTable;
    public DialogCooking dialogCooking = null!;

    private Button selfCtrl = null!;
    private Image itemFrameImg = null!, selectedImg = null!, itemImg = null!, gradeImg = null!, lockImg = null!;

    public Image GradeImg => gradeImg;
    public bool IsSelected => selectedImg.GameObject.ActiveSelf;
    public bool LockShown => lockImg.GameObject.ActiveSelf;

    public override void Init()
    {
        GameObject.SetActive(true);
        selfCtrl = Child<Button>("SelfCtrl");
        itemFrameImg = Child<Image>("ItemFrameImg");
        selectedImg = Child<Image>("ItemFrameImg/SelectedImg");
        itemImg = Child<Image>("ItemFrameImg/ItemImg");
        gradeImg = Child<Image>("ItemFrameImg/ItemImg/GradeImg");
        lockImg = Child<Image>("LockImg");
        selfCtrl.OnClick.AddListener(OnClickSelectRefresh);
        dialogCooking = ZRUIHelper.Instance.GetInstance<DialogCooking>();
    }

    public void UpdateItemInfo(uint foodId, bool locked, ushort historyPoint)
    {
        // Stored before the tables are checked, so a cell with an unknown id can still be found by
        // selfId, though its look and table rows stay as they were.
        selfId = foodId;
        isLocked = locked;
        selfHistoryPoint = historyPoint;
        if (!ItemTableManager.Instance.TryGetValue(foodId, out var item) || !CookingFoodItemTableManager.Instance.TryGetValue(foodId, out var dish))
        {
            GameDebugLog.LogError("check id!");
            return;
        }
        itemTableData = item;
        cookingFoodItemTable = dish;
        // Either the lock or the icon shows. The stamp is a child of the icon, so a locked cell
        // hides it too.
        lockImg.GameObject.SetActive(locked);
        itemImg.GameObject.SetActive(!locked);
        CommonVariable.SetItemIconBg(itemFrameImg, item, false, false, 1);
        CommonVariable.SetItemIcon(itemImg, item, false, 1.8f);
        ShowSelected(false);
        // Goes through the dialog, which sets its own stamp along with this one.
        dialogCooking.SetGradeStamp(gradeImg, historyPoint);
    }

    public void ShowSelected(bool selected) => selectedImg.GameObject.SetActive(selected);

    public void OnClickSelectRefresh()
    {
        ShieldSelectableTools.ShieldSelectable(selfCtrl, DialogCooking.ButtonShield, ShieldSelectableType.INTERACTABLE);
        dialogCooking.Select(this);
    }
}
