using System.Text.RegularExpressions;

namespace Client;

/// <summary>Blanks the values of secrets (tokens, passwords) in a text before it is kept anywhere.</summary>
public static partial class LogScrubber
{
    [GeneratedRegex(@"(?i)(token|password|passwd|pwd|secret|密码|令牌)(\s*[""']?\s*[:=：]\s*[""']?)([^\s,;""'&|}]+)")]
    private static partial Regex SecretPattern();

    public static string Scrub(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? string.Empty;
        return SecretPattern().Replace(text, m => m.Groups[1].Value + m.Groups[2].Value + "***");
    }
}
