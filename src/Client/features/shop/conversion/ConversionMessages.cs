using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the exchange list (27, 1).</summary>
[FeatureFace]
public sealed class CmdInitConversionSendMessageData : RequestLogicCommand<CmdInitConversionSendMessageData>, IRequestFactory<CmdInitConversionSendMessageData>
{
    public static CmdInitConversionSendMessageData Create() => new();

    public CmdInitConversionSendMessageData() : base(InitConversionMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new InitConversionMessage.Request().Write(writer);
        return writer;
    }
}

/// <summary>The exchange list (27, 1): entries by id, a repeated id keeping the later one.</summary>
public sealed class CmdInitConversionMessageData : ResponseReader<InitConversionMessage.Response>
{
    public Dictionary<uint, Conversion> conversionList = new();

    protected override void Handle(InitConversionMessage.Response m)
    {
        // a new map each time: the model keeps the one it was given
        conversionList = new Dictionary<uint, Conversion>();
        foreach (var e in m.Entries) conversionList[e.Id] = new Conversion { id = e.Id, totleCanBuyNum = e.Left };
        ZRDataSubjectManager.Instance.GetData<DialogConversionData>().InitConversionList(this);
    }
}

/// <summary>One exchange (27, 3): the entry, how many times, the kind of its tab.</summary>
public sealed class CmdConversionSendMessageData : RequestLogicCommand<CmdConversionSendMessageData>, IRequestFactory<CmdConversionSendMessageData>
{
    public static CmdConversionSendMessageData Create() => new();

    public CmdConversionSendMessageData() : base(ConversionMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id, uint buyTimes, ConversionType type)
    {
        var writer = CreateNewWriter();
        new ConversionMessage.Request(id, buyTimes, (byte)type).Write(writer);
        return writer;
    }
}

/// <summary>The exchange answer (27, 3).</summary>
public sealed class CmdConversionMessageData : ResponseReader<ConversionMessage.Response>
{
    public int num;

    protected override void Handle(ConversionMessage.Response m)
    {
        num = m.Num;
        ZRDataSubjectManager.Instance.GetData<DialogConversionData>().ConversionBtn(this);
    }
}
