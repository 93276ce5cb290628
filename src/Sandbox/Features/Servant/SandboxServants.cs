using System.Collections.Immutable;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The servants of every role, their palace and treasures: the palace, loose treasures and servant
/// list pushed after role entry (10/351, 10/111, 10/1); the servant and talent lists on
/// request (10/1, 10/12); formations (10/54, answered with a new list); fragment spends on talents
/// (10/13, 10/14: the servant's new record and the bag's change, then the spend's result); treasures worn,
/// swapped and taken off (10/751, followed by the servant and the loose treasures); servant resets
/// (10/597), the target-servant attributes (10/812), bond activation (10/211) and scene-character
/// visits (15/12). The figures are the sandbox's own, from its tables; every request is checked
/// against the role's own servants and bag.
/// </summary>
public sealed class SandboxServants : ISandboxFeature, ISandboxServants, ISandboxGmVerbs
{
    /// <summary>The cards every new role starts with; the first two stand in the formation beside the leading role.</summary>
    public static readonly ImmutableArray<uint> StartCards = [ 300001, 300002, 300003, 300004, 300005 ];

    /// <summary>The start card grown past the lowest level a servant may be reset at.</summary>
    public const uint ResetReadyCard = 300005;

    /// <summary>The loose treasures every new role starts with (kinds the tables know).</summary>
    public static readonly ImmutableArray<uint> StartTreasures = [ 310001, 310002, 310003, 310004 ];

    /// <summary>Every servant has these ten talents.</summary>
    public static readonly ImmutableArray<uint> TalentIds = Enumerable.Range(0, 10).Select(i => SandboxServantCalculator.FirstTalent + (uint)i).ToImmutableArray();

    /// <summary>Most kinds of fragment one spend may name.</summary>
    public const int MaxSpendKinds = 32;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxServants(SandboxFeatures features, IServantStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteServantStore(_server.Database);
    }

    public IServantStore Store { get; }

    /// <summary>Raised after a visit to a scene character is answered (the quests answer with the character's menu).</summary>
    public event Action<SandboxSession, uint>? NpcVisited;

    /// <summary>Where fragment spends are paid from.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    public SandboxServantTables Tables => _server.Options.ServantTables;

    /// <summary>The calculator without the leading role's own bonuses.</summary>
    public SandboxServantCalculator Calculator => new(Tables);

    /// <summary>The calculator of one role's servants.</summary>
    public SandboxServantCalculator CalculatorOf(RoleRecord role) => new(Tables, LeaderBonus(role), _features.Get<ISandboxCompanions>().BonusOf(role));

    /// <summary>What the leading role alone adds: the worn skins, the hit points of its official grade and the owned titles (the activated one's further bonus too).</summary>
    private float[] LeaderBonus(RoleRecord role)
    {
        var bonus = _features.Get<ISandboxSkins>().WornBonus(role);
        AddOfficialHp(bonus, _features.Get<ISandboxOfficial>().Store.Get(role.Id).Post);
        var titles = _features.Get<ISandboxTitles>().BonusOf(role, Tables.TitleBonus);
        for (int i = 0; i < bonus.Length && i < titles.Length; i++) bonus[i] += titles[i];
        return bonus;
    }

    // a role made now: its starting skins and the first post, no titles
    private float[] FreshLeaderBonus(RoleRecord fresh)
    {
        var bonus = _features.Get<ISandboxSkins>().StartBonus(fresh);
        AddOfficialHp(bonus, ISandboxOfficial.FirstPost);
        return bonus;
    }

    private void AddOfficialHp(float[] bonus, uint post)
    {
        if (Tables.OfficialHp.TryGetValue(ISandboxOfficial.GradeOfPost(post), out float hp)) bonus[5] += hp;
    }

    /// <summary>The line-up and total combat power of a role's servants.</summary>
    public (uint LineUp, uint Whole) PowerOf(RoleRecord role)
    {
        var state = ServantsOf(role.Id);
        var calculator = CalculatorOf(role);
        return (calculator.LineUpCombatPower(state), calculator.WholeCombatPower(state));
    }

    /// <summary>
    /// The line-up's combat power of a role made now and raised to <paramref name="level"/>: its starting servants with the
    /// leading role at that level, and what it would wear and its companions would add (nothing is stored).
    /// </summary>
    public uint FreshLineUpPower(RoleRecord fresh, uint level)
    {
        var state = Start();
        if (state.Find(ISandboxRoleInfo.LeadRoleId) is { } lead && lead.Level < level) lead.Level = level;
        return new SandboxServantCalculator(Tables, FreshLeaderBonus(fresh), _features.Get<ISandboxCompanions>().StartBonusOf(fresh)).LineUpCombatPower(state);
    }

