/*
 * Checks which sounds the audio player starts, refuses or stops, by looking at the engine's effect
 * list, the current song and the captured log. The fixture gives each test a fresh engine and real
 * clip files, and the constructor then fills three tables: UI sounds point to audio rows, audio
 * rows to a folder and clip, and dialog slots to music. Effects can be checked straight after the
 * call, but a music switch waits 100 ms of engine time, so those tests must step the host before
 * they look.
 */
using Client;
using Engine;

namespace Client.Tests.Audio;

public class AudioPlayerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine and clip files exist
    /// before the tables are filled.
    /// </summary>
    private readonly AudioFixture _f = new("UI/10001", "UIEffectAudio/fx1", "Voice/v1", "Voice/10502", "BGM/20001", "BGM/20002");
    private static PWAudioPlayer P => PWAudioPlayer.Instance;

    public AudioPlayerTests()
    {
        // 60009 points to audio row 99999, which the next table lacks; that is the case of a known
        // UI sound with no audio behind it.
        AudioFixture.Fill(UIAudioTableManager.Instance, "编号,常量英文名,对应音效编号\n60001,ButtonClick,10001\n60009,Orphan,99999\n");
        AudioFixture.Fill(AudioTableManager.Instance, "编号,资源名称,音效类型,音效描述,文件名称\n10001,10001,1,按钮,UI\n1,v1,2,台词,Voice\n2,10502,2,猫叫,Voice\n");
        // The slot value picks the behaviour: 20001 and 20002 name clips, 0 stops the music and 1
        // leaves it as it is. DIALOG_LOGIN gets no row, for the error case.
        AudioFixture.Fill(SurfaceAudioTableManager.Instance,
            $"编号,背景音乐\n{(int)DialogViewBGMType.DIALOG_MAIN},20001\n{(int)DialogViewBGMType.DIALOG_BAG},20002\n" +
            $"{(int)DialogViewBGMType.DIALOG_SETTING},0\n{(int)DialogViewBGMType.DIALOG_CHAT},1\n");
        // Drops what loading the tables logged, so the log checks see only lines from the test
        // itself.
        _f.Log.Lines.Clear();
    }

    public void Dispose() => _f.Dispose();

    private static string[] Playing() => Engine.Audio.Effects.Select(s => s.Folder + "/" + s.Name).ToArray();

    public static TheoryData<int, string?, string?> UiSounds => new()
    {
        { 60001, "UI/10001", null },
        { 60009, null, "Error,can't find folderName,please check AudioTableManager：99999" },
        { 12345, null, "UI_Audio_Tabledata can't contain this ID:12345" },
    };

    [Theory]
    [MemberData(nameof(UiSounds))]
    public void UI_sounds_play_by_id_or_log_why_not(int id, string? playing, string? error)
    {
        P.PlayUIAudio(id);
        Assert.Equal(playing == null ? Array.Empty<string>() : new[] { playing }, Playing());
        Assert.All(Engine.Audio.Effects, e => Assert.False(e.Loop)); // a UI sound plays once
        if (error != null) Assert.Contains(_f.Log.Errors, e => e.EndsWith(error, StringComparison.Ordinal));
        else Assert.Empty(_f.Log.Faults);
    }

    /// <summary>
    /// 10502 has both a table row and a clip file, so its silence comes from the player's own rule
    /// and not from missing data.
    /// </summary>
    public static TheoryData<string, bool, string> ByName => new()
    {
        { "v1", true, "" },
        { "0", false, "TalkTable AudioSound ID is 0,no need to play" },
        { "10502", false, "猫发出叫声" },
        { "11011", false, "CV。。。。。。(省略号)" },
        { "10210", false, "Player said self name" },
        { "nope", false, "Error,can't find folderName,please check AudioTableManager。The audioName is:nope" },
    };

    [Theory]
    [MemberData(nameof(ByName))]
    public void Voices_play_by_name_except_the_never_played_and_unknown_ones(string name, bool plays, string line)
    {
        P.PlayAudio(name, null, null, true, false);
        Assert.Equal(plays, Playing().Contains("Voice/" + name));
        if (plays) Assert.Equal(name, P.CurrentAudioName);
        if (line.Length > 0) Assert.Contains(_f.Log.Lines, l => l.Message.EndsWith(line, StringComparison.Ordinal));
        // only the unknown voice is told at error level; the three that are never played and the empty one at normal level
        Assert.Equal(name is "nope", _f.Log.Errors.Any(e => e.EndsWith(line, StringComparison.Ordinal) && line.Length > 0));
    }

    [Fact]
    public void On_a_target_an_effect_is_a_one_shot_and_not_the_current_one()
    {
        var target = new GameObject("Target").Transform;
        // The effect on a target is still in the effect list but does not become the current one.
        // That is why CloseCurrentSFX below ends fx1 and leaves v1 playing.
        P.PlayAudio("v1", null, target, true, true);
        var s = Assert.Single(Engine.Audio.Effects);
        Assert.False(s.Loop);
        Assert.Equal("", P.CurrentAudioName);
        P.PlayUIEffectAudio("fx1", null);
        Assert.Equal("fx1", P.CurrentAudioName);
        Assert.False(Engine.Audio.Effects.Single(e => e.Name == "fx1").Loop);
        P.CloseCurrentSFX();
        Assert.Equal(new[] { "Voice/v1" }, Playing());
    }

    [Fact]
    public void Music_switches_100_ms_after_the_last_of_a_burst()
    {
        P.PlayBGM(DialogViewBGMType.DIALOG_MAIN, true);
        _f.Host.StepSeconds(0.05f);
        // This request comes halfway through the first one's wait and restarts it. If the first
        // still counted, 20001 would turn up in the sampled frames.
        P.PlayBGM(DialogViewBGMType.DIALOG_BAG, true);
        var seen = new List<string?>();
        for (int i = 0; i < 6; i++) { _f.Host.Step(); seen.Add(P.GetCurrentSong()); }
        // 100 ms is three frames of 1/30 s after the second request.
        Assert.Equal(new string?[] { null, null, "20002", "20002", "20002", "20002" }, seen);
        Assert.False(P.IsBGMSwitchPending);
    }

    [Fact]
    public void Music_by_clip_name_switches_after_100_ms_and_an_empty_name_is_refused()
    {
        P.PlayBGM("20002", true);
        Assert.Null(P.GetCurrentSong());
        _f.Host.StepSeconds(0.2f);
        Assert.Equal("20002", P.GetCurrentSong());
        // The refusal must leave 20002 playing: the wait has run out again before the song is
        // read, so a late switch would be seen.
        P.PlayBGM("", true);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal("20002", P.GetCurrentSong());
        Assert.Contains(_f.Log.Errors, e => e.EndsWith("Error,audioClipName is:", StringComparison.Ordinal));
    }

    [Fact]
    public void Slot_one_keeps_the_music_and_slot_zero_stops_it_and_a_pending_switch()
    {
        P.PlayBGM(DialogViewBGMType.DIALOG_MAIN, true);
        _f.Host.StepSeconds(0.2f);
        P.PlayBGM(DialogViewBGMType.DIALOG_CHAT, true);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal("20001", P.GetCurrentSong());

        // No frame passes between these two calls, so the switch to 20002 is still pending when
        // slot 0 arrives. The stop acts at once, and stepping 0.3 s, well past the 100 ms, proves
        // that the pending switch was dropped too.
        P.PlayBGM(DialogViewBGMType.DIALOG_BAG, true);
        P.PlayBGM(DialogViewBGMType.DIALOG_SETTING, true);
        Assert.Null(P.GetCurrentSong());
        _f.Host.StepSeconds(0.3f);
        Assert.Null(P.GetCurrentSong());

        P.PlayBGM(DialogViewBGMType.DIALOG_LOGIN, true); // no row
        Assert.Contains(_f.Log.Errors, e => e == "audioClipName is null,the DialogViewBGMType is :DIALOG_LOGIN");
    }

    [Fact]
    public void Effect_switch_is_inverted_against_the_music_switch()
    {
        // The same argument has opposite effects: true mutes the effects but lets the music sound.
        // ToggleSound(true) below mutes, like the effect switch.
        P.ToggleSFX(true);
        P.ToggleBGM(true);
        Assert.True(Engine.Audio.EffectsMuted);
        Assert.False(Engine.Audio.MusicMuted);
        P.ToggleSFX(false);
        P.ToggleBGM(false);
        Assert.False(Engine.Audio.EffectsMuted);
        Assert.True(Engine.Audio.MusicMuted);
        P.ToggleSound(true);
        Assert.True(Engine.Audio.AllMuted);
        P.SetVolumeSFX(0.25f);
        P.SetVolumeBGM(0.5f);
        // Setting the effect and music volumes leaves the overall volume at 1.
        Assert.Equal((0.25f, 0.5f, 1f), (P.GetVolumeSFX(), P.GetVolumeMusic(), P.GetVolume()));
    }

    [Fact]
    public void Skill_and_sound_info_roads_stay_silent()
    {
        P.PlaySkill(1, null);
        P.Play(UISoundEnum.Main_Pick);
        Assert.Empty(Playing());
        // Both a word and a number written as text are looked up without a match, and the out
        // value is then null.
        Assert.False(UISoundInfoManager.Instance.TryGetValue("abc", out var none));
        Assert.Null(none);
        Assert.False(UISoundInfoManager.Instance.TryGetValue("10000", out _));
    }
}
