using System.Text;

namespace Client;

/// <summary>The kind of a feedback report, as the form's toggles choose it.</summary>
public enum FeedbackKind
{
    None = 0,
    Suggestion = 1,
    Bug = 2,
    Report = 3,
}

/// <summary>
/// The feedback post's body and the customer-service flags. Player-written fields are cut to a
/// length and have the body's separators escaped ("%" as %25, "," as %2C, ":" as %3A, line
/// breaks as %0D and %0A), so a field can never forge another.
/// </summary>
public static class FeedbackForm
{
    public const int MaxMailLength = 100;
    public const int MaxQqLength = 20;
    public const int MaxDescriptionLength = 500;

    /// <summary>Suggestion first, then bug, then report.</summary>
    public static FeedbackKind KindOf(bool suggestion, bool bug, bool report) =>
        suggestion ? FeedbackKind.Suggestion : bug ? FeedbackKind.Bug : report ? FeedbackKind.Report : FeedbackKind.None;

    public static string KindText(FeedbackKind kind) => kind switch
    {
        FeedbackKind.Suggestion => "意见建议",
        FeedbackKind.Bug => "Bug错误",
        FeedbackKind.Report => "举报",
        _ => "",
    };

    /// <summary>One line: the six parts in order, each ending in ","; an empty field travels as one space.</summary>
    public static string BuildBody(string userId, string serverName, FeedbackKind kind, string mail, string qq, string description)
    {
        var sb = new StringBuilder();
        sb.Append("UserId:").Append(Escape(userId, int.MaxValue));
        sb.Append(",ServerName:").Append(Escape(serverName, int.MaxValue)).Append(',');
        sb.Append("QuestionType:").Append(KindText(kind)).Append(',');
        sb.Append("ConnactionWayMail:").Append(Field(mail, MaxMailLength)).Append(',');
        sb.Append("ConnactionWayQQ:").Append(Field(qq, MaxQqLength)).Append(',');
        sb.Append("ProblemDescribition:").Append(Field(description, MaxDescriptionLength)).Append(',');
        return sb.ToString();
    }

    private static string Field(string? text, int max) => string.IsNullOrEmpty(text) ? " " : Escape(text, max);

    /// <summary>The text cut to <paramref name="max"/> characters (a surrogate pair kept whole) with the separators escaped.</summary>
    public static string Escape(string? text, int max)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.Length > max)
        {
            int cut = max;
            if (char.IsHighSurrogate(text[cut - 1])) cut--;
            text = text[..cut];
        }
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            switch (c)
            {
                case '%': sb.Append("%25"); break;
                case ',': sb.Append("%2C"); break;
                case ':': sb.Append("%3A"); break;
                case '\r': sb.Append("%0D"); break;
                case '\n': sb.Append("%0A"); break;
                default: sb.Append(c); break;
            }
        }
        return sb.ToString();
    }

    /// <summary>A flag page's answer: "true"/"false" in any case with blanks around; anything else is false.</summary>
    public static bool ReadFlag(string? body) =>
        bool.TryParse(body?.Trim(), out bool value) && value;
}
