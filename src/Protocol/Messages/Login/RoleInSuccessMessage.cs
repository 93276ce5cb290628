using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The role-entered notice (1, 500), sent as the main scene is entered.</summary>
public static class RoleInSuccessMessage
{
    public static readonly MessageId Id = new(1, 500);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RoleInSuccessMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
