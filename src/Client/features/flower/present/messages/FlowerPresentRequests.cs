/*
 * Turns the flower request data into binary messages for the server. Each command gives its
 * message id to the base class, and its Writer takes a new writer, writes the request body into it
 * and returns it. Sending is left to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the gift records of a kind (24, 50).</summary>
public sealed class CmdGetFlowerPresentDataRequestData : RequestLogicCommand<CmdGetFlowerPresentDataRequestData>, IRequestFactory<CmdGetFlowerPresentDataRequestData>
{
    public static CmdGetFlowerPresentDataRequestData Create() => new();

    public CmdGetFlowerPresentDataRequestData() : base(FlowerPresentRecordsMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(CmdFlowerPresentRequestMessageData data)
    {
        var w = CreateNewWriter();
        // The kind travels as one byte, so its enum values must stay within 0 to 255.
        new FlowerPresentRecordsMessage.Request((byte)data.flowerPresentRequestType).Write(w);
        return w;
    }
}

/// <summary>Presents flowers (24, 51).</summary>
public sealed class CmdFlowerGiveDataRequestData : RequestLogicCommand<CmdFlowerGiveDataRequestData>, IRequestFactory<CmdFlowerGiveDataRequestData>
{
    public static CmdFlowerGiveDataRequestData Create() => new();

    public CmdFlowerGiveDataRequestData() : base(FlowerGiveMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(CmdGiveFlowerRequestMessageData data)
    {
        var w = CreateNewWriter();
        // The arguments are matched by position, so their order must follow the Request
        // constructor.
        new FlowerGiveMessage.Request(data.playerID, (byte)data.flowerPresentType, data.flowerID, data.flowerName, data.flowerCount, data.flowerPresentWords).Write(w);
        return w;
    }
}
