/*
 * Drives exchanges end to end: a client message goes out through the road, the sandbox answers,
 * and the result is read from the client's model and from the role's bag in the sandbox. The
 * constructor waits until the entry has filled the list, which the tests then index by entry id.
 * Exchange sends one request and returns the answer's number, so a test can compare it with the
 * bag before and after.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The exchange list and exchanges against the shipped exchange table, as the client's model receives them.</summary>
public sealed class ExchangeSandboxTests : IDisposable
{
    private const uint Points = 500002, SmallPill = 101000;

    private readonly FeatureRoad _road;

    public ExchangeSandboxTests()
    {
        _road = new FeatureRoad(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));
        Wait.Until(() => Data.initDic.Count > 0, _road.Player.PollMsg, what: "the exchange list after entry");
    }

    public void Dispose() => _road.Dispose();

    private static DialogConversionData Data => ZRDataSubjectManager.Instance.GetData<DialogConversionData>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private int Exchange(uint id, uint times, ConversionType type)
    {
        // The marker -1 is none of the answers expected here, so the wait can't end on the number
        // an earlier exchange left.
        Data.number = -1;
        _road.Send(() => Data.number != -1, CmdConversionSendMessageData.Instance.Writer(id, times, type));
        return Data.number;
    }

    [Fact]
    public void Entry_lists_every_entry_with_its_full_count()
    {
        Assert.Equal(new uint[] { 1, 2, 3, 4, 5, 6, 7 }, Data.initDic.Keys.Order());
        Assert.Equal(10u, Data.initDic[6].totleCanBuyNum);
    }

    [Fact]
    public void An_exchange_pays_the_price_times_the_count_gives_the_items_and_a_new_list_follows()
    {
        // a role at the entry's shown level 1 exchanges it
        _road.Server.RoleInfo.Store.Update(_road.RoleId, SandboxRoleInfo.Start, s => s with { Level = 1 });
        ulong points = Held(Points), pills = Held(SmallPill);
        // The new list comes as another dictionary object, so a changed reference shows its
        // arrival. Exchange may return before it does.
        var before = Data.initDic;
        Assert.Equal(1, Exchange(6, 2, ConversionType.ConsumptionIntegral));
        Wait.Until(() => !ReferenceEquals(Data.initDic, before), _road.Player.PollMsg, what: "the new list");
        // One exchange of entry 6 costs 30 points and gives 5 pills, so two cost 60 and give 10,
        // and the count falls from 10 to 8.
        Assert.Equal((points - 60, pills + 10), (Held(Points), Held(SmallPill)));
        Assert.Equal(8u, Data.initDic[6].totleCanBuyNum);

        _road.Clock.Advance(TimeSpan.FromDays(1)); // a daily entry renews
        _road.Send(() => Data.initDic[6].totleCanBuyNum == 10, CmdInitConversionSendMessageData.Instance.Writer());
    }

    public static TheoryData<string, uint, uint, ConversionType, int> Refusals => new()
    {
        { "unknown entry", 99, 1, ConversionType.ConsumptionIntegral, 3 },
        { "the kind of another tab", 6, 1, ConversionType.Arena, 3 },
        { "count 0", 6, 0, ConversionType.ConsumptionIntegral, 3 },
        { "more than is left", 6, 11, ConversionType.ConsumptionIntegral, 3 },
        { "points short", 1, 1, ConversionType.Arena, 2 },
        { "points short for the whole count", 7, 1, ConversionType.ConsumptionIntegral, 1 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_exchange_changes_nothing(string why, uint id, uint times, ConversionType type, int num)
    {
        // The row expecting 1 goes through and uses up the points; at least 100 must be held
        // beforehand. Four more of entry 6 would cost 4 × 30 = 120, so the follow-up gets 2.
        if (num == 1) _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(Points, (uint)Held(Points) - 100)], out _); // exactly one price left
        ulong points = Held(Points);
        Assert.True(Exchange(id, times, type) == num, why);
        if (num != 1) Assert.Equal(points, Held(Points));
        else Assert.Equal(2, Exchange(6, 4, ConversionType.ConsumptionIntegral)); // 0 points left now
    }

    /// <summary>
    /// The first exchange uses up entry 7. Eight days later it still answers 3, so neither a new
    /// day nor a new week renews it, unlike the daily entry 6.
    /// </summary>
    [Fact]
    public void A_permanent_entry_is_exchanged_only_as_often_as_it_allows()
    {
        Assert.Equal(1, Exchange(7, 1, ConversionType.ConsumptionIntegral));
        Assert.Equal(3, Exchange(7, 1, ConversionType.ConsumptionIntegral));
        _road.Clock.Advance(TimeSpan.FromDays(8));
        Assert.Equal(3, Exchange(7, 1, ConversionType.ConsumptionIntegral));
    }
}
