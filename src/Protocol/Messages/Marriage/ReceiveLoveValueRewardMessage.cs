namespace Protocol.Messages;

/// <summary>Takes the daily chest reward or a couple task's reward (65, 32).</summary>
public static partial class ReceiveLoveValueRewardMessage
{
    public static readonly MessageId Id = new(65, 32);

    /// <summary>The reward types (not the numbers of 65/30's subsystem): the chest, a task (its id and state follow).</summary>
    public const byte TreasureChest = 1, Task = 2;

    /// <summary>Client to server: the type; for a task its mission row id and its state.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, [When("Type == Task")] uint KechienTaskId = 0, [When("Type == Task")] byte TaskState = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ReceiveLoveValueRewardMessage.Id;
    }

    /// <summary>Server to client: the type, the code; a task: its id, state, taken; the chest: taken.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReceiveType, byte ReturnCode, [When("ReceiveType == Task")] uint KechienTaskId = 0, [When("ReceiveType == Task")] byte TaskState = 0, [When("ReceiveType is Task or TreasureChest")] bool IsReceive = false) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ReceiveLoveValueRewardMessage.Id;
    }
}
