namespace Client;

/// <summary>The answer to posting a seek notice (65/62).</summary>
public enum AnnounceSeekPredestinyReturnCode : byte
{
    Bingo = 1,
    LackMoney = 2,
    HadAlreadyAnnounce = 3,
    AccidentError = 4,
}
