namespace Client;

/// <summary>The bond data's change codes (data type 65); the summary names the payload.</summary>
public enum KechienNotice
{
    /// <summary>The own bond data; no payload.</summary>
    OwnData = 0,
    /// <summary>Another player's bond data: the 65/9 reply.</summary>
    OtherData = 1,
    /// <summary>The own proposal was sent: the invitee record.</summary>
    InitiateSent = 2,
    /// <summary>The proposal was refused by the server: the precondition code byte.</summary>
    InitiateRefused = 3,
    /// <summary>The own proposal was withdrawn; no payload.</summary>
    InitiateCancelled = 4,
    /// <summary>A received proposal was answered: the handle type.</summary>
    Handled = 5,
    /// <summary>Answering failed: the return code byte.</summary>
    HandleFailed = 6,
    /// <summary>A proposal arrived: its deadline (i64).</summary>
    NewInitiator = 7,
    /// <summary>The received proposals were replaced; no payload.</summary>
    InitiatorList = 8,
    /// <summary>The own proposal was accepted; no payload.</summary>
    InitiateAccepted = 9,
    /// <summary>The own proposal was refused: the invitee's name.</summary>
    InitiateRejected = 10,
    /// <summary>The invitee's details: the invitee record.</summary>
    InviteeDetails = 11,
    /// <summary>The own partner's details arrived; no payload.</summary>
    OwnPartner = 12,
    /// <summary>The own partner's details failed: the return code byte.</summary>
    OwnPartnerFailed = 13,
    /// <summary>Another player's partner: the 65/8 reply.</summary>
    OtherPartner = 14,
    /// <summary>Another player's partner failed: the return code byte.</summary>
    OtherPartnerFailed = 15,
    /// <summary>A bond was formed; no payload.</summary>
    KechienSuccess = 16,
    /// <summary>The training position; no payload.</summary>
    TrainData = 17,
    /// <summary>A promotion's answer: the code byte, any code.</summary>
    Promoted = 18,
    /// <summary>An advance's answer: the code byte, any code.</summary>
    Advanced = 19,
    /// <summary>The chest counters; no payload.</summary>
    ChestCounters = 20,
    /// <summary>The couple-task flags; no payload.</summary>
    TaskFlags = 21,
    /// <summary>Love value obtained: the obtain type byte.</summary>
    LoveValueObtained = 22,
    /// <summary>Obtaining failed: the code byte.</summary>
    LoveValueFailed = 23,
    /// <summary>The chest reward was taken; no payload.</summary>
    ChestRewardTaken = 24,
    /// <summary>The chest reward failed: the code byte.</summary>
    ChestRewardFailed = 25,
    /// <summary>A task reward was taken: the 65/32 reply.</summary>
    TaskRewardTaken = 26,
    /// <summary>A task reward failed: the code byte.</summary>
    TaskRewardFailed = 27,
    /// <summary>The hall list; no payload.</summary>
    HallList = 28,
    /// <summary>The list of the players followed; no payload.</summary>
    MyFollowList = 29,
    /// <summary>The list of the followers; no payload.</summary>
    FollowMeList = 30,
    /// <summary>An own notice stands; no payload.</summary>
    AnnounceStands = 31,
    /// <summary>No own notice stands; no payload.</summary>
    AnnounceNone = 32,
    /// <summary>The notice was posted; no payload.</summary>
    Announced = 33,
    /// <summary>Posting failed: the code byte.</summary>
    AnnounceFailed = 34,
    /// <summary>A follow succeeded: the followed uid.</summary>
    Followed = 35,
    /// <summary>A follow failed: the code byte.</summary>
    FollowFailed = 36,
    /// <summary>An unfollow succeeded: the uid.</summary>
    Unfollowed = 37,
    /// <summary>An unfollow failed: the code byte.</summary>
    UnfollowFailed = 38,
    /// <summary>A batch change's answer: the code byte, any code.</summary>
    BatchChanged = 39,
    /// <summary>The batch-change deadline: byte 1 when in the hall, else 0.</summary>
    BatchDeadline = 40,
    /// <summary>Divorced: the divorce type byte.</summary>
    Divorced = 41,
    /// <summary>A divorce failed: the 65/90 reply.</summary>
    DivorceFailed = 42,
    /// <summary>The outcome of a divorce by agreement: the code byte, any code.</summary>
    DivorceAgreement = 43,
    /// <summary>A couple task changed; no payload.</summary>
    KechienTaskChanged = 44,
}
