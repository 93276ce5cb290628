/*
 * Draws one item of an award list and opens the item's tip when it is tapped. Init binds the child
 * controls and the click handler, and must run before RefreshItem, which uses those controls.
 * RefreshItem stores the id and count, looks the id up in the item table and hands a found row to
 * SetImage for drawing. The stored id is what OnAwardItemClick later passes to the tip.
 */
namespace Client;

/// <summary>One cell of the award preview: the item's frame, icon, count and fragment mark; a tap opens its tip.</summary>
public sealed class CommonAwardItem : ZRUIListViewItem
{
    private Image AwardFrameImage = null!;
    private Image AwardFrameEffectImage = null!;
    private Image AwardIconImage = null!;
    private Image AwardCountBgImage = null!;
    private Text AwardCountText = null!;
    private Image AwardPieceImage = null!;
    private Button AwardIconImage_Button = null!;

    public uint AwardItemID { get; set; }
    public uint AwardItemCount { get; set; }
    public Image AwardFrameEffectImage1 => AwardFrameEffectImage;
    public string CountText => AwardCountText.Content;
    public bool IconShown => AwardIconImage.Enabled;

    public override void Init()
    {
        base.Init();
        InitComponent();
    }

    public void InitComponent()
    {
        AwardFrameImage = Child<Image>("AwardFrameImage");
        AwardFrameEffectImage = Child<Image>("AwardFrameImage/AwardFrameEffectImage");
        AwardIconImage = Child<Image>("AwardFrameImage/AwardIconImage");
        AwardCountBgImage = Child<Image>("AwardFrameImage/AwardCountBgImage");
        AwardCountText = Child<Text>("AwardFrameImage/AwardCountBgImage/AwardCountText");
        AwardPieceImage = Child<Image>("AwardFrameImage/AwardPieceImage");
        AwardIconImage_Button = Child<Button>("AwardFrameImage/AwardIconImage");
        // The button sits on the same child as the icon image, so the tap belongs to the icon, not
        // to the frame around it.
        AwardIconImage_Button.OnClick.AddListener(OnAwardItemClick);
    }

    public void InitVariable() { }

    /// <summary>Shows an item; an id missing from the item table shows only its count (nothing of an earlier item stays).</summary>
    public void RefreshItem(uint awardItemID, uint awardItemCount)
    {
        // Stored before the lookup, so a tap passes the new id even when the table has no row for
        // it.
        AwardItemID = awardItemID;
        AwardItemCount = awardItemCount;
        if (ItemTableManager.Instance.TryGetValue(awardItemID, out var row))
        {
            SetImage(row, awardItemCount);
            return;
        }
        GameDebugLog.LogError("CommonAwardItem: 物品表中没有 " + awardItemID);
        AwardIconImage.Enabled = false;
        AwardPieceImage.GameObject.SetActive(false);
        AwardCountText.Content = awardItemCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetImage(ItemTableData itemTableData, uint count)
    {
        // Turned back on here because RefreshItem disables the icon for an id without a table row,
        // and the same cell can be refreshed again afterwards.
        AwardIconImage.Enabled = true;
        CommonVariable.SetItemIconBg(AwardFrameImage, itemTableData, false, false, 1f);
        CommonVariable.SetItemIconBg(AwardFrameEffectImage, itemTableData, true, true, 1f);
        CommonVariable.SetItemIcon(AwardIconImage, itemTableData, false, 1f);
        AwardCountText.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(AwardCountBgImage, AwardCountText, itemTableData, true);
        CommonVariable.SetItemPieceFlag(AwardPieceImage, itemTableData, true);
    }

    public void OnAwardItemClick()
    {
        // Without a registered ItemTipOpener the tap does nothing.
        ClientContext.Current.Features.Service<ItemTipOpener>()?.Invoke(AwardItemID, false, null);
    }
}
