/*
 * Splits the body on its raw commas and colons before decoding any value, so an escaped separator
 * stays part of the value it belongs to.
 */
using System.Collections.Immutable;
using System.Text;

namespace Sandbox;

/// <summary>
/// Reads a feedback post defensively: "Name:value," parts in a fixed set, each at most once, with
/// the client's escapes (%25 %2C %3A %0D %0A) undone. Anything else is refused.
/// </summary>
public static class SandboxFeedback
{
    public const int MaxBodyLength = 4096;

    public static readonly ImmutableArray<string> FieldNames =
        [ "UserId", "ServerName", "QuestionType", "ConnactionWayMail", "ConnactionWayQQ", "ProblemDescribition" ];

    public static bool TryParse(string? body, out Dictionary<string, string> fields)
    {
        fields = new Dictionary<string, string>(StringComparer.Ordinal);
        // The closing comma is required because the split below drops the last character unseen;
        // the length counts characters still escaped.
        if (string.IsNullOrEmpty(body) || body.Length > MaxBodyLength || !body.EndsWith(',') || body.Contains('\n')) return false;
        foreach (string part in body[..^1].Split(','))
        {
            int colon = part.IndexOf(':');
            // Refuses a missing colon (-1) and an empty name (0); later colons stay in the value.
            if (colon <= 0) return false;
            string name = part[..colon];
            if (!FieldNames.Contains(name) || fields.ContainsKey(name)) return false;
            fields[name] = Unescape(part[(colon + 1)..]);
        }
        // Names are known and distinct here, so equal counts mean none is missing. On false,
        // fields may be partly filled.
        return fields.Count == FieldNames.Length;
    }

    private static string Unescape(string text)
    {
        if (!text.Contains('%')) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '%' && i + 2 < text.Length)
            {
                string code = text.Substring(i + 1, 2);
                // Codes match by exact case: "%2c" is kept as written.
                char? c = code switch { "25" => '%', "2C" => ',', "3A" => ':', "0D" => '\r', "0A" => '\n', _ => null };
                if (c != null)
                {
                    sb.Append(c.Value);
                    // With the loop's own step this passes the whole escape, so "%252C" becomes
                    // "%2C", not a comma.
                    i += 2;
                    continue;
                }
            }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }
}
