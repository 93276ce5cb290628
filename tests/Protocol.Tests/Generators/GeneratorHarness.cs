/*
 * Runs the wire record generator in memory for the generator tests. Run parses a source, compiles
 * it with the generator and returns the generated texts, both sets of diagnostics and the
 * resulting compilation; Load turns that compilation into an assembly whose types can be used
 * through reflection.
 */
using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Protocol.Generators;
using Protocol.Messages;

namespace Protocol.Tests.Generators;

/// <summary>Compiles a small source through the wire record generator, against the protocol assembly.</summary>
internal static class GeneratorHarness
{
    /// <summary>
    /// Built once and shared by all runs: the runtime's own assemblies plus the one that declares
    /// the attributes. That one may already be among the platform paths, hence the Distinct.
    /// </summary>
    private static readonly Lazy<ImmutableArray<MetadataReference>> s_references = new(() =>
    {
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).ToList();
        paths.Add(typeof(WireRecordAttribute).Assembly.Location);
        return [.. paths.Distinct().Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))];
    });

    /// <summary>The generated files by name, the generator's diagnostics and the compilation's errors.</summary>
    public static (IReadOnlyDictionary<string, string> Files, ImmutableArray<Diagnostic> Generator, ImmutableArray<Diagnostic> Errors, Compilation Output) Run(string source)
    {
        var tree = CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest));
        var compilation = CSharpCompilation.Create("WireSample", [tree], s_references.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        GeneratorDriver driver = CSharpGeneratorDriver.Create(new WireRecordGenerator());
        driver = driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var generatorDiagnostics);
        // Keyed by file name without folder, so two generated files of the same name would throw
        // here.
        var files = driver.GetRunResult().GeneratedTrees.ToDictionary(t => Path.GetFileName(t.FilePath), t => t.GetText().ToString());
        // Taken from the updated compilation, so errors inside generated code count as well as
        // those in the source; warnings are dropped.
        var errors = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray();
        return (files, generatorDiagnostics, errors, output);
    }

    /// <summary>The compiled sample, loaded beside the protocol assembly it was built against.</summary>
    public static Assembly Load(Compilation output)
    {
        using var stream = new MemoryStream();
        var result = output.Emit(stream);
        Assert.True(result.Success, string.Join("\n", result.Diagnostics));
        // Each call loads a separate assembly, and types from two loads are not equal even when
        // their names are.
        return Assembly.Load(stream.ToArray());
    }
}
