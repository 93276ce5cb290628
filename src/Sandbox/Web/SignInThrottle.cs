using System.Net;

namespace Sandbox;

/// <summary>
/// Slows repeated failed sign-ins, per account name and per client address. After
/// <see cref="FreeFailures"/> failures in a row a key's next attempt is held back, twice as long
/// after each further failure (from <see cref="BaseDelay"/> up to <see cref="MaxDelay"/>), and
/// attempts that come together queue one after another. A successful sign-in clears the account's
/// count only: an address keeps counting its failures whatever else it signs in to, so guesses
/// spread over many accounts stay held back. A key without failures for <see cref="Forget"/> is dropped.
/// </summary>
public sealed class SignInThrottle
{
    public const int FreeFailures = 3;
    public const int MaxKeys = 10_000;
    public static readonly TimeSpan Forget = TimeSpan.FromMinutes(15);

    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _keys = new(StringComparer.Ordinal);
    private readonly TimeProvider _time;

    public SignInThrottle(TimeProvider time, TimeSpan baseDelay, TimeSpan maxDelay)
    {
        _time = time;
        BaseDelay = baseDelay;
        MaxDelay = maxDelay;
    }

    public TimeSpan BaseDelay { get; }
    public TimeSpan MaxDelay { get; }

    /// <summary>How long this attempt must wait before it is checked; the wait is booked, so attempts that come together queue.</summary>
    public TimeSpan Book(string account, IPAddress from)
    {
        var now = _time.GetUtcNow();
        lock (_gate)
        {
            var wait = TimeSpan.Zero;
            foreach (string key in Keys(account, from))
            {
                if (!_keys.TryGetValue(key, out var e)) continue;
                if (now - e.LastFailure > Forget)
                {
                    _keys.Remove(key);
                    continue;
                }
                if (e.Failures < FreeFailures) continue;
                var at = e.Next > now ? e.Next : now;
                e.Next = at + DelayAfter(e.Failures);
                var mine = at - now;
                if (mine > wait) wait = mine;
            }
            return wait;
        }
    }

    /// <summary>Records the outcome of a checked attempt whose answer is held back by <paramref name="waited"/>.</summary>
    public void Record(string account, IPAddress from, bool success, TimeSpan waited = default)
    {
        var now = _time.GetUtcNow();
        var answered = now + waited;
        lock (_gate)
        {
            if (success)
            {
                _keys.Remove(AccountKey(account));
                return;
            }
            foreach (string key in Keys(account, from))
            {
                if (_keys.TryGetValue(key, out var old) && now - old.LastFailure > Forget) _keys.Remove(key);
                if (!_keys.TryGetValue(key, out var e))
                {
                    if (_keys.Count >= MaxKeys) Prune(now);
                    _keys[key] = e = new Entry { Next = now };
                }
                e.Failures++;
                e.LastFailure = now;
                var earliest = answered + DelayAfter(e.Failures);
                if (e.Failures >= FreeFailures && e.Next < earliest) e.Next = earliest;
            }
        }
    }

    /// <summary>The hold-back after this many failures in a row.</summary>
    public TimeSpan DelayAfter(int failures)
    {
        if (failures < FreeFailures) return TimeSpan.Zero;
        int doublings = Math.Min(failures - FreeFailures, 20);
        var delay = BaseDelay * Math.Pow(2, doublings);
        return delay > MaxDelay ? MaxDelay : delay;
    }

    private static string AccountKey(string account) => "name:" + account;

    private static string[] Keys(string account, IPAddress from) => [AccountKey(account), "from:" + from];

    private void Prune(DateTimeOffset now)
    {
        foreach (var key in _keys.Where(p => now - p.Value.LastFailure > Forget).Select(p => p.Key).ToList()) _keys.Remove(key);
        if (_keys.Count < MaxKeys) return;
        foreach (var key in _keys.OrderBy(p => p.Value.LastFailure).Take(_keys.Count / 2).Select(p => p.Key).ToList()) _keys.Remove(key);
    }

    private sealed class Entry
    {
        public int Failures;
        public DateTimeOffset Next;
        public DateTimeOffset LastFailure;
    }
}
