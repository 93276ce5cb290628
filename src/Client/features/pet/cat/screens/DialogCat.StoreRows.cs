/*
 * Fills and handles the rows of the toy store and the food store, two row types built alike that
 * differ in their child names and in the kind they report. Each row takes its name, icon and id
 * from the item table and its count from the bag item. A tap marks the row and passes its kind,
 * name and id to the dialog's Select, which keeps the pending choice and unmarks the other rows.
 * The rows hold no selection state beyond the visible mark.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogCat
{
    /// <summary>One kind of cat toy held: icon, frame, name, count and selection mark; a tap selects it.</summary>
    public sealed class CatToyStore : ZRUIListViewItem
    {
        public Button toyBtn = null!;
        public Image toyImage = null!, toyFrame = null!, toyMask = null!;
        public Text toyName = null!, toyCounts = null!;
        /// <summary>
        /// The item's table id. Select compares it to decide which rows lose their mark, and it
        /// becomes the item that is placed.
        /// </summary>
        public uint id;
        public DialogCat dialogcat = null!;

        /// <summary>
        /// Read from the mask object itself, so it always agrees with what is shown.
        /// </summary>
        public bool Marked => toyMask.GameObject.ActiveSelf;
        public string NameText => toyName.Content;
        public string CountText => toyCounts.Content;

        public override void Init()
        {
            toyBtn = Child<Button>("ToyButton");
            toyImage = Child<Image>("ToyButton/ToyImage");
            toyFrame = Child<Image>("ToyButton/ToyFrame");
            toyMask = Child<Image>("ToyButton/MaskImage");
            toyName = Child<Text>("ToyButton/ToyName");
            toyCounts = Child<Text>("ToyButton/ToyCounts");
            dialogcat = ZRUIHelper.Instance.GetInstance<DialogCat>();
            toyBtn.OnClick.AddListener(ItemOnClick);
        }

        /// <summary>
        /// Leaves the mark as it is; marks change only through SetMark.
        /// </summary>
        public void CatToyListInfo(ItemTableData itemTableData, ItemData cmdItemData)
        {
            CommonVariable.SetItemIcon(toyImage, itemTableData, true, 1.8f, nameShown: true);
            CommonVariable.SetItemIconBg(toyFrame, itemTableData, true, false, 1f);
            toyName.Content = itemTableData.Name;
            toyCounts.Content = cmdItemData.Count.ToString(CultureInfo.InvariantCulture);
            id = itemTableData.Id;
        }

        public void SetMark(bool on) => toyMask.GameObject.SetActive(on);

        public void ItemOnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatSelectBtn);
            // The row marks itself because Select only takes marks away. CatToyInfo also calls
            // this method for the first row, so opening a store that holds toys selects one and
            // plays the sound without a tap.
            SetMark(true);
            dialogcat.Select(toy: true, toyName.Content, id);
        }

        /// <summary>
        /// Makes the row the pending choice without the sound and without setting its mark.
        /// </summary>
        public void BGImageShow() => dialogcat.Select(toy: true, toyName.Content, id);
    }

    /// <summary>One kind of cat food held: icon, frame, name, count and selection mark; a tap selects it.</summary>
    public sealed class CatFoodStore : ZRUIListViewItem
    {
        public Button foodBtn = null!;
        public Image foodImage = null!, foodFrame = null!, foodMask = null!;
        public Text foodName = null!, foodCounts = null!;
        /// <summary>
        /// Plays the same part as the toy row's id: Select compares it, and it is the item sent
        /// when the placement is confirmed.
        /// </summary>
        public uint id;
        public DialogCat dialogcat = null!;

        public bool Marked => foodMask.GameObject.ActiveSelf;
        public string NameText => foodName.Content;

        public override void Init()
        {
            foodBtn = Child<Button>("FoodButton");
            foodImage = Child<Image>("FoodButton/FoodImage");
            foodFrame = Child<Image>("FoodButton/FoodFrame");
            foodMask = Child<Image>("FoodButton/MaskImage");
            foodName = Child<Text>("FoodButton/FoodName");
            foodCounts = Child<Text>("FoodButton/FoodCounts");
            dialogcat = ZRUIHelper.Instance.GetInstance<DialogCat>();
            foodBtn.OnClick.AddListener(ItemOnClick);
        }

        /// <summary>
        /// The count comes from this one bag item, so two bag entries of the same food give two
        /// rows, each with its own count.
        /// </summary>
        public void CatFoodListInfo(ItemTableData itemTableData, ItemData cmdItemData)
        {
            CommonVariable.SetItemIcon(foodImage, itemTableData, true, 1.8f, nameShown: true);
            CommonVariable.SetItemIconBg(foodFrame, itemTableData, true, false, 1f);
            foodName.Content = itemTableData.Name;
            foodCounts.Content = cmdItemData.Count.ToString(CultureInfo.InvariantCulture);
            id = itemTableData.Id;
        }

        public void SetMark(bool on) => foodMask.GameObject.SetActive(on);

        public void ItemOnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatSelectBtn);
            SetMark(true);
            // toy: false makes Select clear marks among the food rows and sets the kind that
            // SureOnClick later reads to send a food request.
            dialogcat.Select(toy: false, foodName.Content, id);
        }

        public void BGImageShow() => dialogcat.Select(toy: false, foodName.Content, id);
    }
}
