/*
 * Checks the addresses CommonVariable gives for the configured web type and the SDK test mode. The
 * constructor puts distinct hosts into ClientSettings.Current, the tests choose a web type there
 * and may switch PlatformSDKManager to test mode, and the addresses are then read through the
 * delegates in Properties. Table holds the expected text, joined to Properties by name. Settings
 * and SDK manager are reached through static members, so the StateFixture is created before the
 * settings are replaced and is disposed after each case.
 */
namespace Client.Tests.State;

public class WebAddressTests : IDisposable
{
    private readonly StateFixture _f = new();

    /// <summary>
    /// Runs after the field initializer of _f, so these settings replace whatever was current once
    /// the fixture stood. xUnit builds a new instance for each case, which gives each one a fresh
    /// settings object to change.
    /// </summary>
    public WebAddressTests()
    {
        // A distinct base per host, so that a property answering from the wrong host shows.
        ClientSettings.Current = new ClientSettings
        {
            ProductionHost = "https://prod",
            DemonstrationHost = "http://demo",
            DemonstrationServerListHost = "http://demo:30000",
            DemonstrationWebAccountHost = "http://demo:12000",
            ReviewHost = "http://review",
            ReviewWebAccountHost = "http://review:12000",
            LocalDevelopmentHost = "http://local",
            TestListHost = "http://testlist:30001",
            PublisherServiceHost = "https://service",
        };
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Holds delegates, not strings, so an address is worked out when a test calls it, under the
    /// settings of that moment. The keys must match the names in Table, because the lookup by row
    /// name throws on a missing key.
    /// </summary>
    private static readonly Dictionary<string, Func<string>> Properties = new()
    {
        ["HttpUserAgreementPath"] = () => CommonVariable.HttpUserAgreementPath,
        ["HttpNoticePath"] = () => CommonVariable.HttpNoticePath,
        ["HttpAutoOpenNoticePath"] = () => CommonVariable.HttpAutoOpenNoticePath,
        ["HttpServerListPath"] = () => CommonVariable.HttpServerListPath,
        ["HttpServiceEffectPath"] = () => CommonVariable.HttpServiceEffectPath,
        ["HttpProblemConnectionPath"] = () => CommonVariable.HttpProblemConnectionPath,
        ["HttpYuyuePath"] = () => CommonVariable.HttpYuyuePath,
        ["HttpInternetActivityList"] = () => CommonVariable.HttpInternetActivityList,
        ["HttpInternetActivityInfo"] = () => CommonVariable.HttpInternetActivityInfo,
        ["HttpIssuePath"] = () => CommonVariable.HttpIssuePath,
        ["HttpServiceVornelPath"] = () => CommonVariable.HttpServiceVornelPath,
        ["HttpVornelRolePayNofifyUrl"] = () => CommonVariable.HttpVornelRolePayNofifyUrl,
        ["HttpVornelIOSRolePayNofifyUrl"] = () => CommonVariable.HttpVornelIOSRolePayNofifyUrl,
        ["HttpWebAccount1"] = () => CommonVariable.HttpWebAccount1,
    };

    // property, DEVELOPMENT, VORNEL, DEVELOPMENTSHOW, AUDIT, test mode (null: as without it)
    private static readonly (string Name, string Dev, string Vornel, string Show, string Audit, string? Test)[] Table =
    {
        ("HttpUserAgreementPath", "http://demo/BMS/data/content1.html", "https://prod/BMS/data/content1.html", "http://demo/BMS/data/content1.html", "http://review/BMS/data/content1.html", null),
        ("HttpNoticePath", "http://local/BMS/data/notice.php", "https://prod/BMS/data/notice.php", "http://demo/BMS/data/notice.html", "http://review/BMS/data/notice.html", null),
        ("HttpAutoOpenNoticePath", "http://demo/BMS/data/notice_control.html", "https://prod/BMS/data/notice_control.html", "http://demo/BMS/data/notice_control.html", "http://review/BMS/data/notice_control.html", null),
        ("HttpServerListPath", "http://testlist:30001/districts/list?channelid=0", "https://prod/list/districts/list?channelid=", "http://demo:30000/districts/list?channelid=1", "http://review/list/districts/list?channelid=2", "http://testlist:30001/districts/list?channelid=0"),
        ("HttpServiceEffectPath", "http://demo/BMS/data/game_control.html", "https://prod/BMS/data/game_control.html", "http://demo/BMS/data/game_control.html", "http://review/BMS/data/game_control.html", null),
        ("HttpProblemConnectionPath", "http://demo/BMS/data/game_control1.html", "https://prod/BMS/data/game_control1.html", "http://demo/BMS/data/game_control1.html", "http://review/BMS/data/game_control1.html", null),
        ("HttpYuyuePath", "http://local/BMS/data/yuyue_search.php", "https://prod/BMS/data/yuyue_search.php", "http://demo/BMS/data/yuyue_search.php", "http://review/BMS/data/yuyue_search.php", null),
        ("HttpInternetActivityList", "http://local/BMS/data/test_activity.php?", "https://prod/BMS/data/test_activity.php?", "http://demo/BMS/data/test_activity.php?", "http://review/BMS/data/test_activity.php?", null),
        ("HttpInternetActivityInfo", "http://local/BMS/data/activity_searche.php", "https://prod/BMS/data/activity_searche.php", "http://demo/BMS/data/activity_searche.php", "http://review/BMS/data/activity_searche.php", null),
        ("HttpIssuePath", "http://demo/BMS/data/online_order.php", "https://prod/BMS/data/online_order.php", "http://demo/BMS/data/online_order.php", "http://review/BMS/data/online_order.php", null),
        ("HttpServiceVornelPath", "https://service/app/module/index/main.html", "https://service/app/module/index/main.html", "https://service/app/module/index/main.html", "https://service/app/module/index/main.html", null),
        ("HttpVornelRolePayNofifyUrl", "", "https://prod/charge/charge", "", "", null),
        ("HttpVornelIOSRolePayNofifyUrl", "", "https://prod/charge/ioscharge", "", "", null),
        ("HttpWebAccount1", "http://demo:12000", "https://prod/webaccount/", "http://demo:12000", "http://review:12000", "http://demo:12000"),
    };

    /// <summary>
    /// Crosses seven web types with test mode off and on, giving 14 cases. 99 stands for a number
    /// outside the ones the switch names and is expected to behave like 0, 2 and 3, which take the
    /// VORNEL column.
    /// </summary>
    public static TheoryData<int, bool> Environments
    {
        get
        {
            var d = new TheoryData<int, bool>();
            foreach (int type in new[] { 0, 1, 2, 3, 4, 5, 99 })
            foreach (bool test in new[] { false, true })
                d.Add(type, test);
            return d;
        }
    }

    [Theory]
    [MemberData(nameof(Environments))]
    public void Every_address_for_every_web_type_and_test_mode(int webType, bool testMode)
    {
        // The cast accepts a number with no enum member, which is how 99 gets through to the
        // properties.
        ClientSettings.Current.WebType = (PlatformWebType)webType;
        if (testMode) PlatformSDKManager.Instance.ChangeSDKTestServerState("True");
        // Pins the size of the dictionary, so adding or removing a property stops here as a
        // reminder to bring Table into line.
        Assert.Equal(14, Properties.Count);
        foreach (var row in Table)
        {
            string expected = webType switch
            {
                1 => row.Dev,
                4 => row.Show,
                5 => row.Audit,
                _ => row.Vornel,
            };
            if (testMode && row.Test != null) expected = row.Test;
            // Compares inside Assert.True because its message can name the property, web type and
            // mode; one case walks through all rows, so the bare strings would not tell which case
            // failed.
            Assert.True(expected == Properties[row.Name](), $"{row.Name} web type {webType} test {testMode}");
        }
    }

    /// <summary>
    /// The second number is how many errors one pass over all properties may log. Both pay notify
    /// addresses are empty for types 1, 4 and 5, yet a pass is expected to log one error, not two.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(2, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    public void Only_the_android_pay_notify_address_logs_outside_the_published_environment(int webType, int errorsPerRead)
    {
        ClientSettings.Current.WebType = (PlatformWebType)webType;
        // Touches the manager first so that anything logged while it is created is cleared with
        // the rest and cannot enter the counts.
        _ = PlatformSDKManager.Instance;
        _f.Logs.Clear();
        // Two passes show that the error comes back on each read: web type 1 must give 2 errors in
        // total, where a message logged once would give 1.
        foreach (var read in Properties.Values) read();
        foreach (var read in Properties.Values) read();
        // The count by kind and the count by text must agree, so an error with other wording fails
        // the test even when the expected one is present.
        Assert.Equal(2 * errorsPerRead, _f.Logs.Count(l => l.Kind == Engine.LogKind.Error));
        Assert.Equal(2 * errorsPerRead, _f.Errors("Error,please check"));
    }

    [Fact]
    public void Nothing_is_cached_and_the_native_override_changes_nothing()
    {
        ClientSettings.Current.WebType = PlatformWebType.AUDIT;
        var before = Properties.ToDictionary(p => p.Key, p => p.Value());
        // Goes through each declared field type, so an override that took effect for just one
        // address would make the two snapshots differ.
        foreach (CommonVariableFieldType t in Enum.GetValues<CommonVariableFieldType>())
            CommonVariable.ChangeHttpUrl(t, "http://elsewhere");
        // The snapshots are compared by content, key by key.
        Assert.Equal(before, Properties.ToDictionary(p => p.Key, p => p.Value()));

        // The settings object is the same one as before, with just its web type changed, so the
        // new address shows that the property reads it again.
        ClientSettings.Current.WebType = PlatformWebType.DEVELOPMENTSHOW;
        Assert.Equal("http://demo:30000/districts/list?channelid=1", CommonVariable.HttpServerListPath);
        // The host is changed after the server list was already read once. The next read has to
        // show both the new host and the test mode's channelid=0.
        ClientSettings.Current.TestListHost = "http://other";
        PlatformSDKManager.Instance.ChangeSDKTestServerState("True");
        Assert.Equal("http://other/districts/list?channelid=0", CommonVariable.HttpServerListPath);
    }
}
