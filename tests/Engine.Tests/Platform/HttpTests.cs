/*
 * Sends requests through Http with a fake handler in place of the network and checks bodies,
 * status codes, errors and the thread that completion runs on. Requests made with Get, PostForm
 * and PostBytes finish only as the host is stepped, so the tests start them and then call
 * StepUntilDone. Http.Send blocks and needs no step. The handler and the timeout are static
 * settings of Http, set after the fixture has made its host.
 */
using System.Diagnostics;
using System.Net;
using Engine;

namespace Engine.Tests.Platform;

public class HttpTests
{
    /// <summary>
    /// Steps the host until the operations are done. The limit is sixty seconds of real time, so a
    /// lost completion ends in a failed assertion and not in an endless loop.
    /// </summary>
    private static void StepUntilDone(EngineHost host, params AsyncOperation[] ops)
    {
        var sw = Stopwatch.StartNew();
        while (!ops.All(o => o.IsDone) && sw.Elapsed < TimeSpan.FromSeconds(60))
        {
            host.Step();
            // Gives the threads that carry the requests a moment to run between two frames.
            Thread.Sleep(1);
        }
        Assert.All(ops, o => Assert.True(o.IsDone));
    }

    [Fact]
    public void RequestsCompleteOnTheMainThreadWithTheirBodies()
    {
        using var f = new PlatformFixture();
        // Answers by path. The list begins with a byte order mark, which must be gone from
        // get.Text, and a path not named here gets a 404.
        var fake = new FakeHttpHandler(r => r.Url.AbsolutePath switch
        {
            "/list" => FakeHttpHandler.Ok("\uFEFF[1,2]"),
            "/form" => FakeHttpHandler.Ok("form:" + r.BodyText),
            "/raw" => FakeHttpHandler.Ok($"raw:{r.Body.Length}:{r.ContentType}"),
            _ => FakeHttpHandler.Status(HttpStatusCode.NotFound),
        });
        Http.Handler = fake;
        int main = Environment.CurrentManagedThreadId, completedOn = -1;

        var get = Http.Get("http://web.local/list");
        get.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        var form = Http.PostForm("http://web.local/form", new Dictionary<string, string> { ["id"] = "7", ["name"] = "宫 女" });
        var raw = Http.PostBytes("http://web.local/raw", new byte[] { 1, 2, 3 });
        var missing = Http.Get("http://web.local/none");
        Assert.False(get.IsDone); // never inside the call
        StepUntilDone(f.Host, get, form, raw, missing);

        Assert.Equal(main, completedOn);
        Assert.Equal(("[1,2]", 200, true), (get.Text, get.StatusCode, get.IsSuccess));
        // Form values are encoded as UTF-8 bytes in percent form, with a space written as a plus
        // sign; 宫 becomes %E5%AE%AB.
        Assert.Equal("form:id=7&name=%E5%AE%AB+%E5%A5%B3", form.Text);
        Assert.Equal("raw:3:application/octet-stream", raw.Text);
        // A 404 still completes the operation: the code stays readable, IsSuccess is false and
        // Error names the status.
        Assert.Equal((404, false), (missing.StatusCode, missing.IsSuccess));
        Assert.Contains("404", missing.Error);
        Assert.Equal(4, fake.Requests.Count);
    }

    /// <summary>Readying the code asks a listener of its own: no request of the game's is counted or sent, the next one goes as before.</summary>
    [Fact]
    public void ReadyingTheCodeIsNoRequestOfTheGames()
    {
        using var f = new PlatformFixture();
        var fake = FakeHttpHandler.Text("ok");
        Http.Handler = fake;
        // The counters are static, so they are compared with their values from before the call
        // rather than with zero.
        var (inFlight, finished) = (Http.InFlight, Http.Finished);
        Http.ReadyCode();
        Assert.Equal((inFlight, finished), (Http.InFlight, Http.Finished));
        Assert.Empty(fake.Requests);
        var get = Http.Get("http://web.local/list");
        StepUntilDone(f.Host, get);
        Assert.Equal(("ok", 1), (get.Text, fake.Requests.Count));
    }

    [Fact]
    public void SynchronousSendAnswersInTheCall()
    {
        using var f = new PlatformFixture();
        Http.Handler = FakeHttpHandler.Text("ok");
        // No StepUntilDone follows: the answer has to be there when the call returns.
        var r = Http.Send(HttpMethod.Post, "https://web.local/auth", new StringContent("u=1"));
        Assert.Equal(("ok", true), (r.Text, r.IsSuccess));
    }

    [Fact]
    public void TimeoutsAndRefusedAddressesAreErrorsNotExceptions()
    {
        using var f = new PlatformFixture();
        Http.Handler = new FakeHttpHandler(r =>
        {
            // Holds the request until its cancellation is signalled, which the 50 ms timeout
            // should do long before the ten seconds are up. Were it not signalled, the answer
            // would be "late" and the checks would fail.
            r.Cancellation.WaitHandle.WaitOne(TimeSpan.FromSeconds(10));
            r.Cancellation.ThrowIfCancellationRequested();
            return FakeHttpHandler.Ok("late");
        });
        Http.Timeout = TimeSpan.FromMilliseconds(50);
        var slow = Http.Get("http://web.local/slow");
        // Refused for its scheme, yet it comes back as an operation with an Error, so the caller
        // handles it like a failed request.
        var refused = Http.Get("file:///etc/passwd");
        StepUntilDone(f.Host, slow, refused);
        Assert.StartsWith("timed out", slow.Error);
        Assert.StartsWith("refused", refused.Error);
        Assert.StartsWith("timed out", Http.Send(HttpMethod.Get, "http://web.local/slow").Error);
    }
}
