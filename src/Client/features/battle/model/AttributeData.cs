/*
 * Holds one set of battle stats and the arithmetic to combine, compare, buff and round such sets.
 * The operators build a new record and leave their operands alone, while Set, AddBuff and ToInt
 * change the record they are called on. Get and Set reach a stat by its AttributeType, which lets
 * table columns and lists work without naming fields. GetDifference ties these together: it
 * subtracts two records, asks GetEmpty whether anything is left, then walks a fixed stat order
 * through Get. A new stat therefore has to be added to each operator, GetEmpty, Get, Set, the
 * order list and ToInt alike.
 */
using System.Collections.Immutable;

namespace Client;

/// <summary>
/// The stats of a fighter or of one bonus source: seventeen single-precision stats (six primary,
/// <see cref="Mp"/>, five secondary, five ratios), then <see cref="GuardingType"/> and
/// <see cref="Level"/>. A value type: a copy never shares state with a table row or a data model,
/// and combining records allocates nothing. The operators compute the seventeen stats only; the
/// result's <see cref="GuardingType"/> and <see cref="Level"/> are 0.
/// </summary>
[FeatureFace]
public struct AttributeData
{
    /// <summary>
    /// The six stats from here to Hp are the ones AddBuff multiplies, so in a buff record they hold
    /// factors, not amounts.
    /// </summary>
    public float Attack;
    public float MagicAttack;
    public float Defense;
    public float MagicDefense;
    public float Speed;
    public float Hp;
    /// <summary>
    /// Stands among the primary stats but takes no part in AddBuff; the operators and ToInt treat
    /// it like the rest.
    /// </summary>
    public float Mp;
    /// <summary>
    /// From here to CrticalStrikeHurt a buff record holds amounts to add, not factors.
    /// </summary>
    public float Hit;
    public float Dodge;
    public float CrticalStrike;
    public float Fortitude;
    public float CrticalStrikeHurt;
    /// <summary>
    /// The five ratios pass through AddBuff untouched, whatever the buff record holds for them.
    /// </summary>
    public float HitRatio;
    public float DodgeRatio;
    public float CrticalStrikeRatio;
    public float CrticalStrikeHurtRatio;
    public float FortitudeRatio;
    /// <summary>
    /// This and Level are outside GetEmpty, Get and Set, so two records that differ only here count
    /// as equal in GetDifference, and a caller that needs them after an operator has to copy them
    /// over itself.
    /// </summary>
    public int GuardingType;
    public uint Level;

    /// <summary>
    /// Fields left unassigned are zeroed, so new() is an empty record; the operators rely on this
    /// for the two fields they do not set.
    /// </summary>
    public AttributeData() { }

    /// <summary>
    /// Sums two sources stat by stat, ratios included; an empty record as either operand leaves the
    /// other's stats as they were. The operands come by read-only reference, which spares copying
    /// nineteen fields for each call.
    /// </summary>
    public static AttributeData operator +(in AttributeData a, in AttributeData b) => new()
    {
        Attack = a.Attack + b.Attack, MagicAttack = a.MagicAttack + b.MagicAttack, Defense = a.Defense + b.Defense,
        MagicDefense = a.MagicDefense + b.MagicDefense, Speed = a.Speed + b.Speed, Hp = a.Hp + b.Hp, Mp = a.Mp + b.Mp,
        Hit = a.Hit + b.Hit, Dodge = a.Dodge + b.Dodge, CrticalStrike = a.CrticalStrike + b.CrticalStrike,
        Fortitude = a.Fortitude + b.Fortitude, CrticalStrikeHurt = a.CrticalStrikeHurt + b.CrticalStrikeHurt,
        HitRatio = a.HitRatio + b.HitRatio, DodgeRatio = a.DodgeRatio + b.DodgeRatio,
        CrticalStrikeRatio = a.CrticalStrikeRatio + b.CrticalStrikeRatio,
        CrticalStrikeHurtRatio = a.CrticalStrikeHurtRatio + b.CrticalStrikeHurtRatio, FortitudeRatio = a.FortitudeRatio + b.FortitudeRatio,
    };

