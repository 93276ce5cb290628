namespace Protocol.Messages;

/// <summary>One list of the seek-predestiny hall (65, 60).</summary>
public static partial class SeekPredestinyDataMessage
{
    public static readonly MessageId Id = new(65, 60);

    /// <summary>Client to server: the list (1 hall, 2 followed, 3 followers).</summary>
    [WireRecord]
    public sealed partial record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SeekPredestinyDataMessage.Id;
    }

    /// <summary>One player: the notice's deadline travels before the follow date.</summary>
    [WireRecord]
    public sealed partial record Seeker(string Uid, string Name, uint Lv, uint AvatarId, uint AvatarFrameId, uint CombatPower, byte Job,
        string SeekDeclaration, byte KechienState, bool IsFollow, long AnnounceDeadline, long FollowDateTicks, bool IsNewFan);

    /// <summary>Server to client: the list type, an i32 count, the players.</summary>
    [WireRecord]
    public sealed partial record Response(byte SubsystemType, ValueList<Seeker> Seekers) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SeekPredestinyDataMessage.Id;
    }
}
