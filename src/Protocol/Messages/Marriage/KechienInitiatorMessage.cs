namespace Protocol.Messages;

/// <summary>The bond proposals the player received (65, 7).</summary>
public static partial class KechienInitiatorMessage
{
    public static readonly MessageId Id = new(65, 7);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KechienInitiatorMessage.Id;
    }

    /// <summary>One proposal: who proposes (uid, name, avatar, frame, sex, level), until when, how it was answered, the declaration and when it was made.</summary>
    [WireRecord]
    public sealed partial record Initiator(string UId, string Name, uint AvatarId, uint AvatarFrameId, byte Gender, uint Lv, long Deadline,
        byte HandleType, string KechienDeclaration, long InitiateTimeTicks);

    /// <summary>Server to client: an i32 count, then the proposals.</summary>
    [WireRecord]
    public sealed partial record Response(ValueList<Initiator> Initiators) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KechienInitiatorMessage.Id;
    }
}
