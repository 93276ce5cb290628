namespace Protocol.Messages;

/// <summary>Leaving, dissolving or keeping the faction (26, 40).</summary>
public static partial class ExitOrDissolveMessage
{
    public static readonly MessageId Id = new(26, 40);

    /// <summary>The operations.</summary>
    public const byte DissolveFac = 0, CancelDissolve = 1, ExitFac = 2;

    /// <summary>Client to server: u8 the operation.</summary>
    [WireRecord]
    public sealed partial record Request(byte MessageType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ExitOrDissolveMessage.Id;
    }

    /// <summary>Server to client: u8 the operation, u8 succeeded (non-zero).</summary>
    [WireRecord]
    public sealed partial record Response(byte MessageType, bool Succeeded) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ExitOrDissolveMessage.Id;
    }
}
