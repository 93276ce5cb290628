using System.Collections.Immutable;

namespace Protocol.Generators;

/// <summary>One record's generated file (none when the record has an error) and what was wrong with it.</summary>
internal sealed class GeneratedRecord
{
    public GeneratedRecord(string hintName, string? source, ImmutableArray<DiagnosticInfo> diagnostics)
    {
        HintName = hintName;
        Source = source;
        Diagnostics = diagnostics;
    }

    public string HintName { get; }

    public string? Source { get; }

    public ImmutableArray<DiagnosticInfo> Diagnostics { get; }

    public override bool Equals(object? obj) =>
        obj is GeneratedRecord o && o.HintName == HintName && o.Source == Source && o.Diagnostics.IsEmpty && Diagnostics.IsEmpty;

    public override int GetHashCode() => HintName.GetHashCode() ^ (Source?.GetHashCode() ?? 0);
}