    public void Attach()
    {
        // the scene's characters go again when the role reaches the main scene or comes back to it from a battle
        _features.Get<ISandboxQuests>().ReachedMainScene += PushSceneNpcs;
        _features.Get<ISandboxBattle>().ReturnedToMainScene += PushSceneNpcs;
        // a title's bonus is the leading role's: its record and the role's powers go again
        _features.Get<ISandboxTitles>().BonusChanged += session => SendServant(session, ISandboxRoleInfo.LeadRoleId);
        _server.RoleEntering += LeadInStep;
        _server.RoleEntered += PushAtEntry;
        _server.RegisterGameHandler(UpdateServantListMessage.Id, ListAsked);
        _server.RegisterGameHandler(UpdateServantAccomplishmentMessage.Id, TalentsAsked);
        _server.RegisterGameHandler(UpdateServantEmbattleMessage.Id, Formation);
        _server.RegisterGameHandler(UseDebrisMessage.Id, UseDebris);
        _server.RegisterGameHandler(UseOneDebrisMessage.Id, UseOneDebris);
        _server.RegisterGameHandler(ChangeTreasureMessage.Id, ChangeTreasure);
        _server.RegisterGameHandler(ServantRestoreMessage.Id, Restore);
        _server.RegisterGameHandler(GetTargetServantAttributeMessage.Id, TargetServant);
        _server.RegisterGameHandler(ActivationKizunaMessage.Id, ActivateBond);
        _server.RegisterGameHandler(NpcVisitMessage.Id, VisitNpc);
    }

    /// <summary>The role's servants by its store id (its starting servants when it has none yet).</summary>
    public ServantState ServantsOf(long roleId) => Complete(Store.Get(roleId, Start));

    /// <summary>Changes the role's servants in the request's transaction; gives what <paramref name="change"/> returns.</summary>
    public T Change<T>(long roleId, Func<ServantState, T> change) => Store.Update(roleId, Start, state => change(Complete(state)));

    /// <summary>
    /// The starting servants: the leading role on the first station and the start cards the tables
    /// know (the first two placed), grown a little, every one with its six pieces and their gems
    /// and its ten talents; a palace of level 2 and the start treasures loose.
    /// </summary>
    public ServantState Start()
    {
        var state = new ServantState { PalaceLevel = 2, PalaceExp = 1200 };
        if (Tables.Roles.ContainsKey(ISandboxRoleInfo.LeadRoleId))
            state.Servants.Add(new SandboxServant { Id = ISandboxRoleInfo.LeadRoleId, Level = RoleLevels.StartLevel, Position = 0 });
        byte station = 1;
        foreach (uint id in StartCards.Where(Tables.Roles.ContainsKey))
        {
            var s = new SandboxServant
            {
                Id = id, Level = id == ResetReadyCard ? 12u : 8u, BreakLevel = 1, StarLevel = 2, AwakenLevel = 1, Position = station <= 2 ? station++ : SandboxServant.NotPlaced,
            };
            for (int p = 0; p < 6; p++) s.Pieces[p] = new SandboxPiece(5, p == 0 ? 1u : 0u, new uint[] { 2, 1, 1 });
            foreach (var ((owner, bond), _) in Tables.Bonds)
                if (owner == id) s.Bonds[bond] = bond == 1;
            s.ActivationKizunaLevel = (byte)s.Bonds.Count(b => b.Value);
            if (id == StartCards[^1]) s.StarLevel = TopStar(id); // one card starts with full stars: its next step is a break-through
            state.Servants.Add(s);
        }
        int serial = 0;
        foreach (uint item in StartTreasures)
            if (Tables.Treasures.TryGetValue(item, out var kind)) state.Loose.Add(new SandboxTreasure("zb" + ++serial, item, 1, 0, kind.Slot));
        return Complete(state);
    }

    /// <summary>The highest star level of the servant's prototype (0 without star rows).</summary>
    private uint TopStar(uint id) =>
        Tables.Roles.TryGetValue(id, out var role) && Tables.Costs.Stars.TryGetValue(role.PrototypeId, out var rows) && rows.Count > 0 ? (uint)rows.Count - 1 : 0;

