namespace Client;

/// <summary>
/// Stand-in of a role row until the role tables land: the columns the servant records, the
/// attribute calculator and the screens built so far read.
/// </summary>
public sealed class RoleTableData : ConfigTableDataBase
{
    public string RoleName = string.Empty;
    public string ShortName = string.Empty;
    public MonsterLevelType LevelType;
    public MonsterAttackType AttackType;
    public uint Level;
    public string Icon = string.Empty;
    public MonsterType RoleType;
    public uint Quality;
    public uint PrototypeId;
    public uint SkeletonAnimId;
    public uint JobId;
    public float ServantInfoScale;
    public AttributeData AttributePat;
    public uint GeneralSkillId;
    public List<uint> PassiveSkillId = new();
    public uint PostiveSkillId;
}
