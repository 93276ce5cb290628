/*
 * Picks the image format from a file's leading bytes, not its extension, and takes the size from
 * there. The path overload opens the file and hands it to the stream overload, which answers for a
 * PNG from the first 24 bytes and for a JPEG walks the segments up to a frame header. The stream
 * must be seekable and start with the image, because the JPEG branch sets an absolute position.
 * Use the sizes only when the result is true.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads the pixel size of a PNG or JPEG from its header, without decoding it.</summary>
public static class ImageHeader
{
    public static bool TryReadSize(string path, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var s = File.OpenRead(path);
            return TryReadSize(s, out width, out height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    public static bool TryReadSize(Stream s, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        if (ReadFull(s, head) < 24) return TryJpegShort(head, s, ref width, ref height);
        // PNG: signature, then the IHDR chunk with big-endian width and height.
        if (head[0] == 0x89 && head[1] == 'P' && head[2] == 'N' && head[3] == 'G')
        {
            if (head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R') return false;
            width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            // The fields are read as signed, so a stored value above 2147483647 turns negative and
            // is refused along with zero.
            return width > 0 && height > 0;
        }
        if (head[0] == 0xFF && head[1] == 0xD8)
        {
            s.Position = 2;
            return TryJpeg(s, out width, out height);
        }
        return false;
    }

    private static bool TryJpegShort(ReadOnlySpan<byte> head, Stream s, ref int width, ref int height)
    {
        if (head.Length < 2 || head[0] != 0xFF || head[1] != 0xD8) return false;
        s.Position = 2;
        return TryJpeg(s, out width, out height);
    }

    private static bool TryJpeg(Stream s, out int width, out int height)
    {
        width = height = 0;
        Span<byte> b = stackalloc byte[7];
        while (true)
        {
            int m = s.ReadByte();
            if (m < 0) return false;
            if (m != 0xFF) continue;
            int marker;
            // Extra 0xFF bytes may pad the space before a marker, so the first other byte is the
            // marker code.
            do marker = s.ReadByte(); while (marker == 0xFF);
            if (marker < 0) return false;
            if (marker == 0xD8 || marker == 0x01 || (marker >= 0xD0 && marker <= 0xD7)) continue; // no length
            if (marker == 0xD9 || marker == 0xDA) return false; // end of image, start of scan: no frame header seen
            if (ReadFull(s, b[..2]) < 2) return false;
            int len = BinaryPrimitives.ReadUInt16BigEndian(b);
            if (len < 2) return false;
            // C4, C8 and CC lie in the frame range but are not frame headers.
            bool isFrame = marker >= 0xC0 && marker <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC;
            if (isFrame)
            {
                if (ReadFull(s, b[..5]) < 5) return false;
                // b[0] is the sample precision; height comes before width.
                height = BinaryPrimitives.ReadUInt16BigEndian(b[1..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(b[3..]);
                return width > 0 && height > 0;
            }
            // The length counts its own two bytes, already read: for 16, skip 14.
            s.Seek(len - 2, SeekOrigin.Current);
        }
    }

    /// <summary>
    /// Stream.Read may return fewer bytes than asked, so this loops until the buffer is full or the
    /// stream ends.
    /// </summary>
    private static int ReadFull(Stream s, Span<byte> buffer)
    {
        int total = 0;
        while (total < buffer.Length)
        {
            int n = s.Read(buffer[total..]);
            if (n <= 0) break;
            total += n;
        }
        return total;
    }
}
