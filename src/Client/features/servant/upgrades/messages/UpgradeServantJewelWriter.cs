/*
 * Builds the gem request from a servant, a piece and a socket, and returns the filled writer for
 * the caller to send.
 */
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

    public AbstractBinaryMsgWriter Writer(bool all, uint servantId, EquipmentType equipmentType, JewelPositionType jewelPositionType)
    {
        var writer = CreateNewWriter();
        // Both enums are narrowed to bytes: Cap with socket Two goes in as 4 and 2.
        new UpgradeServantJewelMessage.Request(all, servantId, (byte)equipmentType, (byte)jewelPositionType).Write(writer);
        return writer;
    }
}
