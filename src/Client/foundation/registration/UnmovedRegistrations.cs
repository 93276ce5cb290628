namespace Client;

/// <summary>
/// The response classes that are not yet in a registration entry of their own feature, by subsystem.
/// A feature that gets its entry takes its lines from here.
/// </summary>
public sealed class UnmovedRegistrations : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        // Subsystem 1, Foundation
        r.Response<EmptyPostMessageReader>();
        r.Response<CmdChangeSceneMessageData>();
        // Subsystem 2, UI framework and navigation
        r.Response<CmdSingleMainRedDotResponseData>();
        // Subsystem 3, Global state, settings and GM console
        r.Response<CmdTimeSyncResponseData>();
        r.Response<CmdGMCommandMessageData>();
        r.Response<CmdUpdateMoneyMessageData>();
        // Subsystem 4, Session, login and publisher SDK
        r.Response<CmdBroadCastFromPsData>();
        r.Response<CmdPlatformSDKResponseData>();
    }
}
