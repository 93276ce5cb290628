/*
 * Lists three states with fixed numbers; a default value reads as UnKechien.
 */
namespace Client;

[FeatureFace]
public enum KechienStateType
{
    UnKechien = 0,
    WaitingFeedback = 1,
    Kechiening = 2,
}
