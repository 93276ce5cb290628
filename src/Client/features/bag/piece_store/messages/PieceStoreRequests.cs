using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the piece store's offer (13, 1); no screen sends it, the server sends the offer unasked.</summary>
public sealed class CmdUpdatePieceStoreListRequestData : RequestLogicCommand<CmdUpdatePieceStoreListRequestData>, IRequestFactory<CmdUpdatePieceStoreListRequestData>
{
    public static CmdUpdatePieceStoreListRequestData Create() => new();

    public CmdUpdatePieceStoreListRequestData() : base(PieceStoreListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Asks for the piece store's state, or pays for a refresh (13, 2).</summary>
public sealed class CmdBeforeUpdatePieceStoreRequestData : RequestLogicCommand<CmdBeforeUpdatePieceStoreRequestData>, IRequestFactory<CmdBeforeUpdatePieceStoreRequestData>
{
    public static CmdBeforeUpdatePieceStoreRequestData Create() => new();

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
public sealed class CmdUpdatePieceStoreDeadlineRequestData : RequestLogicCommand<CmdUpdatePieceStoreDeadlineRequestData>, IRequestFactory<CmdUpdatePieceStoreDeadlineRequestData>
{
    public static CmdUpdatePieceStoreDeadlineRequestData Create() => new();

    public CmdUpdatePieceStoreDeadlineRequestData() : base(PieceStoreDeadlineMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Buys one goods of the offer by its unique id (13, 4).</summary>
public sealed class CmdBuyPieceRequestData : RequestLogicCommand<CmdBuyPieceRequestData>, IRequestFactory<CmdBuyPieceRequestData>
{
    public static CmdBuyPieceRequestData Create() => new();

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
