using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Speeds a running task up with items (45, 5): the item, how many, the task.</summary>
[FeatureFace]
public sealed class UseAccelerateitemWriter : RequestLogicCommand<UseAccelerateitemWriter>, IRequestFactory<UseAccelerateitemWriter>
{
    public static UseAccelerateitemWriter Create() => new();

    public UseAccelerateitemWriter() : base(UseAccelerateItemMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint id, uint costNum, uint taskNum)
    {
        var writer = CreateNewWriter();
        new UseAccelerateItemMessage.Request(id, costNum, taskNum).Write(writer);
        return writer;
    }
}
