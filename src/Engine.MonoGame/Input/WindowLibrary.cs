using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>The window library the framework loaded, for the few calls it does not wrap.</summary>
internal static class WindowLibrary
{
    private static readonly string[] s_names =
        OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
        : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };

    /// <summary>The exports named, as delegates; false with the reason when the library or one of them is missing.</summary>
    public static bool TryGet(out string? problem, params (string Name, Action<IntPtr> Take)[] exports)
    {
        problem = null;
        var framework = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in s_names)
        {
            if (!NativeLibrary.TryLoad(name, framework, null, out var handle) && !NativeLibrary.TryLoad(name, out handle)) continue;
            foreach (var (export, take) in exports)
            {
                if (!NativeLibrary.TryGetExport(handle, export, out var address))
                {
                    problem = name + " has no " + export;
                    return false;
                }
                take(address);
            }
            return true;
        }
        problem = "window library not found (" + string.Join(", ", s_names) + ")";
        return false;
    }
}
