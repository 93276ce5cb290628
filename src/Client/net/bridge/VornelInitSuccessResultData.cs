namespace Client;

/// <summary>The Android SDK's initialisation record; only the channel id is used.</summary>
public class VornelInitSuccessResultData
{
    public int appId;

    /// <summary>Never logged.</summary>
    public string? appKey;
    public string? version;
    public string? channelName;
    public int channelId;
    public string? sdkVersion;
}
