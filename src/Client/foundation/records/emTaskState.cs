/*
 * Gives a quest's state as a byte; an unassigned field reads QUESTNEW (0), not QUESTNO (255).
 */
namespace Client;

public enum emTaskState : byte
{
    QUESTNEW = 0,
    QUESTDOING = 1,
    QUESTCOMPLETED = 2,
    QUESTFINISH = 3,
    QUESTFAIL = 4,
    QUESTMALLCOMPLETED = 5,
    QUESTGOTOCLONEMAP = 100,
    QUESTNO = 255,
}
