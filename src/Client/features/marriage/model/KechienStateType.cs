namespace Client;

/// <summary>The player's own bond state.</summary>
[FeatureFace]
public enum KechienStateType : byte
{
    UnKechien = 0,
    WaitingFeedback = 1,
    Kechiening = 2,
}
