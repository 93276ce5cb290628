/*
 * Keeps a rotating offer of goods per role and serves the requests to list it, refresh it, ask its
 * deadline and buy from it. Handlers read through StateOf, which first lets Renew bring the stored
 * state up to date, so an expired offer is replaced on the next read even if no timer ran. Paid
 * steps follow one order: check, pay through the bag, then change the stored state. The deadline
 * timers only push what StateOf gives; they are kept per session under a lock. Attach must run
 * before requests are answered.
 */
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The piece store (module 13): each role's offer of goods drawn from the store table, one purchase
/// each; a paid refresh (one coupon, a few a day) draws a new offer, and so does the deadline, every
/// few hours, pushed to the role when it is online. The state answer (13, 2 of the kind NONE) is
/// followed by the offer as it stands. A refused request changes nothing.
/// </summary>
public sealed class SandboxPieceStore : ISandboxFeature
{
    public const uint RefreshCoupon = 100102;
    public const int OfferSize = 12;
    public const uint RefreshesPerDay = 5;
    /// <summary>
    /// Divides the day evenly, so deadlines fall at 0, 3, 6 o'clock and so on in UTC, the same for
    /// each role.
    /// </summary>
    public static readonly TimeSpan RefreshPeriod = TimeSpan.FromHours(3);

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    /// <summary>
    /// One timer per session, touched by both request handlers and timer callbacks, so each access
    /// locks the dictionary itself.
    /// </summary>
    private readonly Dictionary<SandboxSession, ITimer> _deadlineTimers = new();

    public SandboxPieceStore(SandboxFeatures features, IPieceStoreStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqlitePieceStoreStore(_server.Database);
    }

    public IPieceStoreStore Store { get; }

    private SandboxBag Bag => _features.Get<SandboxBag>();

    /// <summary>The offers' dice (a seeded one in tests).</summary>
    public Func<Random> NewRandom { get; set; } = static () => new Random();

    private SandboxPieceStoreTables Tables => _server.Options.ItemTables.PieceStore;

    private DateTimeOffset Now => _server.Options.Time.GetUtcNow();

    private long NowMs => Now.ToUnixTimeMilliseconds();

    public void Attach()
    {
        _server.RegisterGameHandler(PieceStoreListMessage.Id, ListAsked);
        _server.RegisterGameHandler(BeforeUpdatePieceStoreMessage.Id, RefreshAsked);
        _server.RegisterGameHandler(PieceStoreDeadlineMessage.Id, DeadlineAsked);
        _server.RegisterGameHandler(BuyPieceMessage.Id, BuyAsked);
    }

    /// <summary>
    /// The empty offer makes the first Renew draw one and set the deadline.
    /// </summary>
    private PieceStoreState Start() => new();

    /// <summary>The role's store as it stands now: a new offer when the deadline passed, the day's refreshes renewed.</summary>
    public PieceStoreState StateOf(long roleId) => Store.Update(roleId, Start, s =>
    {
        // Reading is also a write: the renewal happens inside the store's update, so the offer a
        // role is shown is the one a later purchase is checked against.
        Renew(s);
        return s;
    });

    /// <summary>The next deadline after <paramref name="nowMs"/>: the next whole refresh period of the day.</summary>
    public static long NextDeadline(long nowMs)
    {
        // Whole division finds the current period and adding 1 gives the end of it, so the result
        // is always later than now. With a period of 10,800,000 ms, 10,799,999 gives 10,800,000,
        // and 10,800,000 itself gives 21,600,000.
        long period = (long)RefreshPeriod.TotalMilliseconds;
        return (nowMs / period + 1) * period;
    }

    /// <summary>True when a new offer was drawn.</summary>
    private bool Renew(PieceStoreState s)
    {
        string day = _server.Options.Time.DayKey();
        // The day's refreshes are renewed on their own, whether or not the offer changes; unused
        // ones don't add up.
        if (s.RefreshDay != day)
        {
            s.RefreshDay = day;
            s.RefreshesLeft = RefreshesPerDay;
        }
        // The deadline's own millisecond already counts as passed. An empty offer is drawn again
        // at each call, whatever the deadline.
        if (s.Offer.Count > 0 && NowMs < s.Deadline) return false;
        Draw(s);
        // Counted from now rather than from the old deadline, so a role away for several periods
        // gets one new offer, not one per missed period.
        s.Deadline = NextDeadline(NowMs);
        return true;
    }

