namespace Protocol.Messages;

/// <summary>A seated co-tourism player as it travels: s id, s name, i32 seat, u32 head frame, u32 head picture (frame first).</summary>
[WireRecord]
public sealed partial record TourismPartnerRecord(string PartnerId, string PartnerName, int Index, uint HeadFrame, uint HeadImage)
{
    public static readonly TourismPartnerRecord Empty = new("", "", 0, 0, 0);
}

/// <summary>The co-tourism results (u8).</summary>
public static class CoTourismResult
{
    public const byte None = 0, Succ = 1, AlreadyExistRoom = 2, GradeLow = 3, LevelLow = 4, OutOfTime = 5, SolicitationRightNow = 6, SolicitationCountLimit = 7,
        RoomNotExist = 8, ReviewRightNow = 9, ParticipateCountLimit = 10, RoomFull = 11, PositionOccupied = 12, Started = 13, AlreadyInRoom = 14,
        HostCanNotJoin = 15, PartnerNotInRoom = 16, NoAuthourity = 17, PartnerUnSelecetd = 18, Other = 99;
}

/// <summary>Calls for partners (28, 37): no fields; the answer u8 result, with 1 i64 call time and s content id.</summary>
public static partial class CoTourismSolicitationMessage
{
    public static readonly MessageId Id = new(28, 37);

    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismSolicitationMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result, [When("Result == CoTourismResult.Succ")] long CallTicks, [When("Result == CoTourismResult.Succ")] string ContentId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismSolicitationMessage.Id;
    }
}

/// <summary>
/// Views a room (28, 38): s host id, s content id. The answer: u8 result; unless 9 s host id, s content id, i32 participants;
/// with 1 the partner list, u8 chosen flag and, when set, i32 chosen seat and i64 start time.
/// </summary>
public static partial class CoTourismReviewMessage
{
    public static readonly MessageId Id = new(28, 38);

    [WireRecord]
    public sealed partial record Request(string HostId, string ContentId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismReviewMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result, [When("Result != CoTourismResult.ReviewRightNow")] string HostId, [When("Result != CoTourismResult.ReviewRightNow")] string ContentId, [When("Result != CoTourismResult.ReviewRightNow")] int Participants, [When("Result != CoTourismResult.ReviewRightNow && Result == CoTourismResult.Succ")] ValueList<TourismPartnerRecord> Partners, [When("Result != CoTourismResult.ReviewRightNow && Result == CoTourismResult.Succ")] bool Chosen, [When("Result != CoTourismResult.ReviewRightNow && Result == CoTourismResult.Succ && Chosen")] int ChosenIndex, [When("Result != CoTourismResult.ReviewRightNow && Result == CoTourismResult.Succ && Chosen")] long StartTicks)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismReviewMessage.Id;
    }
}

/// <summary>
/// Takes a seat (28, 45): s host id, s content id, i32 seat. The answer: u8 result; unless 5 or 15 s host id, s content id,
/// i32 participants; with 1 the partner list.
/// </summary>
public static partial class CoTourismJoinMessage
{
    public static readonly MessageId Id = new(28, 45);

    [WireRecord]
    public sealed partial record Request(string HostId, string ContentId, int Index) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismJoinMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result, [When("!Short(Result)")] string HostId, [When("!Short(Result)")] string ContentId, [When("!Short(Result)")] int Participants, [When("!Short(Result) && Result == CoTourismResult.Succ")] ValueList<TourismPartnerRecord> Partners) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismJoinMessage.Id;

        private static bool Short(byte result) => result is CoTourismResult.OutOfTime or CoTourismResult.HostCanNotJoin;
    }
}

/// <summary>Chooses the partner (28, 47): s host id, s content id, s partner id. The answer: u8 result, with 1 the partner record.</summary>
public static partial class CoTourismSelectMessage
{
    public static readonly MessageId Id = new(28, 47);

    [WireRecord]
    public sealed partial record Request(string HostId, string ContentId, string PartnerId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismSelectMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result,
        [When("Result == CoTourismResult.Succ", Otherwise = "TourismPartnerRecord.Empty")] TourismPartnerRecord Partner) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismSelectMessage.Id;
    }
}

/// <summary>
/// The own room (28, 48): no fields. The answer: u8 result; unless 8 i64 last call; with 1 the partner record, s content id,
/// i64 start time, i64 start-wait time.
/// </summary>
public static partial class CoTourismInitiateMessage
{
    public static readonly MessageId Id = new(28, 48);

    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismInitiateMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result, [When("Result != CoTourismResult.RoomNotExist")] long LastCallTicks,
        [When("Result == CoTourismResult.Succ", Otherwise = "TourismPartnerRecord.Empty")] TourismPartnerRecord Partner,
        [When("Result == CoTourismResult.Succ")] string ContentId, [When("Result == CoTourismResult.Succ")] long StartTicks,
        [When("Result == CoTourismResult.Succ")] long StartWaitTicks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismInitiateMessage.Id;
    }
}

/// <summary>Starts the outing (28, 50): s partner id. The answer: u8 result, with 1 i64 start time.</summary>
public static partial class CoTourismStartMessage
{
    public static readonly MessageId Id = new(28, 50);

    [WireRecord]
    public sealed partial record Request(string PartnerId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismStartMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result, [When("Result == CoTourismResult.Succ")] long StartTicks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CoTourismStartMessage.Id;
    }
}

/// <summary>The host's outing ended (28, 52, pushed): no fields.</summary>
public static partial class CoTourismEndingMessage
{
    public static readonly MessageId Id = new(28, 52);

    [WireRecord]
    public sealed partial record Push : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CoTourismEndingMessage.Id;
    }
}

/// <summary>A partner's outing ended (28, 53, pushed): s host id, s host name.</summary>
public static partial class CoTourismPartnerEndingMessage
{
    public static readonly MessageId Id = new(28, 53);

    [WireRecord]
    public sealed partial record Push(string HostId, string HostName) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CoTourismPartnerEndingMessage.Id;
    }
}

/// <summary>Leaves a viewed room (28, 55): s host id, s content id; the same id pushed with no fields to a host whose room closed.</summary>
public static partial class CoTourismExitMessage
{
    public static readonly MessageId Id = new(28, 55);

    [WireRecord]
    public sealed partial record Request(string HostId, string ContentId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CoTourismExitMessage.Id;
    }

    [WireRecord]
    public sealed partial record Closed : IMessageBody<Closed>
    {
        static MessageId IMessageBody<Closed>.Id => CoTourismExitMessage.Id;
    }
}

/// <summary>The host started the outing (28, 91, pushed to the room's players): s host id, i64 end time, i32 chosen seat.</summary>
public static partial class CoTourismStartedMessage
{
    public static readonly MessageId Id = new(28, 91);

    [WireRecord]
    public sealed partial record Push(string HostId, long EndTicks, int Index) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CoTourismStartedMessage.Id;
    }
}
