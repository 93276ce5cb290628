namespace Client;

/// <summary>One level of a job's equipment: the silver each piece costs to reach it and the bonus each gives at it.</summary>
public sealed class EquipmentTableData
{
    public JobType Job;
    public uint Level;
    public Dictionary<EquipmentType, uint> DicNeedSilver = new();
    public Dictionary<EquipmentType, AttributeData> DicAttribute = new();
}

/// <summary>The equipment levels of one job.</summary>
public sealed class UpgradeEquipmentTableData
{
    public Dictionary<uint, EquipmentTableData> DicEquipment = new();
}

/// <summary>The gems of one job by gem id.</summary>
public sealed class UpgradeJewelTableData
{
    public JobType Job;
    public Dictionary<uint, JewelTableData> DicJewel = new();
}

/// <summary>The gem sockets of one job's pieces.</summary>
public sealed class EquipmentInlaidJewelTypeTableData
{
    public JobType Job;
    public Dictionary<EquipmentType, JewelTypeTableData> DicEquipmentInlaid = new();
}

/// <summary>The evolution levels of one piece.</summary>
public sealed class EquipmentEvolutionTableData
{
    public EquipmentType Type;
    public Dictionary<uint, EvolutionTableData> DicEvolution = new();
}

/// <summary>One evolution level of one piece.</summary>
public sealed class EvolutionTableData
{
    public uint Id;
    internal EquipmentType Type;
    public uint EvolutionLevel;
    public string Icon = string.Empty;
    public byte Quality;
    public uint NeedLevel;

    /// <summary>The bonus ratio of this level, applied to the piece's upgrade bonus.</summary>
    public float AttributePat;

    public List<uint> NeedItemIdList = new();
    public List<uint> NeedItemNumberList = new();
}
