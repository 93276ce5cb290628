/*
 * Turns a whole sound file held in memory into 16-bit PCM with one or two channels. Decode picks
 * the reader by the file's first bytes, not by its name, and both readers pass each sample as a
 * float through WriteSample, so scaling and clipping are the same for either format. The sample
 * rate is kept as it is, and channels past the second are dropped, not mixed in. Unknown or
 * unsupported data ends in an InvalidDataException that names the sound.
 */
using NVorbis;

namespace Engine.MonoGame;

/// <summary>Decoded sound: 16-bit little-endian PCM, mono or stereo.</summary>
public sealed record PcmSound(string Name, byte[] Samples, int SampleRate, int Channels)
{
    /// <summary>
    /// Two bytes make a sample: 176400 bytes of stereo at 44100 Hz last 1 second.
    /// </summary>
    public double DurationSeconds => Samples.Length / 2.0 / Channels / SampleRate;
}

/// <summary>Reads WAV (PCM 8/16-bit, IEEE float) and Ogg Vorbis files into PCM.</summary>
public static class AudioDecoder
{
    public static PcmSound Decode(string name, byte[] data)
    {
        // The length is tested first because slicing a shorter array would throw.
        if (data.Length >= 12 && data.AsSpan(0, 4).SequenceEqual("RIFF"u8) && data.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            return DecodeWav(name, data);
        if (data.Length >= 4 && data.AsSpan(0, 4).SequenceEqual("OggS"u8))
            return DecodeOgg(name, data);
        throw new InvalidDataException($"sound '{name}' is neither WAV nor Ogg Vorbis");
    }

    public static PcmSound DecodeOgg(string name, byte[] data)
    {
        using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
        int channels = reader.Channels, rate = reader.SampleRate;
        if (channels <= 0 || rate <= 0) throw new InvalidDataException($"sound '{name}': bad Vorbis header");
        int outChannels = Math.Min(channels, 2);
        using var pcm = new MemoryStream();
        // A multiple of the channel count, so the buffer has room for whole frames only.
        var buffer = new float[4096 * channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            // The count read covers all channels together, so each step of i is one frame.
            for (int i = 0; i + channels <= read; i += channels)
                for (int c = 0; c < outChannels; c++) WriteSample(pcm, buffer[i + c]);
        }
        return new PcmSound(name, pcm.ToArray(), rate, outChannels);
    }

    public static PcmSound DecodeWav(string name, byte[] data)
    {
        int pos = 12, format = 0, channels = 0, rate = 0, bits = 0;
        byte[]? samples = null;
        while (pos + 8 <= data.Length)
        {
            var id = data.AsSpan(pos, 4);
            int size = BitConverter.ToInt32(data, pos + 4);
            int body = pos + 8;
            // In a 100-byte file, a chunk whose body starts at 44 and claims 500 bytes keeps 56.
            if (size < 0 || body + size > data.Length) size = data.Length - body;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BitConverter.ToUInt16(data, body);
                channels = BitConverter.ToUInt16(data, body + 2);
                rate = BitConverter.ToInt32(data, body + 4);
                bits = BitConverter.ToUInt16(data, body + 14);
                // The extensible format keeps the real format code in the first two bytes of its
                // sub-format GUID, 24 bytes into the chunk.
                if (format == 0xFFFE && size >= 26) format = BitConverter.ToUInt16(data, body + 24);
            }
            else if (id.SequenceEqual("data"u8))
            {
                samples = data.AsSpan(body, size).ToArray();
            }
            // Chunks are padded to an even length: a size of 5 moves on by 6.
            pos = body + size + (size & 1);
        }
        if (samples == null || channels <= 0 || rate <= 0)
            throw new InvalidDataException($"sound '{name}': WAV without format or data");
        int outChannels = Math.Min(channels, 2);
        using var pcm = new MemoryStream();
        int bytesPer = bits / 8;
        if (bytesPer <= 0 || (format != 1 && format != 3)) throw new InvalidDataException($"sound '{name}': WAV format {format}/{bits} bits is not supported");
        int frame = bytesPer * channels;
        // An incomplete last frame is left out.
        for (int i = 0; i + frame <= samples.Length; i += frame)
        {
            for (int c = 0; c < outChannels; c++)
            {
                int o = i + c * bytesPer;
                // 8-bit samples are unsigned around 128, so 0 gives -1. The 24-bit case fills the
                // top three bytes and shifts back to carry the sign: FF FF FF becomes -1 before
                // scaling.
                float v = (format, bits) switch
                {
                    (1, 8) => (samples[o] - 128) / 128f,
                    (1, 16) => BitConverter.ToInt16(samples, o) / 32768f,
                    (1, 24) => ((samples[o] << 8 | samples[o + 1] << 16 | samples[o + 2] << 24) >> 8) / 8388608f,
                    (1, 32) => BitConverter.ToInt32(samples, o) / 2147483648f,
                    (3, 32) => BitConverter.ToSingle(samples, o),
                    _ => throw new InvalidDataException($"sound '{name}': WAV {bits}-bit samples are not supported"),
                };
                WriteSample(pcm, v);
            }
        }
        return new PcmSound(name, pcm.ToArray(), rate, outChannels);
    }

    private static void WriteSample(Stream s, float v)
    {
        // Input beyond full scale is clipped instead of wrapping round: 1.5 gives 49150, stored as
        // 32767.
        short x = (short)Math.Clamp((int)MathF.Round(v * 32767f), short.MinValue, short.MaxValue);
        s.WriteByte((byte)x);
        s.WriteByte((byte)(x >> 8));
    }
}
