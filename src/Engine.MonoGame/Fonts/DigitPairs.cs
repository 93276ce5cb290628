using System.Text;
using FontStashSharp;

namespace Engine.MonoGame;

/// <summary>
/// What a face at one size must meet before a text with a digit is first made in it: every digit, every pair of
/// digits and every pair of a digit and another character of the text, each once a face. A clock's or counter's
/// later values then meet no new glyph or pair in the font library.
/// </summary>
internal sealed class DigitPairs
{
    // each digit before each digit
    private static readonly string s_digitPairs = string.Concat(Enumerable.Range(0, 100).Select(static n => $"{n / 10}{n % 10}"));

    // per face, the characters already paired with every digit there
    private readonly Dictionary<DynamicSpriteFont, HashSet<char>> _paired = new();
    private readonly StringBuilder _text = new();

    /// <summary>The text still to be met in <paramref name="face"/> before <paramref name="text"/>; empty when nothing is (the builder is reused).</summary>
    public StringBuilder For(DynamicSpriteFont face, ReadOnlySpan<char> text)
    {
        _text.Clear();
        if (text.IndexOfAnyInRange('0', '9') < 0) return _text;
        if (!_paired.TryGetValue(face, out var paired))
        {
            _paired[face] = paired = new HashSet<char>();
            _text.Append(s_digitPairs);
        }
        foreach (char c in text)
        {
            if (char.IsAsciiDigit(c) || char.IsSurrogate(c) || char.IsControl(c) || !paired.Add(c)) continue;
            // 0c1c…9c0: each digit before and after c
            for (int d = 0; d < 10; d++) _text.Append((char)('0' + d)).Append(c);
            _text.Append('0');
        }
        return _text;
    }
}
