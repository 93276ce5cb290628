using System.Text;

namespace Client;

public static partial class CommonVariable
{
    /// <summary>Most pieces <see cref="CutByteStringAndRetuenString"/> makes; the rest is dropped.</summary>
    public const int MaxCutPieces = 30;

    private static int Weight(char unit) => unit < 256 ? 1 : 2;

    // A surrogate pair is cut as one character (weight 4), so no piece ends inside it.
    private static int UnitLength(string s, int i) =>
        char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? 2 : 1;

    private static int UnitWeight(string s, int i) => UnitLength(s, i) == 2 ? 4 : Weight(s[i]);

    /// <summary>Display width in bytes: a code unit below 256 weighs 1, any other 2.</summary>
    public static int Getbytelength(string? str)
    {
        if (str == null) return 0;
        int n = 0;
        foreach (char c in str) n += Weight(c);
        return n;
    }

    /// <summary>The longest leading part whose weighted length does not exceed <paramref name="len"/>.</summary>
    public static string CutByteString(string? str, int len)
    {
        if (string.IsNullOrEmpty(str)) return "";
        if (len >= Getbytelength(str)) return str;
        int sum = 0;
        for (int i = 0; i < str.Length; i += UnitLength(str, i))
        {
            sum += UnitWeight(str, i);
            if (sum > len) return str[..i];
            if (sum == len) return str[..(i + UnitLength(str, i))];
        }
        return str;
    }

    /// <summary>The part that starts at weighted position <paramref name="startIndex"/> and spans at most <paramref name="len"/>.</summary>
    public static string CutByteString(string? str, int startIndex, int len)
    {
        if (string.IsNullOrEmpty(str)) return "";
        if (startIndex == 0) return CutByteString(str, len);
        int total = Getbytelength(str);
        if (startIndex >= total) return "";

        int start = str.Length;
        int endLimit = startIndex + len;
        int sum = 0;
        for (int i = 0; i < str.Length; i += UnitLength(str, i))
        {
            sum += UnitWeight(str, i);
            if (sum > startIndex) { start = i; endLimit = startIndex + len - 1; break; }
            if (sum == startIndex) { start = i + UnitLength(str, i); endLimit = startIndex + len; break; }
        }

        int end = str.Length;
        if (startIndex + len <= total)
        {
            sum = 0;
            for (int i = 0; i < str.Length; i += UnitLength(str, i))
            {
                sum += UnitWeight(str, i);
                if (sum > endLimit) { end = i; break; }
                if (sum == endLimit) { end = i + UnitLength(str, i); break; }
            }
        }
        return end <= start ? "" : str[start..end];
    }

    /// <summary>
    /// The text broken into lines of at most <paramref name="cutLength"/>, each full line followed by
    /// a line break; at most <see cref="MaxCutPieces"/> pieces. A cut length of 0 or less does not wrap.
    /// </summary>
    public static string CutByteStringAndRetuenString(string? originStr, int cutLength)
    {
        int total = Getbytelength(originStr);
        if (total == 0) return "";
        if (cutLength <= 0) return originStr!;
        var sb = new StringBuilder();
        int position = 0;
        int pieces = 0;
        while (position < total && pieces < MaxCutPieces)
        {
            int rest = total - position;
            string piece;
            if (rest < cutLength)
            {
                piece = CutByteString(originStr, position, rest);
                sb.Append(piece);
            }
            else
            {
                piece = CutByteString(originStr, position, cutLength);
                sb.Append(piece).Append('\n');
            }
            position += Getbytelength(piece);
            pieces++;
        }
        return sb.ToString();
    }

    /// <summary>
    /// The same pieces as a list, without line breaks and without a piece limit. A cut length that
    /// cannot place the next character ends the list with what it has.
    /// </summary>
    public static List<string> CutByteStringAndRetuenList(string? originStr, int cutLength)
    {
        var list = new List<string>();
        int total = Getbytelength(originStr);
        int position = 0;
        while (position < total)
        {
            string piece = CutByteString(originStr, position, Math.Min(total - position, cutLength));
            int weight = Getbytelength(piece);
            if (weight == 0) break;
            list.Add(piece);
            position += weight;
        }
        return list;
    }
}
