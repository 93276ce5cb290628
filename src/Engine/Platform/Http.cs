using System.Net.Http.Headers;

namespace Engine;

/// <summary>
/// HTTP for the game's web services: GET text, URL-encoded form POST, raw-bytes POST, each
/// completing on the main thread through <see cref="MainThread"/>, and a synchronous send.
/// Only http and https addresses are accepted. <see cref="Handler"/> is the seam for tests (the
/// tests' own handler answers from a function). A non-2xx status, a network failure or a timeout sets
/// <see cref="AsyncOperation.Error"/>.
/// </summary>
public static class Http
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);
    private static readonly Lazy<HttpMessageHandler> s_defaultHandler = new(() => new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = System.Net.DecompressionMethods.All,
    });
    private static HttpMessageHandler? s_handler;
    private static HttpClient? s_client;
    private static readonly object s_lock = new();

    static Http() => EngineStatics.Register(() => { Handler = null; Timeout = DefaultTimeout; });

    /// <summary>The message handler requests go through; null is the real network.</summary>
    public static HttpMessageHandler? Handler
    {
        get => s_handler;
        set { lock (s_lock) { s_handler = value; s_client = null; } }
    }

    public static TimeSpan Timeout { get; set; } = DefaultTimeout;

    private static long s_inFlight;
    private static long s_finished;

    /// <summary>Requests started and not yet handed back to the main thread.</summary>
    public static long InFlight => Interlocked.Read(ref s_inFlight);

    /// <summary>Requests handed back so far (a count that moves as answers come).</summary>
    public static long Finished => Interlocked.Read(ref s_finished);

    private static HttpClient Client
    {
        get
        {
            lock (s_lock)
                return s_client ??= new HttpClient(s_handler ?? s_defaultHandler.Value, disposeHandler: false)
                { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        }
    }

    public static HttpRequest Get(string url) => Start(HttpMethod.Get, url, null);

    /// <summary>
    /// Readies the client's code for a first request (a worker's, during the start): one request through a network
    /// handler of its own to a listener of its own on loopback, answered empty. It counts as no request and shares nothing with
    /// the game's requests.
    /// </summary>
    public static void ReadyCode()
    {
        try
        {
            using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
            listener.Start();
            var answer = Task.Run(() =>
            {
                using var peer = listener.AcceptTcpClient();
                using var stream = peer.GetStream();
                var buffer = new byte[4096];
                int read = 0;
                // the request's head, then an empty answer
                while (read < buffer.Length && stream.Read(buffer, read, buffer.Length - read) is > 0 and var n)
                {
                    read += n;
                    if (buffer.AsSpan(0, read).IndexOf("\r\n\r\n"u8) >= 0) break;
                }
                stream.Write("HTTP/1.1 204 No Content\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8);
            });
            using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
            using var msg = new HttpRequestMessage(HttpMethod.Get, "http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/");
            using var client = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = System.Net.DecompressionMethods.All });
            using var resp = client.SendAsync(msg, HttpCompletionOption.ResponseContentRead, cts.Token).GetAwaiter().GetResult();
            _ = resp.Content.ReadAsByteArrayAsync(cts.Token).GetAwaiter().GetResult();
            answer.Wait(cts.Token);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or System.Net.Sockets.SocketException or AggregateException)
        {
            // readying is only a help: the first real request pays for what it did not ready
        }
    }

    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        Start(HttpMethod.Post, url, () => new FormUrlEncodedContent(fields.ToList()));

    /// <summary>Posts a raw body; a null <paramref name="contentType"/> sends no content-type header.</summary>
    public static HttpRequest PostBytes(string url, byte[] body, string? contentType = "application/octet-stream") =>
        Start(HttpMethod.Post, url, () =>
        {
            var c = new ByteArrayContent(body);
            if (contentType != null) c.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            return c;
        });

    /// <summary>Sends and waits for the answer on the calling thread (bounded by <see cref="Timeout"/>).</summary>
    public static HttpResponse Send(HttpMethod method, string url, HttpContent? content = null)
    {
        if (!UrlCheck.IsWebUrl(url, out var uri)) return Refused(url);
        using var cts = new CancellationTokenSource(Timeout);
        try
        {
            using var msg = new HttpRequestMessage(method, uri) { Content = content };
            using var resp = Client.Send(msg, HttpCompletionOption.ResponseContentRead, cts.Token);
            using var stream = resp.Content.ReadAsStream(cts.Token);
            using var ms = new MemoryStream();
            stream.CopyTo(ms);
            return Outcome((int)resp.StatusCode, resp.ReasonPhrase, ms.ToArray());
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
        {
            return Failure(e, cts.IsCancellationRequested);
        }
    }

    private static HttpRequest Start(HttpMethod method, string url, Func<HttpContent>? content)
    {
        var request = new HttpRequest(method.Method, url);
        if (!UrlCheck.IsWebUrl(url, out var uri))
        {
            var refused = Refused(url);
            MainThread.Post(() => request.Finish(refused));
            return request;
        }
        var timeout = Timeout;
        var client = Client;
        int run = MainThread.Run;
        Interlocked.Increment(ref s_inFlight);
        _ = Task.Run(async () =>
        {
            HttpResponse result;
            using var cts = new CancellationTokenSource(timeout);
            try
            {
                using var msg = new HttpRequestMessage(method, uri) { Content = content?.Invoke() };
                using var resp = await client.SendAsync(msg, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false);
                var bytes = await resp.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
                result = Outcome((int)resp.StatusCode, resp.ReasonPhrase, bytes);
            }
            catch (Exception e)
            {
                result = Failure(e, cts.IsCancellationRequested);
            }
            MainThread.Post(() => request.Finish(result), run);
            Interlocked.Increment(ref s_finished);
            Interlocked.Decrement(ref s_inFlight);
        });
        return request;
    }

    private static HttpResponse Outcome(int status, string? reason, byte[] bytes) =>
        status is >= 200 and < 300
            ? new HttpResponse(status, bytes, null)
            : new HttpResponse(status, bytes, $"HTTP {status} {reason}".TrimEnd());

    private static HttpResponse Failure(Exception e, bool timedOut) =>
        new(0, Array.Empty<byte>(), timedOut ? $"timed out after {Timeout.TotalSeconds:0.#} s" : e.GetBaseException().Message);

    private static HttpResponse Refused(string url)
    {
        Debug.LogError($"HTTP request refused (only http and https addresses): {url}");
        return new HttpResponse(0, Array.Empty<byte>(), "refused address: " + url);
    }
}
