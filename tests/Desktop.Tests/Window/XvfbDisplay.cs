using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// A display for the window tests: an Xvfb server of our own on a free display number (stopped
/// again afterwards), so the window never lands on someone's desktop; without Xvfb, the display in
/// DISPLAY. <see cref="Problem"/> says why there is none.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private Process? _server;

    public string? Name { get; private set; }
    public string? Problem { get; private set; }
    public bool Available => Name != null;
    /// <summary>True when the display is our own Xvfb server (fake input may be sent to it).</summary>
    public bool Owned => _server != null;

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    /// <param name="forThisProcess">Also point this process's DISPLAY at it (false: only for child processes given <see cref="Name"/>).</param>
    public static XvfbDisplay Open(int width = 1280, int height = 720, bool forThisProcess = true)
    {
        var d = new XvfbDisplay();
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        var xvfb = OperatingSystem.IsLinux() ? FindOnPath("Xvfb") : null;
        if (xvfb == null)
        {
            if (!string.IsNullOrEmpty(existing)) d.Name = existing;
            else d.Problem = "no DISPLAY and no Xvfb on PATH (apt-get install xvfb)";
            return d;
        }

        for (int n = 90; n < 200 && d.Name == null; n++)
        {
            if (!ClearIfStale(n)) continue;
            var psi = new ProcessStartInfo(xvfb, $":{n} -screen 0 {width}x{height}x24 -nolisten tcp -noreset")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            Process? p;
            try { p = Process.Start(psi); }
            catch (Exception e) { d.Problem = "Xvfb did not start: " + e.Message; return d; }
            if (p == null) continue;
            p.ErrorDataReceived += (_, _) => { };
            p.OutputDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var until = DateTime.UtcNow.AddSeconds(60);
            while (DateTime.UtcNow < until && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            // another test run may have started a server on the same number at the same moment: the lock names the one that won
            if (p.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}") || LockHolder(n) != p.Id)
            {
                try { if (!p.HasExited) p.Kill(); } catch (InvalidOperationException) { }
                p.Dispose();
                continue;
            }
            d._server = p;
            d.Name = $":{n}";
        }
        if (d.Name == null)
        {
            if (!string.IsNullOrEmpty(existing)) { d.Name = existing; return d; }
            d.Problem = "no free display for Xvfb";
            return d;
        }
        if (!forThisProcess) return d;
        // The native layer reads DISPLAY from the process environment, not from .NET's copy.
        setenv("DISPLAY", d.Name, 1);
        Environment.SetEnvironmentVariable("DISPLAY", d.Name);
        return d;
    }

    /// <summary>
    /// True when display <paramref name="n"/> is free: no lock, or a lock whose server is gone
    /// (then its lock and socket are removed, as the server itself would).
    /// </summary>
    private static bool ClearIfStale(int n)
    {
        string lockFile = $"/tmp/.X{n}-lock", socket = $"/tmp/.X11-unix/X{n}";
        if (!File.Exists(lockFile)) return !File.Exists(socket);
        try
        {
            if (int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) && Directory.Exists($"/proc/{pid}")) return false;
            File.Delete(lockFile);
            if (File.Exists(socket)) File.Delete(socket);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The process id in the lock of display <paramref name="n"/>; 0 when there is none or it cannot be read.</summary>
    private static int LockHolder(int n)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out int pid) ? pid : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    internal static string? FindOnPath(string exe)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':'))
        {
            var p = Path.Combine(dir, exe);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    public void Dispose()
    {
        if (_server == null) return;
        // Asked to stop (SIGTERM), the server removes its lock and socket; killed outright it leaves them.
        try
        {
            if (!_server.HasExited && (kill(_server.Id, 15) != 0 || !_server.WaitForExit(5000)))
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        _server.Dispose();
        _server = null;
    }
}
