namespace Client;

/// <summary>The result of a better-cooking request.</summary>
public enum CookApplyResultType : byte
{
    SUCCESS = 0,
    FAILFORGOLDNOTENOUGH = 1,
    FAILFORMATERIALNOTENOUGH = 2,
}
