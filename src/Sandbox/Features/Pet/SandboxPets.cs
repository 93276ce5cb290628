/*
 * Serves the pet requests over one stored PetState per role, and brings that state up to date
 * whenever it is read or changed, with no timer. Attach ties each message to a handler, which
 * reads its request, works through StateOf or Change, answers, and pushes the lists that changed.
 * Both run Settle first, so handlers see regained vitality and finished trips as of now. Payments
 * go through the bag outside the state change: the handlers that charge check first, pay next and
 * write the state last. Limits, prices and growth come from Tables.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The pets (module 76): the first pet (only to a role without one), cultivating for experience by vitality that
/// regains one point per regain time up to the most, vitality pills, fairylands opened one at a time in order (the
/// first free with the first pet, the next for its gold price), travels with a food and an amulet (held ones are
/// used, else their price is paid) within the day's count, the rewards a finished trip leaves and the trip log.
/// Every change is followed by the fairyland list (76/1) or the pet list (76/2).
/// </summary>
public sealed class SandboxPets : ISandboxFeature, ISandboxPets, ISandboxLateTables
{
    /// <summary>Experience one cultivation gives.</summary>
    public const uint CultivateExp = 40;

    /// <summary>Trips kept in the log.</summary>
    public const int TripsKept = 50;

    /// <summary>
    /// Bag item of which UsePill takes one per refill, however much vitality was missing.
    /// </summary>
    public const uint VitalityPill = 100109;

    public const byte FirstPetDone = 1, FirstPetRefused = 2;
    /// <summary>
    /// CultivateCannot stands for a pet that is not owned, is travelling or has no vitality;
    /// neither it nor CultivateTopLevel costs the pet anything.
    /// </summary>
    public const byte CultivateDone = 1, CultivateCannot = 2, CultivateTopLevel = 3;
    /// <summary>
    /// LandRefused covers a position out of turn or beyond the tables, a role without a pet and a
    /// missing price.
    /// </summary>
    public const byte LandOpened = 1, LandGoldShort = 2, LandRefused = 3;
    /// <summary>
    /// StartTravel tests land, pet, items, the day's count and payment in that order, and the first
    /// failure decides the code.
    /// </summary>
    public const byte TravelBadLand = 1, TravelBadPet = 2, TravelStarted = 3, TravelBadItem = 4, TravelGoldShort = 5, TravelSilverShort = 6, TravelNoneLeft = 7;
    public const byte RewardNone = 1, RewardTaken = 2;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    /// <summary>
    /// A store passed in replaces the SQLite one. The bag and the GM console are looked up at use,
    /// so neither has to exist yet when this runs.
    /// </summary>
    public SandboxPets(SandboxFeatures features, IPetStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqlitePetStore(_server.Database);
    }

    public IPetStore Store { get; }

    /// <summary>The bag that pays, holds the pills and travel items and takes the rewards.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>
    /// Read anew at each use, so a replaced set also counts for pets already stored: vitality above
    /// a lowered maximum is cut at the next Settle.
    /// </summary>
    public SandboxPetTables Tables { get; set; } = SandboxPetTables.Empty;

    public void GiveTablesTo(SandboxFeatures twin) => twin.Get<SandboxPets>().Tables = Tables;

    /// <summary>The GM console whose "pet return" brings every travelling pet of the role back now.</summary>
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    public const string GmVerb = "pet";

    /// <summary>
    /// Called once for each trip that has something to draw; a factory giving a seeded Random makes
    /// rewards repeatable.
    /// </summary>
    public Func<Random> NewRandom { get; set; } = static () => new Random();

    /// <summary>
    /// UTC ticks from the server's clock, the unit of RegainFrom, ReturnAt and a trip's At, so a
    /// replaced clock moves them all together.
    /// </summary>
    private long Now => _server.Options.Time.GetUtcNow().UtcTicks;

    /// <summary>
    /// No pet request is answered before this has run. The GM console must already be available, as
    /// its command is added here at once.
    /// </summary>
    public void Attach()
    {
        _server.RegisterGameHandler(FairylandListMessage.Id, Fairylands);
        _server.RegisterGameHandler(PetListMessage.Id, PetList);
        _server.RegisterGameHandler(FirstPetMessage.Id, FirstPet);
        _server.RegisterGameHandler(PetCultivateMessage.Id, Cultivate);
        _server.RegisterGameHandler(CurrentPetMessage.Id, CurrentPet);
        _server.RegisterGameHandler(NewFairylandMessage.Id, NewFairyland);
        _server.RegisterGameHandler(StartTravelMessage.Id, StartTravel);
        _server.RegisterGameHandler(TravelRewardMessage.Id, TravelReward);
        _server.RegisterGameHandler(PetEventsMessage.Id, Events);
        _server.RegisterGameHandler(PetTotalAttributeMessage.Id, Totals);
        Gm.AddCommand(GmVerb, (session, words) =>
        {
            // The words include the verb itself, so exactly "pet return" is accepted; a session
            // without a role gets false.
            if (session.Role is not { } role || words.Length != 2 || words[1] != "return") return false;
            return ReturnNow(role.Id);
        });
    }

    /// <summary>Every trip of the role ends now: its reward waits and it enters the log (tests and tools); false when none was under way.</summary>
    public bool ReturnNow(long roleId)
    {
        long now = Now;
        // Goes to the store directly, not through Change, because the return times must be moved
        // before Settle looks for finished trips.
        return Store.Update(roleId, static () => new PetState(), s =>
        {
            // The list is fixed here because Settle changes the state this filter reads; a lazy
            // query would count no trips afterwards.
            var travelling = s.Lands.Where(l => l.State == FairylandRecord.Travel).ToList();
            // Only shortens a trip: one that was already due at an earlier time keeps that time,
            // which then goes into the log.
            foreach (var land in travelling) land.ReturnAt = Math.Min(land.ReturnAt, now);
            Settle(s, now);
            return travelling.Count > 0;
        });
    }

    /// <summary>A role's pets as of now: vitality regained, finished trips turned into rewards, a new day's travels.</summary>
    public PetState StateOf(long roleId) => Change(roleId, static s => s);

    /// <summary>
    /// Settles the state and applies the change in the same store update, so the callback decides
    /// on current vitality, trips and day count. A role without a record starts from a new
    /// PetState.
    /// </summary>
    private T Change<T>(long roleId, Func<PetState, T> change)
    {
        long now = Now;
        return Store.Update(roleId, static () => new PetState(), s =>
        {
            Settle(s, now);
            return change(s);
        });
    }

    /// <summary>
    /// Running this twice with the same time changes nothing more: a finished land leaves the
    /// Travel state, so its trip is logged once, and regained points move RegainFrom on.
    /// </summary>
    private void Settle(PetState s, long now)
    {
        long day = _server.Options.Time.Today().DayNumber;
        // Any other day number clears the count, also an earlier one after the clock was set back.
        if (s.Day != day) (s.Day, s.TravelsUsed) = (day, 0);
        foreach (var p in s.Pets) Regain(p, now);
        // Lands are visited by position, not by return time, so of two trips settled together the
        // one in the lower fairyland gets the lower trip id.
        foreach (var land in s.Lands.Where(l => l.State == FairylandRecord.Travel && l.ReturnAt <= now))
        {
            land.State = FairylandRecord.Reward;
            // The pet is home from now on, even while its reward still waits, and can leave again
            // from another open fairyland.
            if (s.Pets.FirstOrDefault(p => p.Id == land.PetId) is { } pet) pet.Travelling = false;
            // The items are copied, so the log does not share objects with the land's waiting
            // reward. The time logged is the planned return, not the moment of settling.
            s.Trips.Add(new PetTrip { Id = s.NextTripId++, PetId = land.PetId, At = land.ReturnAt, Reward = land.Reward.Select(r => new PetTripItem { Item = r.Item, Count = r.Count }).ToList() });
        }
        // New trips are added at the end, so the oldest go first: with 52 trips the first two are
        // dropped. The ids of the others stay as they were.
        if (s.Trips.Count > TripsKept) s.Trips.RemoveRange(0, s.Trips.Count - TripsKept);
    }

    private long RegainTicks => Tables.RegainSeconds * TimeSpan.TicksPerSecond;

    /// <summary>
    /// RegainFrom is the moment from which the next point is counted, and 0 means that no count is
    /// running. Cultivate starts the count when a pet leaves full vitality.
    /// </summary>
    private void Regain(PetEntry p, long now)
    {
        uint most = Tables.MaxVitality;
        if (p.Vitality >= most)
        {
            (p.Vitality, p.RegainFrom) = (Math.Min(p.Vitality, most), 0);
            return;
        }
        // A regain time of zero in the tables turns regaining off.
        if (RegainTicks <= 0 || p.RegainFrom == 0) return;
        // Only whole points count. With 300 seconds a point and 750 seconds gone, 2 points are
        // given and RegainFrom moves on by 600 seconds, so the other 150 count towards the third.
        long points = (now - p.RegainFrom) / RegainTicks;
        // Also stops here when the clock went back and the difference is negative.
        if (points <= 0) return;
        // The sum is made in long and cut to the maximum before the cast, so a long absence cannot
        // overflow it.
        p.Vitality = (uint)Math.Min(most, p.Vitality + points);
        // Reaching the maximum ends the count, and time left over is dropped.
        p.RegainFrom = p.Vitality >= most ? 0 : p.RegainFrom + points * RegainTicks;
    }

    /// <summary>A pet as the client reads it.</summary>
    public PetRecord RecordOf(PetEntry p, long now)
    {
        // A pet whose kind is no longer in the tables is still listed, with an empty name, no
        // stars and zero attributes.
        var kind = Tables.Kinds.GetValueOrDefault(p.Id);
        uint shy = kind?.Shy.At(p.Level) ?? 0, friendly = kind?.Friendly.At(p.Level) ?? 0, cute = kind?.Cute.At(p.Level) ?? 0,
            fun = kind?.Fun.At(p.Level) ?? 0, cool = kind?.Cool.At(p.Level) ?? 0;
        // Each attribute's value is multiplied by its PerPoint, or by 1 when the tables lack the
        // attribute. Values 10 and 20 with PerPoint 3 and no row give 30 + 20 = 50.
        ulong overall = kind == null ? 0 : new[] { kind.Shy, kind.Friendly, kind.Cute, kind.Fun, kind.Cool }
            .Aggregate(0UL, (sum, g) => sum + (ulong)g.At(p.Level) * (Tables.Attributes.TryGetValue(g.AttributeId, out var a) ? a.PerPoint : 1));
        // The moment the next point is due, or now when no count is running.
        long regain = p.RegainFrom == 0 ? now : p.RegainFrom + RegainTicks;
        // The record takes the attributes as shy, fun, friendly, cool, cute, another order than
        // the locals above; all are numbers, so a swap would go unnoticed by the compiler.
        return new PetRecord(p.Id, kind?.Name ?? "", p.Level, p.Exp, Math.Min(SandboxPetTables.MostStars, kind?.Stars ?? 0),
            p.Travelling ? PetRecord.Travelling : PetRecord.Home, Tables.MaxVitality, Math.Min(p.Vitality, Tables.MaxVitality), (ulong)Math.Max(0, regain),
            (uint)Math.Min(uint.MaxValue, overall), shy, fun, friendly, cool, cute, 0, p.Property, p.Amulet);
    }

    /// <summary>
    /// For requests that need no check of their contents: true when the message could be read,
    /// false when the handler must stop.
    /// </summary>
    private static bool Empty<T>(SandboxSession session, AbstractBinaryMsgReader reader, Func<AbstractBinaryMsgReader, T> read, MessageId id) where T : class =>
        FeatureRequest.Read(session, id.Module, id.Command, reader, read, static _ => null) != null;

    private void Fairylands(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (Empty(session, reader, FairylandListMessage.Request.Read, FairylandListMessage.Id)) PushFairylands(session);
    }

    private void PetList(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (Empty(session, reader, PetListMessage.Request.Read, PetListMessage.Id)) PushPets(session);
    }

    /// <summary>The fairyland list (76/1): ids are positions, seconds left of a trip, and the travels left today.</summary>
    public void PushFairylands(SandboxSession session)
    {
        // Taken before StateOf settles with its own, later time, so a land still in Travel returns
        // after this moment. Seconds left are rounded up: 1.2 seconds show as 2, and a running
        // trip does not show 0. Rewards are sent only once the trip is over.
        long now = Now;
        var s = StateOf(session.Role!.Id);
        var lands = s.Lands.Select((l, i) => new FairylandRecord((uint)i, l.State, l.State == FairylandRecord.Open ? 0 : l.PetId,
            l.State == FairylandRecord.Travel ? (l.ReturnAt - now + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond : 0,
            l.State == FairylandRecord.Reward ? new ValueList<PetItemCount>(l.Reward.Select(r => new PetItemCount(r.Item, r.Count)).ToList()) : ValueList<PetItemCount>.Empty)).ToList();
        // Both numbers are unsigned, so the comparison must come first: with 3 allowed and 4 used,
        // after a table change, the result is 0 and not a huge number.
        uint left = Tables.MaxTravels > s.TravelsUsed ? Tables.MaxTravels - s.TravelsUsed : 0;
        session.Send(MessageBody.Frame(new FairylandListMessage.Response(new ValueList<FairylandRecord>(lands), left)));
    }

    /// <summary>The pet list (76/2).</summary>
    public void PushPets(SandboxSession session)
    {
        long now = Now;
        var pets = StateOf(session.Role!.Id).Pets.Select(p => new PetListMessage.Entry(p.Id, RecordOf(p, now))).ToList();
        session.Send(MessageBody.Frame(new PetListMessage.Response(new ValueList<PetListMessage.Entry>(pets))));
    }

    private void FirstPet(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<FirstPetMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var kind = Tables.Kinds.GetValueOrDefault(r.Id);
        // An unknown kind is refused without touching the store. The test for existing pets sits
        // in the same change as the adding, so it judges the very state that is written.
        bool given = kind != null && Change(session.Role!.Id, s =>
        {
            if (s.Pets.Count > 0) return false;
            // A start level of 0 in the tables becomes 1. Vitality starts full, so no regain has
            // to be counted yet.
            s.Pets.Add(new PetEntry { Id = kind.Id, Level = Math.Max(1, kind.StartLevel), Vitality = Tables.MaxVitality });
            return true;
        });
        session.Send(MessageBody.Frame(new FirstPetMessage.Response(r.Id, given ? FirstPetDone : FirstPetRefused)));
        if (!given) return;
        PushPets(session);
        _server.RoleInfo.PushRecord(session); // the record counts the pets
    }

    private void Cultivate(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<PetCultivateMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        long now = Now;
        byte back = Change(session.Role!.Id, s =>
        {
            var pet = s.Pets.FirstOrDefault(p => p.Id == r.Id);
            if (pet == null || pet.Travelling || pet.Vitality == 0) return CultivateCannot;
            // No need listed for the next level means the pet is at the top; this is tested before
            // any vitality is spent.
            if (Tables.NeedFor(pet.Level + 1) == null) return CultivateTopLevel;
            // The count starts only when leaving full vitality. Restarting it on each cultivation
            // would throw away time already waited for the next point.
            if (pet.Vitality >= Tables.MaxVitality) pet.RegainFrom = now;
            pet.Vitality--;
            pet.Exp += CultivateExp;
            // One cultivation can give several levels. With 25 experience and needs of 30 and 30,
            // 25 + 40 = 65 passes both and leaves 5.
            while (Tables.NeedFor(pet.Level + 1) is { } need && pet.Exp >= need)
            {
                pet.Exp -= need;
                pet.Level++;
            }
            // At the top level there is nothing left to fill, so the remainder is dropped.
            if (Tables.NeedFor(pet.Level + 1) == null) pet.Exp = 0;
            return CultivateDone;
        });
        session.Send(MessageBody.Frame(new PetCultivateMessage.Response(r.Id, back)));
        if (back == CultivateDone) PushPets(session);
    }

    /// <summary>A pill on a pet of the role that lacks vitality: the pill is taken and the vitality refilled. The pet list follows a success.</summary>
    public bool UsePill(SandboxSession session, uint petId)
    {
        var role = session.Role!;
        var pet = StateOf(role.Id).Pets.FirstOrDefault(p => p.Id == petId);
        // Payment stands last in the condition, so no pill is taken when the pet is missing or
        // already full.
        if (pet == null || pet.Vitality >= Tables.MaxVitality || !Bag.TryPay(session, [(VitalityPill, 1)], out _)) return false;
        // A second change, because the payment lies between it and the first look. The pet is
        // found again by id, as the state is handed in anew.
        Change(role.Id, s =>
        {
            var p = s.Pets.First(x => x.Id == petId);
            (p.Vitality, p.RegainFrom) = (Tables.MaxVitality, 0);
            return true;
        });
        return true;
    }

    private void CurrentPet(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CurrentPetMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var pet = StateOf(session.Role!.Id).Pets.FirstOrDefault(p => p.Id == r.Id);
        if (pet == null)
        {
            // A pet the role does not own gets no response, only this note on the session.
            session.Ignore($"pet {r.Id} asked for: not the role's");
            return;
        }
        session.Send(MessageBody.Frame(new CurrentPetMessage.Response(RecordOf(pet, Now))));
    }

    private void NewFairyland(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<NewFairylandMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var s = StateOf(role.Id);
        byte back;
        // The id must equal the number of lands held, so lands open without gaps: with 2 held only
        // id 2 passes, and only if the tables have more than 2. Payment comes last in the chain,
        // after every other reason to refuse.
        if (r.Id != s.Lands.Count || r.Id >= Tables.FairylandNumber || s.Pets.Count == 0) back = LandRefused;
        else if (r.Id == 0) back = LandOpened;
        else if (Tables.FairylandPrice(r.Id) is not { } price) back = LandRefused;
        else if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, price)], out _)) back = LandGoldShort;
        else back = LandOpened;
        // Appending makes the new land's index equal to the requested id.
        if (back == LandOpened) Change(role.Id, x => { x.Lands.Add(new FairylandEntry { State = FairylandRecord.Open }); return true; });
        session.Send(MessageBody.Frame(new NewFairylandMessage.Response(r.Id, back)));
        if (back == LandOpened) PushFairylands(session);
    }

    private void StartTravel(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<StartTravelMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var s = StateOf(role.Id);
        var pet = s.Pets.FirstOrDefault(p => p.Id == r.PetId);
        var food = Tables.Items.GetValueOrDefault(r.PropertyId);
        var amulet = Tables.Items.GetValueOrDefault(r.AmuletId);
        var kind = Tables.Kinds.GetValueOrDefault(r.PetId);
        byte back;
        // The id is compared with the count before the cast to int, so the index is within the
        // list.
        if (r.FairyLandId >= s.Lands.Count || s.Lands[(int)r.FairyLandId].State != FairylandRecord.Open) back = TravelBadLand;
        else if (pet == null || pet.Travelling || kind == null) back = TravelBadPet;
        else if (food is not { Type: SandboxPetTables.Food } || amulet is not { Type: SandboxPetTables.Amulet }) back = TravelBadItem;
        else if (s.TravelsUsed >= Tables.MaxTravels) back = TravelNoneLeft;
        else back = PayTravel(session, food, amulet);
        if (back == TravelStarted)
        {
            long now = Now;
            // The reward is fixed at departure and kept with the land, so later table changes do
            // not alter a trip under way.
            var reward = Draw(r.PropertyId, r.AmuletId);
            // Change settles again, so if the day turned since the first look, the count is
            // cleared and this trip counts for the new day.
            Change(role.Id, x =>
            {
                var p = x.Pets.First(e => e.Id == r.PetId);
                (p.Travelling, p.Property, p.Amulet) = (true, r.PropertyId, r.AmuletId);
                // The kind is known here, since TravelStarted is reached only past the kind check.
                // Its seconds are widened to long before multiplying: one hour is 36,000,000,000
                // ticks, too many for an int.
                var land = x.Lands[(int)r.FairyLandId];
                (land.State, land.PetId, land.ReturnAt, land.Reward) = (FairylandRecord.Travel, r.PetId, now + (long)kind!.ComeBackSeconds * TimeSpan.TicksPerSecond, reward);
                x.TravelsUsed++;
                return true;
            });
        }
        session.Send(MessageBody.Frame(new StartTravelMessage.Response(r.PetId, back)));
        if (back != TravelStarted) return;
        PushFairylands(session);
        PushPets(session);
    }

    /// <summary>Uses one held food and amulet, or pays the price of each not held: all of it or nothing.</summary>
    private byte PayTravel(SandboxSession session, SandboxPetTables.Item food, SandboxPetTables.Item amulet)
    {
        var bag = Bag.BagOf(session.Role!.Id);
        var costs = new List<(uint Item, uint Amount)>();
        foreach (var item in new[] { food, amulet })
        {
            // A held item is used up before money is asked for, separately for food and amulet, so
            // one may be used and the other bought.
            if (bag.Held(item.Id) > 0) costs.Add((item.Id, 1));
            else if (item.PriceType == SandboxPetTables.GoldPrice) costs.Add((ISandboxBag.GoldItem, item.Price));
            else if (item.PriceType == SandboxPetTables.SilverPrice) costs.Add((ISandboxBag.SilverItem, item.Price));
            else return TravelBadItem;
        }
        // Two prices in the same money become one cost, so the bag judges their sum: 30 and 50
        // gold are asked as 80. The sum is capped at the largest uint.
        var merged = costs.GroupBy(c => c.Item).Select(g => (g.Key, (uint)Math.Min(uint.MaxValue, g.Sum(c => (long)c.Amount)))).ToList();
        if (Bag.TryPay(session, merged, out uint shortOf)) return TravelStarted;
        return shortOf == ISandboxBag.SilverItem ? TravelSilverShort : TravelGoldShort;
    }

    /// <summary>What a trip with this food and amulet brings: the reward row's draws by weight, counts of one item added up.</summary>
    private List<PetTripItem> Draw(uint food, uint amulet)
    {
        var reward = new List<PetTripItem>();
        var row = Tables.Awards.FirstOrDefault(a => a.PropertyId == food && a.AmuletId == amulet);
        // A pair without a row brings nothing, but the trip still runs and counts.
        if (row == null) return reward;
        // Items, weights and counts belong together by position, so only positions present in all
        // three are used.
        int n = Math.Min(row.Items.Count, Math.Min(row.Weights.Count, row.Counts.Count));
        long total = row.Weights.Take(n).Sum(w => (long)w);
        // With only zero weights the walk below would run past the end of the list.
        if (n == 0 || total == 0) return reward;
        var random = NewRandom();
        for (uint d = 0; d < row.Draws; d++)
        {
            // The roll lies in 0 to total - 1 and is walked down the weights. With weights 5, 3, 2
            // a roll of 6 passes the first, leaving 1, which is below 3, so the second item is
            // picked. A weight of 0 is never picked.
            long roll = random.NextInt64(total);
            int pick = 0;
            while (roll >= row.Weights[pick]) roll -= row.Weights[pick++];
            if (reward.FirstOrDefault(x => x.Item == row.Items[pick]) is { } had) had.Count += row.Counts[pick];
            else reward.Add(new PetTripItem { Item = row.Items[pick], Count = row.Counts[pick] });
        }
        return reward;
    }

    private void TravelReward(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<TravelRewardMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        // The reward is taken out of the land in the same change that reopens it, and granted
        // afterwards; a repeated request finds the land open and gets RewardNone.
        var taken = Change(role.Id, s =>
        {
            if (r.Id >= s.Lands.Count || s.Lands[(int)r.Id].State != FairylandRecord.Reward) return null;
            var land = s.Lands[(int)r.Id];
            // Kept before the land is reset. The reset puts in a new list instead of clearing the
            // old one, so the kept reward stays whole.
            var result = (land.PetId, land.Reward);
            (land.State, land.PetId, land.ReturnAt, land.Reward) = (FairylandRecord.Open, 0, 0, new List<PetTripItem>());
            return ((uint, List<PetTripItem>)?)result;
        });
        // Fails only for null; otherwise both parts are bound for the code below.
        if (taken is not var (petId, reward))
        {
            session.Send(MessageBody.Frame(new TravelRewardMessage.Response(0, RewardNone, ValueList<PetItemCount>.Empty)));
            return;
        }
        foreach (var item in reward) Bag.Grant(role.Id, item.Item, item.Count);
        session.Send(MessageBody.Frame(new TravelRewardMessage.Response(petId, RewardTaken,
            new ValueList<PetItemCount>(reward.Select(x => new PetItemCount(x.Item, x.Count)).ToList()))));
        // The pet list needs no push, because Settle brought the pet home when the trip ended.
        PushFairylands(session);
    }

    private void Events(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (!Empty(session, reader, PetEventsMessage.Request.Read, PetEventsMessage.Id)) return;
        var trips = StateOf(session.Role!.Id).Trips.Select(t => new PetEventRecord(t.Id, t.PetId,
            new ValueList<PetItemCount>(t.Reward.Select(x => new PetItemCount(x.Item, x.Count)).ToList()), t.At)).ToList();
        session.Send(MessageBody.Frame(new PetEventsMessage.Response(new ValueList<PetEventRecord>(trips))));
    }

    private void Totals(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (!Empty(session, reader, PetTotalAttributeMessage.Request.Read, PetTotalAttributeMessage.Id)) return;
        long now = Now;
        var pets = StateOf(session.Role!.Id).Pets;
        if (pets.Count == 0)
        {
            session.Send(MessageBody.Frame(new PetTotalAttributeMessage.Response(PetTotalAttributeMessage.NoPet, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)));
            return;
        }
        ulong shy = 0, friendly = 0, cute = 0, fun = 0, cool = 0;
        // Indexed by role attribute number 1 to 5; slot 0 stays unused.
        var player = new double[6];
        foreach (var p in pets)
        {
            var rec = RecordOf(p, now);
            (shy, friendly, cute, fun, cool) = (shy + (uint)rec.AttributeShy, friendly + rec.AttributeFriendly, cute + rec.AttributeCute, fun + rec.AttributeFun, cool + rec.AttributeCool);
            // A pet without a kind adds nothing to the role's attributes either.
            if (Tables.Kinds.GetValueOrDefault(p.Id) is not { } kind) continue;
            foreach (var g in new[] { kind.Shy, kind.Friendly, kind.Cute, kind.Fun, kind.Cool })
            {
                if (!Tables.Attributes.TryGetValue(g.AttributeId, out var a)) continue;
                // Each pet attribute can feed several role attributes, paired with factors by
                // position. A value of 20 with factor 0.5 for attribute 2 adds 10 to player[2];
                // numbers outside 1 to 5 are passed over.
                for (int i = 0; i < Math.Min(a.RoleAttributes.Count, a.Factors.Count); i++)
                    if (a.RoleAttributes[i] is >= 1 and <= 5) player[a.RoleAttributes[i]] += g.At(p.Level) * (double)a.Factors[i];
            }
        }
        // Rounds down only after all pets are summed, so fractions add up: 1.6 + 1.6 gives 3, not
        // 2.
        static uint U(double v) => (uint)Math.Clamp(Math.Floor(v), 0, uint.MaxValue);
        session.Send(MessageBody.Frame(new PetTotalAttributeMessage.Response(PetTotalAttributeMessage.Success, U(shy), U(friendly), U(cute), U(fun), U(cool),
            U(player[1]), U(player[2]), U(player[3]), U(player[4]), U(player[5]))));
    }
}
