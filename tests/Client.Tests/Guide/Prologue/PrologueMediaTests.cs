namespace Client.Tests.Prologue;

/// <summary>Each prologue scene's background picture, music, voice and interface sound, from its key step's details row, at their times.</summary>
public sealed class PrologueMediaTests
{
    public static TheoryData<emSexType, uint, string, string?, string[], float[], float> Scenes()
    {
        var rows = new TheoryData<emSexType, uint, string, string?, string[], float[], float>();
        foreach (var sex in new[] { emSexType.Female, emSexType.Male })
        {
            bool female = sex == emSexType.Female;
            // sex, guide, background control, its picture, sounds and when each first plays, seconds listened
            rows.Add(sex, 10001, "FirstNarrationAreaBg", "bg10000", ["BGM/20000", "Voice/30000", "UIEffectAudio/40000"], [0, 0, 0], 1);
            rows.Add(sex, 10055, "HitDoorAreaBg", "bg10200", ["BGM/20200", "UIEffectAudio/40200"], [0, 0.5f], 2);
            rows.Add(sex, 10056, "FootStepAreaBg", "bg10056", ["BGM/20056", "UIEffectAudio/40056"], [0, 0], 1);
            // the talk's first phase plays row 10400's sound; its step-in, half a second in, the step's own
            rows.Add(sex, 10061, "BeforeBroTalkAreaBg", female ? "bg10020" : null,
                ["BGM/20020", "Voice/30020", "UIEffectAudio/40400", "UIEffectAudio/40020"], [0, 0, 0, female ? 10.8f : 9.1f], 12);
            rows.Add(sex, 10064, "MemorialCovenantAreaBg", "bg10500", ["BGM/20500", "Voice/30500"], [0, 0], 1);
            rows.Add(sex, 10006, "DraftReasonAreaBg", "bg10022", ["BGM/20022", "Voice/30022"], [0, 0], 1);
            rows.Add(sex, 10007, "DraftAreaBg", "bg10024", ["BGM/20024", "Voice/30024"], [0, 0], 1);
            // the voice waits for the poem's end and its fade; the sound comes as the butterfly reaches the sketch
            rows.Add(sex, 10008, "ConfessionAreaBg", "bg10027", ["BGM/20027", "Voice/30027", "UIEffectAudio/40027"], [0, 10.5f, 27], 28);
            rows.Add(sex, 10009, "DisappearAreaBg", "bg10028", ["BGM/20028", "Voice/30028", "UIEffectAudio/40028"], [0, 0, 0], 1);
            rows.Add(sex, 10010, "DisappearAreaBg", "bg10029", ["BGM/20029", "Voice/30029"], [0, 3], 4);
            rows.Add(sex, 10011, "WakeUpPanelBg", "bg10032", ["BGM/20032", "Voice/30032", "UIEffectAudio/40032"], [0, 0, 0], 1);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_shows_its_step_s_picture_and_plays_its_step_s_sounds_at_their_times(
        emSexType sex, uint guide, string background, string? picture, string[] sounds, float[] at, float seconds)
    {
        using var f = new PrologueFixture(sex);
        using var media = new PrologueMedia();
        NoviceGuideDlg.Start(guide, null);
        Assert.Equal(picture, PrologueMedia.Picture(background));
        var heard = PrologueMedia.Listen(f, seconds);
        Assert.Equal(sounds.Order(), heard.Keys.Order());
        for (int i = 0; i < sounds.Length; i++)
            // music starts after the player's switch delay of 100 ms
            Assert.InRange(heard[sounds[i]], at[i], at[i] + 0.2f);
    }

    [Fact]
    public void A_scene_s_music_loops_and_its_voice_plays_once()
    {
        using var f = new PrologueFixture(emSexType.Female);
        using var media = new PrologueMedia();
        NoviceGuideDlg.Start(10006, null);
        f.Host.StepSeconds(0.3f);
        Assert.Equal(("20022", true), (Engine.Audio.Music?.Name, Engine.Audio.Music?.Loop ?? false));
        Assert.False(Engine.Audio.Effects.Single(e => e.Name == "30022").Loop);
    }

    [Fact]
    public void The_footsteps_show_their_own_picture_and_end_as_their_sound_ends_then_run_the_launcher_s_action_once()
    {
        using var f = new PrologueFixture(emSexType.Female);
        using var media = new PrologueMedia();
        int ran = 0;
        NoviceGuideDlg.Start(10056, () => ran++);
        Assert.Equal("1010", PrologueMedia.Picture("FootStepImg"));
        Assert.True(PrologueFixture.Dialog.Transform.FindDeep("FootStepImg")!.GameObject.ActiveSelf);
        Assert.Null(f.RunToReport(4.9f));
        Assert.NotNull(f.RunToReport(0.3f));   // the five-second sound has ended
        Assert.Equal([10056u], f.Reported());
        f.Host.StepSeconds(2);
        Assert.Equal(1, ran);
        Assert.True(PrologueFixture.Dialog.IsPlay);
    }
}
