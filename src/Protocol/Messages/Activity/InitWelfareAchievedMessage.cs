using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The welfare activity's id, asking for its achieved state (155, 32).</summary>
public static class InitWelfareAchievedMessage
{
    public static readonly MessageId Id = new(155, 32);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Upload(uint ActivityId) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => InitWelfareAchievedMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(ActivityId);
    }
}
