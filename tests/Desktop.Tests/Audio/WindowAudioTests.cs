/*
 * Checks decoding and playback with no sound card. WAV bytes built in memory by Wav and the
 * tone.ogg fixture go through AudioDecoder, whose 16-bit output is read back sample by sample. The
 * playback tests use a WindowAudio created muted, first directly and then behind the engine's
 * static Audio through WindowAudioOutput. Callback counters show when a sound counts as ended,
 * which happens only as Update or the host's frames move things on.
 */
using System.Text;
using Engine.MonoGame;

namespace Desktop.Tests;

public sealed class WindowAudioTests
{
    /// <summary>
    /// Writes a 44-byte header, then the samples, all little-endian as BinaryWriter does. The RIFF
    /// size is 36 plus the data because it leaves out its own first 8 bytes. Format 1 is integer
    /// PCM and 3 is float. Stereo 16-bit at 8000 gives 32000 bytes a second and 4 bytes a frame.
    /// </summary>
    private static byte[] Wav(int channels, int bits, int format, byte[] samples, int rate = 8000)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(36 + samples.Length); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)format); w.Write((short)channels);
        w.Write(rate); w.Write(rate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write((short)bits);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(samples.Length); w.Write(samples);
        return ms.ToArray();
    }

    [Fact]
    public void WavSamplesOfEachSupportedFormatBecomeSixteenBitPcm()
    {
        // 16-bit stereo: one frame (-32768, 16384)
        var s16 = AudioDecoder.Decode("a", Wav(2, 16, 1, new byte[] { 0x00, 0x80, 0x00, 0x40 }));
        Assert.Equal((2, 8000, 4), (s16.Channels, s16.SampleRate, s16.Samples.Length));
        // Full negative scale comes back as -32767, mirroring the positive limit; 16384 may land a
        // step to either side, hence the range below.
        Assert.Equal(-32767, BitConverter.ToInt16(s16.Samples, 0));
        Assert.InRange(BitConverter.ToInt16(s16.Samples, 2), 16383, 16385);

        // 8-bit mono: silence and full positive
        var s8 = AudioDecoder.Decode("b", Wav(1, 8, 1, new byte[] { 128, 255 }));
        // Eight-bit WAV is unsigned around 128, so 128 must become 0 and 255 nearly full scale.
        Assert.Equal(0, BitConverter.ToInt16(s8.Samples, 0));
        Assert.True(BitConverter.ToInt16(s8.Samples, 2) > 32000);

        // float mono, and a six-channel file keeps its first two channels
        var f = AudioDecoder.Decode("c", Wav(1, 32, 3, BitConverter.GetBytes(0.5f)));
        Assert.InRange(BitConverter.ToInt16(f.Samples, 0), 16383, 16385);
        // Twelve bytes are one frame of six 16-bit samples; two channels of it leave 4 bytes.
        var six = AudioDecoder.Decode("d", Wav(6, 16, 1, new byte[12]));
        Assert.Equal((2, 4), (six.Channels, six.Samples.Length));
    }

    [Fact]
    public void OggVorbisDecodesToItsLength()
    {
        var sound = AudioDecoder.Decode("tone", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg")));
        Assert.Equal((2, 22050), (sound.Channels, sound.SampleRate));
        Assert.InRange(sound.DurationSeconds, 0.24, 0.26);
        // A buffer of the right length filled with silence would pass the checks above.
        Assert.Contains(sound.Samples, b => b != 0);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 0, 0 })]
    public void NotASoundIsAClearError(byte[] data)
    {
        var e = Record.Exception(() => AudioDecoder.Decode("junk", data));
        Assert.NotNull(e);
        Assert.True(e is InvalidDataException || e.Message.Length > 0);
    }

    [Fact]
    public void WithoutADeviceSoundsEndAtOnceAndLoopsWaitToBeStopped()
    {
        using var audio = new WindowAudio(muted: true);
        var tone = AudioDecoder.Decode("tone", Wav(1, 16, 1, new byte[400]));
        int ended = 0;
        int shot = audio.Play(tone, onEnd: () => ended++);
        // Adding 100 keeps the two callbacks apart: a loop wrongly reported as ended would make
        // the count 101, not 1.
        int loop = audio.Play(tone, loop: true, onEnd: () => ended += 100);
        Assert.True(audio.IsPlaying(shot) && audio.IsPlaying(loop));
        // The one-shot still counts as playing until this call, which ends it and runs its
        // callback.
        audio.Update();
        Assert.Equal(1, ended);
        Assert.False(audio.IsPlaying(shot));
        Assert.True(audio.IsPlaying(loop));
        audio.StopAll("tone");
        Assert.False(audio.IsPlaying(loop));
        audio.Update();
        Assert.Equal(1, ended);
        Assert.False(audio.Available);
    }

    [Fact]
    public void TheSoundManagerThroughTheWindowOutputKeepsClipTimingWhenSilent()
    {
        var root = Directory.CreateTempSubdirectory("audio-assets").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "sfx"));
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg"), Path.Combine(root, "sfx", "tone.ogg"));
            // Starts with the Ogg signature but cannot be decoded; its onEnd must still run, so a
            // caller waiting on it is not stuck.
            File.WriteAllText(Path.Combine(root, "sfx", "bad.ogg"), "OggS but not really");
            var host = EngineHost.CreateHeadless();
            Resources.Root = root;
            using var device = new WindowAudio(muted: true);
            Engine.Audio.Output = new WindowAudioOutput(device);

            int ended = 0, badEnded = 0;
            Assert.NotNull(Engine.Audio.PlayEffect("tone", "sfx", onEnd: () => ended++));
            Engine.Audio.PlayEffect("bad", "sfx", onEnd: () => badEnded++);
            Assert.True(Engine.Audio.PlayMusic("tone", "sfx"));
            // Three frames fall short of the quarter-second tone, so a silent device must not cut
            // the effect off early; the half second after them passes its end.
            host.StepFrames(3);
            Assert.Equal(0, ended);
            host.StepSeconds(0.5f);
            Assert.Equal(1, ended);
            Assert.Equal(1, badEnded);
            Assert.Equal("tone", Engine.Audio.CurrentSong);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
