/*
 * Finds a clip's duration in seconds without decoding its audio, with 0 meaning unknown. The path
 * overload reads the whole file and hands the bytes to the span overload, which picks Wav or Ogg
 * by signature, not file extension.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>Reads the playing length of a WAV or Ogg Vorbis file from its headers.</summary>
public static class AudioHeader
{
    public static float ReadLength(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            return ReadLength(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0f; }
    }

    public static float ReadLength(ReadOnlySpan<byte> b)
    {
        if (b.Length >= 12 && b[..4].SequenceEqual("RIFF"u8) && b.Slice(8, 4).SequenceEqual("WAVE"u8)) return Wav(b);
        if (b.Length >= 4 && b[..4].SequenceEqual("OggS"u8)) return Ogg(b);
        return 0f;
    }

    /// <summary>
    /// Walks the chunks; "fmt " must precede "data", or the result is 0. The data size is capped at
    /// the bytes present: 176400 bytes at 88200 per second give 2 seconds.
    /// </summary>
    private static float Wav(ReadOnlySpan<byte> b)
    {
        int pos = 12, byteRate = 0;
        while (pos + 8 <= b.Length)
        {
            var id = b.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(b[(pos + 4)..]);
            if (id.SequenceEqual("fmt "u8) && pos + 20 <= b.Length) byteRate = BinaryPrimitives.ReadInt32LittleEndian(b[(pos + 16)..]);
            else if (id.SequenceEqual("data"u8))
                return byteRate > 0 ? (float)(Math.Min(size, (uint)(b.Length - pos - 8)) / (double)byteRate) : 0f;
            // Chunks are padded to even length, so size 5 advances 8 + 6 = 14 bytes.
            pos += 8 + (int)Math.Min(size + (size & 1), int.MaxValue - 16);
        }
        return 0f;
    }

    private static float Ogg(ReadOnlySpan<byte> b)
    {
        // Sample rate from the identification header (first page), samples from the last page's granule.
        int id = b.IndexOf("\u0001vorbis"u8);
        if (id < 0 || id + 16 > b.Length) return 0f;
        // The rate follows the 7-byte signature, 4-byte version and 1-byte channel count.
        int rate = BinaryPrimitives.ReadInt32LittleEndian(b[(id + 12)..]);
        int last = b.LastIndexOf("OggS"u8);
        if (rate <= 0 || last < 0 || last + 14 > b.Length) return 0f;
        // A granule of 96000 at rate 48000 gives 2 seconds.
        long granule = BinaryPrimitives.ReadInt64LittleEndian(b[(last + 6)..]);
        return granule > 0 ? (float)(granule / (double)rate) : 0f;
    }
}