    /// <summary>What every role's servants have, also when kept by an older build: the leading role and every servant's ten talents.</summary>
    private ServantState Complete(ServantState state)
    {
        if (state.Find(ISandboxRoleInfo.LeadRoleId) == null && Tables.Roles.ContainsKey(ISandboxRoleInfo.LeadRoleId))
            state.Servants.Insert(0, new SandboxServant
            {
                Id = ISandboxRoleInfo.LeadRoleId, Level = RoleLevels.StartLevel,
                Position = state.Servants.Any(s => s.Position == 0) ? SandboxServant.NotPlaced : (byte)0,
            });
        foreach (var s in state.Servants)
            foreach (uint id in TalentIds)
                s.Talents.TryAdd(id, new SandboxTalent(1, 0));
        return state;
    }

    /// <summary>
    /// The leading role's servant levels with the role: brought up to <paramref name="level"/>, never
    /// lowered; true when it rose.
    /// </summary>
    public bool RaiseLead(long roleId, uint level) => Change(roleId, state =>
    {
        var lead = state.Find(ISandboxRoleInfo.LeadRoleId);
        if (lead == null || lead.Level >= level) return false;
        lead.Level = level;
        return true;
    });

    // a role kept by an older build, whose leading role stayed behind its level, catches up before anything is pushed
    private void LeadInStep(SandboxSession session)
    {
        if (session.Role is { } role) RaiseLead(role.Id, _server.RoleInfo.StateOf(role.Id).Level);
    }

    // ---- records on the wire ----

    /// <summary>A servant as the servant messages carry it: flags false (the client works them out), its pieces, bonds, worn treasures, slot flags and talents.</summary>
    public ServantRecord Record(SandboxServantCalculator calculator, ServantState state, SandboxServant s)
    {
        var equipment = s.Pieces.Select((p, i) => new EquipmentRecord((byte)(i + 1), p.Level, false, p.Evolution, false,
            new ValueList<JewelRecord>(p.Gems.Select((g, j) => new JewelRecord((byte)(j + 1), g, false)))));
        var flags = Enumerable.Range(1, 5).Select(slot => (byte)slot)
            .Select(slot => new SlotFlagRecord(slot, !s.Worn.ContainsKey(slot) && state.Loose.Any(t => t.Slot == slot)));
        var talents = s.Talents.Select(t =>
        {
            var row = Tables.Talents.GetValueOrDefault(t.Key);
            return new TalentRecord(t.Key, row?.Name ?? "", new ValueList<uint>(row?.AttributeIds ?? Array.Empty<uint>()), t.Value.Exp, t.Value.Level);
        });
        return new ServantRecord
        {
            Id = s.Id, Exp = s.Exp, Level = s.Level, StarLevel = s.StarLevel, BreakLevel = s.BreakLevel, AwakenLevel = s.AwakenLevel,
            CombatPower = SandboxServantCalculator.CombatPower(calculator.Attributes(state, s)),
            Embattle = s.Position != SandboxServant.NotPlaced, PositionType = s.Position,
            Equipment = new ValueList<EquipmentRecord>(equipment), ActivationKizunaLevel = s.ActivationKizunaLevel,
            Bonds = new ValueList<BondRecord>(s.Bonds.Select(b => new BondRecord(b.Key, b.Value))),
            Treasures = new ValueList<WornTreasureRecord>(s.Worn.Values.Select(t => new WornTreasureRecord(t.OnlyId, t.ItemId, t.Exp, t.Level, t.Slot))),
            SlotFlags = new ValueList<SlotFlagRecord>(flags),
            TalentIds = new ValueList<uint>(s.Talents.Keys), Talents = new ValueList<TalentRecord>(talents),
        };
    }

    private ValueList<ServantRecord> Records(SandboxSession session, ServantState state)
    {
        var calculator = CalculatorOf(session.Role!);
        return new(state.Servants.Select(s => Record(calculator, state, s)));
    }

    private void PushAtEntry(SandboxSession session)
    {
        if (session.Role == null) return;
        // the palace and the loose treasures go first: the client works out each servant's flags and unit with them
        var state = ServantsOf(session.Role.Id);
        SendPalace(session);
        session.Send(MessageBody.Frame(LooseList(state)));
        session.Send(MessageBody.Frame(new UpdateServantListMessage.Response(Records(session, state))));
    }

