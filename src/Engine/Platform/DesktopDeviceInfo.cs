/*
 * Reports facts about the machine, working out the install id and MAC address on first use and
 * keeping them in fields. The id is read from the data folder, or made and written there through
 * AtomicFile. The MAC address comes from a network adapter or, when none qualifies, from the id,
 * so asking for it can create the id file.
 */
using System.Net.NetworkInformation;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>Device facts of a desktop machine; the install id lives in "device-id" in the data folder.</summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public const string IdFileName = "device-id";
    private readonly string _dataFolder;
    private string? _id, _mac;

    public DesktopDeviceInfo(string dataFolder) { _dataFolder = dataFolder; }

    public string DeviceName => Environment.MachineName;
    public string DeviceType => "Desktop";
    public string OperatingSystem => Environment.OSVersion.VersionString;

    public string DeviceUniqueIdentifier => _id ??= LoadOrCreateId();

    public string MacAddress => _mac ??= FindMac() ?? StandIn();

    private string LoadOrCreateId()
    {
        var path = Path.Combine(_dataFolder, IdFileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                // Matches the "N" form written below, 32 hex digits without dashes; an empty file
                // fails and is overwritten.
                if (text.Length == 32 && text.All(Uri.IsHexDigit)) return text;
                Debug.LogWarning($"{path} does not hold an install id; making a new one");
            }
            var id = Guid.NewGuid().ToString("N");
            AtomicFile.WriteAllText(path, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"install id not kept in {path}: {e.Message}");
            // Not on disk, so this id lasts only as long as the instance that caches it.
            return Guid.NewGuid().ToString("N");
        }
    }

    private static string? FindMac()
    {
        try
        {
            // Sorting by name keeps the pick the same whatever order the system lists adapters in.
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces().OrderBy(n => n.Name, StringComparer.Ordinal))
            {
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                var bytes = nic.GetPhysicalAddress().GetAddressBytes();
                if (bytes.Length == 6 && bytes.Any(b => b != 0)) return Convert.ToHexString(bytes);
            }
        }
        catch (NetworkInformationException) { }
        return null;
    }

    private string StandIn()
    {
        var hash = SHA256.HashData(Encoding.ASCII.GetBytes("mac:" + DeviceUniqueIdentifier));
        // For example 0x35 becomes 0x37, then 0x36.
        hash[0] = (byte)((hash[0] | 0x02) & 0xFE); // a locally administered unicast address
        return Convert.ToHexString(hash, 0, 6);
    }
}
