namespace Client;

/// <summary>An equipment upgrade reply: the servant, the result code and the count the server returns.</summary>
public sealed class UpgradeServantEquipmentData
{
    public uint ServantId;
    public byte Back;
    public uint Number;
}
