namespace Tests.Shared;

/// <summary>Share k of n (1-based) of a set of names, by a hash that is the same in every process.</summary>
public sealed record TestShare(int Index, int Count)
{
    public static TestShare? FromEnvironment() => Parse(Environment.GetEnvironmentVariable(SharedOutTestFramework.Variable));

    /// <summary>"k/n" with 1 ≤ k ≤ n; nothing for an empty value; anything else is refused.</summary>
    public static TestShare? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out int k) && int.TryParse(parts[1], out int n) && n >= 1 && k >= 1 && k <= n)
            return new TestShare(k, n);
        throw new ArgumentException($"{SharedOutTestFramework.Variable} must be k/n with 1 <= k <= n, not '{text}'");
    }

    public bool Holds(string name) => IndexOf(name, Count) == Index - 1;

    /// <summary>The share (0-based) of <paramref name="name"/> among <paramref name="count"/>.</summary>
    public static int IndexOf(string name, int count) => (int)(Hash(name) % (uint)count);

    /// <summary>Whether a test placed in share <paramref name="placed"/> (1-based; past the count it wraps round) runs here.</summary>
    public bool Holds(int placed) => (placed - 1) % Count == Index - 1;

    // FNV-1a over the UTF-16 code units: string.GetHashCode differs from process to process.
    private static uint Hash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return h;
    }
}
