using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Raises one gem of a piece (10, 68), one level or as far as it goes.</summary>
public sealed class UpgradeServantJewelWriter : RequestLogicCommand<UpgradeServantJewelWriter>, IRequestFactory<UpgradeServantJewelWriter>
{
    public static UpgradeServantJewelWriter Create() => new();

    public UpgradeServantJewelWriter() : base(UpgradeServantJewelMessage.Id)
    {
    }

    public uint ServantId;
    public EquipmentType EquipmentType;
    public JewelPositionType JewelPositionType;

    /// <summary>The request for the gem named by the fields, one level or as far as it goes (<paramref name="all"/>), not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(bool all)
    {
        var writer = CreateNewWriter();
        new UpgradeServantJewelMessage.Request(all, ServantId, (byte)EquipmentType, (byte)JewelPositionType).Write(writer);
        return writer;
    }
}
