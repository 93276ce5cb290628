namespace Client;

/// <summary>Stand-in of a role prototype row until the role tables land: what the servant records read.</summary>
public sealed class RoleProtoTableData : ConfigTableDataBase
{
    public uint ProtoId;
    public emSexType Gender;
    public uint LevelStart;
    public uint LevelEnd;
    public uint Grow;
    public string Describe = string.Empty;
    public string NpcCV = string.Empty;
    public bool Show;
    public uint Job;
    public uint Quality;
    public AttributeData BaseAttribute;
    public AttributeData AttributeGrow;
    public System.Numerics.Vector2 ServantCombatPos;
    public float ServantCombatScale;
}
