namespace Protocol.Messages;

/// <summary>An achievement's pop-up was shown or skipped (25, 7).</summary>
public static partial class FinishPopUpAchievementMessage
{
    public static readonly MessageId Id = new(25, 7);

    /// <summary>Client to server: the achievement id.</summary>
    [WireRecord]
    public sealed partial record Request(uint AchievementId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FinishPopUpAchievementMessage.Id;
    }
}
