namespace Protocol.Messages;

/// <summary>The role's autograph (6, 5).</summary>
public static partial class AutographMessage
{
    public static readonly MessageId Id = new(6, 5);

    /// <summary>Client to server: the new autograph.</summary>
    [WireRecord]
    public sealed partial record Request(string Signature) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AutographMessage.Id;
    }

    /// <summary>Server to client: the return code (1 accepted), then the autograph the role now has.</summary>
    [WireRecord]
    public sealed partial record Response(byte RetCode, string Autograph) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AutographMessage.Id;
    }
}
