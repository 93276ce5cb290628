namespace Client;

/// <summary>How the appointment count changed, sent with the count request.</summary>
[FeatureFace]
public enum AppointTimesChangeType : byte
{
    NOCHANGE = 0,
    INCREASE = 1,
    DECREASE = 2,
}
