namespace Client;

/// <summary>The player and device record (the members the network engine reads so far).</summary>
public sealed class UserInfo
{
    private static UserInfo? _instance;

    public static UserInfo Instance => _instance ??= new UserInfo();

    /// <summary>The app's version text, sent with the token check.</summary>
    public string AppVersionName = "";

    /// <summary>True once the game-server session is over; while true the game-server service is not polled.</summary>
    public bool IsOnCloseByRemote;

    /// <summary>Device identifier sent with role creation.</summary>
    public string DeviceUniqueIdentifier = "";

    /// <summary>Network hardware address sent with the token check and role creation.</summary>
    public string PhysicalAddress = "";
}
