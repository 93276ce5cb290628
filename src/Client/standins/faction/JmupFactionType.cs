/*
 * Names the faction screen wanted; GetIsHaveFactionSend sends its number as a uint, so renumbering
 * changes the request.
 */
namespace Client;
[FeatureFace]

public enum JmupFactionType
{
    MAININTERFACE = 0,
    SHOP = 1,
    TASK = 2,
}
