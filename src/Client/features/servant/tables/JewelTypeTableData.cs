namespace Client;

/// <summary>Which gem goes into each socket of one equipment type ("servant_qh_type_data", grouped by job).</summary>
public sealed class JewelTypeTableData
{
    internal JobType Job;
    public string Name = string.Empty;
    public EquipmentType Type;
    public uint PositionOneId;
    public uint PositionTwoId;
    public uint PositionThreeId;
    public string Icon = string.Empty;

    /// <summary>The gem id of a socket; 0 for a value that is no socket.</summary>
    public uint JewelId(JewelPositionType position) => position switch
    {
        JewelPositionType.One => PositionOneId,
        JewelPositionType.Two => PositionTwoId,
        JewelPositionType.Three => PositionThreeId,
        _ => 0,
    };
}
