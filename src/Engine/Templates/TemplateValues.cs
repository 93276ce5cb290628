/*
 * Converts attribute text into boxed member values through one cached parser delegate per type.
 * TryParse fetches the delegate from s_parsers; on a miss MakeParser chooses it from the type, and
 * MakeSharedParser wraps it in a cache of parsed texts when the type is a value type other than
 * bool. List parsers call TryParse again for their element type, so elements take the same path as
 * single values. Text that does not fit yields false and a problem message without a file or line.
 * No parser looks up objects of a template, so members for which IsReference is true have to be
 * told apart beforehand.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// Turns template attribute text into member values by the member's type: bool, numbers, string,
/// enums by name, vectors "x,y[,z[,w]]", colours "#RRGGBB[AA]", rects "x,y,w,h", sprites
/// "atlasPath:spriteName" or a texture path, textures, audio clips, fonts by name, a type's own
/// public static instances by name, and lists of any of these separated by ';'. References to objects of the same template are paths from the
/// template root and are resolved by the loader.
/// </summary>
public static class TemplateValues
{
    /// <summary>
    /// Only touched under a lock on itself, because a plain Dictionary may not be read while
    /// another thread writes to it.
    /// </summary>
    private static readonly Dictionary<string, Font> s_fonts = new(StringComparer.Ordinal);

    /// <summary>
    /// Field initialisers run before this body, so s_fonts exists when the callback is registered.
    /// After a clear the same name gives a new Font object, while members set earlier keep the old
    /// one.
    /// </summary>
    static TemplateValues() => EngineStatics.Register(() => { lock (s_fonts) s_fonts.Clear(); });

    /// <summary>A shared font object per name.</summary>
    public static Font FontNamed(string name)
    {
        // An empty name, or the default font's own, returns Font.Default itself and adds no entry,
        // so no second object with the default's name is made here.
        if (name.Length == 0 || name == Font.Default.Name) return Font.Default;
        // Lookup and insertion share one lock, so two threads asking for a new name at once still
        // get the same object.
        lock (s_fonts)
        {
            if (!s_fonts.TryGetValue(name, out var f)) s_fonts[name] = f = new Font(name);
            return f;
        }
    }

    /// <summary>True for members that name another object of the template (or lists of them).</summary>
    public static bool IsReference(Type t)
    {
        // Unwraps lists first, so an array or List of a component type counts as a reference too.
        var e = ElementType(t) ?? t;
        return e == typeof(GameObject) || e == typeof(RectTransform) || typeof(Component).IsAssignableFrom(e);
    }

    /// <summary>The element type of a list or array member; null for other types.</summary>
    public static Type? ElementType(Type t)
    {
        // Just arrays and List<T> itself count as lists. An interface such as IList<T>, or a class
        // derived from List<T>, gives null and is treated as a single value.
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Blank text gives no elements, but an empty piece between separators is kept: "a;;b" gives
    /// "a", "" and "b". The element's parser then decides: a texture list holds null there, a list
    /// of numbers is refused.
    /// </summary>
    public static string[] SplitList(string text) =>
        text.Trim().Length == 0 ? Array.Empty<string>() : text.Split(';').Select(s => s.Trim()).ToArray();

    /// <summary>Makes a list or array member value from parsed elements.</summary>
    public static object MakeList(Type listType, IList items)
    {
        // Requires a type for which ElementType is not null, and items that fit the element type.
        // Each call builds a new collection, so members never share one through the parsers.
        var e = ElementType(listType)!;
        if (listType.IsArray)
        {
            var arr = Array.CreateInstance(e, items.Count);
            for (int i = 0; i < items.Count; i++) arr.SetValue(items[i], i);
            return arr;
        }
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    private delegate bool Parser(string text, out object? value, out string? problem);
    /// <summary>
    /// Threads racing on a new type may each build a parser, but GetOrAdd keeps and returns a
    /// single one. The parsers hold no member state, so the discarded one does not matter.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Parser> s_parsers = new();

    /// <summary>Parses a non-reference value; false with a reason when the text does not fit the type.</summary>
    public static bool TryParse(Type type, string text, out object? value, out string? problem) =>
        s_parsers.GetOrAdd(type, MakeSharedParser)(text, out value, out problem);

    /// <summary>How many parsed values of one type are kept to be given again for the same text.</summary>
    private const int SharedValues = 2048;

    // A value type's parsed value is only ever unboxed into a member, so one box serves every text alike.
    private static Parser MakeSharedParser(Type type)
    {
        var parse = MakeParser(type);
        var t = Nullable.GetUnderlyingType(type) ?? type;
        // Reference types skip the cache, so sprites, textures and lists are resolved again at
        // each parse and no loaded object is held here. Bool skips it because its parser already
        // returns two fixed boxes.
        if (!t.IsValueType || t == typeof(bool)) return parse;
        var known = new ConcurrentDictionary<string, object>(StringComparer.Ordinal);
        return (string text, out object? value, out string? problem) =>
        {
            // The key is the text as written, before trimming, so "1" and " 1" take two entries
            // with equal values.
            if (known.TryGetValue(text, out var kept)) { value = kept; problem = null; return true; }
            if (!parse(text, out value, out problem)) return false;
            // Failures are not kept and are parsed again each time. Count and TryAdd are separate
            // steps, so threads adding together can pass the limit slightly.
            if (value != null && known.Count < SharedValues) known.TryAdd(text, value);
            return true;
        };
    }

    // One parser per member type, chosen once: templates parse thousands of values.
    private static Parser MakeParser(Type type)
    {
        // Lists are tested before anything else. The element parser is looked up while parsing,
        // not captured here, and the first element that fails ends the list with its own message.
        var elem = ElementType(type);
        if (elem != null)
        {
            return (string text, out object? value, out string? problem) =>
            {
                value = null;
                problem = null;
                var items = new ArrayList();
                foreach (var part in SplitList(text))
                {
                    if (!TryParse(elem, part, out var v, out problem)) return false;
                    items.Add(v);
                }
                value = MakeList(type, items);
                return true;
            };
        }
        // A nullable member is parsed as its underlying type: int? takes the same texts as int,
        // and empty text is refused, not read as null.
        var t = Nullable.GetUnderlyingType(type) ?? type;
        var inv = CultureInfo.InvariantCulture;
        if (t == typeof(string)) return (string text, out object? value, out string? problem) => { problem = null; value = text; return true; };
        if (t == typeof(bool))
            return (string text, out object? value, out string? problem) =>
            {
                value = null; problem = null;
                if (bool.TryParse(text.AsSpan().Trim(), out var b)) { value = b ? s_true : s_false; return true; }
                return Fail("true or false", out problem);
            };
        if (t == typeof(float))
            return (string text, out object? value, out string? problem) =>
            {
                value = null; problem = null;
                // Invariant culture keeps "1.5" the same on every machine. The finite check is
                // needed because TryParse also accepts "NaN" and "Infinity".
                if (float.TryParse(text.AsSpan().Trim(), NumberStyles.Float, inv, out var f) && float.IsFinite(f)) { value = f; return true; }
                return Fail("a number", out problem);
            };
        if (t == typeof(double))
            return (string text, out object? value, out string? problem) =>
            {
                value = null; problem = null;
                if (double.TryParse(text.AsSpan().Trim(), NumberStyles.Float, inv, out var d) && double.IsFinite(d)) { value = d; return true; }
                return Fail("a number", out problem);
            };
        if (t == typeof(int))
            return (string text, out object? value, out string? problem) =>
            {
                value = null; problem = null;
                if (int.TryParse(text.AsSpan().Trim(), NumberStyles.Integer, inv, out var i)) { value = i; return true; }
                return Fail("a whole number", out problem);
            };
        if (t.IsEnum) return (string text, out object? value, out string? problem) => TryEnum(t, text.Trim(), out value, out problem);
        // Covers the remaining integer types, such as byte and long; "300" for a byte overflows
        // and reports "expected a Byte". The three excluded types fall through to the named
        // instances at the end.
        if (t.IsPrimitive && t != typeof(char) && t != typeof(IntPtr) && t != typeof(UIntPtr))
            return (string text, out object? value, out string? problem) =>
            {
                value = null; problem = null;
                try { value = Convert.ChangeType(text.Trim(), t, inv); return true; }
                catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException) { return Fail($"a {t.Name}", out problem); }
            };
        if (t == typeof(Vector2)) return Vector(2, 2, f => new Vector2(f[0], f[1]));
        // The third number may be left out: "1,2" gives (1, 2, 0).
        if (t == typeof(Vector3)) return Vector(2, 3, f => new Vector3(f[0], f[1], f[2]));
        if (t == typeof(Vector4)) return Vector(4, 4, f => new Vector4(f[0], f[1], f[2], f[3]));
        if (t == typeof(Rect)) return Vector(4, 4, f => new Rect(f[0], f[1], f[2], f[3]));
        if (t == typeof(Color))
            return (string text, out object? value, out string? problem) =>
            {
                value = null; problem = null;
                if (Color.TryParseHtml(text, out var c)) { value = c; return true; }
                return Fail("a colour #RRGGBB or #RRGGBBAA", out problem);
            };
        if (t == typeof(Font)) return (string text, out object? value, out string? problem) => { problem = null; value = FontNamed(text.Trim()); return true; };
        if (t == typeof(Sprite)) return (string text, out object? value, out string? problem) => TrySprite(text.Trim(), out value, out problem);
        if (t == typeof(Texture2D) || t == typeof(Texture))
            return (string text, out object? value, out string? problem) =>
            {
                value = null; problem = null;
                var s = text.Trim();
                // Empty text succeeds with null, which lets a template leave the member without a
                // texture.
                if (s.Length == 0) return true;
                // The path is checked before Resources sees it, so a refused one is never loaded.
                if (!ResourcePath.IsSafe(s)) return Fail("a texture path below the asset root", out problem);
                value = Resources.LoadTexture(s);
                return true;
            };
        if (t == typeof(AudioClip))
            return (string text, out object? value, out string? problem) =>
            {
                value = null; problem = null;
                var s = text.Trim();
                if (s.Length == 0) return true;
                if (!ResourcePath.IsSafe(s)) return Fail("an audio path below the asset root", out problem);
                value = Resources.LoadAudioClip(s);
                return true;
            };
        return (string text, out object? value, out string? problem) =>
        {
            problem = null;
            var s = text.Trim();
            if (TryNamedInstance(t, s, out value)) return true;
            // The names are gathered only after a failed lookup, to tell a misspelt name from a
            // type that has no instances to name.
            var names = NamedInstances(t).ToList();
            problem = names.Count > 0
                ? $"'{s}' is not one of {t.Name}'s {string.Join(", ", names)}"
                : $"members of type {t.Name} cannot be authored";
            return false;
        };
    }

    /// <summary>
    /// Boxed once, so parsing a bool allocates nothing.
    /// </summary>
    private static readonly object s_true = true, s_false = false;

    private delegate object MakeVector(ReadOnlySpan<float> f);

    /// <summary>
    /// Builds a parser for min to max numbers; max may not exceed 4, the size of the buffer.
    /// Clearing the buffer makes omitted components 0.
    /// </summary>
    private static Parser Vector(int min, int max, MakeVector make) =>
        (string text, out object? value, out string? problem) =>
        {
            value = null;
            Span<float> f = stackalloc float[4];
            f.Clear();
            if (!Floats(text, min, max, f, out _, out problem)) return false;
            value = make(f);
            return true;
        };

    private static bool Set(object v, out object? value) { value = v; return true; }

    /// <summary>Other types: the name of one of the type's own public static instances (UIMaterial.Grey, ColorBlock.Default).</summary>
    private static bool TryNamedInstance(Type t, string name, out object? value)
    {
        value = null;
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static;
        var p = t.GetProperty(name, flags);
        // The member's type must be exactly t, and the name must match in case. Properties are
        // tried before fields, and an instance that is null counts as not found.
        if (p != null && p.PropertyType == t && p.GetIndexParameters().Length == 0) { value = p.GetValue(null); return value != null; }
        var f = t.GetField(name, flags);
        if (f != null && f.FieldType == t) { value = f.GetValue(null); return value != null; }
        return false;
    }

    /// <summary>
    /// Uses the same filters as TryNamedInstance, so the error message offers names of the kind
    /// that lookup accepts.
    /// </summary>
    private static IEnumerable<string> NamedInstances(Type t)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static;
        return t.GetProperties(flags).Where(p => p.PropertyType == t && p.GetIndexParameters().Length == 0).Select(p => p.Name)
            .Concat(t.GetFields(flags).Where(f => f.FieldType == t).Select(f => f.Name));
    }

    /// <summary>
    /// Returns false so that a parser can end with it in one statement; the parser must have
    /// assigned its value before.
    /// </summary>
    private static bool Fail(string expected, out string? problem)
    {
        problem = "expected " + expected;
        return false;
    }

    private static bool TryEnum(Type t, string s, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        bool flags = t.IsDefined(typeof(FlagsAttribute), false);
        // Only a [Flags] enum may combine names, with ',' or '|'. For other enums the whole text
        // must be one name.
        var parts = flags ? s.Split(',', '|').Select(p => p.Trim()).ToArray() : new[] { s };
        long bits = 0;
        foreach (var p in parts)
        {
            // Checked before Enum.Parse, which would also accept numbers such as "3". Names are
            // case-sensitive, and empty text is refused.
            if (!Enum.GetNames(t).Contains(p))
            {
                problem = $"'{p}' is not a name of {t.Name} ({string.Join(", ", Enum.GetNames(t))})";
                return false;
            }
            // Names combine by OR: two with the values 1 and 4 give 5. ToObject then turns the
            // bits into the enum's own type.
            bits |= Convert.ToInt64(Enum.Parse(t, p), CultureInfo.InvariantCulture);
        }
        value = Enum.ToObject(t, bits);
        return true;
    }

    private static bool Floats(string text, int min, int max, Span<float> values, out int count, out string? problem)
    {
        problem = null;
        count = 0;
        var rest = text.AsSpan();
        while (true)
        {
            int comma = rest.IndexOf(',');
            var part = (comma < 0 ? rest : rest[..comma]).Trim();
            if (count >= max) break;
            if (!float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out values[count]) || !float.IsFinite(values[count]))
            {
                problem = $"'{part.ToString()}' is not a number";
                return false;
            }
            count++;
            if (comma < 0) break;
            rest = rest[(comma + 1)..];
            // A comma after the last allowed number means too many, so count is pushed past max
            // without parsing the rest. For two numbers, "1,2,x" ends with count 3 and reports the
            // expected amount, not 'x'.
            if (count == max) { count++; break; }
        }
        if (count < min || count > max)
        {
            problem = min == max ? $"expected {min} numbers separated by ','" : $"expected {min} to {max} numbers separated by ','";
            return false;
        }
        return true;
    }

    private static bool TrySprite(string s, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (s.Length == 0) return true;
        // The first colon splits the text, so any later one belongs to the sprite name: "a:b:c" is
        // sprite "b:c" of atlas "a".
        int colon = s.IndexOf(':');
        var path = colon >= 0 ? s[..colon] : s;
        if (!ResourcePath.IsSafe(path)) return Fail("a sprite 'atlasPath:spriteName' or a texture path below the asset root", out problem);
        if (colon < 0)
        {
            var tex = Resources.LoadTexture(path)!;
            value = Sprite.FromTexture(tex);
            return true;
        }
        var name = s[(colon + 1)..];
        if (name.Length == 0) return Fail("a sprite name after ':'", out problem);
        // Art is optional: a missing sprite becomes a labelled placeholder of its name.
        value = Resources.LoadSprite(path, name) ?? PlaceholderSprite(name);
        return true;
    }

    /// <summary>
    /// Makes a new Sprite at each call, with a rectangle covering the whole placeholder texture
    /// whatever its size.
    /// </summary>
    public static Sprite PlaceholderSprite(string name)
    {
        var tex = Texture2D.Placeholder(name);
        return new Sprite(name, tex, new Rect(0, 0, tex.Width, tex.Height), new Vector2(0.5f, 0.5f));
    }
}
