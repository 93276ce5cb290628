namespace Client;

/// <summary>A problem found while reading a table file: where it is and what it is.</summary>
public sealed record TableFormatError(string File, int Line, int Column, string Message)
{
    public override string ToString() =>
        Line > 0 ? $"{File}:{Line}:{Column}: {Message}" : $"{File}: {Message}";
}
