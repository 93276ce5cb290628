namespace Sandbox;

/// <summary>
/// The sandbox's own attribute and combat-power figures for its roles' servants, from its tables:
/// level growth, equipment, gems, evolution, break-through, awakening, stars, break-through
/// extras, palace, bonds, the leading role's worn skins and titles, worn treasures and suits, the companions
/// and talents (the sandbox counts no marriage training). Single-precision sums in a fixed order, rounded up once.
/// </summary>
public sealed class SandboxServantCalculator
{
    /// <summary>The attributes on the wire: twelve stats, then the five ratios.</summary>
    public const int WireCount = 17;

    private const int Hp = 5, Mp = 6, Hit = 7, Dodge = 8, Crit = 9, Fortitude = 10, CritHurt = 11;
    private readonly SandboxServantTables _t;
    private readonly float[]? _leaderBonus;
    private readonly (float[] Flat, float[] Ratio)? _companions;

    /// <param name="leaderBonus">What the leading role alone adds (the skins it wears, its official grade's hit points), twelve stats; none adds nothing.</param>
    /// <param name="companions">What the companions add to every servant: twelve flat stats and twelve growth ratios; none adds nothing.</param>
    public SandboxServantCalculator(SandboxServantTables tables, float[]? leaderBonus = null, (float[] Flat, float[] Ratio)? companions = null)
    {
        _t = tables;
        _leaderBonus = leaderBonus;
        _companions = companions;
    }

    /// <summary>The 17 attributes in wire order (attack … critical damage, hit, dodge, critical, critical-damage, fortitude ratios); null without role or prototype.</summary>
    public float[]? Attributes(ServantState state, SandboxServant s)
    {
        if (!_t.Roles.TryGetValue(s.Id, out var role) || !_t.Prototypes.TryGetValue(role.PrototypeId, out var proto)) return null;
        bool job = _t.Jobs.Contains(role.Job);
        var equip = new float[12];
        var jewels = new float[12];
        var evolution = new float[12];
        for (int p = 0; p < 6 && job; p++)
        {
            if (!_t.Equipment.TryGetValue((role.Job, s.Pieces[p].Level), out var levels)) break;
            Add(equip, levels[p]);
        }
        for (int p = 0; p < 6 && job; p++)
        {
            var piece = new float[12];
            for (int g = 0; g < 3; g++) Add(piece, Gem(role.Job, (uint)p + 1, g, s.Pieces[p].Gems[g]));
            Add(jewels, piece);
        }
        for (int p = 0; p < 6 && job; p++)
        {
            if (!_t.Equipment.TryGetValue((role.Job, s.Pieces[p].Level), out var levels)) break;
            if (_t.Evolution.TryGetValue(((uint)p + 1, s.Pieces[p].Evolution), out float pat)) Add(equipmentTimes: evolution, levels[p], pat);
        }
        var breaks = SumLevels(_t.Breaks, role.PrototypeId, s.BreakLevel);
        var awaken = SumLevels(_t.Awakenings, role.PrototypeId, s.AwakenLevel);
        var stars = new float[12];
        if (_t.Stars.TryGetValue(role.PrototypeId, out var starRows))
            for (long b = 0; b <= s.BreakLevel; b++)
            {
                long count = b < s.BreakLevel ? starRows.Count : s.StarLevel + 1L;
                for (long k = 0; k < count; k++)
                    if (starRows.TryGetValue((uint)k, out var row)) Add(stars, row);
            }
        var extras = new float[12];
        if (_t.Extras.TryGetValue(role.PrototypeId, out var extraRows))
            for (long k = 1; k <= s.BreakLevel; k++)
                if (extraRows.TryGetValue((uint)k, out var e) && e.Type == 0) Add(extras, _t.Keyed(e.Ids, e.Values, "tpjh", primaryOnly: true));
        var palace = new float[12];
        for (long l = 0; l <= state.PalaceLevel; l++)
        {
            if (!_t.Palace.TryGetValue((uint)l, out var row)) break;
            Add(palace, row);
        }
        var bonds = Bonds(state, s);
        var talents = Talents(s, proto.Job);
        var skins = role.Type == SandboxServantTables.Protagonist && _leaderBonus != null ? _leaderBonus : new float[12];
        var (treasures, suits) = Treasures(s);
        var (companion, growth) = _companions ?? (new float[12], new float[12]);

        var r = new float[WireCount];
        float L = s.Level > 0 ? s.Level - 1 : 0;
        for (int i = 0; i <= Hp; i++)
        {
            float v = proto.Base[i] + proto.Grow[i] * L * (growth[i] + 1f);
            v += breaks[i]; v += awaken[i]; v += equip[i]; v += evolution[i]; v += jewels[i]; v += stars[i];
            v += palace[i]; v += extras[i]; v += bonds[i]; v += skins[i]; v += treasures[i]; v += companion[i]; v += talents[i];
            v *= role.Pattern[i];
            v *= suits[i] + 1f;
            r[i] = MathF.Ceiling(v);
        }
        for (int i = Hit; i <= CritHurt; i++)
        {
            float v = proto.Base[i] * role.Pattern[i];
            v += palace[i]; v += equip[i]; v += evolution[i]; v += jewels[i]; v += bonds[i]; v += skins[i]; v += companion[i]; v += talents[i];
            r[i] = MathF.Ceiling(v);
        }
        r[Mp] = MathF.Ceiling(proto.Base[Mp]);
        // ratios: hit, dodge, critical, critical damage, fortitude
        r[12] = r[Hit] / (float)(RatioLevel(0, r[Hit]) * 250 + 2000) * 10000f + 9000f;
        r[13] = r[Dodge] / (float)(RatioLevel(1, r[Dodge]) * 250 + 2000) * 10000f;
        r[14] = r[Crit] / (float)(RatioLevel(2, r[Crit]) * 120 + 2000);
        r[15] = r[CritHurt] / (float)(RatioLevel(4, r[CritHurt]) * 120 + 2000);
        r[16] = r[Fortitude] / (float)(RatioLevel(3, r[Fortitude]) * 150 + 2000);
        return r;
    }

