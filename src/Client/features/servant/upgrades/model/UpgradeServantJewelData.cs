namespace Client;

/// <summary>A gem upgrade reply. The wire fills the servant and the result; the piece and the position stay unset.</summary>
public sealed class UpgradeServantJewelData
{
    public uint ServantId;
    public EquipmentType EquipmentType;
    public JewelPositionType JewelPositionType;
    public byte Back;
}
