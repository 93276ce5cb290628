/*
 * Stands in for the network under an HttpClient. The synchronous and asynchronous paths both copy
 * the request into a FakeHttpRequest, add it to the list under a lock, note the current thread and
 * then return what the supplied function answers. Since recording comes first, a request stays
 * listed even when that function throws to imitate a failure.
 */
using System.Net;

namespace Tests.Shared;

/// <summary>Answers requests from a function instead of the network, and records what was sent.</summary>
public sealed class FakeHttpHandler : HttpMessageHandler
{
    private readonly Func<FakeHttpRequest, HttpResponseMessage> _respond;
    private readonly List<FakeHttpRequest> _requests = new();

    public FakeHttpHandler(Func<FakeHttpRequest, HttpResponseMessage> respond) { _respond = respond; }

    /// <summary>A handler answering every request with 200 and this text.</summary>
    public static FakeHttpHandler Text(string body) => new(_ => Ok(body));

    /// <summary>
    /// Builds a new response per call, so a caller disposing one answer does not spoil the next.
    /// </summary>
    public static HttpResponseMessage Ok(string body) => new(HttpStatusCode.OK) { Content = new StringContent(body) };
    public static HttpResponseMessage Status(HttpStatusCode code, string body = "") => new(code) { Content = new StringContent(body) };

    /// <summary>
    /// Returns a copy taken under the lock, so a test can enumerate it while other threads add
    /// requests.
    /// </summary>
    public IReadOnlyList<FakeHttpRequest> Requests { get { lock (_requests) return _requests.ToArray(); } }

    /// <summary>The thread ids that answered (the network side, never the main thread).</summary>
    public int LastThreadId { get; private set; }

    /// <summary>
    /// Serves HttpClient.Send; the base method throws NotSupportedException unless overridden.
    /// </summary>
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var r = Record(request, cancellationToken);
        return _respond(r);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content == null ? Array.Empty<byte>() : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        var r = new FakeHttpRequest(request.Method.Method, request.RequestUri!, body, request.Content?.Headers.ContentType?.ToString(), cancellationToken);
        lock (_requests) _requests.Add(r);
        // Read after the await, because the continuation may run on another thread than the
        // caller's, and that thread goes on to run the function.
        LastThreadId = Environment.CurrentManagedThreadId;
        return _respond(r);
    }

    private FakeHttpRequest Record(HttpRequestMessage request, CancellationToken ct)
    {
        byte[] body = Array.Empty<byte>();
        if (request.Content != null)
        {
            using var ms = new MemoryStream();
            request.Content.ReadAsStream(ct).CopyTo(ms);
            // The bytes are copied out, so the record stays readable after the request's content
            // is disposed.
            body = ms.ToArray();
        }
        var r = new FakeHttpRequest(request.Method.Method, request.RequestUri!, body, request.Content?.Headers.ContentType?.ToString(), ct);
        lock (_requests) _requests.Add(r);
        LastThreadId = Environment.CurrentManagedThreadId;
        return r;
    }
}

/// <summary>What a fake handler received.</summary>
public sealed record FakeHttpRequest(string Method, Uri Url, byte[] Body, string? ContentType, CancellationToken Cancellation)
{
    /// <summary>
    /// Decodes as UTF-8 whatever charset ContentType names; no content gives "".
    /// </summary>
    public string BodyText => System.Text.Encoding.UTF8.GetString(Body);
}