    /// <summary>Hit points + 3 × the other primary stats + the secondary stats, the fraction cut off; 0 without attributes.</summary>
    public static uint CombatPower(float[]? a)
    {
        if (a == null) return 0;
        float sum = a[Hp] + 3f * a[0] + 3f * a[1] + 3f * a[2] + 3f * a[3] + 3f * a[4] + a[Hit] + a[Dodge] + a[Crit] + a[CritHurt] + a[Fortitude];
        return sum > 0f ? (uint)sum : 0u;
    }

    /// <summary>The summed combat power of the role's placed servants.</summary>
    public uint LineUpCombatPower(ServantState state) =>
        state.Servants.Where(s => s.Position != SandboxServant.NotPlaced).Aggregate(0u, (sum, s) => unchecked(sum + CombatPower(Attributes(state, s))));

    /// <summary>The summed combat power of all the role's servants.</summary>
    public uint WholeCombatPower(ServantState state) =>
        state.Servants.Aggregate(0u, (sum, s) => unchecked(sum + CombatPower(Attributes(state, s))));

    private float[] Bonds(ServantState state, SandboxServant s)
    {
        var sum = new float[12];
        foreach (var (slot, active) in s.Bonds)
        {
            if (!active || !_t.Bonds.TryGetValue((s.Id, slot), out var bond)) continue;
            var partner = state.Find(bond.Partner);
            if (partner == null || !_t.BondFactors.TryGetValue(partner.ActivationKizunaLevel, out float factor)) continue;
            byte level = unchecked((byte)(Math.Min(partner.BreakLevel, s.BreakLevel) + 1));
            if (!bond.Levels.TryGetValue(level, out var row) && !(level > bond.Levels.Count && bond.Levels.TryGetValue((byte)bond.Levels.Count, out row))) continue;
            var scaled = new float[12];
            for (int i = 0; i < 12; i++) scaled[i] = row[i] + row[i] * factor;
            Add(sum, scaled);
        }
        return sum;
    }

    /// <summary>
    /// The talents' bonus: each talent row's amount per level times the servant's level of it less
    /// one (level 0 counts as 1); a talent of several attributes takes physical attack for job 1 and
    /// magic attack for jobs 2 and 3; of two talents on one attribute the later counts.
    /// </summary>
    private float[] Talents(SandboxServant s, uint job)
    {
        var sum = new float[12];
        uint fitting = job == 1 ? 21023u : 22023u;
        var byAttribute = new Dictionary<uint, (uint Talent, uint Up)>();
        for (uint i = 0; i < _t.Talents.Count; i++)
        {
            uint id = FirstTalent + i;
            if (!_t.Talents.TryGetValue(id, out var row)) continue;
            uint attribute;
            if (row.AttributeIds.Count == 1) attribute = row.AttributeIds[0];
            else if (row.AttributeIds.Contains(fitting) && job is 1 or 2 or 3) attribute = fitting;
            else continue;
            byAttribute[attribute] = (id, row.Up);
        }
        foreach (var (attribute, (talent, up)) in byAttribute)
        {
            if (!s.Talents.TryGetValue(talent, out var held)) continue;
            int stat = SandboxServantTables.NamedStat(_t.AttributeNames.GetValueOrDefault(attribute));
            if (stat >= 0) sum[stat] += up * (float)(Math.Max(held.Level, 1u) - 1u);
        }
        return sum;
    }

