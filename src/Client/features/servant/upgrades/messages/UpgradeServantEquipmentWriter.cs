using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Raises a servant's equipment (10, 20): type 0 one piece one level, 1 one piece as far as it goes,
/// 2 every piece (the one-key upgrade, which names no piece).
/// </summary>
public sealed class UpgradeServantEquipmentWriter : RequestLogicCommand<UpgradeServantEquipmentWriter>, IRequestFactory<UpgradeServantEquipmentWriter>
{
    public static UpgradeServantEquipmentWriter Create() => new();

    public UpgradeServantEquipmentWriter() : base(UpgradeServantEquipmentMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(byte upgradeType, uint servantId, EquipmentType equipmentType = EquipmentType.None)
    {
        var writer = CreateNewWriter();
        new UpgradeServantEquipmentMessage.Request(upgradeType, servantId, (byte)equipmentType).Write(writer);
        return writer;
    }
}