    /// <summary>A new offer: goods drawn by weight without repeats, each with a fresh unique id.</summary>
    private void Draw(PieceStoreState s)
    {
        // Changes only Offer and Serial; the deadline and the refreshes left are up to the
        // callers, so a paid refresh doesn't move the deadline by itself.
        var random = NewRandom();
        // Sorted by id so that a seeded Random gives the same offer whatever the dictionary's
        // order. The list is a copy, so removing picked goods leaves the table alone.
        var left = Tables.Goods.Values.OrderBy(g => g.Id).ToList();
        s.Offer.Clear();
        // With fewer goods than OfferSize, the offer holds them all.
        while (s.Offer.Count < OfferSize && left.Count > 0)
        {
            // Summed again on each pass, as the goods just picked have left the list. When only
            // goods without positive weight remain, the pick is even among them.
            double total = left.Sum(g => Math.Max(0, g.Weight));
            int pick = 0;
            if (total > 0)
            {
                double roll = random.NextDouble() * total;
                // Stopping at the last index makes the last goods the fallback if rounding leaves
                // the roll at or above 0. With weights 2, 1 and 1, a roll of 2.5 becomes 0.5, then
                // -0.5, and picks index 1.
                for (; pick < left.Count - 1; pick++)
                {
                    roll -= Math.Max(0, left[pick].Weight);
                    if (roll < 0) break;
                }
            }
            else pick = random.Next(left.Count);
            // Never reset by a new offer, so ids from an earlier offer match nothing in the
            // current one.
            s.Serial++;
            s.Offer.Add(new OfferedPiece { OnlyId = "sp" + s.Serial.ToString(CultureInfo.InvariantCulture), ExchangeId = left[pick].Id });
            left.RemoveAt(pick);
        }
    }

