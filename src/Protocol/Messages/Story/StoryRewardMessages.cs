namespace Protocol.Messages;

/// <summary>Claims a chapter's star reward (3, 3).</summary>
public static partial class ChapterStarRewardMessage
{
    public static readonly MessageId Id = new(3, 3);

    /// <summary>Client to server: u32 chapter, u32 stars the reward needs.</summary>
    [WireRecord]
    public sealed partial record Request(uint ChapterId, uint NeedStar) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChapterStarRewardMessage.Id;
    }

    /// <summary>Server to client: u8 code; on 1 the items (i32 count × u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(byte RetCode, [When("RetCode == 1")] ValueList<(uint Item, uint Count)> Rewards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChapterStarRewardMessage.Id;
    }
}

/// <summary>Sweeps a cleared level (3, 13).</summary>
public static partial class RapidStrikeMessage
{
    public static readonly MessageId Id = new(3, 13);

    public const byte Valid = 1;

    /// <summary>Client to server: u32 chapter, u32 level, i32 runs (1 or 10), u8 pay with gold.</summary>
    [WireRecord]
    public sealed partial record Request(uint ChapterId, uint LevelId, int Runs, bool UseGold) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RapidStrikeMessage.Id;
    }

    /// <summary>One run's rewards: item id and signed count.</summary>
    [WireRecord]
    public sealed partial record Run(ValueList<(uint RewardId, int Amount)> Rewards);

    /// <summary>Server to client: u8 code, i32 drops left, i32 challenges left; on 1 the runs (i32 count × i32 count × (u32 item, i32 count)).</summary>
    [WireRecord]
    public sealed partial record Response(byte RetCode, int DropsLeft, int ChallengesLeft, [When("RetCode == Valid")] ValueList<Run> Runs) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RapidStrikeMessage.Id;
    }
}
