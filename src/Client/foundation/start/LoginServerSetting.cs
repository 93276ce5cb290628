namespace Client;

/// <summary>One server district of the server list.</summary>
public class LoginServerSetting
{
    public int ChannelId;
    public string Name = string.Empty;
    public string Ip = string.Empty;
    public int Id;
    public int Port;
    public int Index;
    public ServerState State;
}
