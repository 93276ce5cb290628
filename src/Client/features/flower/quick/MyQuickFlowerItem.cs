/*
 * Fills one row of the quick gift's flower list and keeps it in step with the gift being prepared.
 * Init looks up the child controls and the dialog, so it must run before RefreshFlowerItemData,
 * which writes a bag entry into the row and marks the row when its id is the one currently being
 * given. A tap sends data the other way: RefreshCurrentFlowerItem passes the row, with the values
 * stored by the last refresh, to DialogQuickPresentFlower.
 */
using System.Globalization;

namespace Client;

/// <summary>One flower of the bag on the quick gift: icon, count and name; a tap makes it the flower to give.</summary>
public sealed class MyQuickFlowerItem : ZRUIListViewItem
{
    private Button FlowerItemButton = null!;
    private Image FlowerIconImageBg = null!, FlowerIconImage = null!, FlowerCountTextBgImage = null!, SelectImageFrame = null!, SelectImage = null!;
    private Text FlowerIconCountText = null!, FlowerIconNameText = null!;
    private DialogQuickPresentFlower dialogQuickPresentFlower = null!;

    public uint FlowerID { get; private set; }
    public string FlowerName { get; private set; } = "";
    public uint FlowerCount { get; private set; }
    /// <summary>
    /// Read from the active state of the mark image, not from a flag of its own, so it follows
    /// whatever SetSelectState last set.
    /// </summary>
    public bool Selected => SelectImage.GameObject.ActiveSelf;
    public Button Button => FlowerItemButton;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        FlowerItemButton = Child<Button>("FlowerItemButton");
        FlowerIconImageBg = Child<Image>("FlowerItemButton/FlowerIcon/FlowerIconImageBg");
        FlowerIconImage = Child<Image>("FlowerItemButton/FlowerIcon/FlowerIconImageBg/FlowerIconImage");
        FlowerCountTextBgImage = Child<Image>("FlowerItemButton/FlowerIcon/FlowerIconImageBg/FlowerCountTextBgImage");
        FlowerIconCountText = Child<Text>("FlowerItemButton/FlowerIcon/FlowerIconImageBg/FlowerCountTextBgImage/FlowerCountText");
        SelectImageFrame = Child<Image>("FlowerItemButton/SelectImageFrame");
        SelectImage = Child<Image>("FlowerItemButton/SelectImage");
        FlowerIconNameText = Child<Text>("FlowerItemButton/FlowerIconNameTxt");
        FlowerItemButton.OnClick.AddListener(RefreshCurrentFlowerItem);
        dialogQuickPresentFlower = ZRUIHelper.Instance.GetInstance<DialogQuickPresentFlower>();
    }

    public void RefreshFlowerItemData(FlowerItemDataInfo info)
    {
        FlowerID = info.flowerID;
        if (ItemTableManager.Instance.TryGetValue(FlowerID, out var item))
        {
            CommonVariable.SetItemIconBg(FlowerIconImageBg, item, false, false, 1.0f);
            FlowerIconCountText.Content = info.flowerCount.ToString(CultureInfo.InvariantCulture);
            FlowerCount = info.flowerCount;
            CommonVariable.SetItemNumBg(FlowerCountTextBgImage, FlowerIconCountText, item, true);
        }
        ImageExtend.SetRes(FlowerIconImage, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", FlowerID.ToString(CultureInfo.InvariantCulture));
        // Cleared before the comparison below, so a row refilled with a different flower doesn't
        // keep the mark of its former one.
        SetSelectState(false);
        FlowerName = info.flowerName;
        FlowerIconNameText.Content = FlowerName;
        if (FlowerID == dialogQuickPresentFlower.CurrentFlowerGiveInfo.CurrentFlowerID)
        {
            // The gift can't exceed what is owned: with a gift count of 10 and 4 in the bag the
            // dialog is reset to 4, while a gift count of 4 or less stays as it is.
            if (FlowerCount < dialogQuickPresentFlower.CurrentFlowerGiveInfo.CurrentFlowerCount) dialogQuickPresentFlower.ResetFlowerGiveCount(FlowerCount);
            SetSelectState(true);
            // The dialog gets this row object itself, so its reference points at the row that now
            // carries the mark.
            dialogQuickPresentFlower.CurrentSelectMyQuickFlowerItem = this;
        }
    }

    public void SetSelectState(bool isActive)
    {
        SelectImageFrame.GameObject.SetActive(isActive);
        SelectImage.GameObject.SetActive(isActive);
    }

    public void RefreshCurrentFlowerItem()
    {
        dialogQuickPresentFlower.RefreshCurrentGiveFlowerAndView(this, FlowerID, FlowerName, FlowerCount);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Qui_FlowerItem);
    }
}
