namespace Client;

/// <summary>One robot servant group of "robot_servan_data": how many servants a robot fields and from which.</summary>
public sealed class RobotServantGroupTableData
{
    public uint Id;
    public int Num;
    public List<uint> ListServantId = new();
}
