namespace Sandbox;

/// <summary>What the servers know of accounts beyond their tokens: which ones are banned.</summary>
public sealed class AccountDirectory
{
    private readonly object _gate = new();
    private readonly HashSet<string> _banned = new(StringComparer.Ordinal);

    public void Ban(string uid)
    {
        lock (_gate) _banned.Add(uid);
    }

    public void Unban(string uid)
    {
        lock (_gate) _banned.Remove(uid);
    }

    public bool IsBanned(string uid)
    {
        lock (_gate) return _banned.Contains(uid);
    }

    /// <summary>A uid the servers accept: 1 to 64 characters, none of them control characters.</summary>
    public static bool IsValidUid(string uid) =>
        uid.Length is > 0 and <= 64 && !uid.Any(char.IsControl);
}
