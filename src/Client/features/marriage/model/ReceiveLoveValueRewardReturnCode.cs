namespace Client;

/// <summary>The answer to taking a reward (65/32).</summary>
public enum ReceiveLoveValueRewardReturnCode : byte
{
    Bingo = 1,
    UnKechien = 2,
    HadAlreadyReceived = 3,
    AccidentError = 4,
}
