namespace Protocol.Messages;

/// <summary>The faction prayer state (26, 43): the censer, the faction's prayer record and the prayers left today.</summary>
public static partial class FactionPrayMessage
{
    public static readonly MessageId Id = new(26, 43);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionPrayMessage.Id;
    }

    /// <summary>One prayer of the record: who prayed, what was burned, the reiki it added and the second amount.</summary>
    [WireRecord]
    public sealed partial record PrayEvent(string UserName, string CenserName, uint ReikiAdd, uint ExeAdd);

    /// <summary>Server to client: u32 censer level, u32 reiki, an i32 count and the events, u32 prayers left today.</summary>
    [WireRecord]
    public sealed partial record Response(uint CenserGrade, uint CurReiki, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<PrayEvent> Events, uint TodayLeft) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionPrayMessage.Id;
    }
}
