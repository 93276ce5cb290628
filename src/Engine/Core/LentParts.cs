namespace Engine;

/// <summary>
/// Parts of one tree shown under another object for a while (a shared bar's tabs under a screen's
/// background). When the borrower is destroyed, a lent part goes back to its home instead of being
/// destroyed with it; it goes with it only when its home goes too.
/// </summary>
internal static class LentParts
{
    private static readonly List<(RectTransform Part, RectTransform Home)> s_lent = new();

    static LentParts() => EngineStatics.Register(s_lent.Clear);

    public static void Lend(RectTransform part, RectTransform home)
    {
        for (int i = 0; i < s_lent.Count; i++)
        {
            if (s_lent[i].Part != part) continue;
            s_lent[i] = (part, home);
            return;
        }
        s_lent.Add((part, home));
    }

    /// <summary>Before <paramref name="root"/>'s tree is destroyed: every part lent into it from outside goes home.</summary>
    public static void ReturnFrom(RectTransform root)
    {
        for (int i = s_lent.Count - 1; i >= 0; i--)
        {
            var (part, home) = s_lent[i];
            if (part.GameObject.IsDestroyed || home.GameObject.IsDestroyed) { s_lent.RemoveAt(i); continue; }
            if (part == root || !part.IsChildOf(root) || home.IsChildOf(root)) continue;
            part.SetParent(home, true);
        }
    }
}
