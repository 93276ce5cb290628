namespace Client;

/// <summary>The answer to answering a proposal (65/4).</summary>
public enum HandleInitiatorToInviteeReturnCode : byte
{
    Valid = 1,
    OverTime = 2,
    NoThisUid = 3,
    AlreadyKechiening = 4,
    AlreadyCancel = 5,
    NotMyFriend = 6,
    AccidentError = 7,
}
