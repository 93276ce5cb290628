using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Wears a loose treasure in a servant's slot, or takes the worn one off with "Unload" (10, 751); the caller fills the fields.</summary>
public sealed class ChangeTreasureWriter : RequestLogicCommand<ChangeTreasureWriter>, IRequestFactory<ChangeTreasureWriter>
{
    public static ChangeTreasureWriter Create() => new();

    public ChangeTreasureWriter() : base(ChangeTreasureMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint servantId, TreasurePositionType positionType, string targetTreasureId)
    {
        var writer = CreateNewWriter();
        new ChangeTreasureMessage.Request(servantId, (byte)positionType, targetTreasureId ?? string.Empty).Write(writer);
        return writer;
    }
}
