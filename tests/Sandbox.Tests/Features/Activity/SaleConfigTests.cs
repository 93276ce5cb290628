/*
 * Checks how SecKillMallConfig.Of and WeekFundConfig.Of turn JSON text into a configuration or
 * into null. Sale and Fund build the texts, and the theories feed them in with the expected
 * outcome.
 */
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The flash sale's and the week fund's configuration texts: a number out of range or lists that do not pair give no configuration.</summary>
public sealed class SaleConfigTests
{
    /// <summary>
    /// Arguments are pasted in unquoted as the one element of their list, so a row can hold a
    /// number that the target type could not.
    /// </summary>
    private static string Sale(string id = "1", string item = "101001", string number = "2", string price = "60", string stock = "50", string limit = "2") =>
        $"{{\"Id\":[{id}],\"ItemId\":[{item}],\"ItemNumber\":[{number}],\"PresentPrice\":[{price}],\"BuyCount\":[{stock}],\"TimedBuyCount\":[{limit}]," +
        "\"ItemStartTime\":[100],\"ItemOverTime\":[200]}";

    /// <summary>
    /// Each failing row spoils one value of a text that otherwise reads. The limit 4294967296 is
    /// 2^32, one more than a uint can hold.
    /// </summary>
    public static TheoryData<string, bool> Sales() => new()
    {
        { Sale(), true },
        { Sale(id: "-1"), false },
        { Sale(item: "-101001"), false },
        { Sale(number: "-2"), false },
        { Sale(price: "-60"), false },
        { Sale(stock: "-1"), false },
        { Sale(limit: "4294967296"), false },
    };

    [Theory]
    [MemberData(nameof(Sales))]
    public void A_flash_sale_reads_only_with_every_number_in_range(string text, bool reads)
    {
        var config = SecKillMallConfig.Of(text);
        Assert.Equal(reads, config != null);
        if (config != null) Assert.Equal(new SecKillMallConfig.Goods(1, 101001, 2, 60, 50, 2, 100, 200), Assert.Single(config.Items));
    }

    /// <summary>
    /// Both arguments are the inside of an outer list with one object per day, so a second object
    /// in counts alone adds a day without ids.
    /// </summary>
    private static string Fund(string ids, string counts) =>
        "{\"StartTime\":100,\"OverTime\":200,\"FundNum\":1010,\"RewardItemIdList\":[" + ids + "],\"RewardItemNumberList\":[" + counts + "]}";

    public static TheoryData<string, bool> Funds() => new()
    {
        { Fund("{\"ItemIdList\":[500001,100103]}", "{\"ItemNumberList\":[2000,2]}"), true },
        { Fund("{\"ItemIdList\":[500001,100103]}", "{\"ItemNumberList\":[2000]}"), false }, // a day's ids and counts differ
        { Fund("{\"ItemIdList\":[500001]}", "{\"ItemNumberList\":[2000]},{\"ItemNumberList\":[3]}"), false }, // a count list without its day
    };

    [Theory]
    [MemberData(nameof(Funds))]
    public void A_week_fund_reads_only_when_each_day_s_ids_and_counts_pair(string text, bool reads) =>
        Assert.Equal(reads, WeekFundConfig.Of(text) != null);
}
