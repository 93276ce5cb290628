using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sandbox;

/// <summary>
/// A small HTTP/1.1 server on one TCP listener: one request per connection (the answer says
/// "Connection: close"), bodies only with Content-Length, bounded header and body sizes and a
/// read time-out. Each request is handed to the handler on a pool thread.
/// </summary>
public sealed class WebListener : IDisposable
{
    public const int MaxHeaderBytes = 16 * 1024;
    public const int MaxBodyBytes = 64 * 1024;
    private static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(10);

    private readonly Func<WebRequest, WebResponse> _handler;
    private readonly SandboxLogger _log;
    private readonly SocketBudget _sockets;
    private readonly TimeProvider _time;
    private Socket? _listener;
    private CancellationTokenSource? _cts;
    private volatile bool _closed;

    /// <param name="maxSockets">Connections served at once; more wait in the listen queue.</param>
    /// <param name="time">The clock an answer's hold-back runs on (the server's).</param>
    public WebListener(Func<WebRequest, WebResponse> handler, SandboxLogger log, int maxSockets = 256, TimeProvider? time = null)
    {
        _handler = handler;
        _log = log;
        _sockets = new SocketBudget(maxSockets);
        _time = time ?? TimeProvider.System;
    }

    /// <summary>Bound port (0 while stopped).</summary>
    public int Port { get; private set; }

    public bool IsRunning => _cts != null;

    public void Start(IPAddress address, int port)
    {
        if (_cts != null) throw new InvalidOperationException("the web listener is already running");
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(address, port));
            socket.Listen(256);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        _listener = socket;
        _closed = false;
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        _cts = new CancellationTokenSource();
        var token = _cts.Token;
        _ = AcceptLoop.RunAsync(socket, _sockets, _log, "web listener", () => _closed,
            client => _ = Task.Run(() => ServeAsync(client, token), CancellationToken.None), token);
    }

    public void Stop()
    {
        _closed = true;
        _cts?.Cancel();
        _cts = null;
        _listener?.Dispose();
        _listener = null;
        Port = 0;
    }

    public void Dispose() => Stop();

    private async Task ServeAsync(Socket client, CancellationToken token)
    {
        try
        {
            await ServeOneAsync(client, token).ConfigureAwait(false);
        }
        finally
        {
            client.Dispose();
            _sockets.Give();
        }
    }

    private async Task ServeOneAsync(Socket client, CancellationToken token)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(token);
        timeout.CancelAfter(ReadTimeout);
        using var stream = new NetworkStream(client, ownsSocket: false);
        WebResponse response;
        ReadResult request;
        try
        {
            var remote = (client.RemoteEndPoint as IPEndPoint)?.Address;
            request = await ReadRequestAsync(stream, remote, timeout.Token).ConfigureAwait(false);
            if (request.Error != null) response = WebResponse.Text(request.Error.Value.Text, request.Error.Value.Status);
            else
            {
                try
                {
                    response = _handler(request.Request!);
                }
                catch (WebBadRequestException e)
                {
                    response = WebResponse.BadRequest(e.Message);
                }
                catch (Exception e)
                {
                    _log.Error($"web {LogText.Of(request.Request!.Method)} {LogText.Of(request.Request.Path)} failed: {e.Message}");
                    response = WebResponse.Text("server error", 500);
                }
            }
            if (response.Delay > TimeSpan.Zero) await Task.Delay(response.Delay, _time, token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            return;
        }
        try
        {
            // an answer once made is written out even while the listener stops (a stop waits for it)
            using var write = new CancellationTokenSource(ReadTimeout);
            await WriteResponseAsync(stream, response, request.Request?.Method == "HEAD", write.Token).ConfigureAwait(false);
            client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }

    private readonly record struct ReadResult(WebRequest? Request, (int Status, string Text)? Error);

    private static async Task<ReadResult> ReadRequestAsync(NetworkStream stream, IPAddress? remote, CancellationToken token)
    {
        var buffer = new byte[MaxHeaderBytes + MaxBodyBytes];
        int filled = 0;
        int headerEnd = -1;
        while (headerEnd < 0)
        {
            if (filled >= MaxHeaderBytes) return new(null, (431, "header too large"));
            int n = await stream.ReadAsync(buffer.AsMemory(filled, MaxHeaderBytes - filled), token).ConfigureAwait(false);
            if (n == 0) throw new IOException("connection closed before the header ended");
            filled += n;
            headerEnd = IndexOfHeaderEnd(buffer, filled);
        }
        string head = Encoding.ASCII.GetString(buffer, 0, headerEnd);
        string[] lines = head.Split("\r\n");
        string[] start = lines[0].Split(' ');
        if (start.Length != 3 || !start[2].StartsWith("HTTP/1.", StringComparison.Ordinal)) return new(null, (400, "bad request line"));
        var headers = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon <= 0) return new(null, (400, "bad header"));
            string name = line[..colon].Trim().ToLowerInvariant();
            // two lengths could be read two ways: refused
            if (!headers.TryAdd(name, line[(colon + 1)..].Trim()) && name == "content-length") return new(null, (400, "repeated content length"));
        }
        if (headers.ContainsKey("transfer-encoding")) return new(null, (411, "length required"));
        int length = 0;
        if (headers.TryGetValue("content-length", out string? cl) &&
            (!int.TryParse(cl, NumberStyles.None, CultureInfo.InvariantCulture, out length) || length < 0))
            return new(null, (400, "bad content length"));
        if (length > MaxBodyBytes) return new(null, (413, "body too large"));
        string method = start[0].ToUpperInvariant();
        if (method == "HEAD" && length > 0) return new(null, (400, "a HEAD request has no body"));
        int bodyStart = headerEnd + 4;
        int have = filled - bodyStart;
        if (have > length) have = length;
        var body = new byte[length];
        Array.Copy(buffer, bodyStart, body, 0, have);
        while (have < length)
        {
            int n = await stream.ReadAsync(body.AsMemory(have, length - have), token).ConfigureAwait(false);
            if (n == 0) throw new IOException("connection closed inside the body");
            have += n;
        }
        string target = start[1];
        int q = target.IndexOf('?');
        string path = q < 0 ? target : target[..q];
        string query = q < 0 ? "" : target[(q + 1)..];
        return new(new WebRequest(method, path, query, headers, body, remote), null);
    }

    private static int IndexOfHeaderEnd(byte[] buffer, int filled)
    {
        for (int i = 3; i < filled; i++)
        {
            if (buffer[i] == '\n' && buffer[i - 1] == '\r' && buffer[i - 2] == '\n' && buffer[i - 3] == '\r') return i - 3;
        }
        return -1;
    }

    private static async Task WriteResponseAsync(NetworkStream stream, WebResponse response, bool headOnly, CancellationToken token)
    {
        string head = "HTTP/1.1 " + response.Status.ToString(CultureInfo.InvariantCulture) + " " + Reason(response.Status) + "\r\n" +
                      "Content-Type: " + response.ContentType + "\r\n" +
                      "Content-Length: " + response.Body.Length.ToString(CultureInfo.InvariantCulture) + "\r\n" +
                      "Cache-Control: no-store\r\n" +
                      "Connection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token).ConfigureAwait(false);
        if (!headOnly) await stream.WriteAsync(response.Body, token).ConfigureAwait(false);
        await stream.FlushAsync(token).ConfigureAwait(false);
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        400 => "Bad Request",
        404 => "Not Found",
        405 => "Method Not Allowed",
        411 => "Length Required",
        413 => "Payload Too Large",
        431 => "Request Header Fields Too Large",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };
}
