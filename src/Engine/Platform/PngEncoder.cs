/*
 * Turns a top-down RGBA buffer into a complete PNG file in memory. Encode writes the signature,
 * then the header, one compressed data chunk and the end chunk, in that order. WriteChunk frames
 * each with its length and a checksum taken from a table built once.
 */
using System.Buffers.Binary;
using System.Collections.Immutable;
using System.IO.Compression;

namespace Engine;

/// <summary>Writes 8-bit RGBA pictures (rows from the top) as PNG: 8-bit RGBA, or red, green and blue without alpha.</summary>
public static class PngEncoder
{
    private static readonly ImmutableArray<uint> s_crcTable = BuildCrcTable();

    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height, bool alpha)
    {
        // The long product keeps the size check from wrapping: 30000×30000×4 is 3.6 billion,
        // beyond an int. A longer buffer is accepted and its tail ignored.
        if (width <= 0 || height <= 0 || rgba.Length < (long)width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes do not hold a {width}×{height} RGBA picture");
        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; ihdr[9] = (byte)(alpha ? 6 : 2); // 8 bits, RGBA or RGB
        WriteChunk(output, "IHDR", ihdr);
        using (var raw = new MemoryStream())
        {
            // Disposing the compressor writes its last block and checksum into raw, so this scope
            // must end before raw is read; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            {
                int stride = width * 4, channels = alpha ? 4 : 3;
                // Byte 0 of each line is the PNG filter type and stays 0, meaning no filter. A
                // 2-pixel row takes 9 bytes with alpha, 7 without.
                var line = new byte[width * channels + 1];
                for (int y = 0; y < height; y++)
                {
                    var row = rgba.Slice(y * stride, stride);
                    if (alpha) row.CopyTo(line.AsSpan(1));
                    else
                        for (int x = 0; x < width; x++)
                        {
                            line[1 + x * 3] = row[x * 4];
                            line[2 + x * 3] = row[x * 4 + 1];
                            line[3 + x * 3] = row[x * 4 + 2];
                        }
                    z.Write(line);
                }
            }
            WriteChunk(output, "IDAT", raw.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        output.Write(head);
        output.Write(data);
        // The checksum covers the type and the data but not the length, so the first four bytes of
        // head are left out. Crc is chained over both spans, with the inversions applied once at
        // either end.
        uint crc = Crc(Crc(0xFFFFFFFFu, head[4..]), data) ^ 0xFFFFFFFFu;
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        output.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = s_crcTable[(int)((crc ^ b) & 0xFF)] ^ (crc >> 8);
        return crc;
    }

    private static ImmutableArray<uint> BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One step per bit, lowest first, with the reflected CRC-32 polynomial: entry 128
            // shifts down to 1 in seven steps and becomes 0xEDB88320 in the eighth.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return [.. table];
    }
}
