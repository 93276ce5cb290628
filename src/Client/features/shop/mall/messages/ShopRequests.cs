using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the normal goods list (17, 1).</summary>
public sealed class CmdNewsAndStrengSendMessageData : RequestLogicCommand<CmdNewsAndStrengSendMessageData>, IRequestFactory<CmdNewsAndStrengSendMessageData>
{
    public static CmdNewsAndStrengSendMessageData Create() => new();

    public CmdNewsAndStrengSendMessageData() : base(NewsAndStrengMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Asks for the weekly goods list (17, 2).</summary>
public sealed class CmdWeeklySendMessageData : RequestLogicCommand<CmdWeeklySendMessageData>, IRequestFactory<CmdWeeklySendMessageData>
{
    public static CmdWeeklySendMessageData Create() => new();

    public CmdWeeklySendMessageData() : base(WeeklyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Buys goods of the mall (17, 3): the mall row's id and the count in units.</summary>
[FeatureFace]
public sealed class CmdPriceSendMessageData : RequestLogicCommand<CmdPriceSendMessageData>, IRequestFactory<CmdPriceSendMessageData>
{
    public static CmdPriceSendMessageData Create() => new();

    public CmdPriceSendMessageData() : base(PriceMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint goodsId, uint count)
    {
        var writer = CreateNewWriter();
        new PriceMessage.Request(goodsId, count).Write(writer);
        return writer;
    }
}
