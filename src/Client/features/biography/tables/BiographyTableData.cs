using System.Numerics;

namespace Client;

/// <summary>One biography: its order, figures, names by sex, opening level, music and the biography that follows it.</summary>
public sealed class BiographyTableData
{
    public uint Id;
    public uint Sort;
    public bool Show;
    public uint FemaleSkeletonAnim;
    public uint MaleSkeletonAnim;
    public BiographyType Type;
    public uint StratLevel;
    public string FemaleName = string.Empty;
    public string MaleName = string.Empty;
    public uint BGMIDName;
    public string ChildName = string.Empty;

    /// <summary>Filled by no column.</summary>
    public string Exp = string.Empty;

    public string HeadIcon = string.Empty;
    public uint Next;
    public uint Scale;
    public Vector2 Position;
}
