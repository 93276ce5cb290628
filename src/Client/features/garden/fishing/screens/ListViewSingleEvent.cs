/*
 * Shows one line of the catch log and reports taps on it. Init binds the controls and hooks the
 * button, then DialogFishing calls UpdateSingleEventInfo to fill the row. A tap does not mark the
 * row directly: it goes to the dialog's SelectEvent, which unmarks the others and calls Select
 * back on this one. The icon prefix, the atlas path and SetFrame are also used by the creel rows.
 */
using System.Globalization;

namespace Client;

/// <summary>One catch-log line: the catch's picture in its quality frame, what was caught and when; a tap selects it.</summary>
public sealed class ListViewSingleEvent : ZRUIListViewItem
{
    /// <summary>
    /// The prefix is compared with the id written as text, not as a number range.
    /// </summary>
    public const string ItemIconPrefix = "806", FishAtlasPath = "ResourcesAB/Texture/UI/DialogFlower/", FramePath = "ResourcesAB/Texture/Public/";

    private Image singleEventBg = null!, selectImage = null!, fishIconFrame = null!, fishIcon = null!;
    private Text eventContent = null!, eventDateTimeTxt = null!;
    private Button gameObjBtn = null!;
    private DialogFishing dialogFishing = null!;

    public int singleSort { get; private set; }
    public uint fishId { get; private set; }
    public ItemTableData? ItemTable { get; private set; }
    public string Content => eventContent.Content;
    public string DateText => eventDateTimeTxt.Content;
    public bool Selected => selectImage.GameObject.ActiveSelf;

    public override void Init()
    {
        singleEventBg = Child<Image>("SingleEventBg");
        selectImage = Child<Image>("SingleEventBg/SelectImage");
        fishIconFrame = Child<Image>("SingleEventBg/FishIconFrame");
        fishIcon = Child<Image>("SingleEventBg/FishIconFrame/FishIcon");
        eventContent = Child<Text>("SingleEventBg/EventContent");
        eventDateTimeTxt = Child<Text>("EventDateTimeTxt");
        GameObject.SetActive(true);
        gameObjBtn = GameObject.GetComponent<Button>()!;
        gameObjBtn.OnClick.AddListener(OnClickSelected);
        dialogFishing = ZRUIHelper.Instance.GetInstance<DialogFishing>();
        selectImage.GameObject.SetActive(false);
    }

    public void OnClickSelected() => dialogFishing.SelectEvent(this);

    public void Select(bool on) => selectImage.GameObject.SetActive(on);

    /// <summary>Ids beginning with "806" are counted in "个" and show the item's own icon; the others in "条" with their fish picture.</summary>
    public void UpdateSingleEventInfo(ListFishingData line)
    {
        singleSort = line.fishingSort;
        fishId = line.curFishId;
        // A new line starts unmarked; ShowCatchLog selects the first row afterwards when it needs
        // to.
        Select(false);
        // For an id missing from the item table the sort number and id are already stored, but
        // ItemTable, picture and texts keep what they had.
        if (!ItemTableManager.Instance.TryGetValue(fishId, out var item)) return;
        ItemTable = item;
        string id = fishId.ToString(CultureInfo.InvariantCulture);
        // Example: id 80612 begins with the prefix and takes the item icon and "个", while 10806
        // merely contains it and takes the fish picture and "条".
        bool itemIcon = id.StartsWith(ItemIconPrefix, StringComparison.Ordinal);
        if (itemIcon) CommonVariable.SetItemIcon(fishIcon, item, true, 1.8f, nameShown: true);
        else ImageExtend.SetRes(fishIcon, FishAtlasPath, "DialogGoFish", id);
        SetFrame(fishIconFrame, fishId, item);
        // Three of a fish with id 10806 read "钓到了3条" followed by its name.
        eventContent.Content = "钓到了" + line.curFishNum.ToString(CultureInfo.InvariantCulture) + (itemIcon ? "个" : "条") + DialogFishing.FishName(fishId);
        // In a custom format "/" and ":" stand for the culture's own separators, so the invariant
        // culture keeps them as written on any device.
        eventDateTimeTxt.Content = line.curTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>The fish row's quality frame, or the item's frame when the fish table lacks the id.</summary>
    public static void SetFrame(Image frame, uint id, ItemTableData item)
    {
        if (FishingTableManager.Instance.TryGetValue(id, out var fish)) ImageExtend.SetRes(frame, FramePath, "Common", fish.fishQualityFrame);
        else CommonVariable.SetItemIconBg(frame, item, false, false, 1f);
    }
}
