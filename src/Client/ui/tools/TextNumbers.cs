/*
 * Formats words and numbers into one character buffer and hands the filled part to the text as a
 * span, so no string is built here. The shorter overloads pass empty words to the four-part one; a
 * pair of numbers has its own.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// A text set to numbers with words around them, written through the stack: a text set again to what it shows
/// makes no string.
/// </summary>
public static class TextNumbers
{
    private const int Room = 128, NumberRoom = 32;

    public static void Write<T>(Text text, T value) where T : ISpanFormattable => Write(text, string.Empty, string.Empty, value, string.Empty);

    public static void Write<T>(Text text, string before, T value, string after = "") where T : ISpanFormattable =>
        Write(text, string.Empty, before, value, after);

    public static void Write<T>(Text text, string first, string before, T value, string after) where T : ISpanFormattable
    {
        // Words of up to 96 characters stay on the stack (96 + 32 = 128); 97 or more take a heap
        // array.
        int most = first.Length + before.Length + after.Length + NumberRoom;
        Span<char> into = most <= Room ? stackalloc char[Room] : new char[most];
        int n = Put(into, 0, first);
        n = Put(into, n, before);
        value.TryFormat(into[n..], out int m, default, CultureInfo.InvariantCulture);
        n = Put(into, n + m, after);
        text.SetContent(into[..n]);
    }

    public static void Write<T, U>(Text text, T first, string between, U second) where T : ISpanFormattable where U : ISpanFormattable
    {
        // Two numbers reserve 64, leaving 64 for the words between before the heap is used.
        int most = between.Length + 2 * NumberRoom;
        Span<char> into = most <= Room ? stackalloc char[Room] : new char[most];
        first.TryFormat(into, out int n, default, CultureInfo.InvariantCulture);
        n = Put(into, n, between);
        second.TryFormat(into[n..], out int m, default, CultureInfo.InvariantCulture);
        text.SetContent(into[..(n + m)]);
    }

    /// <summary>
    /// Returns the position just after the copied text, where the next piece starts; empty text
    /// leaves it unchanged.
    /// </summary>
    private static int Put(Span<char> into, int at, string text)
    {
        text.AsSpan().CopyTo(into[at..]);
        return at + text.Length;
    }
}
