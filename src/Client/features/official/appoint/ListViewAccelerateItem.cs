/*
 * Shows one item in the accelerate dialog's list and reports presses on it. Init finds the
 * controls and wires two separate clicks: the row's button leads to OnSelected, which passes this
 * row to the owner, and the icon leads to OnClick, which opens the item tip. SetInfo fills the row
 * and keeps the values for the owner to read.
 */
using System.Globalization;

namespace Client;

/// <summary>One speed-up item of the popup: frame by quality, icon, name and the count held; a press selects it, the icon shows its tip.</summary>
public sealed class ListViewAccelerateItem : ZRUIListViewItem
{
    public const string FallbackIcon = "500003";

    public uint itemId;
    /// <summary>
    /// Null when the item has no table entry; the row then shows frame 0, the fallback icon and an
    /// empty name, and opens no tip.
    /// </summary>
    public ItemTableData? itemTableData;
    public int itemCount;
    public DialogAppointAccelerate? owner;
    public GameObject selectImg = null!;
    private Button button = null!;
    private Image frameImg = null!, itemImg = null!;
    private Text itemName = null!, numTxt = null!;

    public string CountShown => numTxt.Content;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        // The button is added if the template has none, so OnSelected can be wired either way.
        button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        button.OnClick.AddListener(OnSelected);
        selectImg = Child("SelectImg").GameObject;
        selectImg.SetActive(false);
        itemName = Child<Text>("ItemName");
        frameImg = Child<Image>("FrameImg");
        itemImg = Child<Image>("FrameImg/ItemImg");
        Child<Image>("FrameImg/NumImg");
        numTxt = Child<Text>("FrameImg/NumImg/NumTxt");
        ZRUIEventListener.Get(itemImg.GameObject).onClick = OnClick;
        owner = ZRUIHelper.Instance.GetInstance<DialogAppointAccelerate>();
    }

    public void SetInfo(uint id, ItemTableData? table, int count)
    {
        itemId = id;
        itemTableData = table;
        itemCount = count;
        ImageExtend.SetRes(frameImg, UtilityConfig.CommonSpritePath, "Common", "frame_" + (table?.Quality ?? 0).ToString(CultureInfo.InvariantCulture));
        ImageExtend.SetRes(itemImg, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", table?.Icon ?? "");
        // Tests the sprite after the first load, so this covers both a missing table entry and an
        // icon name that yields no picture.
        if (itemImg.Sprite == null) ImageExtend.SetRes(itemImg, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", FallbackIcon);
        numTxt.Content = count.ToString(CultureInfo.InvariantCulture);
        itemName.Content = table?.Name ?? "";
    }

    public void OnSelected()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_OnAppointed);
        ShieldSelectableTools.ShieldSelectable(button, 0.5f, ShieldSelectableType.INTERACTABLE);
        // The row does not touch selectImg here; marking the choice is left to the owner.
        owner?.Select(this);
    }

    public void OnClick(GameObject obj)
    {
        if (itemTableData != null) ItemTips.Show(itemTableData.Id, false, null);
    }
}
