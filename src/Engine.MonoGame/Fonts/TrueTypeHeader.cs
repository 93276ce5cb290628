/*
 * Reads just enough of a font file to turn an em size into the ascent-to-descent height the
 * rasteriser sizes by. TryRead finds two tables through the file's table directory and takes its
 * fields from them. EmScaledFontLoader multiplies sizes by HeightPerEm, and FontLibrary refuses a
 * file when TryRead gives false.
 */
using System.Buffers.Binary;

namespace Engine.MonoGame;

/// <summary>The few header values of a TrueType/OpenType file that sizing needs.</summary>
public readonly record struct TrueTypeHeader(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Ascent-to-descent height in ems.</summary>
    public float HeightPerEm => UnitsPerEm > 0 ? (Ascender - Descender) / (float)UnitsPerEm : 1f;

    /// <summary>Reads 'head' and 'hhea' (the first face of a collection). False for anything else.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out TrueTypeHeader header)
    {
        header = default;
        try
        {
            int font = 0;
            // A collection starts with 'ttcf' and keeps its first face's offset at byte 12; a
            // single font's directory starts at 0.
            if (data.Length >= 16 && data[..4].SequenceEqual("ttcf"u8))
                font = (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(12, 4));
            if (data.Length < font + 12) return false;
            int tables = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(font + 4, 2));
            int head = -1, hhea = -1;
            for (int i = 0; i < tables; i++)
            {
                int rec = font + 12 + i * 16;
                if (rec + 16 > data.Length) return false;
                var tag = data.Slice(rec, 4);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(rec + 8, 4));
                if (tag.SequenceEqual("head"u8)) head = offset;
                else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
            }
            if (head < 0 || hhea < 0 || head + 20 > data.Length || hhea + 10 > data.Length) return false;
            int upem = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(head + 18, 2));
            int asc = BinaryPrimitives.ReadInt16BigEndian(data.Slice(hhea + 4, 2));
            int desc = BinaryPrimitives.ReadInt16BigEndian(data.Slice(hhea + 6, 2));
            int gap = BinaryPrimitives.ReadInt16BigEndian(data.Slice(hhea + 8, 2));
            // The descender is signed, normally negative: 900 and -300 at 1000 units give 1.2, so
            // a 20-pixel em becomes 24.
            if (upem <= 0 || asc - desc <= 0) return false;
            header = new TrueTypeHeader(upem, asc, desc, gap);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table offset near the int limit wraps past the length test above; its slice then
            // throws and ends here.
            return false;
        }
    }
}
