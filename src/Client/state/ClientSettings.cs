using System.Collections.Immutable;
using System.Globalization;

namespace Client;

/// <summary>
/// Build settings that a host may change without a rebuild: the bridge, the web environment, the
/// base address of every web host and the voice service's credentials. The defaults are the
/// development road against the sandbox on loopback, with no voice credentials.
/// </summary>
public sealed class ClientSettings
{
    /// <summary>Where the built-in sandbox serves its web services.</summary>
    public const string DefaultSandboxWebHost = "http://127.0.0.1:30000";

    public const string EnvironmentPrefix = "PEBBLEWICK_";

    public static ClientSettings Current { get; set; } = new();

    static ClientSettings() => EngineStatics.Register(static () => Current = new ClientSettings());

    public PlatformType PlatformType { get; set; } = PlatformType.DEVELOPMENT;

    /// <summary>Any number is kept; values other than 1, 4 and 5 act as the published environment.</summary>
    public PlatformWebType WebType { get; set; } = PlatformWebType.DEVELOPMENT;

    public string ProductionHost { get; set; } = DefaultSandboxWebHost;
    public string DemonstrationHost { get; set; } = DefaultSandboxWebHost;
    /// <summary>The demonstration host with the server-list port (30000 in the published set-up).</summary>
    public string DemonstrationServerListHost { get; set; } = DefaultSandboxWebHost;
    /// <summary>The demonstration host with the web-account port (12000 in the published set-up).</summary>
    public string DemonstrationWebAccountHost { get; set; } = DefaultSandboxWebHost;
    public string ReviewHost { get; set; } = DefaultSandboxWebHost;
    /// <summary>The review host with the web-account port (12000 in the published set-up).</summary>
    public string ReviewWebAccountHost { get; set; } = DefaultSandboxWebHost;
    public string LocalDevelopmentHost { get; set; } = DefaultSandboxWebHost;
    /// <summary>The test server-list host (port 30001 in the published set-up).</summary>
    public string TestListHost { get; set; } = DefaultSandboxWebHost;
    /// <summary>The publisher's customer-service host (a secured address outside development).</summary>
    public string PublisherServiceHost { get; set; } = DefaultSandboxWebHost;

    /// <summary>The voice service's application id, issued with the installation; none is built in.</summary>
    public string VoiceAppId { get; set; } = "";

    /// <summary>The voice service's application key: a secret, never logged or shown.</summary>
    public string VoiceAppKey { get; set; } = "";

    private static readonly ImmutableArray<(string Option, Action<ClientSettings, string> Set)> HostOptions =
    [
        ("host-production", (s, v) => s.ProductionHost = v),
        ("host-demonstration", (s, v) => s.DemonstrationHost = v),
        ("host-demonstration-list", (s, v) => s.DemonstrationServerListHost = v),
        ("host-demonstration-account", (s, v) => s.DemonstrationWebAccountHost = v),
        ("host-review", (s, v) => s.ReviewHost = v),
        ("host-review-account", (s, v) => s.ReviewWebAccountHost = v),
        ("host-local-development", (s, v) => s.LocalDevelopmentHost = v),
        ("host-test-list", (s, v) => s.TestListHost = v),
        ("host-publisher-service", (s, v) => s.PublisherServiceHost = v),
    ];

    /// <summary>Every option name this class understands (without the leading dashes).</summary>
    public static IEnumerable<string> OptionNames =>
        new[] { "platform", "web-type", "web-host", "voice-app-id", "voice-app-key" }.Concat(HostOptions.Select(h => h.Option));

    /// <summary>Sets every web host to one base address.</summary>
    public void SetAllWebHosts(string baseAddress)
    {
        foreach (var (_, set) in HostOptions) set(this, baseAddress);
    }

