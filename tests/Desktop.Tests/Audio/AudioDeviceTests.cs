using System.Runtime.InteropServices;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>
/// Sound on a real device: the audio library's file-writing output stands in for a sound card,
/// so what would be heard lands in a WAV file.
/// </summary>
public sealed class AudioDeviceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("audio-device").FullName;

    [DllImport("libc")] private static extern int setenv(string name, string value, int overwrite);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>Updates the device until <paramref name="done"/> holds; the minute only bounds a hang.</summary>
    private static bool Until(WindowAudio audio, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!done() && DateTime.UtcNow < deadline) { Thread.Sleep(25); audio.Update(); }
        return done();
    }

    [SkippableFact]
    public void EffectsAndStreamsPlayEndAndLoopOnADevice()
    {
        var output = Path.Combine(_dir, "heard.wav");
        var conf = Path.Combine(_dir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={output}\n");
        setenv("ALSOFT_CONF", conf, 1);
        using var audio = new WindowAudio(muted: false);
        Skip.IfNot(audio.Available, "the audio library has no file-writing output here");

        var ogg = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg"));
        int effectEnds = 0, streamEnds = 0, loopEnds = 0;
        int effect = audio.Play(AudioDecoder.Decode("tone", ogg), onEnd: () => effectEnds++);
        int stream = audio.PlayStream("tone", ogg, onEnd: () => streamEnds++);
        int loop = audio.PlayStream("music", ogg, loop: true, onEnd: () => loopEnds++);
        Assert.True(audio.IsAudible(effect) && audio.IsAudible(stream) && audio.IsAudible(loop));

        Assert.True(Until(audio, () => !audio.IsPlaying(effect) && !audio.IsPlaying(stream)), "the quarter-second sounds did not end");
        Assert.Equal((1, 1), (effectEnds, streamEnds));
        // The loop has outlived its own length and is still going.
        Assert.True(audio.IsPlaying(loop));
        audio.StopAll("music");
        Assert.False(audio.IsPlaying(loop));
        Assert.Equal(0, loopEnds);

        audio.SetVolume(loop, 0.5f); // a stopped voice is ignored
        Assert.False(audio.IsAudible(loop));
    }
}
