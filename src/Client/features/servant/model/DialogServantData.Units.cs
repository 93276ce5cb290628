using System.Globalization;

namespace Client;

/// <summary>
/// Battle units built from servant records: the hub's cached unit per owned servant, fresh units
/// of servants the player need not own (from the tables), and arena opponents' units. Every
/// builder returns a new unit; only <see cref="GetCombatServant(uint, out CombatServant, bool)"/>
/// hands out the cached one.
/// </summary>
public sealed partial class DialogServantData
{
    /// <summary>Builds a new unit of an owned record with the attributes of the hub's record under its id; an empty unit when a row or the attributes are missing.</summary>
    public CombatServant UpdateCombatServantInfo(ServantData servantData)
    {
        var unit = new CombatServant();
        if (!RoleTableManager.Instance.TryGetValue(servantData.Id, out var role)
            || !RoleProtoTableManager.Instance.TryGetValue(role.PrototypeId, out var proto)
            || !GetServantAttribute(servantData.Id, out var attributes)
            || !JobTableManager.Instance.TryGetValue(role.JobId, out var job))
            return unit;
        unit.Fill(servantData, role, proto, job, attributes);
        unit.SkillId = servantData.SkillId;
        unit.Scale = role.ServantScale;
        unit.Cv = proto.NpcCV;
        unit.CombatPower = ServantAttributeManager.Instance.GetCombatPower(attributes);
        return unit;
    }

    /// <summary>A unit of a record: rebuilt from the cached unit when the servant has one, else from the record's own attributes.</summary>
    public bool GetCombatServant(ServantData servantData, out CombatServant data)
    {
        if (dicCombatServant.TryGetValue(servantData.Id, out var cached))
        {
            data = UpdateCombatServantInfo(cached);
            return true;
        }
        return GetTableCombatServant(servantData, out data);
    }

    /// <summary>A unit of a record from its own attributes, whether or not the player owns a servant of that id.</summary>
    private static bool GetTableCombatServant(ServantData servantData, out CombatServant data)
    {
        data = new CombatServant();
        if (!FindRows(servantData.Id, out var role, out var proto, out var job)) return false;
        ServantAttributeManager.Instance.GetAttribute(servantData, out var attributes, null, true);
        Finish(data, servantData, role, proto, job, attributes, bossHp: true);
        return true;
    }

    /// <summary>The cached unit itself; false and null when the servant has none.</summary>
    public bool GetCombatServant(uint id, out CombatServant data, bool isBaseHp)
    {
        if (dicCombatServant.TryGetValue(id, out var cached))
        {
            data = cached;
            return true;
        }
        data = null!;
        return false;
    }

    /// <summary>
    /// A fresh unit of a servant: rebuilt from the cached unit when there is one, else from the
    /// owned (or table-made) record; a boss's current hit points only when <paramref name="isBaseHp"/>.
    /// </summary>
    public bool GetNewCombatServant(uint id, out CombatServant data, bool isBaseHp)
    {
        if (dicCombatServant.TryGetValue(id, out var cached))
        {
            data = UpdateCombatServantInfo(cached);
            return true;
        }
        data = new CombatServant();
        if (!FindRows(id, out var role, out var proto, out var job)) return false;
        if (!GetServantData(id, out var record) || !GetServantAttribute(id, out var attributes)) return false;
        Finish(data, record, role, proto, job, attributes, bossHp: isBaseHp);
        data.Cv = proto.NpcCV;
        return true;
    }

    /// <summary>
    /// The unit of one side of a battle. In the arena the enemy is built at the robot's level when
    /// the opponent is a robot, else with the attributes (and level) the server sent; a friend and
    /// every unit outside the arena is a fresh unit with the boss's current hit points.
    /// </summary>
    public bool GetCombatServant(BattleType battleType, UnitCamp camp, uint id, AttributeData attribute, out CombatServant data, bool isBaseHp)
    {
        data = new CombatServant();
        if (battleType == BattleType.Pvp)
        {
            if (camp == UnitCamp.Enemy)
            {
                if (!RobotOf(OnBattleDataManager.Instance.OtherLeadRoleUid, out var robot))
                {
                    GetNewCombatServant(id, out data, true);
                    data.Attribute = attribute;
                    data.Level = attribute.Level;
                    return true;
                }
                if (!GetTableServant(id, out var record)) return false;
                record.Level = robot.LV;
                record.Ownerless = true;
                // a robot fields the table's servant at its level, not the player's own of that id, nor the player's bonuses
                return GetTableCombatServant(record, out data);
            }
            if (camp != UnitCamp.Friend) return false;
        }
        GetNewCombatServant(id, out data, true);
        return true;
    }

