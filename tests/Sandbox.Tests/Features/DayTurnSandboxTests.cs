using Client;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// A role that stays online across the server's midnight: the counts it used up on the day before come back on
/// its screens' models without signing in again (the sandbox's day broadcast, the client's own request).
/// </summary>
public sealed class DayTurnSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData),
        battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public DayTurnSandboxTests()
    {
        _road.Features.Get<SandboxPalaceIntrigue>().Tables = SandboxIntrigueTables.FromFolder(ShippedAssets.CsvData);
        _road.Features.Get<SandboxPalaceIntrigue>().StateOf(_road.RoleId); // today's counts, kept
    }

    public void Dispose() => _road.Dispose();

    private static T Data<T>() where T : ZRBaseData, new() => ZRDataSubjectManager.Instance.GetData<T>();

    /// <summary>A count used up today on the server, the request the screen's model learns it by, the count the model shows (-1 for none).</summary>
    private sealed record Count(Action<FeatureRoad> UseUp, Func<AbstractBinaryMsgWriter> Ask, Func<long> Shown);

    private const uint DailyGoods = 4002, DailyExchange = 1;

    public static TheoryData<string, long> Counts => new()
    {
        { "arena challenges", 5 },
        { "arena purchases", 2 },
        { "palace visits", 5 },
        { "co-tourism", 2 },
        { "mall daily goods", 3 },
        { "exchange daily entry", 5 },
    };

    private static Count Of(string name) => name switch
    {
        "arena challenges" or "arena purchases" => new(
            r => r.Features.Get<SandboxArena>().Store.Update(r.RoleId, () => new ArenaState(), s => { s.Day = r.Clock.DayKey(); s.Remain = 0; s.Plus = 0; return 0; }),
            () => CmdArenaFrequencyRefreshMessageDataRequest.Instance.CreateNewWriter(),
            name == "arena challenges" ? () => Data<DialogArenaData>().m_remainTime : () => Data<DialogArenaData>().m_remainPlusTime),
        "palace visits" or "co-tourism" => new(
            r => r.Features.Get<SandboxPalaceIntrigue>().Store.Update(r.RoleId, () => new IntrigueState(), s => s.Left[(byte)KindOf(name)] = 0),
            () => CmdDayCountRefreshMessageDataRequest.Instance.Writer(),
            () => Data<DialogGongdouData>().gongdouCountDict.TryGetValue(KindOf(name), out int left) ? left : -1),
        "mall daily goods" => new(
            r => r.Features.Get<SandboxShop>().Store.Update(r.RoleId, () => new ShopState(), s => s.Bought[DailyGoods] = new ShopBought { Period = r.Clock.DayNumber(), Count = 3 }),
            () => CmdNewsAndStrengSendMessageData.Instance.Writer(),
            () => Data<DialogShoppingData>().normalGoodsDict.TryGetValue(DailyGoods, out var g) ? g.canBuyGoodsCount : -1),
        _ => new(
            r => r.Features.Get<SandboxExchange>().Store.Update(r.RoleId, () => new ExchangeState(), s => s.Used[DailyExchange] = new ShopBought { Period = r.Clock.DayNumber(), Count = 5 }),
            () => CmdInitConversionSendMessageData.Instance.Writer(),
            () => Data<DialogConversionData>().initDic.TryGetValue(DailyExchange, out var e) ? e.totleCanBuyNum : -1),
    };

    /// <summary>The models forget what entry told them: a count shown is then an answer to what the test or the client asked.</summary>
    private static void Forget()
    {
        (Data<DialogArenaData>().m_remainTime, Data<DialogArenaData>().m_remainPlusTime) = (-1, -1);
        Data<DialogGongdouData>().gongdouCountDict = new();
        Data<DialogShoppingData>().normalGoodsDict = new();
        Data<DialogConversionData>().initDic = new();
    }

    private static GongDouType KindOf(string name) => name == "palace visits" ? GongDouType.PAYAVISIT : GongDouType.COMMONTOURISM;

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_used_up_before_midnight_is_back_on_the_model_of_a_role_online_across_it(string name, long full)
    {
        var count = Of(name);
        count.UseUp(_road);
        Forget();
        _road.Send(() => count.Shown() == 0, count.Ask());

        RecordingSender.Install(_road.Player.SendMsg); // the client asks again through it
        UserInfo.Instance.IsRoleInSuccess = true;
        _road.Clock.Advance(TimeSpan.FromHours(14) + TimeSpan.FromMinutes(59)); // 23:59
        _road.Player.PollMsg();
        Assert.Equal(0, count.Shown());
        _road.Clock.Advance(TimeSpan.FromMinutes(2)); // 00:01 of the next day: nothing asked by the test
        _road.Send(() => count.Shown() == full);
    }
}
