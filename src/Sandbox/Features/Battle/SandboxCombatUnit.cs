namespace Sandbox;

/// <summary>One fighter of a combat as the server keeps it: who it is, where it stands, its figures and its state.</summary>
public sealed class SandboxCombatUnit
{
    public const byte Friend = 1, Enemy = 2;
    public const byte ServantType = 1, LeadingRoleType = 2;
    public const double AngerMax = 100;

    private const int Attack = 0, MagicAttack = 1, Defense = 2, MagicDefense = 3, SpeedAt = 4, MpAt = 6;

    /// <summary>Where the full health stands among the figures.</summary>
    public const int HpAt = 5;

    /// <summary>Where the hit points stand among the figures.</summary>
    public const int HpIndex = HpAt;

    public SandboxCombatUnit(uint dataId, byte unitType, byte camp, int station, uint level, float[] attributes,
        SandboxBattleTables.Skill? general, SandboxBattleTables.Skill? active)
    {
        DataId = dataId;
        UnitType = unitType;
        Camp = camp;
        Station = station;
        Level = level;
        Attributes = attributes;
        General = general;
        Active = active;
        Hp = attributes[HpAt];
        Anger = Math.Clamp(attributes[MpAt], 0, AngerMax);
    }

    public uint DataId { get; }
    public byte UnitType { get; }
    public byte Camp { get; }
    public int Station { get; }
    public uint Level { get; }

    /// <summary>The 17 figures in wire order (twelve stats, five ratios).</summary>
    public float[] Attributes { get; }

    public SandboxBattleTables.Skill? General { get; }
    public SandboxBattleTables.Skill? Active { get; }

    /// <summary>The temp id the client gave it; set when the units are created.</summary>
    public uint TempId { get; set; }

    public double Hp { get; set; }
    public double Anger { get; set; }

    /// <summary>Its death was sent to the client.</summary>
    public bool DeathSent { get; set; }

    /// <summary>The hit points it entered the battle with.</summary>
    public double StartHp => Attributes[HpAt];

    public bool Dead => Hp <= 0;
    public float Speed => Attributes[SpeedAt];
    public bool AngerFull => Anger >= AngerMax;

    /// <summary>
    /// The damage of one hit of a skill on a target: magic attack against magic defence for a magic
    /// skill, attack against defence otherwise; the difference when the attack is higher, else a
    /// small random amount of 10 to 19.
    /// </summary>
    public double DamageOn(SandboxCombatUnit target, SandboxBattleTables.Skill skill, Random random)
    {
        float attack = skill.Magic ? Attributes[MagicAttack] : Attributes[Attack];
        float defence = skill.Magic ? target.Attributes[MagicDefense] : target.Attributes[Defense];
        return attack > defence ? attack - defence : random.Next(10, 20);
    }
}
