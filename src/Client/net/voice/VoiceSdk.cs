namespace Client;

/// <summary>
/// Where the voice engine comes from. The desktop has none: <see cref="GetEngine"/> gives null
/// unless a host (or a test) provides one.
/// </summary>
public static class VoiceSdk
{
    static VoiceSdk() => EngineStatics.Register(static () => EngineProvider = null);

    public static Func<IVoiceSdk?>? EngineProvider { get; set; }

    public static IVoiceSdk? GetEngine() => EngineProvider?.Invoke();
}
