namespace Client;

/// <summary>The server's verdict on a reported achievement (25, 2).</summary>
public enum SubmitSingleAchievementReturnCode : byte
{
    VALID = 1,
    INVALIDID = 2,
    SAMESTATE = 3,
}
