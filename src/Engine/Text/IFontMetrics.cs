namespace Engine;

/// <summary>Measures text in canvas units. The window backend measures with the real fonts; headless uses <see cref="FixedFontMetrics"/>.</summary>
public interface IFontMetrics
{
    /// <summary>Advance width of a run of characters on one line (no line breaks inside).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, Font? font, int fontSize);
    /// <summary>Distance between two baselines.</summary>
    float LineHeight(Font? font, int fontSize);
    /// <summary>The characters the faces draw; null where no font is loaded.</summary>
    FontCoverage? Coverage => null;
}

/// <summary>Where layout finds its metrics; set once by the backend before the first frame.</summary>
public static class FontMetrics
{
    public static IFontMetrics Current { get; set; } = new FixedFontMetrics();
}

/// <summary>Deterministic metrics: wide (CJK) characters are one em, others half an em; lines are 1.2 em.</summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, Font? font, int fontSize)
    {
        float w = 0;
        foreach (var ch in text) w += IsWide(ch) ? fontSize : fontSize * 0.5f;
        return w;
    }

    public float LineHeight(Font? font, int fontSize) => fontSize * 1.2f;

    public static bool IsWide(char c) => c >= 0x1100 && (c <= 0x115F || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFF60) || (c >= 0xFFE0 && c <= 0xFFE6));
}
