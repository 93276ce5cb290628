/*
 * Reads an assembly's file and the PDB beside it as two metadata readers, matched by method and
 * type handles. Of first gathers document names per outermost type, from method bodies and then
 * from type records, and only then reduces each type's names to one folder. Outermost folds nested
 * types into the type they sit in, so their methods count for it.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Tests.Shared;

/// <summary>
/// The source folder of every top-level type of an assembly, read from its portable PDB: the
/// documents of the type's method bodies, or, for a type without bodies (enums, interfaces), the
/// documents the compiler records for it. Paths are relative to the project folder, with '/'.
/// </summary>
public static class SourceFolders
{
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    public static IReadOnlyDictionary<Type, string> Of(Assembly assembly, string projectFolderName)
    {
        string pdb = Path.ChangeExtension(assembly.Location, ".pdb");
        using var peStream = File.OpenRead(assembly.Location);
        using var pe = new System.Reflection.PortableExecutable.PEReader(peStream);
        var meta = pe.GetMetadataReader();
        using var pdbStream = File.OpenRead(pdb);
        using var provider = MetadataReaderProvider.FromPortablePdbStream(pdbStream);
        var debug = provider.GetMetadataReader();

        var filesByToken = new Dictionary<int, List<string>>();
        // Type handles belong to the assembly's reader and document handles to the PDB's. Repeated
        // names are kept, one per method, because they weigh the choice of folder below.
        void Add(TypeDefinitionHandle type, DocumentHandle doc)
        {
            if (doc.IsNil) return;
            var top = Outermost(meta, type);
            int token = MetadataTokens.GetToken(top);
            if (!filesByToken.TryGetValue(token, out var list)) filesByToken[token] = list = [];
            list.Add(debug.GetString(debug.GetDocument(doc).Name));
        }

        foreach (var typeHandle in meta.TypeDefinitions)
        {
            foreach (var m in meta.GetTypeDefinition(typeHandle).GetMethods())
            {
                var info = debug.GetMethodDebugInformation(m.ToDebugInformationHandle());
                // A body within one document names it here; one spread over several leaves it nil,
                // and the document of its first sequence point stands for it, so a method counts
                // once.
                if (!info.Document.IsNil) Add(typeHandle, info.Document);
                else if (!info.SequencePointsBlob.IsNil)
                    foreach (var sp in info.GetSequencePoints()) { Add(typeHandle, sp.Document); break; }
            }
        }
        foreach (var cdiHandle in debug.CustomDebugInformation)
        {
            var cdi = debug.GetCustomDebugInformation(cdiHandle);
            if (cdi.Parent.Kind != HandleKind.TypeDefinition || debug.GetGuid(cdi.Kind) != TypeDefinitionDocuments) continue;
            var blob = debug.GetBlobReader(cdi.Value);
            // The blob is a run of compressed document row numbers with no count in front, so it
            // is read until empty.
            while (blob.RemainingBytes > 0)
                Add((TypeDefinitionHandle)cdi.Parent, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
        }

        var result = new Dictionary<Type, string>();
        string marker = "/" + projectFolderName + "/";
        foreach (var (token, files) in filesByToken)
        {
            // With the marker "/App/", "/src/App/Net/A.cs" gives "Net", and a file directly in the
            // project folder gives an empty string, which is kept. The folder with the most
            // entries wins, the first met on a tie; a type with no file left gives null and is
            // omitted.
            var folder = files
                .Select(f => f.Replace('\\', '/'))
                .Where(f => f.Contains(marker, StringComparison.Ordinal) && !f.Contains("/obj/", StringComparison.Ordinal))
                .Select(f => Path.GetDirectoryName(f[(f.LastIndexOf(marker, StringComparison.Ordinal) + marker.Length)..])!.Replace('\\', '/'))
                .GroupBy(f => f).OrderByDescending(g => g.Count()).Select(g => g.Key).FirstOrDefault();
            if (folder == null) continue;
            result[assembly.ManifestModule.ResolveType(token)] = folder;
        }
        return result;
    }

    private static TypeDefinitionHandle Outermost(MetadataReader meta, TypeDefinitionHandle type)
    {
        while (true)
        {
            var declaring = meta.GetTypeDefinition(type).GetDeclaringType();
            if (declaring.IsNil) return type;
            type = declaring;
        }
    }
}
