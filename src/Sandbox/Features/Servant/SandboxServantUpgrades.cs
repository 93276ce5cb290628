using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The servants' growth steps: level (10/2), break-through (10/3), awakening (10/4), equipment
/// (10/20, one piece or all six), gems (10/68), stars (10/155), the palace (10/350) and equipment
/// evolution (10/551) and a worn treasure fed with loose ones (10/567). Every step is checked against the role's own servant, level and bag and the
/// sandbox's tables; what it costs is taken from the bag in the same transaction. The reply with
/// its result code goes first, then the changed servant (10/56; after a palace step 10/351 and the
/// whole list), so a screen still holds the servant as it was before the step when the result arrives.
/// A step that made a servant grow adds palace power: the palace (10/351) goes between the two.
/// A request for a servant the role lacks (or the leading role's level) is dropped.
/// </summary>
public sealed class SandboxServantUpgrades : ISandboxFeature
{
    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxServantUpgrades(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    private SandboxServants Servants => _features.Get<SandboxServants>();

    /// <summary>Where the steps are paid from.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxServantTables Tables => _server.Options.ServantTables;

    private SandboxUpgradeCosts Costs => Tables.Costs;

    public void Attach()
    {
        _server.RegisterGameHandler(UpgradeServantLevelMessage.Id, Level);
        _server.RegisterGameHandler(UpgradeServantBreakMessage.Id, Break);
        _server.RegisterGameHandler(UpgradeServantAwakeningMessage.Id, Awaken);
        _server.RegisterGameHandler(UpgradeServantEquipmentMessage.Id, Equipment);
        _server.RegisterGameHandler(UpgradeServantJewelMessage.Id, Jewel);
        _server.RegisterGameHandler(UpgradeStarMessage.Id, Star);
        _server.RegisterGameHandler(UpgradePalacePowerLevelMessage.Id, Palace);
        _server.RegisterGameHandler(EquipmentEvolutionMessage.Id, Evolution);
        _server.RegisterGameHandler(UpgradeTreasureLevelMessage.Id, TreasureLevel);
    }

    /// <summary>Most treasures one feeding may consume.</summary>
    public const int MaxConsumed = 32;

    /// <summary>A step's result: its code, the count the reply carries, and whether the servant changed.</summary>
    private sealed record Outcome(byte Back, uint Number = 0, bool Changed = false);

    /// <summary>What the role holds, less what the step has already planned to take.</summary>
    private sealed class Holdings(BagState? bag)
    {
        private readonly Dictionary<uint, ulong> _taken = new();

        public List<(uint Item, uint Amount)> Taken => _taken.Select(t => (t.Key, (uint)t.Value)).ToList();

        public ulong Left(uint item) => (bag?.Held(item) ?? 0) - _taken.GetValueOrDefault(item);

        public bool Has(IEnumerable<(uint Item, uint Count)> needs) =>
            needs.GroupBy(n => n.Item).All(g => Left(g.Key) >= g.Aggregate(0UL, (sum, n) => sum + n.Count));

        public void Take(uint item, ulong amount)
        {
            if (amount > 0) _taken[item] = _taken.GetValueOrDefault(item) + amount;
        }

        /// <summary>Takes every need when all are held; false (and nothing taken) otherwise.</summary>
        public bool TryTake(IReadOnlyList<(uint Item, uint Count)> needs)
        {
            if (!Has(needs)) return false;
            foreach (var (item, count) in needs) Take(item, count);
            return true;
        }
    }

    private static bool NotZero(uint servantId, out string? fault) => (fault = servantId == 0 ? "servant 0" : null) == null;

    /// <summary>
    /// Decides a step for one of the role's servants inside the request's transaction and pays what it
    /// planned to take; null (logged) when the role lacks the servant or <paramref name="decide"/> drops it.
    /// </summary>
    private Outcome? Decide(SandboxSession session, uint servantId, Func<ServantState, SandboxServant, Holdings, Outcome?> decide)
    {
        long roleId = session.Role!.Id;
        var holdings = new Holdings(Bag.BagOf(roleId));
        var outcome = Servants.Change(roleId, state =>
        {
            var s = state.Find(servantId);
            if (s != null) return decide(state, s, holdings);
            session.Ignore($"servant upgrade ignored: servant {servantId} is not the role's");
            return null;
        });
        var costs = holdings.Taken;
        if (outcome != null && costs.Count > 0 && !Bag.TryPay(session, costs, out _))
            throw new InvalidOperationException($"the cost of servant {servantId}'s step was gone before it was taken");
        return outcome;
    }

    /// <summary>The palace power one successful growth step adds.</summary>
    public const uint PalacePowerPerStep = 300;

    /// <summary>
    /// The reply first; a step that made the servant grow adds palace power (the palace follows);
    /// the servant's new record comes last when it changed.
    /// </summary>
    private void Finish<T>(SandboxSession session, uint servantId, Outcome outcome, T reply, byte done) where T : IMessageBody<T>
    {
        session.Send(MessageBody.Frame(reply));
        if (!outcome.Changed) return;
        if (outcome.Back == done) Servants.GainPalacePower(session, PalacePowerPerStep);
        Servants.SendServant(session, servantId);
    }

    private Outcome? Drop(SandboxSession session, string why)
    {
        session.Ignore("servant upgrade ignored: " + why);
        return null;
    }

    private uint RoleLevel(SandboxSession session) => _server.RoleInfo.StateOf(session.Role!.Id).Level;

    private static uint Money(uint moneyType) => moneyType switch
    {
        1 => ISandboxBag.SilverItem,
        2 => ISandboxBag.GoldItem,
        3 => ISandboxBag.LampItem,
        _ => 0,
    };

    // ---- level ----

    /// <summary>
    /// Spends experience items of the servant's level: one step uses items until the servant has
    /// risen one level, all levels until the items run out; never beyond the role's level or the
    /// last level of the table. 6 when a level was gained, 3 when only experience was; the number is
    /// the items used.
    /// </summary>
    private void Level(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UpgradeServantLevelMessage.Request>(session, reader, m => NotZero(m.ServantId, out var f) ? null : f);
        if (r == null) return;
        uint cap = RoleLevel(session);
        var outcome = Decide(session, r.ServantId, (_, s, held) =>
        {
            if (Tables.Roles.TryGetValue(s.Id, out var role) && role.Type == SandboxServantTables.Protagonist) return Drop(session, "the leading role levels with the role");
            if (!Costs.ExpLevels.TryGetValue(s.Level, out var row) || !row.Items.Contains(r.NeedItemId)
                || !Costs.ItemExp.TryGetValue(r.NeedItemId, out uint each) || each == 0)
                return Drop(session, $"item {r.NeedItemId} gives servant {s.Id} no experience at level {s.Level}");
            bool CanRise(uint level) => Costs.ExpLevels.TryGetValue(level, out var l) && l.NeedExp > 0 && Costs.ExpLevels.ContainsKey(level + 1);
            if (!CanRise(s.Level)) return new Outcome(UpgradeServantLevelMessage.AtMaximum);
            if (s.Level + 1 > cap) return new Outcome(UpgradeServantLevelMessage.LevelShort);
            ulong stock = held.Left(r.NeedItemId);
            if (stock == 0) return new Outcome(UpgradeServantLevelMessage.ItemShort);

            uint start = s.Level, target = r.All ? uint.MaxValue : s.Level + 1, used = 0;
            ulong exp = s.Exp;
            bool Open(uint level) => level < target && level + 1 <= cap && CanRise(level);
            while (used < stock && Open(s.Level))
            {
                used++;
                exp += each;
                while (Open(s.Level) && exp >= Costs.ExpLevels[s.Level].NeedExp)
                {
                    exp -= Costs.ExpLevels[s.Level].NeedExp;
                    s.Level++;
                }
            }
            if (!CanRise(s.Level) || s.Level + 1 > cap)
            {
                uint need = Costs.ExpLevels.TryGetValue(s.Level, out var top) ? top.NeedExp : 0;
                exp = Math.Min(exp, need > 0 ? need - 1 : 0); // at the cap the bar stays short of full
            }
            s.Exp = (uint)Math.Min(exp, uint.MaxValue);
            held.Take(r.NeedItemId, used);
            return new Outcome(s.Level > start ? UpgradeServantLevelMessage.Done : UpgradeServantLevelMessage.Quiet, used, Changed: true);
        });
        if (outcome != null) Finish(session, r.ServantId, outcome, new UpgradeServantLevelMessage.Response(r.ServantId, outcome.Back, outcome.Number), UpgradeServantLevelMessage.Done);
    }

    // ---- equipment ----

    private static string? EquipmentFault(UpgradeServantEquipmentMessage.Request m)
    {
        if (!NotZero(m.ServantId, out var fault)) return fault;
        if (m.UpgradeType > UpgradeServantEquipmentMessage.AllPieces) return $"upgrade type {m.UpgradeType}";
        return m.UpgradeType != UpgradeServantEquipmentMessage.AllPieces && m.EquipmentType is < 1 or > 6 ? $"piece {m.EquipmentType}" : null;
    }

    /// <summary>
    /// Raises one piece a level (type 0), one piece as far as the silver goes (1), or every piece
    /// (2: always the lowest next, so they rise evenly), each level at most the servant's level and
    /// the equipment cap, paid in silver from the table row of the level reached. Nothing raised:
    /// the reason of the first piece that stopped (for all pieces: silver before level before maximum).
    /// </summary>
    private void Equipment(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UpgradeServantEquipmentMessage.Request>(session, reader, EquipmentFault);
        if (r == null) return;
        var outcome = Decide(session, r.ServantId, (_, s, held) =>
        {
            if (!Tables.Roles.TryGetValue(s.Id, out var role)) return Drop(session, $"servant {s.Id} has no role row");
            int[] pieces = r.UpgradeType == UpgradeServantEquipmentMessage.AllPieces ? [0, 1, 2, 3, 4, 5] : [r.EquipmentType - 1];
            byte Blocker(int p)
            {
                uint next = s.Pieces[p].Level + 1;
                if (next > Costs.EquipmentCap || !Costs.EquipmentSilver.TryGetValue((role.Job, next), out var silver)) return UpgradeServantEquipmentMessage.AtMaximum;
                if (next > s.Level) return UpgradeServantEquipmentMessage.LevelShort;
                return held.Left(ISandboxBag.SilverItem) < silver[p] ? UpgradeServantEquipmentMessage.SilverShort : (byte)0;
            }
            uint gained = 0;
            while (true)
            {
                var open = pieces.Where(p => Blocker(p) == 0).ToList();
                if (open.Count == 0) break;
                int piece = open.MinBy(p => s.Pieces[p].Level);
                uint next = s.Pieces[piece].Level + 1;
                held.Take(ISandboxBag.SilverItem, Costs.EquipmentSilver[(role.Job, next)][piece]);
                s.Pieces[piece] = s.Pieces[piece] with { Level = next };
                gained++;
                if (r.UpgradeType == UpgradeServantEquipmentMessage.OneLevel) break;
            }
            if (gained > 0) return new Outcome(UpgradeServantEquipmentMessage.Done, gained, Changed: true);
            var reasons = pieces.Select(Blocker).ToList();
            foreach (byte reason in new[] { UpgradeServantEquipmentMessage.SilverShort, UpgradeServantEquipmentMessage.LevelShort })
                if (reasons.Contains(reason)) return new Outcome(reason);
            return new Outcome(UpgradeServantEquipmentMessage.AtMaximum);
        });
        if (outcome != null) Finish(session, r.ServantId, outcome, new UpgradeServantEquipmentMessage.Response(r.ServantId, outcome.Back, outcome.Number), UpgradeServantEquipmentMessage.Done);
    }

    // ---- gems ----

    private static string? JewelFault(UpgradeServantJewelMessage.Request m)
    {
        if (!NotZero(m.ServantId, out var fault)) return fault;
        if (m.EquipmentType is < 1 or > 6) return $"piece {m.EquipmentType}";
        return m.JewelPositionType is < 1 or > 3 ? $"gem position {m.JewelPositionType}" : null;
    }

    /// <summary>
    /// Raises one gem of a piece one level, or as far as it goes: below its kind's highest level and
    /// the servant's level, paying 500·L+500 of the kind's currency and its material for each level.
    /// </summary>
    private void Jewel(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UpgradeServantJewelMessage.Request>(session, reader, JewelFault);
        if (r == null) return;
        var outcome = Decide(session, r.ServantId, (_, s, held) =>
        {
            if (!Tables.Roles.TryGetValue(s.Id, out var role) || !Tables.Sockets.TryGetValue((role.Job, r.EquipmentType), out var sockets)
                || !Costs.GemKinds.TryGetValue((role.Job, sockets[r.JewelPositionType - 1]), out var kind) || Money(kind.MoneyType) == 0)
                return Drop(session, $"no gem kind for servant {s.Id}'s piece {r.EquipmentType} at {r.JewelPositionType}");
            var piece = s.Pieces[r.EquipmentType - 1];
            uint level = piece.Gems[r.JewelPositionType - 1], start = level;
            byte stop = 0;
            while (true)
            {
                if (level >= kind.LevelMax) stop = UpgradeServantJewelMessage.AtMaximum;
                else if (level + 1 > s.Level) stop = UpgradeServantJewelMessage.LevelShort;
                else if (held.Left(Money(kind.MoneyType)) < SandboxUpgradeCosts.GemMoney(level)) stop = UpgradeServantJewelMessage.MoneyShort;
                else if (!held.TryTake([(kind.Material, kind.MaterialCount)])) stop = UpgradeServantJewelMessage.MaterialShort;
                if (stop != 0) break;
                held.Take(Money(kind.MoneyType), SandboxUpgradeCosts.GemMoney(level));
                level++;
                if (!r.All) break;
            }
            if (level == start) return new Outcome(stop);
            piece.Gems[r.JewelPositionType - 1] = level;
            return new Outcome(UpgradeServantJewelMessage.Done, Changed: true);
        });
        if (outcome != null) Finish(session, r.ServantId, outcome, new UpgradeServantJewelMessage.Response(r.ServantId, outcome.Back), UpgradeServantJewelMessage.Done);
    }

    // ---- break, star, awakening ----

    private bool TryPrototype(SandboxServant s, out uint prototype)
    {
        prototype = Tables.Roles.TryGetValue(s.Id, out var role) ? role.PrototypeId : 0;
        return prototype != 0;
    }

    /// <summary>
    /// Breaks through once the stars of the stage are full: the next break row, its awakening level
    /// (else refused, 6), the servant's level (3), items and silver (4). The stars start again at 0.
    /// </summary>
    private void Break(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UpgradeServantBreakMessage.Request>(session, reader, m => NotZero(m.ServantId, out var f) ? null : f);
        if (r == null) return;
        var outcome = Decide(session, r.ServantId, (_, s, held) =>
        {
            if (!TryPrototype(s, out uint proto)) return Drop(session, $"servant {s.Id} has no role row");
            long stars = Costs.Stars.TryGetValue(proto, out var starRows) ? starRows.Count : 0;
            if (s.StarLevel < stars - 1L || !Costs.Breaks.TryGetValue(proto, out var rows) || !rows.TryGetValue(s.BreakLevel + 1, out var next)
                || s.AwakenLevel < next.AwakenLevel)
                return new Outcome(UpgradeServantBreakMessage.Refused);
            if (s.Level < next.Level) return new Outcome(UpgradeServantBreakMessage.LevelShort);
            if (!held.TryTake([.. next.Items, (ISandboxBag.SilverItem, next.Silver)])) return new Outcome(UpgradeServantBreakMessage.ItemShort);
            s.BreakLevel++;
            s.StarLevel = 0;
            return new Outcome(UpgradeServantBreakMessage.Done, Changed: true);
        });
        if (outcome != null) Finish(session, r.ServantId, outcome, new UpgradeServantBreakMessage.Response(r.ServantId, outcome.Back), UpgradeServantBreakMessage.Done);
    }

    /// <summary>Raises the stars of the stage up to the star table's last row, paying the next row's items; its silver reward is granted.</summary>
    private void Star(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UpgradeStarMessage.Request>(session, reader, m => NotZero(m.ServantId, out var f) ? null : f);
        if (r == null) return;
        uint reward = 0;
        var outcome = Decide(session, r.ServantId, (_, s, held) =>
        {
            if (!TryPrototype(s, out uint proto)) return Drop(session, $"servant {s.Id} has no role row");
            if (!Costs.Stars.TryGetValue(proto, out var rows) || s.StarLevel >= rows.Count - 1L || !rows.TryGetValue(s.StarLevel + 1, out var next))
                return new Outcome(UpgradeStarMessage.AtMaximum);
            if (!held.TryTake(next.Items)) return new Outcome(UpgradeStarMessage.ItemShort);
            s.StarLevel++;
            reward = next.RewardSilver;
            return new Outcome(UpgradeStarMessage.Done, Changed: true);
        });
        if (outcome == null) return;
        if (reward > 0) Bag.Grant(session.Role!.Id, ISandboxBag.SilverItem, reward);
        Finish(session, r.ServantId, outcome, new UpgradeStarMessage.Response(r.ServantId, outcome.Back), UpgradeStarMessage.Done);
    }

    /// <summary>The next awakening level: its row (else 2), the servant's level (3), items and silver (4).</summary>
    private void Awaken(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UpgradeServantAwakeningMessage.Request>(session, reader, m => NotZero(m.ServantId, out var f) ? null : f);
        if (r == null) return;
        var outcome = Decide(session, r.ServantId, (_, s, held) =>
        {
            if (!TryPrototype(s, out uint proto)) return Drop(session, $"servant {s.Id} has no role row");
            if (!Costs.Awakenings.TryGetValue(proto, out var rows) || !rows.TryGetValue(s.AwakenLevel + 1, out var next))
                return new Outcome(UpgradeServantAwakeningMessage.AtMaximum);
            if (s.Level < next.Level) return new Outcome(UpgradeServantAwakeningMessage.LevelShort);
            if (!held.TryTake([.. next.Items, (ISandboxBag.SilverItem, next.Silver)])) return new Outcome(UpgradeServantAwakeningMessage.ItemShort);
            s.AwakenLevel++;
            return new Outcome(UpgradeServantAwakeningMessage.Done, Changed: true);
        });
        if (outcome != null) Finish(session, r.ServantId, outcome, new UpgradeServantAwakeningMessage.Response(outcome.Back), UpgradeServantAwakeningMessage.Done);
    }

    // ---- evolution ----

    /// <summary>Evolves a piece below its last step: the piece's level and the items of its current step.</summary>
    private void Evolution(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<EquipmentEvolutionMessage.Request>(session, reader,
            m => !NotZero(m.ServantId, out var f) ? f : m.EquipmentType is < 1 or > 6 ? $"piece {m.EquipmentType}" : null);
        if (r == null) return;
        var outcome = Decide(session, r.ServantId, (_, s, held) =>
        {
            var piece = s.Pieces[r.EquipmentType - 1];
            long steps = Costs.Evolutions.Keys.Count(k => k.Piece == r.EquipmentType);
            if (piece.Evolution >= steps - 1L || !Costs.Evolutions.TryGetValue((r.EquipmentType, piece.Evolution), out var step))
                return new Outcome(EquipmentEvolutionMessage.AtMaximum);
            if (piece.Level < step.Level) return new Outcome(EquipmentEvolutionMessage.LevelShort);
            if (!held.TryTake(step.Items)) return new Outcome(EquipmentEvolutionMessage.ItemShort);
            s.Pieces[r.EquipmentType - 1] = piece with { Evolution = piece.Evolution + 1 };
            return new Outcome(EquipmentEvolutionMessage.Done, Changed: true);
        });
        if (outcome != null) Finish(session, r.ServantId, outcome, new EquipmentEvolutionMessage.Response(outcome.Back), EquipmentEvolutionMessage.Done);
    }

    // ---- treasures ----

    private static string? TreasureFault(UpgradeTreasureLevelMessage.Request m)
    {
        if (!NotZero(m.ServantId, out var fault)) return fault;
        if (m.PositionType is < 1 or > 6) return $"treasure slot {m.PositionType}";
        if (m.TargetOnlyIds.Count is 0 or > MaxConsumed) return $"{m.TargetOnlyIds.Count} treasures to consume";
        return m.TargetOnlyIds.Distinct(StringComparer.Ordinal).Count() != m.TargetOnlyIds.Count ? "a treasure twice" : null;
    }

    /// <summary>
    /// Feeds the treasure worn in a slot with loose treasures of the role: each gives its kind's
    /// experience, and every 100 × level raises a level up to the kind's highest (2 when it is there
    /// already, nothing consumed). Then the servant and the loose treasures are pushed.
    /// </summary>
    private void TreasureLevel(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UpgradeTreasureLevelMessage.Request>(session, reader, TreasureFault);
        if (r == null) return;
        var outcome = Decide(session, r.ServantId, (state, s, _) =>
        {
            if (!s.Worn.TryGetValue(r.PositionType, out var worn) || !Costs.Treasures.TryGetValue(worn.ItemId, out var kind))
                return Drop(session, $"no treasure worn in slot {r.PositionType} of servant {s.Id}");
            var fed = r.TargetOnlyIds.Select(id => state.Loose.FirstOrDefault(t => t.OnlyId == id)).ToList();
            if (fed.Any(t => t == null)) return Drop(session, "a treasure that is not a loose one of the role");
            if (worn.Level >= kind.MaxLevel) return new Outcome(UpgradeTreasureLevelMessage.AtMaximum);
            ulong exp = worn.Exp + fed.Aggregate(0UL, (sum, t) => sum + Costs.Treasures.GetValueOrDefault(t!.ItemId).Exp);
            uint level = worn.Level;
            while (level < kind.MaxLevel && exp >= SandboxUpgradeCosts.TreasureLevelExp(level))
            {
                exp -= SandboxUpgradeCosts.TreasureLevelExp(level);
                level++;
            }
            if (level >= kind.MaxLevel) exp = 0;
            foreach (var t in fed) state.Loose.Remove(t!);
            s.Worn[r.PositionType] = worn with { Level = level, Exp = (uint)Math.Min(exp, uint.MaxValue) };
            return new Outcome(UpgradeTreasureLevelMessage.Done, Changed: true);
        });
        if (outcome == null) return;
        Finish(session, r.ServantId, outcome, new UpgradeTreasureLevelMessage.Response(outcome.Back), 0);
        if (outcome.Changed) Servants.SendLoose(session);
    }

    // ---- palace ----

    /// <summary>The next palace level once its power is reached; then the palace and the whole list (every servant's power changes).</summary>
    private void Palace(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpgradePalacePowerLevelMessage.Request>(session, reader, static _ => null) == null) return;
        var role = session.Role!;
        byte back = Servants.Change(role.Id, state =>
        {
            if (!Costs.PalaceNeeds.TryGetValue(state.PalaceLevel + 1, out uint need)) return UpgradePalacePowerLevelMessage.AtMaximum;
            if (state.PalaceExp < need) return UpgradePalacePowerLevelMessage.ExpShort;
            state.PalaceLevel++;
            return UpgradePalacePowerLevelMessage.Done;
        });
        session.Send(MessageBody.Frame(new UpgradePalacePowerLevelMessage.Response(back)));
        if (back != UpgradePalacePowerLevelMessage.Done) return;
        Servants.SendPalace(session);
        Servants.SendList(session);
        _server.RoleInfo.PushRecord(session);
    }
}
