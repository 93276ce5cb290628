namespace Client;

/// <summary>The last calls the stand-ins of later features received, in order (for the stage tests).</summary>
public static class StandinCallLog
{
    public const int Capacity = 256;

    private static readonly RecentList<string> s_calls = new(Capacity);

    static StandinCallLog() => EngineStatics.Register(static () => s_calls.Clear());

    public static IReadOnlyList<string> Calls => s_calls;

    public static void Add(string call) => s_calls.Add(call);

    public static void Clear() => s_calls.Clear();
}
