namespace Client;

/// <summary>The calls the stand-ins of later features received, in order (for the stage tests).</summary>
public static class StandinCallLog
{
    private static readonly List<string> s_calls = new();

    static StandinCallLog() => EngineStatics.Register(static () => s_calls.Clear());

    public static IReadOnlyList<string> Calls => s_calls;

    public static void Add(string call) => s_calls.Add(call);

    public static void Clear() => s_calls.Clear();
}
