/*
 * Checks that work posted to MainThread belongs to one host's run: a new host drops what was
 * queued, and a post that names an earlier run is ignored.
 */
using Engine;

namespace Engine.Tests.Core;

public class MainThreadTests
{
    [Fact]
    public void Work_begun_under_an_earlier_host_is_dropped_and_the_new_hosts_work_runs_in_order()
    {
        EngineHost.CreateHeadless();
        // Read before the second host starts, so it names the run about to end.
        int earlier = MainThread.Run;
        var ran = new List<string>();
        MainThread.Post(() => ran.Add("cleared"));
        var host = EngineHost.CreateHeadless();
        // a background task of the earlier run finishes after the new host started
        var late = new Thread(() =>
        {
            MainThread.Post(() => ran.Add("late"), earlier);
            MainThread.Post(() => ran.Add("now"));
            MainThread.Post(() => ran.Add("begun now"), MainThread.Run);
        });
        late.Start();
        late.Join();
        host.Step();
        Assert.Equal(["now", "begun now"], ran);
    }
}
