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

    public static int Handed => s_handed;

    /// <summary>A kept state, or a new one when none is left.</summary>
    public static T Take()
    {
        s_handed++;
        return s_spare is { Count: > 0 } spare ? spare.Pop() : new T();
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
