using System.Collections.Concurrent;
using System.Text;

namespace Engine;

/// <summary>
/// Expands the reusable elements of a read template (docs/assets.md): each
/// <c>&lt;Use template="..."&gt;</c> becomes the root object of the named template, with the
/// object attributes given on it in place of the used root's, its <c>{parameter}</c> places filled
/// from the other attributes, and the elements inside it added to the used root. The elements of a
/// used template keep their own file, and their references resolve from the used root.
/// </summary>
public static class TemplateUses
{
    public const string UseElement = "Use";
    public const string TemplateAttributeName = "template";

    /// <summary>How deep uses may nest (a template that uses one that uses one ...).</summary>
    public const int MaxDepth = 8;

    /// <summary>A used template read and expanded, by asset root and name; <see cref="Used.Depth"/>: how deep uses nest inside it.</summary>
    private static readonly ConcurrentDictionary<(string Root, string Path), Used> s_used = new();

    private sealed record Used(TemplateNode Root, int Depth, string File);

    /// <summary>What one use needs while its copy is made (never across the expansion of another use).</summary>
    [ThreadStatic] private static Filler? s_filler;
    [ThreadStatic] private static Dictionary<TemplateNode, TemplateNode>? s_map;

    static TemplateUses() => EngineStatics.Register(Forget);

    /// <summary>Forgets the used templates read so far: their files are read again at their next use.</summary>
    internal static void Forget() => s_used.Clear();

    /// <summary>Forgets the used template of that name below the asset root: its file is read again at its next use.</summary>
    internal static void Forget(string path) => s_used.TryRemove((Resources.Root, path), out _);

    /// <summary>The template with every use expanded (any thread; reads each used template's file once).</summary>
    public static TemplateNode Expand(TemplateNode root, string file)
    {
        int deepest = 0;
        return Expand(root, file, new List<string> { Key(file) }, ref deepest);
    }

