namespace Client;

/// <summary>
/// The pool of tween handles, one for the whole process. A handle is given out again only after
/// it was recycled; the pool grows when none is free.
/// </summary>
public sealed class ZRTweenManager
{
    private static readonly List<ZRTweener> s_listTweener = new();
    // the free ones of the list, the last freed on top
    private static readonly Stack<ZRTweener> s_free = new();

    static ZRTweenManager() => EngineStatics.Register(static () =>
    {
        s_listTweener.Clear();
        s_free.Clear();
    });

    /// <summary>Every handle ever made, free or in use.</summary>
    public static IReadOnlyList<ZRTweener> listTweener => s_listTweener;

    /// <summary>A free handle, made when none is free.</summary>
    public static ZRTweener GetTweener()
    {
        if (s_free.TryPop(out var free))
        {
            free.isFree = false;
            return free;
        }
        return Made(false);
    }

    /// <summary>Makes handles now (while a screen loads, say) until at least <paramref name="count"/> are free.</summary>
    public static void KeepFree(int count)
    {
        while (s_free.Count < count) s_free.Push(Made(true));
    }

    // the free stack keeps room for every handle made: freeing one (as its tween ends, mid-frame) never grows it
    private static ZRTweener Made(bool free)
    {
        var made = new ZRTweener { isFree = free };
        s_listTweener.Add(made);
        s_free.EnsureCapacity(s_listTweener.Count);
        return made;
    }

    /// <summary>Stops the handle's tween (no completion) and frees the handle; a free handle stays as it is.</summary>
    public static void RecycleTweener(ZRTweener? tweener)
    {
        if (tweener == null || tweener.isFree) return;
        tweener.Release();
        tweener.isFree = true;
        s_free.Push(tweener);
    }

    /// <summary>
    /// Puts <paramref name="tweener"/> in <paramref name="slot"/>, first recycling the handle the slot
    /// held, so that one slot never leaves a running tween or a lost handle behind.
    /// </summary>
    public static ZRTweener? Store(ref ZRTweener? slot, ZRTweener? tweener)
    {
        if (slot != null && !ReferenceEquals(slot, tweener)) RecycleTweener(slot);
        slot = tweener;
        return tweener;
    }
}
