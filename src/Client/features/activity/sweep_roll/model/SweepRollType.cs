namespace Client;

/// <summary>One meal's sweep-roll state.</summary>
public enum SweepRollType : uint
{
    Before = 0,
    GetReward = 1,
    NotGetReward = 2,
    After = 3,
}
