using System.Numerics;

namespace Client;

/// <summary>One row of the role table: a servant, card, boss or the player character, with its display scales, attribute pattern and skills.</summary>
[FeatureFace]
public sealed class RoleTableData
{
    public uint Id;
    private string _roleName = string.Empty;
    public string ShortName = string.Empty;
    public MonsterLevelType LevelType;
    public MonsterAttackType AttackType;
    public bool ShowManual;
    public uint Level;
    public uint StarLevel;
    public string Icon = string.Empty;
    public MonsterType RoleType;
    public uint Quality;
    public uint PrototypeId;
    public uint SkeletonAnimId;
    public uint JobId;
    public float ServantInfoScale, ServantScale, ServantUpgradeScale, ServantBreakScale, ServantEmbattleScale, ServantBreakInfoScale, DrawCardScale;
    public Vector3 DrawCardPosition, DrawCardParentPosition;
    public float DraftSwitchScale;
    public Vector3 DraftSwitchPosition;
    public float ManualCardScale;
    public Vector3 ManualCardPosition;
    public AttributeData AttributePat = new();
    public uint GeneralSkillId;
    public List<uint> PassiveSkillId = new();
    public uint PostiveSkillId;
    public List<Ammo> UnitPassiveSkills = new();
    public Ammo? UnitPostiveSkill;
    public Ammo? UnitGeneralSkill;

    /// <summary>The name the table gives.</summary>
    public string RoleName { get => _roleName; set => _roleName = value ?? string.Empty; }

    /// <summary>The own player's name for the protagonist row, the table's name otherwise.</summary>
    public string Name => RoleType == MonsterType.PROTAGONIST ? UserInfo.Instance.strName : RoleName;

    /// <summary>A shallow copy of the row.</summary>
    public RoleTableData Clone() => (RoleTableData)MemberwiseClone();
}
