namespace Protocol.Messages;

/// <summary>A make-up sign-in (57, 3).</summary>
public static partial class RemedySignInMessage
{
    public static readonly MessageId Id = new(57, 3);

    /// <summary>Result codes: 0 done, 1 no make-up left, 2 not enough gold, 3 no missed day.</summary>
    public const byte Done = 0, NoneLeft = 1, GoldShort = 2, NoMissedDay = 3;

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RemedySignInMessage.Id;
    }

    /// <summary>Server to client: u8 result; only for 0, i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, [When("Back == Done")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RemedySignInMessage.Id;
    }
}
