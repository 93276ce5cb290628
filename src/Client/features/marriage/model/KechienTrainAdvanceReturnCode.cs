namespace Client;

/// <summary>The answer to an advance (65/21).</summary>
public enum KechienTrainAdvanceReturnCode : byte
{
    Bingo = 1,
    UnFullLv = 2,
    ReachTop = 3,
    LackConsumeItem = 4,
    AccidentError = 5,
}
