/*
 * Two promotion outcomes numbered from 1, so a default 0 matches neither.
 */
namespace Client;

public enum em_promoteResult
{
    SUCCEED = 1,
    FAILURE = 2,
}
