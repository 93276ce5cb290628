namespace Client;

/// <summary>Why the role left its faction against its will.</summary>
public enum Em_KickType
{
    KickFaction = 0,
    DissolveFaction = 1,
}
