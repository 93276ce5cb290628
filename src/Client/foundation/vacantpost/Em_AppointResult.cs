namespace Client;

/// <summary>The server's answer to clearing a faction post.</summary>
public enum Em_AppointResult : byte
{
    Succeed = 1,
    NoPower = 2,
    PostBeenChanged = 3,
    UserIsNoFaction = 4,
}
