namespace Client;

/// <summary>A row with a dot of its own: whether the dot shows, and whether its record has something there to take.</summary>
public interface IRowDot
{
    bool DotShown { get; }

    bool DotDue { get; }
}
