namespace Engine;

/// <summary>Engine-wide state registers its reset here so a new host starts clean (tests build many).</summary>
public static class EngineStatics
{
    private static readonly List<Action> s_resets = new();
    private static readonly object s_lock = new();

    public static void Register(Action reset)
    {
        lock (s_lock) s_resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] copy;
        lock (s_lock) copy = s_resets.ToArray();
        foreach (var r in copy) r();
    }
}
