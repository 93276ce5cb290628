namespace Client;

/// <summary>The answer to a batch change of the hall (65/65).</summary>
public enum RefreshSeekPredestinyHallReturnCode : byte
{
    Bingo = 1,
    NotReachDeadline = 2,
    AccidentError = 3,
}
