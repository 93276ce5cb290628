/*
 * Generates one source file per attributed record. Initialize selects the records, Build turns
 * each into a GeneratedRecord, and the output step reports its diagnostics and adds its source, if
 * any. Build checks that the types can be extended, collects fields through RecordFields and
 * leaves the text to Emitter. Results carrying diagnostics never compare equal, so they are not
 * treated as unchanged between runs.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Protocol.Generators;

/// <summary>
/// Writes the <c>Read</c> and <c>Write</c> of every record marked <c>[WireRecord]</c> from its
/// positional fields, in their order.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class WireRecordGenerator : IIncrementalGenerator
{
    public const string AttributeName = "Protocol.Messages.WireRecordAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The syntax filter also guarantees the RecordDeclarationSyntax cast in Build.
        var records = context.SyntaxProvider.ForAttributeWithMetadataName(
            AttributeName,
            static (node, _) => node is RecordDeclarationSyntax,
            static (ctx, ct) => Build(ctx, ct));

        context.RegisterSourceOutput(records, static (spc, result) =>
        {
            foreach (var d in result.Diagnostics) spc.ReportDiagnostic(d.ToDiagnostic());
            if (result.Source != null) spc.AddSource(result.HintName, result.Source);
        });
    }

    private static GeneratedRecord Build(GeneratorAttributeSyntaxContext ctx, CancellationToken ct)
    {
        var syntax = (RecordDeclarationSyntax)ctx.TargetNode;
        var type = (INamedTypeSymbol)ctx.TargetSymbol;
        var diagnostics = new List<DiagnosticInfo>();
        string hint = HintName(type);

        // Generated code must reopen the record and each type around it, so one non-partial level
        // stops the build; the error sits on the record but names that level.
        foreach (var t in Nest(type))
        {
            if (!IsPartial(t))
            {
                diagnostics.Add(new DiagnosticInfo(Diagnostics.NotPartial, syntax.Identifier.GetLocation(), t.Name));
                return new GeneratedRecord(hint, null, diagnostics.ToImmutableArray());
            }
        }

        var fields = new List<FieldModel>();
        foreach (var symbol in RecordFields.Of(type) ?? new List<ISymbol>())
        {
            ct.ThrowIfCancellationRequested();
            fields.Add(FieldModel.From(symbol, symbol.Locations.FirstOrDefault()));
        }

        // The emitter shares the diagnostics list, so Emit must run before the severity check
        // below: an error drops the source, a warning keeps it.
        var emitter = new Emitter(type, fields, diagnostics);
        string? source = emitter.Emit();
        return new GeneratedRecord(hint, diagnostics.Any(d => d.Descriptor.DefaultSeverity == DiagnosticSeverity.Error) ? null : source, diagnostics.ToImmutableArray());
    }

    /// <summary>
    /// Runs from the record outwards; HintName reverses it.
    /// </summary>
    private static IEnumerable<INamedTypeSymbol> Nest(INamedTypeSymbol type)
    {
        for (var t = type; t != null; t = t.ContainingType) yield return t;
    }

    private static bool IsPartial(INamedTypeSymbol type) =>
        type.DeclaringSyntaxReferences.Any(r => r.GetSyntax() is TypeDeclarationSyntax d && d.Modifiers.Any(SyntaxKind.PartialKeyword));

    /// <summary>
    /// Containing types keep the many nested Request records apart, as in
    /// Protocol.Messages.OwnRankMessage.Request.g.cs; the arity suffix separates a generic type
    /// from a plain one of the same name.
    /// </summary>
    private static string HintName(INamedTypeSymbol type)
    {
        var sb = new StringBuilder();
        foreach (var t in Nest(type).Reverse())
        {
            if (sb.Length > 0) sb.Append('.');
            sb.Append(t.Name);
            if (t.Arity > 0) sb.Append('`').Append(t.Arity);
        }
        string ns = type.ContainingNamespace.IsGlobalNamespace ? "" : type.ContainingNamespace.ToDisplayString() + ".";
        return ns + sb + ".g.cs";
    }
}
