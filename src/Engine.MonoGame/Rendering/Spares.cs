namespace Engine.MonoGame;

/// <summary>
/// Drawing states given back by destroyed graphics, and states made ahead, handed to the next graphics drawn for the
/// first time; a bounded number a thread (graphics are drawn and destroyed on the window's thread).
/// </summary>
internal static class Spares<T> where T : class, new()
{
    private const int Kept = 1024;

    [ThreadStatic] private static Stack<T>? s_spare;

    /// <summary>States handed out so far (kept or made): a frame that hands out many opened a screen.</summary>
    [ThreadStatic] private static int s_handed;

    /// <summary>States made by <see cref="Take"/> because none was kept: a frame that made one already allocates.</summary>
    [ThreadStatic] private static int s_made;

    public static int Handed => s_handed;
    public static int Made => s_made;
    public static int Count => s_spare?.Count ?? 0;

    /// <summary>A kept state, or a new one when none is left.</summary>
    public static T Take()
    {
        s_handed++;
        if (s_spare is { Count: > 0 } spare) return spare.Pop();
        s_made++;
        return new T();
    }

    public static void Give(T state)
    {
        var spare = s_spare ??= new Stack<T>(Kept);
        if (spare.Count < Kept) spare.Push(state);
    }

    /// <summary>Makes states ahead until <paramref name="count"/> are kept.</summary>
    public static void MakeAhead(int count)
    {
        var spare = s_spare ??= new Stack<T>(Kept);
        while (spare.Count < Math.Min(count, Kept)) spare.Push(new T());
    }
}
