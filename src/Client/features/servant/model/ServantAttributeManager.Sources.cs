namespace Client;

public sealed partial class ServantAttributeManager
{
    /// <summary>The six pieces' bonuses; stops at the first piece that fails, with the sum so far.</summary>
    public bool GetAllEquipmentAttribute(ServantData servantData, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        foreach (var type in s_equipment)
        {
            if (!GetEquipmentAttribute(servantData, type, out var piece)) return false;
            attributeData += piece;
        }
        return true;
    }

    /// <summary>One piece's upgrade bonus for the servant's job at the piece's level.</summary>
    public bool GetEquipmentAttribute(ServantData servantData, EquipmentType equipmentType, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetPiece(servantData, equipmentType, out var piece, out var job)) return false;
        return UpgradeEquipmentTableManager.Instance.GetAddAttribute(job, piece.Level, piece.Type, out attributeData);
    }

    /// <summary>The gems of all six pieces; stops at the first piece whose gem walk fails.</summary>
    public bool GetAllEquipmentJewelAttribute(ServantData servantData, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        foreach (var type in s_equipment)
        {
            if (!GetAllJewelAttribute(servantData, type, out var jewels)) return false;
            attributeData += jewels;
        }
        return true;
    }

    /// <summary>The three gems of one piece; stops at the first missing socket.</summary>
    public bool GetAllJewelAttribute(ServantData servantData, EquipmentType equipmentType, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        foreach (var position in s_jewels)
        {
            if (!GetJewelAttribute(servantData, equipmentType, position, out var jewel)) return false;
            attributeData += jewel;
        }
        return true;
    }

    /// <summary>The bonus of the gem in one socket; fails silently when the piece, gem, role or job is missing.</summary>
    public bool GetJewelAttribute(ServantData servantData, EquipmentType equipmentType, JewelPositionType positionType, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!servantData.DicEquipment.TryGetValue(equipmentType, out var piece) || !piece.DicJewel.TryGetValue(positionType, out var jewel)
            || !RoleTableManager.Instance.TryGetValue(servantData.Id, out var role) || !JobTableManager.Instance.TryGetValue(role.JobId, out var job))
            return false;
        UpgradeJewelTableManager.Instance.GetJewelAttribute((JobType)job.Id, equipmentType, positionType, jewel.Level, out var bonus);
        attributeData += bonus;
        return true;
    }

    /// <summary>The evolution bonuses of the six pieces; stops at the first piece that fails.</summary>
    public bool GetAllEquipmentEvolutionAttribute(ServantData servantData, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        foreach (var type in s_equipment)
        {
            if (!GetEquipmentEvolutionAttribute(servantData, type, out var piece)) return false;
            attributeData += piece;
        }
        return true;
    }

    /// <summary>
    /// A piece's upgrade bonus times the ratio of its evolution level, on top of the plain bonus. A
    /// piece whose evolution level has no row adds nothing and does not stop the walk.
    /// </summary>
    public bool GetEquipmentEvolutionAttribute(ServantData servantData, EquipmentType equipmentType, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetPiece(servantData, equipmentType, out var piece, out var job)) return false;
        if (!UpgradeEquipmentTableManager.Instance.GetAddAttribute(job, piece.Level, piece.Type, out var record)) return false;
        if (EquipmentEvolutionTableManager.Instance.TryGetEvolution(equipmentType, piece.EvolutionLevel, out var evolution))
            attributeData = record * evolution.AttributePat;
        return true;
    }

    private static bool TryGetPiece(ServantData servantData, EquipmentType equipmentType, out EquipmentData piece, out JobType job)
    {
        job = JobType.None;
        if (!servantData.DicEquipment.TryGetValue(equipmentType, out piece!))
        {
            GameDebugLog.LogError("Id：" + servantData.Id + "，获取装备失败,不存在这个" + equipmentType + "装备。");
            return false;
        }
        if (!RoleTableManager.Instance.TryGetValue(servantData.Id, out var role) || !JobTableManager.Instance.TryGetValue(role.JobId, out var row))
            return false;
        job = (JobType)row.Id;
        return true;
    }

    /// <summary>Break-through rows 0 to the servant's break level.</summary>
    public bool GetBreakAttribute(ServantData servantData, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetRole(servantData, out var role)) return false;
        if (!UpgradeBreakTableManager.Instance.TryGetValue(role.PrototypeId, out var table))
        {
            return MissingTable(servantData, role, "，获取突破表失败,不存在这个");
        }
        for (long b = 0; b <= servantData.BreakLevel; b++)
            if (table.DicBreakTableData.TryGetValue((uint)b, out var row)) attributeData += row.AttributeData;
        return true;
    }

    /// <summary>Awakening rows 0 to the servant's awakening level.</summary>
    public bool GetAwake(ServantData servantData, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetRole(servantData, out var role)) return false;
        if (!UpgradeAwakenTableManager.Instance.TryGetValue(role.PrototypeId, out var table))
        {
            return MissingTable(servantData, role, "，获取觉醒表失败,不存在这个");
        }
        for (long a = 0; a <= servantData.AwakenLevel; a++)
            if (table.DicAwakeningTableData.TryGetValue((uint)a, out var row)) attributeData += row.AttributeData;
        return true;
    }

    /// <summary>Stars start again at every break-through: the whole star table per finished stage, then rows 0 to the star level.</summary>
    public bool GetStarAttribute(ServantData servantData, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetRole(servantData, out var role)) return false;
        if (!UpgradeStarTableManager.Instance.TryGetValue(role.PrototypeId, out var table))
        {
            return MissingTable(servantData, role, "，获取升星表失败,不存在这个");
        }
        var stars = table.DicStarTableData;
        for (long b = 0; b <= servantData.BreakLevel; b++)
        {
            long count = b < servantData.BreakLevel ? stars.Count : servantData.StarLevel + 1L;
            for (long s = 0; s < count; s++)
                if (stars.TryGetValue((uint)s, out var row)) attributeData += row.AttributeData;
        }
        return true;
    }

    /// <summary>The attribute-type extras of break-through levels 1 to the break level (1 to one below it when <paramref name="addBreakAdditional"/> is false).</summary>
    public bool GetBreakAdditionalAttribute(ServantData servantData, out AttributeData attributeData, bool addBreakAdditional = true)
    {
        attributeData = new AttributeData();
        if (!TryGetRole(servantData, out var role)) return false;
        var extras = UpgradeBreakAdditionalTableManager.Instance;
        if (!extras.TryGetValue(role.PrototypeId, out var table))
        {
            return MissingTable(servantData, role, "，获取突破附加属性表失败,不存在这个");
        }
        uint top = addBreakAdditional ? servantData.BreakLevel : servantData.BreakLevel > 0 ? servantData.BreakLevel - 1 : 0;
        for (long k = 1; k <= top; k++)
        {
            if (!table.DicBreakAdditional.TryGetValue((uint)k, out var row) || row.Type != SkillOrAttributeType.ATTRIBUTE) continue;
            if (extras.TryGetBreakAttribute(role.PrototypeId, (uint)k, out var bonus)) attributeData += bonus;
        }
        return true;
    }

    /// <summary>Palace rows 0 to the palace level; stops at the first missing row with the sum so far.</summary>
    public bool GetPalaceAttribute(uint palaceLevel, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        var palace = UpgradePalaceTableManager.Instance;
        for (long level = 0; level <= palaceLevel; level++)
        {
            if (!palace.TryGetValue((uint)level, out var row)) return false;
            attributeData += row.AttributeData;
        }
        return true;
    }

    /// <summary>
    /// The active bonds whose partner is owned: the level row of min(break levels) + 1 (the highest
    /// row when that is beyond the rows) times (1 + the partner's activation factor). Always true.
    /// </summary>
    public bool GetKizunaAttribute(ServantData servantData, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        var servants = Servants;
        var bonds = KizunaTableManager.Instance;
        foreach (var (slotType, bond) in servantData.DicKizuna)
        {
            if (!bond.Activation || !bonds.TryGetValue(servantData.Id, out var row)) continue;
            if (!row.DicKizuna.TryGetValue(slotType, out var slot) || !servants.GetServant(slot.ServantId, out var partner)) continue;
            if (!KizunaAdditionTableManager.Instance.TryGetValue(partner.ActivationKizunaLevel, out var addition)) continue;
            if (!KizunaTableManager.TryGetLevelRow(slot, KizunaTableManager.LevelOf(servantData, partner), out var levelRow)) continue;
            attributeData += levelRow.Attribute + levelRow.Attribute * addition.Addition;
        }
        return true;
    }

    /// <summary>
    /// The worn treasures (row bonus × level) plus each suit's first-tier bonus times the
    /// NeedSuitOne-th highest level among all worn treasures. A treasure without its treasure or
    /// suit row ends the walk and skips the suit bonuses.
    /// </summary>
    public bool GetTreasureAttribute(ServantData servantData, out AttributeData attributeData) =>
        WalkTreasures(servantData, out attributeData, firstTier: true);

    /// <summary>The same walk with the second tier: the suits' fractions, which multiply the primary stats.</summary>
    public bool GetTreasureSuitAttribute(ServantData servantData, out AttributeData attributeData) =>
        WalkTreasures(servantData, out attributeData, firstTier: false);

    private const int MaxWorn = 16;

    private static bool WalkTreasures(ServantData servantData, out AttributeData attributeData, bool firstTier)
    {
        attributeData = new AttributeData();
        int worn = servantData.DicTreasure.Count;
        if (worn == 0) return true;
        Span<uint> levels = worn <= MaxWorn ? stackalloc uint[worn] : new uint[worn];
        Span<uint> suitIds = worn <= MaxWorn ? stackalloc uint[worn] : new uint[worn];
        Span<int> suitCounts = worn <= MaxWorn ? stackalloc int[worn] : new int[worn];
        int n = 0, suits = 0;
        var treasures = TreasureTableManager.Instance;
        var suitTable = TreasureSuitTableManager.Instance;
        foreach (var (_, treasure) in servantData.DicTreasure)
        {
            if (!treasures.TryGetValue(treasure.ItemId, out var row) || !suitTable.ContainsKey(row.SuitId)) return false;
            if (firstTier) attributeData += row.Attribute * treasure.Level;
            levels[n++] = treasure.Level;
            int at = suitIds[..suits].IndexOf(row.SuitId);
            if (at < 0)
            {
                at = suits++;
                suitIds[at] = row.SuitId;
                suitCounts[at] = 0;
            }
            suitCounts[at]++;
        }
        levels.Sort(s_descending);
        for (int i = 0; i < suits; i++)
        {
            var suit = suitTable[suitIds[i]];
            int need = firstTier ? suit.NeedSuitOne : suit.NeedSuitTwo;
            if (need < 1 || suitCounts[i] < need) continue;
            attributeData += (firstTier ? suit.AttributeOne : suit.AttributeTwo) * levels[need - 1];
        }
        return true;
    }
}