    /// <summary>The unit of an arena opponent's servant: the table record (at the robot's level for a robot), with the attributes of the player's own servant of that id when owned.</summary>
    public bool GetEnemyCombatServant(uint id, out CombatServant data)
    {
        data = new CombatServant();
        if (!FindRows(id, out var role, out var proto, out var job)) return false;
        if (!GetTableServant(id, out var record)) return false;
        if (RobotTableManager.Instance.TryGetValue(id, out var robot)) record.Level = robot.LV;
        GetServantAttribute(id, out var attributes);
        Finish(data, record, role, proto, job, attributes, bossHp: true);
        return true;
    }

    /// <summary>Gives the unit to the oldest waiting requester; dropped when none waits.</summary>
    public void PvpCombatServant(CombatServant data)
    {
        if (PvpCombatServantCallBack.Count == 0) return;
        var callBack = PvpCombatServantCallBack[0];
        PvpCombatServantCallBack.RemoveAt(0);
        callBack(data);
    }

    /// <summary>A record of a servant made from its role row: the row's level and stars, all six pieces at level 0, not deployed; false without a role row.</summary>
    public bool GetTableServant(uint id, out ServantData servantData)
    {
        servantData = new ServantData();
        if (!RoleTableManager.Instance.TryGetValue(id, out var role)) return false;
        servantData.Id = id;
        servantData.Level = role.Level;
        servantData.AwakenLevel = 0;
        servantData.StarLevel = role.StarLevel;
        servantData.BreakLevel = 0;
        foreach (var type in s_pieces) servantData.DicEquipment[type] = GetTableEquipment(type);
        ServantAttributeManager.Instance.GetCombatPower(servantData, out servantData.CombatPower);
        return true;
    }

    /// <summary>A piece at level 0 with its three gems at level 0, nothing flagged.</summary>
    public EquipmentData GetTableEquipment(EquipmentType type)
    {
        var piece = new EquipmentData { Type = type };
        foreach (var p in s_gems) piece.DicJewel[p] = new JewelData();
        return piece;
    }

    /// <summary>The role, prototype and job rows of a servant; a missing role row is logged (an empty station's id 0 too).</summary>
    private static bool FindRows(uint id, out RoleTableData role, out RoleProtoTableData proto, out JobTableData job)
    {
        proto = null!;
        job = null!;
        if (!RoleTableManager.Instance.TryGetValue(id, out role))
        {
            GameDebugLog.LogError("Id：" + id.ToString(CultureInfo.InvariantCulture) + "，获取怪物表失败,不存在这个数据。");
            return false;
        }
        return RoleProtoTableManager.Instance.TryGetValue(role.PrototypeId, out proto) && JobTableManager.Instance.TryGetValue(role.JobId, out job);
    }

    /// <summary>The common end of the builders other than the cache's: info scale, full hit points before the boss's, power of the record.</summary>
    private static void Finish(CombatServant unit, ServantData record, RoleTableData role, RoleProtoTableData proto, JobTableData job,
        in AttributeData attributes, bool bossHp)
    {
        unit.Fill(record, role, proto, job, attributes);
        unit.Scale = role.ServantInfoScale;
        unit.HpMax = unit.Attribute.Hp;
        if (bossHp) ApplyBossHp(unit);
        ServantAttributeManager.Instance.GetCombatPower(record, out unit.CombatPower);
    }

    /// <summary>A world boss fights with its current hit points, a faction boss with the faction's figure for it.</summary>
    private static void ApplyBossHp(CombatServant unit)
    {
        if (unit.Type == MonsterType.WORLD_BOSS)
            unit.Attribute.Hp = ZRDataSubjectManager.Instance.GetData<DialogActivityData>().WorldBossData.Hp;
        else if (unit.Type == MonsterType.FACTION_BOSS)
            unit.Attribute.Hp = ZRDataSubjectManager.Instance.GetData<DialogFactionData>().GetTargetMonsterHpByMonsterId(unit.Id);
    }

    /// <summary>The robot of an opponent's uid (a decimal number); a uid that is no number is a real player.</summary>
    private static bool RobotOf(string? uid, out RobotTableData robot)
    {
        robot = null!;
        return uint.TryParse(uid, NumberStyles.None, CultureInfo.InvariantCulture, out uint id) && RobotTableManager.Instance.TryGetValue(id, out robot);
    }
}
