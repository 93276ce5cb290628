/*
 * Moves a manual clock to chosen minutes after entry and sends the client's online-time report at
 * each. A report may get no answer, so ReportAt follows it with a second request that does, and
 * returns when that answer is in. OnlineTimeProbe stands in the client's command set and records
 * the minutes of each answer.
 */
using Client;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Online-time reports (101, 255) against the sandbox, which counts the minutes itself.</summary>
public sealed class OnlineTimeSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;

    public OnlineTimeSandboxTests()
    {
        // The probe has to be in the command set before the road is built with it. Its list is
        // static, so answers of an earlier test are dropped here.
        var commands = new CommandsSet();
        commands.Register<OnlineTimeProbe>();
        OnlineTimeProbe.Seen.Clear();
        _road = new FeatureRoad(commands: commands);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>Sends a report at the given online minute, then a red-dot switch whose answer marks the end.</summary>
    private void ReportAt(double minutes, AbstractBinaryMsgWriter? report = null)
    {
        // Minutes count from entry, not from the previous report: 30 and then 30.5 are half a
        // minute apart.
        _road.Clock.Now = Entered.AddMinutes(minutes);
        int marks = _road.NoticesOf(ZRDataType.MAIN).Count;
        _road.Send(() => _road.NoticesOf(ZRDataType.MAIN).Count > marks, report ?? OnlineTimeWriter.Instance.Writer(), CmdSingleMainRedDotRequestData.Instance.Writer(10013, true));
    }

    private DateTimeOffset Entered { get; } = new ManualTime().Now;

    [Fact]
    public void Reports_are_answered_once_per_minute_from_the_thirtieth_and_add_nothing()
    {
        GameTimeManager.Instance.Time = 30;
        using var handled = new HandledRequests(_road.Server);
        ReportAt(29.9);
        Assert.Empty(OnlineTimeProbe.Seen);
        ReportAt(30);
        ReportAt(30.5);
        Assert.Equal([0u], OnlineTimeProbe.Seen);
        // The step from 31 to 40 earns one answer, not nine. Of the five reports three are
        // handled, and those at 29.9 and 30.5 are ignored.
        ReportAt(31);
        ReportAt(40);
        Assert.Equal([0u, 0u, 0u], OnlineTimeProbe.Seen);
        Assert.Equal(30u, GameTimeManager.Instance.Time);
        Assert.Equal(3, handled.Of(Protocol.Messages.OnlineTimeMessage.Id));
        Assert.Equal(2, _road.IgnoredCount);
    }

    [Fact]
    public void A_report_with_a_body_is_ignored()
    {
        ReportAt(31, FeatureRoad.Raw(SandboxOnlineTime.Module, SandboxOnlineTime.Command, w => w.WriteUint32(30)));
        Assert.Empty(OnlineTimeProbe.Seen);
        Assert.Equal(1, _road.IgnoredCount);
        // The same minute is still answered, so the ignored report did not use it up.
        ReportAt(31);
        Assert.Equal([0u], OnlineTimeProbe.Seen);
        _road.AssertStillOpen();
    }

    /// <summary>Reads the answer with the client's own reader and keeps what it added.</summary>
    private sealed class OnlineTimeProbe : ResponseToLs
    {
        public static readonly List<uint> Seen = new();

        public OnlineTimeProbe() : base(SandboxOnlineTime.Module, SandboxOnlineTime.Command) { }

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
        {
            // Running the real reader lets the answer act on the client as usual, so the unchanged
            // GameTimeManager time means something.
            var real = new OnlineTimeReader();
            real.DoLogic(playerService, reader);
            Seen.Add(real.Minutes);
        }
    }
}
