namespace Client;

/// <summary>The answer to a proposal (65/2).</summary>
public enum KechienPreconditionReturnCode : byte
{
    Bingo = 1,
    LvNotReach = 2,
    NotFriend = 3,
    FavorabilityNotReach = 4,
    IsKechiening = 5,
    NotOwnStone = 6,
    Offline = 7,
    AreadyExistInInitiatorList = 8,
    AccidentError = 9,
}
