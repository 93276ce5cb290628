namespace Protocol.Messages;

/// <summary>The chest counters or the couple-task flags (65, 30).</summary>
public static partial class UpdateLoveValueMessage
{
    public static readonly MessageId Id = new(65, 30);

    /// <summary>The subsystem values: the chest (its counters follow) and the tasks (their flags follow).</summary>
    public const byte TreasureChest = 0, Task = 1;

    /// <summary>Client to server: u8 the subsystem.</summary>
    [WireRecord]
    public sealed partial record Request(byte Subsystem) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateLoveValueMessage.Id;
    }

    /// <summary>One couple task: its mission row id and whether its reward was taken.</summary>
    [WireRecord]
    public sealed partial record TaskFlag(uint Id, bool Received);

    /// <summary>Server to client: the subsystem, the bond level; tasks: an i32 count of flags; chest: the day's exchanges, purchases, reward taken.</summary>
    [WireRecord]
    public sealed partial record Response(byte SubsystemType, uint KechienLv, [When("SubsystemType == Task")] ValueList<TaskFlag>? Tasks = null,
        [When("SubsystemType == TreasureChest")] uint DailyExchangeLoveValueTimes = 0, [When("SubsystemType == TreasureChest")] uint DailyBuyLoveValueTimes = 0,
        [When("SubsystemType == TreasureChest")] bool IsReceiveDailyReward = false) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateLoveValueMessage.Id;
    }
}
