namespace Client;

/// <summary>Kind of a server push (kept on the push row; the client does not consult it).</summary>
public enum PushType : byte
{
    INTIME = 1,
    FIXEDPOINT = 2,
    TRUMPET = 3,
    WORDBOSS = 4,
    KECHIEN = 5,
}
