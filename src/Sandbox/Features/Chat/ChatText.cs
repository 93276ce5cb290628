using System.Text.RegularExpressions;

namespace Sandbox;

/// <summary>
/// What the server makes of a chat text before it is stored or delivered, the same for the world, faction and private
/// channels (the client's own filter is not relied on): it is cleaned as every text a player writes for others
/// (<see cref="PlayerText.Clean"/>, line breaks removed too, since every chat input is one line). What is left must
/// not be blank and must weigh at most <see cref="WeightLimit"/>; then every taboo word becomes <see cref="MaskText"/>.
/// </summary>
public static partial class ChatText
{
    /// <summary>The weight limit of a text: an emoji tag counts 3, a character of code 256 or more 2, any other 1.</summary>
    public const int WeightLimit = 48;

    public const string MaskText = "**";

    /// <summary>The text as it goes out, or null when it is refused (blank once cleaned, or too heavy).</summary>
    public static string? Shaped(string text, IEnumerable<string> tabooWords)
    {
        string clean = PlayerText.Clean(text);
        if (clean.Trim().Length == 0 || Weight(clean) > WeightLimit) return null;
        return Mask(clean, tabooWords);
    }

    /// <summary>The weight of a text against <see cref="WeightLimit"/>.</summary>
    public static int Weight(string text)
    {
        int weight = EmojiTag().Count(text) * 3;
        foreach (char c in EmojiTag().Replace(text, string.Empty)) weight += c >= 256 ? 2 : 1;
        return weight;
    }

    /// <summary>Every taboo word of the text, in the table's order, becomes "**".</summary>
    public static string Mask(string text, IEnumerable<string> tabooWords)
    {
        foreach (string word in tabooWords) text = text.Replace(word, MaskText, StringComparison.Ordinal);
        return text;
    }

    [GeneratedRegex(@"\[\#\d+\]")]
    private static partial Regex EmojiTag();
}
