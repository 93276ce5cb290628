namespace Client;

public static partial class CommonVariable
{
    /// <summary>
    /// A bracketed list of lists: exactly one "[...]" group whose pieces (split at the outer
    /// separator) each become a list of numbers; anything else gives an empty list.
    /// </summary>
    public static List<List<uint>> ToListListUint(string? text, char outerSeparator, char innerSeparator)
    {
        var result = new List<List<uint>>();
        if (text == null) return result;
        var pieces = text.Split('[', ']');
        if (pieces.Length != 3) return result;
        foreach (string piece in pieces[1].Split(outerSeparator)) result.Add(CommonFunc.ToListUint(piece));
        return result;
    }
}
