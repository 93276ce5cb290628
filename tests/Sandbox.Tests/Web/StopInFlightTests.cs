using System.Net.Http;

namespace Sandbox.Tests.Web;

/// <summary>A stop while a request is being served: the request finishes on an open database, later ones are answered as stopping, nothing is logged as an error.</summary>
public sealed class StopInFlightTests
{
    [Fact]
    public async Task A_stop_waits_for_the_request_in_flight_answers_the_next_as_stopping_and_logs_no_error()
    {
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var server = new SandboxServer(new SandboxOptions { Log = log.Enqueue });
        server.Start(0, 0);
        server.StartWeb(0);
        server.Web.AddRoute("/slow", _ =>
        {
            entered.Set();
            release.Wait();
            // the database is still open under the request
            return WebResponse.Text("version " + server.Database.SchemaVersion("accounts"), 200);
        });
        using var http = new HttpClient { BaseAddress = new Uri(server.Web.BaseAddress), Timeout = TimeSpan.FromSeconds(30) };
        var slow = http.GetAsync("/slow");
        Assert.True(entered.Wait(TimeSpan.FromSeconds(30)), "the request did not arrive");

        var stop = Task.Run(server.Dispose);
        // once the stop has begun a new request is answered as stopping, while the stop still waits
        HttpResponseMessage? next = null;
        Wait.Until(() => (next = Get(http, "/BMS/data/notice_control.html")) is { StatusCode: System.Net.HttpStatusCode.ServiceUnavailable }, () => { }, what: "the stopping answer");
        Assert.Equal("server stopping", await next!.Content.ReadAsStringAsync());
        Assert.False(stop.IsCompleted);

        release.Set();
        var answer = await slow;
        Assert.Equal(System.Net.HttpStatusCode.OK, answer.StatusCode);
        Assert.StartsWith("version ", await answer.Content.ReadAsStringAsync());
        await stop.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.DoesNotContain(log, l => l.StartsWith(SandboxLogger.ErrorPrefix, StringComparison.Ordinal));
    }

    private static HttpResponseMessage? Get(HttpClient http, string path)
    {
        try { return http.GetAsync(path).Result; }
        catch (AggregateException) { return null; }
    }
}
