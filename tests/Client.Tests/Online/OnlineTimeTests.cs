/*
 * Drives the online-minute counter with headless engine time and with direct calls, and checks its
 * count against what it sends. The constructor zeroes the shared manager's count and installs a
 * callback that turns each outgoing frame into a readable line in _sent; the tests then step
 * minutes or feed a server answer and compare that list with the count. The manager is a
 * singleton, so its count would otherwise carry over from one test to the next.
 */
using Wq.Engine.Net;

namespace Client.Tests.Online;

public sealed class OnlineTimeTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<string> _sent = new();
    private readonly GameTimeManager _manager = GameTimeManager.Instance;

    public OnlineTimeTests()
    {
        _manager.Time = 0; // the count of a run that starts now
        RecordingSender.Install(w =>
        {
            // Only a 0,100 frame has its body read, the byte before the string; another frame is
            // noted by its ids and the number of bytes left in it.
            var r = BinaryMsgReader.FromFrame(w.Data);
            _sent.Add(r.BigId == 0 && r.SmallId == 100 ? $"action {r.ReadUint8()} {r.ReadString()}" : $"request {r.BigId},{r.SmallId} body {r.Remaining}");
        });
    }

    private void Minutes(int n) => _host.StepSeconds(60f * n + 0.1f); // a frame of slack for the timer's float sum

    [Fact]
    public void From_the_thirtieth_minute_every_minute_records_the_action_and_sends_the_report()
    {
        _manager.StartPerMinute();
        Minutes(29);
        Assert.Equal(29u, _manager.Time);
        Assert.Empty(_sent);
        Minutes(1);
        Assert.Equal(new[] { "action 3 500097+30", "request 101,255 body 0" }, _sent);
        Minutes(1);
        Assert.Equal(4, _sent.Count);
        Assert.Equal(31u, _manager.Time);
    }

    [Fact]
    public void The_server_answer_adds_with_wrapping_so_the_next_report_comes_thirty_minutes_later()
    {
        _manager.StartPerMinute();
        _manager.Time = 30;
        var w = new BinaryMsgWriter(101, 255, MsgType.Logic);
        // 4294967266 is 2^32 - 30, so adding it to a count of 30 wraps the unsigned value to 0,
        // and the thirtieth minute after that is the first to report.
        w.WriteUint32(4294967266);
        new OnlineTimeReader().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
        Assert.Equal(0u, _manager.Time);
        for (int i = 0; i < 29; i++) _manager.PerMinuteEvent(this, null!);
        Assert.Empty(_sent);
        _manager.PerMinuteEvent(this, null!);
        Assert.Equal(2, _sent.Count);
    }

    [Fact]
    public void Stop_halts_the_count_and_the_next_role_entry_goes_on_from_the_value_reached()
    {
        _manager.StartPerMinute();
        _manager.StartPerMinute(); // a second entry does not make the handler run twice
        Minutes(3);
        Assert.Equal(3u, _manager.Time);
        UserInfo.Instance.Clear(); // logout stops the timer through the record's reset
        Assert.False(_manager.IsRunning);
        Minutes(2);
        Assert.Equal(3u, _manager.Time);
        _manager.StartPerMinute();
        Assert.Equal(3u, _manager.Time);
        Minutes(1);
        Assert.Equal(4u, _manager.Time);
    }
}
