namespace Protocol.Messages;

/// <summary>The sign-up state of an upper post (31, 4).</summary>
public static partial class OfficialEntryJoinListMessage
{
    public static readonly MessageId Id = new(31, 4);

    /// <summary>Client to server: u32 the post.</summary>
    [WireRecord]
    public sealed partial record Request(uint EntryOfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OfficialEntryJoinListMessage.Id;
    }

    /// <summary>One applicant: id and name.</summary>
    [WireRecord]
    public sealed partial record Applicant(string Id, string Name);

    /// <summary>Server to client: five u32 counts, an i32 count of applicants, the applicants, the start and end texts, u8 the own state.</summary>
    [WireRecord]
    public sealed partial record Response(uint ApplyJoinCount, uint ApplyLimitCount, uint EnrollCount, uint CurrewntTakeOfficeCount, uint TakeOfficeLimitCount,
        [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Applicant> Applicants, string StartTime, string EndTime, byte State) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OfficialEntryJoinListMessage.Id;
    }
}
