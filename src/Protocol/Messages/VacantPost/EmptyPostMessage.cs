namespace Protocol.Messages;

/// <summary>Clearing a faction post (26, 51).</summary>
public static partial class EmptyPostMessage
{
    public static readonly MessageId Id = new(26, 51);

    /// <summary>Results of <see cref="Response"/>.</summary>
    public const byte Succeed = 1;
    public const byte NoPower = 2;
    public const byte PostBeenChanged = 3;
    public const byte UserIsNoFaction = 4;

    /// <summary>Client to server: u32 the post's key, string the name of its holder.</summary>
    [WireRecord]
    public sealed partial record Request(uint EmptyPostKey, string EmptyPlayerName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => EmptyPostMessage.Id;
    }

    /// <summary>Server to client: u8 the result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => EmptyPostMessage.Id;
    }
}
