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

    public byte UpgradeType;
    public uint ServantId;

    /// <summary>The piece (not written for the one-key upgrade).</summary>
    public EquipmentType EquipmentType;

    /// <summary>The request from the fields set on the instance, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new UpgradeServantEquipmentMessage.Request(UpgradeType, ServantId, (byte)EquipmentType).Write(writer);
        return writer;
    }
}
