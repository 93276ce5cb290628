namespace Engine;

/// <summary>Free tween objects of one kind. Objects come back only after the engine dropped them from its lists.</summary>
internal static class TweenPool<T> where T : TweenCore, new()
{
    // room made with the first tween of a kind, so its first return does not grow the stack on a frame
    private static readonly Stack<T> s_free = new(8);
    // every object made can come back at once: the stack keeps room for all of them
    private static int s_made;

    internal static T Get()
    {
        var t = s_free.Count > 0 ? s_free.Pop() : Make();
        t.Pooled = false;
        return t;
    }

    private static T Make()
    {
        s_made++;
        s_free.EnsureCapacity(s_made);
        return new T();
    }

    /// <summary>Makes free objects now until at least <paramref name="count"/> wait.</summary>
    internal static void KeepFree(int count)
    {
        while (s_free.Count < count) Return(Make());
    }

    internal static void Return(T t)
    {
        if (t.Pooled) return;
        t.Pooled = true;
        s_free.Push(t);
    }
}
