using System.Runtime.CompilerServices;

namespace Tests.Shared;

/// <summary>
/// Each engine host a test makes keeps its data (preferences, device id) in a fresh temporary
/// folder, never in the user's data folder, which other test runs and the game share. The folder
/// of the host before goes when the next host is made.
/// </summary>
internal static class PrivateDataFolders
{
    private static string? s_current;

#pragma warning disable CA2255 // the test run's own start-up, before any test makes a host
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        // the platform registers its own reset first, so this one runs after it
        _ = Platform.AppName;
        EngineStatics.Register(() =>
        {
            Delete(s_current);
            s_current = Path.Combine(Path.GetTempPath(), "pebblewick-test-data-" + Guid.NewGuid().ToString("N"));
            Platform.DataPath = s_current;
        });
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Delete(s_current);
    }

    private static void Delete(string? folder)
    {
        if (folder == null || !Directory.Exists(folder)) return;
        try { Directory.Delete(folder, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