    /// <summary>Whether the role's palace power reached its next level (what the palace's push tells).</summary>
    public bool PalaceReady(long roleId)
    {
        var state = ServantsOf(roleId);
        return Tables.Costs.PalaceNeeds.TryGetValue(state.PalaceLevel + 1, out uint need) && state.PalaceExp >= need;
    }

    /// <summary>Pushes the role's palace (10/351): its power, level, whether the next level is reached and the line-up's combat power.</summary>
    public void SendPalace(SandboxSession session)
    {
        var state = ServantsOf(session.Role!.Id);
        bool ready = PalaceReady(session.Role.Id);
        session.Send(MessageBody.Frame(new UpdatePalacePowerMessage.Push(state.PalaceExp, state.PalaceLevel, ready ? (byte)1 : (byte)0,
            CalculatorOf(session.Role).LineUpCombatPower(state))));
    }

    /// <summary>Adds palace power (saturating) and pushes the palace.</summary>
    public void GainPalacePower(SandboxSession session, uint amount)
    {
        Change(session.Role!.Id, state => state.PalaceExp = (uint)Math.Min((ulong)state.PalaceExp + amount, uint.MaxValue));
        SendPalace(session);
    }

    /// <summary>Pushes the role's loose treasures (10/111).</summary>
    public void SendLoose(SandboxSession session) => session.Send(MessageBody.Frame(LooseList(ServantsOf(session.Role!.Id))));

    private static UpdateTreasureListMessage.Push LooseList(ServantState state) =>
        new(new ValueList<UpdateTreasureListMessage.Treasure>(state.Loose.Select(t => new UpdateTreasureListMessage.Treasure(t.OnlyId, t.ItemId, t.Level, t.Exp, t.Slot))));

    /// <summary>Pushes the role's whole servant list (10/1).</summary>
    public void SendList(SandboxSession session) =>
        session.Send(MessageBody.Frame(new UpdateServantListMessage.Response(Records(session, ServantsOf(session.Role!.Id)))));

    /// <summary>
    /// Pushes one servant's record (10/56) after a change, then the role's own record, whose combat
    /// powers the change moved, and the palace when the servant stands in the line-up (its power is
    /// the line-up's); an id the role lacks sends nothing.
    /// </summary>
    public void SendServant(SandboxSession session, uint servantId)
    {
        var state = ServantsOf(session.Role!.Id);
        var s = state.Find(servantId);
        if (s == null) return;
        session.Send(MessageBody.Frame(new UpdateServantMessage.Push(Record(CalculatorOf(session.Role), state, s))));
        if (!_server.RoleInfo.PushRecord(session) && s.Position != SandboxServant.NotPlaced) SendPalace(session);
    }

    /// <summary>
    /// Adds a card the role lacks as a new servant (level 1, on no station) and pushes it; false
    /// when the role has it already or the tables do not know it.
    /// </summary>
    public bool AddCard(SandboxSession session, uint cardId)
    {
        if (!Tables.Roles.ContainsKey(cardId)) return false;
        bool added = Change(session.Role!.Id, s =>
        {
            if (s.Find(cardId) != null) return false;
            s.Servants.Add(new SandboxServant { Id = cardId, Position = SandboxServant.NotPlaced });
            return true;
        });
        if (added) SendServant(session, cardId);
        return added;
    }

    /// <summary>
    /// The console's servant forms: "add servant ID" (a card the role lacks), "add servantExp ID add exp N",
    /// "add servantLevel ID add level N" (never past the role's level or the table's; the leading role levels with the
    /// role, so for it they raise the role) and "add servantSkill ID add Skill TALENT" (the talent one level up, within
    /// its cap). Each is refused when it changes nothing.
    /// </summary>
    public void AddGmVerbs(ISandboxGm gm)
    {
        gm.AddCommand("add servant", (session, words) => ISandboxGm.AddForm(words, "servant #") is [var id] && session.Role != null && AddCard(session, id));
        gm.AddCommand("add servantExp", (session, words) => ISandboxGm.AddForm(words, "servantExp # add exp #") is [var id, > 0 and var exp]
            && session.Role is { } role && (IsLead(id) ? Raised(role, () => _server.RoleInfo.GainExperience(role, exp)) : Grow(session, id, exp, 0)));
        gm.AddCommand("add servantLevel", (session, words) => ISandboxGm.AddForm(words, "servantLevel # add level #") is [var id, > 0 and var levels]
            && session.Role is { } role
            && (IsLead(id) ? Raised(role, () => _server.RoleInfo.RaiseLevel(role, _server.RoleInfo.StateOf(role.Id).Level + levels)) : Grow(session, id, 0, levels)));
        gm.AddCommand("add servantSkill", (session, words) => ISandboxGm.AddForm(words, "servantSkill # add Skill #") is [var id, var talent]
            && session.Role != null && RaiseTalent(session, id, talent));
    }

