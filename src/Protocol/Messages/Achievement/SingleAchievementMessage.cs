using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One achievement's progress and the server's verdict on it (25, 2).</summary>
public static class SingleAchievementMessage
{
    public static readonly MessageId Id = new(25, 2);

    /// <summary>The verdict that accepts the achievement's state.</summary>
    public const byte Valid = 1;

    /// <summary>Client to server: the quest id, its state and its progress.</summary>
    public sealed record Request(uint QuestId, byte State, int Progress) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SingleAchievementMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8(), r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(QuestId);
            w.WriteUint8(State);
            w.WriteInt32(Progress);
        }
    }

    /// <summary>Server to client: the achievement id and the verdict; the accepted state follows only for a valid verdict.</summary>
    public sealed record Response(uint AchievementId, byte ReturnCode, byte TaskState) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SingleAchievementMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            uint id = r.ReadUint32();
            byte code = r.ReadUint8();
            return new Response(id, code, code == Valid ? r.ReadUint8() : (byte)0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(AchievementId);
            w.WriteUint8(ReturnCode);
            if (ReturnCode == Valid) w.WriteUint8(TaskState);
        }
    }
}
