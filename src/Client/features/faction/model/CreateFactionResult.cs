/*
 * Founding answers count from 1, leaving 0 for no answer yet.
 */
namespace Client;

/// <summary>The founding result.</summary>
public enum CreateFactionResult
{
    C_insufficient = 1,
    C_nameRepetition = 2,
    C_creatSucceed = 3,
    C_haveJoinInFaction = 4,
}
