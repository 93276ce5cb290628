/*
 * Registers handlers that turn client messages into changes of a role's kitchen state and bag.
 * Attach wires each message to a handler, which reads the request, checks it against the tables
 * and the bag, writes state through Change and sends an answer or ignores the message.
 * StartCooking leaves an open game in the state for CookingResult to close, and BatchApply leaves
 * a grant that Batch checks. Every cooking path goes through Cookable, which also refreshes the
 * unlocked dishes, and collects experience through GainExp. Feeding shares the same stored state,
 * but its progress is kept per servant and attribute type and worked out in Feed.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The kitchen and feeding (module 70). Cooking: the unlocked dishes follow the dish table's
/// conditions (cooking level, official grade, a dish cooked well first); a cooking opens one
/// seasoning game whose verdict is taken once within its time and never better than its time
/// allows; the better way costs gold; a batch is granted first and limited by the bag. Feeding:
/// a held dish raises one attribute of an owned servant by the dish's range, stage by stage,
/// until the last stage. Materials and dishes move through the bag.
/// </summary>
public sealed class SandboxCooking : ISandboxFeature
{
    public const string GmVerb = "cooking";

    /// <summary>The seasoning game's answer window: its twenty seconds after a three-second opening, and some slack.</summary>
    public const long GameMaxMs = 28_000;

    /// <summary>The least time a perfect game takes: the three-second opening, then 2.6 s per flavour after the first.</summary>
    public const long OpeningMs = 3_000, FlavourMs = 2_600;

    /// <summary>
    /// Result codes in the answers to starting a game, applying for a batch and feeding. Full comes
    /// from Feed alone, when the attribute was at its last stage before anything was eaten.
    /// </summary>
    public const byte Done = 0, Refused = 1, Full = 2;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    /// <summary>
    /// Without a store given, the state is kept in the server's database.
    /// </summary>
    public SandboxCooking(SandboxFeatures features, ICookingStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteCookingStore(_server.Database);
    }

    public ICookingStore Store { get; }

    /// <summary>
    /// The other features are looked up at each use, so the constructor needs none of them to be
    /// present yet.
    /// </summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();
    private ISandboxServants Servants => _features.Get<ISandboxServants>();
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    /// <summary>A role's official grade.</summary>
    private uint OfficialGrade(RoleRecord role) => _features.Get<ISandboxOfficial>().GradeOf(role);

    /// <summary>
    /// Feed calls this once per request to draw the gains; set it to a seeded source to make them
    /// repeatable.
    /// </summary>
    public Func<Random> NewRandom { get; set; } = static () => new Random();

    private SandboxCookingTables Tables => _server.Options.GardenTables.Cooking;

    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// The Gm feature must be obtainable when this runs, because the command is added here; the
    /// bag, servants and official features are needed only once a handler or the command runs.
    /// </summary>
    public void Attach()
    {
        _server.RegisterGameHandler(CookingUiMessage.Id, Kitchen);
        _server.RegisterGameHandler(StartCookingMessage.Id, StartCooking);
        _server.RegisterGameHandler(CookingResultMessage.Id, CookingResult);
        _server.RegisterGameHandler(MultiCookFoodMessage.Id, Batch);
        _server.RegisterGameHandler(BetterCookingMessage.Id, Better);
        _server.RegisterGameHandler(MultiCookFoodApplyMessage.Id, BatchApply);
        _server.RegisterGameHandler(FoodWarehouseMessage.Id, Warehouse);
        _server.RegisterGameHandler(ServantEatInfoMessage.Id, FeedingState);
        _server.RegisterGameHandler(UserFoodListMessage.Id, FoodList);
        _server.RegisterGameHandler(ServantEatFoodSingleMessage.Id, (s, r) => Eat(s, r, all: false));
        _server.RegisterGameHandler(ServantEatFoodMultiMessage.Id, (s, r) => Eat(s, r, all: true));
        // "cooking stock N": N of every cooking material into the bag
        Gm.AddCommand(GmVerb, (session, words) =>
        {
            // N must be 1 to 999 and the session must have a role, otherwise the command returns
            // false and grants nothing.
            if (words.Length != 3 || words[1] != "stock" || !uint.TryParse(words[2], out uint n) || n == 0 || n > 999 || session.Role is not { } role) return false;
            // Distinct keeps a material that several dishes share from being granted more than
            // once.
            foreach (uint item in Tables.Dishes.Values.SelectMany(d => d.Materials.Select(m => m.Item)).Distinct()) Bag.Grant(role.Id, item, n);
            return true;
        });
    }

    /// <summary>
    /// Used for reading only; writes in this class go through Change.
    /// </summary>
    private CookingState StateOf(long roleId) => Store.Get(roleId, static () => new CookingState());

    private T Change<T>(long roleId, Func<CookingState, T> change) => Store.Update(roleId, static () => new CookingState(), change);

    /// <summary>
    /// Capped rather than cast directly, so a total above the uint range does not wrap round to a
    /// small number.
    /// </summary>
    private uint Held(long roleId, uint item) => (uint)Math.Min(uint.MaxValue, Bag.BagOf(roleId).Held(item));

    /// <summary>Adds the dishes whose conditions are met to the unlocked ones.</summary>
    private void Unlock(RoleRecord role, CookingState s)
    {
        uint grade = OfficialGrade(role);
        foreach (var d in Tables.Dishes.Values)
        {
            // Skipping dishes already unlocked also protects their best grade, which the
            // assignment below would set back to 0.
            if (d.InitUnlock == SandboxCookingTables.NotListed || s.Unlocked.ContainsKey(d.FoodId)) continue;
            // A listed dish opens unconditionally. Any other needs cooking level, official grade
            // and its prerequisite dish at best grade 1 or 2; 0 (not cooked yet) and 3 (burnt) do
            // not count. A NeedDish that is not in the dish table sets no condition. Since new
            // entries start at grade 0, a dish opened in this pass cannot open another one, and
            // the table's order does not matter.
            bool open = d.InitUnlock == SandboxCookingTables.Listed
                || (s.Level >= d.CookingLevel && grade >= d.OfficialGrade
                    && (!Tables.Dishes.ContainsKey(d.NeedDish) || (s.Unlocked.TryGetValue(d.NeedDish, out ushort best) && best is 1 or 2)));
            if (open) s.Unlocked[d.FoodId] = 0;
        }
    }

    private void Kitchen(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<CookingUiMessage.Request>(session, reader, static _ => null) == null) return;
        var role = session.Role!;
        // Opening the kitchen stores newly met unlocks and withdraws any batch grant, so a batch
        // has to be applied for again afterwards.
        var s = Change(role.Id, s =>
        {
            Unlock(role, s);
            s.BatchDish = 0;
            return s;
        });
        var list = s.Unlocked.Select(p => new CookedDish(p.Key, p.Value)).ToList();
        session.Send(MessageBody.Frame(new CookingUiMessage.Response(s.Level, s.Exp, new ValueList<CookedDish>(list))));
    }

    /// <summary>An unlocked dish whose materials the bag holds.</summary>
    private SandboxCookingTables.Dish? Cookable(RoleRecord role, uint foodId, int times = 1) =>
        Tables.Dishes.TryGetValue(foodId, out var d) && IsUnlocked(role, foodId)
            && d.Materials.Count > 0 && d.Materials.All(m => Held(role.Id, m.Item) >= (long)m.Count * times) ? d : null;

    /// <summary>Whether the dish is unlocked, the conditions met by now counted.</summary>
    private bool IsUnlocked(RoleRecord role, uint foodId) => Change(role.Id, s =>
    {
        Unlock(role, s);
        return s.Unlocked.ContainsKey(foodId);
    });

    private void StartCooking(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<StartCookingMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        // Materials are only checked here. They are paid in CookingResult, which checks them again
        // because the bag may have changed during the game.
        bool ok = Cookable(role, r.FoodId) != null;
        // Overwrites a game still open, so a role has one at most and its clock restarts.
        if (ok) Change(role.Id, s => (s.CookingDish, s.CookingAt) = (r.FoodId, Now));
        session.Send(MessageBody.Frame(new StartCookingMessage.Response(ok ? Done : Refused)));
    }

    /// <summary>The grade a verdict earns: clamped to 1–3, and a perfect game faster than its flavours allow counts as 2.</summary>
    public static ushort GradeOf(ushort verdict, int flavours, long elapsedMs)
    {
        // Out-of-range verdicts are pulled in: 0 becomes 1 and 7 becomes 3.
        ushort grade = Math.Clamp(verdict, (ushort)1, (ushort)3);
        // With four flavours the least time is 3000 + 2600 * 3 = 10800 ms, so a verdict of 1 after
        // 9000 ms earns 2, and after 10800 ms it stays 1. Max keeps a dish without flavours at the
        // 3000 ms opening.
        if (grade == 1 && elapsedMs < OpeningMs + FlavourMs * Math.Max(0, flavours - 1)) grade = 2;
        return grade;
    }

    private void CookingResult(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CookingResultMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        // Taken once, so the window check and the elapsed time used for the grade agree.
        long now = Now;
        long started = Change(role.Id, s =>
        {
            // 0 stands for no valid game. A verdict for another dish or one that is too late
            // leaves the stored game as it is.
            if (s.CookingDish != r.FoodId || s.CookingAt == 0 || now - s.CookingAt > GameMaxMs) return 0L;
            long at = s.CookingAt;
            (s.CookingDish, s.CookingAt) = (0, 0);
            // The game was cleared in the same change that read its start, before payment is
            // tried, so a second verdict finds nothing open even if the materials turn out to be
            // missing.
            return at;
        });
        var dish = started == 0 ? null : Cookable(role, r.FoodId);
        if (dish == null || !Bag.TryPay(session, dish.Materials, out _))
        {
            session.Ignore("cooking result ignored: no seasoning game open in its time, or materials gone");
            return;
        }
        ushort grade = GradeOf(r.CookingResult, dish.Flavours, now - started);
        // Grade 3 puts the burnt dish in the bag, while the grade and the experience below still
        // go to the dish that was attempted.
        Bag.Grant(role.Id, grade == 3 ? SandboxCookingTables.BurntDish : dish.FoodId, 1);
        Change(role.Id, s =>
        {
            // Lower is better and 0 means not cooked yet, so a first result is always taken and a
            // later one only if it improves: 3 then 2 stores 2, 2 then 3 keeps 2.
            if (s.Unlocked.TryGetValue(dish.FoodId, out ushort best) && (best == 0 || grade < best)) s.Unlocked[dish.FoodId] = grade;
            GainExp(s, dish.Exp);
            return true;
        });
        session.Send(MessageBody.Frame(new CookingResultMessage.Response(grade)));
    }

    /// <summary>
    /// Exp holds only the progress within the current level. With needs of 100 for level 1 and 150
    /// for level 2, a role at level 1 with 90 that gains 200 has 290, pays 100 and then 150, and
    /// ends at level 3 with 40. At the last level in the table, or one whose need is 0, no level is
    /// gained and experience just adds up.
    /// </summary>
    private void GainExp(CookingState s, uint exp)
    {
        s.Exp += exp;
        while (Tables.LevelExp.TryGetValue(s.Level, out uint need) && need > 0 && s.Exp >= need && Tables.LevelExp.ContainsKey(s.Level + 1))
        {
            s.Exp -= need;
            s.Level++;
        }
    }

    private void Better(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<BetterCookingMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var dish = Cookable(role, r.FoodId);
        byte result;
        // An unknown or locked dish gets this answer too, since Cookable returns null for each of
        // these cases.
        if (dish == null) result = BetterCookingMessage.MaterialShort;
        else if (Held(role.Id, ISandboxBag.GoldItem) < SandboxCookingTables.BetterPrice) result = BetterCookingMessage.GoldShort;
        else if (!Bag.TryPay(session, [.. dish.Materials, (ISandboxBag.GoldItem, SandboxCookingTables.BetterPrice)], out uint shortOf))
            result = shortOf == ISandboxBag.GoldItem ? BetterCookingMessage.GoldShort : BetterCookingMessage.MaterialShort;
        else
        {
            // No seasoning game and no verdict are involved: the dish itself is granted and its
            // best grade stays unchanged, so this way does not meet another dish's prerequisite.
            Bag.Grant(role.Id, dish.FoodId, 1);
            Change(role.Id, s =>
            {
                GainExp(s, dish.Exp);
                return true;
            });
            result = BetterCookingMessage.Success;
        }
        session.Send(MessageBody.Frame(new BetterCookingMessage.Response(result)));
    }

    private void BatchApply(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<MultiCookFoodApplyMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        // Only the unlock is checked; whether the materials suffice depends on the count, which
        // comes with the batch request.
        bool ok = Tables.Dishes.ContainsKey(r.FoodId) && IsUnlocked(role, r.FoodId);
        // A refusal also clears a grant given earlier for another dish.
        Change(role.Id, s => s.BatchDish = ok ? r.FoodId : 0);
        session.Send(MessageBody.Frame(new MultiCookFoodApplyMessage.Response(ok ? Done : Refused)));
    }

    private void Batch(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // A count below 1 is rejected while reading, so the multiplications and casts below work
        // on a positive number.
        var r = FeatureRequest.Read<MultiCookFoodMessage.Request>(session, reader, static r => r.FoodNum < 1 ? $"count {r.FoodNum}" : null);
        if (r == null) return;
        var role = session.Role!;
        // The grant must be for this very dish. It is not used up by a batch, and lasts until the
        // kitchen is opened or another application replaces it.
        var dish = StateOf(role.Id).BatchDish == r.FoodId ? Cookable(role, r.FoodId, r.FoodNum) : null;
        // The product fits a uint, because Cookable has already compared it, in long arithmetic,
        // with a held amount that is itself capped at the uint range.
        var costs = dish?.Materials.Select(m => (m.Item, m.Count * (uint)r.FoodNum)).ToList();
        if (dish == null || costs == null || !Bag.TryPay(session, costs, out _))
        {
            session.Ignore("batch cooking ignored: not granted, or more than the bag makes");
            return;
        }
        Bag.Grant(role.Id, dish.FoodId, (uint)r.FoodNum);
        Change(role.Id, s =>
        {
            for (int i = 0; i < r.FoodNum; i++) GainExp(s, dish.Exp);
            return true;
        });
        session.Send(MessageBody.Frame(new MultiCookFoodMessage.Response(dish.FoodId, r.FoodNum)));
    }

    /// <summary>
    /// Lists dish ids, not amounts. Distinct matters if the burnt dish is also a row of the dish
    /// table.
    /// </summary>
    private List<uint> HeldDishes(long roleId, bool burnt) =>
        Tables.Dishes.Keys.Concat(burnt ? [SandboxCookingTables.BurntDish] : []).Distinct().Where(d => Held(roleId, d) > 0).ToList();

    private void Warehouse(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FoodWarehouseMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new FoodWarehouseMessage.Response(new ValueList<uint>(HeldDishes(session.Role!.Id, burnt: false)))));
    }

    private void FoodList(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UserFoodListMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new UserFoodListMessage.Push(new ValueList<uint>(HeldDishes(session.Role!.Id, burnt: true)))));
    }

    // ---- feeding ----

    private bool Owns(long roleId, uint servantId) => Servants.ServantsOf(roleId).Servants.Any(s => s.Id == servantId);

    /// <summary>The attribute types a servant is fed in: HP, the attack of its job, both defences, speed.</summary>
    private IEnumerable<int> TypesOf(uint servantId)
    {
        // A servant missing from the table counts as not physical and is fed magic attack.
        bool physical = Tables.Servants.TryGetValue(servantId, out var s) && s.Job == 1;
        return [6, physical ? 1 : 2, 3, 4, 5];
    }

    /// <summary>The experience a stage needs in a slot for a servant: the table's need times its quality's multiplier (the protagonist counts as 5).</summary>
    private uint NeedOf(uint servantId, uint stage, int slot)
    {
        // 0 means the stage cannot be reached, and Feed must not read it as free: its loop
        // advances only on a need above 0.
        if (!Tables.Stages.TryGetValue(stage, out var row) || slot >= row.Need.Count) return 0;
        uint quality = Tables.Servants.TryGetValue(servantId, out var s) ? (s.Type == 1 ? 5u : s.Quality) : 0;
        // Qualities 3, 4 and 5 pick coefficients 0, 1 and 2. Any other quality, or a missing
        // coefficient, gives 0 and so a need of 0.
        float c = quality is >= 3 and <= 5 && quality - 3 < row.Coefficients.Count ? row.Coefficients[(int)quality - 3] : 0;
        // Fractions are dropped: 1.5 times 101 gives 151.
        return (uint)Math.Floor(c * row.Need[slot]);
    }

    private void FeedingState(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ServantEatInfoMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        if (!Owns(role.Id, r.ServantId))
        {
            session.Ignore("feeding state ignored: servant not owned");
            return;
        }
        session.Send(MessageBody.Frame(StatePush(role.Id, r.ServantId)));
    }

    private ServantEatInfoMessage.Push StatePush(long roleId, uint servantId)
    {
        // A servant never fed is shown with an empty record that is not stored.
        var f = StateOf(roleId).Feeding.GetValueOrDefault(servantId) ?? new ServantFeeding();
        var types = TypesOf(servantId).ToList();
        var stages = types.Select(t => new ServantEatInfoMessage.Stage(t, f.Stage.GetValueOrDefault(t), f.Progress.GetValueOrDefault(t))).ToList();
        // The lowest stage among the servant's five types, so one type never fed holds it at 0:
        // stages 3, 2, 4, 0, 5 give 0.
        uint achieve = types.Min(t => f.Stage.GetValueOrDefault(t));
        var gains = types.Where(f.Gain.ContainsKey).Select(t => new ServantEatInfoMessage.Addition((byte)t, f.Gain[t])).ToList();
        return new ServantEatInfoMessage.Push(servantId, new ValueList<ServantEatInfoMessage.Stage>(stages), achieve, new ValueList<ServantEatInfoMessage.Addition>(gains));
    }

    private void Eat(SandboxSession session, AbstractBinaryMsgReader reader, bool all)
    {
        // Both feeding messages are read with the single request's layout; only the answer
        // differs.
        var r = FeatureRequest.Read<ServantEatFoodSingleMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var result = Feed(session, role.Id, r.ServantId, r.FoodId, all);
        session.Send(all ? MessageBody.Frame(new ServantEatFoodMultiMessage.Push(result)) : MessageBody.Frame(new ServantEatFoodSingleMessage.Push(result)));
    }

    private EatFoodResult Feed(SandboxSession session, long roleId, uint servantId, uint foodId, bool all)
    {
        var refused = new EatFoodResult(Refused, "", 0);
        uint held = Held(roleId, foodId);
        if (!Owns(roleId, servantId) || held == 0) return refused;
        // Burnt dishes raise no attribute and leave the feeding record alone: they are just paid
        // from the bag, and the answer carries the number eaten as its amount.
        if (foodId == SandboxCookingTables.BurntDish)
        {
            uint n = all ? held : 1;
            return Bag.TryPay(session, [(foodId, n)], out _) ? new EatFoodResult(Done, "魅力", n) : refused;
        }
        // Refuses before anything is changed when the dish is unknown, its attribute is not one
        // that feeding raises, or it raises the kind of attack this servant does not use.
        if (!Tables.Dishes.TryGetValue(foodId, out var dish) || !Tables.AttributeNames.TryGetValue(dish.Attribute, out var name)
            || SandboxCookingTables.FeedingOf(name) is not { } feeding || !TypesOf(servantId).Contains(feeding.Type)) return refused;
        var random = NewRandom();
        var (eaten, gained, full) = Change(roleId, s =>
        {
            if (!s.Feeding.TryGetValue(servantId, out var f)) s.Feeding[servantId] = f = new ServantFeeding();
            uint count = 0, total = 0;
            bool atTop = false;
            // Stops at the last stage even if more are held, so only the dishes counted as eaten
            // are charged afterwards.
            while (count < (all ? held : 1))
            {
                uint stage = f.Stage.GetValueOrDefault(feeding.Type);
                if (!Tables.Stages.ContainsKey(stage + 1)) { atTop = true; break; }
                // Min and Max accept a range given in either order, and the + 1 is there because
                // Next excludes its upper bound: 5 and 8 draw from 5 to 8.
                uint add = (uint)random.Next((int)Math.Min(dish.Low, dish.High), (int)Math.Max(dish.Low, dish.High) + 1);
                uint progress = f.Progress.GetValueOrDefault(feeding.Type) + add;
                // One dish may pass several stages. With needs of 40 and 60, progress 30 plus 50
                // is 80: 40 is paid for the first stage and the remaining 40 is short of the
                // second.
                while (Tables.Stages.ContainsKey(stage + 1) && progress >= NeedOf(servantId, stage + 1, feeding.Slot) && NeedOf(servantId, stage + 1, feeding.Slot) > 0)
                {
                    progress -= NeedOf(servantId, stage + 1, feeding.Slot);
                    stage++;
                }
                // Progress left over on reaching the last stage is dropped, as there is nothing
                // further to fill.
                if (!Tables.Stages.ContainsKey(stage + 1)) progress = 0;
                f.Stage[feeding.Type] = stage;
                f.Progress[feeding.Type] = progress;
                // The gain counts the whole draw, including any part dropped from progress above.
                f.Gain[feeding.Type] = f.Gain.GetValueOrDefault(feeding.Type) + add;
                count++;
                total += add;
            }
            // Full is reported only if not even one dish could be eaten. Reaching the top partway
            // through still counts as done, with what was gained so far.
            return (count, total, atTop && count == 0);
        });
        if (full) return new EatFoodResult(Full, "", 0);
        Bag.TryPay(session, [(foodId, eaten)], out _);
        return new EatFoodResult(Done, name, gained);
    }
}
