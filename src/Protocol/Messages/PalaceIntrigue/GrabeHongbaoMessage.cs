namespace Protocol.Messages;

/// <summary>Grabs one share of an envelope (28, 29); the result comes as <see cref="GrabeHongbaoResultMessage"/>.</summary>
public static partial class GrabeHongbaoMessage
{
    public static readonly MessageId Id = new(28, 29);

    /// <summary>Client to server: s envelope unique id, s sender id, s sender name, i32 share index (0–8).</summary>
    [WireRecord]
    public sealed partial record Request(string OnlyId, string SendId, string SendName, int Index) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GrabeHongbaoMessage.Id;
    }
}

/// <summary>A grab's result (28, 32): u8 result, s unique id, i32 index, u32 amount got; with 1 the nine shares.</summary>
public static partial class GrabeHongbaoResultMessage
{
    public static readonly MessageId Id = new(28, 32);

    [WireRecord]
    public sealed partial record Response(byte Result, string OnlyId, int Index, uint Amount,
        [When("Result == Succ"), CountIn("RedEnvelopeShare.Count")] ValueList<RedEnvelopeShare> Shares) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => GrabeHongbaoResultMessage.Id;
    }
}

/// <summary>Another player's grab, pushed to the envelope's other viewers (28, 33): s unique id, nine shares.</summary>
public static partial class OtherGrabeHongbaoMessage
{
    public static readonly MessageId Id = new(28, 33);

    [WireRecord]
    public sealed partial record Push(string OnlyId, [CountIn("RedEnvelopeShare.Count")] ValueList<RedEnvelopeShare> Shares) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => OtherGrabeHongbaoMessage.Id;
    }
}

/// <summary>Leaves an envelope's grab screen (28, 35): s unique id, s sender id.</summary>
public static partial class LeaveHongbaoMessage
{
    public static readonly MessageId Id = new(28, 35);

    [WireRecord]
    public sealed partial record Request(string OnlyId, string SendId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => LeaveHongbaoMessage.Id;
    }
}

/// <summary>Offers a red envelope bought with real money (28, 402): s purchase unique id, u32 envelope row.</summary>
public static partial class SendHongbaoMessage
{
    public static readonly MessageId Id = new(28, 402);

    [WireRecord]
    public sealed partial record Push(string OnlyId, uint ItemId) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => SendHongbaoMessage.Id;
    }
}
