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
    private static readonly System.Buffers.SearchValues<char> s_digits = System.Buffers.SearchValues.Create("0123456789");

    // each digit before each digit
    private static readonly string s_digitPairs = string.Concat(Enumerable.Range(0, 100).Select(static n => $"{n / 10}{n % 10}"));

    // the faces met, and the characters already paired with every digit in each: one table of each, made with room for
    // many faces and characters, so that a face or character met on a standing screen grows neither; the text with
    // room for the pairs of a long line
    private readonly HashSet<DynamicSpriteFont> _faces = new(FacesAhead);
    private readonly HashSet<(DynamicSpriteFont Face, char Character)> _paired = new(PairsAhead);
    private readonly StringBuilder _text = new(TextAhead);
    private const int FacesAhead = 256, PairsAhead = 4096, TextAhead = 2048;

    /// <summary>The text still to be met in <paramref name="face"/> before <paramref name="text"/>; empty when nothing is (the builder is reused).</summary>
    public StringBuilder For(DynamicSpriteFont face, ReadOnlySpan<char> text)
    {
        _text.Clear();
        if (!text.ContainsAny(s_digits)) return _text;
        if (_faces.Add(face)) _text.Append(s_digitPairs);
        foreach (char c in text)
        {
            if (char.IsAsciiDigit(c) || char.IsSurrogate(c) || char.IsControl(c) || !_paired.Add((face, c))) continue;
            // 0c1c…9c0: each digit before and after c
            for (int d = 0; d < 10; d++) _text.Append((char)('0' + d)).Append(c);
            _text.Append('0');
        }
        return _text;
    }
}
