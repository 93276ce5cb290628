/*
 * Tests how ClientSettings is built from defaults, environment values and command line options.
 * FromCommandLine takes the arguments, a lookup for environment values and a list that collects
 * errors. Options win over the environment, a host named singly wins over the all-hosts value, and
 * a bad value adds an error and leaves what was there before.
 */
namespace Client.Tests.State;

public class ClientSettingsTests
{
    [Fact]
    public void Defaults_are_the_development_road_against_the_sandbox()
    {
        var s = new ClientSettings();
        Assert.Equal(PlatformType.DEVELOPMENT, s.PlatformType);
        Assert.Equal(PlatformWebType.DEVELOPMENT, s.WebType);
        Assert.All(new[]
        {
            s.ProductionHost, s.DemonstrationHost, s.DemonstrationServerListHost, s.DemonstrationWebAccountHost,
            s.ReviewHost, s.ReviewWebAccountHost, s.LocalDevelopmentHost, s.TestListHost, s.PublisherServiceHost,
        }, h => Assert.StartsWith("http://127.0.0.1:", h));
    }

    /// <summary>
    /// The web type stands in both sources and the option wins. The all-hosts value reaches
    /// ProductionHost without its trailing slash, while the review and test list hosts keep their
    /// own values. An option's value may follow "=" or be the next argument, and --headless and
    /// --smoke cause no error.
    /// </summary>
    [Fact]
    public void Options_override_the_environment_and_one_host_refines_all_hosts()
    {
        var env = new Dictionary<string, string>
        {
            ["PEBBLEWICK_WEB_TYPE"] = "AUDIT",
            ["PEBBLEWICK_WEB_HOST"] = "http://10.0.0.5:8080/",
            ["PEBBLEWICK_HOST_REVIEW"] = "https://review.example",
        };
        var errors = new List<string>();
        var s = ClientSettings.FromCommandLine(
            new[] { "--headless", "--web-type=DEVELOPMENTSHOW", "--host-test-list", "http://list:30001", "--smoke" },
            k => env.GetValueOrDefault(k), errors);

        Assert.Empty(errors);
        Assert.Equal(PlatformWebType.DEVELOPMENTSHOW, s.WebType);
        Assert.Equal("http://10.0.0.5:8080", s.ProductionHost);
        Assert.Equal("https://review.example", s.ReviewHost);
        Assert.Equal("http://list:30001", s.TestListHost);
    }

    /// <summary>
    /// The specific host comes first on the command line here; applying options strictly in order
    /// would let --web-host overwrite it.
    /// </summary>
    [Fact]
    public void The_all_hosts_option_is_applied_first_wherever_it_stands()
    {
        var errors = new List<string>();
        var s = ClientSettings.FromCommandLine(new[] { "--host-review=https://review.example", "--web-host=http://10.0.0.5:8080" },
            _ => null, errors);
        Assert.Empty(errors);
        Assert.Equal("https://review.example", s.ReviewHost);
        Assert.Equal("http://10.0.0.5:8080", s.ProductionHost);
    }

    /// <summary>
    /// A null errorStart means the value is accepted without an error; such rows do not check the
    /// resulting setting. Hosts need an http or https URL without a query, and an option with no
    /// value is an error too.
    /// </summary>
    [Theory]
    [InlineData("--web-type=7", null)]
    [InlineData("--web-type=vornel", null)]
    [InlineData("--platform=9", "--platform")]
    [InlineData("--platform=2", null)]
    [InlineData("--web-type=SIDEWAYS", "--web-type")]
    [InlineData("--web-host=ftp://x", "--web-host")]
    [InlineData("--host-review=not a url", "--host-review")]
    [InlineData("--host-review=http://h/?q=1", "--host-review")]
    [InlineData("--host-review", "--host-review")]
    public void Bad_values_are_reported_and_leave_the_default(string option, string? errorStart)
    {
        var errors = new List<string>();
        // The environment lookup may be null, which leaves the options as the only source.
        var s = ClientSettings.FromCommandLine(new[] { option }, null, errors);
        if (errorStart == null)
        {
            Assert.Empty(errors);
            return;
        }
        // Assert.Single also demands that one bad option gives exactly one error.
        Assert.StartsWith(errorStart, Assert.Single(errors));
        var d = new ClientSettings();
        Assert.Equal((d.PlatformType, d.WebType, d.ReviewHost, d.ProductionHost), (s.PlatformType, s.WebType, s.ReviewHost, s.ProductionHost));
    }

    [Fact]
    public void Voice_credentials_come_from_the_environment_and_options_override_them()
    {
        var env = new Dictionary<string, string>
        {
            ["PEBBLEWICK_VOICE_APP_ID"] = " 1400000001 ",
            ["PEBBLEWICK_VOICE_APP_KEY"] = "env-secret",
        };
        var errors = new List<string>();
        var s = ClientSettings.FromCommandLine(new[] { "--voice-app-key=cli-secret" }, k => env.GetValueOrDefault(k), errors);
        Assert.Empty(errors);
        // The id arrives without the spaces around it, and the key is the one from the option.
        Assert.Equal(("1400000001", "cli-secret"), (s.VoiceAppId, s.VoiceAppKey));
        Assert.Equal("1400000001", WithSettings(s, () => VoiceSdkManager.VoiceSdkAppID));

        // The option has no value, so the key from the environment must stay. The error names the
        // option but must not reveal that key.
        s = ClientSettings.FromCommandLine(new[] { "--voice-app-key" }, k => env.GetValueOrDefault(k), errors);
        Assert.StartsWith("--voice-app-key", Assert.Single(errors));
        Assert.DoesNotContain("env-secret", errors[0]);
        Assert.Equal("env-secret", s.VoiceAppKey);
        Assert.Equal(("", ""), (new ClientSettings().VoiceAppId, new ClientSettings().VoiceAppKey));
    }

    /// <summary>
    /// VoiceSdkManager reads the static ClientSettings.Current, so the settings are swapped in for
    /// one read. The finally block restores the old ones even if the read throws; otherwise later
    /// tests would see them.
    /// </summary>
    private static T WithSettings<T>(ClientSettings settings, Func<T> read)
    {
        var saved = ClientSettings.Current;
        ClientSettings.Current = settings;
        try { return read(); }
        finally { ClientSettings.Current = saved; }
    }
}
