namespace Protocol.Messages;

/// <summary>One gem of a piece: u8 position (1 to 3), u32 level, u8 can-upgrade.</summary>
[WireRecord]
public sealed partial record JewelRecord(byte Position, uint Level, bool Upgrade);

/// <summary>One piece: u8 type (1 to 6), u32 level, u8 can-upgrade, u32 evolution level, u8 can-evolve, u32 n gems.</summary>
[WireRecord]
public sealed partial record EquipmentRecord(byte Type, uint Level, bool Upgrade, uint EvolutionLevel, bool EvolutionUpgrade, [Count(WireType.U32)] ValueList<JewelRecord> Gems);

/// <summary>One bond slot: u8 type, u8 activated.</summary>
[WireRecord]
public sealed partial record BondRecord(byte Type, bool Activation);

/// <summary>A worn treasure: string unique id, u32 item id, u32 experience, u32 level, u8 slot (experience before level).</summary>
[WireRecord]
public sealed partial record WornTreasureRecord(string OnlyId, uint ItemId, uint Exp, uint Level, byte PositionType);

/// <summary>A treasure slot's flag: u8 slot, u8 a loose treasure fits it.</summary>
[WireRecord]
public sealed partial record SlotFlagRecord(byte Slot, bool Flag);

/// <summary>A talent: u32 id, string name, u32 n attribute ids, u32 experience in the level, u32 level.</summary>
[WireRecord]
public sealed partial record TalentRecord(uint Id, string Name, [Count(WireType.U32)] ValueList<uint> AttributeIds, uint Exp, uint Level);

/// <summary>The permanent feeding bonus: six singles, attack, magic attack, defence, magic defence, speed, hit points.</summary>
[WireRecord]
public readonly partial record struct ForeverRecord(float Attack, float MagicAttack, float Defense, float MagicDefense, float Speed, float Hp);

/// <summary>
/// One servant as the servant list, the single-servant push and the talent list carry it. The
/// station byte is present only for a deployed servant (absent it reads as 6, not placed); the
/// first suit's ids only when its flag is set, the second suit's id likewise. Talents are a u32
/// count, that many talent ids, then as many talent records in the same order.
/// </summary>
[WireRecord]
public sealed partial record ServantRecord
{
    public const byte NotPlaced = 6;

    public uint Id { get; init; }
    public uint Exp { get; init; }
    public uint Level { get; init; }
    public bool LevelUpgrade { get; init; }
    public uint StarLevel { get; init; }
    public bool StarUpgrade { get; init; }
    public uint BreakLevel { get; init; }
    public bool BreakUpgrade { get; init; }
    public uint CombatPower { get; init; }
    public uint AwakenLevel { get; init; }
    public bool AwakenUpgrade { get; init; }
    public bool Embattle { get; init; }
    [When("Embattle", Otherwise = "NotPlaced")]
    public byte PositionType { get; init; } = NotPlaced;
    public ValueList<EquipmentRecord> Equipment { get; init; } = ValueList<EquipmentRecord>.Empty;
    public byte ActivationKizunaLevel { get; init; }
    public ValueList<BondRecord> Bonds { get; init; } = ValueList<BondRecord>.Empty;
    public ValueList<WornTreasureRecord> Treasures { get; init; } = ValueList<WornTreasureRecord>.Empty;
    public ValueList<SlotFlagRecord> SlotFlags { get; init; } = ValueList<SlotFlagRecord>.Empty;
    public bool TreasureSuitOne { get; init; }
    [When("TreasureSuitOne")]
    public ValueList<uint> TreasureSuitOneIds { get; init; } = ValueList<uint>.Empty;
    public bool TreasureSuitTwo { get; init; }
    [When("TreasureSuitTwo")]
    public uint TreasureSuitTwoId { get; init; }
    public uint SkillId { get; init; }
    public ForeverRecord Forever { get; init; }
    [Count(WireType.U32)]
    public ValueList<uint> TalentIds { get; init; } = ValueList<uint>.Empty;
    [CountIn("TalentIds.Count")]
    public ValueList<TalentRecord> Talents { get; init; } = ValueList<TalentRecord>.Empty;
}
