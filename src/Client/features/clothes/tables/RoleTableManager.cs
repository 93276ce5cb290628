namespace Client;

/// <summary>
/// The role table ("monster_data" for a female player, "monster_male_data" otherwise): every
/// character that can stand in the game, by role id, with lookups by job, kind, model, name and
/// prototype. Each reading replaces all rows; the skill rows are attached after the tables are read.
/// </summary>
[FeatureFace]
public sealed class RoleTableManager : GameConfigurationManager<RoleTableManager, RoleTableData>
{
    private static readonly TableColumns<RoleTableData> s_columns = BuildColumns();

    private static TableColumns<RoleTableData> BuildColumns()
    {
        var c = new TableColumns<RoleTableData>();
        c.AddUint("怪物编号", (r, v) => r.Id = v);
        c.Add("怪物名称", (r, v) => r.RoleName = CommonFunc.ToSafeString(v));
        c.Add("名字简称", (r, v) => r.ShortName = CommonFunc.ToSafeString(v));
        c.AddBool("图鉴是否显示", (r, v) => r.ShowManual = v);
        c.AddByte("等级类型", (r, v) => r.LevelType = (MonsterLevelType)v);
        c.AddByte("攻击类型", (r, v) => r.AttackType = (MonsterAttackType)v);
        c.AddUint("怪物等级", (r, v) => r.Level = v);
        c.AddUint("怪物星级", (r, v) => r.StarLevel = v);
        c.AddByte("怪物类型", (r, v) => r.RoleType = (MonsterType)v);
        c.AddUint("怪物品质", (r, v) => r.Quality = v);
        c.AddUint("原型编号", (r, v) => r.PrototypeId = v);
        c.AddUint("模型编号", (r, v) => r.SkeletonAnimId = v);
        c.Add("头像编号", (r, v) => r.Icon = CommonFunc.ToSafeString(v));
        c.AddUint("怪物职业", (r, v) => r.JobId = v);
        c.AddFloat("随从信息放大比例", (r, v) => r.ServantInfoScale = v);
        c.AddFloat("随从界面放大比例", (r, v) => r.ServantScale = v);
        c.AddFloat("随从升级放大比例", (r, v) => r.ServantUpgradeScale = v);
        c.AddFloat("随从突破放大比例", (r, v) => r.ServantBreakScale = v);
        c.AddFloat("突破详情放大比例", (r, v) => r.ServantBreakInfoScale = v);
        c.AddFloat("布阵放大比例", (r, v) => r.ServantEmbattleScale = v);
        c.AddFloat("动效放大比例", (r, v) => r.DrawCardScale = v);
        c.AddVector3("动效位置坐标", (r, v) => r.DrawCardPosition = v);
        c.AddVector3("动效父节点位置坐标", (r, v) => r.DrawCardParentPosition = v);
        c.AddFloat("选秀放大比例", (r, v) => r.DraftSwitchScale = v);
        c.AddVector3("选秀位置坐标", (r, v) => r.DraftSwitchPosition = v);
        c.AddFloat("图鉴放大比例", (r, v) => r.ManualCardScale = v);
        c.AddVector3("图鉴位置坐标", (r, v) => r.ManualCardPosition = v);
        c.AddFloat("攻击参数", (r, v) => r.AttributePat.Attack = v);
        c.AddFloat("内力参数", (r, v) => r.AttributePat.MagicAttack = v);
        c.AddFloat("防御参数", (r, v) => r.AttributePat.Defense = v);
        c.AddFloat("法防参数", (r, v) => r.AttributePat.MagicDefense = v);
        c.AddFloat("速度参数", (r, v) => r.AttributePat.Speed = v);
        c.AddFloat("生命参数", (r, v) => r.AttributePat.Hp = v);
        c.AddFloat("气力参数", (r, v) => r.AttributePat.Mp = v);
        c.AddFloat("命中参数", (r, v) => r.AttributePat.Hit = v);
        c.AddFloat("闪避参数", (r, v) => r.AttributePat.Dodge = v);
        c.AddFloat("暴击参数", (r, v) => r.AttributePat.CrticalStrike = v);
        c.AddFloat("坚韧参数", (r, v) => r.AttributePat.Fortitude = v);
        c.AddFloat("暴伤参数", (r, v) => r.AttributePat.CrticalStrikeHurt = v);
        c.AddUint("技能编号", (r, v) => r.PostiveSkillId = v);
        c.AddUint("普通攻击", (r, v) => r.GeneralSkillId = v);
        return c;
    }