    public const uint FirstTalent = 10000;

    /// <summary>
    /// The worn treasures: each kind's bonus times its level plus each suit's first bonus times the
    /// need-th highest level worn (flat), and the suits' second bonuses (fractions that multiply the
    /// primary stats). A worn treasure without its kind or suit row ends the walk: the flat bonus
    /// gathered so far stays, no suit counts.
    /// </summary>
    private (float[] Flat, float[] Fractions) Treasures(SandboxServant s)
    {
        var flat = new float[12];
        var fractions = new float[12];
        var levels = new List<uint>();
        var suitCounts = new List<(uint Suit, int Count)>();
        foreach (var (_, t) in s.Worn)
        {
            if (!_t.Treasures.TryGetValue(t.ItemId, out var kind) || !_t.Suits.ContainsKey(kind.SuitId)) return (flat, fractions);
            for (int i = 0; i < 12; i++) flat[i] += kind.PerLevel[i] * t.Level;
            levels.Add(t.Level);
            int at = suitCounts.FindIndex(c => c.Suit == kind.SuitId);
            if (at < 0) suitCounts.Add((kind.SuitId, 1));
            else suitCounts[at] = (kind.SuitId, suitCounts[at].Count + 1);
        }
        levels.Sort((a, b) => b.CompareTo(a));
        foreach (var (suitId, count) in suitCounts)
        {
            var suit = _t.Suits[suitId];
            if (suit.NeedOne >= 1 && count >= suit.NeedOne)
                for (int i = 0; i < 12; i++) flat[i] += suit.One[i] * levels[suit.NeedOne - 1];
            if (suit.NeedTwo >= 1 && count >= suit.NeedTwo)
                for (int i = 0; i < 12; i++) fractions[i] += suit.Two[i] * levels[suit.NeedTwo - 1];
        }
        return (flat, fractions);
    }

    private float[] Gem(uint job, uint piece, int socket, uint level)
    {
        var stats = new float[12];
        if (!_t.Sockets.TryGetValue((job, piece), out var ids) || !_t.Gems.TryGetValue((job, ids[socket]), out var gem)) return stats;
        if (!_t.Formulas.Contains(gem.Formula) || gem.Formula < 30000 || gem.Formula > 30019) return stats;
        uint k = gem.Formula - 30000, L = level;
        decimal v = k switch
        {
            0 => unchecked(144 * L),
            1 => (decimal)Thirds(L * 21.6f),
            2 => unchecked(24 * L / 3 * 2),
            3 or 7 => (decimal)Thirds(L * 10.4f),
            5 => unchecked(120 * L),
            6 => unchecked(48 * L / 3 * 2),
            8 => (decimal)Thirds(L * 13.6f),
            10 => unchecked(132 * L),
            11 => unchecked(40 * L / 3 * 2),
            12 or 13 => unchecked(26 * L / 3 * 2),
            _ => unchecked(20 * L),
        };
        if (k <= 14 && decimal.Truncate(v) != v) v = decimal.Truncate(v) + (v > 0 ? 1 : -1);
        int stat = _t.AttributeKeys.TryGetValue(gem.Attribute, out var key) ? SandboxServantTables.KeyStat(key, "bs") : -1;
        if (stat >= 0) stats[stat] = (float)v;
        return stats;
    }

    private static float Thirds(float v)
    {
        v += v;
        v /= 3f;
        return v + v;
    }

    private uint RatioLevel(int kind, float value)
    {
        int count = _t.RatioLevels.Count;
        uint reached = 0;
        for (uint k = 1; k < count; k++)
        {
            if (!_t.RatioLevels.TryGetValue(k, out var row) || float.IsNaN(row[kind])) continue;
            if (row[kind] > value) return reached;
            reached = k;
        }
        return reached;
    }

    private static float[] SumLevels(Dictionary<uint, Dictionary<uint, float[]>> table, uint proto, uint top)
    {
        var sum = new float[12];
        if (!table.TryGetValue(proto, out var levels)) return sum;
        for (long l = 0; l <= top; l++)
            if (levels.TryGetValue((uint)l, out var row)) Add(sum, row);
        return sum;
    }

    private static void Add(float[] into, float[] more)
    {
        for (int i = 0; i < into.Length; i++) into[i] += more[i];
    }

    private static void Add(float[] equipmentTimes, float[] record, float pat)
    {
        for (int i = 0; i < equipmentTimes.Length; i++) equipmentTimes[i] += record[i] * pat;
    }
}
