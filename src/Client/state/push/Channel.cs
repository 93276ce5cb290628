namespace Client;

/// <summary>Whether a push goes to a channel or banner: <see cref="ONE"/> yes.</summary>
public enum Channel : byte
{
    ZERO = 0,
    ONE = 1,
}
