using System.Collections.Immutable;

namespace Client;

/// <summary>
/// The read-only queries other screens make of the servants: the line-up as a station map, the
/// red dots that tell what can be upgraded (from the stored flags), and combat power in total and
/// per growth source.
/// </summary>
public sealed partial class DialogServantData
{
    private static readonly ImmutableArray<EmbattlePositionType> s_stations =
    [
        EmbattlePositionType.One, EmbattlePositionType.Two, EmbattlePositionType.Three,
        EmbattlePositionType.Four, EmbattlePositionType.Five, EmbattlePositionType.Six,
    ];

    /// <summary>Station (0 to 5) → the servant placed there in list order (a later one on the same station wins); 0 for an empty station.</summary>
    public Dictionary<int, uint> GetEmbattlePosition()
    {
        var map = new Dictionary<int, uint>();
        foreach (var station in s_stations) map[(int)station] = 0;
        foreach (var s in ListServantData)
            if (s.PositionType != EmbattlePositionType.None && map.ContainsKey((int)s.PositionType)) map[(int)s.PositionType] = s.Id;
        return map;
    }

    /// <summary>The full combat power of the placed servants together.</summary>
    public void GetEmbattleCombatPower(out uint value) => value = SumPower(s => s.PositionType != EmbattlePositionType.None);

    /// <summary>The full combat power of all listed servants together.</summary>
    public bool GetAllCombatPower(out uint value)
    {
        value = SumPower(static _ => true);
        return true;
    }

    private uint SumPower(Func<ServantData, bool> which)
    {
        uint sum = 0;
        foreach (var s in ListServantData)
        {
            if (!which(s)) continue;
            ServantAttributeManager.Instance.GetCombatPower(s, out uint power);
            sum = unchecked(sum + power);
        }
        return sum;
    }

    /// <summary>The combat power one growth source gives the deployed and placed servants together (0 for an unknown source).</summary>
    public uint GetEmbattleCombatPower(StrongCombatValueType type)
    {
        uint sum = 0;
        foreach (var s in ListServantData)
        {
            if (!s.Embattle || s.PositionType == EmbattlePositionType.None) continue;
            if (SourceAttribute(s, type, out var attributes)) sum = unchecked(sum + ServantAttributeManager.Instance.GetCombatPower(attributes));
        }
        return sum;
    }

    /// <summary>The combat power one growth source gives one servant (owned record, else the table's; 0 without either).</summary>
    public uint GetCombatPower(uint servantId, StrongCombatValueType type) =>
        GetServantData(servantId, out var record) && SourceAttribute(record, type, out var attributes)
            ? ServantAttributeManager.Instance.GetCombatPower(attributes) : 0;

