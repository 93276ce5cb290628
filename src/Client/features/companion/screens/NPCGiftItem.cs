/*
 * Displays one gift as a list row and takes part in the selection that DialogNPCGift keeps. Init
 * binds the controls and records the name's normal colour, and RefreshItem fills the row and
 * restores its selection mark from the dialog's selected id. A click shows a tip, opens the item
 * details or makes this gift the selected one, depending on the count held and the dialog's
 * current selection.
 */
using System.Globalization;

namespace Client;

/// <summary>One gift of the gift screen: icon, quality frame, pieces held, name, a liked mark and a selection mark.</summary>
public sealed class NPCGiftItem : ZRUIListViewItem
{
    public const string SelectedColour = "258787FF";
    public const uint NotHeldTipId = 11477;

    public Button NPCGiftButton = null!;
    public Image NPCGiftIconImageBg = null!, NPCGiftIconImage = null!, NPCGiftIconCountBgImage = null!, NPCBeInterestedImage = null!, NPCGiftSelectImage = null!;
    public Text NPCGiftIconCountText = null!, NPCGiftIconNameTxt = null!;
    /// <summary>
    /// Hex colour of an unselected name; Init replaces this default with the colour found on the
    /// text.
    /// </summary>
    public string NameColour = "FFFFFFFF";
    public NPCGiftItemDataInfo CurrentItemDataInfo;
    public DialogNPCGift dialogNPCGift = null!;

    public override void Init()
    {
        base.Init();
        NPCGiftButton = Binder.Child<Button>(null, "NPCGiftButton");
        NPCGiftIconImageBg = Binder.Child<Image>(NPCGiftButton, "NPCGiftIcon/NPCGiftIconImageBg");
        NPCGiftIconImage = Binder.Child<Image>(NPCGiftIconImageBg, "NPCGiftIconImage");
        NPCGiftIconCountBgImage = Binder.Child<Image>(NPCGiftIconImageBg, "NPCGiftIconCountBgImage");
        NPCGiftIconCountText = Binder.Child<Text>(NPCGiftIconCountBgImage, "NPCGiftIconCountText");
        NPCBeInterestedImage = Binder.Child<Image>(NPCGiftButton, "NPCBeInterestedImage");
        NPCGiftIconNameTxt = Binder.Child<Text>(NPCGiftButton, "NPCGiftIconNameTxt");
        // Has to be read before SetSelectState(false) below, which writes NameColour back to the
        // text; otherwise the default would overwrite the prefab's colour.
        NameColour = CommonVariable.ColorToHex(NPCGiftIconNameTxt.Color);
        NPCGiftSelectImage = Binder.Child<Image>(NPCGiftButton, "NPCGiftSelectImage");
        NPCGiftButton.OnClick.AddListener(OnNPCGiftButtonClick);
        dialogNPCGift = ZRUIHelper.Instance.GetInstance<DialogNPCGift>();
        SetSelectState(false);
        GameObject.SetActive(true);
    }

    public void RefreshItem(NPCGiftItemDataInfo info)
    {
        CurrentItemDataInfo = info;
        ImageExtend.SetRes(NPCGiftIconImage, UtilityConfig.Icon_CompanionSpritePath, DialogNPCGift.IconAtlas, info.NPCGiftIconID);
        NPCGiftIconNameTxt.Content = info.NPCGiftName;
        // Without an item row the quality frame and the count text keep what they showed before.
        if (ItemTableManager.Instance.TryGetValue(info.NPCGiftID, out var row))
        {
            CommonVariable.SetItemIconBg(NPCGiftIconImageBg, row, false, false, 1f);
            NPCGiftIconCountText.Content = info.NPCGiftCount.ToString(CultureInfo.InvariantCulture);
        }
        // The test for 0 keeps a row without a gift from being marked while the dialog's selected
        // id is also 0.
        SetSelectState(info.NPCGiftID != 0 && info.NPCGiftID == dialogNPCGift.CurrentSelectNPCGiftID);
        uint npc = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().CurrentCompanionNPCID;
        // The liked mark needs a roster row for the current companion whose list contains this
        // gift; without the row it is hidden.
        NPCBeInterestedImage.GameObject.SetActive(CompanionTypeTableManager.Instance.TryGetValue(npc, out var type) && type.NPCBeInterestedItemIDList.Contains(info.NPCGiftID));
    }

    public void SetSelectState(bool selected)
    {
        NPCGiftSelectImage.GameObject.SetActive(selected);
        NPCGiftIconNameTxt.Color = CommonVariable.HexToColor(selected ? SelectedColour : NameColour);
    }

    /// <summary>A gift not held gives its tip; the selected one opens its item tip; another becomes the selected one.</summary>
    public void OnNPCGiftButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Compainion_SelectGiftItem);
        // Returns before the selection is touched, so clicking a gift with none left keeps the
        // earlier choice.
        if (CurrentItemDataInfo.NPCGiftCount == 0)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NotHeldTipId));
            return;
        }
        // Both the row and the gift id have to match: a row refilled with another gift is still
        // the same object, and its click should select the new gift, not open details.
        if (dialogNPCGift.CurrentSelectNPCGiftItem == this && dialogNPCGift.CurrentSelectNPCGiftID == CurrentItemDataInfo.NPCGiftID)
        {
            dialogNPCGift.ShowGIftItemInfoView();
            return;
        }
        dialogNPCGift.SetSelectGift(this);
        // Comes after the dialog has taken the new selection, so this row ends up marked whatever
        // SetSelectGift did to the marks.
        SetSelectState(true);
    }
}
