namespace Protocol.Messages;

/// <summary>Silences another player (28, 9).</summary>
public static partial class ShutupOtherMessage
{
    public static readonly MessageId Id = new(28, 9);

    /// <summary>Client to server: the target's id and name.</summary>
    [WireRecord]
    public sealed partial record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ShutupOtherMessage.Id;
    }

    /// <summary>Server to client: u8 state, the target's id and name, i32 feats.</summary>
    [WireRecord]
    public sealed partial record Response(byte State, string TargetId, string TargetName, int Merit) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ShutupOtherMessage.Id;
    }
}
