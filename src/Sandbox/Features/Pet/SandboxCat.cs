/*
 * Runs the cat courtyard on demand: no timer moves it, so time takes effect when Settle runs, from
 * SendMain or BuyVisits. A position goes round from empty to toy, cat, award and back to empty:
 * Place sets the toy, Settle turns it into a cat through Come and later into an award through
 * Leave, and Award empties it. Attach registers the three message handlers, which check a request
 * before acting on it. State is changed inside Change, on the role's stored record, while payments
 * and grants go through the bag outside it. A purchase or placement is paid before the state is
 * written, and an award is cleared before its items are granted.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The royal cat courtyard of every role (module 37): the main data of its one or two scenes, the handbook, toys and food placed
/// from the bag, awards collected, visits and the second scene bought. Cats come, on the next main data, to a position with a toy
/// while the scene's dish holds food and visits are left (one portion eaten, the toy taken); they stay
/// <see cref="SandboxCatTables.StaySeconds"/> and then leave an award drawn here, which the role collects. A refused placement or
/// collection changes nothing; a refused purchase is answered with the unchanged numbers (visits) or result 1 (scene).
/// </summary>
public sealed class SandboxCat : ISandboxFeature
{
    /// <summary>
    /// Positions that can hold a toy or cat. A scene list has one entry more, as index 0 is the
    /// dish, and the same number is the step between scenes in the position-open table.
    /// </summary>
    public const int Positions = 5;
    public const int MaxScenes = 2;

    /// <summary>Events the log keeps, the latest.</summary>
    public const int MaxEvents = 200;

    /// <summary>Results of a scene purchase: refused, bought (the scene count).</summary>
    public const int SceneRefused = 1, SceneBought = 2;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxCat(SandboxFeatures features, ICatStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteCatStore(_server.Database);
    }

    public ICatStore Store { get; }

    /// <summary>The bag that pays and takes.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();


    /// <summary>A role's official grade.</summary>
    private uint OfficialGrade(RoleRecord role) => _features.Get<ISandboxOfficial>().GradeOf(role);

    /// <summary>
    /// Called once per main data or visit purchase, outside the store change; setting it lets a
    /// caller fix the draws.
    /// </summary>
    public Func<Random> NewRandom { get; set; } = static () => new Random();

    private SandboxCatTables Tables => _server.Options.CatTables;

    private SandboxItemTables Items => _server.Options.ItemTables;

    private long NowMs => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The server clock's date and time of day.</summary>
    private DateTime ServerNow => _server.Options.Time.Now();

    public void Attach()
    {
        _server.RegisterGameHandler(CatDataMessage.Id, Data);
        _server.RegisterGameHandler(CatAwardMessage.Id, Award);
        _server.RegisterGameHandler(CatBuyMessage.Id, Buy);
    }

    private static CatState Start() => new() { Scenes = [NewScene()] };

    /// <summary>
    /// Each entry must be its own object, because Come, Leave and Place alter entries in place.
    /// </summary>
    private static List<CatSpotState> NewScene() => Enumerable.Range(0, Positions + 1).Select(_ => new CatSpotState()).ToList();

    private T Change<T>(long roleId, Func<CatState, T> change) => Store.Update(roleId, Start, change);

    /// <summary>The visits used today as the client counts them: cats that came less the visits bought.</summary>
    private int UsedToday(CatState s) => s.Came - (int)Math.Min(int.MaxValue, (long)s.Purchases * Tables.VisitsPerPurchase);

    /// <summary>
    /// The used count may be negative: with 3 cats come and one purchase of 5 visits it is -2. The
    /// comparison of int with uint is done in long, so a negative count still reads as visits left.
    /// </summary>
    private bool VisitLeft(CatState s) => UsedToday(s) < Tables.DailyVisits;

    // ---- the clock: a new day, departures and arrivals ----

    /// <summary>Turns the day over, lets the cats whose stay is over leave and the lured ones come; the number that came.</summary>
    private uint Settle(CatState s, long now, Random random)
    {
        // The day number is the tick count of local midnight, so it changes once per calendar day
        // of the server clock.
        long day = ServerNow.Date.Ticks;
        // Any difference resets the counts, a clock set back included. This must come before the
        // arrivals, which are limited by Came and Purchases.
        if (s.Day != day)
        {
            s.Day = day;
            s.Came = 0;
            s.Purchases = 0;
        }
        // Departures go first. The award then occupies the position until collected, so a leaving
        // cat never makes room for another in the same pass.
        foreach (var scene in s.Scenes)
            for (int p = 1; p < scene.Count; p++)
                if (scene[p].SetType == 3 && scene[p].LeaveAt <= now) Leave(s, scene[p], random);
        uint came = 0;
        foreach (var scene in s.Scenes)
        {
            var dish = scene[0];
            // Food and visits are tested again before each position, since every arrival uses up
            // one of both. With 2 portions and toys at 1, 2 and 3, cats may come to 1 and 2 and
            // the third toy stays.
            for (int p = 1; p < scene.Count && dish.SetType == 2 && dish.Num > 0 && VisitLeft(s); p++)
            {
                // When no cat can be picked, the toy and the portion are both kept.
                if (scene[p].SetType != 1 || PickCat(dish.Id, scene[p].Id, random) is not { } cat) continue;
                Come(s, scene[p], cat, now, random);
                // The last portion empties the entry altogether, because Place accepts food only
                // where the set type is 0.
                if (--dish.Num == 0) (dish.SetType, dish.Id) = (0, 0);
                came++;
            }
        }
        return came;
    }

    private uint? PickCat(uint food, uint toy, Random random)
    {
        // A row for the exact food and toy wins; otherwise a row for the toy with food 0 serves
        // any food. Rows without cats are passed over.
        var lure = Tables.Lures.FirstOrDefault(l => l.Food == food && l.Toy == toy && l.Cats.Count > 0)
            ?? Tables.Lures.FirstOrDefault(l => l.Toy == toy && l.Food == 0 && l.Cats.Count > 0);
        if (lure != null)
        {
            // A cat with no weight listed counts as 1; cats missing from the cat table and weights
            // of 0 drop out.
            var cats = lure.Cats.Select((c, i) => (Cat: c, Weight: i < lure.Weights.Count ? lure.Weights[i] : 1u)).Where(c => Tables.Cats.ContainsKey(c.Cat) && c.Weight > 0).ToList();
            long total = cats.Sum(c => (long)c.Weight);
            if (total > 0)
            {
                // The roll is 0 to total - 1, and the first cat whose weight takes it below zero
                // is picked. With weights 3 and 1, rolls 0 to 2 give the first cat and 3 the
                // second.
                long roll = random.NextInt64(total);
                foreach (var (cat, weight) in cats)
                    if ((roll -= weight) < 0) return cat;
            }
        }
        // Without a usable lure row any visiting cat may come, all equally likely; null means the
        // table has none.
        var any = Tables.VisitingCats.ToList();
        return any.Count == 0 ? null : any[random.Next(any.Count)];
    }

    private void Come(CatState s, CatSpotState spot, uint cat, long now, Random random)
    {
        // The toy's id is read here because the next step overwrites it. A toy without an action
        // from 1 to 8 gets a random one; the upper bound 9 is exclusive.
        uint action = Tables.ToyActions.TryGetValue(spot.Id, out uint a) && a is >= 1 and <= 8 ? a : (uint)random.Next(1, 9);
        (spot.SetType, spot.Id, spot.Num, spot.CatId, spot.Action) = (3, 0, 0, cat, action);
        // The long factor keeps the product from overflowing uint. The time is a lower bound: the
        // cat stays on until a later Settle notices it.
        spot.LeaveAt = now + Tables.StaySeconds * 1000L;
        s.Came++;
        s.Visits[cat] = s.Visits.GetValueOrDefault(cat) + 1;
        Log(s, new CatEventState { Thing = 1, CatId = cat, Ticks = ServerNow.Ticks });
    }

    /// <summary>The cat goes; its award (items by chance, the fragment by chance, its money) waits at the position.</summary>
    private void Leave(CatState s, CatSpotState spot, Random random)
    {
        var items = new List<uint>();
        var counts = new List<uint>();
        uint money = 0, moneyNum = 0;
        if (Tables.Cats.TryGetValue(spot.CatId, out var cat))
        {
            // Awards without a matching count are skipped. The draw is 0 to 99, so a chance of 100
            // always passes, 0 never does, and a missing chance counts as 100.
            for (int i = 0; i < cat.Awards.Count && i < cat.AwardCounts.Count; i++)
                if (cat.AwardCounts[i] > 0 && random.Next(100) < (i < cat.AwardChances.Count ? cat.AwardChances[i] : 100)) Add(items, counts, cat.Awards[i], cat.AwardCounts[i]);
            // The fragment's chance is a float, so the draw is fractional too and 0.5 means one in
            // two hundred.
            if (cat.PieceItemId != 0 && cat.PieceItemNum > 0 && random.NextDouble() * 100 < cat.PieceItemProb) Add(items, counts, cat.PieceItemId, cat.PieceItemNum);
            if (cat.MoneyItem != 0 && cat.MoneyNum > 0)
            {
                (money, moneyNum) = (cat.MoneyItem, cat.MoneyNum);
                // Money joins the award lists so that collecting grants it like any item; the log
                // also names it separately.
                Add(items, counts, money, moneyNum);
            }
        }
        // The log has room for one item, so it takes the first that isn't the money. An unknown
        // cat leaves an empty award that still has to be collected.
        int first = items.FindIndex(id => id != money);
        Log(s, new CatEventState
        {
            Thing = 2, CatId = spot.CatId, Ticks = ServerNow.Ticks, AwardId = first < 0 ? 0 : items[first], AwardNum = first < 0 ? 0 : counts[first], MoneyId = money, MoneyCounts = moneyNum,
        });
        (spot.SetType, spot.Action, spot.LeaveAt) = (4, 0, 0);
        (spot.AwardItems, spot.AwardCounts) = (items, counts);
    }

    /// <summary>
    /// Keeps the two lists parallel and each item listed once: adding 5 of an item already there
    /// with 2 gives 7, not a second entry.
    /// </summary>
    private static void Add(List<uint> items, List<uint> counts, uint item, uint count)
    {
        int at = items.IndexOf(item);
        if (at < 0)
        {
            items.Add(item);
            counts.Add(count);
        }
        else counts[at] += count;
    }

    private static void Log(CatState s, CatEventState e)
    {
        s.Events.Add(e);
        if (s.Events.Count > MaxEvents) s.Events.RemoveRange(0, s.Events.Count - MaxEvents);
    }

    // ---- 37/2 ----

    private void Data(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The check returns null for an acceptable request and otherwise the reason for refusing
        // it.
        var r = FeatureRequest.Read<CatDataMessage.Request>(session, reader, static r => r.Kind is >= CatDataMessage.Main and <= CatDataMessage.Things ? null : $"kind {r.Kind}");
        if (r == null) return;
        switch (r.Kind)
        {
            case CatDataMessage.Main:
                SendMain(session);
                break;
            case CatDataMessage.Handbook:
                SendHandbook(session);
                break;
            case CatDataMessage.Things:
                // Reading the log doesn't settle the courtyard, so a departure that is due appears
                // only after the next main data or visit purchase.
                var events = Change(session.Role!.Id, s => s.Events.OrderBy(e => e.Ticks).TakeLast(MaxEvents)
                    .Select(e => new CatEvent(e.Thing, e.CatId, e.Ticks, e.AwardId, e.AwardNum, e.MoneyId, e.MoneyCounts)).ToList());
                session.Send(MessageBody.Frame(new CatDataMessage.Response(CatDataMessage.Things, Events: new ValueList<CatEvent>(events))));
                break;
            default:
                Place(session, r);
                break;
        }
    }

    private void SendMain(SandboxSession session)
    {
        var random = NewRandom();
        long now = NowMs;
        var reply = Change(session.Role!.Id, s =>
        {
            uint came = Settle(s, now, random);
            // Cats and awards are sent with their set type but id 0; only food carries portions.
            var scenes = s.Scenes.Select(scene => new ValueList<CatEntry>(scene.Select(e => new CatEntry(e.SetType, e.SetType is 1 or 2 ? e.Id : 0, e.SetType == 2 ? e.Num : 0)).ToList())).ToList();
            // Cats are told apart from the entries, by scene index and position: one at position 3
            // of the second scene is (1, 3).
            var cats = s.Scenes.SelectMany((scene, i) => scene.Select((e, p) => (e, p)).Where(x => x.e.SetType == 3)
                .Select(x => new CatAtEntry((uint)i, (uint)x.p, x.e.Action, x.e.CatId))).ToList();
            return new CatDataMessage.Response(CatDataMessage.Main, new ValueList<ValueList<CatEntry>>(scenes), new ValueList<CatAtEntry>(cats), UsedToday(s), s.Purchases, came);
        });
        session.Send(MessageBody.Frame(reply));
        // a visit counts in the handbook at once: the cat's detail reads the counts the handbook last told
        if (reply.Came > 0) SendHandbook(session);
    }

    private void SendHandbook(SandboxSession session)
    {
        // The counts are copied inside the change, so the reply is built from a snapshot.
        var visits = Change(session.Role!.Id, s => new Dictionary<uint, uint>(s.Visits));
        session.Send(MessageBody.Frame(new CatDataMessage.Response(CatDataMessage.Handbook,
            Book: new ValueList<CatHandbookEntry>(Tables.HandbookCats.Select(c => new CatHandbookEntry(c, visits.GetValueOrDefault(c))).ToList()))));
    }

    private bool IsOpen(long roleId, RoleRecord role, uint scene, uint pos)
    {
        // Position 3 of scene 1 has the key 3 + 5 × 1 = 8. A position without a row stays closed.
        if (!Tables.Opens.TryGetValue(pos + Positions * scene, out var open)) return false;
        return open.OpenType switch
        {
            SandboxCatTables.ByGrade => GradeOf(role) >= open.Grade,
            SandboxCatTables.ByVip => _server.RoleInfo.StateOf(roleId).VipLevel >= open.VipLevel,
            _ => false,
        };
    }

    private uint GradeOf(RoleRecord role) => OfficialGrade(role);

    private bool IsCatItem(uint itemId, byte child) => Items.Items.TryGetValue(itemId, out var item) && item.Type == SandboxCatTables.CatItemType && item.ChildType == child;

    /// <summary>A toy on an open empty position, or food in the empty dish, of an owned scene; the item taken from the bag.</summary>
    private void Place(SandboxSession session, CatDataMessage.Request r)
    {
        var role = session.Role!;
        bool toy = r.Kind == CatDataMessage.PropUse;
        var state = Store.Get(role.Id, Start);
        // The first fault found wins, and the order matters: scene and position are checked before
        // they index the lists.
        string? fault = r.SceneIndex >= state.Scenes.Count ? $"scene {r.SceneIndex}"
            : toy && r.Pos is < 1 or > Positions ? $"position {r.Pos}"
            : !toy && r.Pos != 0 ? $"dish {r.Pos}"
            : state.Scenes[(int)r.SceneIndex][(int)r.Pos].SetType != 0 ? $"entry {r.Pos} not empty"
            : toy && !IsOpen(role.Id, role, r.SceneIndex, r.Pos) ? $"position {r.Pos} locked"
            : !IsCatItem(r.ItemId, toy ? SandboxCatTables.ToyChild : SandboxCatTables.FoodChild) ? $"item {r.ItemId} is no cat {(toy ? "toy" : "food")}"
            : Bag.BagOf(role.Id).Held(r.ItemId) == 0 ? $"item {r.ItemId} not held"
            : null;
        // Payment is tried only when no fault was found, so a refused request costs nothing.
        if (fault != null || !Bag.TryPay(session, [(r.ItemId, 1)], out _))
        {
            session.Ignore("cat placement refused: " + (fault ?? "item not held"));
            return;
        }
        Change(role.Id, s =>
        {
            var spot = s.Scenes[(int)r.SceneIndex][(int)r.Pos];
            (spot.SetType, spot.Id, spot.Num) = toy ? (1u, r.ItemId, 0u) : (2u, r.ItemId, Tables.DishPortions);
            return true;
        });
        session.Send(MessageBody.Frame(new CatDataMessage.Response(r.Kind, SceneIndex: r.SceneIndex, Pos: r.Pos)));
        // This settles the courtyard, so a cat may come to the new toy or food at once.
        SendMain(session);
    }

    // ---- 37/4 ----

    private void Award(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // Only fixed bounds are checked here; whether the role owns the scene needs its state and
        // is checked in the change.
        var r = FeatureRequest.Read<CatAwardMessage.Request>(session, reader, static r => r.SceneId >= MaxScenes ? $"scene {r.SceneId}" : r.AwardsPos is < 1 or > Positions ? $"position {r.AwardsPos}" : null);
        if (r == null) return;
        var role = session.Role!;
        // Taking the award and emptying the position are one change, so a repeated request finds
        // nothing to collect. Null means no award, whereas an empty list is an award without items
        // and is answered normally.
        var award = Change(role.Id, s =>
        {
            if (r.SceneId >= s.Scenes.Count || s.Scenes[(int)r.SceneId][(int)r.AwardsPos] is not { SetType: 4 } spot) return null;
            var items = spot.AwardItems.Zip(spot.AwardCounts, (i, c) => new PetItemCount(i, c)).ToList();
            s.Scenes[(int)r.SceneId][(int)r.AwardsPos] = new CatSpotState();
            return items;
        });
        if (award == null)
        {
            session.Ignore($"cat award refused: no award at {r.SceneId}/{r.AwardsPos}");
            return;
        }
        foreach (var a in award) Bag.Grant(role.Id, a.ItemId, a.Count);
        session.Send(MessageBody.Frame(new CatAwardMessage.Response(r.SceneId, r.AwardsPos, new ValueList<PetItemCount>(award))));
        SendMain(session);
    }

    // ---- 37/5 ----

    private void Buy(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CatBuyMessage.Request>(session, reader, static r => r.Kind is CatBuyMessage.BuyCount or CatBuyMessage.BuyScene ? null : $"kind {r.Kind}");
        if (r == null) return;
        if (r.Kind == CatBuyMessage.BuyCount) BuyVisits(session);
        else BuyScene(session);
    }

    private void BuyVisits(SandboxSession session)
    {
        var role = session.Role!;
        var random = NewRandom();
        long now = NowMs;
        // Settling first turns the day over, so yesterday's purchases don't count against today's
        // allowance.
        var state = Change(role.Id, s =>
        {
            Settle(s, now, random);
            return s;
        });
        // A VIP level without a row allows no purchases.
        uint allowed = Tables.PurchasesByVip.GetValueOrDefault(_server.RoleInfo.StateOf(role.Id).VipLevel);
        // Payment stands last, so gold is taken only once the other conditions hold.
        bool ok = state.Purchases < allowed && Tables.VisitsPerPurchase > 0 && Bag.TryPay(session, [(ISandboxBag.GoldItem, Tables.VisitPrice)], out _);
        // Only the purchase count rises; the used visits follow from it. With 10 cats come and 5
        // visits a purchase, the first purchase brings the count from 10 to 5.
        if (ok) state = Change(role.Id, s =>
        {
            s.Purchases++;
            return s;
        });
        session.Send(MessageBody.Frame(new CatBuyMessage.Response(CatBuyMessage.BuyCount, UsedToday(state), state.Purchases)));
    }

    private void BuyScene(SandboxSession session)
    {
        var role = session.Role!;
        // The grade must exceed the limit: with the default 9, grade 10 is the first that may buy.
        bool ok = Store.Get(role.Id, Start).Scenes.Count < MaxScenes && GradeOf(role) > Tables.SceneGradeAbove
            && Bag.TryPay(session, [(ISandboxBag.GoldItem, Tables.ScenePrice)], out _);
        if (ok) Change(role.Id, s =>
        {
            s.Scenes.Add(NewScene());
            return true;
        });
        session.Send(MessageBody.Frame(new CatBuyMessage.Response(CatBuyMessage.BuyScene, Result: ok ? SceneBought : SceneRefused)));
        if (ok) SendMain(session);
    }
}
