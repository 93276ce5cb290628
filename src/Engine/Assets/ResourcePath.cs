namespace Engine;

/// <summary>
/// Checks resource names. A name is a relative path with '/' separators below the asset root;
/// it never reaches outside: "..", rooted names, backslashes, drive letters and control
/// characters and wildcards are rejected.
/// </summary>
public static class ResourcePath
{
    /// <summary>Null when the name is acceptable, otherwise why it is not.</summary>
    public static string? Problem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "empty name";
        if (name.Contains('\\')) return "backslash in name";
        if (name.Contains(':')) return "drive letter or scheme in name";
        if (name[0] == '/' || name[0] == '~' || Path.IsPathRooted(name)) return "rooted name";
        foreach (var ch in name)
        {
            if (char.IsControl(ch)) return "control character in name";
            if (ch is '*' or '?') return "wildcard in name";
        }
        // the segments between '/', looked at in place (a name is checked on every load, cached or not)
        for (var rest = name.AsSpan(); ;)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            if (part is ".." or ".") return "relative segment in name";
            if (slash < 0) break;
            rest = rest[(slash + 1)..];
        }
        if (name.Contains("..", StringComparison.Ordinal)) return "'..' in name";
        return null;
    }

    public static bool IsSafe(string? name) => Problem(name) == null;

    /// <summary>Checks the name and logs an error naming it when it is refused.</summary>
    internal static bool Check(string? name, string what)
    {
        var problem = Problem(name);
        if (problem == null) return true;
        Debug.LogError($"{what}: refused resource name \"{name}\": {problem}");
        return false;
    }
}
