using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The preferential gifts: the offer's state (77, 21) for the dialog's ask, the first and daily offers
/// (77, 22 and 23, whose asks the main notices count) and the login offer (77, 26, counted by the main
/// city); "not again today" ticked or unticked (77, 24); a pack asked for (77, 25) on the current day, of a
/// level the day has and with purchases left, is offered for payment with its pay goods (77, 27); the
/// paid order grants the pack, answers 77, 25 and sends the state again. The login offer pops the
/// dialog up only from level 20, as the first offer does; below it the offer is told without the pop-up.
/// </summary>
public sealed class SandboxPreferentialGifts : ISandboxFeature, ISandboxPreferentialGifts
{
    public const uint PopUpLevel = 20;
    public const byte Granted = 1;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private readonly ConcurrentDictionary<long, object> _busy = new();

    public SandboxPreferentialGifts(SandboxFeatures features, IPreferentialGiftsStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqlitePreferentialGiftsStore(_server.Database);
    }

    public IPreferentialGiftsStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxShopTables Tables => _server.Options.ShopTables;

    private long Today => _server.Options.Time.DayNumber();

    public void Attach()
    {
        _server.RegisterGameHandler(PreferentialGiftsMessage.Id, Asked);
        _server.RegisterGameHandler(UpdateIsShowToggleTypeMessage.Id, Toggle);
        _server.RegisterGameHandler(GetPreferentialGiftsMessage.Id, Buy);
    }

    public PreferentialGiftsState StateOf(long roleId) => Store.Get(roleId, static () => new PreferentialGiftsState());

    private uint LastDay => Tables.GiftRows.Select(r => r.Day).DefaultIfEmpty(0u).Max();

    /// <summary>The offer's day number today: day 1 on the first offer's day, then one a day round the table's days; 0 without packs.</summary>
    public uint OfferDay(PreferentialGiftsState state)
    {
        uint last = LastDay;
        if (last == 0) return 0;
        long start = state.StartDay < 0 ? Today : state.StartDay;
        return (uint)((Today - start) % last) + 1;
    }

    private static string Key(uint day, uint level) => day + ":" + level;

    private List<SandboxGiftRow> LevelsOf(uint day)
    {
        var seen = new HashSet<uint>();
        return Tables.GiftRows.Where(r => r.Day == day && seen.Add(r.Level)).ToList();
    }

    private uint Left(PreferentialGiftsState state, uint day, SandboxGiftRow level)
    {
        uint bought = state.Bought.GetValueOrDefault(Key(day, level.Level) + "@" + Today);
        return level.Limit > bought ? level.Limit - bought : 0;
    }

    /// <summary>The offer's state: its day, each level bought or not and its purchases left, the offer's date.</summary>
    public void PushState(SandboxSession session, long roleId, bool show)
    {
        var state = Store.Update(roleId, static () => new PreferentialGiftsState(), s =>
        {
            if (s.StartDay < 0) s.StartDay = Today;
            return s;
        });
        uint day = OfferDay(state);
        var levels = LevelsOf(day).Select(l => new PreferentialGiftsMessage.Level(Left(state, day, l) == 0 ? (byte)1 : (byte)0, Left(state, day, l))).ToList();
        long date = _server.Options.Time.GetUtcNow().UtcDateTime.ToBinary();
        session.Send(MessageBody.Frame(new PreferentialGiftsMessage.Response(show ? (byte)1 : (byte)0, HiddenToday(state) ? (byte)1 : (byte)0, (int)day,
            state.FirstOffered ? (byte)1 : (byte)0, 0, 0, new ValueList<PreferentialGiftsMessage.Level>(levels), date)));
    }

    // the dialog's box reads "今日不再弹出": ticked, no offer pops up for the rest of that day
    private bool HiddenToday(PreferentialGiftsState state) => state.HiddenDay == Today;

    /// <summary>
    /// An offer asked by the main screen (login, first or daily): popped up only for a role of the pop-up level, unless declined
    /// for today, and once a day (a log-in later that day, or the daily offer on the first offer's day, is told without it).
    /// </summary>
    public void Offered(SandboxSession session, bool first)
    {
        if (session.Role is not { } role) return;
        bool grown = _server.RoleInfo.StateOf(role.Id).Level >= PopUpLevel;
        bool show = Store.Update(role.Id, static () => new PreferentialGiftsState(), s =>
        {
            if (first) s.FirstOffered = true;
            bool pop = grown && !HiddenToday(s) && s.PoppedDay != Today;
            if (pop) s.PoppedDay = Today;
            return pop;
        });
        PushState(session, role.Id, show);
    }

