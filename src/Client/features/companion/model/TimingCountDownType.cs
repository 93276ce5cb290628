/*
 * Names a countdown's state; the default, NONE, is neither START nor STOP.
 */
namespace Client;

[FeatureFace]
public enum TimingCountDownType
{
    NONE = 0,
    START = 1,
    STOP = 2,
}
