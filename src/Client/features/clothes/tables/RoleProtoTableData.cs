using System.Numerics;

namespace Client;

/// <summary>One row of the role prototype table: base attributes, growth, tags and presentation.</summary>
[FeatureFace]
public sealed class RoleProtoTableData
{
    public uint ProtoId;
    public string Name = string.Empty;
    public emSexType Gender;
    public uint LevelStart, LevelEnd;
    public uint Grow;
    public string Describe = string.Empty;
    public string NpcCV = string.Empty;
    /// <summary>Marks the prototypes that other screens list.</summary>
    public bool Show;
    public uint Job;
    public uint Quality;
    public AttributeData BaseAttribute = new();
    public AttributeData AttributeGrow = new();
    public Vector2 ServantCombatPos;
    public float ServantCombatScale;
    public string Tag = string.Empty;
    public string TagDescribe = string.Empty;
    /// <summary>Fill amounts of the four rating bars.</summary>
    public float HpIndex, AttackIndex, DefenseIndex, SpeedIndex;
    public string Presentation = string.Empty;
    public uint PresentationScale;
    public Vector3 PresentationAnchoredPos;
}
