/*
 * Shows one kind of catch held in the bag. Init binds the controls, and DialogFishing then passes
 * the id and count to UpdateSingleEventInfo, which takes the name, frame and picture rules from
 * DialogFishing and ListViewSingleEvent so that both lists look alike. A tap opens the tip for the
 * stored id.
 */
using System.Globalization;

namespace Client;

/// <summary>One creel line: the catch's picture in its quality frame, its name and the count held; a tap opens its item tip.</summary>
public sealed class ListViewSingleFish : ZRUIListViewItem
{
    private Button fishButton = null!, clickTipsBtn = null!;
    private Text fishIconNameTxt = null!, fishNumText = null!;
    private RectTransform fishIcon = null!;
    private Image fishIconImageBg = null!, fishIconImage = null!, fishNumTextBgImage = null!;

    public int singleSort { get; private set; }
    public uint ItemId { get; private set; }
    public ItemTableData? ItemTable { get; private set; }
    public string FishName => fishIconNameTxt.Content;
    public string Count => fishNumText.Content;

    public override void Init()
    {
        GameObject.SetActive(true);
        fishButton = Child<Button>("FishButton");
        fishIconNameTxt = Child<Text>("FishButton/FishIconNameTxt");
        fishIcon = Child("FishButton/FishIcon");
        fishIconImageBg = Child<Image>("FishButton/FishIcon/FishIconImageBg");
        fishIconImage = Child<Image>("FishButton/FishIcon/FishIconImage");
        fishNumTextBgImage = Child<Image>("FishButton/FishIcon/FishIconImage/FishNumTextBgImage");
        fishNumText = Child<Text>("FishButton/FishIcon/FishIconImage/FishNumTextBgImage/FishNumText");
        clickTipsBtn = Child<Button>("FishButton/FishIcon/ClickTipsBtn");
        clickTipsBtn.OnClick.AddListener(OnShowItemTips);
    }

    /// <summary>
    /// Uses the id from the last update, so a tap before any update would ask for id 0.
    /// </summary>
    public void OnShowItemTips() => ItemTips.Show(ItemId, false, null);

    public void UpdateSingleEventInfo(uint id, uint num)
    {
        // Stored ahead of the table check, so the tip button refers to this id even when the item
        // row is missing and the picture, name and count stay unfilled.
        ItemId = id;
        if (!ItemTableManager.Instance.TryGetValue(id, out var item)) return;
        ItemTable = item;
        fishIconNameTxt.Content = DialogFishing.FishName(id);
        ListViewSingleEvent.SetFrame(fishIconImageBg, id, item);
        string text = id.ToString(CultureInfo.InvariantCulture);
        // Same prefix rule as the log: 80612 uses the item's icon, 10806 the fish picture named
        // after the id.
        if (text.StartsWith(ListViewSingleEvent.ItemIconPrefix, StringComparison.Ordinal)) CommonVariable.SetItemIcon(fishIconImage, item, false, 1.8f, nameShown: true);
        else ImageExtend.SetRes(fishIconImage, ListViewSingleEvent.FishAtlasPath, "DialogGoFish", text);
        fishNumText.Content = num.ToString(CultureInfo.InvariantCulture);
        // Called after the count is written, since the text control is passed along with its
        // background.
        CommonVariable.SetItemNumBg(fishNumTextBgImage, fishNumText, item, true);
    }
}