    /// <summary>
    /// Applies one option by name ("web-type", "host-review", …). Unknown names are not ours and
    /// are left alone (false with no error); a bad value leaves the setting as it was.
    /// </summary>
    public bool TryApply(string option, string? value, out string? error)
    {
        error = null;
        string name = option.TrimStart('-').ToLowerInvariant();
        if (name == "platform")
        {
            if (TryParseEnum(value, out PlatformType p, allowAnyNumber: false)) { PlatformType = p; return true; }
            error = $"--platform: '{value}' is not a platform (DEVELOPMENT, VORNEL, OPPP, VORNELIOS or 0-4)";
            return false;
        }
        if (name == "web-type")
        {
            if (TryParseEnum(value, out PlatformWebType w, allowAnyNumber: true)) { WebType = w; return true; }
            error = $"--web-type: '{value}' is not a web type (DEVELOPMENT, VORNEL, DEVELOPMENTSHOW, AUDIT or a number)";
            return false;
        }
        if (name is "voice-app-id" or "voice-app-key")
        {
            // The key is a secret: no message repeats the value.
            if (value == null) { error = $"--{name}: needs a value"; return false; }
            if (name == "voice-app-id") VoiceAppId = value.Trim();
            else VoiceAppKey = value.Trim();
            return true;
        }
        if (name == "web-host")
        {
            if (!TryNormaliseHost(value, out string host, out error)) { error = "--web-host: " + error; return false; }
            SetAllWebHosts(host);
            return true;
        }
        foreach (var (opt, set) in HostOptions)
        {
            if (opt != name) continue;
            if (!TryNormaliseHost(value, out string host, out error)) { error = $"--{opt}: " + error; return false; }
            set(this, host);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Settings from the environment (PEBBLEWICK_WEB_TYPE, PEBBLEWICK_HOST_REVIEW, …) overridden by
    /// command-line options ("--web-type=AUDIT" or "--web-type AUDIT"). Options that are not ours
    /// are skipped; every bad value is reported in <paramref name="errors"/> and ignored.
    /// </summary>
    public static ClientSettings FromCommandLine(IReadOnlyList<string> args, Func<string, string?>? environment,
        List<string> errors)
    {
        var settings = new ClientSettings();
        var known = OptionNames.ToList();
        if (environment != null)
        {
            // The all-hosts value first, so that a single host variable can refine it.
            foreach (string opt in known.OrderBy(o => o == "web-host" ? 0 : 1))
            {
                string? v = environment(EnvironmentPrefix + opt.Replace('-', '_').ToUpperInvariant());
                if (v == null) continue;
                if (!settings.TryApply(opt, v, out string? err) && err != null) errors.Add(err);
            }
        }
        var pairs = new List<(string Name, string? Value)>();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal)) continue;
            string body = a[2..];
            int eq = body.IndexOf('=');
            string name = eq >= 0 ? body[..eq] : body;
            if (!known.Contains(name.ToLowerInvariant())) continue;
            string? value;
            if (eq >= 0) value = body[(eq + 1)..];
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else value = null;
            pairs.Add((name, value));
        }
        foreach (var (name, value) in pairs.OrderBy(p => p.Name.Equals("web-host", StringComparison.OrdinalIgnoreCase) ? 0 : 1))
        {
            if (!settings.TryApply(name, value, out string? err) && err != null) errors.Add(err);
        }
        return settings;
    }

    private static bool TryParseEnum<T>(string? text, out T value, bool allowAnyNumber) where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            value = (T)Enum.ToObject(typeof(T), n);
            return allowAnyNumber || Enum.IsDefined(value);
        }
        return Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value);
    }

    private static bool TryNormaliseHost(string? text, out string host, out string? error)
    {
        host = "";
        error = null;
        if (string.IsNullOrWhiteSpace(text) ||
            !Uri.TryCreate(text.Trim(), UriKind.Absolute, out Uri? uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) ||
            !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
        {
            error = $"'{text}' is not an http or https base address (for example http://127.0.0.1:30000)";
            return false;
        }
        host = text.Trim().TrimEnd('/');
        return true;
    }
}
