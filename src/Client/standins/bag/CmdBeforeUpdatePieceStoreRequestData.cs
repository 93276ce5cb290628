using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: piece-store refresh request with its refresh type (13, 2).</summary>
public sealed class CmdBeforeUpdatePieceStoreRequestData : RequestLogicCommand<CmdBeforeUpdatePieceStoreRequestData>
{
    public CmdBeforeUpdatePieceStoreRequestData() : base(BeforeUpdatePieceStoreMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(PieceStoreRefreshType type)
    {
        var writer = CreateNewWriter();
        new BeforeUpdatePieceStoreMessage.Request((byte)type).Write(writer);
        return writer;
    }
}
