namespace Client;

/// <summary>The recipient tabs of the present-flower screen.</summary>
public enum PlayerToggleType
{
    FRIEND = 1,
    STRANGE = 2,
    FACTION = 3,
}
