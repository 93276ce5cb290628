namespace Client;

/// <summary>How a received proposal is or was answered.</summary>
public enum KechienHandleType : byte
{
    NotprocessedYet = 0,
    Ignore = 1,
    Accept = 2,
    Refuse = 3,
    View = 4,
    OneKeyRefuse = 5,
}
