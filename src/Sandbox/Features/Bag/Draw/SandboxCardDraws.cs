/*
 * Turns a client's draw request into a payment, a roll and its rewards, and hands back used free
 * premium draws over time. Asked drives a request: ChoosePayment only reads and picks a way to
 * pay, the payment is then taken, the role's counters are updated, Draw rolls and grants, and
 * PushState sends the free-draw state. Entered and ArmGoldRefill look after the premium refill,
 * when the role enters and by a timer while it stays online. Both paths share the role's DrawState
 * in Store, changed through Store.Update, and the waiting timers in _refills. Attach must run
 * before requests or entering roles reach this code.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The card draws (module 11): the check (11, 1) takes a free draw when one is due, else the
/// kind's tickets, else, when the player agreed to buy, gold at the tickets' new-goods price;
/// a passed check is followed by the draw (11, 2) from the kind's pool, new cards joining the
/// retinue and owned ones turning into pieces, and the free-draw state (11, 3). A refused check
/// changes nothing. A used free premium draw comes back once its wait has passed.
/// </summary>
public sealed class SandboxCardDraws : ISandboxFeature
{
    public const byte DrawBroadcastKind = 26;
    public const uint GoldItem = 500000;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxCardDraws(SandboxFeatures features, IDrawStore? store = null)
    {
        _features = features;
        // Must be set before the next line, which takes the database from it when no store is
        // passed in.
        _server = features.Server;
        Store = store ?? new SqliteDrawStore(_server.Database);
    }

    public IDrawStore Store { get; }

    /// <summary>
    /// Looked up on each use, so the constructor needs only the feature set and its server.
    /// </summary>
    private SandboxBag Bag => _features.Get<SandboxBag>();

    private ISandboxServants Servants => _features.Get<ISandboxServants>();

    /// <summary>The draws' dice (a seeded one in tests).</summary>
    public Func<Random> NewRandom { get; set; } = static () => new Random();

    private SandboxDrawTables Tables => _server.Options.ItemTables.Draws;

    private DateTimeOffset Now => _server.Options.Time.GetUtcNow();

    public void Attach()
    {
        _server.RoleEntered += Entered;
        _server.RegisterGameHandler(BeforeDrawCardMessage.Id, Asked);
        _server.RegisterGameHandler(DrawCardMessage.Id, DrawAsked);
    }

    /// <summary>
    /// Normal free draws start at the table's most with NormalTicks 0, so the first is due at once.
    /// Premium free draws start at 0 with GoldTicks 0, which lets RefillGold give one the first
    /// time the role enters.
    /// </summary>
    private DrawState Start() => new() { NormalFreeTimes = (int)Tables.NormalMost };

    public DrawState StateOf(long roleId) => Store.Get(roleId, Start);

    private void Entered(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        // Refills before pushing, so the pushed state already counts a draw that came back while
        // the role was away; ArmGoldRefill below then starts a timer only if there is still none.
        RefillGold(role.Id);
        PushState(session, SandboxDrawTables.OneGold);
        _server.Broadcasts.Push(session, DrawBroadcastKind);
        ArmGoldRefill(session);
    }

    private void PushState(SandboxSession session, byte kind)
    {
        // Needs a session with a role. The push carries the counters of both free kinds, whichever
        // kind it names.
        var s = StateOf(session.Role!.Id);
        session.Send(MessageBody.Frame(new DeliverDrawMessage.Push(kind, s.NormalFreeTimes, s.NormalTicks, s.GoldFreeTimes, s.GoldTicks)));
    }

    /// <summary>The server's clock as the client reads it: milliseconds since 1970.</summary>
    private long NowMs => Now.ToUnixTimeMilliseconds();

    /// <summary>
    /// The wait must be fully over, as the comparison is strict: with a wait of 60 s from 1,000,000
    /// ms, a draw is not due at 1,060,000 but is at 1,060,001. The long factor keeps the product
    /// from overflowing uint.
    /// </summary>
    private static bool Due(int times, long fromMs, uint waitSeconds, long nowMs) => times >= 1 && nowMs > fromMs + waitSeconds * 1000L;

    /// <summary>With no free premium draw left and its wait passed, one comes back (up to the most held); true when it did.</summary>
    private bool RefillGold(long roleId) => Store.Update(roleId, Start, s =>
    {
        if (s.GoldFreeTimes != 0 || NowMs <= s.GoldTicks + Tables.GoldWaitSeconds * 1000L) return false;
        // Since the count is 0 here, this gives one draw, or none when GoldMost is 0; the latter
        // returns false, so no push follows. GoldTicks stays as it is, and UseFree restarts it.
        s.GoldFreeTimes = (int)Math.Min(Tables.GoldMost, (uint)s.GoldFreeTimes + 1);
        return s.GoldFreeTimes > 0;
    });

    /// <summary>While the role is online with no free premium draw, pushes the state again at the moment one comes back.</summary>
    private void ArmGoldRefill(SandboxSession session)
    {
        var s = StateOf(session.Role!.Id);
        if (s.GoldFreeTimes != 0 || Tables.GoldMost == 0) return;
        // The extra millisecond matches the strict comparison in RefillGold: a timer ending
        // exactly on the wait's last millisecond would find nothing to give back.
        var due = TimeSpan.FromMilliseconds(s.GoldTicks + Tables.GoldWaitSeconds * 1000L + 1 - NowMs);
        long roleId = session.Role!.Id;
        ITimer? timer = null;
        // Created stopped, so the callback can't run before the timer variable is assigned and the
        // timer is in _refills; the Change call at the end starts it.
        timer = _server.CreateTimer(() =>
        {
            timer?.Dispose();
            // Removes the entry only while it still holds this very timer, so a newer timer armed
            // for the same role stays registered.
            _refills.TryRemove(new KeyValuePair<long, ITimer>(roleId, timer!));
            // The session may have ended or lost its role during the wait; the next entry then
            // does the refill.
            if (session.Role is not { } role || !_server.Sessions.Contains(session)) return;
            if (RefillGold(role.Id)) PushState(session, SandboxDrawTables.OneGold);
        }, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        // one refill waits for a role, that of its latest session: an earlier one is let go
        _refills.AddOrUpdate(roleId, timer, (_, earlier) =>
        {
            earlier.Dispose();
            return timer;
        });
        // A wait already over gives a negative span, which a timer refuses or, at -1 ms, takes as
        // never, so it becomes zero and fires at once.
        timer.Change(due < TimeSpan.Zero ? TimeSpan.Zero : due, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Keyed by role id rather than session, so a role that enters again replaces its old timer
    /// instead of adding a second.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, ITimer> _refills = new();

    private void DrawAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // draws start with the check; a bare draw request is answered as a refused draw
        if (FeatureRequest.Read<DrawCardMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new DrawCardMessage.Response(DrawCardMessage.NoFirstDraw, DrawCardMessage.SpendError)));
    }

    private enum Payment { Free, Tickets, Gold }

    private void Asked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<BeforeDrawCardMessage.Request>(session, reader,
            static r => r.DrawCardType is >= SandboxDrawTables.Normal and <= SandboxDrawTables.TenGold ? null : $"draw type {r.DrawCardType}");
        if (request == null) return;
        byte type = request.DrawCardType;
        long roleId = session.Role!.Id;
        // Reads the state anew for each answer, so a refusal reports the unchanged draw count and
        // the Valid answer the count just raised.
        void Answer(byte code, bool money = false) =>
            session.Send(MessageBody.Frame(new BeforeDrawCardMessage.Response(code, type, money, request.IsNeedPopUp, StateOf(roleId).Counts.GetValueOrDefault(type))));

        // An empty pool is refused here, before payment, because Pick can't choose from an empty
        // list.
        if (!Tables.Kinds.TryGetValue(type, out var kind) || !Tables.Pool.Any(r => r.Type == type))
        {
            Answer(BeforeDrawCardMessage.CardTypeTableError);
            return;
        }
        // A table count of 0 is taken as 1. The same number is the price in tickets and the number
        // of rolls Draw makes, also when the payment is free or in gold.
        uint tickets = Math.Max(1, kind.Count);
        var payment = ChoosePayment(roleId, type, kind.Ticket, tickets, request.IsBuyMoney, out byte refusal, out uint gold);
        if (payment == null)
        {
            Answer(refusal);
            return;
        }
        // ChoosePayment took nothing, so the state may have changed since; UseFree and TryPay
        // check again as they take, and their result decides.
        bool paid = payment switch
        {
            Payment.Free => UseFree(roleId, type),
            Payment.Tickets => Bag.TryPay(session, [(kind.Ticket, tickets)], out _),
            _ => Bag.TryPay(session, [(GoldItem, gold)], out _),
        };
        if (!paid)
        {
            // A free draw that is no longer due is refused like missing tickets, by kind: normal
            // gets NormalItemLess, premium GoldItemLess.
            Answer(payment == Payment.Gold ? BeforeDrawCardMessage.MoneyLess : type == SandboxDrawTables.Normal ? BeforeDrawCardMessage.NormalItemLess : BeforeDrawCardMessage.GoldItemLess);
            return;
        }
        bool byMoney = payment == Payment.Gold;
        // Runs only after payment, so refused requests are not counted. A kind without an entry
        // counts from 0, making its first draw number 1. The first-draw flags are set once,
        // however the draw was paid, and a ten-draw never counts as a first draw.
        var (first, count) = Store.Update(roleId, Start, s =>
        {
            uint count = s.Counts[type] = s.Counts.GetValueOrDefault(type) + 1;
            if (type == SandboxDrawTables.Normal && !s.NormalDrawn) { s.NormalDrawn = true; return (DrawCardMessage.FirstNormalDraw, count); }
            if (type == SandboxDrawTables.OneGold && !s.GoldDrawn) { s.GoldDrawn = true; return (DrawCardMessage.FirstOneGoldDraw, count); }
            return (DrawCardMessage.NoFirstDraw, count);
        });
        // The check's answer goes out before the draw's result, and the free-draw state follows
        // both.
        Answer(BeforeDrawCardMessage.Valid, byMoney);
        Draw(session, type, (int)tickets, first, count, byMoney, kind.RewardId, kind.RewardNum);
        PushState(session, type);
        // Only a free premium draw lowers GoldFreeTimes; ArmGoldRefill does nothing if some are
        // left.
        if (payment == Payment.Free && type == SandboxDrawTables.OneGold) ArmGoldRefill(session);
    }

    /// <summary>
    /// Tries free, then tickets, then gold. Returns null with the refusal code set; gold is above 0
    /// only for a gold payment.
    /// </summary>
    private Payment? ChoosePayment(long roleId, byte type, uint ticket, uint tickets, bool buy, out byte refusal, out uint gold)
    {
        refusal = 0;
        gold = 0;
        var s = StateOf(roleId);
        long now = NowMs;
        // Ten-draws match neither arm, so they are never free.
        if ((type == SandboxDrawTables.Normal && Due(s.NormalFreeTimes, s.NormalTicks, Tables.NormalWaitSeconds, now))
            || (type == SandboxDrawTables.OneGold && Due(s.GoldFreeTimes, s.GoldTicks, Tables.GoldWaitSeconds, now)))
            return Payment.Free;
        // Tickets are all or nothing: with 9 held of 10 needed, the gold path below charges the
        // price of all 10 and leaves the 9 in the bag.
        if (Bag.BagOf(roleId).Held(ticket) >= tickets) return Payment.Tickets;
        if (!buy)
        {
            refusal = type == SandboxDrawTables.Normal ? BeforeDrawCardMessage.NormalItemLess : BeforeDrawCardMessage.GoldItemLess;
            return null;
        }
        if (!Tables.TicketPrices.TryGetValue(ticket, out uint price))
        {
            refusal = BeforeDrawCardMessage.CardTypeTableError;
            return null;
        }
        // Multiplied as ulong so a large price can't wrap round to a small one; a total beyond
        // uint doesn't fit the cost TryPay takes and is refused as too little money.
        ulong total = (ulong)price * tickets;
        if (total > uint.MaxValue || Bag.BagOf(roleId).Held(GoldItem) < total)
        {
            refusal = BeforeDrawCardMessage.MoneyLess;
            return null;
        }
        gold = (uint)total;
        return Payment.Gold;
    }

    /// <summary>Takes the due free draw of the kind and restarts its wait; false when none is due any more.</summary>
    private bool UseFree(long roleId, byte type) => Store.Update(roleId, Start, s =>
    {
        // Due is tested again inside the update, so a free draw spent since ChoosePayment looked
        // can't be spent twice.
        long now = NowMs;
        if (type == SandboxDrawTables.Normal && Due(s.NormalFreeTimes, s.NormalTicks, Tables.NormalWaitSeconds, now))
        {
            s.NormalFreeTimes--;
            s.NormalTicks = now;
            return true;
        }
        if (type == SandboxDrawTables.OneGold && Due(s.GoldFreeTimes, s.GoldTicks, Tables.GoldWaitSeconds, now))
        {
            s.GoldFreeTimes--;
            s.GoldTicks = now;
            return true;
        }
        return false;
    });

    /// <summary>Draws from the kind's pool by weight, gives the results and sends the draw's result.</summary>
    private void Draw(SandboxSession session, byte type, int draws, byte first, uint count, bool byMoney, uint rewardId, uint rewardNum)
    {
        long roleId = session.Role!.Id;
        var pool = Tables.Pool.Where(r => r.Type == type).ToList();
        var random = NewRandom();
        // Cards owned before this draw; the loop adds each new one, so a second copy within the
        // same request already counts as owned.
        var owned = Servants.ServantsOf(roleId).Servants.Select(s => s.Id).ToHashSet();
        List<uint> news = [], olds = [], pieces = [];
        var grants = new List<(uint Item, uint Count)>();
        var cards = new List<uint>();
        // When the pool has no card rows this stays empty and no card is forced, which keeps Pick
        // from getting an empty list.
        var cardRows = pool.Where(static r => r.Kind == SandboxDrawRow.Card).ToList();
        bool anyCard = false;
        for (int i = 0; i < draws; i++)
        {
            // a first draw opens with a card, and a ten-draw holds at least one
            bool needCard = cardRows.Count > 0 && ((i == 0 && first != DrawCardMessage.NoFirstDraw) || (i == draws - 1 && draws >= 10 && !anyCard));
            var row = Pick(needCard ? cardRows : pool, random);
            anyCard |= row.Kind == SandboxDrawRow.Card;
            if (row.Kind == SandboxDrawRow.Card)
            {
                // Add returns false for a card already in the set. If card 7 is not owned and
                // comes up twice, the first goes to news and cards, the second to olds and its
                // pieces to grants.
                if (owned.Add(row.CardsId))
                {
                    // The client gets the pool row's id, while the retinue gets the card's own id,
                    // hence two lists.
                    news.Add(row.Id);
                    cards.Add(row.CardsId);
                }
                else
                {
                    olds.Add(row.Id);
                    grants.Add((row.AgainPieceId, row.AgainPieceNum));
                }
            }
            else
            {
                pieces.Add(row.Id);
                // For rows that aren't cards, CardsId holds the item to grant and Num how many.
                grants.Add((row.CardsId, row.Num));
            }
        }
        // Added once per request, outside the loop, so a ten-draw gets it once too.
        if (rewardId != 0 && rewardNum != 0) grants.Add((rewardId, rewardNum));
        SandboxItemGrants.Pay(Bag, session, grants.Where(g => g.Item != 0 && g.Count != 0));
        foreach (uint card in cards) Servants.AddCard(session, card);
        session.Send(MessageBody.Frame(new DrawCardMessage.Response(first, DrawCardMessage.Valid)
        {
            IsBuyMoney = byMoney, DrawCardType = type, DrawCount = count, ItemNum = draws,
            NewTableId = new ValueList<uint>(news.ToArray()), OldTableId = new ValueList<uint>(olds.ToArray()), PieceTableId = new ValueList<uint>(pieces.ToArray()),
            RewardNum = rewardNum,
        }));
    }

    private static SandboxDrawRow Pick(List<SandboxDrawRow> pool, Random random)
    {
        // Negative weights count as 0. With weights 1, 3 and 0 the total is 4: a roll of 0.5 takes
        // the first row, a roll of 2 becomes 1, then -2, and takes the second. The third can't
        // turn the roll negative.
        double total = pool.Sum(r => Math.Max(0, r.Weight));
        // With no positive weight, every row is equally likely.
        if (total <= 0) return pool[random.Next(pool.Count)];
        double roll = random.NextDouble() * total;
        foreach (var r in pool)
        {
            roll -= Math.Max(0, r.Weight);
            if (roll < 0) return r;
        }
        // Reached only when rounding leaves the roll at or above 0 after the last row.
        return pool[^1];
    }
}
