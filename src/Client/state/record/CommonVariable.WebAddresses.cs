namespace Client;

/// <summary>
/// The web addresses of the build's environment, computed on every read from the bridge's web
/// type and test-server switch and the host settings.
/// </summary>
public static partial class CommonVariable
{
    private static ClientSettings Hosts => ClientSettings.Current;

    private static PlatformWebType WebType => PlatformSDKManager.Instance.CurrentPlatformWebType;

    private static bool IsTestServer => PlatformSDKManager.Instance.IsSDKInTestServerModel;

    /// <summary>Picks the host of the web type; any value but 1, 4 and 5 is the published one.</summary>
    private static string ByWebType(string development, string production, string demonstration, string review) =>
        WebType switch
        {
            PlatformWebType.DEVELOPMENT => development,
            PlatformWebType.DEVELOPMENTSHOW => demonstration,
            PlatformWebType.AUDIT => review,
            _ => production,
        };

    /// <summary>The same path on the demonstration host (development and demonstration), production or review.</summary>
    private static string DemonstrationProductionReview(string path) =>
        ByWebType(Hosts.DemonstrationHost, Hosts.ProductionHost, Hosts.DemonstrationHost, Hosts.ReviewHost) + path;

    /// <summary>The same path on the local development, production, demonstration or review host.</summary>
    private static string LocalProductionDemonstrationReview(string path) =>
        ByWebType(Hosts.LocalDevelopmentHost, Hosts.ProductionHost, Hosts.DemonstrationHost, Hosts.ReviewHost) + path;

    public static string HttpUserAgreementPath => DemonstrationProductionReview("/BMS/data/content1.html");

    public static string HttpNoticePath => ByWebType(
        Hosts.LocalDevelopmentHost + "/BMS/data/notice.php",
        Hosts.ProductionHost + "/BMS/data/notice.php",
        Hosts.DemonstrationHost + "/BMS/data/notice.html",
        Hosts.ReviewHost + "/BMS/data/notice.html");

    public static string HttpAutoOpenNoticePath => DemonstrationProductionReview("/BMS/data/notice_control.html");

    /// <summary>The server-district list; in the published environment the caller appends the channel.</summary>
    public static string HttpServerListPath
    {
        get
        {
            if (IsTestServer) return Hosts.TestListHost + "/districts/list?channelid=0";
            return ByWebType(
                Hosts.TestListHost + "/districts/list?channelid=0",
                Hosts.ProductionHost + "/list/districts/list?channelid=",
                Hosts.DemonstrationServerListHost + "/districts/list?channelid=1",
                Hosts.ReviewHost + "/list/districts/list?channelid=2");
        }
    }

    public static string HttpServiceEffectPath => DemonstrationProductionReview("/BMS/data/game_control.html");

    public static string HttpProblemConnectionPath => DemonstrationProductionReview("/BMS/data/game_control1.html");

    public static string HttpYuyuePath => LocalProductionDemonstrationReview("/BMS/data/yuyue_search.php");

    public static string HttpInternetActivityList => LocalProductionDemonstrationReview("/BMS/data/test_activity.php?");

    public static string HttpInternetActivityInfo => LocalProductionDemonstrationReview("/BMS/data/activity_searche.php");

    public static string HttpIssuePath => DemonstrationProductionReview("/BMS/data/online_order.php");

    public static string HttpServiceVornelPath => Hosts.PublisherServiceHost + "/app/module/index/main.html";

    /// <summary>Where the publisher reports Android payments; only the published environment has one.</summary>
    public static string HttpVornelRolePayNofifyUrl
    {
        get
        {
            PlatformWebType type = WebType;
            if (type is PlatformWebType.DEVELOPMENT or PlatformWebType.DEVELOPMENTSHOW or PlatformWebType.AUDIT)
            {
                GameDebugLog.LogError("Error,please check");
                return "";
            }
            return Hosts.ProductionHost + "/charge/charge";
        }
    }

    public static string HttpVornelIOSRolePayNofifyUrl =>
        ByWebType("", Hosts.ProductionHost + "/charge/ioscharge", "", "");

    /// <summary>The web account service of own accounts.</summary>
    public static string HttpWebAccount1
    {
        get
        {
            if (IsTestServer) return Hosts.DemonstrationWebAccountHost;
            return ByWebType(
                Hosts.DemonstrationWebAccountHost,
                Hosts.ProductionHost + "/webaccount/",
                Hosts.DemonstrationWebAccountHost,
                Hosts.ReviewWebAccountHost);
        }
    }

    /// <summary>The native side's address override: accepted and deliberately ignored.</summary>
    public static void ChangeHttpUrl(CommonVariableFieldType commonVariableFieldType, string? strValue)
    {
    }
}
