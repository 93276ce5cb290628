namespace Tests.Shared;

/// <summary>
/// Bytes allocated on this thread, read on up to three passes and judged by the least. A busy process (other
/// threads allocating hard, the runtime's own work) can put a few KB on one pass; a growth of ours reads on every
/// pass, so each pass builds its objects afresh and measures the same stretch again. A pass reads the bytes before
/// it makes what it returns.
/// </summary>
internal static class LeastBytes
{
    public const int Passes = 3;

    /// <summary>The bytes <paramref name="measured"/> allocates on this thread.</summary>
    public static long Of(Action measured)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        measured();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Passes until one reads no more than <paramref name="most"/>; fails naming every pass when none does.</summary>
    public static void AtMost(long most, Func<long> pass) => InRange(0, most, pass);

    /// <summary>Passes until one reads no more than <paramref name="most"/>; the least pass must lie in the range.</summary>
    public static void InRange(long least, long most, Func<long> pass)
    {
        var (min, passes) = Measure(() => [pass()], m => m[0] <= most);
        Assert.True(min[0] >= least && min[0] <= most, $"bytes of each pass (wanted {least}..{most}): {passes}");
    }

    /// <summary>
    /// Several stretches a pass, each kept at its least over the passes, until every one reads no more than
    /// <paramref name="expected"/>'s figure; then the least must equal <paramref name="expected"/>.
    /// </summary>
    public static void Equal(long[] expected, Func<long[]> pass)
    {
        var (min, passes) = Measure(pass, m => m.Length == expected.Length && m.Select((b, k) => b <= expected[k]).All(static ok => ok));
        Assert.True(expected.SequenceEqual(min), $"least bytes {string.Join(", ", min)}, wanted {string.Join(", ", expected)}; each pass: {passes}");
    }

    /// <summary>Several stretches a pass, each kept at its least; the stretches the least leaves above <paramref name="most"/>.</summary>
    public static void EachAtMost(long most, Func<IReadOnlyList<long>> pass)
    {
        var (min, passes) = Measure(() => [.. pass()], m => m.All(b => b <= most));
        var over = min.Select(static (b, k) => (Stretch: k, Bytes: b)).Where(t => t.Bytes > most).ToList();
        Assert.True(over.Count == 0, $"stretches above {most} bytes in every pass: {string.Join(", ", over)}; each pass: {passes}");
    }

    /// <summary>
    /// Passes on a test object: the first on <paramref name="test"/>, each further one on a new one (its constructor
    /// builds the test's objects afresh), disposed once its pass is done.
    /// </summary>
    public static Func<TResult> Fresh<T, TResult>(T test, Func<T, TResult> pass) where T : new()
    {
        bool first = true;
        return () =>
        {
            if (first)
            {
                first = false;
                return pass(test);
            }
            var fresh = new T();
            try { return pass(fresh); }
            finally { (fresh as IDisposable)?.Dispose(); }
        };
    }

    /// <summary>Passes on <paramref name="test"/>, then on new test objects, until one reads no more than <paramref name="most"/>.</summary>
    public static void AtMost<T>(long most, T test, Func<T, long> pass) where T : new() => AtMost(most, Fresh(test, pass));

    /// <summary>Several stretches a pass, on <paramref name="test"/> and then on new test objects.</summary>
    public static void Equal<T>(long[] expected, T test, Func<T, long[]> pass) where T : new() => Equal(expected, Fresh(test, pass));

    /// <summary>Up to three passes, stopping at the first whose running least is <paramref name="enough"/>.</summary>
    public static (long[] Least, string Passes) Measure(Func<long[]> pass, Func<long[], bool> enough)
    {
        var least = pass();
        var passes = new List<string> { string.Join("+", least) };
        for (int i = 1; i < Passes && !enough(least); i++)
        {
            var next = pass();
            passes.Add(string.Join("+", next));
            Assert.Equal(least.Length, next.Length);
            for (int k = 0; k < least.Length; k++) least[k] = Math.Min(least[k], next[k]);
        }
        return (least, string.Join(", ", passes));
    }
}