    /// <summary>
    /// The order of operands matters: a stat is negative where b is the larger, and GetDifference
    /// passes that sign on to its caller.
    /// </summary>
    public static AttributeData operator -(in AttributeData a, in AttributeData b) => new()
    {
        Attack = a.Attack - b.Attack, MagicAttack = a.MagicAttack - b.MagicAttack, Defense = a.Defense - b.Defense,
        MagicDefense = a.MagicDefense - b.MagicDefense, Speed = a.Speed - b.Speed, Hp = a.Hp - b.Hp, Mp = a.Mp - b.Mp,
        Hit = a.Hit - b.Hit, Dodge = a.Dodge - b.Dodge, CrticalStrike = a.CrticalStrike - b.CrticalStrike,
        Fortitude = a.Fortitude - b.Fortitude, CrticalStrikeHurt = a.CrticalStrikeHurt - b.CrticalStrikeHurt,
        HitRatio = a.HitRatio - b.HitRatio, DodgeRatio = a.DodgeRatio - b.DodgeRatio,
        CrticalStrikeRatio = a.CrticalStrikeRatio - b.CrticalStrikeRatio,
        CrticalStrikeHurtRatio = a.CrticalStrikeHurtRatio - b.CrticalStrikeHurtRatio, FortitudeRatio = a.FortitudeRatio - b.FortitudeRatio,
    };

    /// <summary>
    /// Multiplies stat by stat, so a factor record needs 1, not 0, in each stat that should stay as
    /// it is: 200 × 1 keeps 200, while a factor left at its default 0 wipes the stat out. AddBuff
    /// differs here, since it reads 0 as no change.
    /// </summary>
    public static AttributeData operator *(in AttributeData a, in AttributeData b) => new()
    {
        Attack = a.Attack * b.Attack, MagicAttack = a.MagicAttack * b.MagicAttack, Defense = a.Defense * b.Defense,
        MagicDefense = a.MagicDefense * b.MagicDefense, Speed = a.Speed * b.Speed, Hp = a.Hp * b.Hp, Mp = a.Mp * b.Mp,
        Hit = a.Hit * b.Hit, Dodge = a.Dodge * b.Dodge, CrticalStrike = a.CrticalStrike * b.CrticalStrike,
        Fortitude = a.Fortitude * b.Fortitude, CrticalStrikeHurt = a.CrticalStrikeHurt * b.CrticalStrikeHurt,
        HitRatio = a.HitRatio * b.HitRatio, DodgeRatio = a.DodgeRatio * b.DodgeRatio,
        CrticalStrikeRatio = a.CrticalStrikeRatio * b.CrticalStrikeRatio,
        CrticalStrikeHurtRatio = a.CrticalStrikeHurtRatio * b.CrticalStrikeHurtRatio, FortitudeRatio = a.FortitudeRatio * b.FortitudeRatio,
    };

    /// <summary>
    /// Scales Mp and the ratios along with the other stats and does not round: 15 × 0.5 gives 7.5
    /// until ToInt is called. The number has to stand on the right, as no overload takes it on the
    /// left.
    /// </summary>
    public static AttributeData operator *(in AttributeData a, float b) => new()
    {
        Attack = a.Attack * b, MagicAttack = a.MagicAttack * b, Defense = a.Defense * b, MagicDefense = a.MagicDefense * b,
        Speed = a.Speed * b, Hp = a.Hp * b, Mp = a.Mp * b, Hit = a.Hit * b, Dodge = a.Dodge * b,
        CrticalStrike = a.CrticalStrike * b, Fortitude = a.Fortitude * b, CrticalStrikeHurt = a.CrticalStrikeHurt * b,
        HitRatio = a.HitRatio * b, DodgeRatio = a.DodgeRatio * b, CrticalStrikeRatio = a.CrticalStrikeRatio * b,
        CrticalStrikeHurtRatio = a.CrticalStrikeHurtRatio * b, FortitudeRatio = a.FortitudeRatio * b,
    };

    /// <summary>
    /// Adds the same amount to all seventeen stats, also those that were 0: an empty record + 5
    /// holds 5 in each, ratios included.
    /// </summary>
    public static AttributeData operator +(in AttributeData a, float b) => new()
    {
        Attack = a.Attack + b, MagicAttack = a.MagicAttack + b, Defense = a.Defense + b, MagicDefense = a.MagicDefense + b,
        Speed = a.Speed + b, Hp = a.Hp + b, Mp = a.Mp + b, Hit = a.Hit + b, Dodge = a.Dodge + b,
        CrticalStrike = a.CrticalStrike + b, Fortitude = a.Fortitude + b, CrticalStrikeHurt = a.CrticalStrikeHurt + b,
        HitRatio = a.HitRatio + b, DodgeRatio = a.DodgeRatio + b, CrticalStrikeRatio = a.CrticalStrikeRatio + b,
        CrticalStrikeHurtRatio = a.CrticalStrikeHurtRatio + b, FortitudeRatio = a.FortitudeRatio + b,
    };

