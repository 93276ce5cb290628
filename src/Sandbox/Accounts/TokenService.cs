using System.Security.Cryptography;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The token chain: a web token (from the web account service) is exchanged at the account server
/// for a game token, which the game-server login consumes. Tokens are random, single-use, short-lived
/// and bound to one uid.
/// </summary>
public sealed class TokenService
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _web = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry> _game = new(StringComparer.Ordinal);
    private readonly TimeProvider _time;
    private readonly TimeSpan _webLifetime;
    private readonly TimeSpan _gameLifetime;

    public TokenService(TimeProvider time, TimeSpan webLifetime, TimeSpan gameLifetime)
    {
        _time = time;
        _webLifetime = webLifetime;
        _gameLifetime = gameLifetime;
    }

    public string IssueWebToken(string uid) => Issue(_web, uid, 0, _webLifetime);

    /// <summary>A game token for the uid, bound to the district whose account server issued it.</summary>
    public string IssueGameToken(string uid, int district) => Issue(_game, uid, district, _gameLifetime);

    /// <summary>Uses up a web token; None when it was valid for this uid.</summary>
    public AccountException ConsumeWebToken(string uid, string token) => Consume(_web, uid, token, out _);

    /// <summary>Uses up a game token; None (and its district) when it was valid for this uid.</summary>
    public AccountException ConsumeGameToken(string uid, string token, out int district) => Consume(_game, uid, token, out district);

    private string Issue(Dictionary<string, Entry> store, string uid, int district, TimeSpan lifetime)
    {
        ArgumentException.ThrowIfNullOrEmpty(uid);
        string token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var now = _time.GetUtcNow();
        lock (_gate)
        {
            Prune(store, now);
            store[token] = new Entry(uid, district, now + lifetime);
        }
        return token;
    }

    private AccountException Consume(Dictionary<string, Entry> store, string uid, string token, out int district)
    {
        district = 0;
        if (string.IsNullOrEmpty(token)) return AccountException.TokenInvalid;
        var now = _time.GetUtcNow();
        lock (_gate)
        {
            if (!store.Remove(token, out var entry) || entry.Expires <= now) return AccountException.TokenInvalid;
            district = entry.District;
            return string.Equals(entry.Uid, uid, StringComparison.Ordinal) ? AccountException.None : AccountException.TokenNotMatched;
        }
    }

    private static void Prune(Dictionary<string, Entry> store, DateTimeOffset now)
    {
        if (store.Count < 1024) return;
        foreach (var key in store.Where(p => p.Value.Expires <= now).Select(p => p.Key).ToList()) store.Remove(key);
    }

    private readonly record struct Entry(string Uid, int District, DateTimeOffset Expires);
}
