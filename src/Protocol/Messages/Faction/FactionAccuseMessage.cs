namespace Protocol.Messages;

/// <summary>The impeachment of the leader (26, 55): ask its state, start one, approve one.</summary>
public static partial class FactionAccuseMessage
{
    public static readonly MessageId Id = new(26, 55);

    /// <summary>Kinds of <see cref="Request"/>.</summary>
    public const byte GetFactionAccuseState = 0, SponsorAccuse = 1, ResponseAccuse = 2;

    /// <summary>Answers of <see cref="Response"/> (the states and the refusals in between).</summary>
    public const byte AccuseDns = 0, BeginSponsor = 1, BeginNoSponsor = 2, SponsorAreLeader = 3, LeaderIsOnline = 4, LeaderOfflineTimeLack = 5,
        SponsorGraderLack = 6, SponsorJoinFacTimeLack = 7, SponsorContributionLack = 8, MemberSponsorAccuse = 9, AccuseSucceed = 10,
        ResponseDone = 11, ResponseGradeLack = 12, ResponseJoinFacTimeLack = 13, ResponseContributionLack = 14, AccuseEnd = 15, ResponseSucceed = 16;

    /// <summary>Client to server: u8 the kind.</summary>
    [WireRecord]
    public sealed partial record Request(byte MessageType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionAccuseMessage.Id;
    }

    /// <summary>Whether an answer carries the impeachment's sponsor, end and approvals.</summary>
    public static bool HasBody(byte type) => type is BeginSponsor or BeginNoSponsor or AccuseSucceed or ResponseSucceed;

    /// <summary>Server to client: u8 the answer; only for 1, 2, 10 and 16 the sponsor, the i64 binary end date and the i32 approvals.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, [When("HasBody(Type)")] string SponsorName, [When("HasBody(Type)")] long EndTime, [When("HasBody(Type)")] int TakeAccuseNum) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionAccuseMessage.Id;
    }
}
