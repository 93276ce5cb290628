/*
 * Tells the battle pools apart: each pool reports its kind through PoolType.
 */
namespace Client;

public enum PWPoolType
{
    PUBLICPOOL = 0,
    CHARACTERPOOL = 1,
    SKILLPOOL = 2,
}
