namespace Client;

/// <summary>Kind of a story scene.</summary>
public enum KindType
{
    NORMAL = 1,
    DIFFICULTY = 2,
    MASTER = 3,
    BIOGRAPHY = 9,
    MATERIAL = 10,
}
