/*
 * Works out which symbols of a record travel on the wire. Of takes the constructor parameters that
 * PrimaryParameters finds, then appends the init-only auto-properties no parameter already covers.
 * Its list order becomes the field order given to the emitter, so changing the filter or the sort
 * changes the wire layout.
 */
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Protocol.Generators;

/// <summary>A record's wire fields in order: its positional parameters, then the init properties it declares.</summary>
internal static class RecordFields
{
    public static List<ISymbol>? Of(ITypeSymbol type)
    {
        if (type is not INamedTypeSymbol named) return null;
        var parameters = PrimaryParameters(named);
        var fields = new List<ISymbol>();
        if (parameters != null) fields.AddRange(parameters);
        var positional = new HashSet<string>(fields.Select(p => p.Name));
        // Sorting by path, then position, keeps the order fixed when a partial record spans
        // several files.
        var properties = named.GetMembers().OfType<IPropertySymbol>()
            .Where(p => !p.IsStatic && !p.IsImplicitlyDeclared && p.SetMethod is { IsInitOnly: true } && !positional.Contains(p.Name) && IsAuto(p))
            .OrderBy(p => p.Locations.FirstOrDefault()?.SourceTree?.FilePath ?? "", System.StringComparer.Ordinal)
            .ThenBy(p => p.Locations.FirstOrDefault()?.SourceSpan.Start ?? 0)
            .ToList();
        // Null means no usable constructor and no property; a lone parameterless constructor gives
        // an empty list instead.
        if (parameters == null && properties.Count == 0) return null;
        fields.AddRange(properties);
        return fields;
    }

    /// <summary>The parameters of the record's own constructor, where it has one (none for a record without a list).</summary>
    public static IEnumerable<IParameterSymbol>? PrimaryParameters(INamedTypeSymbol named)
    {
        // A primary constructor's declaring syntax is the record declaration itself, which tells
        // it from hand-written overloads.
        foreach (var c in named.InstanceConstructors)
            if (c.DeclaringSyntaxReferences.Any(r => r.GetSyntax() is RecordDeclarationSyntax { ParameterList: not null })) return c.Parameters;
        // Failing that, a sole constructor besides the copy one is taken; several are ambiguous
        // and give null.
        var declared = named.InstanceConstructors.Where(c => !IsCopy(named, c)).ToList();
        return declared.Count == 1 ? declared[0].Parameters : null;
    }

    private static bool IsCopy(INamedTypeSymbol named, IMethodSymbol c) =>
        c.Parameters.Length == 1 && SymbolEqualityComparer.Default.Equals(c.Parameters[0].Type, named);

    private static bool IsAuto(IPropertySymbol p) =>
        p.DeclaringSyntaxReferences.Select(r => r.GetSyntax()).OfType<PropertyDeclarationSyntax>()
            .Any(d => d.AccessorList != null && d.AccessorList.Accessors.All(a => a.Body == null && a.ExpressionBody == null));
}
