using System.Globalization;

namespace Client;

/// <summary>Points the client at one set of servers: every web host at one base address and the game-server port.</summary>
public static class LocalServers
{
    /// <summary>
    /// Every web address on <paramref name="webBaseAddress"/>, and "theGwsPort" (the game-server port
    /// the enter button connects to) set to <paramref name="gamePort"/> when one is given.
    /// </summary>
    public static void Use(string webBaseAddress, int? gamePort)
    {
        ClientSettings.Current.SetAllWebHosts(webBaseAddress.TrimEnd('/'));
        UseGamePort(gamePort);
    }

    /// <summary>Stores the game-server port ("theGwsPort") when one in 1 to 65535 is given.</summary>
    public static void UseGamePort(int? gamePort)
    {
        if (gamePort is > 0 and <= 65535)
            PlayerPreference.Instance.theGwsPort = gamePort.Value.ToString(CultureInfo.InvariantCulture);
    }
}
