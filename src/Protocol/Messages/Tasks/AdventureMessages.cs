using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The role's adventures (101, 26).</summary>
public static partial class AdventureListMessage
{
    public static readonly MessageId Id = new(101, 26);

    /// <summary>One quest of an adventure and whether it is completed.</summary>
    [WireRecord]
    public readonly partial record struct Quest(uint TaskId, bool Finished);

    /// <summary>One adventure: its number, whether it is completed, and its quests.</summary>
    [WireRecord]
    public sealed partial record Adventure(uint AdventureId, bool Finished, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Quest> Quests);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AdventureListMessage.Id;
    }

    /// <summary>
    /// Server to client: i32 count (none below 1), then per adventure u32 number, u8 completed, i32
    /// quest count and per quest u32 id, u8 completed (flags: non-zero is true).
    /// </summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Adventure> Adventures) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AdventureListMessage.Id;
    }
}

/// <summary>An adventure fired (101, 11).</summary>
public static partial class AdventureTriggerMessage
{
    public static readonly MessageId Id = new(101, 11);

    /// <summary>Server to client: u32 adventure number.</summary>
    [WireRecord]
    public sealed partial record Push(uint AdventureId) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => AdventureTriggerMessage.Id;
    }
}

/// <summary>A quest of an adventure completed (101, 107).</summary>
public static partial class AdventureTaskFinishMessage
{
    public static readonly MessageId Id = new(101, 107);

    /// <summary>Client to server: u32 adventure, u32 quest.</summary>
    [WireRecord]
    public sealed partial record Request(uint AdventureId, uint TaskId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AdventureTaskFinishMessage.Id;
    }

    /// <summary>Server to client: u32 quest, u8 accepted (non-zero is true).</summary>
    [WireRecord]
    public sealed partial record Response(uint TaskId, bool Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AdventureTaskFinishMessage.Id;
    }
}

/// <summary>The server asks for a trigger report (101, 130).</summary>
public static partial class AdventureTriggerBackMessage
{
    public static readonly MessageId Id = new(101, 130);

    /// <summary>Server to client: u8 has-text, the text when it is set, u32 first number, u32 second number.</summary>
    [WireRecord]
    public sealed partial record Push([Present] string? Text, uint First, uint Second) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => AdventureTriggerBackMessage.Id;
    }
}