    private bool SourceAttribute(ServantData s, StrongCombatValueType type, out AttributeData a)
    {
        var calc = ServantAttributeManager.Instance;
        a = new AttributeData();
        switch (type)
        {
            case StrongCombatValueType.EquipmentUpgrade: calc.GetAllEquipmentAttribute(s, out a); return true;
            case StrongCombatValueType.ServantUpgrade: calc.GetUpgaredAttribute(s, out a); return true;
            case StrongCombatValueType.JewelUpgrade: calc.GetAllEquipmentJewelAttribute(s, out a); return true;
            case StrongCombatValueType.ServantKizuna: calc.GetKizunaAttribute(s, out a); return true;
            case StrongCombatValueType.ServantTreasure:
                calc.GetTreasureAttribute(s, out var treasure);
                calc.GetTreasureSuitAttribute(s, out var suit);
                a = treasure + suit;
                return true;
            case StrongCombatValueType.PalacePower: calc.GetPalaceAttribute(Palace.Level, out a); return true;
            case StrongCombatValueType.Companion: calc.GetCompanionAttribute(s, out a); return true;
            case StrongCombatValueType.ServantEatFood: a = s.ForeverAttribute; return true;
            case StrongCombatValueType.Servantaccomplishment: TryAddServantAccomplishmentAttributes(s.Id, out a); return true;
            case StrongCombatValueType.EquipmentEvolution: calc.GetAllEquipmentEvolutionAttribute(s, out a); return true;
            case StrongCombatValueType.ServantBreak:
                calc.GetBreakAttribute(s, out var breaks);
                calc.GetBreakAdditionalAttribute(s, out var extras);
                a = breaks + extras;
                return true;
            case StrongCombatValueType.Kechien:
                if (RoleTableManager.Instance.TryGetIsProtagonist(s.Id))
                    ZRDataSubjectManager.Instance.GetData<DialogKechienData>().TryAddKechienTrainAttributes(out a);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A servant's talent bonuses: each talent's amount per level times its level less one (a level
    /// of 0 counts as 1), for the talents its record in <see cref="dicServant"/> holds. False when
    /// the talent table gives the servant nothing.
    /// </summary>
    public bool TryAddServantAccomplishmentAttributes(uint servantId, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!AccomplishmentTableManager.Instance.TryGetDicAttributes(servantId, out var ups)) return false;
        if (!dicServant.TryGetValue(servantId, out var record)) return true;
        var names = AttributeTableManager.Instance;
        foreach (var (attributeId, up) in ups)
        {
            // each entry carries its own talent: counted from 10000 in map order, a talent that
            // gives this job nothing would shift every later bonus onto its neighbour's level
            if (!record.DicAccomplishment.TryGetValue(up.AccomplishmentId, out var talent)) continue;
            float levels = Math.Max(talent.AccomplishmentLevel, 1u) - 1u;
            attributeData += names.AddAttributes(attributeId, up.Up * levels);
        }
        return true;
    }

    // ---- red dots: read the stored flags, gated by the function entrances ----

    private IEnumerable<ServantData> Deployed()
    {
        foreach (var s in ListServantData)
            if (s.Embattle) yield return s;
    }

    private bool PalaceReady() => Palace.LevelUpgrade && Open(EntrancePalace);

    /// <summary>The main screen's servant red dot: an upgrade, or a bond or treasure one behind their open entrances.</summary>
    public bool MainServantUpgrade() =>
        ServantUpgrade() || (KizunaUpgrade() && Open(EntranceKizuna)) || (TreasureUpgrade() && Open(EntranceTreasure));

    /// <summary>The palace can level up, or a deployed servant can level, star, break, or upgrade or evolve a piece or a gem.</summary>
    public bool ServantUpgrade()
    {
        if (PalaceReady()) return true;
        bool starAndBreak = Open(EntranceStarAndBreak);
        foreach (var s in Deployed())
        {
            if (s.LevelUpgrade || (starAndBreak && (s.StarUpgrade || s.BreakUpgrade))) return true;
            foreach (var (_, piece) in s.DicEquipment)
            {
                if (piece.Upgrade || piece.EvolutionUpgrade) return true;
                foreach (var (_, gem) in piece.DicJewel)
                    if (gem.Upgrade) return true;
            }
        }
        return false;
    }

    /// <summary>The palace can level up, or a deployed servant other than the leading role has an inactive bond whose partner is listed.</summary>
    public bool KizunaUpgrade()
    {
        if (!Open(EntranceKizuna)) return false;
        if (PalaceReady()) return true;
        foreach (var s in Deployed())
        {
            if (RoleTableManager.Instance.TryGetIsProtagonist(s.Id) || !KizunaTableManager.Instance.TryGetValue(s.Id, out var row)) continue;
            foreach (var (type, bond) in s.DicKizuna)
                if (!bond.Activation && row.DicKizuna.TryGetValue(type, out var slot) && GetContainsServant(slot.ServantId)) return true;
        }
        return false;
    }

    /// <summary>With the palace entrance open, a deployed servant has a flagged treasure slot (slot NONE never counts).</summary>
    public bool TreasureUpgrade()
    {
        if (!Open(EntranceTreasure) || !Open(EntrancePalace)) return false;
        foreach (var s in Deployed())
            foreach (var (slot, flag) in s.DicTreasureEquipment)
                if (slot != TreasurePositionType.NONE && flag) return true;
        return false;
    }

    /// <summary>A deployed servant has a piece that can be upgraded.</summary>
    public bool ServantEquipmentUpgrade() => Deployed().Any(s => s.DicEquipment.Values.Any(p => p.Upgrade));

    /// <summary>With the evolution entrance open, a deployed servant has a piece that can evolve.</summary>
    public bool ServantEvolutionUpgrade() => Open(EntranceEvolution) && Deployed().Any(s => s.DicEquipment.Values.Any(p => p.EvolutionUpgrade));

    /// <summary>With the gem entrance open, a deployed servant has a gem that can be upgraded.</summary>
    public bool ServantJewelUpgrade() =>
        Open(EntranceJewel) && Deployed().Any(s => s.DicEquipment.Values.Any(p => p.DicJewel.Values.Any(g => g.Upgrade)));

    /// <summary>Any listed servant, deployed or not, has a talent that the fragments on hand can raise.</summary>
    public bool ServantAccomplishment() =>
        ListServantData.Any(s => s.DicAccomplishment.Keys.Any(id => GetAccomplishmentUpgrade(s, id)));

    /// <summary>The palace can level up.</summary>
    public bool EmbattleUpgrade() => PalaceReady();
}
