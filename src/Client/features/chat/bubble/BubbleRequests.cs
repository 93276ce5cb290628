using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Puts an owned bubble in use (23, 8).</summary>
public sealed class CmdAlreadyHadBubbleSend : RequestLogicCommand<CmdAlreadyHadBubbleSend>, IRequestFactory<CmdAlreadyHadBubbleSend>
{
    public static CmdAlreadyHadBubbleSend Create() => new();

    public CmdAlreadyHadBubbleSend() : base(OwnedBubblesMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint bubbleId)
    {
        var w = CreateNewWriter();
        new OwnedBubblesMessage.Request(bubbleId).Write(w);
        return w;
    }
}

/// <summary>Buys a bubble (23, 9) by its table id (passed to the writer: the shared request keeps no state between sends).</summary>
public sealed class CmdCanBuyBubbleSend : RequestLogicCommand<CmdCanBuyBubbleSend>, IRequestFactory<CmdCanBuyBubbleSend>
{
    public static CmdCanBuyBubbleSend Create() => new();

    public CmdCanBuyBubbleSend() : base(BuyableBubblesMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var w = CreateNewWriter();
        new BuyableBubblesMessage.Request(id).Write(w);
        return w;
    }
}
