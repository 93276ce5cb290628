namespace Client;

/// <summary>What a count button does to the count to give.</summary>
public enum FlowerGiveCountValueOperaType
{
    NONE = 0,
    PLUS = 1,
    MINUS = 2,
    MIN = 3,
    MAX = 4,
}
