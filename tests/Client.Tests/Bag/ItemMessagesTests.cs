/*
 * Feeds both item-trigger replies to their readers and checks the player action each one writes to
 * the log, captured from construction until disposal.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Bag;

/// <summary>The item-trigger replies as player actions.</summary>
public sealed class ItemMessagesTests : IDisposable
{
    private readonly LogCapture _log;

    public ItemMessagesTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Both_trigger_replies_record_action_3_with_a_signed_amount()
    {
        RecordingSender.Install();
        Feed(new GetItemTriggerBackReader(), new ItemTriggerMessage.Get(7, -2));
        Feed(new ConsumesItemTriggerBackReader(), new ItemTriggerMessage.Consume(500000, 30));
        // The amount is joined on after a plus sign and keeps its own sign, hence 7+-2 for a loss
        // of two.
        Assert.Equal(["3 | 7+-2", "3 | 500000+30"], _log.Infos.Where(static l => l.StartsWith("3 | ", StringComparison.Ordinal)));
    }
}
