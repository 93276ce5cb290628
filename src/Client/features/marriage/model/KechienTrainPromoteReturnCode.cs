namespace Client;

/// <summary>The answer to a promotion (65/21).</summary>
public enum KechienTrainPromoteReturnCode : byte
{
    Bingo = 1,
    AlreadyFull = 2,
    ReachTop = 3,
    LackConsumeItem = 4,
    AccidentError = 5,
}
