namespace Client;

/// <summary>
/// Composes random role names from the name tables: the first part of a row drawn from the sex's
/// first range followed by the last part of a row drawn from its last range. Each range's upper
/// bound is excluded (equal bounds give that bound). A missing range row, a range without two
/// numbers, a reversed range or a drawn id without a row gives an error text instead of a name.
/// </summary>
public static class RandomRoleName
{
    private static Random s_random = Random.Shared;

    static RandomRoleName() => EngineStatics.Register(static () => s_random = Random.Shared);

    /// <summary>The shared generator the draws come from (tests set a seeded one).</summary>
    public static Random Generator
    {
        get => s_random;
        set => s_random = value ?? Random.Shared;
    }

    /// <summary>A composed name for the sex, or false with the reason in <paramref name="error"/>.</summary>
    public static bool TryCompose(emSexType sex, out string name, out string error)
    {
        name = string.Empty;
        var names = NameTableManager.Instance.NameDicOf(sex);
        if (names == null)
        {
            error = "no names for sex " + (int)sex;
            return false;
        }
        if (!NameRaneTableManager.Instance.TryGetValue((uint)sex, out var range))
        {
            error = "name_range_data has no row for sex " + (int)sex;
            return false;
        }
        if (!TryDraw(range.FirstRangeList, "first", sex, out uint k1, out error)) return false;
        if (!names.TryGetValue(k1, out var a))
        {
            error = "name_data has no row " + k1 + " for sex " + (int)sex;
            return false;
        }
        if (!TryDraw(range.LastRangeList, "last", sex, out uint k2, out error)) return false;
        if (!names.TryGetValue(k2, out var b))
        {
            error = "name_data has no row " + k2 + " for sex " + (int)sex;
            return false;
        }
        name = a.First + b.Last;
        error = string.Empty;
        return true;
    }

    /// <summary>A uniform draw with lower ≤ k &lt; upper; equal bounds give the bound.</summary>
    public static bool TryDraw(List<uint> bounds, string which, emSexType sex, out uint value, out string error)
    {
        value = 0;
        if (bounds == null || bounds.Count < 2)
        {
            error = "name_range_data: the " + which + " range of sex " + (int)sex + " needs two numbers";
            return false;
        }
        uint lower = bounds[0], upper = bounds[1];
        if (upper < lower)
        {
            error = "name_range_data: the " + which + " range of sex " + (int)sex + " runs backwards (" + lower + " to " + upper + ")";
            return false;
        }
        value = upper == lower ? lower : (uint)s_random.NextInt64(lower, upper);
        error = string.Empty;
        return true;
    }
}
