namespace Client;

/// <summary>Whether the seed chooser plants one tapped pot or every empty one.</summary>
public enum FlowerControlNumberType
{
    ONE = 0,
    ALL = 1,
}
