namespace Client;

/// <summary>One robot of "robot_data": a computer opponent the server reports like a player, its table id being its player id.</summary>
[FeatureFace]
public sealed class RobotTableData
{
    public uint Id;
    public string Name = string.Empty;
    public emSexType Gender;
    /// <summary>The level of the robot and of its servants.</summary>
    public uint LV;
    public RobotApplyType ApplyType;
    public List<uint> ListLeadingRoleId = new();
    /// <summary>The clothes-store row whose skins the robot wears.</summary>
    public uint SkinId;
    public uint RobotClothId;
    public uint RobotFaceId;
    public uint RobotHairId;
    public uint RobotWeaponId;
    public uint RobotORnament;
    public uint RobotHairIdRnament;
    public List<uint> ListServantId = new();
    public List<uint> ListRobotDressId = new();
    public int Version;
    public uint AvatarId;
    public uint AvatarFrameId;
}
