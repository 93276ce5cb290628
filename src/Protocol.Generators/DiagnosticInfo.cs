/*
 * Carries a descriptor, a location and message arguments as plain data, and builds the Roslyn
 * diagnostic only when ToDiagnostic is called.
 */
using Microsoft.CodeAnalysis;

namespace Protocol.Generators;

/// <summary>A diagnostic held until the output stage.</summary>
internal sealed class DiagnosticInfo
{
    public DiagnosticInfo(DiagnosticDescriptor descriptor, Location? location, params object[] args)
    {
        Descriptor = descriptor;
        Location = location;
        Args = args;
    }

    public DiagnosticDescriptor Descriptor { get; }

    public Location? Location { get; }

    public object[] Args { get; }

    /// <summary>
    /// Args fill the descriptor's numbered placeholders, so their order matters.
    /// </summary>
    public Diagnostic ToDiagnostic() => Diagnostic.Create(Descriptor, Location, Args);
}
