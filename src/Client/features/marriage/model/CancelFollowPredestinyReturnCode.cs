namespace Client;

/// <summary>The answer to unfollowing (65/64).</summary>
public enum CancelFollowPredestinyReturnCode : byte
{
    Bingo = 1,
    NoFollow = 2,
    AccidentError = 3,
}
