/*
 * Names two states of a timer, START being the default value.
 */
namespace Client;

public enum TimerStateType
{
    START = 0,
    STOP = 1,
}
