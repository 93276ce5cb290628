namespace Protocol.Messages;

/// <summary>The biography list (20, 5).</summary>
public static partial class BiographyListMessage
{
    public static readonly MessageId Id = new(20, 5);

    /// <summary>One level of a biography: its id, challenges used, stars, and the reward, passed and open flags.</summary>
    [WireRecord]
    public readonly partial record struct Level(uint LevelId, uint ChallengeCount, byte Star, bool Reward, bool Finish, bool Open);

    /// <summary>One biography: its id, its three star rewards taken, whether it is open, and its levels.</summary>
    [WireRecord]
    public sealed partial record Biography(uint BiographyId, bool OneReward, bool TwoReward, bool ThreeReward, bool Open, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Level> Levels);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BiographyListMessage.Id;
    }

    /// <summary>
    /// Server to client: i64 challenge target time (a packed date: ticks in the low 62 bits, the kind in
    /// the top 2), u32 challenge count, i32 biography count (none below 1), per biography u32 id, four
    /// flags, i32 level count, per level u32 id, u32 challenges, u8 stars and three flags (non-zero is true).
    /// </summary>
    [WireRecord]
    public sealed partial record Response(long ChallengeTargetTime, uint ChallengeCount, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Biography> Biographies) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BiographyListMessage.Id;
    }
}
