namespace Protocol.Messages;

/// <summary>Renaming the role (6, 3).</summary>
public static partial class RenameMessage
{
    public static readonly MessageId Id = new(6, 3);

    /// <summary>Client to server: 1 when friends are to be told, else 0; then the new name.</summary>
    [WireRecord]
    public sealed partial record Request(byte NotifyFriends, string NewName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RenameMessage.Id;
    }

    /// <summary>Server to client: the name, then the return code (1 accepted).</summary>
    [WireRecord]
    public sealed partial record Response(string NewName, byte RetCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RenameMessage.Id;
    }
}
