using System.Collections.Immutable;

namespace Client;

/// <summary>
/// Turns a servant record into its final attributes and combat power from every bonus source:
/// level growth, equipment, gems, break-through, awakening, stars, break-through extras, equipment
/// evolution, palace, bonds, treasures and suits, companions, talents, skins, official grade,
/// titles and marriage training. Keeps no state: every call reads the tables and data models again.
/// Stats are single precision, summed in a fixed order and rounded up once at the end.
/// </summary>
[FeatureFace]
public sealed partial class ServantAttributeManager : SingletonTemplate<ServantAttributeManager>
{
    private static readonly ImmutableArray<EquipmentType> s_equipment =
        [ EquipmentType.Weapon, EquipmentType.Clothe, EquipmentType.Sash, EquipmentType.Cap, EquipmentType.Shoe, EquipmentType.Necklace ];

    private static readonly ImmutableArray<JewelPositionType> s_jewels = [ JewelPositionType.One, JewelPositionType.Two, JewelPositionType.Three ];

    private static readonly ImmutableArray<AttributeType> s_primary =
        [ AttributeType.ATTACK, AttributeType.MAGIC_ATTACK, AttributeType.DEFENSE, AttributeType.MAGIC_DEFENSE, AttributeType.SPEED, AttributeType.HP ];

    private static readonly ImmutableArray<AttributeType> s_secondary =
        [ AttributeType.HIT, AttributeType.DODGE, AttributeType.CRITCAL_STRIKE, AttributeType.CRITCAL_STRIKE_HURT, AttributeType.FORTITUDE ];

    // Bonus slots, in the order the primary stats add them (official only for Hp).
    private const int Break = 0, Awake = 1, Equip = 2, Evolution = 3, Jewel = 4, Star = 5, Palace = 6, Extra = 7, Title = 8,
        Bond = 9, Skin = 10, Official = 11, Treasure = 12, Forever = 13, Marriage = 14, Companion = 15, Talent = 16,
        Suit = 17, CompanionRatio = 18, SlotCount = 19;

    private static readonly ImmutableArray<int> s_primaryOrder =
        [ Break, Awake, Equip, Evolution, Jewel, Star, Palace, Extra, Title, Bond, Skin, Official, Treasure, Forever, Marriage, Companion, Talent ];

    private static readonly ImmutableArray<int> s_secondaryOrder = [ Palace, Equip, Evolution, Jewel, Title, Bond, Skin, Companion, Talent ];

    private static readonly Comparison<uint> s_descending = static (a, b) => b.CompareTo(a);

    private static DialogServantData Servants => ZRDataSubjectManager.Instance.GetData<DialogServantData>();

    /// <summary>
    /// The servant's final record. <paramref name="buff"/> (none: no buff) is applied before the
    /// ratio stats are derived; <paramref name="addBreakAdditional"/> false leaves out the extras of
    /// the last break-through level. A servant whose role or prototype row is missing gets an
    /// all-zero record (logged).
    /// </summary>
    public void GetAttribute(ServantData servantData, out AttributeData attributeData, AttributeData? buff, bool addBreakAdditional)
    {
        if (!GetUnbuffedAttribute(servantData, out var unbuffed, addBreakAdditional))
        {
            attributeData = new AttributeData();
            return;
        }
        Buffed(unbuffed, buff ?? new AttributeData(), out attributeData);
    }

