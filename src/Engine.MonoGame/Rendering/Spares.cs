namespace Engine.MonoGame;

/// <summary>
/// Drawing states given back by destroyed graphics, handed to the next graphics drawn for the first time; a bounded
/// number a thread (graphics are drawn and destroyed on the window's thread).
/// </summary>
internal static class Spares<T> where T : class
{
    private const int Kept = 1024;

    [ThreadStatic] private static Stack<T>? s_spare;

    /// <summary>A kept state, or null when none is left.</summary>
    public static T? Take() => s_spare is { Count: > 0 } spare ? spare.Pop() : null;

    public static void Give(T state)
    {
        var spare = s_spare ??= new Stack<T>(Kept);
        if (spare.Count < Kept) spare.Push(state);
    }
}
