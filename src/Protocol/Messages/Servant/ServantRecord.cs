using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One gem of a piece: u8 position (1 to 3), u32 level, u8 can-upgrade.</summary>
public sealed record JewelRecord(byte Position, uint Level, bool Upgrade);

/// <summary>One piece: u8 type (1 to 6), u32 level, u8 can-upgrade, u32 evolution level, u8 can-evolve, u32 n gems.</summary>
public sealed record EquipmentRecord(byte Type, uint Level, bool Upgrade, uint EvolutionLevel, bool EvolutionUpgrade, ValueList<JewelRecord> Gems);

/// <summary>One bond slot: u8 type, u8 activated.</summary>
public sealed record BondRecord(byte Type, bool Activation);

/// <summary>A worn treasure: string unique id, u32 item id, u32 experience, u32 level, u8 slot (experience before level).</summary>
public sealed record WornTreasureRecord(string OnlyId, uint ItemId, uint Exp, uint Level, byte PositionType);

/// <summary>A treasure slot's flag: u8 slot, u8 a loose treasure fits it.</summary>
public sealed record SlotFlagRecord(byte Slot, bool Flag);

/// <summary>A talent: u32 id, string name, u32 n attribute ids, u32 experience in the level, u32 level.</summary>
public sealed record TalentRecord(uint Id, string Name, ValueList<uint> AttributeIds, uint Exp, uint Level);

/// <summary>The permanent feeding bonus: six singles, attack, magic attack, defence, magic defence, speed, hit points.</summary>
public readonly record struct ForeverRecord(float Attack, float MagicAttack, float Defense, float MagicDefense, float Speed, float Hp);

