namespace Client;

/// <summary>The answer to obtaining love value (65/31).</summary>
public enum ObtainLoveValueReturnCode : byte
{
    Bingo = 1,
    UnKechien = 2,
    DailyExchangeFullTimes = 3,
    DailyBuyFullTimes = 4,
    LackFavorability = 5,
    LackGold = 6,
    AccidentError = 7,
}
