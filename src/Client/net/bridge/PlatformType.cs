namespace Client;

/// <summary>The build's platform: which bridge stands behind <see cref="PlatformSDKManager"/>.</summary>
public enum PlatformType
{
    NONE = 0,
    DEVELOPMENT = 1,
    VORNEL = 2,
    OPPP = 3,
    VORNELIOS = 4,
}
