using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The novice guide's progress (1, 600): the whole map at login, or one key step reached.</summary>
public static partial class GuideProgressMessage
{
    public static readonly MessageId Id = new(1, 600);

    /// <summary>Client to server: the key step (u32) and whether it is finished (u8, 1 or 0).</summary>
    [WireRecord]
    public sealed partial record Request(uint CruxStep, [OneOf(0, 1)] bool IsFinish) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GuideProgressMessage.Id;
    }

    /// <summary>One key step and its flag byte (finished only when it is 1).</summary>
    [WireRecord]
    public readonly partial record struct Step(uint CruxStep, byte Flag);

    /// <summary>Server to client: i32 count (none below 0), then (u32 key step, u8 flag) per step.</summary>
    [WireRecord]
    public sealed partial record Push([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Step> Steps) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => GuideProgressMessage.Id;
    }
}

/// <summary>The server's view of one key step (1, 601).</summary>
public static partial class GuideProgressRefreshMessage
{
    public static readonly MessageId Id = new(1, 601);

    /// <summary>Server to client: u32 key step, u8 flag (finished only when it is 1).</summary>
    [WireRecord]
    public sealed partial record Push(uint CruxStep, byte Flag) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => GuideProgressRefreshMessage.Id;
    }
}
