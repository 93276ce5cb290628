using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The result of the player's own friend application (78, 4).</summary>
public static class ApplyFriendResultMessage
{
    public static readonly MessageId Id = new(78, 4);

    /// <summary>Server to the applicant: u8 state.</summary>
    public sealed record Response(byte State) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ApplyFriendResultMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(State);
    }
}
