/*
 * Turns the seeds in the bag into selectable rows, and the selected row into a single plant
 * request. Each ShowGardenFarmSeedEvent overload stores the garden and the mode before
 * ShowDlg(true), because the rebuild there picks the seed kind from them, and then selects the
 * first row. Confirm reads the same stored state to send the request or lead to a shop. Hiding
 * zeroes the chosen seed, so anything that needs it has to run before ShowDlg(false). Pot data is
 * only read here, never changed.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The seed chooser over a garden screen: the seeds of the garden's kind held in the bag, one row
/// each, the first chosen; confirming plants the tapped pot, or every empty unlocked pot as far as
/// the chosen seed reaches. It is rebuilt on each opening and does not follow garden changes.
/// </summary>
public sealed class DialogGardenSeed : ZRUIDialogBase, ZRUIObserver
{
    public const uint NoSeedTextId = 10908, NoEmptyPotText = 10561;
    public const string TitleText = "选择种子";
    public static readonly Vector2 LeftDecorationPlace = new(-452, 320), RightDecorationPlace = new(441, 320);

    /// <summary>The bag's item type and child type of each garden's seeds.</summary>
    public static (uint Type, uint Child) SeedKind(GardenFarmType type) =>
        type == GardenFarmType.FARM ? ((uint)ItemType.FOODTYPE, 4u) : ((uint)ItemType.MATERIAL, (uint)ItemMaterialType.FLOWERSEED);

    private ZRUIListView m_FlowerSeedList = null!;
    private GameObject m_SeedTemplate = null!;
    private Text m_TitleText = null!, m_NoSeedText = null!;
    private Image m_ChooseSeedImage = null!;
    private DialogItemData dialogItemData = null!;
    private DialogGardenData dialogGardenData = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;

    /// <summary>
    /// Decides the seed kind listed, the garden named in the requests and the shop opened when no
    /// seed is held.
    /// </summary>
    public GardenFarmType CurrentGardenFarmType { get; private set; } = GardenFarmType.GARDEN;
    public FlowerControlNumberType CurrentFlowerControlNumberType { get; private set; }
    /// <summary>
    /// Read only in ONE mode; the all-pots opening leaves the number of the last tapped pot in
    /// place.
    /// </summary>
    public uint currentControlFlowerPotID { get; private set; }
    /// <summary>
    /// 0 means no seed is chosen. SetChooseSeed fills it from the row; hiding and ResetDialog zero
    /// it.
    /// </summary>
    public uint CurrentChooseSeedID { get; private set; }
    public ListViewChooseSeedItem? CurrentSelectSeedItem { get; private set; }
    public bool IsShow { get; private set; }

    private Dictionary<uint, uint> dicSpecialMaterial = new();
    /// <summary>
    /// Runs parallel to listViewSeedItemList: the entry at index i is the data drawn by the row at
    /// index i.
    /// </summary>
    private readonly List<FlowerSeedListViewInfo> flowerSeedListViewList = new();
    private readonly List<ListViewChooseSeedItem> listViewSeedItemList = new();

    /// <summary>
    /// A live view of the list, not a copy, so its contents change with each rebuild.
    /// </summary>
    public IReadOnlyList<ListViewChooseSeedItem> Rows => listViewSeedItemList;
    public bool NoSeedShown => m_NoSeedText.GameObject.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Clicks("GardenSeedMask", OnGardenSeedMaskClick);
        m_TitleText = Ctrl<ZRUIText>("ChooseSeedTitleText").text;
        m_ChooseSeedImage = Ctrl<ZRUIImage>("ChooseSeedImage").image;
        Presses("ChooseSeedCancelButton", OnChooseSeedCancelButtonClick);
        Presses("ChooseSeedConfirmButton", Confirm);
        Clicks("CloseSeedScreenButton", OnCloseSeedScreenButtonClick);
        m_NoSeedText = Ctrl<ZRUIText>("NoSeedText").text;
        m_FlowerSeedList = Ctrl<ZRUIListView>("FlowerSeedList");
        m_SeedTemplate = Child(m_FlowerSeedList, "FlowerSeedItem").GameObject;
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        dialogGardenData = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        // Paired with the removal in OnDestory; both must name the same data type.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.GARDEN, this);
        m_TitleText.Content = TitleText;
    }

    /// <summary>Opens the chooser for one tapped pot.</summary>
    public void ShowGardenFarmSeedEvent(GardenFarmType gardenFarmType, uint flowerpotID)
    {
        CurrentFlowerControlNumberType = FlowerControlNumberType.ONE;
        CurrentGardenFarmType = gardenFarmType;
        currentControlFlowerPotID = flowerpotID;
        // The garden type has to be set by now, since showing rebuilds the rows from it.
        ShowDlg(true);
        // With no rows nothing is selected, the chosen seed stays 0 after an earlier hide, and
        // Confirm takes its no-seed path.
        if (listViewSeedItemList.Count > 0) SetChooseSeed(listViewSeedItemList[0]);
    }

    /// <summary>Opens the chooser for every empty pot.</summary>
    public void ShowGardenFarmSeedEvent(GardenFarmType gardenFarmType)
    {
        CurrentGardenFarmType = gardenFarmType;
        CurrentFlowerControlNumberType = FlowerControlNumberType.ALL;
        ShowDlg(true);
        if (listViewSeedItemList.Count > 0) SetChooseSeed(listViewSeedItemList[0]);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        IsShow = bShow;
        if (bShow)
        {
            Transform.SetAsLastSibling();
            UpdateUISkeletonAnim();
            GuideSystem.Instance.ResetDialog(this);
            UpdateChooseSeedGridListView();
            return;
        }
        // Clears the choice so that it cannot carry over to the next opening; the plant commands
        // read this value and must be sent first.
        CurrentChooseSeedID = 0;
        // Clears by the same owner object the decorations were added with. The field is still null
        // if the dialog is hidden before its first show.
        dialogUISkeletonAnim?.Clear(GameObject);
        // Opening gave the guide this dialog; it is handed back only if the DialogGarden screen is
        // visible.
        if (ZRUIHelper.Instance.DialogVisible<DialogGarden>()) GuideSystem.Instance.ResetDialog(ZRUIHelper.Instance.GetInstance<DialogGarden>());
    }

    private void UpdateUISkeletonAnim()
    {
        dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        GardenPanelDecorations.Add(dialogUISkeletonAnim, m_ChooseSeedImage.Transform, GameObject, LeftDecorationPlace, RightDecorationPlace);
    }

    /// <summary>Marks a row as the chosen seed; the row chosen before goes back to its look.</summary>
    public void SetChooseSeed(ListViewChooseSeedItem chooseSeedItem)
    {
        // A rebuild can remove the earlier row, so a destroyed one is skipped. Unmarking comes
        // before marking, so choosing the same row twice still leaves it marked.
        if (CurrentSelectSeedItem is { IsDestroyed: false } before) before.SetSelectState(false);
        CurrentSelectSeedItem = chooseSeedItem;
        chooseSeedItem.SetSelectState(true);
        CurrentChooseSeedID = chooseSeedItem.currentListViewItemFlowerID;
    }

    /// <summary>
    /// Only rebuilds the rows and leaves none selected; the ShowGardenFarmSeedEvent methods make
    /// the selection themselves.
    /// </summary>
    public void RefreshUIView() => UpdateChooseSeedGridListView();

    public void ResetDialog() => CurrentChooseSeedID = 0;

    public void OnCloseEventScreenButtonClick() => ShowDlg(false);

    /// <summary>The seeds of the garden's kind held, by the bag's stack order; a seed without an item row is left out.</summary>
    private Dictionary<uint, uint> HeldSeeds()
    {
        // Reads the bag again on each call, so Confirm judges by what is held at that moment and
        // not by the rows drawn at opening.
        var (type, child) = SeedKind(CurrentGardenFarmType);
        dicSpecialMaterial = dialogItemData.GetSpecialMaterialItem(type, child);
        return dicSpecialMaterial;
    }

    /// <summary>Rebuilds the rows from the bag.</summary>
    public void UpdateChooseSeedGridListView()
    {
        flowerSeedListViewList.Clear();
        var held = HeldSeeds();
        // Counts what the bag returned, before seeds without an item row are dropped below.
        m_NoSeedText.GameObject.SetActive(held.Count == 0);
        m_NoSeedText.Content = LanguageTableManager.Instance.GetContent(NoSeedTextId);
        uint order = 0;
        foreach (var (id, count) in held)
        {
            if (!ItemTableManager.Instance.TryGetValue(id, out var row))
            {
                GameDebugLog.LogDebug("DialogGardenSeed: seed " + id + " has no item row");
                continue;
            }
            // The order number advances only for seeds that are added, so it has no gaps: if the
            // second of three seeds has no item row, the other two get 0 and 1.
            flowerSeedListViewList.Add(new FlowerSeedListViewInfo(order++, id, count, row.Icon, row.Name));
        }
        m_FlowerSeedList.RemoveAll();
        listViewSeedItemList.Clear();
        // The old rows have just been removed, so the reference to the selected one is dropped
        // too.
        CurrentSelectSeedItem = null;
        foreach (var _ in flowerSeedListViewList) listViewSeedItemList.Add(m_FlowerSeedList.AddItemForUnReUse<ListViewChooseSeedItem>(m_SeedTemplate));
        UpdateChooseSeedIconListView();
    }

    public void UpdateChooseSeedIconListView()
    {
        // Pairs rows and data by index and stops at the shorter list, so a call while the lengths
        // differ cannot run past either end.
        for (int i = 0; i < listViewSeedItemList.Count && i < flowerSeedListViewList.Count; i++) listViewSeedItemList[i].UpdateSeedListView(flowerSeedListViewList[i]);
    }

    /// <summary>
    /// Only the pot is passed in; garden and seed come from the dialog's state, so it must be
    /// called while a seed is still chosen.
    /// </summary>
    public void CliendSeedOneFlowerCmd(uint flowerpotID) =>
        ClientContext.Send(CmdGardenSeedOneFlowerPotRequestData.Instance.writer(CurrentGardenFarmType, flowerpotID, CurrentChooseSeedID));

    /// <summary>Plants every empty pot the server picks with one seed; the pots are not sent.</summary>
    public void ClientSeedMultipleFlowerCmd(uint flowerSeedID, List<uint> flowerPotIDList) =>
        ClientContext.Send(CmdGardenSeedMultiRequestData.Instance.write(CurrentGardenFarmType, flowerSeedID));

    private void OnGardenSeedMaskClick() => ShowDlg(false);

    private void OnCloseSeedScreenButtonClick()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_CloseSeed);
    }

    private void OnChooseSeedCancelButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_SeedCancel);
        ShowDlg(false);
    }

    /// <summary>The confirm's action: plant, or with no seed chosen and none held, the way to the seed shop.</summary>
    public void Confirm()
    {
        if (CurrentChooseSeedID != 0)
        {
            if (CurrentFlowerControlNumberType == FlowerControlNumberType.ALL) SeedAll();
            else CliendSeedOneFlowerCmd(currentControlFlowerPotID);
            // Follows the plant call because hiding sets CurrentChooseSeedID to 0. The dialog
            // closes even when SeedAll ended with a tip and sent nothing.
            ShowDlg(false);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_SeedConfirm);
            return;
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_SeedConfirm);
        // Seeds are held but none is chosen: the chooser stays open so that the player can pick
        // one.
        if (HeldSeeds().Count != 0) return;
        ShowDlg(false);
        if (CurrentGardenFarmType == GardenFarmType.FARM) ShopScreens.ShowVagetableShop();
        else ShopScreens.ShowGardenFlowerShop(1);
    }

    /// <summary>The empty unlocked pots, in number order, as many as the chosen seed is held.</summary>
    private void SeedAll()
    {
        // Taken from the bag at confirm time, so it can differ from the count shown in the row.
        uint n = dialogItemData.GetItemCount(CurrentChooseSeedID);
        var pots = dialogGardenData.GardenDataDic[CurrentGardenFarmType];
        var taken = new List<uint>();
        for (uint id = 1; id <= DialogGardenFarmBase.PotCount; id++)
        {
            // Passes over pots missing from the data, pots in any state but EMPTY, and pots whose
            // isGetLock is false.
            if (!pots.TryGetValue(id, out var pot) || pot.flowerPotStateType != FlowerPotStateType.EMPTY || !pot.isGetLock) continue;
            // Stops at the first plantable pot beyond the supply. With 3 seeds and pots 2, 4, 5
            // and 8 plantable, 2, 4 and 5 are taken and the loop ends at 8.
            if (taken.Count >= n)
            {
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_SeedConfirm);
                break;
            }
            taken.Add(id);
        }
        if (taken.Count == 0)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoEmptyPotText));
            return;
        }
        // The list has done its work by deciding between tip and request; the message carries only
        // the garden and the seed.
        ClientSeedMultipleFlowerCmd(CurrentChooseSeedID, taken);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    public override void OnDestory()
    {
        // Stops the notices before the object goes, so the data manager no longer holds this
        // dialog as a garden observer once it is destroyed.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.GARDEN, this);
        ZRUIHelper.Instance.RemoveInstance<DialogGardenSeed>();
        GameObject.Destroy(GameObject);
    }
}
