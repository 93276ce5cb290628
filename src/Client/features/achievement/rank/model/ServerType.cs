namespace Client;

/// <summary>Whether a board type ranks this server or every server.</summary>
public enum ServerType
{
    SelfServer = 1,
    AllServer = 2,
}