    /// <summary>True when all seventeen stats are exactly 0 (a NaN stat makes the record non-empty).</summary>
    public readonly bool GetEmpty() =>
        Attack == 0f && MagicAttack == 0f && Defense == 0f && MagicDefense == 0f && Speed == 0f && Hp == 0f && Mp == 0f &&
        Hit == 0f && Dodge == 0f && CrticalStrike == 0f && Fortitude == 0f && CrticalStrikeHurt == 0f &&
        HitRatio == 0f && DodgeRatio == 0f && CrticalStrikeRatio == 0f && CrticalStrikeHurtRatio == 0f && FortitudeRatio == 0f;

    /// <summary>The seventeen stats in record order, each with its type number (13 is skipped).</summary>
    public readonly float Get(AttributeType type) => type switch
    {
        AttributeType.ATTACK => Attack,
        AttributeType.MAGIC_ATTACK => MagicAttack,
        AttributeType.DEFENSE => Defense,
        AttributeType.MAGIC_DEFENSE => MagicDefense,
        AttributeType.SPEED => Speed,
        AttributeType.HP => Hp,
        AttributeType.MP => Mp,
        AttributeType.HIT => Hit,
        AttributeType.DODGE => Dodge,
        AttributeType.CRITCAL_STRIKE => CrticalStrike,
        AttributeType.FORTITUDE => Fortitude,
        AttributeType.CRITCAL_STRIKE_HURT => CrticalStrikeHurt,
        AttributeType.HIT_RATIO => HitRatio,
        AttributeType.DODGE_RATIO => DodgeRatio,
        AttributeType.CRITCAL_STRIKE_RATIO => CrticalStrikeRatio,
        AttributeType.CRITCAL_STRIKE_HURT_RATIO => CrticalStrikeHurtRatio,
        AttributeType.FORTITUDE_RATIO => FortitudeRatio,
        _ => 0f,
    };

    /// <summary>Sets the stat of a type number; a type without a field changes nothing.</summary>
    public void Set(AttributeType type, float value)
    {
        // NONE, COUNTERATTACK and undefined numbers match no case, so their value is dropped and
        // Get answers 0 for them. The cases must pair each type with the same field as Get does,
        // or a value set under one stat would be read back under another.
        switch (type)
        {
            case AttributeType.ATTACK: Attack = value; break;
            case AttributeType.MAGIC_ATTACK: MagicAttack = value; break;
            case AttributeType.DEFENSE: Defense = value; break;
            case AttributeType.MAGIC_DEFENSE: MagicDefense = value; break;
            case AttributeType.SPEED: Speed = value; break;
            case AttributeType.HP: Hp = value; break;
            case AttributeType.MP: Mp = value; break;
            case AttributeType.HIT: Hit = value; break;
            case AttributeType.DODGE: Dodge = value; break;
            case AttributeType.CRITCAL_STRIKE: CrticalStrike = value; break;
            case AttributeType.FORTITUDE: Fortitude = value; break;
            case AttributeType.CRITCAL_STRIKE_HURT: CrticalStrikeHurt = value; break;
            case AttributeType.HIT_RATIO: HitRatio = value; break;
            case AttributeType.DODGE_RATIO: DodgeRatio = value; break;
            case AttributeType.CRITCAL_STRIKE_RATIO: CrticalStrikeRatio = value; break;
            case AttributeType.CRITCAL_STRIKE_HURT_RATIO: CrticalStrikeHurtRatio = value; break;
            case AttributeType.FORTITUDE_RATIO: FortitudeRatio = value; break;
        }
    }

    /// <summary>
    /// Decides which stats GetDifference reports and in what order. A stat that GetEmpty tests but
    /// this list lacks could make the result true with both lists empty.
    /// </summary>
    private static readonly ImmutableArray<AttributeType> s_differenceOrder =
    [
        AttributeType.ATTACK, AttributeType.MAGIC_ATTACK, AttributeType.DEFENSE, AttributeType.MAGIC_DEFENSE,
        AttributeType.SPEED, AttributeType.HP, AttributeType.MP, AttributeType.HIT, AttributeType.DODGE,
        AttributeType.CRITCAL_STRIKE, AttributeType.FORTITUDE, AttributeType.CRITCAL_STRIKE_HURT,
        AttributeType.HIT_RATIO, AttributeType.DODGE_RATIO, AttributeType.CRITCAL_STRIKE_RATIO,
        AttributeType.CRITCAL_STRIKE_HURT_RATIO, AttributeType.FORTITUDE_RATIO,
    ];

