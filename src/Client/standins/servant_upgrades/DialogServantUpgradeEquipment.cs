namespace Client;

/// <summary>Stand-in of the equipment upgrade screen, opened by the jump and by the retinue's slots.</summary>
public sealed class DialogServantUpgradeEquipment : JumpStandinDialog
{
    public override (TaskTargrType Type, ResearchType Research, uint ExecuteId) JumpKey => (TaskTargrType.ITEMUSE, ResearchType.None, 500043);

    public void SetCurrentServant(uint id) => Called("SetCurrentServant(" + id + ")");

    public void SetCurrentEquipment(EquipmentType type) => Called("SetCurrentEquipment(" + type + ")");

    public void UpdateServantList(List<ServantData> servants) => Called("UpdateServantList(" + servants.Count + ")");
}
