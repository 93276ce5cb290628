namespace Client;

/// <summary>A fairyland's state.</summary>
public enum PetFairylandType
{
    Lock = 1,
    Open = 2,
    /// <summary>A pet is travelling there.</summary>
    Travel = 3,
    /// <summary>A reward waits there.</summary>
    Reward = 4,
}
