/*
 * Lists the flowers or farm produce held in the bag. Callers enter through ShowGardenFlower, which
 * stores the garden type and then opens the dialog; the title, the item kind and the empty text
 * all depend on that stored type. ShowDlg rebuilds the list from DialogItemData on each opening,
 * and both the close button and a press on the mask leave through the navigation system.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The garden's flower list: what the bag holds of the garden's flowers or the farm's produce, one
/// row per item with icon, name and count; a row opens the item tip. It sends nothing and is built
/// on each opening only.
/// </summary>
public sealed class DialogGardenFlower : ZRUIDialogBase
{
    public const uint GardenTitle = 10985, FarmTitle = 11394, GardenEmptyText = 11490, FarmEmptyText = 11491;
    /// <summary>
    /// The two decorations sit on opposite sides of the background, at x -598 and 598, with the
    /// right one 3 units higher.
    /// </summary>
    public static readonly Vector2 LeftDecorationPlace = new(-598, 422), RightDecorationPlace = new(598, 425);

    /// <summary>The bag's item type and child type of what each garden lists.</summary>
    public static (uint Type, uint Child) ListedKind(GardenFarmType type) =>
        type == GardenFarmType.FARM ? ((uint)ItemType.FOODTYPE, 5u) : ((uint)ItemType.MATERIAL, (uint)ItemMaterialType.FLOWERPLANT);

    private Image m_BgImage = null!, m_Mask = null!;
    private Text m_TitleText = null!, m_NoFlowerText = null!;
    private ZRUIListView m_ListView = null!;
    private GameObject m_RowTemplate = null!;
    private DialogItemData dialogItemData = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    /// <summary>
    /// Holds the same rows as the list view in the same order, so both are emptied together in
    /// RefreshGardenFlowerListView.
    /// </summary>
    private readonly List<GardenFlowerItem> gardenFlowerItemList = new();

    /// <summary>
    /// Starts as GARDEN, so a plain ShowDlg(true) before any ShowGardenFlower lists flowers.
    /// </summary>
    public GardenFarmType CurrentGardenFarmType { get; private set; } = GardenFarmType.GARDEN;
    public bool IsShow { get; private set; }
    public IReadOnlyList<GardenFlowerItem> Rows => gardenFlowerItemList;
    public string Title => m_TitleText.Content;
    public bool EmptyShown => m_NoFlowerText.GameObject.ActiveSelf;
    public string EmptyText => m_NoFlowerText.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_BgImage = Ctrl<ZRUIImage>("GardenFlowerBGImage").image;
        m_Mask = Ctrl<ZRUIImage>("GardenFlowerMask").image;
        Clicks("CloseGardenFlowerButton", OnCloseNPCGiftButtonClick);
        m_TitleText = Ctrl<ZRUIText>("GardenFlowerTitleText").text;
        m_ListView = Ctrl<ZRUIListView>("GardenFlowerListView");
        m_RowTemplate = Child(m_ListView, "GardenFlowerItem").GameObject;
        m_NoFlowerText = Ctrl<ZRUIText>("GardenNoFlowerDisplayText").text;
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Listens for the press itself rather than a full click, so touching the mask closes the
        // dialog at once. The component is added if the mask has none.
        m_Mask.GameObject.GetOrAddComponent<Operation>().OnPointerDownCallBack += OnPointerDown;
    }

    public void ShowGardenFlower(GardenFarmType gardenFarmType)
    {
        // Has to be set before ShowDlg, which reads it for the title and the rows.
        CurrentGardenFarmType = gardenFarmType;
        ShowDlg(true);
    }

    /// <summary>
    /// Closing only clears the decorations and returns, leaving the old rows in place until the
    /// next opening rebuilds them.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        IsShow = bShow;
        if (!bShow)
        {
            // The helper is still null if the dialog is closed before its first opening, and then
            // there is nothing to clear.
            dialogUISkeletonAnim?.Clear(GameObject);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.ITEMGET, ResearchType.None, 6, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        UpdateUISkeletonAnim();
        ZRUIHelper.Instance.GetInstance<DialogPublicUI>().PlayAnimation(true);
        GuideSystem.Instance.ResetDialog(this);
        RefreshTitle();
        RefreshGardenFlowerListView();
    }

    private void UpdateUISkeletonAnim()
    {
        dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // The decorations are registered under this GameObject, which is the key used to clear
        // them on closing.
        GardenPanelDecorations.Add(dialogUISkeletonAnim, m_BgImage.Transform, GameObject, LeftDecorationPlace, RightDecorationPlace);
    }

    public void RefreshTitle()
    {
        // A type that is neither garden nor farm leaves the previous title standing.
        if (CurrentGardenFarmType == GardenFarmType.GARDEN) m_TitleText.Content = LanguageTableManager.Instance.GetContent(GardenTitle);
        else if (CurrentGardenFarmType == GardenFarmType.FARM) m_TitleText.Content = LanguageTableManager.Instance.GetContent(FarmTitle);
    }

    /// <summary>One row per held item of the garden's kind, in the bag's stack order, from the top.</summary>
    public void RefreshGardenFlowerListView()
    {
        m_ListView.RemoveAll();
        gardenFlowerItemList.Clear();
        // Returns the list to the top, so a scroll position from an earlier, longer list does not
        // carry over.
        m_ListView.SetViewPosition(0);
        // The type is tested here because ListedKind treats anything but FARM as a garden and
        // would list flowers for it. Other types get an empty dictionary and so show the empty
        // text.
        var held = CurrentGardenFarmType is GardenFarmType.GARDEN or GardenFarmType.FARM
            ? dialogItemData.GetSpecialMaterialItem(ListedKind(CurrentGardenFarmType).Type, ListedKind(CurrentGardenFarmType).Child)
            : new Dictionary<uint, uint>();
        GameDebugLog.Log("物品的数量是：" + held.Count);
        m_NoFlowerText.GameObject.SetActive(held.Count == 0);
        // The text is written only when it will be seen; with items present it keeps its old
        // content while hidden.
        if (held.Count == 0)
            m_NoFlowerText.Content = LanguageTableManager.Instance.GetContent(CurrentGardenFarmType == GardenFarmType.FARM ? FarmEmptyText : GardenEmptyText);
        foreach (var (id, count) in held)
        {
            var row = m_ListView.AddItemForUnReUse<GardenFlowerItem>(m_RowTemplate);
            gardenFlowerItemList.Add(row);
            // The garden type goes along with the id and count, so the row can depend on which
            // list it belongs to.
            row.RefreshItem(id, count, CurrentGardenFarmType);
        }
    }

    public void ShowGIftItemInfoView(uint flowerID)
    {
        ItemTips.Show(flowerID, false, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AwaNeedFragment);
    }

    /// <summary>
    /// Goes back through the navigation system, where ShowDlg added its record, instead of calling
    /// ShowDlg(false) directly.
    /// </summary>
    public void OnCloseNPCGiftButtonClick()
    {
        ZRNavigationSystem.Instance.Back(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    /// <summary>
    /// Takes the same way out as the close button but without the return sound; the event data is
    /// not used.
    /// </summary>
    private void OnPointerDown(PointerEventData? eventData) => ZRNavigationSystem.Instance.Back(this);

    public override void OnDestory()
    {
        // Drops the registered instance before the GameObject is destroyed, so the helper no
        // longer holds this dialog.
        ZRUIHelper.Instance.RemoveInstance<DialogGardenFlower>();
        GameObject.Destroy(GameObject);
    }
}
