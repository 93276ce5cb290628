namespace Client;

/// <summary>The slot of a role-model part and of a skin row; <see cref="SUIT"/> and <see cref="EQUIP"/> are also cloth-store categories.</summary>
[FeatureFace]
public enum SkinType
{
    NONE = 0,
    CLOTHES = 1,
    HAIR = 2,
    FACE = 3,
    WEAPON = 4,
    ORNAMENT = 5,
    HAIR_ORNAMENT = 6,
    SUIT = 7,
    EQUIP = 8,
}
