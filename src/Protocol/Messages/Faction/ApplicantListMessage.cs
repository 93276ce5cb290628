namespace Protocol.Messages;

/// <summary>The applicants to the role's own faction (26, 33).</summary>
public static partial class ApplicantListMessage
{
    public static readonly MessageId Id = new(26, 33);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ApplicantListMessage.Id;
    }

    /// <summary>One applicant.</summary>
    [WireRecord]
    public sealed partial record Applicant(string Name, string PlayerId, uint HeadIconId, uint HeadBoxId, uint Grade, uint VipLeve, uint CombatPower);

    /// <summary>Server to client: u32 members, u32 capacity, an i32 count, then the applicants.</summary>
    [WireRecord]
    public sealed partial record Response(uint CurNum, uint SumNum, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Applicant> Applicants) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ApplicantListMessage.Id;
    }
}
