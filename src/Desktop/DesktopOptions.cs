using System.Globalization;
using Smoke;

namespace Desktop;

/// <summary>Command-line options of the executable.</summary>
public sealed class DesktopOptions
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public string? AssetRoot { get; set; }
    public LogKind LogLevel { get; set; } = LogKind.Log;
    public bool DebugLog { get; set; }
    public bool Headless { get; set; }
    public bool Mute { get; set; }
    public List<string> FontFiles { get; } = new();
    /// <summary>The <see cref="FontFiles"/>' contents, read once by the start's check of them (<see cref="Program.Unusable"/>).</summary>
    public List<byte[]> FontFaces { get; } = new();
    public string? ScreenshotPath { get; set; }
    public int ScreenshotFrame { get; set; } = 10;
    /// <summary>With <see cref="Smoke"/> in the window: the folder that gets a picture of the window after each step's check passed.</summary>
    public string? ScreenshotSteps { get; set; }
    /// <summary>Headless only: frames to run before exiting, and past them until the start-up tables are read (none or 0: until something quits).</summary>
    public int? Frames { get; set; }
    public bool ShowHelp { get; set; }
    /// <summary>Walk the login road headless against a private sandbox and exit.</summary>
    public bool Smoke { get; set; }
    /// <summary>Do not start the built-in sandbox; the settings name the servers.</summary>
    public bool NoSandbox { get; set; }

    /// <summary>With <see cref="Smoke"/>: the legs walked after the start, in this order (none given: every leg, or the leg of <see cref="SmokeUntil"/>).</summary>
    public List<string>? SmokeLegs { get; set; }

    /// <summary>With <see cref="Smoke"/>: the step at which the road ends, left on screen.</summary>
    public string? SmokeUntil { get; set; }

    /// <summary>With <see cref="Smoke"/>: the planting mode (each kind of fault the check knows planted on each screen at each step).</summary>
    public bool SmokePlant { get; set; }

    /// <summary>With --smoke: the start ends on the main screen, its own screens (picks, child bar, options) left out.</summary>
    public bool SmokeBriefStart { get; set; }

    /// <summary>With <see cref="Smoke"/>: the prologue scene (a guide id) at which the road of a new role ends, left on screen.</summary>
    public uint SmokeUntilScene { get; set; }

    /// <summary>Where a new role of the built-in sandbox stands in the novice guide; unset, a player's new role starts the
    /// prologue and the road's starts with no guide due.</summary>
    public Sandbox.SandboxGuideProfile? GuideProfile { get; set; }

    /// <summary>Accounts of the built-in sandbox, by name, whose new roles start the novice guide under a profile of their own.</summary>
    public Dictionary<string, Sandbox.SandboxGuideProfile> AccountGuides { get; } = new(StringComparer.Ordinal);
    /// <summary>The built-in server's daily world-boss hours, the road's server's too; none: the boss never opens.</summary>
    public Sandbox.SandboxWorldBossSchedule? WorldBossSchedule
    {
        // the default hours are read when first asked for
        get
        {
            if (!_worldBossSet) WorldBossSchedule = Sandbox.SandboxWorldBossSchedule.Daily();
            return _worldBossSchedule;
        }
        set
        {
            _worldBossSchedule = value;
            _worldBossSet = true;
        }
    }

    private Sandbox.SandboxWorldBossSchedule? _worldBossSchedule;
    private bool _worldBossSet;

    /// <summary>Game-server port to connect to when the built-in sandbox is off.</summary>
    public int? GamePort { get; set; }

    /// <summary>One option: its name, whether it takes a value, what it does, how it is applied.</summary>
    public sealed record Option(string Name, string? ValueName, string Help, Action<DesktopOptions, string> Apply);

    /// <summary>The known options; later features add theirs here.</summary>
    public static readonly List<Option> Known = new()
    {
        new("--width", "PIXELS", "window width (default 1280)", (o, v) => o.Width = ParseSize(v, "--width")),
        new("--height", "PIXELS", "window height (default 720)", (o, v) => o.Height = ParseSize(v, "--height")),
        new("--size", "WxH", "window size, e.g. 1600x900", (o, v) => ParseWindowSize(o, v)),
        new("--assets", "FOLDER", "asset folder (default: the assets folder of the checkout)", (o, v) => o.AssetRoot = v),
        new("--log-level", "LEVEL", "error, warning, info or debug (default info; debug adds lines that may name other players)", (o, v) => { o.LogLevel = ParseLogLevel(v); o.DebugLog = v.Equals("debug", StringComparison.OrdinalIgnoreCase); }),
        new("--font", "FILE", "font file to draw with (repeat for fallbacks; default: the shipped fonts)", (o, v) => o.FontFiles.Add(v)),
        new("--headless", null, "run without a window", (o, _) => o.Headless = true),
        new("--frames", "N", "with --headless: run N frames (and on until the start-up tables are read), then exit; 0 runs until quit", (o, v) => o.Frames = ParseCount(v, "--frames")),
        new("--mute", null, "no sound", (o, _) => o.Mute = true),
        new("--screenshot", "FILE", "write a PNG of the window after a few frames, then exit", (o, v) => o.ScreenshotPath = v),
        new("--screenshot-steps", "DIR", "with --smoke in the window: write a PNG of the window once each step's check passed (DIR/NNN-STEP.png) and list them in DIR/steps.tsv", (o, v) => o.ScreenshotSteps = ParseFolder(v, "--screenshot-steps")),
        new("--screenshot-frame", "N", "frame on which --screenshot is taken (default 10)", (o, v) => o.ScreenshotFrame = ParseCount(v, "--screenshot-frame")),
        new("--smoke", null, "walk the scripted road through every leg on a new role of the built-in server; exit 0 back in the city, else 6 with the failed step's name and number printed (under a display in the window, pressing through X input events, with --screenshot then the picture; with --headless without a window)", (o, _) => o.Smoke = true),
        new("--smoke-legs", "A,B", "with --smoke: walk these legs in this order after the start, on a new role (the legs are listed in docs/road.md)", (o, v) => o.SmokeLegs = ParseLegs(v)),
        new("--smoke-plant", null, "with --smoke: at each step plant each kind of fault the screen check knows on each screen shown, expect the check to name it, and print the table at the end (see docs/road.md)", (o, _) => o.SmokePlant = true),
        new("--smoke-brief-start", null, "with --smoke: the start ends on the main screen, leaving out its picks, child bar and options dialog (walked by a road that stops at them)", (o, _) => o.SmokeBriefStart = true),
        new("--smoke-until", "STEP", "with --smoke: end the road at this step, left on screen (a step's name, closeup, bubble, or prologue GUIDE; see docs/road.md); without --smoke-legs only the step's own leg is walked", (o, v) => ParseStop(o, v)),
        new("--no-sandbox", null, "do not start the built-in server; use the hosts the settings name", (o, _) => o.NoSandbox = true),
        new("--guide", "PROFILE", "the sandbox's novice guide for a new role: new-role (default), guide-off (default with --smoke), after-battles or after-prologue", (o, v) => o.GuideProfile = ParseGuide(v, "--guide")),
        new("--guide-account", "NAME=PROFILE", "a new role of the sandbox's account NAME starts the novice guide under PROFILE (as --guide; repeat for more accounts)", (o, v) => ParseAccountGuide(o, v)),
        new("--world-boss", "HOURS", "the built-in server's daily world-boss openings, HH:MM-HH:MM joined by commas, each announced 30 minutes before (default " + Sandbox.SandboxWorldBossSchedule.DefaultHours + "), or off", (o, v) => o.WorldBossSchedule = ParseWorldBoss(v)),
        new("--game-port", "PORT", "with --no-sandbox: the game server's port", (o, v) => o.GamePort = ParsePort(v)),
        new("--help", null, "show this help", (o, _) => o.ShowHelp = true),
    };

    static DesktopOptions()
    {
        // The client reads its own server settings from the same command line.
        foreach (var name in Client.ClientSettings.OptionNames)
            Known.Add(new("--" + name, "VALUE", "client setting (see the README)", (_, _) => { }));
    }

    private static Sandbox.SandboxGuideProfile ParseGuide(string v, string option) => v switch
    {
        "guide-off" => Sandbox.SandboxGuideProfile.GuideOff,
        "new-role" => Sandbox.SandboxGuideProfile.NewRole,
        "after-battles" => Sandbox.SandboxGuideProfile.AfterBattles,
        "after-prologue" => Sandbox.SandboxGuideProfile.AfterPrologue,
        _ => throw new OptionException($"{option} must be guide-off, new-role, after-battles or after-prologue, not '{v}'"),
    };

    /// <summary>NAME=PROFILE, split at the last "=" (a name may hold one, a profile never).</summary>
    private static void ParseAccountGuide(DesktopOptions o, string v)
    {
        int at = v.LastIndexOf('=');
        if (at <= 0) throw new OptionException($"--guide-account takes NAME=PROFILE, not '{v}'");
        o.AccountGuides[v[..at]] = ParseGuide(v[(at + 1)..], "--guide-account's PROFILE");
    }

    private static Sandbox.SandboxWorldBossSchedule? ParseWorldBoss(string v)
    {
        if (v == "off") return null;
        try
        {
            return Sandbox.SandboxWorldBossSchedule.Parse(v);
        }
        catch (FormatException e)
        {
            throw new OptionException("--world-boss: " + e.Message + " (or off)");
        }
    }

    private static List<string> ParseLegs(string v)
    {
        var legs = v.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToList();
        if (legs.Count == 0) throw new OptionException("--smoke-legs needs at least one leg");
        foreach (var leg in legs)
            if (!SmokeRun.AllLegs.Contains(leg))
                throw new OptionException($"--smoke-legs: no leg '{leg}'; the legs are {string.Join(", ", SmokeRun.AllLegs)}");
        return legs;
    }

    /// <summary>A step of the road or of a leg, "closeup", "bubble", or "prologue GUIDE" (a prologue scene).</summary>
    private static void ParseStop(DesktopOptions o, string v)
    {
        if (v.StartsWith("prologue ", StringComparison.Ordinal))
        {
            o.SmokeUntilScene = (uint)ParseCount(v["prologue ".Length..], "--smoke-until prologue");
            return;
        }
        if (!SmokeRun.Steps.Contains(v) && v != SmokeRun.CloseupStop && v != SmokeRun.BubbleStop)
            throw new OptionException($"--smoke-until: no step '{v}' (see docs/road.md for the steps)");
        o.SmokeUntil = v;
    }

    /// <summary>A folder to write into: named, and not a file.</summary>
    private static string ParseFolder(string v, string name)
    {
        if (string.IsNullOrWhiteSpace(v)) throw new OptionException($"{name} needs a folder");
        if (File.Exists(v)) throw new OptionException($"{name}: {Path.GetFullPath(v)} is a file, not a folder");
        return v;
    }

    private static int ParsePort(string v)
    {
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 1 || n > 65535)
            throw new OptionException($"--game-port must be a port from 1 to 65535, not '{v}'");
        return n;
    }

    /// <summary>Parses "--name value", "--name=value" and flags; throws <see cref="OptionException"/> on anything unknown or malformed.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? value = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; value = arg[(eq + 1)..]; }
            if (name is "-h" or "-?") name = "--help";
            var option = Known.FirstOrDefault(o => o.Name == name)
                ?? throw new OptionException($"unknown option '{arg}'");
            if (option.ValueName != null)
            {
                if (value == null)
                {
                    if (i + 1 >= args.Count) throw new OptionException($"{name} needs a value ({option.ValueName})");
                    value = args[++i];
                }
            }
            else if (value != null)
            {
                throw new OptionException($"{name} takes no value");
            }
            option.Apply(options, value ?? string.Empty);
        }
        // options that the run they ask for could not carry out
        if (options.Frames != null && (!options.Headless || options.Smoke))
            throw new OptionException("--frames counts the frames of a --headless run without --smoke");
        if (options.ScreenshotPath != null && options.Headless)
            throw new OptionException("--screenshot pictures the window: it cannot be taken with --headless");
        if (options.ScreenshotSteps != null && (options.Headless || !options.Smoke))
            throw new OptionException("--screenshot-steps pictures the road's steps in the window: it needs --smoke without --headless");
        return options;
    }

    public static string Usage()
    {
        var lines = new List<string> { "usage: Pebblewick [options]", "" };
        foreach (var o in Known)
        {
            string left = o.ValueName == null ? o.Name : $"{o.Name} {o.ValueName}";
            lines.Add($"  {left,-26} {o.Help}");
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static int ParseSize(string v, string name)
    {
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 64 || n > 16384)
            throw new OptionException($"{name} must be a whole number of pixels from 64 to 16384, not '{v}'");
        return n;
    }

    private static int ParseCount(string v, string name)
    {
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0)
            throw new OptionException($"{name} must be a whole number of 0 or more, not '{v}'");
        return n;
    }

    private static void ParseWindowSize(DesktopOptions o, string v)
    {
        var parts = v.Split('x', 'X', '×');
        if (parts.Length != 2) throw new OptionException($"--size must look like 1280x720, not '{v}'");
        o.Width = ParseSize(parts[0], "--size width");
        o.Height = ParseSize(parts[1], "--size height");
    }

    private static LogKind ParseLogLevel(string v) => v.ToLowerInvariant() switch
    {
        "error" => LogKind.Error,
        "warning" or "warn" => LogKind.Warning,
        "info" or "log" or "debug" => LogKind.Log,
        _ => throw new OptionException($"--log-level must be error, warning, info or debug, not '{v}'"),
    };
}

public sealed class OptionException : Exception
{
    public OptionException(string message) : base(message) { }
}
