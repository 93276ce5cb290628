/*
 * Passed on unread by OnZadaAll as the ZadaResult payload.
 */
namespace Client;

/// <summary>The grace-to-the-world result.</summary>
public enum ZadaErrorState : byte
{
    Null = 0,
    Succ = 1,
    CountError = 2,
    OwnGradeLow = 3,
    MoneyRequest = 4,
    Other = 5,
}
