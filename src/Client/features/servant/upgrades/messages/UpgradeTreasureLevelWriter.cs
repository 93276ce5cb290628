using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Raises the treasure in a servant's slot by consuming the treasures whose unique ids are listed (10, 567).</summary>
public sealed class UpgradeTreasureLevelWriter : RequestLogicCommand<UpgradeTreasureLevelWriter>, IRequestFactory<UpgradeTreasureLevelWriter>
{
    public static UpgradeTreasureLevelWriter Create() => new();

    public UpgradeTreasureLevelWriter() : base(UpgradeTreasureLevelMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint servantId, TreasurePositionType positionType, IEnumerable<string> targetOnlyIds)
    {
        var writer = CreateNewWriter();
        new UpgradeTreasureLevelMessage.Request(servantId, (byte)positionType, new ValueList<string>(targetOnlyIds)).Write(writer);
        return writer;
    }
}
