namespace Client;

/// <summary>Stand-in until its feature lands: change of the appointment count.</summary>
public enum AppointTimesChangeType : byte
{
    NOCHANGE = 0,
    INCREASE = 1,
    DECREASE = 2,
}
