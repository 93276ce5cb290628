namespace Client;

/// <summary>Whether a pet is at home or travelling.</summary>
[FeatureFace]
public enum PetType
{
    Have = 1,
    Travel = 2,
}
