/*
 * Defines the errors reported for wire records, both enabled by default and sharing one category.
 */
using Microsoft.CodeAnalysis;

namespace Protocol.Generators;

/// <summary>What the generator reports about a record it cannot write.</summary>
internal static class Diagnostics
{
    private const string Category = "Protocol.Wire";

    public static readonly DiagnosticDescriptor NotPartial = new(
        "PW0001", "Wire record is not partial", "'{0}' must be partial for its Read and Write to be generated",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// Takes three arguments in order: the field's name, its type and the reason, which ends the
    /// message.
    /// </summary>
    public static readonly DiagnosticDescriptor UnsupportedField = new(
        "PW0002", "Wire field has no wire form", "Field '{0}' of type '{1}' has no wire form: {2}",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

}
