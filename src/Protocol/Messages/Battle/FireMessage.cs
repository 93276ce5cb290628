namespace Protocol.Messages;

/// <summary>A unit firing a skill (1, 124); both directions carry the same fields.</summary>
public static partial class FireMessage
{
    public static readonly MessageId Id = new(1, 124);

    /// <summary>Caster, skill and target; the position is sent as zeros and unused.</summary>
    [WireRecord(FieldMethods = true)]
    public sealed partial record Request(uint CasterId, uint SkillId, uint TargetId, float X, float Y) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FireMessage.Id;
    }

    [WireRecord(FieldMethods = true)]
    public sealed partial record Response(uint CasterId, uint SkillId, uint TargetId, float X, float Y) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FireMessage.Id;
    }
}
