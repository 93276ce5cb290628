/*
 * Binds one flower's data to the controls of a list row and passes selection on to
 * DialogPresentFlower. Init looks up the child controls and the dialog, so it has to run before
 * any other method here. RefreshFlowerItemData then copies a FlowerItemDataInfo into the public
 * fields and labels and leaves the row unmarked. A tap does not mark the row itself: it hands the
 * row to the dialog, and ActiveSelectState sets the marks and, when switched on, calls back to
 * refresh the flower word.
 */
using System.Globalization;

namespace Client;

/// <summary>One flower of the bag on the present-flower screen: icon, count, name, charm and intimacy; a tap selects it.</summary>
public sealed class FlowerItem : ZRUIListViewItem
{
    /// <summary>
    /// Ends with a slash, so the child paths in Init are appended directly; renaming a node on this
    /// path in the prefab breaks those lookups.
    /// </summary>
    private const string Arrange = "FlowerItemButton/SelectFlower/FlowerArrangeItemBtn/";

    private Button FlowerItemButton = null!;
    private Image FlowerIconImageBg = null!, FlowerArrangeIconImage = null!, FlowerIconImageTextBgImage = null!, FlowerSelectImage = null!, FlowerArrangeSelectImage = null!;
    private Text FlowerArrangeIconCountText = null!, FlowerArrangeIconNameText = null!, SelectFlowerNameText = null!, CharmValueText = null!, IntimacyValueText = null!;

    /// <summary>
    /// These public fields mirror what the row last showed, so other code can read a selected
    /// flower without parsing the labels.
    /// </summary>
    public uint flowerID;
    public string flowerName = "";
    public uint flowerCount;
    public uint flowerCharmvalue, flowerIntimacyValue;
    public string flowerWord = "";
    private DialogPresentFlower dialogPresentFlower = null!;

    /// <summary>
    /// Read from the mark's own active flag, with no separate boolean to keep in step; change it
    /// through ActiveSelectState so both marks agree.
    /// </summary>
    public bool Selected => FlowerSelectImage.GameObject.ActiveSelf;
    public string CountText => FlowerArrangeIconCountText.Content;
    public Button Button => FlowerItemButton;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        FlowerItemButton = Child<Button>("FlowerItemButton");
        FlowerIconImageBg = Child<Image>(Arrange + "FlowerArrangeIcon/FlowerIconImageBg");
        FlowerArrangeIconImage = Child<Image>(Arrange + "FlowerArrangeIcon/FlowerIconImageBg/FlowerArrangeIconImage");
        FlowerIconImageTextBgImage = Child<Image>(Arrange + "FlowerArrangeIcon/FlowerIconImageBg/FlowerIconImageTextBgImage");
        FlowerArrangeIconCountText = Child<Text>(Arrange + "FlowerArrangeIcon/FlowerIconImageBg/FlowerIconImageTextBgImage/FlowerArrangeIconCountText");
        FlowerSelectImage = Child<Image>(Arrange + "FlowerSelectImage");
        FlowerArrangeSelectImage = Child<Image>(Arrange + "FlowerArrangeSelectImage");
        FlowerArrangeIconNameText = Child<Text>(Arrange + "FlowerArrangeIconNameText");
        SelectFlowerNameText = Child<Text>("FlowerItemButton/SelectFlowerNameTitleImage/SelectFlowerNameText");
        CharmValueText = Child<Text>("FlowerItemButton/CharmPanel/CharmValueText");
        IntimacyValueText = Child<Text>("FlowerItemButton/IntimacyPanel/IntimacyValueText");
        FlowerItemButton.OnClick.AddListener(OnFlowerItemButtonClick);
        // Looked up once and kept, because the tap handler and ActiveSelectState call it without a
        // null check.
        dialogPresentFlower = ZRUIHelper.Instance.GetInstance<DialogPresentFlower>();
    }

    public void RefreshFlowerItemData(FlowerItemDataInfo info)
    {
        flowerID = info.flowerID;
        // The sprite is named by the flower id in plain invariant digits, so id 1205 asks for
        // "1205" whatever the device's culture.
        ImageExtend.SetRes(FlowerArrangeIconImage, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", flowerID.ToString(CultureInfo.InvariantCulture));
        // The icon frame and the count background are both chosen from the item table row, so this
        // block needs the id to be found there.
        if (ItemTableManager.Instance.TryGetValue(flowerID, out var item))
        {
            CommonVariable.SetItemIconBg(FlowerIconImageBg, item, true, false, 1.0f);
            flowerCount = info.flowerCount;
            FlowerArrangeIconCountText.Content = flowerCount.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(FlowerIconImageTextBgImage, FlowerArrangeIconCountText, item, true);
        }
        flowerName = info.flowerName;
        FlowerArrangeIconNameText.Content = flowerName;
        SelectFlowerNameText.Content = flowerName;
        flowerCharmvalue = info.flowerCharmvalue;
        CharmValueText.Content = flowerCharmvalue.ToString(CultureInfo.InvariantCulture);
        flowerIntimacyValue = info.flowerIntimacyValue;
        IntimacyValueText.Content = flowerIntimacyValue.ToString(CultureInfo.InvariantCulture);
        if (FlowerChahuaTableManager.Instance.TryGetValue(flowerID, out var row)) flowerWord = row.FlowerWords;
        // A refreshed row ends unmarked. Passing false does not reach the dialog, so filling a
        // list leaves the dialog's flower word alone.
        ActiveSelectState(false);
    }

    public void ActiveSelectState(bool on)
    {
        FlowerSelectImage.GameObject.SetActive(on);
        FlowerArrangeSelectImage.GameObject.SetActive(on);
        // Runs after the marks are set, so the dialog sees this row as selected if it checks
        // Selected; switching a row off makes no call.
        if (on) dialogPresentFlower.RefreshFlowerWord();
    }

    public void OnFlowerItemButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_FlowerItem);
        dialogPresentFlower.SetCurrentSelectFlower(this);
    }

    /// <summary>
    /// Takes the same route as a tap but without the click sound, for a selection the player did
    /// not make.
    /// </summary>
    public void SetDefaultFlowerItem() => dialogPresentFlower.SetCurrentSelectFlower(this);

    /// <summary>The guided gift used the flower up.</summary>
    public void NPCRefreshFlowerCount(uint count)
    {
        // Changes this row's copy and its label together, so flowerCount and CountText agree; the
        // item data is not touched here.
        flowerCount = 0;
        FlowerArrangeIconCountText.Content = "0";
    }
}
