using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Raises the treasure in a servant's slot by consuming the treasures whose unique ids are listed (10, 567).</summary>
public sealed class UpgradeTreasureLevelWriter : RequestLogicCommand<UpgradeTreasureLevelWriter>, IRequestFactory<UpgradeTreasureLevelWriter>
{
    public static UpgradeTreasureLevelWriter Create() => new();

    public uint ServantId;

    /// <summary>The treasure slot being raised.</summary>
    public TreasurePositionType PositionType;

    /// <summary>The unique ids of the treasures consumed.</summary>
    public readonly List<string> TargetOnlyIdList = new();

    public UpgradeTreasureLevelWriter() : base(UpgradeTreasureLevelMessage.Id)
    {
    }

    /// <summary>The request from the fields set on the instance, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new UpgradeTreasureLevelMessage.Request(ServantId, (byte)PositionType, new ValueList<string>(TargetOnlyIdList)).Write(writer);
        return writer;
    }
}
