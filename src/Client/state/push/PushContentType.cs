namespace Client;

/// <summary>Kind of a push text (not consulted).</summary>
public enum PushContentType : byte
{
    ONE = 0,
    TWO = 1,
}
