namespace Protocol.Messages;

/// <summary>The servants with their talents (10, 12): an empty request; the reply carries the servant list's body.</summary>
public static partial class UpdateServantAccomplishmentMessage
{
    public static readonly MessageId Id = new(10, 12);

    /// <summary>Client to server, no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateServantAccomplishmentMessage.Id;
    }

    /// <summary>Server to client: u32 n, then n servant records.</summary>
    [WireRecord]
    public sealed partial record Response(ValueList<ServantRecord> Servants) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateServantAccomplishmentMessage.Id;
    }
}