    private void Asked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<PreferentialGiftsMessage.Request>(session, reader, static _ => null) == null) return;
        // the dialog asks when it opens: the state keeps it open
        PushState(session, session.Role!.Id, true);
    }

    private void Toggle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpdateIsShowToggleTypeMessage.Request>(session, reader, static _ => null) == null) return;
        Store.Update(session.Role!.Id, static () => new PreferentialGiftsState(), s => s.HiddenDay = HiddenToday(s) ? -1 : Today);
    }

    private void Buy(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<GetPreferentialGiftsMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        long roleId = session.Role!.Id;
        lock (_busy.GetOrAdd(roleId, static _ => new object()))
        {
            var state = StateOf(roleId);
            uint day = OfferDay(state);
            var level = LevelsOf(day).FirstOrDefault(l => l.Level == request.Level);
            if (request.Day != day || level == null)
            {
                session.Send(MessageBody.Frame(new GetPreferentialGiftsMessage.Response(0, ValueList.Of<uint>(), ValueList.Of<uint>())));
                return;
            }
            if (Left(state, day, level) == 0)
            {
                session.Send(MessageBody.Frame(new CanGetPreferentialGiftsMessage.Push(CanGetPreferentialGiftsMessage.Bought, 0)));
                return;
            }
            uint payId = PayRowOf(level.Level);
            Store.Update(roleId, static () => new PreferentialGiftsState(), s =>
            {
                (s.OfferedDay, s.OfferedLevel, s.OfferedPayId) = (day, level.Level, payId);
                return 0;
            });
            session.Send(MessageBody.Frame(new CanGetPreferentialGiftsMessage.Push(CanGetPreferentialGiftsMessage.Pay, payId)));
        }
    }

    /// <summary>The pay goods of a gift level: the level's place among the shop-goods pay rows, the last one for the levels past them.</summary>
    public uint PayRowOf(uint level)
    {
        var rows = Tables.PayRows.Values.Where(r => r.Goods == SandboxPayRow.ShopGoods && r.Channel == SandboxPayRow.Android).Select(r => r.Id).ToList();
        if (rows.Count == 0) return 0;
        return rows[(int)Math.Clamp(level, 1, (uint)rows.Count) - 1];
    }

    /// <summary>Whether a shop-goods pay row is the one of the pack waiting for its payment.</summary>
    public bool IsOffered(long roleId, uint payId) => payId != 0 && StateOf(roleId).OfferedPayId == payId;

    /// <summary>The waiting pack paid: granted and counted once, then its items and the state go out.</summary>
    public void Paid(SandboxSession? session, long roleId, uint payId)
    {
        SandboxGiftRow? level = null;
        Store.Update(roleId, static () => new PreferentialGiftsState(), s =>
        {
            if (s.OfferedPayId != payId || s.OfferedPayId == 0) return 0;
            level = LevelsOf(s.OfferedDay).FirstOrDefault(l => l.Level == s.OfferedLevel);
            if (level != null)
            {
                string key = Key(s.OfferedDay, level.Level) + "@" + Today;
                s.Bought[key] = s.Bought.GetValueOrDefault(key) + 1;
            }
            (s.OfferedDay, s.OfferedLevel, s.OfferedPayId) = (0, 0, 0);
            return 0;
        });
        if (level == null) return;
        var items = Tables.GiftRows.Where(r => r.Day == level.Day && r.Level == level.Level).SelectMany(r => r.Items).Where(i => i.Count > 0).ToList();
        foreach (var (item, count) in items) Bag.Grant(roleId, item, count);
        if (session == null) return;
        session.Send(MessageBody.Frame(new GetPreferentialGiftsMessage.Response(Granted, new ValueList<uint>(items.Select(i => i.Item).ToList()),
            new ValueList<uint>(items.Select(i => i.Count).ToList()))));
        PushState(session, roleId, true);
    }
}
