namespace Client;

/// <summary>The kind of gift records asked for (one byte on the wire); only 1 and 2 are sent.</summary>
public enum FlowerPresentRequestType : byte
{
    GET_GIVEMESSAGE = 1,
    GET_RECEIVEMESSAGE = 2,
    GIVE_FLOWER = 3,
    RECEIVE_FLOWER = 4,
    GET_FACTIONMEMBER = 5,
}
