namespace Client;

/// <summary>One robot dress group of "robot_dress_data": per sex, the clothes, faces, hair ornaments and weapons to choose from.</summary>
public sealed class RobotDressGroupTableData
{
    public uint Id;
    public emSexType Gender;
    public List<uint> ListCloth = new();
    public List<uint> ListFace = new();
    public List<uint> ListHairOrnament = new();
    public List<uint> ListWeapon = new();
}
