namespace Client;

/// <summary>
/// A problem found while reading a table file: where it is and what it is. A warning is only
/// logged; an error also counts as the table having failed to load.
/// </summary>
public sealed record TableFormatError(string File, int Line, int Column, string Message)
{
    public bool IsWarning { get; init; }

    public override string ToString() =>
        Line > 0 ? $"{File}:{Line}:{Column}: {Message}" : $"{File}: {Message}";
}
