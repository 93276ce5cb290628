/*
 * Turns an expanded template tree into a detached, inactive object hierarchy in two passes. The
 * first walks the nodes depth first, creating objects, applying their layout attributes and
 * attaching components with their plain values, while references to other objects are only queued.
 * The second resolves that queue once the whole tree exists, so a reference may point at something
 * written further down. One BuildContext carries the queue, the scopes of used templates and the
 * file name through a single build. A refusal anywhere surfaces as a TemplateException, and what
 * was built by then is destroyed.
 */
using System.Collections.Frozen;
using System.Collections;
using System.Globalization;
using System.Numerics;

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
    /// <summary>
    /// Also separates the two kinds of child element: a child with exactly this name becomes a
    /// nested object, any other name is looked up as a component type.
    /// </summary>
    public const string ObjectElement = "Object";

    /// <summary>The attributes of an object element.</summary>
    internal static readonly FrozenSet<string> ObjectAttributes = new HashSet<string>(StringComparer.Ordinal) {
        "name", "active", "layer", "tag", "anchorMin", "anchorMax", "pivot", "pos", "size", "scale", "rotation", "z",
    }.ToFrozenSet(StringComparer.Ordinal);

    /// <summary>
    /// Reads the XML text into nodes with its uses expanded (any thread; reads the used templates).
    /// Malformed XML is refused with its line.
    /// </summary>
    public static TemplateNode ReadXml(string xml, string file) => TemplateUses.Expand(TemplateNode.Read(xml, file), file);

    /// <summary>Reads and builds in one go.</summary>
    public static GameObject Parse(string xml, string file) => Build(ReadXml(xml, file), file);

    /// <summary>Builds the prototype of a read template (main thread).</summary>
    public static GameObject Build(TemplateNode rootEl, string file)
    {
        // Refused before any object is created, so there is nothing to clean up yet.
        if (rootEl.Name != ObjectElement)
            throw new TemplateException(file, rootEl.Line, rootEl.Name, $"the root element must be <{ObjectElement}>");

        var ctx = new BuildContext(file);
        var root = new GameObject(RequireName(rootEl, ctx));
        // A node that is its own Scope is the root of a used template. It is registered before its
        // contents are built, because ScopeOf looks it up for each reference found below it.
        if (rootEl.Scope == rootEl) ctx.Scopes[rootEl] = root;
        root.AuthoredActive = false; // the prototype never runs
        SceneManager.DetachRoot(root);
        ctx.Root = root;
        try
        {
            BuildObject(rootEl, root, ctx);
            // Must follow BuildObject: paths are searched in the finished hierarchy.
            ResolveReferences(ctx);
        }
        catch
        {
            // Destroying the root discards the partial tree; the bare rethrow keeps the exception
            // and its stack trace for the caller.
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
        /// <summary>The objects built from the roots of used templates, which their references resolve from.</summary>
        public Dictionary<TemplateNode, GameObject> Scopes { get; } = new();
        /// <summary>
        /// Each entry keeps its own file, line and name, since the node is no longer at hand when a
        /// path fails to resolve, and the scope object its path starts from.
        /// </summary>
        public List<(Component Target, AuthoredMember Member, string Text, int Line, string Name, string File, GameObject Scope)> References { get; } = new();
        public TemplateException Error(TemplateNode el, int line, string name, string problem) => new(el.File ?? File, line, name, problem);
        /// <summary>
        /// The most specific file wins: the attribute's, then the element's, then that of the
        /// template being built, so the error names the place where the text was written.
        /// </summary>
        public TemplateException Error(TemplateNode el, TemplateAttribute a, string problem) => new(a.File ?? el.File ?? File, a.Line, a.Name, problem);
        /// <summary>
        /// Falls back to the prototype's root for nodes without a scope, or with one that was not
        /// registered.
        /// </summary>
        public GameObject ScopeOf(TemplateNode el) => el.Scope != null && Scopes.TryGetValue(el.Scope, out var go) ? go : Root;
    }

    /// <summary>
    /// Missing and empty names are refused alike; any other value is taken as written, without
    /// trimming.
    /// </summary>
    private static string RequireName(TemplateNode el, BuildContext ctx)
    {
        if (el.Attribute("name") is not { } a || a.Value.Length == 0) throw ctx.Error(el, el.Line, "name", "an object needs a name");
        return a.Value;
    }

    private static void BuildObject(TemplateNode el, GameObject go, BuildContext ctx)
    {
        if (el.TextLine != 0) throw ctx.Error(el, el.TextLine, "text", $"text is not allowed inside <{ObjectElement}>");
        ApplyObjectAttributes(el, go, ctx);
        foreach (var child in el.Children)
        {
            if (child.Name == ObjectElement)
            {
                // Name and active are checked before the child exists, and the child is parented
                // before it is filled. A failure further down therefore finds it under the root,
                // which is what Build destroys.
                var childName = RequireName(child, ctx);
                bool active = ParseActive(child, ctx);
                var cgo = new GameObject(childName);
                if (child.Scope == child) ctx.Scopes[child] = cgo;
                cgo.AuthoredActive = active;
                cgo.Transform.SetParent(go.Transform, false);
                BuildObject(child, cgo, ctx);
            }
            else AddComponent(child, go, ctx);
        }
    }

    private static bool ParseActive(TemplateNode el, BuildContext ctx)
    {
        // An absent attribute means active. Letter case does not matter, so "TRUE" passes, but "1"
        // is refused.
        if (el.Attribute("active") is not { } a) return true;
        if (bool.TryParse(a.Value.Trim(), out var v)) return v;
        throw ctx.Error(el, a, $"bad value '{a.Value}' for active: expected true or false");
    }

    private static void ApplyObjectAttributes(TemplateNode el, GameObject go, BuildContext ctx)
    {
        var rt = go.Transform;
        bool hasSize = false;
        // Attributes apply in the order of the node's list, so where two write the same property
        // the later one wins.
        foreach (var a in el.Attributes)
        {
            var n = a.Name;
            if (n == "size") hasSize = true;
            // The switch below has no default: a name added to ObjectAttributes without a case
            // there would be accepted and do nothing.
            if (!ObjectAttributes.Contains(n))
                throw ctx.Error(el, a, $"unknown attribute '{n}' on <{ObjectElement}>");
            var v = a.Value;
            switch (n)
            {
                case "name": break;
                case "active": ParseActive(el, ctx); break; // checked; the root is built inactive whatever it says
                case "layer": go.Layer = Parse<int>(el, a, ctx); break;
                case "tag": go.Tag = v; break;
                case "anchorMin": rt.AnchorMin = Parse<Vector2>(el, a, ctx); break;
                case "anchorMax": rt.AnchorMax = Parse<Vector2>(el, a, ctx); break;
                case "pivot": rt.Pivot = Parse<Vector2>(el, a, ctx); break;
                case "pos":
                    var p = Parse<Vector3>(el, a, ctx);
                    rt.AnchoredPosition = new Vector2(p.X, p.Y);
                    // Z is written only for a three-part value: z="5" followed by pos="1,2" keeps
                    // 5, while pos="1,2,3" in its place sets 3.
                    if (Commas(v) == 2) rt.PositionZ = p.Z;
                    break;
                case "size": rt.SizeDelta = Parse<Vector2>(el, a, ctx); break;
                case "z": rt.PositionZ = Parse<float>(el, a, ctx); break;
                case "scale":
                    // One number scales all three axes, two leave z at 1: "2" gives (2, 2, 2) and
                    // "2,3" gives (2, 3, 1).
                    switch (Commas(v))
                    {
                        case 0: { float s = Parse<float>(el, a, ctx); rt.LocalScale = new Vector3(s, s, s); break; }
                        case 1: { var s2 = Parse<Vector2>(el, a, ctx); rt.LocalScale = new Vector3(s2.X, s2.Y, 1); break; }
                        default: rt.LocalScale = Parse<Vector3>(el, a, ctx); break;
                    }
                    break;
                case "rotation":
                    // A single number turns around z, so "90" gives (0, 0, 90); two numbers are
                    // refused rather than guessed at.
                    switch (Commas(v))
                    {
                        case 0: rt.LocalEulerAngles = new Vector3(0, 0, Parse<float>(el, a, ctx)); break;
                        case 2: rt.LocalEulerAngles = Parse<Vector3>(el, a, ctx); break;
                        default: throw ctx.Error(el, a, $"bad value '{v}' for rotation: expected z or x,y,z");
                    }
                    break;
            }
        }
        if (!hasSize)
        {
            // Without a size, a stretched axis fills its anchors exactly; a fixed one is 100 units.
            var amin = rt.AnchorMin; var amax = rt.AnchorMax;
            // Runs after the loop because the anchors may be written in any order. Anchors from
            // (0, 0.5) to (1, 0.5) differ in x only, which gives a size of (0, 100).
            rt.SizeDelta = new Vector2(amin.X != amax.X ? 0 : 100, amin.Y != amax.Y ? 0 : 100);
        }
    }

    private static int Commas(string v)
    {
        int n = 0;
        foreach (var ch in v) if (ch == ',') n++;
        return n;
    }

    private static T Parse<T>(TemplateNode el, TemplateAttribute a, BuildContext ctx)
    {
        // The type test also refuses a null result, so callers get a usable value or an exception.
        if (TemplateValues.TryParse(typeof(T), a.Value, out var value, out var problem) && value is T t) return t;
        throw ctx.Error(el, a, $"bad value '{a.Value}' for {a.Name}: {problem}");
    }

    private static void AddComponent(TemplateNode el, GameObject go, BuildContext ctx)
    {
        var name = el.Name;
        var type = ComponentTypes.Find(name, out var problem);
        if (type == null) throw ctx.Error(el, el.Line, name, problem!);
        // an object draws one graphic: a second one would never show
        if (typeof(Graphic).IsAssignableFrom(type) && go.GetComponent<Graphic>() is { } drawn)
            throw ctx.Error(el, el.Line, name, $"a second graphic '{name}' on an object that draws '{drawn.GetType().Name}'; give it an object of its own");
        Component c;
        // Constructor failures are rewrapped because Resources.LoadTemplate catches only
        // TemplateException; GetBaseException digs the real message out of the reflection wrapper.
        try { c = (Component)Activator.CreateInstance(type)!; }
        catch (Exception e)
        {
            throw new TemplateException(el.File ?? ctx.File, el.Line, name, $"cannot create component '{name}': {e.GetBaseException().Message}", e);
        }
        go.AddComponentInstance(c, false);

        var members = AuthoredMembers.Of(type);
        foreach (var a in el.Attributes)
        {
            var an = a.Name;
            var member = Member(members, an);
            if (member == null) throw ctx.Error(el, a, $"unknown attribute '{an}' on component '{name}'");
            if (TemplateValues.IsReference(member.ValueType))
            {
                // Queued because the object it names may not be built yet. Reference members are
                // thus set after the plain attributes of all components, whatever order the
                // template has them in.
                ctx.References.Add((c, member, a.Value, a.Line, an, a.File ?? el.File ?? ctx.File, ctx.ScopeOf(el)));
                continue;
            }
            if (!TemplateValues.TryParse(member.ValueType, a.Value, out var value, out problem))
                throw ctx.Error(el, a, $"bad value '{a.Value}' for {name}.{an}: {problem}");
            SetMember(c, member, value, a.File ?? el.File ?? ctx.File, a.Line, an);
        }
        // A component element is a leaf: values come from attributes only, and the first child
        // found is the one reported.
        if (el.Children.Count > 0)
        {
            var inner = el.Children[0];
            throw ctx.Error(inner, inner.Line, inner.Name, $"unknown element '{inner.Name}' inside component '{name}'");
        }
        if (el.TextLine != 0) throw ctx.Error(el, el.TextLine, "text", $"text is not allowed inside component '{name}'");
    }

    private static AuthoredMember? Member(IReadOnlyList<AuthoredMember> members, string name)
    {
        // The comparison is case-sensitive; null tells the caller to refuse the attribute.
        for (int i = 0; i < members.Count; i++) if (members[i].Name == name) return members[i];
        return null;
    }

    private static void SetMember(Component c, AuthoredMember m, object? value, string file, int line, string name)
    {
        try { m.Set(c, value); }
        catch (Exception e)
        {
            // A setter called through reflection throws inside a TargetInvocationException;
            // unwrapping it puts the setter's own message into the error.
            var inner = e is System.Reflection.TargetInvocationException { InnerException: not null } tie ? tie.InnerException! : e;
            throw new TemplateException(file, line, name, $"setting {c.GetType().Name}.{name} failed: {inner.Message}", inner);
        }
    }

    private static void ResolveReferences(BuildContext ctx)
    {
        foreach (var (target, member, text, line, name, file, scope) in ctx.References)
        {
            // A non-null element type marks a list member: its text is split into paths, each
            // resolved in order, and one bad path refuses the whole template.
            var elem = TemplateValues.ElementType(member.ValueType);
            object? value;
            if (elem != null)
            {
                var items = new ArrayList();
                foreach (var path in TemplateValues.SplitList(text)) items.Add(Resolve(scope, file, elem, path, line, name));
                value = TemplateValues.MakeList(member.ValueType, items);
            }
            else value = text.Trim().Length == 0 ? null : Resolve(scope, file, member.ValueType, text.Trim(), line, name);
            SetMember(target, member, value, file, line, name);
        }
    }

    /// <summary>
    /// A path from the template root ("." is the root itself) to an object, its transform or a
    /// component on it; inside a used template, from the used template's root.
    /// </summary>
    private static object Resolve(GameObject scope, string file, Type type, string path, int line, string name)
    {
        var t = path == "." ? scope.Transform : scope.Transform.Find(path);
        if (t == null) throw new TemplateException(file, line, name, $"no object '{path}' in the template for {name}");
        // The object and its transform are answered directly; any other type is looked up as a
        // component. The result is never null, since a miss throws.
        if (type == typeof(GameObject)) return t.GameObject;
        if (type == typeof(RectTransform)) return t;
        var c = t.GameObject.GetComponent(type);
        return c ?? throw new TemplateException(file, line, name, $"object '{path}' has no {type.Name} for {name}");
    }
}
