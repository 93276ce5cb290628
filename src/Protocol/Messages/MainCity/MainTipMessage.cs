namespace Protocol.Messages;

/// <summary>The main screen's tip flags (38, 3).</summary>
public static partial class MainTipMessage
{
    public static readonly MessageId Id = new(38, 3);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MainTipMessage.Id;
    }

    /// <summary>One flag: the tip type (0 date … 5 court cat) and whether it is up.</summary>
    [WireRecord]
    public readonly partial record struct Tip(byte Type, bool Flag);

    /// <summary>Server to client: an i32 count, then (u8 tip type, u8 flag) per tip.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Tip> Tips) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MainTipMessage.Id;
    }
}
