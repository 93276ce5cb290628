namespace Protocol.Messages;

/// <summary>A fortune cat's state (55, 1).</summary>
public static partial class UpdateFortuneCatMessage
{
    public static readonly MessageId Id = new(55, 1);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateFortuneCatMessage.Id;
    }

    /// <summary>
    /// Server to client: u32 activity id, i32 free uses now, i32 uses left today, i16 next paid index,
    /// i64 binary date of the next free use (only when the free uses are 0), i32 free-use count.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, int FreebieCount, int EveryDayCount, short Consume, [When("FreebieCount == 0")] long FreebieTime, int FreebieTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateFortuneCatMessage.Id;
    }
}

/// <summary>Using a fortune cat once or ten times (55, 2).</summary>
public static partial class UseFortuneCatMessage
{
    public static readonly MessageId Id = new(55, 2);

    /// <summary>Client to server: u32 activity id, u8 plural (0 one use, 1 ten).</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, bool Plural) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseFortuneCatMessage.Id;
    }

    /// <summary>Server to client: u8 back (0 done, 1 refused, 2 short of gold), u8 plural; when plural: u8 count, u32 total silver; then u8 critical multiplier.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, bool Plural, [When("Plural")] byte Count, [When("Plural")] uint Reward, byte CrticalStrike) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseFortuneCatMessage.Id;
    }
}

/// <summary>One wish at the fountain (155, 10).</summary>
public static partial class UseFontanaDiTreviMessage
{
    public static readonly MessageId Id = new(155, 10);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseFontanaDiTreviMessage.Id;
    }

    /// <summary>Server to client: u8 back (0 done, 1 and 2 refused), u32 money, i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, uint Money, ValueList<UseFukubukuroMessage.Won> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseFontanaDiTreviMessage.Id;
    }
}