/// <summary>
/// One servant as the servant list, the single-servant push and the talent list carry it. The
/// station byte is present only for a deployed servant (absent it reads as 6, not placed); the
/// first suit's ids only when its flag is set, the second suit's id likewise. Talents are a u32
/// count, that many talent ids, then as many talent records in the same order.
/// </summary>
public sealed record ServantRecord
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
    public byte PositionType { get; init; } = NotPlaced;
    public ValueList<EquipmentRecord> Equipment { get; init; } = ValueList<EquipmentRecord>.Empty;
    public byte ActivationKizunaLevel { get; init; }
    public ValueList<BondRecord> Bonds { get; init; } = ValueList<BondRecord>.Empty;
    public ValueList<WornTreasureRecord> Treasures { get; init; } = ValueList<WornTreasureRecord>.Empty;
    public ValueList<SlotFlagRecord> SlotFlags { get; init; } = ValueList<SlotFlagRecord>.Empty;
    public bool TreasureSuitOne { get; init; }
    public ValueList<uint> TreasureSuitOneIds { get; init; } = ValueList<uint>.Empty;
    public bool TreasureSuitTwo { get; init; }
    public uint TreasureSuitTwoId { get; init; }
    public uint SkillId { get; init; }
    public ForeverRecord Forever { get; init; }
    public ValueList<uint> TalentIds { get; init; } = ValueList<uint>.Empty;
    public ValueList<TalentRecord> Talents { get; init; } = ValueList<TalentRecord>.Empty;

    public static ServantRecord Read(AbstractBinaryMsgReader r)
    {
        uint id = r.ReadUint32(), exp = r.ReadUint32(), level = r.ReadUint32();
        bool levelUp = r.ReadUint8() != 0;
        uint star = r.ReadUint32();
        bool starUp = r.ReadUint8() != 0;
        uint breakLevel = r.ReadUint32();
        bool breakUp = r.ReadUint8() != 0;
        uint power = r.ReadUint32(), awaken = r.ReadUint32();
        bool awakenUp = r.ReadUint8() != 0, embattle = r.ReadUint8() != 0;
        byte station = embattle ? r.ReadUint8() : NotPlaced;
        var equipment = ReadList(r, r.ReadInt32(), 15, static r =>
        {
            byte type = r.ReadUint8();
            uint lv = r.ReadUint32();
            bool up = r.ReadUint8() != 0;
            uint evolution = r.ReadUint32();
            bool evolutionUp = r.ReadUint8() != 0;
            var gems = ReadList(r, r.ReadUint32(), 6, static r => new JewelRecord(r.ReadUint8(), r.ReadUint32(), r.ReadUint8() != 0));
            return new EquipmentRecord(type, lv, up, evolution, evolutionUp, gems);
        });
        byte activation = r.ReadUint8();
        var bonds = ReadList(r, r.ReadInt32(), 2, static r => new BondRecord(r.ReadUint8(), r.ReadUint8() != 0));
        var treasures = ReadList(r, r.ReadInt32(), 15, static r => new WornTreasureRecord(r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint8()));
        var flags = ReadList(r, r.ReadInt32(), 2, static r => new SlotFlagRecord(r.ReadUint8(), r.ReadUint8() != 0));
        bool suitOne = r.ReadUint8() != 0;
        var suitOneIds = suitOne ? ReadList(r, r.ReadInt32(), 4, static r => r.ReadUint32()) : ValueList<uint>.Empty;
        bool suitTwo = r.ReadUint8() != 0;
        uint suitTwoId = suitTwo ? r.ReadUint32() : 0;
        uint skill = r.ReadUint32();
        var forever = new ForeverRecord(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        uint g = r.ReadUint32();
        var talentIds = ReadList(r, g, 4, static r => r.ReadUint32());
        var talents = ReadList(r, g, 16, static r =>
        {
            uint tid = r.ReadUint32();
            string name = r.ReadString();
            var attributes = ReadList(r, r.ReadUint32(), 4, static r => r.ReadUint32());
            return new TalentRecord(tid, name, attributes, r.ReadUint32(), r.ReadUint32());
        });
        return new ServantRecord
        {
            Id = id, Exp = exp, Level = level, LevelUpgrade = levelUp, StarLevel = star, StarUpgrade = starUp, BreakLevel = breakLevel,
            BreakUpgrade = breakUp, CombatPower = power, AwakenLevel = awaken, AwakenUpgrade = awakenUp, Embattle = embattle,
            PositionType = station, Equipment = equipment, ActivationKizunaLevel = activation, Bonds = bonds, Treasures = treasures,
            SlotFlags = flags, TreasureSuitOne = suitOne, TreasureSuitOneIds = suitOneIds, TreasureSuitTwo = suitTwo,
            TreasureSuitTwoId = suitTwoId, SkillId = skill, Forever = forever, TalentIds = talentIds, Talents = talents,
        };
    }

    public void Write(AbstractBinaryMsgWriter w)
    {
        if (TalentIds.Count != Talents.Count) throw new ArgumentException($"{TalentIds.Count} talent ids for {Talents.Count} talents");
        w.WriteUint32(Id);
        w.WriteUint32(Exp);
        w.WriteUint32(Level);
        Bool(w, LevelUpgrade);
        w.WriteUint32(StarLevel);
        Bool(w, StarUpgrade);
        w.WriteUint32(BreakLevel);
        Bool(w, BreakUpgrade);
        w.WriteUint32(CombatPower);
        w.WriteUint32(AwakenLevel);
        Bool(w, AwakenUpgrade);
        Bool(w, Embattle);
        if (Embattle) w.WriteUint8(PositionType);
        w.WriteInt32(Equipment.Count);
        foreach (var e in Equipment)
        {
            w.WriteUint8(e.Type);
            w.WriteUint32(e.Level);
            Bool(w, e.Upgrade);
            w.WriteUint32(e.EvolutionLevel);
            Bool(w, e.EvolutionUpgrade);
            w.WriteUint32((uint)e.Gems.Count);
            foreach (var g in e.Gems)
            {
                w.WriteUint8(g.Position);
                w.WriteUint32(g.Level);
                Bool(w, g.Upgrade);
            }
        }
        w.WriteUint8(ActivationKizunaLevel);
        w.WriteInt32(Bonds.Count);
        foreach (var b in Bonds)
        {
            w.WriteUint8(b.Type);
            Bool(w, b.Activation);
        }
        w.WriteInt32(Treasures.Count);
        foreach (var t in Treasures)
        {
            w.WriteString(t.OnlyId);
            w.WriteUint32(t.ItemId);
            w.WriteUint32(t.Exp);
            w.WriteUint32(t.Level);
            w.WriteUint8(t.PositionType);
        }
        w.WriteInt32(SlotFlags.Count);
        foreach (var f in SlotFlags)
        {
            w.WriteUint8(f.Slot);
            Bool(w, f.Flag);
        }
        Bool(w, TreasureSuitOne);
        if (TreasureSuitOne)
        {
            w.WriteInt32(TreasureSuitOneIds.Count);
            foreach (uint s in TreasureSuitOneIds) w.WriteUint32(s);
        }
        Bool(w, TreasureSuitTwo);
        if (TreasureSuitTwo) w.WriteUint32(TreasureSuitTwoId);
        w.WriteUint32(SkillId);
        w.WriteSingle(Forever.Attack);
        w.WriteSingle(Forever.MagicAttack);
        w.WriteSingle(Forever.Defense);
        w.WriteSingle(Forever.MagicDefense);
        w.WriteSingle(Forever.Speed);
        w.WriteSingle(Forever.Hp);
        w.WriteUint32((uint)TalentIds.Count);
        foreach (uint t in TalentIds) w.WriteUint32(t);
        foreach (var t in Talents)
        {
            w.WriteUint32(t.Id);
            w.WriteString(t.Name);
            w.WriteUint32((uint)t.AttributeIds.Count);
            foreach (uint a in t.AttributeIds) w.WriteUint32(a);
            w.WriteUint32(t.Exp);
            w.WriteUint32(t.Level);
        }
    }

    private static void Bool(AbstractBinaryMsgWriter w, bool value) => w.WriteUint8(value ? (byte)1 : (byte)0);

    /// <summary>A counted list; a count that is negative or cannot fit the rest of the body is a read error.</summary>
    internal static ValueList<T> ReadList<T>(AbstractBinaryMsgReader r, long count, int minItemBytes, Func<AbstractBinaryMsgReader, T> item)
    {
        int n = MessageLists.Check(r, count, minItemBytes);
        var items = new T[n];
        for (int i = 0; i < n; i++) items[i] = item(r);
        return new ValueList<T>(items);
    }
}

/// <summary>The body of the servant list and the talent list: u32 n, then n servant records.</summary>
public static class ServantRecords
{
    public static ValueList<ServantRecord> ReadList(AbstractBinaryMsgReader r) => ServantRecord.ReadList(r, r.ReadUint32(), 60, ServantRecord.Read);

    public static void WriteList(AbstractBinaryMsgWriter w, IReadOnlyList<ServantRecord> servants)
    {
        w.WriteUint32((uint)servants.Count);
        foreach (var s in servants) s.Write(w);
    }
}
