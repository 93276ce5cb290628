namespace Client;

/// <summary>A formation slot; <see cref="None"/> when the servant is not in the formation.</summary>
[FeatureFace]
public enum EmbattlePositionType
{
    One = 0,
    Two = 1,
    Three = 2,
    Four = 3,
    Five = 4,
    Six = 5,
    None = 6,
}

/// <summary>A treasure position on a servant.</summary>
public enum TreasurePositionType
{
    NONE = 0,
    ONE = 1,
    TWO = 2,
    THREE = 3,
    FOUR = 4,
    FIVE = 5,
    SIX = 6,
}

/// <summary>
/// One servant as the server reports it: levels, upgrade flags, formation slot, equipment with
/// gems, bonds, treasures, talents and permanent bonus. Every map and list starts empty.
/// </summary>
[FeatureFace]
public class ServantData
{
    /// <summary>Servant id; also the key of the role row.</summary>
    public uint Id;

    /// <summary>A record no servant of the player's stands behind (an arena robot's table servant): the player's own bonuses never count for it.</summary>
    public bool Ownerless;
    public uint Exp;
    public uint Level;
    public bool LevelUpgrade;

    /// <summary>Stars within the current break-through stage, from 0.</summary>
    public uint StarLevel;
    public bool StarUpgrade;
    public uint BreakLevel;
    public bool BreakUpgrade;
    public uint AwakenLevel;
    public bool AwakenUpgrade;

    /// <summary>The server's combat power figure.</summary>
    public uint CombatPower;
    public bool Embattle;
    public EmbattlePositionType PositionType = EmbattlePositionType.None;
    public Dictionary<EquipmentType, EquipmentData> DicEquipment = new();
    public Dictionary<KizunaType, KizunaData> DicKizuna = new();
    public byte ActivationKizunaLevel;
    public bool TreasureSuitOne;
    public List<uint> TreasureSuitOneIdList = new();
    public bool TreasureSuitTwo;
    public uint TreasureSuitTwoId;
    public Dictionary<TreasurePositionType, TreasureData> DicTreasure = new();

    /// <summary>Per treasure position: a treasure can be put on there now.</summary>
    public Dictionary<TreasurePositionType, bool> DicTreasureEquipment = new();

    /// <summary>The chosen active skill; 0 means the role's default.</summary>
    public uint SkillId;

    /// <summary>Permanent bonus (the server sends its six primary stats).</summary>
    public AttributeData ForeverAttribute;

    public Dictionary<uint, AccomplishmentLevelData> DicAccomplishment = new();

    /// <summary>A copy that shares the record's maps and lists (for what-if figures that change a level only).</summary>
    public ServantData ShallowCopy() => (ServantData)MemberwiseClone();
}
