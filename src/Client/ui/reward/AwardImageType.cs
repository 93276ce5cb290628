/*
 * Names the award preview's frames: TYPE3 small, TYPE5 wide.
 */
namespace Client;

public enum AwardImageType
{
    NONE = 0,
    TYPE3 = 1,
    TYPE5 = 2,
}
