/*
 * Converts servant records from the server into the client's own model. ReadList calls Read for
 * each record, and Read copies the plain values, then fills the dictionaries for equipment, bonds,
 * treasures, slot flags and talents. Station decides the formation place on the way. Nothing is
 * kept between calls, so each result stands alone.
 */
using Protocol.Messages;

namespace Client;

/// <summary>Turns a servant record of the wire into a new <see cref="ServantData"/>; a later entry of a repeated key replaces the earlier one.</summary>
public static class ServantDataReader
{
    public static ServantData Read(ServantRecord r)
    {
        // Embattle is copied as sent, while PositionType goes through Station; a record can
        // therefore end up with Embattle true and no station.
        var s = new ServantData
        {
            Id = r.Id, Exp = r.Exp, Level = r.Level, LevelUpgrade = r.LevelUpgrade, StarLevel = r.StarLevel, StarUpgrade = r.StarUpgrade,
            BreakLevel = r.BreakLevel, BreakUpgrade = r.BreakUpgrade, CombatPower = r.CombatPower, AwakenLevel = r.AwakenLevel,
            AwakenUpgrade = r.AwakenUpgrade, Embattle = r.Embattle, PositionType = Station(r),
            ActivationKizunaLevel = r.ActivationKizunaLevel, TreasureSuitOne = r.TreasureSuitOne, TreasureSuitTwo = r.TreasureSuitTwo,
            TreasureSuitTwoId = r.TreasureSuitTwoId, SkillId = r.SkillId,
            ForeverAttribute = new AttributeData
            {
                Attack = r.Forever.Attack, MagicAttack = r.Forever.MagicAttack, Defense = r.Forever.Defense,
                MagicDefense = r.Forever.MagicDefense, Speed = r.Forever.Speed, Hp = r.Forever.Hp,
            },
        };
        foreach (var e in r.Equipment)
        {
            var piece = new EquipmentData
            {
                Type = (EquipmentType)e.Type, Level = e.Level, Upgrade = e.Upgrade, EvolutionLevel = e.EvolutionLevel, EvolutionUpgrade = e.EvolutionUpgrade,
            };
            foreach (var g in e.Gems) piece.DicJewel[(JewelPositionType)g.Position] = new JewelData { Level = g.Level, Upgrade = g.Upgrade };
            // A repeated equipment type replaces the whole piece, gems included; the gems of the
            // two are not merged.
            s.DicEquipment[piece.Type] = piece;
        }
        foreach (var b in r.Bonds) s.DicKizuna[(KizunaType)b.Type] = new KizunaData { Type = (KizunaType)b.Type, Activation = b.Activation };
        foreach (var t in r.Treasures)
            s.DicTreasure[(TreasurePositionType)t.PositionType] = new TreasureData
            {
                OnlyId = t.OnlyId, ItemId = t.ItemId, Exp = t.Exp, Level = t.Level, PositionType = (TreasurePositionType)t.PositionType,
            };
        foreach (var f in r.SlotFlags) s.DicTreasureEquipment[(TreasurePositionType)f.Slot] = f.Flag;
        s.TreasureSuitOneIdList.AddRange(r.TreasureSuitOneIds);
        // TalentIds and Talents are parallel lists: id i is the key for talent i. Talents must be
        // at least as long as TalentIds or the index throws; surplus talents are ignored.
        for (int i = 0; i < r.TalentIds.Count; i++)
        {
            var t = r.Talents[i];
            s.DicAccomplishment[r.TalentIds[i]] = new AccomplishmentLevelData
            {
                Id = t.Id, AccomplishmentName = t.Name, AttributeId = t.AttributeIds.ToList(), AccomplishmentExp = t.Exp, AccomplishmentLevel = t.Level,
            };
        }
        return s;
    }

    /// <summary>The servant's station; a station byte beyond 0 to 5 stands on none (logged).</summary>
    private static EmbattlePositionType Station(ServantRecord r)
    {
        // Without the Embattle flag the station byte is disregarded, whatever it holds.
        if (!r.Embattle || r.PositionType == ServantRecord.NotPlaced) return EmbattlePositionType.None;
        // The byte maps straight onto the enum, so 0 gives One and 5 gives Six.
        if (r.PositionType <= (byte)EmbattlePositionType.Six) return (EmbattlePositionType)r.PositionType;
        GameDebugLog.LogError("servant " + r.Id + " stands on station " + r.PositionType + ", which does not exist");
        return EmbattlePositionType.None;
    }

    /// <summary>
    /// Keeps the order of the records and any repeated servant ids; an empty input gives an empty
    /// list.
    /// </summary>
    public static List<ServantData> ReadList(IReadOnlyList<ServantRecord> records)
    {
        var list = new List<ServantData>(records.Count);
        foreach (var r in records) list.Add(Read(r));
        return list;
    }
}
