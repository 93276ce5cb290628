namespace Client;

/// <summary>The answer to wearing another head picture.</summary>
public enum UpdateAvatarReturnCode : byte
{
    VALID = 1,
    INVALIDID = 2,
    NOTOWN = 3,
}
