namespace Client;

/// <summary>The answer to following a seeker (65/63).</summary>
public enum FollowPredestinyReturnCode : byte
{
    Bingo = 1,
    ReachMyFollowUpperLimit = 2,
    ReachFollowMeUpperLimit = 3,
    HadFollowed = 4,
    AccidentError = 5,
}
