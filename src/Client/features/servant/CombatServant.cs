namespace Client;

/// <summary>
/// The battle-unit view of a servant: its record widened with the role, prototype and job rows,
/// its final attributes and its skills. It shares the servant's own maps and lists.
/// </summary>
public sealed class CombatServant : ServantData
{
    public uint PrototypeId;

    /// <summary>The player's name for the protagonist, else the role row's name.</summary>
    public string Name = string.Empty;
    public uint LevelStart;
    public uint LevelEnd;
    public uint Quality;
    public MonsterType Type;
    public MonsterLevelType LevelType;
    public MonsterAttackType AttackType;
    public emSexType SexType;
    public uint Grow;
    public string Describe = string.Empty;
    public bool WhetherToShow;
    public AttributeData Attribute;
    public AttributeData AttributePat;
    public AttributeData BaseAttribute;
    public AttributeData AttributeGrow;
    public float HpMax;
    public float Scale;
    public System.Numerics.Vector3 ServantCombatPos;
    public float ServantCombatScale;
    public uint SkeletonAnimId;
    public string JobName = string.Empty;
    public string JobDescribe = string.Empty;
    public JobType JobType;
    public string Icon = string.Empty;
    public string Cv = string.Empty;
    public uint GeneralSkillId;
    public List<uint> PassiveSkillId = new();

    /// <summary>The servant's chosen skill when not 0, else the role row's.</summary>
    public uint PostiveSkillId;

    /// <summary>Copies the servant's own fields; the maps and lists are the same objects.</summary>
    public void CopyFrom(ServantData s)
    {
        Id = s.Id; Exp = s.Exp; Level = s.Level; LevelUpgrade = s.LevelUpgrade;
        StarLevel = s.StarLevel; StarUpgrade = s.StarUpgrade; BreakLevel = s.BreakLevel; BreakUpgrade = s.BreakUpgrade;
        AwakenLevel = s.AwakenLevel; AwakenUpgrade = s.AwakenUpgrade; Embattle = s.Embattle;
        PositionType = s.Embattle ? s.PositionType : EmbattlePositionType.None;
        DicEquipment = s.DicEquipment; DicKizuna = s.DicKizuna; ActivationKizunaLevel = s.ActivationKizunaLevel;
        TreasureSuitOne = s.TreasureSuitOne; TreasureSuitOneIdList = s.TreasureSuitOneIdList;
        TreasureSuitTwo = s.TreasureSuitTwo; TreasureSuitTwoId = s.TreasureSuitTwoId;
        DicTreasure = s.DicTreasure; DicTreasureEquipment = s.DicTreasureEquipment;
        SkillId = s.SkillId; ForeverAttribute = s.ForeverAttribute; DicAccomplishment = s.DicAccomplishment;
    }

    /// <summary>
    /// Fills the table fields from the role, prototype and job rows (each may be missing: its
    /// fields then stay empty) and the final attributes and combat power from the calculator.
    /// </summary>
    public void Fill(RoleTableData? role, RoleProtoTableData? proto, JobTableData? job)
    {
        if (role != null)
        {
            PrototypeId = role.PrototypeId;
            Name = role.RoleType == MonsterType.PROTAGONIST ? UserInfo.Instance.strName : role.RoleName;
            Quality = role.Quality; Type = role.RoleType; LevelType = role.LevelType; AttackType = role.AttackType;
            AttributePat = role.AttributePat; Scale = role.ServantInfoScale; SkeletonAnimId = role.SkeletonAnimId;
            Icon = role.Icon; GeneralSkillId = role.GeneralSkillId; PassiveSkillId = role.PassiveSkillId;
            PostiveSkillId = SkillId != 0 ? SkillId : role.PostiveSkillId;
        }
        if (proto != null)
        {
            LevelStart = proto.LevelStart; LevelEnd = proto.LevelEnd; SexType = proto.Gender; Grow = proto.Grow;
            Describe = proto.Describe; WhetherToShow = proto.Show; BaseAttribute = proto.BaseAttribute; AttributeGrow = proto.AttributeGrow;
            ServantCombatPos = new System.Numerics.Vector3(proto.ServantCombatPos, 0); ServantCombatScale = proto.ServantCombatScale; Cv = proto.NpcCV;
        }
        if (job != null)
        {
            JobName = job.Job; JobDescribe = job.Describe; JobType = (JobType)job.Id;
        }
        var calculator = ServantAttributeManager.Instance;
        calculator.GetAttribute(this, out Attribute, null, true);
        CombatPower = calculator.GetCombatPower(Attribute);
        HpMax = Attribute.Hp;
    }
}
