using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The garden's variable notice (24, 2): the client reads nothing of it.</summary>
public static class InitGardenVariableMessage
{
    public static readonly MessageId Id = new(24, 2);

    /// <summary>Server to client: no field read.</summary>
    public sealed record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InitGardenVariableMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}

/// <summary>The one-pot control notice (24, 11): the client reads nothing of it.</summary>
public static class GardenControlOneFlowerPotMessage
{
    public static readonly MessageId Id = new(24, 11);

    /// <summary>Server to client: no field read.</summary>
    public sealed record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GardenControlOneFlowerPotMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
