namespace Engine;

/// <summary>An HTTP request in flight; completes on the main thread. Routines can wait for it.</summary>
public sealed class HttpRequest : AsyncOperation
{
    internal HttpRequest(string method, string url) { Method = method; Url = url; }

    public string Method { get; }
    public string Url { get; }
    /// <summary>The response status (0 when no response came).</summary>
    public int StatusCode { get; private set; }
    /// <summary>The response body (empty when none).</summary>
    public byte[] Bytes { get; private set; } = Array.Empty<byte>();
    /// <summary>The body as UTF-8 text without a leading byte-order mark.</summary>
    public string Text => _text ??= Resources.DecodeText(Bytes);
    /// <summary>Done without error and with a 2xx status.</summary>
    public bool IsSuccess => IsDone && Error == null;

    private string? _text;

    internal void Finish(HttpResponse r)
    {
        StatusCode = r.StatusCode;
        Bytes = r.Bytes;
        Complete(r.Error);
    }
}

/// <summary>The outcome of a synchronous request.</summary>
public sealed record HttpResponse(int StatusCode, byte[] Bytes, string? Error)
{
    public bool IsSuccess => Error == null;
    public string Text => Resources.DecodeText(Bytes);
}
