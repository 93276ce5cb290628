namespace Desktop;

/// <summary>
/// A road's own data folder: a fresh temporary folder made the platform's data folder, so that the files the game keeps
/// there (recent emoji, chat history, voice, logs) are written by this run alone, never by another road or the game
/// running beside it. Deleted when disposed.
/// </summary>
internal sealed class RoadDataFolder : IDisposable
{
    private RoadDataFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>Makes a new folder and points the platform at it (after the engine host is made: a new host resets it).</summary>
    public static RoadDataFolder Use()
    {
        var folder = new RoadDataFolder(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pebblewick-road-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(folder.Path);
        Platform.DataPath = folder.Path;
        return folder;
    }

    public void Dispose()
    {
        try { if (Directory.Exists(Path)) Directory.Delete(Path, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
