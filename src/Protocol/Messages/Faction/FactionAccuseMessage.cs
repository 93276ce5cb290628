using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The impeachment of the leader (26, 55): ask its state, start one, approve one.</summary>
public static class FactionAccuseMessage
{
    public static readonly MessageId Id = new(26, 55);

    /// <summary>Kinds of <see cref="Request"/>.</summary>
    public const byte GetFactionAccuseState = 0, SponsorAccuse = 1, ResponseAccuse = 2;

    /// <summary>Answers of <see cref="Response"/> (the states and the refusals in between).</summary>
    public const byte AccuseDns = 0, BeginSponsor = 1, BeginNoSponsor = 2, SponsorAreLeader = 3, LeaderIsOnline = 4, LeaderOfflineTimeLack = 5,
        SponsorGraderLack = 6, SponsorJoinFacTimeLack = 7, SponsorContributionLack = 8, MemberSponsorAccuse = 9, AccuseSucceed = 10,
        ResponseDone = 11, ResponseGradeLack = 12, ResponseJoinFacTimeLack = 13, ResponseContributionLack = 14, AccuseEnd = 15, ResponseSucceed = 16;

    /// <summary>Client to server: u8 the kind.</summary>
    public sealed record Request(byte MessageType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionAccuseMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(MessageType);
    }

    /// <summary>Whether an answer carries the impeachment's sponsor, end and approvals.</summary>
    public static bool HasBody(byte type) => type is BeginSponsor or BeginNoSponsor or AccuseSucceed or ResponseSucceed;

    /// <summary>Server to client: u8 the answer; only for 1, 2, 10 and 16 the sponsor, the i64 binary end date and the i32 approvals.</summary>
    public sealed record Response(byte Type, string SponsorName, long EndTime, int TakeAccuseNum) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionAccuseMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            return HasBody(type) ? new Response(type, r.ReadString(), r.ReadInt64(), r.ReadInt32()) : new Response(type, "", 0, 0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            if (!HasBody(Type)) return;
            w.WriteString(SponsorName);
            w.WriteInt64(EndTime);
            w.WriteInt32(TakeAccuseNum);
        }
    }
}
