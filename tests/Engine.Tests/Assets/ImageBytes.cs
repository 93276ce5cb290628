/*
 * Builds minimal PNG, JPEG and WAV byte arrays for code that reads only sizes or durations from
 * headers.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Assets;

/// <summary>Just enough of an image file for header reading.</summary>
public static class ImageBytes
{
    public static byte[] Png(int width, int height)
    {
        // 33 bytes hold the signature and the whole first chunk; its checksum and the fields after
        // the height stay zero.
        var b = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        return b;
    }

    public static byte[] Jpeg(int width, int height)
    {
        var list = new List<byte> { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x06, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0xFF, 0xC0, 0x00, 0x11, 0x08 };
        // Height comes before width, each as two big-endian bytes, so a value above 65535 loses
        // its upper bits.
        list.AddRange(new[] { (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width });
        list.AddRange(new byte[12]);
        return list.ToArray();
    }

    public static byte[] Wav(float seconds, int byteRate = 88200)
    {
        // Length follows from data size over byte rate: 0.5 s at 88200 gives 44100 silent bytes
        // after the 44-byte header.
        int data = (int)(seconds * byteRate);
        var b = new byte[44 + data];
        "RIFF"u8.CopyTo(b);
        "WAVE"u8.CopyTo(b.AsSpan(8));
        "fmt "u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), byteRate);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data);
        return b;
    }
}
