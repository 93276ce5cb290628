/*
 * Runs a role's own two gardens, from the push after role entry to each request that changes pots.
 * Attach ties the handlers to the server; each reads its request with a check that returns null or
 * the text of a fault, then passes a function to Change, which applies it to the stored state.
 * That function returns wire copies of the pots, and the messages are sent once the change is
 * done. No timer runs: thirst moves on only when Settle is called, and ripeness is worked out from
 * RipeAt when asked. A handler that depends on thirst must therefore settle the pot first.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The own flower garden (1) and farm (2) of every role (module 24): both pushed whole after role
/// entry, then sowing, watering, fertilising, uprooting, harvesting and opening pots, each checked
/// against the role's pots, bag, level and VIP level and the garden tables. The server's clock
/// decides ripeness (a pot is called ripe up to <see cref="RipeSkewMs"/> early); harvests are drawn
/// here; every spend and grant goes out as the bag's own update. A refused pot request is answered
/// with the pot unchanged and success 0; a refused request of several pots with success 0 and
/// empty lists.
/// </summary>
public sealed partial class SandboxGarden : ISandboxFeature
{
    /// <summary>
    /// These values are also the keys of the Gardens dictionary and the type byte in the messages.
    /// </summary>
    public const byte Garden = 1, Farm = 2;
    /// <summary>
    /// Pot ids run from 1 to this number, and each garden's list holds them in that order; PotOf
    /// relies on it.
    /// </summary>
    public const int Pots = 9;
    public const uint FertilizerItem = 101003;

    /// <summary>How early a pot is called ripe, against the client's estimate of the server clock.</summary>
    public const long RipeSkewMs = 2000;

    /// <summary>The bag types of the seeds of each garden: flower seeds (1, 2), vegetable seeds (13, 4).</summary>
    public static (byte Type, byte Child) SeedKind(byte garden) => garden == Farm ? ((byte)13, (byte)4) : ((byte)1, (byte)2);

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    /// <summary>
    /// The server is set before the store, because the default store is opened on the server's
    /// database.
    /// </summary>
    public SandboxGarden(SandboxFeatures features, IGardenStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteGardenStore(_server.Database);
    }

    public IGardenStore Store { get; }

    /// <summary>The bag that pays and takes.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>
    /// Can be set to make the draws repeatable. A handler that draws calls it once and takes all of
    /// the request's draws from that one instance.
    /// </summary>
    public Func<Random> NewRandom { get; set; } = static () => new Random();

    private SandboxGardenTables Tables => _server.Options.GardenTables;

    /// <summary>
    /// Milliseconds. Handlers read it once and pass it on, so all the pots of one request are
    /// judged at the same moment.
    /// </summary>
    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// To be called once: a second call would subscribe PushBoth again and push both gardens twice
    /// on entry.
    /// </summary>
    public void Attach()
    {
        _server.RoleEntered += PushBoth;
        _server.RegisterGameHandler(InitGardenMessage.Id, Init);
        _server.RegisterGameHandler(OneFlowerPotMessage.Id, OnePot);
        _server.RegisterGameHandler(SeedOneFlowerPotMessage.Id, SeedOne);
        _server.RegisterGameHandler(SeedAllMessage.Id, SeedAll);
        _server.RegisterGameHandler(WaterAllMessage.Id, WaterAll);
        _server.RegisterGameHandler(FertilizeAllMessage.Id, FertilizeAll);
        _server.RegisterGameHandler(HarvestAllMessage.Id, HarvestAll);
        _server.RegisterGameHandler(UnlockFlowerPotByMoneyMessage.Id, UnlockByMoney);
        _server.RegisterGameHandler(CheckUnlockFlowerPotMessage.Id, CheckUnlock);
        _server.RegisterGameHandler(FriendGardenMessage.Id, FriendPots);
        _server.RegisterGameHandler(WaterFriendGardenMessage.Id, WaterFriend);
        _server.RegisterGameHandler(GardenFriendEventMessage.Id, FriendEvents);
    }

    /// <summary>
    /// Null means no fault, which lets the checks be chained with ??.
    /// </summary>
    private static string? TypeFault(byte type) => type is Garden or Farm ? null : $"garden type {type}";

    /// <summary>
    /// Once this has passed, the pot number is 1 to 9 and PotOf can use it as an index without a
    /// further check.
    /// </summary>
    private static string? PotFault(byte type, uint pot) => TypeFault(type) ?? (pot is >= 1 and <= Pots ? null : $"pot {pot}");

    /// <summary>A role's pots: the level and VIP pots it may have are open from the start.</summary>
    private GardenState Start(long roleId)
    {
        var role = _server.RoleInfo.StateOf(roleId);
        var state = new GardenState();
        // Both gardens get all nine pots in id order, including the closed ones, so a closed pot
        // is an entry with Owned false and not a gap.
        foreach (byte g in new[] { Garden, Farm })
            state.Gardens[g] = Enumerable.Range(1, Pots).Select(i => new GardenPotState { Id = (uint)i, Owned = MayOpen(g, (uint)i, role.Level, role.VipLevel) }).ToList();
        return state;
    }

    /// <summary>
    /// Level and VIP level count from the row's value on: a row at level 10 opens at 10 but not at
    /// 9. Pots sold for money and pots without a row give false, so a money pot opens only through
    /// UnlockByMoney.
    /// </summary>
    private bool MayOpen(byte garden, uint pot, uint level, uint vip) => Tables.OpenOf(garden, pot) switch
    {
        { OpenType: SandboxGardenTables.ByLevel } row => level >= row.Level,
        { OpenType: SandboxGardenTables.ByVip } row => vip >= row.Vip,
        _ => false,
    };

    /// <summary>
    /// Runs the function on the garden of the session's own role and hands back its result. The
    /// session must have a role.
    /// </summary>
    private T Change<T>(SandboxSession session, Func<GardenState, T> change)
    {
        long roleId = session.Role!.Id;
        return Store.Update(roleId, () => Start(roleId), change);
    }

    /// <summary>
    /// Pot 1 is at index 0. The id must have passed PotFault.
    /// </summary>
    private GardenPotState PotOf(GardenState s, byte garden, uint pot) => s.Gardens[garden][(int)pot - 1];

    /// <summary>Ripens what is due and turns thirst over where its time came (a thirsty pot stays thirsty until watered).</summary>
    private void Settle(GardenPotState p, long now)
    {
        // Only the thirst fields change here; whether a pot is ripe is decided by Ripe.
        if (p.State != GardenPot.Seediing) return;
        if (!p.Thirsty && now >= p.ThirstChangeAt)
        {
            p.Thirsty = true;
            // Counted from now, not from the moment the thirst was due. As a thirsty pot waits for
            // water, this time only feeds the countdown that Wire sends.
            p.ThirstChangeAt = now + Tables.ThirstySeconds * 1000L;
        }
    }

    /// <summary>
    /// A growing pot with RipeAt 100000 counts as ripe from 98000 on, even though its state is not
    /// yet Mature.
    /// </summary>
    private static bool Ripe(GardenPotState p, long now) => p.State == GardenPot.Mature || (p.State == GardenPot.Seediing && p.RipeAt <= now + RipeSkewMs);

    /// <summary>
    /// Makes a separate copy for the client, so it has to be called after the change it should
    /// show. The thirst countdown is rounded up to whole seconds: 1500 ms left gives 2, 1 ms gives
    /// 1, and a time already past gives 0. Pots that are not growing send zeros for the times. The
    /// first of the last two flags says that the pot can still be fertilised, not that it was.
    /// </summary>
    private static GardenPot Wire(GardenPotState p, long now) => new(p.Id, p.Owned, p.State, p.Seed, p.GrowSeconds, 0,
        p.State == GardenPot.Seediing ? p.RipeAt : 0, p.State == GardenPot.Seediing ? (uint)Math.Max(0, (p.ThirstChangeAt - now + 999) / 1000) : 0,
        p.State == GardenPot.Seediing && !p.Fertilized, p.State == GardenPot.Seediing && p.Thirsty);

    /// <summary>
    /// Owned is left alone, so an uprooted or harvested pot stays open for the next seed.
    /// </summary>
    private static void Empty(GardenPotState p)
    {
        p.State = GardenPot.Empty;
        p.Seed = 0;
        p.GrowSeconds = p.RipeAt = p.ThirstChangeAt = 0;
        p.Thirsty = p.Fertilized = false;
    }

    /// <summary>
    /// Sets every growth field anew, so nothing of an earlier plant remains. The callers check that
    /// the pot is open and empty and take the seed from the bag first.
    /// </summary>
    private void Sow(GardenPotState p, SandboxGardenTables.Seed seed, long now)
    {
        p.State = GardenPot.Seediing;
        p.Seed = seed.SeedId;
        p.GrowSeconds = seed.GrowSeconds;
        p.RipeAt = now + seed.GrowSeconds * 1000L;
        // a sown pot wants water
        p.Thirsty = true;
        p.ThirstChangeAt = now + Tables.ThirstySeconds * 1000L;
        p.Fertilized = false;
    }

    /// <summary>
    /// RipeAt is not touched: water ends the thirst but does not speed up growth. The pot turns
    /// thirsty again at the first Settle after WateredSeconds have passed.
    /// </summary>
    private void Water(GardenPotState p, long now)
    {
        p.Thirsty = false;
        p.ThirstChangeAt = now + Tables.WateredSeconds * 1000L;
    }

    // fertiliser takes half of the growing time left
    private static void Fertilize(GardenPotState p, long now)
    {
        // At now 10000 and RipeAt 70000, 60000 ms are left, half of that is 30000, and the pot
        // ripens at 40000. For a pot already due the time left is taken as 0, so RipeAt becomes
        // now.
        p.RipeAt = now + Math.Max(0, p.RipeAt - now) / 2;
        // Cleared only by Empty or Sow, which allows one fertiliser for each plant.
        p.Fertilized = true;
    }

    // ---- whole gardens ----

    private void PushBoth(SandboxSession session)
    {
        if (session.Role == null) return;
        SendGarden(session, Garden);
        SendGarden(session, Farm);
    }

    // a pot the role's level or VIP level has reached since is open when the garden is shown: the screen asks for it
    // only on a rise it sees, and a rise while the garden was closed would leave it shut for good
    private void SendGarden(SandboxSession session, byte type)
    {
        long now = Now;
        var role = _server.RoleInfo.StateOf(session.Role!.Id);
        // Opening, settling and copying happen in one update, so the client is shown exactly what
        // was stored.
        var pots = Change(session, s =>
        {
            foreach (var p in s.Gardens[type])
            {
                if (!p.Owned && MayOpen(type, p.Id, role.Level, role.VipLevel)) p.Owned = true;
                Settle(p, now);
            }
            return s.Gardens[type].Select(p => Wire(p, now)).ToList();
        });
        session.Send(MessageBody.Frame(new InitGardenMessage.Response(type, new ValueList<GardenPot>(pots))));
    }

    private void Init(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<InitGardenMessage.Request>(session, reader, static r => TypeFault(r.Type) ?? (r.IsReturnClient > 1 ? $"answer flag {r.IsReturnClient}" : null));
        // a ripeness notice (0) wants no answer: an answer would make the client notice again
        if (r == null || r.IsReturnClient == 0) return;
        SendGarden(session, r.Type);
    }

    // ---- one pot ----

    private void SendPot(SandboxSession session, byte type, bool ok, GardenPot pot, byte action) =>
        session.Send(MessageBody.Frame(new OneFlowerPotMessage.Response(type, ok ? (byte)1 : (byte)0, pot, action)));

    /// <summary>
    /// Handles the five actions on a single pot. The change decides and alters the pot, and notes
    /// in captured variables what happened; the bag is paid or credited afterwards from those
    /// notes.
    /// </summary>
    private void OnePot(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<OneFlowerPotMessage.Request>(session, reader,
            static r => PotFault(r.Type, r.FlowerpotId) ?? (r.Action is >= OneFlowerPotMessage.Water and <= OneFlowerPotMessage.OneMature ? null : $"action {r.Action}"));
        if (r == null) return;
        long now = Now;
        long roleId = session.Role!.Id;
        // Read before the change, as the fertilise case needs it to decide. The fertiliser itself
        // is taken only after the change.
        bool fertilizerHeld = Bag.BagOf(roleId).Held(FertilizerItem) > 0;
        var harvest = new List<(uint Item, uint Count)>();
        bool fertilized = false, watered = false;
        var random = NewRandom();
        var (ok, pot) = Change(session, s =>
        {
            var p = PotOf(s, r.Type, r.FlowerpotId);
            // Must come before the switch: a pot whose thirst fell due since the last look would
            // otherwise refuse water.
            Settle(p, now);
            // The switch belongs to the right side of &&, so a closed pot fails without any action
            // running. A case whose condition does not hold falls through to false. OneMature on a
            // growing pot succeeds even when it is not ripe yet: with 5 seconds left the answer is
            // success with the pot still growing. Harvest draws before it empties, because Empty
            // clears the seed that Draw looks up.
            bool done = p.Owned && r.Action switch
            {
                OneFlowerPotMessage.Water when p.State == GardenPot.Seediing && p.Thirsty => Do(() => { Water(p, now); watered = true; }),
                OneFlowerPotMessage.Fertilize when p.State == GardenPot.Seediing && !p.Fertilized && fertilizerHeld => Do(() => { Fertilize(p, now); fertilized = true; }),
                OneFlowerPotMessage.Uproot when p.State == GardenPot.Seediing => Do(() => Empty(p)),
                OneFlowerPotMessage.Harvest when Ripe(p, now) => Do(() => { harvest.AddRange(Draw(p.Seed, random)); Empty(p); }),
                OneFlowerPotMessage.OneMature when p.State == GardenPot.Seediing => Do(() => { if (Ripe(p, now)) p.State = GardenPot.Mature; }),
                OneFlowerPotMessage.OneMature when p.State == GardenPot.Mature => true,
                _ => false,
            };
            return (done, Wire(p, now));
        });
        // the spend is taken after the pot changed; a bag that no longer holds it undoes nothing but is logged
        if (fertilized && !Bag.TryPay(session, [(FertilizerItem, 1)], out _)) _server.Options.Log?.Invoke("garden: fertiliser gone before it was taken");
        uint gained = 0;
        // The draw is 0 to 99, so a chance of 30 wins on 0 to 29. Nothing is drawn for other
        // actions or for refused watering.
        if (watered && Tables.FertilizeChance > 0 && random.Next(100) < Tables.FertilizeChance)
        {
            gained = 1;
            Bag.Grant(roleId, FertilizerItem, 1);
        }
        // The pot goes out before the tips, and a refused request ends with this answer.
        SendPot(session, r.Type, ok, pot, r.Action);
        if (!ok) return;
        if (watered) session.Send(MessageBody.Frame(GardenTipsMessage.Response.Water(r.Type == Farm ? GardenTipsMessage.WaterGetFertilizeVege : GardenTipsMessage.WaterGetFertilize, true, gained)));
        if (r.Action == OneFlowerPotMessage.Harvest)
        {
            // The tip lists what Pay returns, not what was drawn.
            var paid = ISandboxBag.Pay(Bag, session, harvest);
            session.Send(MessageBody.Frame(GardenTipsMessage.Response.Harvest(r.Type == Farm ? GardenTipsMessage.HarvestGetPropVege : GardenTipsMessage.HarvestGetProp, true,
                paid.Select(i => new GardenItem(i.Item, i.Count)))));
        }
    }

    /// <summary>
    /// Lets a switch case run statements and still give true as its value.
    /// </summary>
    private static bool Do(Action a)
    {
        a();
        return true;
    }

    /// <summary>A seed's harvest: each item by its chance (0 or 100 and above is sure).</summary>
    private List<(uint Item, uint Count)> Draw(uint seedId, Random random) =>
        Tables.Seeds.TryGetValue(seedId, out var seed)
            ? seed.Harvest.Where(h => h.Chance == 0 || h.Chance >= 100 || random.Next(100) < h.Chance).Select(h => (h.Item, h.Count)).ToList()
            : [];

    /// <summary>Whether a held item is a seed of this garden with a flower row.</summary>
    private SandboxGardenTables.Seed? SeedFor(byte garden, uint seedId)
    {
        // The item must have this garden's bag types and a seed row with a growing time above 0;
        // otherwise the result is null. Whether the role holds the seed is not looked at here but
        // left to the payment.
        var (type, child) = SeedKind(garden);
        return _server.Options.ItemTables.Items.TryGetValue(seedId, out var item) && item.Type == type && item.ChildType == child
            && Tables.Seeds.TryGetValue(seedId, out var seed) && seed.GrowSeconds > 0 ? seed : null;
    }

    private void SeedOne(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<SeedOneFlowerPotMessage.Request>(session, reader, static r => PotFault(r.Type, r.FlowerpotId));
        if (r == null) return;
        long now = Now;
        var seed = SeedFor(r.Type, r.SeedId);
        var (ok, pot) = Change(session, s =>
        {
            var p = PotOf(s, r.Type, r.FlowerpotId);
            // the seed is taken inside the change, so a pot is never sown without its seed
            bool done = seed != null && p.Owned && p.State == GardenPot.Empty && Bag.TryPay(session, [(r.SeedId, 1)], out _);
            // The payment is the last test in the chain, so a closed or planted pot costs no seed.
            // The seed cannot be null once done is true.
            if (done) Sow(p, seed!, now);
            return (done, Wire(p, now));
        });
        SendPot(session, r.Type, ok, pot, OneFlowerPotMessage.Seed);
    }

    // ---- several pots ----

    private void SeedAll(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<SeedAllMessage.Request>(session, reader, static r => TypeFault(r.Type));
        if (r == null) return;
        long now = Now;
        var seed = SeedFor(r.Type, r.SeedId);
        // An unsuitable seed counts as none held. No pots are then picked below, and the change
        // returns before it would use the null seed.
        ulong held = seed == null ? 0 : Bag.BagOf(session.Role!.Id).Held(r.SeedId);
        int sown = Change(session, s =>
        {
            // The first empty pots in id order, no more than there are seeds: 5 seeds and 7 empty
            // pots sow 5. The amount held is capped at 9 before the cast, so a large count cannot
            // overflow the int.
            var pots = s.Gardens[r.Type].Where(p => p.Owned && p.State == GardenPot.Empty).Take((int)Math.Min(held, Pots)).ToList();
            // One payment covers all the pots; if it fails, none is sown.
            if (pots.Count == 0 || !Bag.TryPay(session, [(r.SeedId, (uint)pots.Count)], out _)) return 0;
            foreach (var p in pots) Sow(p, seed!, now);
            return pots.Count;
        });
        session.Send(MessageBody.Frame(new SeedAllMessage.Response(r.Type, sown > 0 ? (byte)1 : (byte)0)));
        // The answer carries only a success flag, so the garden is sent after it to show the new
        // plants.
        if (sown > 0) SendGarden(session, r.Type);
    }

    private void WaterAll(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<WaterAllMessage.Request>(session, reader, static r => TypeFault(r.Type));
        if (r == null) return;
        long now = Now;
        var random = NewRandom();
        var watered = Change(session, s =>
        {
            var pots = s.Gardens[r.Type].Where(p => p.Owned).ToList();
            foreach (var p in pots) Settle(p, now);
            // Held as a list, because after watering the same filter would no longer find these
            // pots.
            var thirsty = pots.Where(p => p.State == GardenPot.Seediing && p.Thirsty).ToList();
            foreach (var p in thirsty) Water(p, now);
            return thirsty.Select(p => Wire(p, now)).ToList();
        });
        // A separate draw for each watered pot, granted together: 4 pots can earn 0 to 4.
        uint gained = (uint)watered.Count(_ => Tables.FertilizeChance > 0 && random.Next(100) < Tables.FertilizeChance);
        if (gained > 0) Bag.Grant(session.Role!.Id, FertilizerItem, gained);
        session.Send(MessageBody.Frame(new WaterAllMessage.Response(r.Type, watered.Count > 0 ? (byte)1 : (byte)0,
            new ValueList<uint>(watered.Select(p => p.FlowerpotId)), gained, true)));
        // The summary names only the pot ids; their new thirst times follow in one message for
        // each pot.
        foreach (var p in watered) SendPot(session, r.Type, true, p, OneFlowerPotMessage.Water);
    }

    private void FertilizeAll(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<FertilizeAllMessage.Request>(session, reader, static r => TypeFault(r.Type));
        if (r == null) return;
        long now = Now;
        ulong held = Bag.BagOf(session.Role!.Id).Held(FertilizerItem);
        var done = Change(session, s =>
        {
            // Pots that already count as ripe are passed over, so no fertiliser is spent on them.
            // With fewer fertilisers than pots, the first in id order get them.
            var pots = s.Gardens[r.Type].Where(p => p.Owned && p.State == GardenPot.Seediing && !p.Fertilized && !Ripe(p, now))
                .Take((int)Math.Min(held, Pots)).ToList();
            // Paid inside the change and before any pot is altered; a failed payment leaves them
            // all as they were.
            if (pots.Count == 0 || !Bag.TryPay(session, [(FertilizerItem, (uint)pots.Count)], out _)) return [];
            foreach (var p in pots) Fertilize(p, now);
            return pots.Select(p => Wire(p, now)).ToList();
        });
        session.Send(MessageBody.Frame(new FertilizeAllMessage.Response(r.Type, done.Count > 0 ? (byte)1 : (byte)0)));
        foreach (var p in done) SendPot(session, r.Type, true, p, OneFlowerPotMessage.Fertilize);
    }

    private void HarvestAll(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<HarvestAllMessage.Request>(session, reader, static r => TypeFault(r.Type));
        if (r == null) return;
        long now = Now;
        var random = NewRandom();
        var (ids, harvest) = Change(session, s =>
        {
            // Takes growing pots within the early margin as well as those marked Mature, so no
            // OneMature request is needed first.
            var ripe = s.Gardens[r.Type].Where(p => p.Owned && Ripe(p, now)).ToList();
            // The list is filled here, before the pots are emptied; drawn later, the seeds would
            // already be 0 and give nothing.
            var items = ripe.SelectMany(p => Draw(p.Seed, random)).ToList();
            foreach (var p in ripe) Empty(p);
            return (ripe.Select(p => p.Id).ToList(), items);
        });
        var paid = ISandboxBag.Pay(Bag, session, harvest);
        // Success depends on the pots, not on the items: a ripe pot whose draws all fail is still
        // harvested and reported, with an empty item list.
        session.Send(MessageBody.Frame(ids.Count == 0
            ? new HarvestAllMessage.Response(r.Type, 0, ValueList<uint>.Empty, ValueList<GardenItem>.Empty)
            : new HarvestAllMessage.Response(r.Type, 1, new ValueList<uint>(ids), new ValueList<GardenItem>(paid.Select(i => new GardenItem(i.Item, i.Count))))));
    }

    // ---- opening pots ----

    private void UnlockByMoney(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UnlockFlowerPotByMoneyMessage.Request>(session, reader, static r => PotFault(r.Type, r.FlowerpotId));
        if (r == null) return;
        long now = Now;
        var row = Tables.OpenOf(r.Type, r.FlowerpotId);
        var (ok, pot) = Change(session, s =>
        {
            var p = PotOf(s, r.Type, r.FlowerpotId);
            // The payment is tried last, so a pot already open, or one not sold for money, takes
            // nothing from the bag. A missing row fails the pattern as well.
            bool done = !p.Owned && row is { OpenType: SandboxGardenTables.ByMoney } && Bag.TryPay(session, [(row.MoneyId, row.MoneyCount)], out _);
            if (done) p.Owned = true;
            return (done, Wire(p, now));
        });
        session.Send(MessageBody.Frame(new UnlockFlowerPotByMoneyMessage.Response(r.Type, ok ? (byte)1 : (byte)0, r.FlowerpotId)));
        // The first answer names only the pot id; this one brings the opened pot itself.
        if (ok) SendPot(session, r.Type, true, pot, OneFlowerPotMessage.None);
    }

    /// <summary>
    /// The client asks for this when it sees a rise in level or VIP level. The levels are read from
    /// the server's own role record, not from the request.
    /// </summary>
    private void CheckUnlock(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CheckUnlockFlowerPotMessage.Request>(session, reader, static r => TypeFault(r.Type));
        if (r == null) return;
        long now = Now;
        var role = _server.RoleInfo.StateOf(session.Role!.Id);
        var opened = Change(session, s =>
        {
            var pots = s.Gardens[r.Type].Where(p => !p.Owned && MayOpen(r.Type, p.Id, role.Level, role.VipLevel)).ToList();
            foreach (var p in pots) p.Owned = true;
            return pots.Select(p => Wire(p, now)).ToList();
        });
        // With nothing to open the client gets no answer; the request is only noted as ignored,
        // and the loop below has no pots to send.
        if (opened.Count == 0) session.Ignore("garden check-unlock (24,17): no pot may open");
        foreach (var p in opened) SendPot(session, r.Type, true, p, OneFlowerPotMessage.None);
    }
}
