using System.Globalization;
using System.Net.NetworkInformation;
using System.Text;
using System.Text.RegularExpressions;

namespace Client;

public static partial class CommonVariable
{
    private static readonly Regex s_endsInChinese = new("[\u4e00-\u9fa5]+$", RegexOptions.CultureInvariant);

    /// <summary>Digits grouped by thousands with "," and no decimals; null gives the empty text.</summary>
    public static string FormatThousandth(object? value)
    {
        if (value == null) return "";
        // the game's figures read with commas on every machine: a "." separator would read as a fraction
        return string.Format(CultureInfo.InvariantCulture, "{0:N0}", value);
    }

    /// <summary>The number of characters of the number's decimal text.</summary>
    public static int GetNumberGigits(uint number) => number.ToString(CultureInfo.InvariantCulture).Length;

    public static bool IsOdd(byte n) => (n & 1) == 1;

    /// <summary>For a text wrapped in one colour tag, the text inside the tag; other texts unchanged.</summary>
    public static string? GetOriginValueRemoveColor(string? strValue)
    {
        if (strValue == null) return null;
        string[] parts = strValue.Split('<', '>');
        return parts.Length < 5 ? strValue : parts[2];
    }

    /// <summary>Every space becomes an ideographic space.</summary>
    public static string ReplaceHalfWidthSpaces(string? value) => value == null ? "" : value.Replace(' ', '\u3000');

    /// <summary>Every backslash-n pair becomes a line feed.</summary>
    public static string ReplaceNewLine(string? value) => value == null ? "" : value.Replace("\\n", "\n");

    /// <summary>True when the text ends in one or more Chinese characters.</summary>
    public static bool IsChinese(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return false;
        return s_endsInChinese.IsMatch(value);
    }

    /// <summary>The text without a leading byte-order mark; no text for the empty text.</summary>
    public static string? RemoveBom(string? value)
    {
        if (value == null) return null;
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        if (bytes.Length == 0) return null;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
            return Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
        return value;
    }

    /// <summary>"RRGGBBAA", each component rounded with halves to even.</summary>
    public static string ColorToHex(Color color)
    {
        return string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}{3:X2}",
            ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));
    }

    private static int ToByte(float component) => Math.Clamp((int)MathF.Round(component * 255f), 0, 255);

    /// <summary>
    /// The colour of "RRGGBBAA". A text without eight hexadecimal digits at its start is refused
    /// with a log line and gives opaque white.
    /// </summary>
    public static Color HexToColor(string? hex)
    {
        if (hex != null && hex.Length >= 8 &&
            TryHexByte(hex, 0, out byte r) &&
            TryHexByte(hex, 2, out byte g) &&
            TryHexByte(hex, 4, out byte b) &&
            TryHexByte(hex, 6, out byte a))
        {
            return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
        }
        GameDebugLog.LogError("Error,please check HexToColor input:" + hex);
        return Color.White;
    }

    private static bool TryHexByte(string text, int at, out byte value)
    {
        value = 0;
        char hi = text[at], lo = text[at + 1];
        if (!char.IsAsciiHexDigit(hi) || !char.IsAsciiHexDigit(lo)) return false;
        value = (byte)(Convert.ToInt32(hi.ToString(), 16) * 16 + Convert.ToInt32(lo.ToString(), 16));
        return true;
    }

    /// <summary>
    /// The hardware address of the first network interface that has one at all (even an empty one),
    /// as "00-1A-2B-3C-4D-5E"; the empty text when there is none.
    /// </summary>
    public static string GetMacAddress()
    {
        try
        {
            foreach (NetworkInterface nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                PhysicalAddress? address = nic.GetPhysicalAddress();
                if (address == null) continue;
                return FormatPhysicalAddress(address.GetAddressBytes());
            }
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            GameDebugLog.LogError("GetMacAddress:" + e.Message);
        }
        return "";
    }

    /// <summary>Address bytes as upper-case two-digit hexadecimal numbers joined by "-".</summary>
    public static string FormatPhysicalAddress(byte[] bytes)
    {
        var sb = new StringBuilder(bytes.Length * 3);
        for (int i = 0; i < bytes.Length; i++)
        {
            if (i > 0) sb.Append('-');
            sb.Append(bytes[i].ToString("X2", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
