using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The exchange shop: the entry list (27, 1) after role entry, on request and asked again by broadcast 35
/// when the server's day turns, each entry with the
/// exchanges left in its period; an exchange (27, 3) checked against the server's own row (kind,
/// level, count within what is left, points in 64 bits), then paid, granted and the list pushed anew.
/// </summary>
public sealed class SandboxExchange : ISandboxFeature
{
    /// <summary>Exchange results as the client reads them.</summary>
    public const int Exchanged = 1, PointsShort = 2, Refused = 3;

    /// <summary>The broadcast that has the client ask for the list again (a week turns with a day).</summary>
    public const int DayRefreshKind = 35;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private readonly ConcurrentDictionary<long, object> _exchanging = new();

    public SandboxExchange(SandboxFeatures features, IExchangeStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteExchangeStore(_server.Database);
    }

    public IExchangeStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxShopTables Tables => _server.Options.ShopTables;

    private long Day => _server.Options.Time.DayNumber();

    public void Attach()
    {
        _server.RoleEntered += PushList;
        _server.RegisterGameHandler(InitConversionMessage.Id, ListAsked);
        _server.RegisterGameHandler(ConversionMessage.Id, Exchange);
        _server.OnDayTurn(DayTurned);
    }

    /// <summary>When the server's day turns, the roles online ask again for the list with the new period's counts.</summary>
    private void DayTurned()
    {
        _server.Broadcasts.Push(DayRefreshKind);
    }

    private long PeriodOf(SandboxExchangeRow row) => row.Period switch
    {
        SandboxExchangeRow.EveryDay => Day,
        SandboxExchangeRow.EveryWeek => (Day + 3) / 7,
        _ => 0,
    };

    /// <summary>The exchanges an entry has left in its current period.</summary>
    public uint Left(long roleId, SandboxExchangeRow row)
    {
        var state = Store.Get(roleId, static () => new ExchangeState());
        if (!state.Used.TryGetValue(row.Id, out var used) || used.Period != PeriodOf(row)) return row.Count;
        return row.Count > used.Count ? row.Count - used.Count : 0;
    }

    private void PushList(SandboxSession session)
    {
        if (session.Role is { } role) session.Send(MessageBody.Frame(List(role.Id)));
    }

    private InitConversionMessage.Response List(long roleId) =>
        new(new ValueList<InitConversionMessage.Entry>(Tables.Exchanges.Values.Select(r => new InitConversionMessage.Entry(r.Id, Left(roleId, r))).ToList()));

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<InitConversionMessage.Request>(session, reader, static _ => null) == null) return;
        PushList(session);
    }

    private void Exchange(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<ConversionMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        long roleId = session.Role!.Id;
        lock (_exchanging.GetOrAdd(roleId, static _ => new object()))
        {
            int num = TryExchange(session, roleId, request);
            session.Send(MessageBody.Frame(new ConversionMessage.Response(num)));
            if (num == Exchanged) PushList(session);
        }
    }

    private int TryExchange(SandboxSession session, long roleId, ConversionMessage.Request request)
    {
        if (!Tables.Exchanges.TryGetValue(request.EntryId, out var row) || row.Type != request.Type) return Refused;
        if (_server.RoleInfo.StateOf(roleId).Level < row.ShowLevel) return Refused;
        uint left = Left(roleId, row);
        if (request.BuyTimes == 0 || request.BuyTimes > left) return Refused;
        ulong total = (ulong)row.Price * request.BuyTimes;
        if (total > uint.MaxValue || Bag.BagOf(roleId).Held(row.Currency) < total) return PointsShort;
        if (total > 0 && !Bag.TryPay(session, [(row.Currency, (uint)total)], out _)) return PointsShort;
        long period = PeriodOf(row);
        Store.Update(roleId, static () => new ExchangeState(), s =>
        {
            if (!s.Used.TryGetValue(row.Id, out var used) || used.Period != period) s.Used[row.Id] = used = new ShopBought { Period = period };
            used.Count += request.BuyTimes;
            return 0;
        });
        ulong items = (ulong)row.ItemCount * request.BuyTimes;
        if (items > 0) Bag.Grant(roleId, row.Item, (uint)Math.Min(items, uint.MaxValue));
        return Exchanged;
    }
}
