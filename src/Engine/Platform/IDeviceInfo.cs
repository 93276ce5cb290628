namespace Engine;

/// <summary>What the game reports about the machine it runs on.</summary>
public interface IDeviceInfo
{
    string DeviceName { get; }
    /// <summary>"Desktop".</summary>
    string DeviceType { get; }
    /// <summary>A random id made once per install and kept in the data folder.</summary>
    string DeviceUniqueIdentifier { get; }
    /// <summary>A network hardware address as 12 hex digits, or a stable stand-in derived from the install id.</summary>
    string MacAddress { get; }
    string OperatingSystem { get; }
}
