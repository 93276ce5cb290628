namespace Client;

/// <summary>The answer to wearing another head-picture frame.</summary>
public enum UpdateAvatarFrameReturnCode : byte
{
    VALID = 1,
    INVALIDID = 2,
    NOTOWN = 3,
}
