/*
 * Signs a player in or registers an account over HTTP, blocking the calling thread until the reply
 * is read or the request fails. Auth and Register both go through Post, which boils the exchange
 * down to a Reply; a refused connection, a time-out, an HTTP error status or malformed JSON is
 * logged and becomes SystemError. Auth also demands both strings before it reports success, while
 * Register looks at the result alone.
 */
using System.Text.Json;
using Wq.Engine.Net;

namespace Wq.ClientLib;

/// <summary>
/// Synchronous calls to the web account service of the own-account road: a URL-encoded form POST to
/// "{url}/auth" or "{url}/register" with the fields "name" and "pwd", answered with JSON
/// {"result": n, "uid": "...", "token": "..."} where n is an <see cref="AccountException"/> value.
/// </summary>
public static class SelfAccountHelper
{
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    public static AccountException Auth(string url, string playerName, string pwd, out string playerUid, out string token)
    {
        // Both out values are emptied first, so each failing return leaves them as empty strings
        // rather than null.
        playerUid = token = "";
        var reply = Post(url, "auth", playerName, pwd);
        if (reply.Result == AccountException.None)
        {
            // None without both strings counts as a failure, so a caller that gets None can rely
            // on a non-empty uid and token.
            if (string.IsNullOrEmpty(reply.Uid) || string.IsNullOrEmpty(reply.Token)) return AccountException.SystemError;
            playerUid = reply.Uid;
            token = reply.Token;
        }
        return reply.Result;
    }

    public static AccountException Register(string url, string playerName, string pwd) =>
        Post(url, "register", playerName, pwd).Result;

    private static Reply Post(string url, string path, string playerName, string pwd)
    {
        try
        {
            using var content = new FormUrlEncodedContent([new("name", playerName ?? ""), new("pwd", pwd ?? "")]);
            using var response = Http.Send(new HttpRequestMessage(HttpMethod.Post, url.TrimEnd('/') + "/" + path) { Content = content });
            if (!response.IsSuccessStatusCode)
            {
                ClientGlobalMutator.Logger.Warning($"web account {path}: HTTP {(int)response.StatusCode}");
                return new Reply(AccountException.SystemError, null, null);
            }
            using var stream = response.Content.ReadAsStream();
            using var doc = JsonDocument.Parse(stream);
            var root = doc.RootElement;
            // A missing, fractional or too large number becomes SystemError here. A "result" that
            // is not a number, or a root that is not an object, throws InvalidOperationException
            // instead, which the catch below turns into the same value.
            int result = root.TryGetProperty("result", out var r) && r.TryGetInt32(out int n) ? n : (int)AccountException.SystemError;
            var exception = Enum.IsDefined(typeof(AccountException), result) ? (AccountException)result : AccountException.SystemError;
            return new Reply(exception, Text(root, "uid"), Text(root, "token"));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or InvalidOperationException or UriFormatException or IOException)
        {
            ClientGlobalMutator.Logger.Warning($"web account {path} failed: {e.Message}");
            return new Reply(AccountException.SystemError, null, null);
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private readonly record struct Reply(AccountException Result, string? Uid, string? Token);
}