    private PieceStoreListMessage.Response Offer(PieceStoreState s, byte refreshType) => new(PieceStoreListMessage.Valid)
    {
        RefreshType = refreshType,
        Pieces = new ValueList<PieceStoreListMessage.Goods>(s.Offer.Select(o =>
        {
            // Goods no longer in the table are still listed, with zeros; BuyAsked refuses them
            // with PieceStoreError.
            var row = Tables.Goods.GetValueOrDefault(o.ExchangeId);
            return new PieceStoreListMessage.Goods(o.OnlyId, o.ExchangeId, row?.Cycle ?? 0, row?.PieceNum ?? 0, row?.Price ?? 0, o.Bought);
        })),
    };

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<PieceStoreListMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(Offer(StateOf(session.Role!.Id), PieceStoreListMessage.RefreshNone)));
    }

    private void RefreshAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<BeforeUpdatePieceStoreMessage.Request>(session, reader,
            static r => r.RefreshType is PieceStoreListMessage.RefreshNone or PieceStoreListMessage.RefreshHand ? null : $"refresh type {r.RefreshType}");
        if (request == null) return;
        long roleId = session.Role!.Id;
        if (request.RefreshType == PieceStoreListMessage.RefreshNone)
        {
            // One state feeds both answers, so the refreshes left and the offer belong together.
            var now = StateOf(roleId);
            session.Send(MessageBody.Frame(new BeforeUpdatePieceStoreMessage.Response(request.RefreshType, BeforeUpdatePieceStoreMessage.Valid, now.RefreshesLeft)));
            session.Send(MessageBody.Frame(Offer(now, PieceStoreListMessage.RefreshNone)));
            return;
        }
        var s = StateOf(roleId);
        void Refuse(byte code) => session.Send(MessageBody.Frame(new BeforeUpdatePieceStoreMessage.Response(request.RefreshType, code, s.RefreshesLeft)));
        // Tested before the refreshes left, so a role short of both is told about the coupon.
        if (Bag.BagOf(roleId).Held(RefreshCoupon) < 1)
        {
            Refuse(BeforeUpdatePieceStoreMessage.ItemLess);
            return;
        }
        if (s.RefreshesLeft == 0)
        {
            Refuse(BeforeUpdatePieceStoreMessage.NoTimes);
            return;
        }
        // The test above only looked; this call takes the coupon and has the last word. It comes
        // after the refreshes check because nothing here gives a coupon back.
        if (!Bag.TryPay(session, [(RefreshCoupon, 1)], out _))
        {
            Refuse(BeforeUpdatePieceStoreMessage.ItemLess);
            return;
        }
        var after = Store.Update(roleId, Start, st =>
        {
            // Moves the deadline on if it passed since the check; otherwise the next StateOf would
            // replace the offer just paid for. If this draws an offer, the Draw below replaces it.
            Renew(st);
            st.RefreshesLeft--;
            Draw(st);
            return st;
        });
        session.Send(MessageBody.Frame(new BeforeUpdatePieceStoreMessage.Response(request.RefreshType, BeforeUpdatePieceStoreMessage.Valid, after.RefreshesLeft)));
        session.Send(MessageBody.Frame(Offer(after, PieceStoreListMessage.RefreshHand)));
    }

    private void DeadlineAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<PieceStoreDeadlineMessage.Request>(session, reader, static _ => null) == null) return;
        var s = StateOf(session.Role!.Id);
        session.Send(MessageBody.Frame(new PieceStoreDeadlineMessage.Response(s.Deadline)));
        // The only place a timer is armed, so each automatic push needs an earlier deadline
        // request from the session.
        ArmDeadline(session, s.Deadline);
    }

    /// <summary>At the deadline, the online role gets its new offer pushed.</summary>
    private void ArmDeadline(SandboxSession session, long deadline)
    {
        lock (_deadlineTimers)
        {
            // Drops this session's earlier timer and those of sessions that have left. The list is
            // completed first because the loop removes from the same dictionary.
            foreach (var gone in _deadlineTimers.Keys.Where(k => k == session || !_server.Sessions.Contains(k)).ToList())
                if (_deadlineTimers.Remove(gone, out var old)) old.Dispose();
        }
        // A deadline already passed becomes a zero wait, since a timer doesn't take a negative
        // one.
        var due = TimeSpan.FromMilliseconds(Math.Max(0, deadline - NowMs));
        ITimer? timer = null;
        timer = _server.CreateTimer(() =>
        {
            timer?.Dispose();
            lock (_deadlineTimers) _deadlineTimers.Remove(session);
            if (session.Role is not { } role || !_server.Sessions.Contains(session)) return;
            // The timer draws nothing itself: StateOf renews the offer once the deadline has
            // passed, and if another request did so first, that offer is pushed.
            session.Send(MessageBody.Frame(Offer(StateOf(role.Id), PieceStoreListMessage.RefreshAuto)));
        }, due, Timeout.InfiniteTimeSpan);
        lock (_deadlineTimers) _deadlineTimers[session] = timer;
    }

    private void BuyAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<BuyPieceMessage.Request>(session, reader, static r => r.OnlyId.Length is > 0 and <= 64 ? null : "unique id length");
        if (request == null) return;
        long roleId = session.Role!.Id;
        void Answer(byte code) => session.Send(MessageBody.Frame(new BuyPieceMessage.Response(request.OnlyId, code)));
        // Renews first, so an id from an expired offer is not found below and gets OnlyIdInvalid.
        var s = StateOf(roleId);
        var goods = s.Offer.FirstOrDefault(o => o.OnlyId == request.OnlyId);
        if (goods == null)
        {
            Answer(BuyPieceMessage.OnlyIdInvalid);
            return;
        }
        // Both the goods' row and the item it yields must exist before money is touched.
        if (!Tables.Goods.TryGetValue(goods.ExchangeId, out var row) || !_server.Options.ItemTables.Items.ContainsKey(row.PieceId))
        {
            Answer(BuyPieceMessage.PieceStoreError);
            return;
        }
        if (goods.Bought)
        {
            Answer(BuyPieceMessage.BuyError);
            return;
        }
        if (Bag.BagOf(roleId).Held(row.MoneyId) < row.Price)
        {
            Answer(BuyPieceMessage.MoneyLess);
            return;
        }
        // Checked before paying, because a payment is not undone when the goods don't fit.
        if (!Bag.HasRoomFor(roleId, row.PieceId))
        {
            Answer(BuyPieceMessage.BagFull);
            return;
        }
        if (!Bag.TryPay(session, [(row.MoneyId, row.Price)], out _))
        {
            Answer(BuyPieceMessage.MoneyLess);
            return;
        }
        // Marked before the answer and the grant, so a later request for the same id gets
        // BuyError. The goods are found again by id in the state the update works on.
        Store.Update(roleId, Start, st =>
        {
            var bought = st.Offer.First(o => o.OnlyId == request.OnlyId);
            bought.Bought = true;
            return true;
        });
        Answer(BuyPieceMessage.Valid);
        Bag.Grant(roleId, row.PieceId, row.PieceNum);
    }
}
