namespace Protocol.Messages;

/// <summary>One achievement's progress and the server's verdict on it (25, 2).</summary>
public static partial class SingleAchievementMessage
{
    public static readonly MessageId Id = new(25, 2);

    /// <summary>The verdict that accepts the achievement's state.</summary>
    public const byte Valid = 1;

    /// <summary>Client to server: the quest id, its state and its progress.</summary>
    [WireRecord]
    public sealed partial record Request(uint QuestId, byte State, int Progress) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SingleAchievementMessage.Id;
    }

    /// <summary>Server to client: the achievement id and the verdict; the accepted state follows only for a valid verdict.</summary>
    [WireRecord]
    public sealed partial record Response(uint AchievementId, byte ReturnCode, [When("ReturnCode == Valid")] byte TaskState) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SingleAchievementMessage.Id;
    }
}
