namespace Client;

/// <summary>A post's power-road reward state.</summary>
public enum ButtonReceiveStatus : byte
{
    NOTMATCH = 0,
    HAVEBEENRECEIVED = 1,
    CANBERECEIVED = 2,
}
