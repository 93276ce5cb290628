using System.Text;

namespace Sandbox;

/// <summary>One HTTP request as the sandbox's web services see it.</summary>
public sealed class WebRequest
{
    public WebRequest(string method, string path, string query, IReadOnlyDictionary<string, string> headers, byte[] body)
    {
        Method = method;
        Path = path;
        Query = ParsePairs(query);
        Headers = headers;
        Body = body;
    }

    public string Method { get; }

    /// <summary>The path without the query, as sent (no decoding).</summary>
    public string Path { get; }

    public IReadOnlyDictionary<string, string> Query { get; }

    /// <summary>Header names in lower case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    public byte[] Body { get; }

    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>The body read as a URL-encoded form (whatever the content type says).</summary>
    public IReadOnlyDictionary<string, string> Form => _form ??= ParsePairs(BodyText);

    private IReadOnlyDictionary<string, string>? _form;

    /// <summary>"a=1&amp;b=x%20y" as pairs; a repeated name keeps its first value.</summary>
    public static IReadOnlyDictionary<string, string> ParsePairs(string text)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string piece in text.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = piece.IndexOf('=');
            string name = Decode(eq < 0 ? piece : piece[..eq]);
            string value = eq < 0 ? "" : Decode(piece[(eq + 1)..]);
            pairs.TryAdd(name, value);
        }
        return pairs;
    }

    private static string Decode(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            return text;
        }
    }
}

/// <summary>The answer to one request.</summary>
public sealed record WebResponse(int Status, string ContentType, byte[] Body)
{
    public static WebResponse Text(string text, int status = 200) =>
        new(status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static WebResponse Html(string text) => new(200, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static WebResponse Json(string json) => new(200, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(json));

    public static WebResponse NotFound() => Text("not found", 404);

    public static WebResponse MethodNotAllowed() => Text("method not allowed", 405);
}
