namespace Client;

/// <summary>The answer to a new autograph.</summary>
public enum SignatureReturnCode : byte
{
    VALID = 1,
    LENGTHOUTLIMIT = 2,
    SENSITIVE = 3,
}
