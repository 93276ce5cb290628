using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for another player's information card (29, 1).</summary>
public static class PersonInfoMessage
{
    public static readonly MessageId Id = new(29, 1);

    /// <summary>Client to server: string the player.</summary>
    public sealed record Request(string PlayerId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PersonInfoMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteString(PlayerId);
    }
}
