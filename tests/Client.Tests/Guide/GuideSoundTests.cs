/*
 * Checks the sounds a guide step starts and stops through the guide data object, using a single
 * table row that gives step 10105 music 20001 and interface sound 30001. The tests read what the
 * engine is playing, and move time forward by stepping the host, which also brings a sound to its
 * end and fires its callback.
 */
using Client.Tests.Audio;

namespace Client.Tests.Guide;

/// <summary>The guide steps' sounds by their table row: the step's music, its interface sound with its end, and their muting.</summary>
public sealed class GuideSoundTests : IDisposable
{
    private readonly AudioFixture _f = new("BGM/20001", "UIEffectAudio/30001", "UIEffectAudio/20001");
    private readonly List<string> _ran = new();

    public GuideSoundTests()
    {
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", System.Text.Encoding.UTF8.GetBytes(
            "引导步骤,引导类型,配乐ID,UI音效\n10105,1,20001,30001\n"));
    }

    public void Dispose() => _f.Dispose();

    private static DialogNoviceGuideData Chain => ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();

    private static string[] Effects() => Engine.Audio.Effects.Where(e => e.IsPlaying).Select(e => e.Folder + "/" + e.Name).ToArray();

    /// <summary>
    /// Gives null when no music is playing and marks a looping track, so one comparison covers
    /// folder, name and loop.
    /// </summary>
    private static string? Music() => Engine.Audio.Music is { IsPlaying: true } m ? $"{m.Folder}/{m.Name}{(m.Loop ? " looping" : "")}" : null;

    [Fact]
    public void A_step_s_music_starts_looping_and_muting_it_stops_the_effect_of_its_name()
    {
        Chain.PlayBgm(10105, true);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal("BGM/20001 looping", Music());

        // Starts an effect that bears the music's name: muting the step must stop this effect
        // while the music itself plays on.
        PWAudioPlayer.Instance.PlayUIEffectAudio("20001", null);
        Chain.PlayBgm(10105, false);
        Assert.Empty(Effects());
        Assert.Equal("BGM/20001 looping", Music());
    }

    [Fact]
    public void A_step_s_interface_sound_plays_once_and_calls_back_at_its_end_unless_it_is_muted()
    {
        Chain.PlayUiAudio(10105, () => _ran.Add("ended"));
        Assert.Equal(["UIEffectAudio/30001"], Effects());
        // Long enough for the sound to reach its end, which is what triggers the callback.
        _f.Host.StepSeconds(1.1f);
        Assert.Equal(["ended"], _ran);

        Chain.PlayUiAudio(10105, null);
        Chain.ShutUpUiAudio(10105);
        Assert.Empty(Effects());
    }

    [Fact]
    public void A_step_without_a_row_plays_and_mutes_nothing_and_never_calls_back()
    {
        // Started directly and not through a step, so that a mute for the missing row 10106 would
        // be noticed if it stopped anything.
        PWAudioPlayer.Instance.PlayUIEffectAudio("30001", null);
        Chain.PlayBgm(10106, true);
        Chain.PlayUiAudio(10106, () => _ran.Add("ended"));
        Chain.PlayBgm(10106, false);
        Chain.ShutUpUiAudio(10106);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal(["UIEffectAudio/30001"], Effects());
        Assert.Null(Music());
        // By now the directly started sound has run out as well, and still the callback given for
        // the missing row has not run.
        _f.Host.StepSeconds(1.1f);
        Assert.Empty(_ran);
    }

    [Fact]
    public void A_guide_talk_starts_its_step_s_music_looping()
    {
        Chain.StartNovTalk(10105, false);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal("BGM/20001 looping", Music());
    }
}
