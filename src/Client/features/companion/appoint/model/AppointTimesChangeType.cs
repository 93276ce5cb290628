namespace Client;

/// <summary>Whether the appointment count changed, told with the count request (45, 8).</summary>
public enum AppointTimesChangeType : byte
{
    NOCHANGE = 0,
    INCREASE = 1,
    DECREASE = 2,
}
