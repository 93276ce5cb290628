namespace Protocol.Messages;

/// <summary>The faction's members (26, 35): the dissolve state, the counts and one row per member.</summary>
public static partial class FactionMemberListMessage
{
    public static readonly MessageId Id = new(26, 35);

    /// <summary>Client to server: u8 the sort order.</summary>
    [WireRecord]
    public sealed partial record Request(byte SortType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionMemberListMessage.Id;
    }

    /// <summary>One member: an offline one carries the ticks it went offline.</summary>
    [WireRecord]
    public sealed partial record Member(string PlayerName, string PlayerId, uint HeadIconId, uint HeadBoxId, uint Grade, uint VipLevel, uint Tremble, uint PostId,
        bool IsOnline, [When("!IsOnline")] long OfflineTicks, uint WeekContribution, uint SumContribution);

    /// <summary>
    /// Server to client: u8 the dissolve state; only at 1 the i64 end of the countdown and of the cancel time; u32 current and
    /// u32 most members, an i32 count (none when not above 0), then the members.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(byte DissolveState, [When("DissolveState == 1")] long CountDownEndTime, [When("DissolveState == 1")] long CancelEndTime,
        uint CurNum, uint SumNum, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Member> Members) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionMemberListMessage.Id;
    }
}