    /// <summary>
    /// The stats of <see cref="GetAttribute"/> before a buff is applied, to apply buffs to again and again with
    /// <see cref="Buffed"/>; false (zeros) without the servant's role rows.
    /// </summary>
    public bool GetUnbuffedAttribute(ServantData servantData, out AttributeData attributeData, bool addBreakAdditional)
    {
        attributeData = new AttributeData();
        if (!RoleTableManager.Instance.TryGetValue(servantData.Id, out var role)
            || !RoleProtoTableManager.Instance.TryGetValue(role.PrototypeId, out var proto))
        {
            GameDebugLog.Log("不存在角色");
            return false;
        }

        Span<AttributeData> bonus = stackalloc AttributeData[SlotCount];
        bonus.Clear();
        if (!GetAllEquipmentAttribute(servantData, out bonus[Equip])) GameDebugLog.Log("取装备属性失败");
        if (!GetAllEquipmentJewelAttribute(servantData, out bonus[Jewel])) GameDebugLog.Log("取宝石属性失败");
        if (!GetBreakAttribute(servantData, out bonus[Break])) GameDebugLog.Log("取突破属性失败");
        if (!GetAwake(servantData, out bonus[Awake])) GameDebugLog.Log("取觉醒属性失败");
        if (!GetStarAttribute(servantData, out bonus[Star])) GameDebugLog.Log("取星属性失败");
        if (!GetBreakAdditionalAttribute(servantData, out bonus[Extra], addBreakAdditional)) GameDebugLog.Log("取突破附加属性失败");
        if (!GetAllEquipmentEvolutionAttribute(servantData, out bonus[Evolution])) GameDebugLog.Log("取装备进价属性失败");
        bonus[Forever] = servantData.ForeverAttribute;

        var servants = Servants;
        if (!servantData.Ownerless && servants.GetContainsServant(servantData.Id))
        {
            GetPalaceAttribute(servants.Palace.Level, out bonus[Palace]);
            GetKizunaAttribute(servantData, out bonus[Bond]);
            if (role.RoleType == MonsterType.PROTAGONIST)
            {
                bonus[Skin] = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetSkinAttribute(servantData.Id);
                if (OfficialIntroduceTableManager.Instance.GetOfficialDataByGrade(UserInfo.Instance.OfficialGrade, out var official))
                    bonus[Official] = official.officialAttributeData;
                else GameDebugLog.Log("取官品属性失败");
                if (!ZRDataSubjectManager.Instance.GetData<DialogTitleData>().TryGetAllTitleAttribute(out bonus[Title])) GameDebugLog.Log("取称号属性失败");
                if (!ZRDataSubjectManager.Instance.GetData<DialogKechienData>().TryAddKechienTrainAttributes(out bonus[Marriage])) GameDebugLog.Log("取结缘属性失败");
            }
            if (!GetTreasureAttribute(servantData, out bonus[Treasure])) GameDebugLog.Log("取珍宝属性失败");
            if (!GetTreasureSuitAttribute(servantData, out bonus[Suit])) GameDebugLog.Log("取珍宝套装属性失败");
            if (!ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().GetPlayerAndNPCAttribute(out bonus[Companion], out bonus[CompanionRatio]))
                GameDebugLog.Log("取宫闱属性失败");
            if (!servants.TryAddServantAccomplishmentAttributes(servantData.Id, out bonus[Talent])) GameDebugLog.Log("取才艺属性失败");
        }

        ref readonly var baseS = ref proto.BaseAttribute;
        ref readonly var grow = ref proto.AttributeGrow;
        ref readonly var pat = ref role.AttributePat;
        float L = servantData.Level > 0 ? servantData.Level - 1 : 0;
        var result = new AttributeData();
        foreach (var type in s_primary)
        {
            float s = baseS.Get(type) + grow.Get(type) * L * (bonus[CompanionRatio].Get(type) + 1f);
            foreach (int slot in s_primaryOrder)
                if (slot != Official || type == AttributeType.HP) s += bonus[slot].Get(type);
            s *= pat.Get(type);
            s *= bonus[Suit].Get(type) + 1f;
            result.Set(type, MathF.Ceiling(s));
        }
        foreach (var type in s_secondary)
        {
            float s = baseS.Get(type) * pat.Get(type);
            foreach (int slot in s_secondaryOrder) s += bonus[slot].Get(type);
            result.Set(type, MathF.Ceiling(s));
        }
        result.Mp = MathF.Ceiling(baseS.Mp);
        attributeData = result;
        return true;
    }

    /// <summary>Stats before a buff (<see cref="GetUnbuffedAttribute"/>) with <paramref name="buff"/> applied.</summary>
    public static void Buffed(in AttributeData unbuffed, in AttributeData buff, out AttributeData attributeData)
    {
        var result = unbuffed;
        result.AddBuff(buff);
        DeriveRatios(ref result);
        attributeData = result;
    }

    /// <summary>The five ratio stats from the (buffed) secondary stats and their ratio levels.</summary>
    private static void DeriveRatios(ref AttributeData r)
    {
        var levels = AttributeRatioLevelTableManager.Instance;
        uint hit = levels.GetLevel(AttributeRatioLevelType.Hit, r.Hit);
        uint dodge = levels.GetLevel(AttributeRatioLevelType.Dodge, r.Dodge);
        uint crit = levels.GetLevel(AttributeRatioLevelType.CrticalStrike, r.CrticalStrike);
        uint critHurt = levels.GetLevel(AttributeRatioLevelType.CrticalStrikeHurt, r.CrticalStrikeHurt);
        uint fortitude = levels.GetLevel(AttributeRatioLevelType.Fortitude, r.Fortitude);
        r.HitRatio = r.Hit / (float)unchecked(hit * 250 + 2000) * 10000f + 9000f;
        r.DodgeRatio = r.Dodge / (float)unchecked(dodge * 250 + 2000) * 10000f;
        r.CrticalStrikeRatio = r.CrticalStrike / (float)unchecked(crit * 120 + 2000);
        r.CrticalStrikeHurtRatio = r.CrticalStrikeHurt / (float)unchecked(critHurt * 120 + 2000);
        r.FortitudeRatio = r.Fortitude / (float)unchecked(fortitude * 150 + 2000);
    }

