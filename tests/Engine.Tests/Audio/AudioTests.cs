/*
 * Checks effects, music and volumes of the static Engine.Audio, with clips written by an
 * AssetRootFixture and time moved by hand through its Host. A clip's length is measured on that
 * stepped clock, so nothing waits in real time, and end callbacks arrive during a step. The class
 * is written as Engine.Audio because plain Audio would mean the enclosing namespace here.
 */
using Engine;
using Engine.Tests.Assets;

namespace Engine.Tests.Audio;

public class AudioTests
{
    [Fact]
    public void EffectsEndAfterTheirLengthOnTheGameClock_AndStopByNameSilencesEverySource()
    {
        using var f = new AssetRootFixture();
        f.Write("Audio/UI/1001.wav", ImageBytes.Wav(0.5f));
        f.Write("Audio/UI/1002.wav", ImageBytes.Wav(2f));
        var ends = new List<string>();

        var a = Engine.Audio.PlayEffect("1001", "Audio/UI/", onEnd: () => ends.Add("1001"))!;
        Engine.Audio.PlayEffect("1002", "Audio/UI", onEnd: () => ends.Add("1002"));
        Engine.Audio.PlayEffect("1002", "Audio/UI", loop: true);
        // No such clip exists, yet onEnd is still called, on the next step, so a caller that waits
        // for the end is not left hanging.
        Engine.Audio.PlayEffect("9999", "Audio/UI", onEnd: () => ends.Add("missing"));
        Assert.Empty(ends); // never inside the call

        f.Host.Step();
        Assert.Equal(new[] { "missing" }, ends);
        // Half a second covers clip 1001 but not the two seconds of 1002.
        f.Host.StepSeconds(0.5f);
        Assert.Equal(new[] { "missing", "1001" }, ends);
        Assert.False(a.IsPlaying);

        // The count takes in both 1002 sources, the one played once and the looping one.
        Assert.Equal(2, Engine.Audio.StopEffects("1002"));
        // Three seconds exceed the length of 1002, so an end callback that outlived the stop would
        // show up here.
        f.Host.StepSeconds(3);
        Assert.Equal(new[] { "missing", "1001" }, ends); // stopped sources do not report an end
        Assert.Empty(Engine.Audio.Effects);
    }

    [Fact]
    public void AMissingEffectPlayedAgainIsNotLookedForAgain_AndMakesNothing()
    {
        // Declared out here so that the finally block can dispose of the fixture made inside the
        // delegate.
        AssetRootFixture f = null!;
        var warnings = new List<string>();
        Action<string, string, LogKind> record = (m, _, _) => warnings.Add(m);
        Debug.LogMessageReceived += record;
        try
        {
            // The delegate can be run repeatedly: each run replaces the fixture and empties the
            // warnings, so the name starts out unknown again.
            LeastBytes.AtMost(0, () =>
            {
                f?.Dispose();
                f = new AssetRootFixture();
                warnings.Clear();
                // the first play looks for the clip and warns; the second is the process's first to find a name known missing
                Engine.Audio.PlayEffect("9999", "Audio/UI/");
                Engine.Audio.PlayEffect("9999", "Audio/UI/");
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 5; i++) Assert.Null(Engine.Audio.PlayEffect("9999", "Audio/UI/"));
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });
            // Seven plays in a run, one warning: only the first play reports the miss.
            Assert.Single(warnings, w => w.Contains("9999", StringComparison.Ordinal));
            // a clip that ships later is found once the name is forgotten
            f.Write("Audio/UI/9999.wav", ImageBytes.Wav(0.5f));
            Resources.Unload("Audio/UI/9999");
            Assert.NotNull(Engine.Audio.PlayEffect("9999", "Audio/UI/"));
        }
        finally
        {
            Debug.LogMessageReceived -= record;
            f?.Dispose();
        }
    }

    [Fact]
    public void MusicLoopsUntilReplaced_AndVolumesMultiplyUnlessMuted()
    {
        using var f = new AssetRootFixture();
        f.Write("Audio/Music/1001.ogg", new byte[] { 1 }); // unknown length
        f.Write("Audio/Music/1002.wav", ImageBytes.Wav(1f));
        Assert.True(Engine.Audio.PlayMusic("1001", "Audio/Music"));
        f.Host.StepFrames(10);
        Assert.Equal("1001", Engine.Audio.CurrentSong); // looping music keeps playing
        Assert.True(Engine.Audio.PlayMusic("1002", "Audio/Music", loop: false));
        Assert.Equal("1002", Engine.Audio.CurrentSong);
        // A song that can't be found still ends the current one, so CurrentSong becomes null and
        // does not stay "1002".
        Assert.False(Engine.Audio.PlayMusic("404", "Audio/Music"));
        Assert.Null(Engine.Audio.CurrentSong);

        Engine.Audio.PlayMusic("1002", "Audio/Music");
        var music = Engine.Audio.Music!;
        Engine.Audio.MasterVolume = 0.5f;
        Engine.Audio.MusicVolume = 0.5f;
        // 0.5 master times 0.5 music gives 0.25; muting effects leaves it alone, muting all brings
        // it to 0.
        Assert.Equal(0.25f, Engine.Audio.EffectiveVolume(music));
        Engine.Audio.EffectsMuted = true;
        Assert.Equal(0.25f, Engine.Audio.EffectiveVolume(music));
        Engine.Audio.AllMuted = true;
        Assert.Equal(0f, Engine.Audio.EffectiveVolume(music));
        // Values above 1 are clamped to 1.
        Engine.Audio.MasterVolume = 3f;
        Assert.Equal(1f, Engine.Audio.MasterVolume);
    }
}
