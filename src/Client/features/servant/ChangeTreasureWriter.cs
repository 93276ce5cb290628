using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Wears a loose treasure in a servant's slot, or takes the worn one off with "Unload" (10, 751); the caller fills the fields.</summary>
public sealed class ChangeTreasureWriter : RequestLogicCommand<ChangeTreasureWriter>
{
    public uint ServantId;
    public TreasurePositionType PositionType;
    public string TargetTreasureId = string.Empty;

    public ChangeTreasureWriter() : base(ChangeTreasureMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new ChangeTreasureMessage.Request(ServantId, (byte)PositionType, TargetTreasureId).Write(writer);
        return writer;
    }
}
