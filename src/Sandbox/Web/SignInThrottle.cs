using System.Net;

namespace Sandbox;

/// <summary>
/// Slows password guessing without ever keeping a right password out, on the server's clock.
/// <para>
/// Every attempt is checked, and its answer, whatever it is, may be held back (a quick answer must not tell a
/// guesser that a guess was right); no hold is longer than <see cref="MaxDelay"/> (plus <see cref="Slack"/> for a
/// queued turn), under the client's 10 s wait.
/// </para>
/// <para>
/// An account: after <see cref="FreeFailures"/> failures in a row its next attempt is held back, twice as long after
/// each further failure (from <see cref="BaseDelay"/> up to <see cref="MaxDelay"/>); attempts that come together queue
/// one after another, so a burst is checked no faster than one by one. The queue is the account's budget: an attempt
/// whose turn would come later than <see cref="MaxDelay"/> and its <see cref="Slack"/> is refused at once, unchecked,
/// and told when the account is served again. A successful sign-in clears the account.
/// </para>
/// <para>
/// An address: its failures at any account within <see cref="AddressWindow"/> count against
/// <see cref="AddressBudget"/>. Below it they hold nothing back; at it every attempt from there, at any account, is
/// held back (from <see cref="BaseDelay"/>, doubling with each failure past the budget, up to <see cref="MaxDelay"/>),
/// never refused, until enough failures have left the window. A success does not clear the address's count.
/// </para>
/// A key without failures for <see cref="Forget"/> is dropped.
/// </summary>
public sealed class SignInThrottle
{
    public const int FreeFailures = 3;
    public const int AddressBudget = 30;
    public static readonly TimeSpan AddressWindow = TimeSpan.FromMinutes(10);
    public const int MaxKeys = 10_000;
    public static readonly TimeSpan Forget = TimeSpan.FromMinutes(15);

    private readonly object _gate = new();
    private readonly Dictionary<string, Account> _accounts = new(StringComparer.Ordinal);
    private readonly Dictionary<IPAddress, Address> _addresses = new();
    private readonly TimeProvider _time;

    public SignInThrottle(TimeProvider time, TimeSpan baseDelay, TimeSpan maxDelay)
    {
        _time = time;
        BaseDelay = baseDelay;
        MaxDelay = maxDelay;
    }

    public TimeSpan BaseDelay { get; }
    public TimeSpan MaxDelay { get; }

    /// <summary>
    /// How far past <see cref="MaxDelay"/> a queued turn may lie and still be served: a person who retries at once
    /// after a held answer books the next turn a round trip before it is due, and a timer that fires a little early
    /// must not turn that into a refusal.
    /// </summary>
    public TimeSpan Slack => MaxDelay / 10;

    /// <summary>What holds an attempt back or refuses it.</summary>
    public enum Cause { None, Account, Address }

    /// <summary>
    /// An attempt's turn: refused at once (unchecked), or checked and answered after <see cref="Wait"/>;
    /// <see cref="Until"/> is when the <see cref="Cause"/> lifts.
    /// </summary>
    public readonly record struct Turn(bool Refused, TimeSpan Wait, Cause Cause = Cause.None, DateTimeOffset Until = default);

    /// <summary>
    /// Books an attempt: how long its answer is held back, or that it is refused. A booked attempt ends with
    /// <see cref="Record"/> or <see cref="Cancel"/>.
    /// </summary>
    public Turn Book(string account, IPAddress from)
    {
        var now = _time.GetUtcNow();
        lock (_gate)
        {
            var entry = AccountOf(account, now, create: true)!;
            var at = entry.Next > now ? entry.Next : now;
            if (at - now > MaxDelay + Slack) return new Turn(true, TimeSpan.Zero, Cause.Account, at - MaxDelay);
            int before = entry.Failures + entry.Pending;
            entry.Pending++;
            entry.Next = at + DelayAfter(before + 1);
            var turn = new Turn(false, at - now, at > now ? Cause.Account : Cause.None, at);

            var address = AddressOf(from, now, create: true)!;
            int counted = address.Failures.Count + address.Pending;
            address.Pending++;
            if (counted < AddressBudget) return turn;
            var held = Doubled(counted - AddressBudget);
            if (held <= turn.Wait) return turn;
            // the count falls under the budget once its oldest failures past the budget have left the window
            int leave = address.Failures.Count - AddressBudget;
            var until = leave >= 0 ? address.Failures.ElementAt(leave) + AddressWindow : now;
            return new Turn(false, held, Cause.Address, until);
        }
    }

