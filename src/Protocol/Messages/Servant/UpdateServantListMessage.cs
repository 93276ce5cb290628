namespace Protocol.Messages;

/// <summary>The player's servants (10, 1): asked with an empty request; also pushed after role entry and after a change of formation.</summary>
public static partial class UpdateServantListMessage
{
    public static readonly MessageId Id = new(10, 1);

    /// <summary>Client to server, no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateServantListMessage.Id;
    }

    /// <summary>Server to client: u32 n, then n servant records.</summary>
    [WireRecord]
    public sealed partial record Response(ValueList<ServantRecord> Servants) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateServantListMessage.Id;
    }
}
