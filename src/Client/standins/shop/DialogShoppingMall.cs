namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogShoppingMall : JumpStandinDialog
{
    /// <summary>The mall's sub-type: 1 or 3 for the garden flower shop pages, 0 otherwise.</summary>
    public int MallSubType;

    public void ShowGardenFlowerShop(int n)
    {
        Called("ShowGardenFlowerShop(" + n + ")");
        ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().ShopIndex = 2;
        if (n == 1) MallSubType = 1;
        else if (n == 2) MallSubType = 3;
        ShowDlg(true);
    }

    /// <summary>Opens the mall at the goods that sell an item.</summary>
    public void ShopGoodsFromBag(uint itemId)
    {
        Called("ShopGoodsFromBag(" + itemId + ")");
        ShowDlg(true);
    }
}
