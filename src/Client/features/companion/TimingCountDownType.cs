/*
 * Names three countdown states; NONE is zero, hence the enum's default.
 */
namespace Client;

public enum TimingCountDownType
{
    NONE = 0,
    START = 1,
    STOP = 2,
}
