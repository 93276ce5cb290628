namespace Client;

/// <summary>
/// Stand-in for the engine layer's platform services until they land: persistent data
/// folder, device facts and the per-install random id, quit. Tests may set the folder.
/// </summary>
public static class StandinPlatform
{
    private static string? s_persistent;
    private static string? s_installId;

    static StandinPlatform() => EngineStatics.Register(static () => s_installId = null);

    public static string PersistentDataPath
    {
        get => s_persistent ??= Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Pebblewick").Replace('\\', '/');
        set { s_persistent = value; s_installId = null; }
    }

    public static string DeviceName => Environment.MachineName;

    public static string DeviceType => "Desktop";

    /// <summary>A random id made once per install and kept in the persistent folder.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            if (s_installId != null) return s_installId;
            var file = Path.Combine(PersistentDataPath, "install_id");
            try
            {
                if (File.Exists(file))
                {
                    var text = File.ReadAllText(file).Trim();
                    if (Guid.TryParse(text, out _)) return s_installId = text;
                }
                Directory.CreateDirectory(PersistentDataPath);
                var id = Guid.NewGuid().ToString("N");
                File.WriteAllText(file, id);
                return s_installId = id;
            }
            catch (Exception)
            {
                return s_installId = Guid.NewGuid().ToString("N");
            }
        }
    }

    public static void Quit() => EngineHost.Current?.Quit();
}
