namespace Client;

/// <summary>Why intimacy is added.</summary>
public enum AddIntimacyType : byte
{
    NONE = 0,
    WATER_FRIEND_FLOWER = 1,
    OTHER = 100,
}
