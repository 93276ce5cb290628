using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: piece-store deadline request (13, 3).</summary>
public sealed class CmdUpdatePieceStoreDeadlineRequestData : RequestLogicCommand<CmdUpdatePieceStoreDeadlineRequestData>
{
    public CmdUpdatePieceStoreDeadlineRequestData() : base(PieceStoreDeadlineMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
