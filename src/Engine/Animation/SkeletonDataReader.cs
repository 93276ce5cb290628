/*
 * Turns skeleton XML text into a SkeletonData tree that armatures play from. Read loads the text,
 * then walks root, armatures, animations and their events and frames in nested loops; at each
 * level Expect checks the element before Attr, Num and Pair take its values. Those helpers hold no
 * state, and a value they can't accept becomes a TemplateException built by Error. The first
 * problem ends the read, so a caller gets a complete data set or an exception, never a partial
 * one.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Engine;

/// <summary>
/// Reads a skeleton data file (see docs/assets.md):
/// &lt;Skeleton name frameRate&gt;&lt;Armature name&gt;&lt;Animation name duration playTimes&gt;
/// &lt;Frame time sprite [pos] [size]/&gt; &lt;Event time name/&gt;, the armature with an optional scale.
/// Anything else is refused with file and line.
/// </summary>
public static class SkeletonDataReader
{
    public static SkeletonData Read(string xml, string file, string? nameOverride = null)
    {
        // A DOCTYPE makes the load throw XmlException, which is reported below as malformed XML;
        // with no resolver, nothing external is fetched.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        XDocument doc;
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            doc = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e) { throw new TemplateException(file, e.LineNumber, "xml", "malformed XML: " + e.Message, e); }

        var root = doc.Root!;
        Expect(root, "Skeleton", file, "name", "frameRate");
        var name = nameOverride ?? Attr(root, "name") ?? Path.GetFileNameWithoutExtension(file);
        float frameRate = Num(root, "frameRate", 30f, file);
        var armatures = new Dictionary<string, ArmatureData>(StringComparer.Ordinal);
        foreach (var a in root.Elements())
        {
            Expect(a, "Armature", file, "name", "scale");
            var aname = Attr(a, "name") ?? throw Error(file, a, "name", "an armature needs a name");
            float scale = Num(a, "scale", 1f, file);
            // A missing scale reads as 1, so this check fails only when the attribute exists; that
            // is why the null-forgiving lookup holds.
            if (scale <= 0) throw Error(file, a.Attribute("scale")!, "scale", "the scale must be above 0");
            var anims = new Dictionary<string, SkeletonAnimationData>(StringComparer.Ordinal);
            string? first = null;
            foreach (var an in a.Elements())
            {
                Expect(an, "Animation", file, "name", "duration", "playTimes");
                var n = Attr(an, "name") ?? throw Error(file, an, "name", "an animation needs a name");
                float duration = Num(an, "duration", 1f, file);
                // The cast drops the fraction, so 2.9 plays twice; a negative count is raised to 0
                // below, which means forever.
                int playTimes = (int)Num(an, "playTimes", 0f, file);
                var events = new List<(float, string)>();
                var frames = new List<SkeletonFrame>();
                foreach (var k in an.Elements())
                {
                    // Whatever isn't an Event is checked as a Frame, so an unknown element is
                    // refused there.
                    if (k.Name.LocalName == "Event")
                    {
                        Expect(k, "Event", file, "time", "name");
                        events.Add((Num(k, "time", 0f, file), Attr(k, "name") ?? throw Error(file, k, "name", "an event needs a name")));
                    }
                    else
                    {
                        Expect(k, "Frame", file, "time", "sprite", "pos", "size");
                        var spriteText = Attr(k, "sprite") ?? throw Error(file, k, "sprite", "a frame needs a sprite");
                        if (!TemplateValues.TryParse(typeof(Sprite), spriteText, out var sprite, out var problem) || sprite == null)
                            throw Error(file, k.Attribute("sprite")!, "sprite", $"bad sprite '{spriteText}': {problem}");
                        frames.Add(new SkeletonFrame(Num(k, "time", 0f, file), (Sprite)sprite, Pair(k, "pos", file), Pair(k, "size", file)));
                    }
                }
                // Armature scans both lists forward and stops at the first later time, so they
                // must be ascending. List.Sort is not stable: entries with equal times may change
                // order.
                events.Sort((x, y) => x.Item1.CompareTo(y.Item1));
                frames.Sort((x, y) => x.Time.CompareTo(y.Time));
                // A repeated name replaces the earlier animation, while first keeps the first name
                // read and so still finds an entry.
                anims[n] = new SkeletonAnimationData(n, Math.Max(0f, duration), Math.Max(0, playTimes), events, frames);
                first ??= n;
            }
            armatures[aname] = new ArmatureData(aname, anims, first, scale);
        }
        return new SkeletonData(name, frameRate, armatures);
    }

    private static void Expect(XElement el, string element, string file, params string[] attributes)
    {
        if (el.Name.LocalName != element || el.Name.Namespace != XNamespace.None)
            throw Error(file, el, el.Name.ToString(), $"unknown element '{el.Name}' (expected <{element}>)");
        // Namespace declarations pass, but a prefixed attribute's name includes its namespace and
        // matches none of the allowed names.
        foreach (var a in el.Attributes())
            if (!a.IsNamespaceDeclaration && !attributes.Contains(a.Name.ToString()))
                throw Error(file, a, a.Name.ToString(), $"unknown attribute '{a.Name}' on <{element}>");
        foreach (var n in el.Nodes())
            if (n is XText t && !string.IsNullOrWhiteSpace(t.Value)) throw Error(file, n, "text", $"text is not allowed inside <{element}>");
    }

    private static string? Attr(XElement el, string name) => el.Attribute(name)?.Value;

    private static float Num(XElement el, string name, float fallback, string file)
    {
        var a = el.Attribute(name);
        if (a == null) return fallback;
        // The invariant culture reads "0.5" alike on every machine; "1,5", NaN and infinities are
        // refused.
        if (float.TryParse(a.Value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        throw Error(file, a, name, $"bad number '{a.Value}' for {name}");
    }

    /// <summary>An optional "x,y" attribute.</summary>
    private static System.Numerics.Vector2? Pair(XElement el, string name, string file)
    {
        var a = el.Attribute(name);
        // Null tells Armature to leave the position alone, or to use the sprite's native size.
        if (a == null) return null;
        if (TemplateValues.TryParse(typeof(System.Numerics.Vector2), a.Value, out var v, out var problem) && v is System.Numerics.Vector2 p) return p;
        throw Error(file, a, name, $"bad {name} '{a.Value}': {problem}");
    }

    private static TemplateException Error(string file, XObject at, string name, string problem) =>
        new(file, at is IXmlLineInfo li && li.HasLineInfo() ? li.LineNumber : 0, name, problem);
}
