using System.Numerics;

namespace Client;

/// <summary>A role's position record (no table fills it).</summary>
public sealed class RolePositionTableData
{
    public uint Id;
    public uint PositionX;
    public uint PositionY;
    public Vector2 Position;
}

/// <summary>A role's head picture and frame (no table fills it).</summary>
public sealed class RoleHeadPicPrimaryStats
{
    public string RoleUid = string.Empty;
    public uint HeadPicId;
    public uint HeadPicFrameId;
}
