using System.Xml;

namespace Client;

/// <summary>XML attribute readers.</summary>
public static class KQExtend
{
    /// <summary>The attribute as an integer in the given base; the default when it is missing, empty or not a number.</summary>
    public static int GetXmlNodeToInt32(XmlNode? node, string attributeName, int defaultValue = 0, int numberBase = 10)
    {
        var text = node?.Attributes?[attributeName]?.Value;
        if (string.IsNullOrWhiteSpace(text)) return defaultValue;
        try { return Convert.ToInt32(text.Trim(), numberBase); }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException) { return defaultValue; }
    }

    /// <summary>The attribute's text; empty when it is missing.</summary>
    public static string GetXmlNodeToString(XmlNode? node, string attributeName) =>
        node?.Attributes?[attributeName]?.Value ?? string.Empty;
}
