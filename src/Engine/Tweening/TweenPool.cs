namespace Engine;

/// <summary>Free tween objects of one kind. Objects come back only after the engine dropped them from its lists.</summary>
internal static class TweenPool<T> where T : TweenCore, new()
{
    // room made with the first tween of a kind, so its first return does not grow the stack on a frame
    private static readonly Stack<T> s_free = new(8);

    internal static T Get()
    {
        var t = s_free.Count > 0 ? s_free.Pop() : new T();
        t.Pooled = false;
        return t;
    }

    /// <summary>Makes free objects now until at least <paramref name="count"/> wait.</summary>
    internal static void KeepFree(int count)
    {
        while (s_free.Count < count) Return(new T());
    }

    internal static void Return(T t)
    {
        if (t.Pooled) return;
        t.Pooled = true;
        s_free.Push(t);
    }
}
