using Client;
using Engine;
using Engine.MonoGame;
using Smoke;

namespace Bench.Window;

/// <summary>The road started in a window's startup, as the window probes walk it: the built-in server, in-memory stores, the GM panel on.</summary>
internal static class RoadInWindow
{
    public static (IEnumerator<int> Walk, IDisposable Sandbox) Start(WindowHost window, SmokeOptions options)
    {
        global::Engine.Debug.MinimumKindToConsole = LogKind.Error;
        Platform.Preferences = new MemoryPreferenceStore();
        Platform.ProtectedStore = new MemoryProtectedStore();
        ClientSettings.Current = new ClientSettings();
        GmConsole.Enabled = true;
        var sandbox = Desktop.GameStartup.StartSandbox(null, null);
        return (SmokeRun.Start(window.Engine!, options), sandbox);
    }
}
