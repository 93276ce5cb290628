namespace Client;

/// <summary>The build's web environment; there is no value 3.</summary>
public enum PlatformWebType
{
    DEVELOPMENT = 1,
    VORNEL = 2,
    DEVELOPMENTSHOW = 4,
    AUDIT = 5,
}
