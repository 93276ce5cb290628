namespace Client;

/// <summary>Leaving, dissolving or keeping the faction.</summary>
public enum FactionMessageType
{
    Dissolve_Fac = 0,
    CancelDissolve = 1,
    Exit_Fac = 2,
}
