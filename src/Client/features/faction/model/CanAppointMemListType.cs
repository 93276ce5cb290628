namespace Client;

/// <summary>Which candidates are asked for: those for an ordinary slot, those for the leadership.</summary>
public enum CanAppointMemListType : byte
{
    AllCanAppoint = 0,
    MaskOverLeader = 1,
}
