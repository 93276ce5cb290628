namespace Protocol.Messages;

/// <summary>A sign-in activity's cycle (57, 1).</summary>
public static partial class UpdateSignInListMessage
{
    public static readonly MessageId Id = new(57, 1);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateSignInListMessage.Id;
    }

    /// <summary>
    /// Server to client: u32 id, u32 sign-in type, u8 days of the cycle, i32 n × (u8 key, u8 day), u8 box days,
    /// u8 × 4 boxes claimed, u32 make-ups left, u32 make-ups allowed, u8 signed today.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, uint SignInType, byte Day, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<SignInMark> Signed, byte TreasureBoxSignInDay,
        bool BoxOne, bool BoxTwo, bool BoxThree, bool BoxFour, uint RemedySignInCount, uint RemedySignInMax, bool IsSignIn) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateSignInListMessage.Id;
    }
}
