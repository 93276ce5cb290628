namespace Protocol.Messages;

/// <summary>One gift record: s the other player's id, u8 present type, u32 flower, u32 count, s date as display text.</summary>
[WireRecord]
public sealed partial record FlowerPresentRecord(string PlayerId, byte PresentType, uint FlowerId, uint Count, string Date)
{
}

/// <summary>
/// The gift records (24, 50): asked with a u8 kind (1 given, 2 received); answered with that kind,
/// a u32 count and the records.
/// </summary>
public static partial class FlowerPresentRecordsMessage
{
    public static readonly MessageId Id = new(24, 50);

    public const byte Given = 1, Received = 2;

    [WireRecord]
    public sealed partial record Request(byte Kind) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FlowerPresentRecordsMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Kind, [Count(WireType.U32)] ValueList<FlowerPresentRecord> Records) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FlowerPresentRecordsMessage.Id;
    }
}

/// <summary>
/// A gift (24, 51): s recipient id, u8 present type, u32 flower, s flower name, u32 count, s words.
/// The answer: u8 ok, u8 present type, u32 flower, s recipient id, u32 charm added.
/// </summary>
public static partial class FlowerGiveMessage
{
    public static readonly MessageId Id = new(24, 51);

    public const byte None = 0, ToStranger = 1, ToFriend = 2, ToFaction = 3;

    [WireRecord]
    public sealed partial record Request(string PlayerId, byte PresentType, uint FlowerId, string FlowerName, uint Count, string Words) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FlowerGiveMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(bool Ok, byte PresentType, uint FlowerId, string PlayerId, uint CharmAdded) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FlowerGiveMessage.Id;
    }
}

/// <summary>A gift arrived for this player (24, 52, pushed): u8 ok, u32 flower.</summary>
public static partial class FlowerReceivedMessage
{
    public static readonly MessageId Id = new(24, 52);

    [WireRecord]
    public sealed partial record Push(bool Ok, uint FlowerId) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FlowerReceivedMessage.Id;
    }
}
