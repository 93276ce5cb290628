using System.Net;
using System.Text;

namespace Sandbox;

/// <summary>One HTTP request as the sandbox's web services see it.</summary>
public sealed class WebRequest
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _query;
    private IReadOnlyDictionary<string, string>? _queryPairs;
    private IReadOnlyDictionary<string, string>? _form;

    public WebRequest(string method, string path, string query, IReadOnlyDictionary<string, string> headers, byte[] body, IPAddress? remote = null)
    {
        Method = method;
        Path = path;
        _query = query;
        Headers = headers;
        Body = body;
        Remote = remote ?? IPAddress.None;
    }

    public string Method { get; }

    /// <summary>The path without the query, as sent (no decoding).</summary>
    public string Path { get; }

    /// <summary>The query's pairs; a query that is not valid UTF-8 throws <see cref="WebBadRequestException"/> (answered 400).</summary>
    public IReadOnlyDictionary<string, string> Query => _queryPairs ??= ParsePairs(_query);

    /// <summary>Header names in lower case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    public byte[] Body { get; }

    /// <summary>The address the request came from.</summary>
    public IPAddress Remote { get; }

    /// <summary>The body as UTF-8 text; bytes that are not UTF-8 throw <see cref="WebBadRequestException"/>.</summary>
    public string BodyText => Decode(Body, "the body");

    /// <summary>The body read as a URL-encoded form (whatever the content type says); not UTF-8 throws <see cref="WebBadRequestException"/>.</summary>
    public IReadOnlyDictionary<string, string> Form => _form ??= ParsePairs(BodyText);

    /// <summary>"a=1&amp;b=x%20y" as pairs; a repeated name keeps its first value; escapes must decode to UTF-8.</summary>
    public static IReadOnlyDictionary<string, string> ParsePairs(string text)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string piece in text.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = piece.IndexOf('=');
            string name = Unescape(eq < 0 ? piece : piece[..eq]);
            string value = eq < 0 ? "" : Unescape(piece[(eq + 1)..]);
            pairs.TryAdd(name, value);
        }
        return pairs;
    }

    /// <summary>"+" is a space, "%XX" a byte; the bytes must form UTF-8 (a stray "%" stays as it is).</summary>
    private static string Unescape(string text)
    {
        if (text.IndexOfAny(['%', '+']) < 0) return text;
        var bytes = new List<byte>(text.Length);
        int run = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            bool end = i == text.Length;
            bool escape = !end && text[i] == '%' && i + 2 < text.Length && Uri.IsHexDigit(text[i + 1]) && Uri.IsHexDigit(text[i + 2]);
            bool plus = !end && text[i] == '+';
            if (!end && !escape && !plus) continue;
            bytes.AddRange(Encoding.UTF8.GetBytes(text[run..i]));
            if (escape) bytes.Add(Convert.ToByte(text.Substring(i + 1, 2), 16));
            if (plus) bytes.Add((byte)' ');
            if (escape) i += 2;
            run = i + 1;
        }
        return Decode(bytes.ToArray(), "an escaped value");
    }

    private static string Decode(byte[] bytes, string what)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new WebBadRequestException(what + " is not valid UTF-8");
        }
    }
}

/// <summary>A request the services cannot read; answered 400 with the message.</summary>
public sealed class WebBadRequestException : Exception
{
    public WebBadRequestException(string message) : base(message) { }
}

/// <summary>The answer to one request; <see cref="Delay"/> holds it back before it is written (a slowed sign-in).</summary>
public sealed record WebResponse(int Status, string ContentType, byte[] Body)
{
    public TimeSpan Delay { get; init; }

    public static WebResponse Text(string text, int status = 200) =>
        new(status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static WebResponse Html(string text) => new(200, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static WebResponse Json(string json) => new(200, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(json));

    public static WebResponse NotFound() => Text("not found", 404);

    public static WebResponse MethodNotAllowed() => Text("method not allowed", 405);

    public static WebResponse BadRequest(string why) => Text(why, 400);
}