    private bool _joinsUnchecked;

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ObjectsSet.Clear();
            _joinsUnchecked = true;
            LoadRows(strFileName, bytes, s_columns, static () => new RoleTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>
    /// Attaches each row's active and normal-attack skill rows (absent when the skill table lacks
    /// them); after a reading, logs every row whose prototype or job row is missing.
    /// </summary>
    public override void OnConfigReadOk()
    {
        foreach (var (_, row) in ObjectsSet)
        {
            row.UnitPostiveSkill = AmmoManager.Instance.TryGetValue(row.PostiveSkillId, out var active) ? active : null;
            row.UnitGeneralSkill = AmmoManager.Instance.TryGetValue(row.GeneralSkillId, out var general) ? general : null;
        }
        if (!_joinsUnchecked) return;
        _joinsUnchecked = false;
        foreach (var (id, row) in ObjectsSet)
        {
            if (!RoleProtoTableManager.Instance.ContainsKey(row.PrototypeId))
                GameDebugLog.LogError("role table: role " + id + " names prototype " + row.PrototypeId + ", which the prototype table lacks");
            if (row.JobId != 0 && !JobTableManager.Instance.ContainsKey(row.JobId))
                GameDebugLog.LogError("role table: role " + id + " names job " + row.JobId + ", which the job table lacks");
        }
    }

    /// <summary>The job text of the role's job row; false (and null) when the role or its job row is missing.</summary>
    public bool TryGetJobDescribe(uint id, out string? describe)
    {
        describe = null;
        if (!TryGetValue(id, out var row) || !JobTableManager.Instance.TryGetValue(row.JobId, out var job)) return false;
        describe = job.Job;
        return true;
    }

    public bool TryGetIsProtagonist(uint id) => TryGetValue(id, out var row) && row.RoleType == MonsterType.PROTAGONIST;

    public bool TryGetModelIdWithId(uint id, out uint modelId)
    {
        modelId = TryGetValue(id, out var row) ? row.SkeletonAnimId : 0;
        return row != null;
    }

    public bool TryGetShortNameWithID(uint id, out string shortName)
    {
        shortName = TryGetValue(id, out var row) ? row.ShortName : string.Empty;
        return row != null;
    }

    /// <summary>The model of the first row whose name (the player's own for the protagonist) or short name is <paramref name="npcName"/>.</summary>
    public bool TryGetModelIDWithName(string npcName, out uint modelID)
    {
        foreach (var (_, row) in ObjectsSet)
        {
            if (row.Name != npcName && row.ShortName != npcName) continue;
            modelID = row.SkeletonAnimId;
            return true;
        }
        modelID = 0;
        return false;
    }

    /// <summary>The model of the first row of the prototype.</summary>
    public bool TryGetModelIdWithProtoId(uint protoId, out uint modelId)
    {
        foreach (var (_, row) in ObjectsSet)
        {
            if (row.PrototypeId != protoId) continue;
            modelId = row.SkeletonAnimId;
            return true;
        }
        modelId = 0;
        return false;
    }

    /// <summary>The row when it is of the kind; otherwise a new empty row and false.</summary>
    public bool TryGetValueWithType(uint id, MonsterType type, out RoleTableData value)
    {
        if (TryGetValue(id, out var row) && row.RoleType == type)
        {
            value = row;
            return true;
        }
        value = new RoleTableData();
        return false;
    }

    /// <summary>Every row shown in the collection manual, in row order.</summary>
    public List<RoleTableData> GetManualList() => ObjectsSet.Values.Where(r => r.ShowManual).ToList();

    /// <summary>The row when it is a card; otherwise null and false.</summary>
    public bool TryGetCardValue(uint cardId, out RoleTableData? value)
    {
        value = TryGetValue(cardId, out var row) && row.RoleType == MonsterType.CARD ? row : null;
        return value != null;
    }
}
