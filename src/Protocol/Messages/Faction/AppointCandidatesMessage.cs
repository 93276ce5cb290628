namespace Protocol.Messages;

/// <summary>The members that may take a post (26, 46).</summary>
public static partial class AppointCandidatesMessage
{
    public static readonly MessageId Id = new(26, 46);

    /// <summary>Kinds of <see cref="Request"/>: for an ordinary slot, for the leadership.</summary>
    public const byte AllCanAppoint = 0, MaskOverLeader = 1;

    /// <summary>Client to server: u32 the post kind, u8 the kind of list.</summary>
    [WireRecord]
    public sealed partial record Request(uint AppointPostId, byte MessageType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AppointCandidatesMessage.Id;
    }

    /// <summary>One candidate.</summary>
    [WireRecord]
    public sealed partial record Candidate(string PlayerName, uint HeadIconId, uint HeadBoxId, uint Grade, uint Tremble, uint PostId, uint WeekContribution, string PlayerId);

    /// <summary>Server to client: an i32 count, then the candidates.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Candidate> Candidates) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AppointCandidatesMessage.Id;
    }
}
