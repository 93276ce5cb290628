namespace Client;

/// <summary>
/// The battle unit of a servant: its record joined with the role, prototype and job rows, its
/// skills and its final attributes. It shares the record's equipment, bond, treasure, suit and
/// slot containers; everything else is a snapshot taken when it was built. Talents and feeding
/// bonuses are inside <see cref="Attribute"/>, so a unit's own talent map and permanent bonus stay empty.
/// </summary>
[FeatureFace]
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

    /// <summary>The final attributes; <see cref="AttributeData.Hp"/> is the unit's full hit points.</summary>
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
    public JobType JobType;
    public string JobDescribe = string.Empty;
    public string Icon = string.Empty;
    public string Cv = string.Empty;
    public uint GeneralSkillId;
    public List<uint> PassiveSkillId = new();

    /// <summary>The servant's chosen skill when not 0, else the role row's.</summary>
    public uint PostiveSkillId;

    /// <summary>The skill rows of the passive skills, one per passive id.</summary>
    public List<Ammo> UnitPassiveSkills = new();
    public Ammo? UnitPostiveSkill;
    public Ammo? UnitGeneralSkill;

    /// <summary>
    /// Fills the unit from a servant record and its rows: the record's levels and flags, its
    /// shared containers and its station (only when deployed), the role's, prototype's and job's
    /// fields, the skills (the record's own active skill when it names one) and the attributes.
    /// </summary>
    public void Fill(ServantData r, RoleTableData role, RoleProtoTableData proto, JobTableData job, in AttributeData attributes)
    {
        Id = r.Id; Ownerless = r.Ownerless; Exp = r.Exp; Level = r.Level; StarLevel = r.StarLevel; BreakLevel = r.BreakLevel; AwakenLevel = r.AwakenLevel;
        LevelUpgrade = r.LevelUpgrade; StarUpgrade = r.StarUpgrade; BreakUpgrade = r.BreakUpgrade; AwakenUpgrade = r.AwakenUpgrade;
        Embattle = r.Embattle; ActivationKizunaLevel = r.ActivationKizunaLevel;
        TreasureSuitOne = r.TreasureSuitOne; TreasureSuitTwo = r.TreasureSuitTwo; TreasureSuitTwoId = r.TreasureSuitTwoId;
        DicEquipment = r.DicEquipment; DicKizuna = r.DicKizuna; DicTreasure = r.DicTreasure;
        TreasureSuitOneIdList = r.TreasureSuitOneIdList; DicTreasureEquipment = r.DicTreasureEquipment;
        PositionType = r.Embattle ? r.PositionType : EmbattlePositionType.None;

        Icon = role.Icon; Type = role.RoleType; AttackType = role.AttackType; Quality = role.Quality; SkeletonAnimId = role.SkeletonAnimId;
        LevelType = role.LevelType; AttributePat = role.AttributePat; PrototypeId = role.PrototypeId;
        GeneralSkillId = role.GeneralSkillId; PassiveSkillId = role.PassiveSkillId; UnitPassiveSkills = role.UnitPassiveSkills;
        UnitGeneralSkill = role.UnitGeneralSkill;
        if (r.SkillId != 0)
        {
            PostiveSkillId = r.SkillId;
            UnitPostiveSkill = AmmoManager.Instance.TryGetValue(r.SkillId, out var own) ? own : null;
        }
        else
        {
            PostiveSkillId = role.PostiveSkillId;
            UnitPostiveSkill = role.UnitPostiveSkill;
        }
        Name = role.RoleType == MonsterType.PROTAGONIST ? UserInfo.Instance.strName : role.RoleName;

        LevelStart = proto.LevelStart; LevelEnd = proto.LevelEnd; Grow = proto.Grow; Describe = proto.Describe; WhetherToShow = proto.Show;
        BaseAttribute = proto.BaseAttribute; AttributeGrow = proto.AttributeGrow; ServantCombatScale = proto.ServantCombatScale; SexType = proto.Gender;
        ServantCombatPos = new System.Numerics.Vector3(proto.ServantCombatPos, 0);

        JobName = job.Job; JobType = (JobType)job.Id; JobDescribe = job.Describe;
        Attribute = attributes;
    }
}
