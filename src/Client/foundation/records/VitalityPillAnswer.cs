namespace Client;

/// <summary>Where the answer to a vitality pill goes; the pet feature provides it.</summary>
public delegate void VitalityPillAnswer(UseVitalityPillData data);
