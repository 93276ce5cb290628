namespace Client;

/// <summary>Stand-in of the navigation's research types until the navigation issue lands.</summary>
public enum ResearchType
{
    None = 0,
}
