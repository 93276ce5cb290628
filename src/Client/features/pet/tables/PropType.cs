namespace Client;

/// <summary>What a pet travel item is.</summary>
public enum PropType
{
    /// <summary>A travel food.</summary>
    Property = 1,
    Amulet = 2,
}