    private static bool IsLead(uint servantId) => servantId == ISandboxRoleInfo.LeadRoleId;

    // whether the role's experience or level moved
    private bool Raised(RoleRecord role, Action raise)
    {
        var before = _server.RoleInfo.StateOf(role.Id);
        raise();
        var after = _server.RoleInfo.StateOf(role.Id);
        return (after.Level, after.Experience) != (before.Level, before.Experience);
    }

    /// <summary>A servant of the role gains experience and levels by the level table, never past the role's level; pushed when it changed.</summary>
    private bool Grow(SandboxSession session, uint servantId, uint exp, uint levels)
    {
        var costs = Tables.Costs;
        uint cap = _server.RoleInfo.StateOf(session.Role!.Id).Level;
        bool CanRise(uint level) => level + 1 <= cap && costs.ExpLevels.TryGetValue(level, out var l) && l.NeedExp > 0 && costs.ExpLevels.ContainsKey(level + 1);
        bool changed = Change(session.Role.Id, state =>
        {
            if (state.Find(servantId) is not { } s) return false;
            var before = (s.Level, s.Exp);
            ulong gathered = (ulong)s.Exp + exp;
            for (uint i = 0; i < levels && CanRise(s.Level); i++) s.Level++;
            while (CanRise(s.Level) && gathered >= costs.ExpLevels[s.Level].NeedExp) gathered -= costs.ExpLevels[s.Level++].NeedExp;
            if (!CanRise(s.Level))
            {
                uint need = costs.ExpLevels.TryGetValue(s.Level, out var top) ? top.NeedExp : 0;
                gathered = Math.Min(gathered, need > 0 ? need - 1 : 0); // at the cap the bar stays short of full
            }
            s.Exp = (uint)Math.Min(gathered, uint.MaxValue);
            return (s.Level, s.Exp) != before;
        });
        if (changed) SendServant(session, servantId);
        return changed;
    }

