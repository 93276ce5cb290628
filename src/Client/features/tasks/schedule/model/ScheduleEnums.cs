namespace Client;

/// <summary>The schedule data's change codes.</summary>
public enum DialogScheduleDataType
{
    Liveness = 1,
    UpBoxState = 2,
    UPDATEEVENTLIST = 3,
    GetReward = 4,
    RewardState = 5,
}

/// <summary>The reward state of a schedule entry.</summary>
public enum ScheduleType : uint
{
    UnReceive = 0,
    Received = 1,
}

/// <summary>The look of a daily row's action button.</summary>
public enum ScheduleButtonType
{
    UnReceive = 0,
    Received = 1,
    WeiWanCheng = 2,
}

/// <summary>The event list's big types.</summary>
public enum EventBigType : uint
{
    HONORGARDEN = 1000,
    REMOVECRIME = 1001,
    ADVERTISEGOODNESS = 1002,
    PLAYINGMETHOD = 1003,
}

/// <summary>The event list's small types.</summary>
public enum EventSmallType : uint
{
    GARDENMESSAGE = 1000,
    SENDFLOWERS = 1001,
    BESENTFLOWERS = 1002,
    ARENACHALLENGE = 1003,
    GOSSIP = 1004,
    PAYRESPECTTO = 1005,
    VISIT = 1006,
    HONORCATINTERACT = 1007,
}

/// <summary>The tag of a weekly calendar entry.</summary>
public enum WeekTagIcon : uint
{
    W_NULL = 0,
    W_NEW = 1,
    W_RECOMMEND = 2,
}
