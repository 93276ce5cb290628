/*
 * Only Bingo makes DialogKechienData.Divorce record the divorce; DivorceAgreement passes every
 * value on as a byte.
 */
namespace Client;

/// <summary>The answer to a divorce (65/90, 65/91).</summary>
[FeatureFace]
public enum KechienDivorceReturnCode : byte
{
    Bingo = 1,
    NoKechien = 2,
    LackMoney = 3,
    NotReachOfflineTime = 4,
    AlreadyProposeAgreement = 5,
    Expired = 6,
    AcceptAgreement = 7,
    RefuseAgreement = 8,
    AccidentError = 9,
}