    /// <summary>One level more of a servant's talent, within the talent's highest level and the servant's level; pushed when it rose.</summary>
    private bool RaiseTalent(SandboxSession session, uint servantId, uint talentId)
    {
        bool raised = Change(session.Role!.Id, state =>
        {
            if (state.Find(servantId) is not { } s || !s.Talents.TryGetValue(talentId, out var talent) || !Tables.Talents.TryGetValue(talentId, out var row)
                || s.Level < row.OpenLevel || talent.Level >= Math.Min(row.EndLevel, s.Level)) return false;
            s.Talents[talentId] = new SandboxTalent(talent.Level + 1, 0);
            return true;
        });
        if (raised) SendServant(session, servantId);
        return raised;
    }

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpdateServantListMessage.Request>(session, reader, static _ => null) == null) return;
        SendList(session);
    }

    private void TalentsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpdateServantAccomplishmentMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new UpdateServantAccomplishmentMessage.Response(Records(session, ServantsOf(session.Role!.Id)))));
    }

    // ---- formation ----

    private static string? FormationFault(UpdateServantEmbattleMessage.Request m)
    {
        if (m.Placements.Count > 6) return $"{m.Placements.Count} placements";
        if (m.Placements.Any(p => p.Station > 5)) return "a station beyond 5";
        if (m.Placements.Select(p => p.Station).Distinct().Count() != m.Placements.Count) return "a station twice";
        if (m.Placements.Select(p => p.ServantId).Distinct().Count() != m.Placements.Count) return "a servant twice";
        return null;
    }

    /// <summary>
    /// A new formation: every servant must be the role's own, the leading role must stand in it and
    /// it may hold no more servants than the leading role's level allows; otherwise nothing changes.
    /// Answered with the success byte, then the servant list with the stations.
    /// </summary>
    private void Formation(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UpdateServantEmbattleMessage.Request>(session, reader, FormationFault);
        if (r == null) return;
        uint allowed = Tables.LineUpSize(_server.RoleInfo.StateOf(session.Role!.Id).Level);
        bool done = Change(session.Role.Id, state =>
        {
            if (r.Placements.Any(p => state.Find(p.ServantId) == null)) return Refuse(session, "a servant the role does not own");
            if (r.Placements.All(p => p.ServantId != ISandboxRoleInfo.LeadRoleId)) return Refuse(session, "no leading role");
            if (r.Placements.Count > allowed) return Refuse(session, $"{r.Placements.Count} servants where {allowed} may stand");
            foreach (var s in state.Servants) s.Position = SandboxServant.NotPlaced;
            foreach (var p in r.Placements) state.Find(p.ServantId)!.Position = p.Station;
            return true;
        });
        session.Send(MessageBody.Frame(new UpdateServantEmbattleMessage.Response(done ? (byte)1 : (byte)0)));
        SendList(session);
        if (!done) return;
        if (!_server.RoleInfo.PushRecord(session)) SendPalace(session);
    }

    private bool Refuse(SandboxSession session, string why)
    {
        _server.Log.Info($"game session {session.Id}: formation refused: {why}");
        return false;
    }

    // ---- talents ----

    private static string? SpendFault(UseDebrisMessage.Request m)
    {
        if (m.Items.Count == 0 || m.Items.Count > MaxSpendKinds) return $"{m.Items.Count} kinds of fragment";
        if (m.Items.Any(i => i.Count == 0)) return "a count of 0";
        if (m.Items.Select(i => i.ItemId).Distinct().Count() != m.Items.Count) return "a fragment twice";
        return null;
    }

    private void UseDebris(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UseDebrisMessage.Request>(session, reader, SpendFault);
        if (r == null) return;
        var result = Spend(session, r.ServantId, r.AccomplishmentId, r.Items);
        if (result != null) Settle(session, result);
    }

    private void UseOneDebris(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UseOneDebrisMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var result = Spend(session, r.ServantId, r.AccomplishmentId, ValueList.Of(new UseDebrisMessage.Spend(r.ItemId, 1)));
        if (result != null) Settle(session, result);
    }

    /// <summary>
    /// After a spend that took fragments: the servant's new record and the bag's change; then the
    /// spend's result (also for a single fragment), so the screen redraws from the new record.
    /// </summary>
    private void Settle(SandboxSession session, UseDebrisMessage.Response result)
    {
        if (result.Items.Count > 0)
        {
            SendServant(session, result.ServantId);
            if (!Bag.TryPay(session, result.Items.Select(i => (i.ItemId, i.Count)).ToList(), out _))
                throw new InvalidOperationException($"fragments of a talent spend were gone before they were taken (servant {result.ServantId})");
        }
        session.Send(MessageBody.Frame(result));
    }

    /// <summary>
    /// Raises a talent with fragments: the servant and talent must be the role's, the talent open at the
    /// servant's level and every item a fragment that gives experience (else the request is dropped). A talent at its cap (its highest
    /// level, and never beyond the servant's level) is refused with 2, fragments the bag lacks with 5;
    /// otherwise fragments are taken one by one until they are used up or the cap is reached.
    /// </summary>
    private UseDebrisMessage.Response? Spend(SandboxSession session, uint servantId, uint talentId, IReadOnlyList<UseDebrisMessage.Spend> items)
    {
        var roleId = session.Role!.Id;
        var bag = Bag.BagOf(roleId);
        return Change(roleId, state =>
        {
            var s = state.Find(servantId);
            if (s == null || !s.Talents.TryGetValue(talentId, out var talent) || !Tables.Talents.TryGetValue(talentId, out var row))
                return Drop(session, $"talent {talentId} of servant {servantId}");
            if (s.Level < row.OpenLevel) return Drop(session, $"talent {talentId} opens at level {row.OpenLevel}, servant {servantId} is {s.Level}");
            if (items.Any(i => Tables.Fragments.GetValueOrDefault(i.ItemId) == 0)) return Drop(session, "an item that is no talent fragment");
            uint cap = Math.Min(row.EndLevel, s.Level);
            var refused = new UseDebrisMessage.Response(servantId, talentId, talent.Level, talent.Level, talent.Exp, ValueList<UseDebrisMessage.Spend>.Empty, 0);
            if (talent.Level >= cap) return refused with { Back = UseDebrisMessage.HighestLevel };
            if (items.Any(i => (bag?.Held(i.ItemId) ?? 0) < i.Count)) return refused with { Back = UseDebrisMessage.TooFew };

            uint level = talent.Level, exp = talent.Exp;
            var spent = new List<UseDebrisMessage.Spend>();
            foreach (var item in items)
            {
                uint used = 0, each = Tables.Fragments[item.ItemId];
                while (used < item.Count && level < cap)
                {
                    used++;
                    exp = (uint)Math.Min(uint.MaxValue, (ulong)exp + each);
                    while (level < cap && Tables.TalentLevels.TryGetValue(level, out uint need) && need > 0 && exp >= need)
                    {
                        exp -= need;
                        level++;
                    }
                }
                if (used > 0) spent.Add(new UseDebrisMessage.Spend(item.ItemId, used));
            }
            s.Talents[talentId] = new SandboxTalent(level, exp);
            return new UseDebrisMessage.Response(servantId, talentId, level, talent.Level, exp, new ValueList<UseDebrisMessage.Spend>(spent), UseDebrisMessage.Done);
        });
    }

    private UseDebrisMessage.Response? Drop(SandboxSession session, string why)
    {
        session.Ignore($"talent spend ignored: {why}");
        return null;
    }

    // ---- treasures ----

    /// <summary>
    /// Wears a loose treasure of the slot's kind in one of a servant's five slots (the one worn
    /// there goes back to the loose ones), or takes the worn one off with "Unload". Answered with
    /// 1 or 0; a change is followed by the servant's record and the loose treasures.
    /// </summary>
    private void ChangeTreasure(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ChangeTreasureMessage.Request>(session, reader,
            static m => m.PositionType is >= 1 and <= 5 ? null : $"treasure slot {m.PositionType}");
        if (r == null) return;
        bool done = Change(session.Role!.Id, state =>
        {
            var s = state.Find(r.ServantId);
            if (s == null) return false;
            s.Worn.TryGetValue(r.PositionType, out var worn);
            if (r.TargetTreasureId == ChangeTreasureMessage.Unload)
            {
                if (worn == null) return false;
                s.Worn.Remove(r.PositionType);
                state.Loose.Add(worn);
                return true;
            }
            var target = state.Loose.FirstOrDefault(t => t.OnlyId == r.TargetTreasureId);
            if (target == null || target.Slot != r.PositionType) return false;
            state.Loose.Remove(target);
            if (worn != null) state.Loose.Add(worn);
            s.Worn[r.PositionType] = target;
            return true;
        });
        session.Send(MessageBody.Frame(new ChangeTreasureMessage.Response(done ? (byte)1 : (byte)0)));
        if (!done) return;
        SendServant(session, r.ServantId);
        session.Send(MessageBody.Frame(LooseList(ServantsOf(session.Role.Id))));
    }

    // ---- resets, targets, bonds, visits ----

    /// <summary>A reset that was refused (the client shows nothing), and the one whose cost item is short (the client names it).</summary>
    public const byte RestoreDone = 0, RestoreRefused = 1, RestoreCostShort = 3;

    /// <summary>
    /// Resets one of the role's servants other than the leading role, from the level of constant
    /// 10092: level 1, no experience, break, stars or awakening, every piece and gem at 0. A paid
    /// reset costs the reset table's item for the servant's level and gives back all that
    /// <see cref="SandboxResetReturns"/> counts; a free one costs nothing and gives back its share.
    /// The answer (with the items) goes first, then the bag's changes and the servant.
    /// </summary>
    private void Restore(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ServantRestoreMessage.Request>(session, reader,
            m => m.ServantId == 0 ? "servant 0" : m.Type is ServantRestoreMessage.Free or ServantRestoreMessage.Gold ? null : $"restore type {m.Type}");
        if (r == null) return;
        long roleId = session.Role!.Id;
        bool free = r.Type == ServantRestoreMessage.Free;
        var costs = Tables.Costs;
        (uint Item, uint Count) cost = default;
        List<(uint Item, uint Amount)>? returns = null;
        byte back = Change(roleId, state =>
        {
            var s = state.Find(r.ServantId);
            if (s == null || !Tables.Roles.TryGetValue(s.Id, out var role) || role.Type == SandboxServantTables.Protagonist) return RestoreRefused;
            if (!costs.Constants.TryGetValue(SandboxUpgradeCosts.ResetLevelConstant, out uint minLevel) || s.Level < minLevel) return RestoreRefused;
            if (!free)
            {
                if (!costs.Resets.TryGetValue(s.Level, out cost)) return RestoreRefused;
                if (Bag.BagOf(roleId).Held(cost.Item) < cost.Count) return RestoreCostShort;
            }
            returns = SandboxResetReturns.Of(Tables, s, free);
            if (returns == null) return RestoreRefused;
            s.Level = 1;
            s.Exp = s.BreakLevel = s.StarLevel = s.AwakenLevel = 0;
            for (int p = 0; p < 6; p++) s.Pieces[p] = new SandboxPiece(0, 0, new uint[3]);
            return RestoreDone;
        });
        var given = back == RestoreDone ? returns! : new List<(uint Item, uint Amount)>();
        session.Send(MessageBody.Frame(new ServantRestoreMessage.Response(back, given.Select(g => new ItemGain(g.Item, g.Amount)).ToList())));
        if (back != RestoreDone) return;
        if (!free && cost.Count > 0 && !Bag.TryPay(session, [(cost.Item, cost.Count)], out _))
            throw new InvalidOperationException($"the reset cost of servant {r.ServantId} was gone before it was taken");
        foreach (var (item, amount) in given) Bag.Grant(roleId, item, amount);
        SendServant(session, r.ServantId);
    }

    private void TargetServant(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<GetTargetServantAttributeMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var state = ServantsOf(session.Role!.Id);
        var servant = state.Find(r.ServantId);
        var attributes = servant == null ? null : CalculatorOf(session.Role).Attributes(state, servant);
        session.Send(MessageBody.Frame(attributes == null
            ? new GetTargetServantAttributeMessage.Response(false, r.ServantId, Array.Empty<float>())
            : new GetTargetServantAttributeMessage.Response(true, r.ServantId, attributes)));
    }

    private void ActivateBond(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ActivationKizunaMessage.Request>(session, reader,
            m => m.Slot is >= 1 and <= 6 ? null : $"bond slot {m.Slot}");
        if (r == null) return;
        bool done = Change(session.Role!.Id, state =>
        {
            var s = state.Find(r.ServantId);
            if (s == null || !Tables.Bonds.TryGetValue((s.Id, r.Slot), out var bond) || state.Find(bond.Partner) == null) return false;
            if (s.Bonds.TryGetValue(r.Slot, out bool active) && active) return false;
            s.Bonds[r.Slot] = true;
            s.ActivationKizunaLevel = (byte)s.Bonds.Count(b => b.Value);
            return true;
        });
        session.Send(MessageBody.Frame(new ActivationKizunaMessage.Response(r.ServantId, done ? ActivationKizunaMessage.Success : ActivationKizunaMessage.Refused)));
        if (!done) return;
        SendList(session); // the activation count sets the factor of every bond with this servant as partner
        _server.RoleInfo.PushRecord(session);
    }

    private void VisitNpc(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<NpcVisitMessage.Body>(session, reader,
            m => Tables.Npcs.ContainsKey(m.NpcId) && float.IsFinite(m.X) && float.IsFinite(m.Y) ? null : $"character {m.NpcId}");
        if (r == null) return;
        var (x, y) = Tables.Npcs[r.NpcId];
        session.Send(MessageBody.Frame(new NpcVisitMessage.Body(r.NpcId, x, y)));
        NpcVisited?.Invoke(session, r.NpcId);
    }

    /// <summary>The scene characters of the main city, announced as units (1, 121) when the role reaches it and again each time it comes back from a battle (leaving the battle stage clears every unit): each character under its own id, standing where its row says.</summary>
    public void PushSceneNpcs(SandboxSession session)
    {
        if (Tables.Npcs.Count == 0) return;
        var units = Tables.Npcs.Select(n => new CreateCombatUnitMessage.CreatedUnit(n.Key, SceneNpcType, NeutralCamp, ValueList<CreateCombatUnitMessage.Skin>.Empty,
            0, n.Value.X, n.Value.Y, 0, n.Key, 1, new ValueList<long>(new long[CreateCombatUnitMessage.CreatedUnit.StatCount]),
            new ValueList<float>(new float[CreateCombatUnitMessage.CreatedUnit.RatioCount])));
        session.Send(MessageBody.Frame(new CreateCombatUnitMessage.Response(new ValueList<CreateCombatUnitMessage.CreatedUnit>(units))));
    }

    /// <summary>A unit's kind and side as the unit message writes them: a scene character, of neither side.</summary>
    public const byte SceneNpcType = 3, NeutralCamp = 3;
}
