namespace Client;

/// <summary>The engine's platform services as the start-up and log code use them.</summary>
public static class StandinPlatform
{
    /// <summary>The persistent data folder (the engine's data path).</summary>
    public static string PersistentDataPath
    {
        get => Platform.DataPath.Replace('\\', '/');
        set => Platform.DataPath = value;
    }

    public static string DeviceName => Platform.Device.DeviceName;

    public static string DeviceType => Platform.Device.DeviceType;

    /// <summary>The engine's random per-install id, in place of a phone's unique id.</summary>
    public static string DeviceUniqueIdentifier => Platform.Device.DeviceUniqueIdentifier;

    public static void Quit() => EngineHost.Current?.Quit();
}
