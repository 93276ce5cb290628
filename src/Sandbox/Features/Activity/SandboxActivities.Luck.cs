using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The luck activities: the paid treasure hunt (124, module 155: keys, its served configuration's board and tiers), the
/// normal treasure hunt (131, module 55: the tables' board, a cooldown and a daily cap), the fortune cat (104, module 55:
/// free uses, then VIP-limited paid uses at the table's prices) and the wishing fountain (118, module 155). The sandbox
/// picks every slot, multiplier and reward itself; a refused request changes nothing.
/// </summary>
public sealed partial class SandboxActivities
{
    public const int TreasureKind = 124, FountainKind = 118;
    public const uint TreasureId = 9004, FountainId = 9041, TreasureKey = 500111;
    public const byte HuntSucc = 1, HuntProsLimit = 2, HuntMoneyRequest = 3, HuntOutOfTime = 4, HuntNotExist = 5, HuntCountLimit = 6, HuntDayLimit = 7, HuntOther = 10;
    public const byte ClaimSucc = 1, ClaimAlready = 2, ClaimNotExist = 3, ClaimNotEnough = 4;
    public const int TenDraws = 10, TenUses = 10;

    /// <summary>Whole extra rounds of the board added to a draw's energy, so the highlight runs a while before it stops.</summary>
    public const int ExtraRounds = 1;

    /// <summary>The multiplier chances are out of this.</summary>
    public const uint ChanceScale = 10000;

    private ILuckStore? _luck;
    private int _luckDay = int.MinValue;
    private readonly object _luckLock = new();

    /// <summary>The roles' luck activities.</summary>
    public ILuckStore Luck => _luck ??= new SqliteLuckStore(_server.Database);

    private SandboxLuckTables LuckTables => _server.Options.ActivityTables.Luck;

    private long NowMs => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    private int LuckDay => (int)_server.Options.Time.DayNumber();

    private static LuckState NewLuck() => new();

    /// <summary>
    /// The start energy that stops the client's run on slot <paramref name="t"/>: each step spends the damping of the slot it
    /// leaves, starting on slot 0 with at least one step, so the run ends at the first k with E ≤ D_k (D_k the sum of the
    /// first k dampings). E = D_{t−1} + damping_{t−1} / 2 (slot 0: D_11 + damping_11 / 2), a midpoint that float rounding
    /// cannot move past a step, plus whole rounds.
    /// </summary>
    public static float EnergyFor(int t, IReadOnlyList<double> dampings, int rounds)
    {
        int last = t == 0 ? dampings.Count - 1 : t - 1;
        double before = 0;
        for (int i = 0; i < last; i++) before += dampings[i];
        return (float)(before + dampings[last] / 2 + rounds * dampings.Sum());
    }

    private void AttachLuck()
    {
        _server.RoleEntered -= PushLuck;
        _server.RoleEntered += PushLuck;
        _server.RegisterGameHandler(StartOneTreasureHuntingMessage.Id, OneDraw);
        _server.RegisterGameHandler(StartTenTreasureHuntingMessage.Id, TenDraw);
        _server.RegisterGameHandler(GetTotalTreasureRewardMessage.Id, PaidClaim);
        _server.RegisterGameHandler(TreasureHuntingNormalDataMessage.Id, NormalAsked);
        _server.RegisterGameHandler(StartTreasureHuntingNormalMessage.Id, NormalDraw);
        _server.RegisterGameHandler(GetTotalTreasureNormalRewardMessage.Id, NormalClaim);
        _server.RegisterGameHandler(UpdateFortuneCatMessage.Id, CatAsked);
        _server.RegisterGameHandler(UseFortuneCatMessage.Id, CatUsed);
        _server.RegisterGameHandler(UseFontanaDiTreviMessage.Id, Wish);
        _luckDay = LuckDay;
        _server.CreateTimer(() => CheckLuckDay(), TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1)); // the server keeps its timers and disposes them with itself
    }

    /// <summary>After role entry: every fortune cat's and every normal hunt's state.</summary>
    private void PushLuck(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        foreach (uint id in LuckTables.FortuneCatIds.Where(LuckTables.FortuneCats.ContainsKey)) session.Send(MessageBody.Frame(CatStateOf(role, id)));
        foreach (uint id in LuckTables.NormalHuntIds) session.Send(MessageBody.Frame(NormalStateOf(role.Id, id)));
    }

    /// <summary>When the clock's UTC date has changed: each online role is told its normal hunts' day counts (0 again).</summary>
    public void CheckLuckDay()
    {
        int today = LuckDay;
        lock (_luckLock)
        {
            if (today == _luckDay) return;
            _luckDay = today;
        }
        try
        {
            var entries = new ValueList<TreasureHuntingNormalRefreshMessage.Entry>(LuckTables.NormalHuntIds.Select(static id => new TreasureHuntingNormalRefreshMessage.Entry(id, 0)).ToArray());
            if (entries.Count == 0) return;
            foreach (var session in _server.Sessions.Where(static s => s.Role != null))
                session.Send(MessageBody.Frame(new TreasureHuntingNormalRefreshMessage.Push(entries)));
        }
        catch (Exception e)
        {
            _server.Options.Log?.Invoke("luck day check failed: " + e.Message);
        }
    }

    // ---- paid hunt (155, 27–30) ----

    private (SandboxActivity Activity, TreasureConfig Config)? Treasure(uint id) =>
        Activities.FirstOrDefault(a => a.Id == id && a.Kind == TreasureKind) is { } a && TreasureConfig.Of(a.Configuration) is { } c ? (a, c) : null;

    private static List<bool> Flags(List<bool> taken, int tiers) => Enumerable.Range(0, tiers).Select(i => i < taken.Count && taken[i]).ToList();

    private bool AnswerTreasure(SandboxSession session, MessageId pair, uint id)
    {
        if (pair != TreasureHuntingMessage.Id) return false;
        if (Treasure(id) is { } t)
        {
            var hunt = Luck.Get(session.Role!.Id, NewLuck).Paid.GetValueOrDefault(id) ?? new LuckState.PaidHunt();
            session.Send(MessageBody.Frame(new TreasureHuntingMessage.Reply(id, hunt.Total, new ValueList<bool>(Flags(hunt.Taken, t.Config.Tiers.Count).ToArray()))));
        }
        return true;
    }

    private void OneDraw(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<StartOneTreasureHuntingMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        var (state, slots, total, energy) = PaidDraw(session, request.ActivityId, 1);
        var config = state == HuntSucc ? Treasure(request.ActivityId)!.Value.Config : null;
        session.Send(MessageBody.Frame(new StartOneTreasureHuntingMessage.Response(state, config == null ? null
            : new StartOneTreasureHuntingMessage.Drawn(request.ActivityId, energy, config.Slots[slots[0]].ItemId, config.Slots[slots[0]].Count, total))));
    }

    private void TenDraw(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<StartTenTreasureHuntingMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        var (state, slots, total, _) = PaidDraw(session, request.ActivityId, TenDraws);
        session.Send(MessageBody.Frame(new StartTenTreasureHuntingMessage.Response(state, state != HuntSucc ? null
            : new StartTenTreasureHuntingMessage.Drawn(request.ActivityId, total, new ValueList<int>(slots.ToArray())))));
    }

    /// <summary>Draws <paramref name="draws"/> slots of a running paid hunt for as many keys; the prizes are the served configuration's.</summary>
    private (byte State, List<int> Slots, int Total, float Energy) PaidDraw(SandboxSession session, uint id, int draws)
    {
        if (Treasure(id) is not { } found) return (HuntNotExist, [], 0, 0);
        var config = found.Config;
        long now = NowSeconds;
        if (now < config.Start || now >= config.End) return (HuntOutOfTime, [], 0, 0);
        var role = session.Role!;
        if (Bag.BagOf(role.Id).Held(TreasureKey) < (ulong)draws) return (HuntMoneyRequest, [], 0, 0);
        var weights = config.Slots.Select(static _ => 1.0).ToList();
        var slots = Enumerable.Range(0, draws).Select(_ => Math.Clamp(DrawIndex(weights), 0, config.Slots.Count - 1)).ToList();
        if (slots.Any(s => !Bag.HasRoomFor(role.Id, config.Slots[s].ItemId))) return (HuntOther, [], 0, 0);
        if (!Bag.TryPay(session, [(TreasureKey, (uint)draws)], out _)) return (HuntMoneyRequest, [], 0, 0);
        int total = Luck.Update(role.Id, NewLuck, s =>
        {
            var hunt = s.Paid.TryGetValue(id, out var h) ? h : s.Paid[id] = new LuckState.PaidHunt();
            hunt.Total += draws;
            return hunt.Total;
        });
        foreach (int slot in slots)
            if (config.Slots[slot].Count > 0) Bag.Grant(role.Id, config.Slots[slot].ItemId, config.Slots[slot].Count);
        return (HuntSucc, slots, total, EnergyFor(slots[0], config.Slots.Select(static s => s.Damping).ToList(), ExtraRounds));
    }

    private void PaidClaim(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<GetTotalTreasureRewardMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        var role = session.Role!;
        uint id = request.ActivityId;
        var found = Treasure(id);
        var held = Luck.Get(role.Id, NewLuck).Paid.GetValueOrDefault(id) ?? new LuckState.PaidHunt();
        int tiers = found?.Config.Tiers.Count ?? TreasureConfig.TierCount;
        byte state = ClaimState(found?.Config.Tiers, held.Total, held.Taken, request.Index);
        if (state == ClaimSucc && found != null && NowSeconds is var now && (now < found.Value.Config.GetStart || now >= found.Value.Config.GetEnd)) state = ClaimNotExist;
        if (state == ClaimSucc && !GrantTier(role.Id, found!.Value.Config.Tiers[request.Index])) state = HuntOther;
        var flags = held.Taken;
        if (state == ClaimSucc)
            flags = Luck.Update(role.Id, NewLuck, s =>
            {
                var hunt = s.Paid.TryGetValue(id, out var h) ? h : s.Paid[id] = new LuckState.PaidHunt();
                hunt.Taken = Flags(hunt.Taken, tiers);
                hunt.Taken[request.Index] = true;
                return hunt.Taken;
            });
        session.Send(MessageBody.Frame(new GetTotalTreasureRewardMessage.Response(state, id, held.Total, request.Index, new ValueList<bool>(Flags(flags, tiers).ToArray()))));
    }

    /// <summary>Whether a tier may be claimed: the hunt exists, the index names a tier, the total reaches it and it is not claimed yet.</summary>
    private static byte ClaimState(IReadOnlyList<SandboxLuckTables.Tier>? tiers, int total, List<bool> taken, int index)
    {
        if (tiers == null || index < 0 || index >= tiers.Count) return ClaimNotExist;
        if (index < taken.Count && taken[index]) return ClaimAlready;
        return total >= tiers[index].Count ? ClaimSucc : ClaimNotEnough;
    }

    /// <summary>Grants a tier's rewards, or nothing when one does not fit.</summary>
    private bool GrantTier(long roleId, SandboxLuckTables.Tier tier)
    {
        if (tier.Items.Any(i => !Bag.HasRoomFor(roleId, i))) return false;
        for (int i = 0; i < tier.Items.Count; i++)
        {
            uint n = i < tier.Counts.Count ? tier.Counts[i] : 0;
            if (n > 0) Bag.Grant(roleId, tier.Items[i], n);
        }
        return true;
    }

    // ---- normal hunt (55, 35–38) ----

    private bool ServesNormal(uint id) => LuckTables.NormalHuntIds.Contains(id) && LuckTables.Slots.Count >= TreasureConfig.SlotCount;

    /// <summary>A normal hunt's record with the day's count given back on a new day.</summary>
    private LuckState.NormalHunt NormalOf(LuckState s, uint id)
    {
        var hunt = s.Normal.TryGetValue(id, out var h) ? h : s.Normal[id] = new LuckState.NormalHunt { Day = LuckDay };
        if (hunt.Day != LuckDay)
        {
            hunt.Day = LuckDay;
            hunt.DayUsed = 0;
        }
        return hunt;
    }

    public TreasureHuntingNormalDataMessage.Response NormalStateOf(long roleId, uint id)
    {
        var hunt = NormalOf(Luck.Get(roleId, NewLuck), id);
        return new(id, hunt.Total, 0, hunt.DayUsed, hunt.LastUsed, new ValueList<bool>(Flags(hunt.Taken, LuckTables.Tiers.Count).ToArray()));
    }

    private void NormalAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<TreasureHuntingNormalDataMessage.Request>(session, reader, q => ServesNormal(q.ActivityId) ? null : $"activity {q.ActivityId} is not a normal treasure hunt");
        if (request != null) session.Send(MessageBody.Frame(NormalStateOf(session.Role!.Id, request.ActivityId)));
    }

    /// <summary>One draw when the day's cap and the cooldown allow it; the slot by the sandbox's weights, the energy from the table's dampings.</summary>
    private void NormalDraw(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<StartTreasureHuntingNormalMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        uint id = request.ActivityId;
        var role = session.Role!;
        var tables = LuckTables;
        long now = NowMs;
        var held = NormalOf(Luck.Get(role.Id, NewLuck), id);
        byte state = !ServesNormal(id) ? HuntNotExist
            : held.DayUsed >= tables.DayLimit ? HuntDayLimit
            : held.LastUsed != 0 && now < held.LastUsed + tables.CooldownSeconds * 1000L ? HuntProsLimit
            : HuntSucc;
        int slot = 0;
        if (state == HuntSucc)
        {
            slot = Math.Clamp(DrawIndex(tables.Slots.Select(static _ => 1.0).ToList()), 0, tables.Slots.Count - 1);
            if (!Bag.HasRoomFor(role.Id, tables.Slots[slot].ItemId)) state = HuntOther;
        }
        if (state != HuntSucc)
        {
            session.Send(MessageBody.Frame(new StartTreasureHuntingNormalMessage.Response(id, state, null)));
            return;
        }
        var after = Luck.Update(role.Id, NewLuck, s =>
        {
            var hunt = NormalOf(s, id);
            hunt.Total++;
            hunt.DayUsed++;
            hunt.LastUsed = now;
            return (hunt.Total, hunt.DayUsed);
        });
        var prize = tables.Slots[slot];
        if (prize.Count > 0) Bag.Grant(role.Id, prize.ItemId, prize.Count);
        session.Send(MessageBody.Frame(new StartTreasureHuntingNormalMessage.Response(id, state,
            new StartTreasureHuntingNormalMessage.Drawn(EnergyFor(slot, tables.Slots.Select(static s => s.Damping).ToList(), ExtraRounds), prize.ItemId, prize.Count, after.Total, after.DayUsed, now))));
    }

    /// <summary>A reached, unclaimed tier; once every tier is claimed the round begins again (count and flags cleared) and the answer says so.</summary>
    private void NormalClaim(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<GetTotalTreasureNormalRewardMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        uint id = request.ActivityId;
        var role = session.Role!;
        var tiers = LuckTables.Tiers;
        var held = NormalOf(Luck.Get(role.Id, NewLuck), id);
        byte state = ServesNormal(id) ? ClaimState(tiers, held.Total, held.Taken, request.Index) : ClaimNotExist;
        if (state == ClaimSucc && !GrantTier(role.Id, tiers[request.Index])) state = HuntOther;
        var flags = Flags(held.Taken, tiers.Count);
        bool restart = false;
        if (state == ClaimSucc)
            (flags, restart) = Luck.Update(role.Id, NewLuck, s =>
            {
                var hunt = NormalOf(s, id);
                hunt.Taken = Flags(hunt.Taken, tiers.Count);
                hunt.Taken[request.Index] = true;
                var claimed = hunt.Taken.ToList();
                if (!claimed.All(static f => f)) return (claimed, false);
                hunt.Taken = Flags([], tiers.Count);
                hunt.Total = 0;
                return (claimed, true);
            });
        session.Send(MessageBody.Frame(new GetTotalTreasureNormalRewardMessage.Response(id, state, request.Index, new ValueList<bool>(flags.ToArray()), restart)));
    }

    // ---- fortune cat (55, 1–2) ----

    private LuckState.CatDay CatOf(LuckState s, uint id)
    {
        var cat = s.Cats.TryGetValue(id, out var c) ? c : s.Cats[id] = new LuckState.CatDay { Day = LuckDay };
        if (cat.Day != LuckDay) s.Cats[id] = cat = new LuckState.CatDay { Day = LuckDay };
        return cat;
    }

    private uint PaidLimit(RoleRecord role) => LuckTables.FortuneLimits.GetValueOrDefault(_server.RoleInfo.StateOf(role.Id).VipLevel);

    /// <summary>A cat's state: free uses now, uses left today (free and paid), the next paid use's index, the next midnight when no free use is left, the free uses taken.</summary>
    public UpdateFortuneCatMessage.Response CatStateOf(RoleRecord role, uint id)
    {
        var table = LuckTables.FortuneCats[id];
        var cat = CatOf(Luck.Get(role.Id, NewLuck), id);
        int free = Math.Max(0, (int)table.Freebie - cat.FreeUsed);
        int left = free + Math.Max(0, (int)PaidLimit(role) - cat.PaidUsed);
        long next = free == 0 ? _server.Options.Time.NextMidnight().ToBinary() : 0;
        return new(id, free, left, (short)Math.Min(cat.PaidUsed, short.MaxValue), next, cat.FreeUsed);
    }

    private void CatAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<UpdateFortuneCatMessage.Request>(session, reader, q => LuckTables.FortuneCats.ContainsKey(q.ActivityId) ? null : $"activity {q.ActivityId} is not a fortune cat");
        if (request != null) session.Send(MessageBody.Frame(CatStateOf(session.Role!, request.ActivityId)));
    }

    /// <summary>The multiplier of one single use, rolled by the table's chances (out of 10000); 1 when none is rolled.</summary>
    public byte RollMultiplier(SandboxLuckTables.FortuneCat table)
    {
        int at = _server.Options.Roll((int)ChanceScale);
        for (int i = 0; i < table.Multipliers.Count && i < table.Chances.Count; i++)
        {
            at -= (int)table.Chances[i];
            if (at < 0) return (byte)Math.Clamp(table.Multipliers[i], 1, byte.MaxValue);
        }
        return 1;
    }

    /// <summary>
    /// One use (free first, then a paid use within the VIP level's limit at the price of its index), or up to ten paid ones
    /// (as many as the limit leaves, at most 10; their prices summed, free uses kept); silver = multiplier × (base + level × ratio) per use, a ten-use
    /// without multipliers. Then the state again.
    /// </summary>
    private void CatUsed(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<UseFortuneCatMessage.Request>(session, reader, q => LuckTables.FortuneCats.ContainsKey(q.ActivityId) ? null : $"activity {q.ActivityId} is not a fortune cat");
        if (request == null) return;
        var role = session.Role!;
        var table = LuckTables.FortuneCats[request.ActivityId];
        var cat = CatOf(Luck.Get(role.Id, NewLuck), request.ActivityId);
        int free = Math.Max(0, (int)table.Freebie - cat.FreeUsed), paidLeft = Math.Max(0, (int)PaidLimit(role) - cat.PaidUsed);
        // ten uses are ten paid ones at the next prices (the price the panel shows); the free use stays for a single one
        int uses = request.Plural ? Math.Min(paidLeft, TenUses) : Math.Min(free + paidLeft, 1);
        int freeUses = request.Plural ? 0 : Math.Min(free, uses), paidUses = uses - freeUses;
        uint gold = 0;
        for (int i = 0; i < paidUses; i++) gold += table.PriceAt(cat.PaidUsed + i);
        byte back = uses == 0 ? (byte)1 : Bag.BagOf(role.Id).Held(ISandboxBag.GoldItem) < gold ? (byte)2 : (byte)0;
        if (back == 0 && gold > 0 && !Bag.TryPay(session, [(ISandboxBag.GoldItem, gold)], out _)) back = 2;
        if (back != 0)
        {
            session.Send(MessageBody.Frame(new UseFortuneCatMessage.Response(back, request.Plural, 0, 0, 1)));
            return;
        }
        uint silver = table.SilverAt(_server.RoleInfo.StateOf(role.Id).Level);
        byte multiplier = request.Plural ? (byte)1 : RollMultiplier(table);
        uint reward = request.Plural ? silver * (uint)uses : silver * multiplier;
        Luck.Update(role.Id, NewLuck, s =>
        {
            var c = CatOf(s, request.ActivityId);
            c.FreeUsed += freeUses;
            c.PaidUsed += paidUses;
            return true;
        });
        if (reward > 0) Bag.Grant(role.Id, ISandboxBag.SilverItem, reward);
        session.Send(MessageBody.Frame(new UseFortuneCatMessage.Response(0, request.Plural, (byte)uses, reward, multiplier)));
        session.Send(MessageBody.Frame(CatStateOf(role, request.ActivityId)));
    }

    // ---- wishing fountain (155, 9–10) ----

    private bool AnswerFountain(SandboxSession session, MessageId pair, uint id)
    {
        if (pair != FontanaDiTreviMessage.Id) return false;
        if (Activities.Any(a => a.Id == id && a.Kind == FountainKind)) session.Send(MessageBody.Frame(FountainStateOf(session.Role!.Id, id)));
        return true;
    }

    /// <summary>The pay of a running fountain's configuration (Unix seconds in its times); null when it does not read.</summary>
    private static uint? FountainPay(SandboxActivity a, long now)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(a.Configuration);
            var root = doc.RootElement;
            bool running = now >= root.GetProperty("StartTime").GetInt64() && now < root.GetProperty("OverTime").GetInt64();
            return running ? root.GetProperty("Pay").GetUInt32() : null;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>A payment gives a wish at every running fountain for each whole multiple of its pay the role's total there passes; gives the fountains that changed.</summary>
    private List<uint> FountainsPaid(long roleId, uint amount)
    {
        long now = NowSeconds;
        var running = Activities.Where(a => a.Kind == FountainKind).Select(a => (a.Id, Pay: FountainPay(a, now))).Where(static f => f.Pay is > 0).ToList();
        if (running.Count == 0) return [];
        return Luck.Update(roleId, NewLuck, s =>
        {
            var changed = new List<uint>();
            foreach (var (id, pay) in running)
            {
                var f = s.Fountains.TryGetValue(id, out var h) ? h : s.Fountains[id] = new LuckState.Fountain();
                ulong before = f.Paid / pay!.Value;
                f.Paid += amount;
                ulong gained = f.Paid / pay.Value - before;
                if (gained == 0) continue;
                f.Use = (uint)Math.Min(uint.MaxValue, f.Use + gained);
                changed.Add(id);
            }
            return changed;
        });
    }

    public FontanaDiTreviMessage.Reply FountainStateOf(long roleId, uint id)
    {
        var f = Luck.Get(roleId, NewLuck).Fountains.GetValueOrDefault(id) ?? new LuckState.Fountain();
        return new(id, f.Use, f.Count, f.UseCount);
    }

    /// <summary>One wish when one is available and the gold of the wish's row is held; the gold back is one of the row's returns. Then the state again.</summary>
    private void Wish(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<UseFontanaDiTreviMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        var role = session.Role!;
        uint id = request.ActivityId;
        var f = Luck.Get(role.Id, NewLuck).Fountains.GetValueOrDefault(id) ?? new LuckState.Fountain();
        bool served = Activities.Any(a => a.Id == id && a.Kind == FountainKind);
        var row = LuckTables.Wishes.GetValueOrDefault(f.UseCount);
        byte back = !served || f.Use == 0 || row == null ? (byte)1 : Bag.BagOf(role.Id).Held(ISandboxBag.GoldItem) < row.UseGold ? (byte)2 : (byte)0;
        if (back == 0 && !Bag.TryPay(session, [(ISandboxBag.GoldItem, row!.UseGold)], out _)) back = 2;
        if (back != 0)
        {
            session.Send(MessageBody.Frame(new UseFontanaDiTreviMessage.Response(back, 0, ValueList<UseFukubukuroMessage.Won>.Empty)));
            return;
        }
        uint returned = row!.BackGold.Count == 0 ? 0 : row.BackGold[Math.Clamp(_server.Options.Roll(row.BackGold.Count), 0, row.BackGold.Count - 1)];
        Luck.Update(role.Id, NewLuck, s =>
        {
            var held = s.Fountains.TryGetValue(id, out var h) ? h : s.Fountains[id] = new LuckState.Fountain();
            held.Use--;
            held.Count++;
            held.UseCount++;
            return true;
        });
        if (returned > 0) Bag.Grant(role.Id, ISandboxBag.GoldItem, returned);
        var won = returned > 0 ? ValueList.Of(new UseFukubukuroMessage.Won(ISandboxBag.GoldItem, returned)) : ValueList<UseFukubukuroMessage.Won>.Empty;
        session.Send(MessageBody.Frame(new UseFontanaDiTreviMessage.Response(0, row.UseGold, won)));
        session.Send(MessageBody.Frame(FountainStateOf(role.Id, id)));
    }
}
