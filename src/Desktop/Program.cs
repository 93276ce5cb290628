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
        // what the run could not use is said at once, in one line, whatever the run was to do
        if (Unusable(options, out string line) is { } unusable)
        {
            Console.Error.WriteLine("Pebblewick: " + line);
            return unusable;
        }
        Debug.MinimumKindToConsole = options.LogLevel;
        Startup ??= context => GameStartup.Start(context, args);
        // a lost display ends the process from inside the X library: the built-in server is stopped there
        XDisplayGuard.LastStop = GameStartup.Stop;
        try
        {
            if (options.Smoke && !options.Headless && (options.ScreenshotPath != null || options.ScreenshotSteps != null || HasDisplay())) return GameStartup.RunSmokeInWindow(options, args);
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

    /// <summary>
    /// The exit code of an option the game cannot use, with the line that names it: 2 for a <c>--font</c> file that
    /// cannot be drawn with, 4 for an asset folder that does not exist or whose table folder cannot be read; else null.
    /// </summary>
    public static int? Unusable(DesktopOptions options, out string line)
    {
        // each file is read once: the faces checked here are the ones the window draws with
        options.FontFaces.Clear();
        foreach (var font in options.FontFiles)
        {
            if (FontLibrary.Unusable(font, out var face) is not { } why)
            {
                options.FontFaces.Add(face!);
                continue;
            }
            options.FontFaces.Clear();
            line = $"--font: the font file {Path.GetFullPath(font)} {why}";
            return 2;
        }
        line = "";
        if (!string.IsNullOrEmpty(options.AssetRoot) && !Directory.Exists(options.AssetRoot))
            line = $"the asset folder {Path.GetFullPath(options.AssetRoot)} {(File.Exists(options.AssetRoot) ? "is a file, not a folder" : "does not exist")}; no table can be read";
        else if (AssetRoot.Find(options.AssetRoot) is { } assets && TableFolderProblem(Path.Combine(assets, "csvData")) is { } problem)
            line = problem + "; no table can be read";
        return line.Length == 0 ? null : Client.GameDBConfig.TableErrorExitCode;
    }

    private static string? TableFolderProblem(string folder)
    {
        if (!Directory.Exists(folder)) return $"the table folder {folder} does not exist";
        try
        {
            if (!Directory.EnumerateFiles(folder).Any()) return $"the table folder {folder} holds no tables";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the table folder {folder} cannot be read ({e.Message})";
        }
        return null;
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
        FontFaces = options.FontFaces,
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

    // the first stage leaves once the start-up tables are read; when one cannot be read the run ends instead
    private static bool StartupTablesRead() => Client.StageManager.Instance.CurStage is not (null or Client.InitStage);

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
        // past the frames asked for, the run goes on until the start-up tables are read: one that cannot be read ends it with its code
        while (!host.QuitRequested && (options.Frames is null or 0 || frame < options.Frames || !StartupTablesRead()))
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
