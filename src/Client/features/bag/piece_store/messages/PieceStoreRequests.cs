using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the piece store's offer (13, 1); no screen sends it, the server sends the offer unasked.</summary>
public sealed class CmdUpdatePieceStoreListRequestData : RequestLogicCommand<CmdUpdatePieceStoreListRequestData>
{
    public CmdUpdatePieceStoreListRequestData() : base(PieceStoreListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Asks for the piece store's state, or pays for a refresh (13, 2).</summary>
public sealed class CmdBeforeUpdatePieceStoreRequestData : RequestLogicCommand<CmdBeforeUpdatePieceStoreRequestData>
{
    public CmdBeforeUpdatePieceStoreRequestData() : base(BeforeUpdatePieceStoreMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(RefreshPieceStoreType type)
    {
        var writer = CreateNewWriter();
        new BeforeUpdatePieceStoreMessage.Request((byte)type).Write(writer);
        return writer;
    }
}

/// <summary>Asks when the piece store next refreshes by itself (13, 3).</summary>
public sealed class CmdUpdatePieceStoreDeadlineRequestData : RequestLogicCommand<CmdUpdatePieceStoreDeadlineRequestData>
{
    public CmdUpdatePieceStoreDeadlineRequestData() : base(PieceStoreDeadlineMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Buys one goods of the offer by its unique id (13, 4).</summary>
public sealed class CmdBuyPieceRequestData : RequestLogicCommand<CmdBuyPieceRequestData>
{
    public CmdBuyPieceRequestData() : base(BuyPieceMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string onlyId)
    {
        var writer = CreateNewWriter();
        new BuyPieceMessage.Request(onlyId).Write(writer);
        return writer;
    }
}