    /// <summary>Records the outcome of a booked attempt whose answer is held back by <paramref name="waited"/>.</summary>
    public void Record(string account, IPAddress from, bool success, TimeSpan waited = default)
    {
        var now = _time.GetUtcNow();
        lock (_gate)
        {
            var address = AddressOf(from, now, create: true)!;
            if (address.Pending > 0) address.Pending--;
            if (success)
            {
                _accounts.Remove(account);
                return;
            }
            address.Failures.Enqueue(now);
            var entry = AccountOf(account, now, create: true)!;
            if (entry.Pending > 0) entry.Pending--;
            entry.Failures++;
            entry.LastFailure = now;
            var earliest = now + waited + DelayAfter(entry.Failures);
            if (entry.Next < earliest) entry.Next = earliest;
        }
    }

    /// <summary>Ends a booked attempt that was never checked (the account store failed).</summary>
    public void Cancel(string account, IPAddress from)
    {
        lock (_gate)
        {
            if (_accounts.TryGetValue(account, out var entry) && entry.Pending > 0) entry.Pending--;
            if (_addresses.TryGetValue(from, out var address) && address.Pending > 0) address.Pending--;
        }
    }

    /// <summary>The hold-back of an account after this many failures in a row.</summary>
    public TimeSpan DelayAfter(int failures) => failures < FreeFailures ? TimeSpan.Zero : Doubled(failures - FreeFailures);

    private TimeSpan Doubled(int doublings)
    {
        var delay = BaseDelay * Math.Pow(2, Math.Min(doublings, 20));
        return delay > MaxDelay ? MaxDelay : delay;
    }

    private Account? AccountOf(string account, DateTimeOffset now, bool create)
    {
        if (_accounts.TryGetValue(account, out var e) && e.Pending == 0 && now - e.LastFailure > Forget)
        {
            _accounts.Remove(account);
            e = null;
        }
        if (e != null || !create) return e;
        if (_accounts.Count + _addresses.Count >= MaxKeys) Prune(now);
        return _accounts[account] = new Account { Next = now, LastFailure = now };
    }

    private Address? AddressOf(IPAddress from, DateTimeOffset now, bool create)
    {
        if (_addresses.TryGetValue(from, out var a))
        {
            while (a.Failures.Count > 0 && now - a.Failures.Peek() >= AddressWindow) a.Failures.Dequeue();
            if (a.Failures.Count == 0 && a.Pending == 0 && !create)
            {
                _addresses.Remove(from);
                return null;
            }
            return a;
        }
        if (!create) return null;
        if (_accounts.Count + _addresses.Count >= MaxKeys) Prune(now);
        return _addresses[from] = new Address();
    }

    private void Prune(DateTimeOffset now)
    {
        foreach (var key in _accounts.Where(p => p.Value.Pending == 0 && now - p.Value.LastFailure > Forget).Select(p => p.Key).ToList()) _accounts.Remove(key);
        foreach (var key in _addresses.Where(p => p.Value.Pending == 0 && (p.Value.Failures.Count == 0 || now - p.Value.Failures.Last() >= AddressWindow)).Select(p => p.Key).ToList()) _addresses.Remove(key);
        if (_accounts.Count + _addresses.Count < MaxKeys) return;
        foreach (var key in _accounts.OrderBy(p => p.Value.LastFailure).Take(_accounts.Count / 2).Select(p => p.Key).ToList()) _accounts.Remove(key);
    }

    private sealed class Account
    {
        public int Failures;
        public int Pending;
        public DateTimeOffset Next;
        public DateTimeOffset LastFailure;
    }

    private sealed class Address
    {
        // the failures within the window, oldest first
        public readonly Queue<DateTimeOffset> Failures = new();
        public int Pending;
    }
}
