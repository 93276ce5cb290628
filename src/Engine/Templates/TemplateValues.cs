using System.Collections;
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
    private static readonly Dictionary<string, Font> s_fonts = new(StringComparer.Ordinal);

    static TemplateValues() => EngineStatics.Register(() => { lock (s_fonts) s_fonts.Clear(); });

    /// <summary>A shared font object per name.</summary>
    public static Font FontNamed(string name)
    {
        if (name.Length == 0 || name == Font.Default.Name) return Font.Default;
        lock (s_fonts)
        {
            if (!s_fonts.TryGetValue(name, out var f)) s_fonts[name] = f = new Font(name);
            return f;
        }
    }

    /// <summary>True for members that name another object of the template (or lists of them).</summary>
    public static bool IsReference(Type t)
    {
        var e = ElementType(t) ?? t;
        return e == typeof(GameObject) || e == typeof(RectTransform) || typeof(Component).IsAssignableFrom(e);
    }

    /// <summary>The element type of a list or array member; null for other types.</summary>
    public static Type? ElementType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    public static string[] SplitList(string text) =>
        text.Trim().Length == 0 ? Array.Empty<string>() : text.Split(';').Select(s => s.Trim()).ToArray();

    /// <summary>Makes a list or array member value from parsed elements.</summary>
    public static object MakeList(Type listType, IList items)
    {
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

    /// <summary>Parses a non-reference value; false with a reason when the text does not fit the type.</summary>
    public static bool TryParse(Type type, string text, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        var elem = ElementType(type);
        if (elem != null)
        {
            var items = new ArrayList();
            foreach (var part in SplitList(text))
            {
                if (!TryParse(elem, part, out var v, out problem)) return false;
                items.Add(v);
            }
            value = MakeList(type, items);
            return true;
        }
        var t = Nullable.GetUnderlyingType(type) ?? type;
        var s = text.Trim();
        var inv = CultureInfo.InvariantCulture;
        try
        {
            if (t == typeof(string)) { value = text; return true; }
            if (t == typeof(bool))
            {
                if (bool.TryParse(s, out var b)) { value = b; return true; }
                return Fail("true or false", out problem);
            }
            if (t == typeof(float))
            {
                if (float.TryParse(s, NumberStyles.Float, inv, out var f) && float.IsFinite(f)) { value = f; return true; }
                return Fail("a number", out problem);
            }
            if (t == typeof(double))
            {
                if (double.TryParse(s, NumberStyles.Float, inv, out var d) && double.IsFinite(d)) { value = d; return true; }
                return Fail("a number", out problem);
            }
            if (t.IsEnum) return TryEnum(t, s, out value, out problem);
            if (t.IsPrimitive && t != typeof(char) && t != typeof(IntPtr) && t != typeof(UIntPtr))
            {
                value = Convert.ChangeType(s, t, inv);
                return true;
            }
            if (t == typeof(Vector2)) return Floats(s, 2, 2, out var v2, out problem) && Set(new Vector2(v2[0], v2[1]), out value);
            if (t == typeof(Vector3)) return Floats(s, 2, 3, out var v3, out problem) && Set(new Vector3(v3[0], v3[1], v3.Length > 2 ? v3[2] : 0), out value);
            if (t == typeof(Vector4)) return Floats(s, 4, 4, out var v4, out problem) && Set(new Vector4(v4[0], v4[1], v4[2], v4[3]), out value);
            if (t == typeof(Rect)) return Floats(s, 4, 4, out var r, out problem) && Set(new Rect(r[0], r[1], r[2], r[3]), out value);
            if (t == typeof(Color))
            {
                if (Color.TryParseHtml(s, out var c)) { value = c; return true; }
                return Fail("a colour #RRGGBB or #RRGGBBAA", out problem);
            }
            if (t == typeof(Font)) { value = FontNamed(s); return true; }
            if (t == typeof(Sprite)) return TrySprite(s, out value, out problem);
            if (t == typeof(Texture2D) || t == typeof(Texture))
            {
                if (s.Length == 0) return true;
                if (!ResourcePath.IsSafe(s)) return Fail("a texture path below the asset root", out problem);
                value = Resources.LoadTexture(s);
                return true;
            }
            if (t == typeof(AudioClip))
            {
                if (s.Length == 0) return true;
                if (!ResourcePath.IsSafe(s)) return Fail("an audio path below the asset root", out problem);
                value = Resources.LoadAudioClip(s);
                return true;
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            return Fail($"a {t.Name}", out problem);
        }
        if (TryNamedInstance(t, s, out value)) return true;
        var names = NamedInstances(t).ToList();
        problem = names.Count > 0
            ? $"'{s}' is not one of {t.Name}'s {string.Join(", ", names)}"
            : $"members of type {t.Name} cannot be authored";
        return false;
    }

    private static bool Set(object v, out object? value) { value = v; return true; }

    /// <summary>Other types: the name of one of the type's own public static instances (UIMaterial.Grey, ColorBlock.Default).</summary>
    private static bool TryNamedInstance(Type t, string name, out object? value)
    {
        value = null;
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static;
        var p = t.GetProperty(name, flags);
        if (p != null && p.PropertyType == t && p.GetIndexParameters().Length == 0) { value = p.GetValue(null); return value != null; }
        var f = t.GetField(name, flags);
        if (f != null && f.FieldType == t) { value = f.GetValue(null); return value != null; }
        return false;
    }

    private static IEnumerable<string> NamedInstances(Type t)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static;
        return t.GetProperties(flags).Where(p => p.PropertyType == t && p.GetIndexParameters().Length == 0).Select(p => p.Name)
            .Concat(t.GetFields(flags).Where(f => f.FieldType == t).Select(f => f.Name));
    }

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
        var parts = flags ? s.Split(',', '|').Select(p => p.Trim()).ToArray() : new[] { s };
        long bits = 0;
        foreach (var p in parts)
        {
            if (!Enum.GetNames(t).Contains(p))
            {
                problem = $"'{p}' is not a name of {t.Name} ({string.Join(", ", Enum.GetNames(t))})";
                return false;
            }
            bits |= Convert.ToInt64(Enum.Parse(t, p), CultureInfo.InvariantCulture);
        }
        value = Enum.ToObject(t, bits);
        return true;
    }

    private static bool Floats(string s, int min, int max, out float[] values, out string? problem)
    {
        problem = null;
        var parts = s.Split(',');
        values = new float[parts.Length];
        if (parts.Length < min || parts.Length > max)
        {
            problem = min == max ? $"expected {min} numbers separated by ','" : $"expected {min} to {max} numbers separated by ','";
            return false;
        }
        for (int i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i]))
            {
                problem = $"'{parts[i].Trim()}' is not a number";
                return false;
            }
        return true;
    }

    private static bool TrySprite(string s, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (s.Length == 0) return true;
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

    public static Sprite PlaceholderSprite(string name)
    {
        var tex = Texture2D.Placeholder(name);
        return new Sprite(name, tex, new Rect(0, 0, tex.Width, tex.Height), new Vector2(0.5f, 0.5f));
    }
}
