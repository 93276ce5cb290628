namespace Client;

/// <summary>
/// Stand-in of the stat record until the battle feature's own lands: the seventeen stats, the
/// guard kind and the level, all zero when made; <c>+</c> adds the seventeen stats into a new record.
/// </summary>
public sealed class AttributeData
{
    public float Attack, MagicAttack, Defense, MagicDefense, Speed, Hp, Mp, Hit, Dodge, CrticalStrike, Fortitude, CrticalStrikeHurt;
    public float HitRatio, DodgeRatio, CrticalStrikeRatio, CrticalStrikeHurtRatio, FortitudeRatio;
    public int GuardingType;
    public uint Level;

    public static AttributeData operator +(AttributeData a, AttributeData b) => new()
    {
        Attack = a.Attack + b.Attack, MagicAttack = a.MagicAttack + b.MagicAttack, Defense = a.Defense + b.Defense,
        MagicDefense = a.MagicDefense + b.MagicDefense, Speed = a.Speed + b.Speed, Hp = a.Hp + b.Hp, Mp = a.Mp + b.Mp,
        Hit = a.Hit + b.Hit, Dodge = a.Dodge + b.Dodge, CrticalStrike = a.CrticalStrike + b.CrticalStrike,
        Fortitude = a.Fortitude + b.Fortitude, CrticalStrikeHurt = a.CrticalStrikeHurt + b.CrticalStrikeHurt,
        HitRatio = a.HitRatio + b.HitRatio, DodgeRatio = a.DodgeRatio + b.DodgeRatio,
        CrticalStrikeRatio = a.CrticalStrikeRatio + b.CrticalStrikeRatio,
        CrticalStrikeHurtRatio = a.CrticalStrikeHurtRatio + b.CrticalStrikeHurtRatio, FortitudeRatio = a.FortitudeRatio + b.FortitudeRatio,
    };
}
