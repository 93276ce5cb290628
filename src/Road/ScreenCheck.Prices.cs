using System.Globalization;
using Sandbox;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// A price drawn beside the icon of another currency than the one the server charges for it: the mall's goods (their price and
    /// their discount), the exchange's entries and the faction's incense offers, each held to the server's own table of what it
    /// asks (not to the screen's row data). An icon shows a currency by its art's name, the currency's item id.
    /// </summary>
    public static IReadOnlyList<Finding> CheckPrices(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var findings = new List<Finding>();
        if (!dialog.ActiveInHierarchy) return findings;
        foreach (var price in PriceIcons(dialog))
        {
            if (!Shown(price.Icon) || IconCurrency(price.Icon) is not { } drawn || drawn == price.Currency) continue;
            findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, price.Icon.GameObject),
                $"a price shown with the icon of {CurrencyName(drawn)} where the server charges {CurrencyName(price.Currency)}"
                + $" for {price.What}"));
        }
        return findings;
    }

    /// <summary>A price's currency icon and the currency (its item id) the server charges for what it prices.</summary>
    private readonly record struct PriceIcon(Image Icon, uint Currency, string What);

    /// <summary>The price icons shown on <paramref name="dialog"/> that the server's tables price.</summary>
    private static List<PriceIcon> PriceIcons(GameObject dialog)
    {
        var prices = new List<PriceIcon>();
        if (ServerOptions() is not { } options) return prices;
        Image? IconAt(GameObject root, string path) => RoadControl.Find(root, path)?.GetComponent<Image>();
        foreach (var row in dialog.GetComponentsInChildren<DialogShoppingMall.ShoppingItem>(false))
        {
            if (row.shoppingGoods is not { } goods || !options.ShopTables.Goods.TryGetValue(goods.goodsId, out var sold)) continue;
            uint currency = sold.Currency == SandboxGoods.Silver ? SandboxBag.SilverItem : SandboxBag.GoldItem;
            foreach (var path in MallPriceIcons)
                if (IconAt(row.GameObject, path) is { } icon) prices.Add(new PriceIcon(icon, currency, $"the goods {sold.Id}"));
        }
        foreach (var row in dialog.GetComponentsInChildren<DialogConversion.ConversionShopItem>(false))
            if (row.data is { } entry && options.ShopTables.Exchanges.TryGetValue(entry.id, out var exchange)
                && IconAt(row.GameObject, "GoldImage") is { } icon)
                prices.Add(new PriceIcon(icon, exchange.Currency, $"the exchange {exchange.Id}"));
        if (dialog.GetComponent<DialogFactionPray>() is { } pray)
            for (int k = 0; k < pray.Offers.Count; k++)
                if (options.FactionTables.Incenses.TryGetValue((uint)k + 1, out var incense))
                    prices.Add(new PriceIcon(pray.Offers[k].CurrencyBg, incense.CurrencyId, $"the incense {incense.Name}"));
        return prices;
    }

    /// <summary>A mall goods' currency icons below its row: its price's and its discount's.</summary>
    private static readonly string[] MallPriceIcons = ["ShopButton/PriceLine/GoldImage", "ShopButton/DiscountRate/DiscountRateGoldImage"];

    /// <summary>The options of the built-in server this process runs, or null where the game plays another server.</summary>
    private static SandboxOptions? ServerOptions()
    {
        foreach (var features in SandboxFeatures.Running())
            if (UserInfo.Instance.nGwsPort == 0 || features.Server.GamePort == UserInfo.Instance.nGwsPort) return features.Server.Options;
        return null;
    }

    /// <summary>The currency (its item id) an icon shows by its art's name, or null where it shows none.</summary>
    private static uint? IconCurrency(Image icon) =>
        uint.TryParse(icon.Sprite?.Name ?? icon.MissingSprite, NumberStyles.None, CultureInfo.InvariantCulture, out uint id)
        && ItemTableManager.Instance.TryGetValue(id, out var row) && row.Type == ItemType.MONEY ? id : null;

    private static string CurrencyName(uint item) =>
        ItemTableManager.Instance.TryGetValue(item, out var row) ? $"{row.Name} ({item})" : item.ToString(CultureInfo.InvariantCulture);

    public sealed partial class Planting
    {
        /// <summary>A price's currency icon turned into another currency's.</summary>
        private static (Plant? Plant, string? Skipped) SwapCurrency(GameObject dialog)
        {
            foreach (var price in PriceIcons(dialog))
            {
                var icon = price.Icon;
                if (!Shown(icon) || IconCurrency(icon) != price.Currency) continue;
                uint other = price.Currency == SandboxBag.GoldItem ? SandboxBag.SilverItem : SandboxBag.GoldItem;
                var (sprite, missing, text, share) = (icon.Sprite, icon.MissingSprite, icon.ArtText, icon.ArtTextShare);
                CommonVariable.SetCurrencyIcon(icon, other.ToString(CultureInfo.InvariantCulture));
                return (new Plant(RelativePath(dialog, icon.GameObject), $"a price's icon turned into {CurrencyName(other)}'s", () =>
                {
                    icon.Sprite = sprite;
                    icon.MissingSprite = missing;
                    icon.ArtText = text;
                    icon.ArtTextShare = share;
                }), null);
            }
            return (null, "no price the server's tables price (not the mall, the exchange or the faction's prayer)");
        }
    }
}
