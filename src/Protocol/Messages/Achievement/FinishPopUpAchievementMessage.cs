using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>An achievement's pop-up was shown or skipped (25, 7).</summary>
public static class FinishPopUpAchievementMessage
{
    public static readonly MessageId Id = new(25, 7);

    /// <summary>Client to server: the achievement id.</summary>
    public sealed record Request(uint AchievementId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FinishPopUpAchievementMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(AchievementId);
    }
}
