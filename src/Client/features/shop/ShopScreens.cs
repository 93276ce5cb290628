namespace Client;

/// <summary>The shop's opener of its screens for other features.</summary>
[FeatureFace]
public static class ShopScreens
{
    /// <summary>The goods button of the mall row selling goods <paramref name="goodsId"/> among a list's rows, or null (a guide step points at it).</summary>
    public static GameObject? GoodsButton(IEnumerable<ZRUIListViewItem> rows, uint goodsId) =>
        rows.OfType<DialogShoppingMall.ShoppingItem>().FirstOrDefault(r => r.shoppingTable?.GoodsId == goodsId)?.goodsitemBtn.GameObject;

    /// <summary>The shopping mall, hidden, for a top bar whose money buttons open it.</summary>
    public static ZRUIDialogBase HiddenMall()
    {
        var mall = ZRUIHelper.Instance.GetInstance<DialogShoppingMall>();
        mall.ShowDlg(false);
        return mall;
    }

    /// <summary>Opens the mall on the goods that sell <paramref name="itemId"/> (a bag item's source).</summary>
    public static void ShopGoodsFromBag(uint itemId) => ZRUIHelper.Instance.GetInstance<DialogShoppingMall>().ShopGoodsFromBag(itemId);

    /// <summary>The mall's cat shop on a page: 1 toys, 2 food.</summary>
    public static void ShowCatShop(int page) => ZRUIHelper.Instance.GetInstance<DialogShoppingMall>().ShowCatShop(page);

    /// <summary>Opens the exchange shop of a kind.</summary>
    public static void ShowConversion(ConversionType type) => ZRUIHelper.Instance.GetInstance<DialogConversion>().ShowConversionType(type);

    /// <summary>The pay screen.</summary>
    public static void ShowPay() => ZRUIHelper.Instance.GetInstance<DialogPay>().ShowDlg(true);

    /// <summary>Builds the pay screen (left as it is) so that it hears a paid envelope's offer.</summary>
    public static void ReadyPay()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogPay>()) return;
        ZRUIHelper.Instance.GetInstance<DialogPay>().GameObject.SetActive(false);
    }

    /// <summary>Opens the mall on its companion-gift page.</summary>
    public static void ShowCompanionGifts() => ZRUIHelper.Instance.GetInstance<DialogShoppingMall>().ShowCompainGiftShop();

    /// <summary>The mall opened on its flower shop.</summary>
    public static void ShowFlowerShop() => ZRUIHelper.Instance.GetInstance<DialogShoppingMall>().ShowFlowerShop();

    /// <summary>The mall opened on its vegetable seeds.</summary>
    public static void ShowVagetableShop() => ZRUIHelper.Instance.GetInstance<DialogShoppingMall>().ShowVagetableShop();

    /// <summary>The mall opened on its garden goods (sub-page 1, or 2).</summary>
    public static void ShowGardenFlowerShop(int n) => ZRUIHelper.Instance.GetInstance<DialogShoppingMall>().ShowGardenFlowerShop(n);

    /// <summary>Opens the quick purchase of <paramref name="itemId"/>.</summary>
    public static void QuickBuy(uint itemId) => ZRUIHelper.Instance.GetInstance<DialogQuickBuy>().UpdateItemInfo(itemId);

    /// <summary>The mall opened on its privilege page, on sub-page <paramref name="n"/> (1 to 3; any other the first).</summary>
    public static void ShowPrivilegeShop(int n) => ZRUIHelper.Instance.GetInstance<DialogShoppingMall>().ShowPrivilegeShop(n);

    /// <summary>Opens the mall on its cooking page.</summary>
    public static void ShowCookShop(int n) => ZRUIHelper.Instance.GetInstance<DialogShoppingMall>().ShowCookShop(n);
}