    /// <summary>
    /// The stats in which a − b is not 0, in record order, with their signed differences; two new
    /// lists also when the result is false (a and b equal).
    /// </summary>
    public static bool GetDifference(in AttributeData a, in AttributeData b, out List<AttributeType> typeList, out List<float> valueList)
    {
        typeList = new List<AttributeType>();
        valueList = new List<float>();
        // With Attack 120 against 100 and Hp 500 in both, only Attack remains, as 20; with a and b
        // swapped it would be -20.
        var d = a - b;
        if (d.GetEmpty()) return false;
        foreach (var type in s_differenceOrder)
        {
            float v = d.Get(type);
            // The comparison is exact, so even a tiny rounding difference is listed; a NaN is
            // listed too, because it never equals 0.
            if (v == 0f) continue;
            // Both lists grow together: the value at an index belongs to the type at the same
            // index.
            typeList.Add(type);
            valueList.Add(v);
        }
        return true;
    }

    /// <summary>
    /// Applies a battle buff in place and returns the record: each primary stat whose buff is not
    /// zero becomes ceiling(stat × buff), each secondary stat ceiling(stat + buff); a zero buff
    /// leaves its stat as it was; <see cref="Mp"/>, the ratios and the last two fields never change.
    /// </summary>
    public AttributeData AddBuff(in AttributeData buff)
    {
        // Attack 101 with a buff of 1.5 gives 151.5, stored as 152. Because 0 means no buff, a
        // buff cannot bring a stat to 0 by multiplying with 0.
        if (NonZero(buff.Attack)) Attack = MathF.Ceiling(Attack * buff.Attack);
        if (NonZero(buff.MagicAttack)) MagicAttack = MathF.Ceiling(MagicAttack * buff.MagicAttack);
        if (NonZero(buff.Defense)) Defense = MathF.Ceiling(Defense * buff.Defense);
        if (NonZero(buff.MagicDefense)) MagicDefense = MathF.Ceiling(MagicDefense * buff.MagicDefense);
        if (NonZero(buff.Speed)) Speed = MathF.Ceiling(Speed * buff.Speed);
        if (NonZero(buff.Hp)) Hp = MathF.Ceiling(Hp * buff.Hp);
        // From here on the buff is added: Hit 10 with 2.5 becomes 13, and with -2.5 it becomes 8,
        // since the ceiling rounds upward for a reduction as well.
        if (NonZero(buff.Hit)) Hit = MathF.Ceiling(Hit + buff.Hit);
        if (NonZero(buff.Dodge)) Dodge = MathF.Ceiling(Dodge + buff.Dodge);
        if (NonZero(buff.CrticalStrike)) CrticalStrike = MathF.Ceiling(CrticalStrike + buff.CrticalStrike);
        if (NonZero(buff.Fortitude)) Fortitude = MathF.Ceiling(Fortitude + buff.Fortitude);
        if (NonZero(buff.CrticalStrikeHurt)) CrticalStrikeHurt = MathF.Ceiling(CrticalStrikeHurt + buff.CrticalStrikeHurt);
        // The caller gets a copy of the changed record, so later changes to that copy do not reach
        // this one. Applying the same buff again works on the already buffed stats and compounds.
        return this;
    }

    /// <summary>Truncates the seventeen stats toward zero in place (saturating at the 32-bit range).</summary>
    public void ToInt()
    {
        // The stats stay floats but lose their fraction: 12.9 becomes 12 and -12.9 becomes -12,
        // unlike the ceiling in AddBuff. A ratio between -1 and 1 becomes 0.
        Attack = Trunc(Attack); MagicAttack = Trunc(MagicAttack); Defense = Trunc(Defense); MagicDefense = Trunc(MagicDefense);
        Speed = Trunc(Speed); Hp = Trunc(Hp); Mp = Trunc(Mp); Hit = Trunc(Hit); Dodge = Trunc(Dodge);
        CrticalStrike = Trunc(CrticalStrike); Fortitude = Trunc(Fortitude); CrticalStrikeHurt = Trunc(CrticalStrikeHurt);
        HitRatio = Trunc(HitRatio); DodgeRatio = Trunc(DodgeRatio); CrticalStrikeRatio = Trunc(CrticalStrikeRatio);
        CrticalStrikeHurtRatio = Trunc(CrticalStrikeHurtRatio); FortitudeRatio = Trunc(FortitudeRatio);
    }

    /// <summary>
    /// float.Epsilon is the smallest positive float, not a tolerance, so any value other than 0
    /// passes. NaN fails the comparison, and a NaN buff therefore leaves its stat alone.
    /// </summary>
    private static bool NonZero(float v) => MathF.Abs(v) >= float.Epsilon;

    // float to int conversions saturate (NaN gives 0)
    private static float Trunc(float v) => (int)v;
}
