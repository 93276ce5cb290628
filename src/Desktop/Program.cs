using Engine.MonoGame;

namespace Desktop;

public static class Program
{
    /// <summary>Builds the first screen once the engine runs. The game's start-up replaces the test screen here.</summary>
    public static Action<StartupContext>? Startup { get; set; }

    public static int Main(string[] args)
    {
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (OptionException e)
        {
            Console.Error.WriteLine("Pebblewick: " + e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage());
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage());
            return 0;
        }
        if (!string.IsNullOrEmpty(options.AssetRoot) && !Directory.Exists(options.AssetRoot))
        {
            // every table would be missing: said at once, whatever the run was to do
            Console.Error.WriteLine($"Pebblewick: the asset folder {Path.GetFullPath(options.AssetRoot)} does not exist; no table can be read");
            return Client.GameDBConfig.TableErrorExitCode;
        }
        Debug.MinimumKindToConsole = options.LogLevel;
        Startup ??= context => GameStartup.Start(context, args);
        // a lost display ends the process from inside the X library: the built-in server is stopped there
        XDisplayGuard.LastStop = GameStartup.Stop;
        try
        {
            if (options.Smoke && !options.Headless && (options.ScreenshotPath != null || HasDisplay())) return GameStartup.RunSmokeInWindow(options, args);
            if (options.Smoke) return GameStartup.RunSmoke(options, args);
            return options.Headless ? RunHeadless(options) : RunWindow(options);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine(StartFailure(e, out int code));
            return code;
        }
        finally
        {
            GameStartup.Stop();
        }
    }

    /// <summary>The line a start that threw ends with, and its exit code: 3 for a damaged store, 4 for a sandbox table, else 1.</summary>
    public static string StartFailure(Exception e, out int code)
    {
        switch (e)
        {
            case Sandbox.SandboxStoreException:
                code = 3;
                return "Pebblewick: the built-in server cannot start: " + e.Message;
            case Sandbox.SandboxTableException:
                code = Client.GameDBConfig.TableErrorExitCode;
                return "Pebblewick: a table of the built-in server cannot be read: " + e.Message;
            default:
                code = 1;
                return "Pebblewick stopped: " + e;
        }
    }

    /// <summary>Whether a window can be opened: on Linux, a display is named; elsewhere always.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The game's name, shown as the window title.</summary>
    public const string GameTitle = "宫闱录";

    public static WindowOptions ToWindowOptions(DesktopOptions options) => new()
    {
        Title = GameTitle,
        Width = options.Width,
        Height = options.Height,
        FontFiles = options.FontFiles,
        FontFolder = FontLibrary.FindFontFolder(AssetRoot.Find(options.AssetRoot)),
        ScreenshotPath = options.ScreenshotPath,
        ScreenshotFrame = options.ScreenshotFrame,
        Mute = options.Mute,
    };

    private static void Start(StartupContext context, Action<StartupContext> startup)
    {
        var assets = AssetRoot.Find(context.Options.AssetRoot);
        if (assets != null) Resources.Root = assets;
        startup(context);
    }

    private static int RunWindow(DesktopOptions options)
    {
        using var window = CreateWindow(options, Startup!);
        using var signals = new StopSignals(() => MainThread.Post(() => window.Engine?.Quit()));
        window.Run();
        return Ended(window.Engine?.ExitCode ?? 0);
    }

    /// <summary>The code a run ends with: its own, else that of a built-in server whose start failed after the run's last frame.</summary>
    private static int Ended(int exitCode)
    {
        int failed = GameStartup.FinishStart();
        return exitCode != 0 ? exitCode : failed;
    }

    /// <summary>The window, with <paramref name="startup"/> run once the engine is up.</summary>
    public static WindowHost CreateWindow(DesktopOptions options, Action<StartupContext> startup) =>
        new(ToWindowOptions(options), w => Start(new StartupContext(w.Engine!, options, w), startup));

    private static int RunHeadless(DesktopOptions options)
    {
        var host = EngineHost.CreateHeadless();
        Screen.SetWindowSize(options.Width, options.Height);
        // no one can close a notice here: a table failure is printed and ends the run at once
        Client.GameDBConfig.ShowLoadFailure = Client.GameDBConfig.PrintAndStop;
        // a stop signal during the start-up is kept for the first frame, not left to kill the process
        using var signals = new StopSignals(() => MainThread.Post(host.Quit));
        Start(new StartupContext(host, options, null), Startup!);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frame = 0;
        using var stop = new ManualResetEventSlim();
        while (!host.QuitRequested && (options.Frames == 0 || frame < options.Frames))
        {
            host.Step();
            frame++;
            // Paced at the frame rate so timers and the network see real time.
            double due = frame * Time.FrameInterval - clock.Elapsed.TotalSeconds;
            if (due > 0) stop.Wait(TimeSpan.FromSeconds(due));
        }
        host.Quit();
        return Ended(host.ExitCode);
    }
}
