using System.Diagnostics.CodeAnalysis;
using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A fishing request without fields.</summary>
public abstract record EmptyFishingRequest
{
    [SuppressMessage("Style", "IDE0060", Justification = "the message writer's signature; a request without fields writes nothing")]
    public void Write(AbstractBinaryMsgWriter w) { }
}

/// <summary>Starts a manual cast (64, 2); the answer is a u8 result (0 started, 1 refused).</summary>
public static class StartFishingMessage
{
    public static readonly MessageId Id = new(64, 2);

    public sealed record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartFishingMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();
    }

    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartFishingMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Result);
    }
}

/// <summary>
/// Reports a hit of the open cast (64, 3): u8 result, u8 the part of the fish (0 head, 1 body,
/// 2 tail). The answer is the u32 item caught; the client reads it only after it reported a hit.
/// </summary>
public static class FishingResultMessage
{
    public static readonly MessageId Id = new(64, 3);

    public const byte Head = 0, Body = 1, Tail = 2;

    public sealed record Request(byte Result, byte Reward) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FishingResultMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            w.WriteUint8(Reward);
        }
    }

    public sealed record Response(uint FishId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FishingResultMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(FishId);
    }
}

/// <summary>One catch-log line: i32 sort number, u32 item, i32 count, i64 time (milliseconds since 1970).</summary>
public sealed record FishingLogLine(int Sort, uint FishId, int Count, long Time);

/// <summary>The catch log (64, 4): an i32 count (0 or less: none) and that many lines.</summary>
public static class FishingLogMessage
{
    public static readonly MessageId Id = new(64, 4);

    public sealed record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FishingLogMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();
    }

    public sealed record Response(ValueList<FishingLogLine> Lines) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FishingLogMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), 20),
            static x => new FishingLogLine(x.ReadInt32(), x.ReadUint32(), x.ReadInt32(), x.ReadInt64())));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Lines.Count);
            foreach (var l in Lines)
            {
                w.WriteInt32(l.Sort);
                w.WriteUint32(l.FishId);
                w.WriteInt32(l.Count);
                w.WriteInt64(l.Time);
            }
        }
    }
}

/// <summary>One creel line: u32 item, i32 count.</summary>
public sealed record CreelLine(uint FishId, int Count);

/// <summary>The creel (64, 5): an i32 count (0 or less: none) and that many lines.</summary>
public static class FishingCreelMessage
{
    public static readonly MessageId Id = new(64, 5);

    public sealed record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FishingCreelMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();
    }

    public sealed record Response(ValueList<CreelLine> Lines) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FishingCreelMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) =>
            new(MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), 8), static x => new CreelLine(x.ReadUint32(), x.ReadInt32())));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Lines.Count);
            foreach (var l in Lines)
            {
                w.WriteUint32(l.FishId);
                w.WriteInt32(l.Count);
            }
        }
    }
}

/// <summary>Buys fishing tries (64, 6): the answer is a u8 (0 bought, 1 no purchases left, 2 not enough gold).</summary>
public static class BuyFishingCountMessage
{
    public static readonly MessageId Id = new(64, 6);

    public const byte Success = 0, CountNotEnough = 1, GoldNotEnough = 2;

    public sealed record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuyFishingCountMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();
    }

    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuyFishingCountMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Result);
    }
}

/// <summary>One item and its count of a one-click catch: u32, u32.</summary>
public sealed record FishingReward(uint ItemId, uint Count);

/// <summary>One-click fishing (64, 10): the answer is a u32 result (1 caught, 0 not enough gold), an i32 count and that many items.</summary>
public static class OneClickFishingMessage
{
    public static readonly MessageId Id = new(64, 10);

    public const uint Caught = 1, GoldShort = 0;

    public sealed record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OneClickFishingMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();
    }

    public sealed record Response(uint Result, ValueList<FishingReward> Rewards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OneClickFishingMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) =>
            new(r.ReadUint32(), MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), 8), static x => new FishingReward(x.ReadUint32(), x.ReadUint32())));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Result);
            w.WriteInt32(Rewards.Count);
            foreach (var x in Rewards)
            {
                w.WriteUint32(x.ItemId);
                w.WriteUint32(x.Count);
            }
        }
    }
}

/// <summary>One automatic fishing step (64, 11): the answer is a u32 result (0: automatic fishing ends) and the u32 item caught.</summary>
public static class AutomationFishingMessage
{
    public static readonly MessageId Id = new(64, 11);

    public sealed record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AutomationFishingMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();
    }

    public sealed record Response(uint Result, uint FishId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AutomationFishingMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Result);
            w.WriteUint32(FishId);
        }
    }
}
