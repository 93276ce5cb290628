namespace Client;

/// <summary>
/// The voice service's application id and key, issued to the game by the service. They come
/// with the installation (environment PEBBLEWICK_VOICE_APP_ID / PEBBLEWICK_VOICE_APP_KEY or a
/// host setting); none is built in.
/// </summary>
public sealed class VoiceSdkSettings
{
    public const string AppIdVariable = ClientSettings.EnvironmentPrefix + "VOICE_APP_ID";
    public const string AppKeyVariable = ClientSettings.EnvironmentPrefix + "VOICE_APP_KEY";

    public static VoiceSdkSettings Current { get; set; } = FromEnvironment(Environment.GetEnvironmentVariable);

    public string AppId { get; set; } = "";

    /// <summary>A secret: never logged.</summary>
    public string AppKey { get; set; } = "";

    public static VoiceSdkSettings FromEnvironment(Func<string, string?> environment) => new()
    {
        AppId = environment(AppIdVariable)?.Trim() ?? "",
        AppKey = environment(AppKeyVariable)?.Trim() ?? "",
    };
}
