/*
 * Compares what the template loader makes of the shipped layout files with digests kept in a
 * record file. For each template one digest covers its own text and the texts it refers to,
 * another covers a text dump of the parsed nodes and the built objects. The tree digests count
 * against each other just where the file digests agree, so an edited template does not fail the
 * test but a changed loader does. TreeText writes the dump through WriteNode and WriteObject, and
 * a refusal by the loader becomes part of that text.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Client;

namespace Client.Tests.Dialogs;

/// <summary>
/// Every layout template of the game reads and builds to the tree recorded in TemplateTrees.txt:
/// the expanded nodes (names, lines, files, scopes, attributes with their lines and files) and the
/// built prototype (objects, transforms, components and the members the template sets), or the
/// same refusal. A template whose files changed since the recording (its own or one it uses) is
/// left out: the record is of the loader, not of the files.
/// </summary>
public partial class TemplateTreeTests
{
    private static readonly string s_record = Path.Combine(AppContext.BaseDirectory, "Dialogs", "TemplateTrees.txt");

    [Fact]
    public void Every_template_builds_the_tree_recorded_for_its_files()
    {
        EngineHost.CreateHeadless();
        // Reaching the type's assembly makes the runtime load it before the first template is
        // built.
        _ = typeof(ZRUIDialogBase).Assembly;
        // A line holds the name, the files digest and the tree digest, parted by single spaces, so
        // a name with a space would shift the fields. A name recorded twice makes ToDictionary
        // throw.
        var recorded = File.ReadLines(s_record).Select(l => l.Split(' ')).ToDictionary(f => f[0], f => (Files: f[1], Tree: f[2]));
        var now = Names().Select(n => (Name: n, Files: FilesDigest(n), Tree: Digest(TreeText(n)))).ToList();
        // Written before the asserts, so a new record comes out even when trees differ; the
        // comparison below still uses the old one.
        if (Environment.GetEnvironmentVariable("TEMPLATE_TREES_RECORD") is { Length: > 0 } to)
            File.WriteAllLines(to, now.Select(x => $"{x.Name} {x.Files} {x.Tree}"));
        // With "A F1 T1" on record, a present F1 T2 is a difference, while F2 T2 is passed over
        // because the files changed. A name without a record is passed over too.
        var differ = now.Where(x => recorded.TryGetValue(x.Name, out var r) && r.Files == x.Files && r.Tree != x.Tree).Select(x => x.Name).ToList();
        // The record holds digests alone, so the message prints the first differing tree in full
        // as it is built now.
        Assert.True(differ.Count == 0, "built differently: " + string.Join(", ", differ) + "\n" + (differ.Count > 0 ? TreeText(differ[0]) : ""));
        // the record still speaks for most of the templates
        Assert.True(now.Count(x => recorded.TryGetValue(x.Name, out var r) && r.Files == x.Files) > now.Count / 2);
    }

    /// <summary>
    /// Paths relative to the asset root, with forward slashes and no extension, in ordinal order,
    /// so names and order do not depend on the machine.
    /// </summary>
    private static IEnumerable<string> Names() =>
        Directory.EnumerateFiles(Path.Combine(ShippedAssets.Root, "ResourcesAB", "Prefabs"), "*" + Templates.Extension, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ShippedAssets.Root, f).Replace('\\', '/')[..^Templates.Extension.Length])
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// The first 16 hex digits, which are 64 bits of the hash.
    /// </summary>
    private static string Digest(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

    /// <summary>
    /// Searches the raw text and not the parsed XML, so a reference inside an XML comment counts as
    /// well.
    /// </summary>
    [GeneratedRegex("template=\"([^\"]+)\"")]
    private static partial Regex UsedTemplate();

    /// <summary>The texts of the template and of every template it names, however deep.</summary>
    private static string FilesDigest(string name)
    {
        var sb = new StringBuilder();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var todo = new Queue<string>([name]);
        while (todo.TryDequeue(out var n))
        {
            // Takes each name once, which also ends a circle of templates that use each other. If
            // A uses B and C and both use D, the texts go in as A, B, C, D.
            if (!seen.Add(n)) continue;
            var path = Path.Combine(ShippedAssets.Root, n + Templates.Extension);
            if (!File.Exists(path)) continue;
            var text = File.ReadAllText(path);
            sb.Append(n).Append('\n').Append(text).Append('\n');
            foreach (Match m in UsedTemplate().Matches(text)) todo.Enqueue(m.Groups[1].Value.Trim());
        }
        return Digest(sb.ToString());
    }

    private static string TreeText(string name)
    {
        // Starts from cleared resources, so that what an earlier template loaded does not carry
        // over into this tree.
        Resources.ClearAll();
        var file = name + Templates.Extension;
        var xml = Resources.DecodeText(File.ReadAllBytes(Path.Combine(ShippedAssets.Root, file)));
        var sb = new StringBuilder();
        try
        {
            var node = TemplateLoader.ReadXml(xml, file);
            // Keyed by reference, so two nodes with the same content keep numbers of their own.
            var scopes = new Dictionary<TemplateNode, int>(ReferenceEqualityComparer.Instance);
            WriteNode(sb, node, 0, scopes);
            var proto = TemplateLoader.Build(node, file);
            WriteObject(sb, proto, node, 0, proto);
            GameObject.DestroyImmediate(proto);
        }
        catch (TemplateException e)
        {
            // A refusal while building follows the node dump already written; one while reading
            // stands alone. Either way file, line and problem enter the digest.
            sb.Append($"refused {e.File}:{e.Line} {e.Name}: {e.Problem}\n");
        }
        return sb.ToString();
    }

    private static void WriteNode(StringBuilder sb, TemplateNode n, int depth, Dictionary<TemplateNode, int> scopes)
    {
        // Numbers nodes in the order they are visited, parents first: the root is 0, its first
        // child 1. The node is added before its scope is looked up, so it can be its own scope. No
        // scope prints -1, a scope not visited yet prints -2.
        scopes.TryAdd(n, scopes.Count);
        sb.Append(' ', depth).Append($"<{n.Name} {n.Line} text{n.TextLine} {n.File} scope{(n.Scope == null ? -1 : scopes.GetValueOrDefault(n.Scope, -2))}");
        foreach (var a in n.Attributes) sb.Append($" {a.Name}={a.Value}@{a.Line}{a.File}");
        sb.Append('\n');
        foreach (var c in n.Children) WriteNode(sb, c, depth + 1, scopes);
    }

    private static void WriteObject(StringBuilder sb, GameObject go, TemplateNode el, int depth, GameObject root)
    {
        var t = go.Transform;
        sb.Append(' ', depth).Append(FormattableString.Invariant(
            $"{go.Name} {go.ActiveSelf} {go.Layer} {go.Tag} {t.AnchorMin} {t.AnchorMax} {t.Pivot} {t.AnchoredPosition} {t.SizeDelta} {t.LocalScale} {t.LocalEulerAngles} {t.PositionZ}\n"));
        var components = el.Children.Where(c => c.Name != TemplateLoader.ObjectElement).ToList();
        var objects = el.Children.Where(c => c.Name == TemplateLoader.ObjectElement).ToList();
        foreach (var c in go.Components)
        {
            sb.Append(' ', depth + 1).Append(c.GetType().FullName);
            // Pairs a built component with the first unused element of its type. Removing the
            // element afterwards lets two components of one type take their elements in order; a
            // component without an element prints its type alone.
            var authored = components.FirstOrDefault(x => ComponentTypes.Find(x.Name, out _) == c.GetType());
            if (authored != null)
            {
                components.Remove(authored);
                foreach (var a in authored.Attributes)
                    if (AuthoredMembers.Find(c.GetType(), a.Name) is { } m) sb.Append(' ').Append(a.Name).Append('=').Append(Show(m.Get(c), root));
            }
            sb.Append('\n');
        }
        // Children are paired with their elements by index below, which holds only when the counts
        // agree.
        Assert.Equal(objects.Count, t.ChildCount);
        for (int i = 0; i < t.ChildCount; i++) WriteObject(sb, t.GetChild(i).GameObject, objects[i], depth + 1, root);
    }

    /// <summary>
    /// The order of the arms matters: a string is also an IEnumerable and would otherwise be listed
    /// letter by letter. Objects and components print as paths, since their identity changes from
    /// run to run.
    /// </summary>
    private static string Show(object? v, GameObject root) => v switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        GameObject g => "@" + PathOf(g, root),
        Component c => "@" + PathOf(c.GameObject, root) + ":" + c.GetType().Name,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable e => "[" + string.Join(";", e.Cast<object?>().Select(x => Show(x, root))) + "]",
        _ => v.GetType().Name + ":" + (v.GetType().GetProperty("Name")?.GetValue(v) ?? v.ToString()),
    };

    /// <summary>
    /// Walks up to the root and puts each name in front: Btn under Panel under the root gives
    /// "Panel/Btn", and the root itself gives an empty path.
    /// </summary>
    private static string PathOf(GameObject g, GameObject root)
    {
        var parts = new List<string>();
        for (var t = g.Transform; t != null && t.GameObject != root; t = t.Parent) parts.Insert(0, t.GameObject.Name);
        return string.Join("/", parts);
    }
}
