/*
 * Shows one recipe row in a list and passes clicks on it to its owner. Init binds the controls and
 * must run before UpdateInfo, which looks up the item and the recipe under the same id and fills
 * the row. The selection mark is not set by the click itself but through OnSlecte.
 */
using System.Globalization;

namespace Client;

/// <summary>One recipe: the product's name, frame, icon and held count.</summary>
public sealed class ListViewComposeItem : ZRUIListViewItem
{
    private Button composeItemBtn = null!;
    private Text nameTxt = null!, numberTxt = null!;
    private Image frameImg = null!, bgImg = null!, iconImg = null!, slecteImg = null!;
    /// <summary>
    /// While this is null, a click on the row does nothing.
    /// </summary>
    internal DialogComposeItem? Owner;

    public ItemTableData? Item { get; private set; }

    public ComposeItemTableData? ComposeItem { get; private set; }

    public string Number => numberTxt.Content;

    public bool Selected => slecteImg.GameObject.ActiveSelf;

    public override void Init()
    {
        base.Init();
        composeItemBtn = Child<Button>("ComposeItemBtn");
        nameTxt = Child<Text>(composeItemBtn, "NameTxt");
        frameImg = Child<Image>(composeItemBtn, "FrameImg");
        bgImg = Child<Image>(frameImg, "NumberBg");
        numberTxt = Child<Text>(bgImg, "NumberTxt");
        iconImg = Child<Image>(frameImg, "IconImg");
        slecteImg = Child<Image>(composeItemBtn, "SelecteImg");
        composeItemBtn.OnClick.AddListener(OnClick);
        GameObject.SetActive(true);
    }

    public void UpdateInfo(uint itemId)
    {
        Item = ItemTableManager.Instance.TryGetValue(itemId, out var row) ? row : null;
        ComposeItem = ComposeItemTableManager.Instance.TryGetValue(itemId, out var recipe) ? recipe : null;
        // An id missing from the item table leaves row null: the name becomes empty and the icon
        // and frame calls are skipped, while the held count is still written.
        nameTxt.Content = row?.Name ?? string.Empty;
        if (row != null)
        {
            CommonVariable.SetItemIcon(iconImg, row, true, 1.8f, nameShown: true);
            CommonVariable.SetItemIconBg(frameImg, row, true, false, 1.0f);
        }
        numberTxt.Content = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(itemId).ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(bgImg, numberTxt, ItemType.INTERACTION);
        // Filling the row drops its selection mark, so a row that should stay selected needs
        // OnSlecte(true) afterwards.
        slecteImg.GameObject.SetActive(false);
    }

    public void OnClick() => Owner?.Choose(this);

    public void OnSlecte(bool value) => slecteImg.GameObject.SetActive(value);
}
