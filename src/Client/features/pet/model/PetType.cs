namespace Client;

/// <summary>Whether a pet is at home or travelling.</summary>
public enum PetType
{
    Have = 1,
    Travel = 2,
}