    /// <summary>The servant's combat power from its full record (no buff).</summary>
    public void GetCombatPower(ServantData servantData, out uint value)
    {
        value = 0;
        GetAttribute(servantData, out var attribute, null, true);
        value = GetCombatPower(attribute);
    }

    /// <summary>
    /// Hp + 3 × each other primary stat + the five secondary stats, summed in single precision in
    /// that order, the fraction cut off; a negative sum gives 0.
    /// </summary>
    public uint GetCombatPower(in AttributeData attribute)
    {
        float sum = attribute.Hp + 3f * attribute.Attack + 3f * attribute.MagicAttack + 3f * attribute.Defense
            + 3f * attribute.MagicDefense + 3f * attribute.Speed + attribute.Hit + attribute.Dodge + attribute.CrticalStrike
            + attribute.CrticalStrikeHurt + attribute.Fortitude;
        return sum > 0f ? (uint)sum : 0u;
    }

    /// <summary>The power of one equipment piece with its gems; false (and 0) when either fails.</summary>
    public bool GetEquipmentCombatPower(ServantData servantData, EquipmentType equipmentType, out uint value)
    {
        value = 0;
        if (!GetEquipmentAttribute(servantData, equipmentType, out var equipment)) return false;
        if (!GetAllJewelAttribute(servantData, equipmentType, out var jewels)) return false;
        value = GetCombatPower(equipment + jewels);
        return true;
    }

    /// <summary>The level-only attributes: base plus growth, rounded up; no multiplier, no bonus.</summary>
    public bool GetUpgaredAttribute(ServantData servantData, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetRole(servantData, out var role)) return false;
        if (!RoleProtoTableManager.Instance.TryGetValue(role.PrototypeId, out var proto))
        {
            GameDebugLog.LogError("不存在角色");
            return false;
        }
        float L = servantData.Level > 0 ? servantData.Level - 1 : 0;
        foreach (var type in s_primary)
            attributeData.Set(type, MathF.Ceiling(proto.BaseAttribute.Get(type) + proto.AttributeGrow.Get(type) * L));
        foreach (var type in s_secondary)
            attributeData.Set(type, MathF.Ceiling(proto.BaseAttribute.Get(type)));
        attributeData.Mp = MathF.Ceiling(proto.BaseAttribute.Mp);
        return true;
    }

    /// <summary>What the companions add to the level-only attributes (for the per-source breakdown).</summary>
    public bool GetCompanionAttribute(ServantData servantData, out AttributeData attributeData)
    {
        if (!ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().GetPlayerAndNPCAttribute(out var companion, out var ratio))
            GameDebugLog.Log("取宫闱属性失败");
        if (!GetUpgaredAttribute(servantData, out var upgraded)) GameDebugLog.Log("取升级属性失败");
        var grown = upgraded;
        foreach (var type in s_primary) grown.Set(type, upgraded.Get(type) * (ratio.Get(type) + 1f));
        attributeData = grown - upgraded + companion;
        return true;
    }

    /// <summary>1 plus the skill factors of the skill-type extras of break-through levels 1 to the servant's.</summary>
    public float GetSkillAttribute(ServantData servantData)
    {
        float factor = 1f;
        if (!RoleTableManager.Instance.TryGetValue(servantData.Id, out var role)
            || !UpgradeBreakAdditionalTableManager.Instance.TryGetValue(role.PrototypeId, out var extras))
            return factor;
        for (long k = 1; k <= servantData.BreakLevel; k++)
            if (extras.DicBreakAdditional.TryGetValue((uint)k, out var row) && row.Type == SkillOrAttributeType.SKILL) factor += row.Skill;
        return factor;
    }

    private static bool TryGetRole(ServantData servantData, out RoleTableData role)
    {
        if (RoleTableManager.Instance.TryGetValue(servantData.Id, out role)) return true;
        GameDebugLog.LogError("Id：" + servantData.Id + "，获取怪物表失败,不存在这个数据。");
        return false;
    }

    /// <summary>
    /// A growth table the prototype lacks: a servant's or the leading role's is logged and fails; a
    /// monster never grows, so it simply adds nothing.
    /// </summary>
    private static bool MissingTable(ServantData servantData, RoleTableData role, string table)
    {
        if (role.RoleType is not (MonsterType.PROTAGONIST or MonsterType.CARD)) return true;
        GameDebugLog.LogError("Id：" + servantData.Id + table + role.PrototypeId + "原型数据Id。");
        return false;
    }
}
