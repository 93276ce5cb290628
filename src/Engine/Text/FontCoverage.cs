using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Which characters a chain of font faces can draw, read from each face's character map (TrueType and
/// OpenType files; map formats 0, 4, 6 and 12). A character is drawn when any face of the chain maps it.
/// </summary>
public sealed class FontCoverage
{
    /// <summary>The faces the game ships, in the order its text layer falls back through them.</summary>
    public static readonly IReadOnlyList<string> ShippedFaces = ["DejaVuSans.ttf", "DroidSansFallbackFull.ttf"];

    private readonly ulong[] _basic = new ulong[0x10000 / 64];
    private readonly HashSet<int> _beyond = [];

    private FontCoverage() { }

    /// <summary>Whether a face of the chain has a glyph for <paramref name="codePoint"/>.</summary>
    public bool Has(int codePoint) => codePoint is >= 0 and < 0x10000
        ? (_basic[codePoint >> 6] & (1UL << (codePoint & 63))) != 0
        : _beyond.Contains(codePoint);

    /// <summary>The coverage of faces given as file contents; a face whose map cannot be read adds nothing and is named in <paramref name="unreadable"/>.</summary>
    public static FontCoverage Of(IEnumerable<byte[]> faces, List<int>? unreadable = null)
    {
        ArgumentNullException.ThrowIfNull(faces);
        var coverage = new FontCoverage();
        int n = 0;
        foreach (var face in faces)
        {
            if (!coverage.TryAdd(face)) unreadable?.Add(n);
            n++;
        }
        return coverage;
    }

    /// <summary>
    /// The coverage of font files, of which only the table directory and the character map are read; a file that
    /// cannot be read is skipped with an error in the log (as the text layer skips it).
    /// </summary>
    public static FontCoverage OfFiles(IEnumerable<string> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        var coverage = new FontCoverage();
        foreach (var file in files)
        {
            bool read;
            try
            {
                using var stream = File.OpenRead(file);
                read = coverage.TryAddFile(stream);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"font file not readable: {file} ({e.Message})");
                continue;
            }
            if (!read) Debug.LogError($"font file has no readable character map: {file}");
        }
        return coverage;
    }

    private bool TryAddFile(Stream stream)
    {
        try
        {
            Span<byte> head = stackalloc byte[12];
            stream.ReadExactly(head);
            var directory = new byte[U16(head, 4) * 16];
            stream.ReadExactly(directory);
            if (CmapRecord(directory, 0, directory.Length / 16) is not { } record) return false;
            var map = new byte[checked((int)U32(directory, record + 12))];
            stream.Position = U32(directory, record + 8);
            stream.ReadExactly(map);
            return AddCmap(map, 0);
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException) { return false; }
    }

    private void Add(int codePoint)
    {
        if (codePoint is >= 0 and < 0x10000) _basic[codePoint >> 6] |= 1UL << (codePoint & 63);
        else if (codePoint is >= 0x10000 and <= 0x10FFFF) _beyond.Add(codePoint);
    }

    private bool TryAdd(byte[] face)
    {
        try { return AddFace(face); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException) { return false; }
    }

    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));

    private bool AddFace(ReadOnlySpan<byte> d) =>
        CmapRecord(d, 12, U16(d, 4)) is { } record && AddCmap(d, checked((int)U32(d, record + 8)));

    /// <summary>Where the directory's record of the character map starts, its <paramref name="tables"/> records from <paramref name="at"/> on.</summary>
    private static int? CmapRecord(ReadOnlySpan<byte> d, int at, int tables)
    {
        for (int i = 0; i < tables; i++)
        {
            int record = at + i * 16;
            if (U32(d, record) == 0x636D6170) return record; // "cmap"
        }
        return null;
    }

    /// <summary>Adds the Unicode maps of the character map table that starts at <paramref name="cmap"/>.</summary>
    private bool AddCmap(ReadOnlySpan<byte> d, int cmap)
    {
        int count = U16(d, cmap + 2);
        bool any = false;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            ushort platform = U16(d, record), encoding = U16(d, record + 2);
            // Unicode maps only: the Unicode platform, or Windows' BMP and full repertoire
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            any |= AddMap(d, cmap + checked((int)U32(d, record + 4)));
        }
        return any;
    }

    private bool AddMap(ReadOnlySpan<byte> d, int at)
    {
        switch (U16(d, at))
        {
            case 0:
                for (int c = 0; c < 256; c++) if (d[at + 6 + c] != 0) Add(c);
                return true;
            case 4:
            {
                int segments = U16(d, at + 6) / 2;
                int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
                for (int s = 0; s < segments; s++)
                {
                    int end = U16(d, ends + s * 2), start = U16(d, starts + s * 2);
                    short delta = (short)U16(d, deltas + s * 2);
                    int offset = U16(d, offsets + s * 2);
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        int glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(d, offsets + s * 2 + offset + (c - start) * 2);
                        if (offset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                        if (glyph != 0) Add(c);
                    }
                }
                return true;
            }
            case 6:
            {
                int first = U16(d, at + 6), n = U16(d, at + 8);
                for (int i = 0; i < n; i++) if (U16(d, at + 10 + i * 2) != 0) Add(first + i);
                return true;
            }
            case 12:
            {
                uint groups = U32(d, at + 12);
                for (uint g = 0; g < groups; g++)
                {
                    int group = checked(at + 16 + (int)g * 12);
                    uint start = U32(d, group), end = Math.Min(U32(d, group + 4), 0x10FFFF), glyph = U32(d, group + 8);
                    for (uint c = start; c <= end; c++, glyph++) if (glyph != 0) Add((int)c);
                }
                return true;
            }
            default:
                return false;
        }
    }
}