    /// <summary>Expands in place; <paramref name="deepest"/> grows to the longest chain a use inside was checked at.</summary>
    private static TemplateNode Expand(TemplateNode node, string file, List<string> chain, ref int deepest)
    {
        if (node.Name == UseElement) return ExpandUse(node, file, chain, ref deepest);
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Name == UseElement || HasUse(child)) node.Children[i] = Expand(child, file, chain, ref deepest);
        }
        return node;
    }

    private static bool HasUse(TemplateNode node)
    {
        foreach (var c in node.Children)
            if (c.Name == UseElement || HasUse(c)) return true;
        return false;
    }

    private static TemplateNode ExpandUse(TemplateNode use, string file, List<string> chain, ref int deepest)
    {
        var errFile = use.File ?? file;
        if (use.Attribute(TemplateAttributeName) is not { } pathAttr || pathAttr.Value.Trim().Length == 0)
            throw new TemplateException(errFile, use.Line, UseElement, $"<{UseElement}> needs a {TemplateAttributeName}");
        if (use.TextLine != 0) throw new TemplateException(errFile, use.TextLine, "text", $"text is not allowed inside <{UseElement}>");
        var path = pathAttr.Value.Trim();
        var key = (Resources.Root, path);
        s_used.TryGetValue(key, out var kept);
        var usedFile = kept?.File ?? path + Templates.Extension;
        if (chain.Contains(Key(usedFile)))
            throw new TemplateException(errFile, pathAttr.Line, TemplateAttributeName, $"template '{path}' uses itself ({string.Join(" → ", chain)} → {usedFile})");
        if (chain.Count > MaxDepth)
            throw new TemplateException(errFile, pathAttr.Line, TemplateAttributeName, $"uses nest deeper than {MaxDepth} at '{path}'");

        TemplateNode used;
        // one read serves every later use that nests no deeper than the limit; a deeper one reads again and is refused where it was
        if (kept != null && chain.Count + kept.Depth <= MaxDepth)
        {
            used = kept.Root;
            deepest = Math.Max(deepest, chain.Count + kept.Depth);
        }
        else
        {
            string xml;
            try { xml = Templates.ReadText(path, out usedFile); }
            catch (TemplateException e)
            {
                throw new TemplateException(errFile, pathAttr.Line, TemplateAttributeName, $"cannot use template '{path}': {e.Problem}", e);
            }
            int at = chain.Count, inner = at;
            chain.Add(Key(usedFile));
            used = Expand(TemplateNode.Read(xml, usedFile), usedFile, chain, ref inner);
            chain.RemoveAt(chain.Count - 1);
            if (used.Name != TemplateLoader.ObjectElement)
                throw new TemplateException(usedFile, used.Line, used.Name, $"a used template's root must be <{TemplateLoader.ObjectElement}>");
            s_used[key] = new Used(used, inner - at, usedFile);
            deepest = Math.Max(deepest, inner);
        }

        // What the use gives: object attributes replace the used root's, the rest are parameters.
        var filler = s_filler ??= new Filler();
        var map = s_map ??= new Dictionary<TemplateNode, TemplateNode>(ReferenceEqualityComparer.Instance);
        var parameters = filler.Parameters;
        int overrides = 0;
        TemplateNode copy;
        try
        {
            foreach (var a in use.Attributes)
            {
                if (a.Name == TemplateAttributeName) continue;
                if (TemplateLoader.ObjectAttributes.Contains(a.Name)) overrides++;
                else parameters[a.Name] = a;
            }
            var usedRootName = used.Attribute("name")?.Value ?? string.Empty;
            filler.NameValue = use.Attribute("name")?.Value ?? usedRootName;
            copy = Copy(used, usedFile, filler, map, null);
            foreach (var (name, a) in parameters)
                if (!filler.Used.Contains(name))
                    throw new TemplateException(errFile, a.Line, name, $"unknown attribute '{name}' on <{UseElement}>: template '{path}' has no {{{name}}}");
        }
        finally
        {
            filler.Clear();
            map.Clear();
        }
        if (overrides > 0) Override(copy, use, file);
        // The use's own elements belong to the template that wrote them.
        foreach (var c in use.Children) copy.Children.Add(c.Name == UseElement || HasUse(c) ? Expand(c, file, chain, ref deepest) : c);
        return copy;
    }

    /// <summary>The object attributes given on the use, in place of the copied root's (its attributes are its own).</summary>
    private static void Override(TemplateNode copy, TemplateNode use, string file)
    {
        var attrs = copy.Attributes;
        int added = 0;
        foreach (var o in use.Attributes)
            if (TemplateLoader.ObjectAttributes.Contains(o.Name) && IndexOf(attrs, attrs.Length, o.Name) < 0) added++;
        if (added > 0)
        {
            var grown = new TemplateAttribute[attrs.Length + added];
            attrs.CopyTo(grown, 0);
            attrs = grown;
        }
        int count = copy.Attributes.Length;
        foreach (var o in use.Attributes)
        {
            if (o.Name == TemplateAttributeName || !TemplateLoader.ObjectAttributes.Contains(o.Name)) continue;
            int at = IndexOf(attrs, count, o.Name);
            var given = o.File != null ? o : o with { File = use.File ?? file };
            if (at >= 0) attrs[at] = given; else attrs[count++] = given;
        }
        copy.Attributes = attrs;
    }

    private static int IndexOf(TemplateAttribute[] attrs, int count, string name)
    {
        for (int i = 0; i < count; i++) if (attrs[i].Name == name) return i;
        return -1;
    }

    /// <summary>A deep copy of a used template's nodes with the parameters filled; its own nodes are scoped to the copy of its root.</summary>
    private static TemplateNode Copy(TemplateNode n, string usedFile, Filler filler, Dictionary<TemplateNode, TemplateNode> map, TemplateNode? rootCopy)
    {
        var file = n.File ?? usedFile;
        // the root's attributes are its own (the use's are put in them); a node whose values have no place shares the kept ones
        TemplateAttribute[]? attrs = rootCopy == null ? new TemplateAttribute[n.Attributes.Length] : null;
        for (int i = 0; i < n.Attributes.Length; i++)
        {
            var a = n.Attributes[i];
            var value = filler.Fill(a.Value, file, a.Line, a.Name);
            if (ReferenceEquals(value, a.Value)) { if (attrs != null) attrs[i] = a; continue; }
            if (attrs == null)
            {
                attrs = new TemplateAttribute[n.Attributes.Length];
                Array.Copy(n.Attributes, attrs, i);
            }
            attrs[i] = a with { Value = value };
        }
        var c = new TemplateNode(n.Name, n.Line, attrs ?? n.Attributes, n.Children.Count) { TextLine = n.TextLine, File = file };
        map[n] = c;
        rootCopy ??= c;
        c.Scope = n.Scope == null ? rootCopy : map.GetValueOrDefault(n.Scope, rootCopy);
        foreach (var child in n.Children) c.Children.Add(Copy(child, usedFile, filler, map, rootCopy));
        return c;
    }

    private static string Key(string file) => file.Replace('\\', '/');

    /// <summary>Fills <c>{name}</c> and <c>{name=default}</c> places; a default may hold places itself.</summary>
    private sealed class Filler
    {
        public Dictionary<string, TemplateAttribute> Parameters { get; } = new(StringComparer.Ordinal);
        public HashSet<string> Used { get; } = new(StringComparer.Ordinal);
        public string NameValue { get; set; } = string.Empty;

        public void Clear()
        {
            Parameters.Clear();
            Used.Clear();
        }

        public string Fill(string value, string file, int line, string attr) => Fill(value, file, line, attr, 0);

        private readonly StringBuilder _built = new();

        private string Fill(string value, string file, int line, string attr, int depth)
        {
            if (value.IndexOf('{') < 0) return value;
            // a value that is one place is what fills it
            if (value[0] == '{' && TryPlace(value, 0, out var only) && only.End == value.Length)
                return Filled(value, only, file, line, attr, depth);
            // a default filled inside another value's filling builds its own text
            var sb = depth == 0 ? _built.Clear() : new StringBuilder(value.Length);
            int i = 0;
            while (i < value.Length)
            {
                int open = value.IndexOf('{', i);
                if (open < 0 || !TryPlace(value, open, out var place))
                {
                    int stop = open < 0 ? value.Length : open + 1;
                    sb.Append(value, i, stop - i);
                    i = stop;
                    continue;
                }
                sb.Append(value, i, open - i);
                sb.Append(Filled(value, place, file, line, attr, depth));
                i = place.End;
            }
            return sb.ToString();
        }

        private string Filled(string value, Place place, string file, int line, string attr, int depth)
        {
            var name = value.AsSpan(place.Name, place.NameLength);
            if (Parameters.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var given))
            {
                Used.Add(given.Name);
                return given.Value;
            }
            if (name.SequenceEqual("name")) return NameValue;
            if (place.Fallback < 0) throw new TemplateException(file, line, attr, $"no value for {{{name}}}: give {name}=\"...\" where the template is used");
            if (depth >= MaxDepth) throw new TemplateException(file, line, attr, $"the default of {{{name}}} nests too deep");
            return Fill(TemplateXml.Shared(value.AsSpan(place.Fallback, place.FallbackLength)), file, line, attr, depth + 1);
        }

        /// <summary>Where a place's name and default (<see cref="Fallback"/> -1: none) are in its value, and where it ends.</summary>
        private readonly record struct Place(int Name, int NameLength, int Fallback, int FallbackLength, int End);

        /// <summary>A place at <paramref name="open"/>: "{" identifier ("}" | "=" default "}"), braces in the default balanced.</summary>
        private static bool TryPlace(string s, int open, out Place place)
        {
            place = default;
            int i = open + 1;
            if (i >= s.Length || !(char.IsAsciiLetter(s[i]) || s[i] == '_')) return false;
            while (i < s.Length && (char.IsAsciiLetterOrDigit(s[i]) || s[i] == '_')) i++;
            int nameLength = i - open - 1;
            if (i < s.Length && s[i] == '}') { place = new Place(open + 1, nameLength, -1, 0, i + 1); return true; }
            if (i >= s.Length || s[i] != '=') return false;
            int start = ++i, level = 0;
            for (; i < s.Length; i++)
            {
                if (s[i] == '{') level++;
                else if (s[i] == '}')
                {
                    if (level == 0) { place = new Place(open + 1, nameLength, start, i - start, i + 1); return true; }
                    level--;
                }
            }
            return false;
        }
    }
}
