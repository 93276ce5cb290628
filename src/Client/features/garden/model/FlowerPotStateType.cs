namespace Client;

/// <summary>The state of a pot (one byte on the wire).</summary>
public enum FlowerPotStateType : byte
{
    NONE = 0,
    EMPTY = 1,
    SEEDIING = 2,
    MATURE = 3,
    LOCK = 4,
}
