using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;

namespace Engine;

/// <summary>
/// Reads layout templates (XML, see docs/assets.md) into a prototype hierarchy: the root is kept
/// inactive and outside every scene, so nothing of it runs; copies are made with
/// <see cref="GameObject.Instantiate(GameObject, RectTransform?, bool)"/>. Anything unknown — an
/// element, a component, an attribute, a value that does not fit — is refused with a
/// <see cref="TemplateException"/> naming the file, the line and the name.
/// </summary>
public static class TemplateLoader
{
    public const string ObjectElement = "Object";

    private static readonly HashSet<string> s_objectAttributes = new(StringComparer.Ordinal)
    {
        "name", "active", "layer", "tag", "anchorMin", "anchorMax", "pivot", "pos", "size", "scale", "rotation", "z",
    };

    /// <summary>Parses the XML text (any thread). Malformed XML is refused with its line.</summary>
    public static XDocument ReadXml(string xml, string file)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            return XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new TemplateException(file, e.LineNumber, "xml", "malformed XML: " + e.Message, e);
        }
    }

    /// <summary>Reads and builds in one go.</summary>
    public static GameObject Parse(string xml, string file) => Build(ReadXml(xml, file), file);

    /// <summary>Builds the prototype of a parsed template (main thread).</summary>
    public static GameObject Build(XDocument doc, string file)
    {
        var rootEl = doc.Root ?? throw new TemplateException(file, 0, file, "empty template");
        if (rootEl.Name.LocalName != ObjectElement || rootEl.Name.Namespace != XNamespace.None)
            throw new TemplateException(file, LineOf(rootEl), rootEl.Name.ToString(), $"the root element must be <{ObjectElement}>");

        var ctx = new BuildContext(file);
        var root = new GameObject(RequireName(rootEl, ctx));
        root.AuthoredActive = false; // the prototype never runs
        SceneManager.DetachRoot(root);
        ctx.Root = root;
        try
        {
            BuildObject(rootEl, root, ctx, isRoot: true);
            ResolveReferences(ctx);
        }
        catch
        {
            GameObject.DestroyImmediate(root);
            throw;
        }
        return root;
    }

    private sealed class BuildContext
    {
        public BuildContext(string file) { File = file; }
        public string File { get; }
        public GameObject Root { get; set; } = null!;
        public List<(Component Target, AuthoredMember Member, string Text, int Line, string Name)> References { get; } = new();
        public TemplateException Error(XObject at, string name, string problem) => new(File, LineOf(at), name, problem);
    }

    private static int LineOf(XObject o) => o is IXmlLineInfo li && li.HasLineInfo() ? li.LineNumber : 0;

    private static string RequireName(XElement el, BuildContext ctx)
    {
        var a = el.Attribute("name");
        if (a == null || a.Value.Length == 0) throw ctx.Error(el, "name", "an object needs a name");
        return a.Value;
    }

    private static void BuildObject(XElement el, GameObject go, BuildContext ctx, bool isRoot)
    {
        ApplyObjectAttributes(el, go, ctx, isRoot);
        foreach (var node in el.Nodes())
        {
            if (node is XText t && !string.IsNullOrWhiteSpace(t.Value))
                throw ctx.Error(node, "text", "text is not allowed inside <Object>");
            if (node is not XElement child) continue;
            if (child.Name.Namespace != XNamespace.None)
                throw ctx.Error(child, child.Name.ToString(), $"unknown element '{child.Name}'");
            if (child.Name.LocalName == ObjectElement)
            {
                var childName = RequireName(child, ctx);
                bool active = ParseActive(child, ctx);
                var cgo = new GameObject(childName);
                cgo.AuthoredActive = active;
                cgo.Transform.SetParent(go.Transform, false);
                BuildObject(child, cgo, ctx, isRoot: false);
            }
            else AddComponent(child, go, ctx);
        }
    }

    private static bool ParseActive(XElement el, BuildContext ctx)
    {
        var a = el.Attribute("active");
        if (a == null) return true;
        if (bool.TryParse(a.Value.Trim(), out var v)) return v;
        throw ctx.Error(a, "active", $"bad value '{a.Value}' for active: expected true or false");
    }

    private static void ApplyObjectAttributes(XElement el, GameObject go, BuildContext ctx, bool isRoot)
    {
        var rt = go.Transform;
        foreach (var a in el.Attributes())
        {
            var n = a.Name.LocalName;
            if (a.IsNamespaceDeclaration) continue;
            if (a.Name.Namespace != XNamespace.None || !s_objectAttributes.Contains(n))
                throw ctx.Error(a, a.Name.ToString(), $"unknown attribute '{a.Name}' on <{ObjectElement}>");
            var v = a.Value;
            switch (n)
            {
                case "name": break;
                case "active": ParseActive(el, ctx); break; // checked; the root is built inactive whatever it says
                case "layer": go.Layer = Parse<int>(a, ctx); break;
                case "tag": go.Tag = v; break;
                case "anchorMin": rt.AnchorMin = Parse<Vector2>(a, ctx); break;
                case "anchorMax": rt.AnchorMax = Parse<Vector2>(a, ctx); break;
                case "pivot": rt.Pivot = Parse<Vector2>(a, ctx); break;
                case "pos":
                    var p = Parse<Vector3>(a, ctx);
                    rt.AnchoredPosition = new Vector2(p.X, p.Y);
                    if (v.Split(',').Length == 3) rt.PositionZ = p.Z;
                    break;
                case "size": rt.SizeDelta = Parse<Vector2>(a, ctx); break;
                case "z": rt.PositionZ = Parse<float>(a, ctx); break;
                case "scale":
                    var parts = v.Split(',');
                    if (parts.Length == 1) { float s = Parse<float>(a, ctx); rt.LocalScale = new Vector3(s, s, s); }
                    else if (parts.Length == 2) { var s2 = Parse<Vector2>(a, ctx); rt.LocalScale = new Vector3(s2.X, s2.Y, 1); }
                    else rt.LocalScale = Parse<Vector3>(a, ctx);
                    break;
                case "rotation":
                    if (v.Split(',').Length == 1) rt.LocalEulerAngles = new Vector3(0, 0, Parse<float>(a, ctx));
                    else if (v.Split(',').Length == 3) rt.LocalEulerAngles = Parse<Vector3>(a, ctx);
                    else throw ctx.Error(a, n, $"bad value '{v}' for rotation: expected z or x,y,z");
                    break;
            }
        }
    }

    private static T Parse<T>(XAttribute a, BuildContext ctx)
    {
        if (TemplateValues.TryParse(typeof(T), a.Value, out var value, out var problem) && value is T t) return t;
        throw ctx.Error(a, a.Name.LocalName, $"bad value '{a.Value}' for {a.Name.LocalName}: {problem}");
    }

    private static void AddComponent(XElement el, GameObject go, BuildContext ctx)
    {
        var name = el.Name.LocalName;
        var type = ComponentTypes.Find(name, out var problem);
        if (type == null) throw ctx.Error(el, name, problem!);
        Component c;
        try { c = (Component)Activator.CreateInstance(type)!; }
        catch (Exception e)
        {
            throw new TemplateException(ctx.File, LineOf(el), name, $"cannot create component '{name}': {e.GetBaseException().Message}", e);
        }
        go.AddComponentInstance(c, false);

        foreach (var a in el.Attributes())
        {
            if (a.IsNamespaceDeclaration) continue;
            var an = a.Name.LocalName;
            var member = a.Name.Namespace == XNamespace.None ? AuthoredMembers.Find(type, an) : null;
            if (member == null) throw ctx.Error(a, a.Name.ToString(), $"unknown attribute '{a.Name}' on component '{name}'");
            if (TemplateValues.IsReference(member.ValueType))
            {
                ctx.References.Add((c, member, a.Value, LineOf(a), an));
                continue;
            }
            if (!TemplateValues.TryParse(member.ValueType, a.Value, out var value, out problem))
                throw ctx.Error(a, an, $"bad value '{a.Value}' for {name}.{an}: {problem}");
            SetMember(c, member, value, ctx.File, LineOf(a), an);
        }
        foreach (var node in el.Nodes())
        {
            if (node is XElement inner) throw ctx.Error(inner, inner.Name.ToString(), $"unknown element '{inner.Name}' inside component '{name}'");
            if (node is XText t && !string.IsNullOrWhiteSpace(t.Value)) throw ctx.Error(node, "text", $"text is not allowed inside component '{name}'");
        }
    }

    private static void SetMember(Component c, AuthoredMember m, object? value, string file, int line, string name)
    {
        try { m.Set(c, value); }
        catch (Exception e)
        {
            var inner = e is System.Reflection.TargetInvocationException { InnerException: not null } tie ? tie.InnerException! : e;
            throw new TemplateException(file, line, name, $"setting {c.GetType().Name}.{name} failed: {inner.Message}", inner);
        }
    }

    private static void ResolveReferences(BuildContext ctx)
    {
        foreach (var (target, member, text, line, name) in ctx.References)
        {
            var elem = TemplateValues.ElementType(member.ValueType);
            object? value;
            if (elem != null)
            {
                var items = new ArrayList();
                foreach (var path in TemplateValues.SplitList(text)) items.Add(Resolve(ctx, elem, path, line, name));
                value = TemplateValues.MakeList(member.ValueType, items);
            }
            else value = text.Trim().Length == 0 ? null : Resolve(ctx, member.ValueType, text.Trim(), line, name);
            SetMember(target, member, value, ctx.File, line, name);
        }
    }

    /// <summary>A path from the template root ("." is the root itself) to an object, its transform or a component on it.</summary>
    private static object Resolve(BuildContext ctx, Type type, string path, int line, string name)
    {
        var t = path == "." ? ctx.Root.Transform : ctx.Root.Transform.Find(path);
        if (t == null) throw new TemplateException(ctx.File, line, name, $"no object '{path}' in the template for {name}");
        if (type == typeof(GameObject)) return t.GameObject;
        if (type == typeof(RectTransform)) return t;
        var c = t.GameObject.GetComponent(type);
        return c ?? throw new TemplateException(ctx.File, line, name, $"object '{path}' has no {type.Name} for {name}");
    }
}
