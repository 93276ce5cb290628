/*
 * Tests VoiceSdkManager, the singleton that records, plays, uploads, downloads and transcribes
 * voice messages, mostly against FakeVoiceEngine. WithEngine installs the fake through
 * VoiceSdk.EngineProvider, initialises the manager and clears the recorded calls, so that a test
 * compares only its own. The manager, the client settings and the log event are shared static
 * state, so the constructor sets up the last two and Dispose puts them back. The last test covers
 * VoiceManager, which decides by chance whether a battle voice plays.
 */
namespace Client.Tests.Voice;

public class VoiceSdkManagerTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly FakeVoiceEngine _engine = new();
    private readonly List<(string Message, LogKind Kind)> _logs = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the settings from before
    /// the test replaces them.
    /// </summary>
    private readonly ClientSettings _savedSettings = ClientSettings.Current;

    public VoiceSdkManagerTests()
    {
        ClientSettings.Current = new ClientSettings { VoiceAppId = "1234567890", VoiceAppKey = "0123456789abcdef0123456789abcdef" };
        Engine.Debug.LogMessageReceived += OnLog;
    }

    /// <summary>
    /// xUnit calls this after each test. Without the unsubscribe, the static event would keep this
    /// instance alive and go on adding to its list.
    /// </summary>
    public void Dispose()
    {
        Engine.Debug.LogMessageReceived -= OnLog;
        ClientSettings.Current = _savedSettings;
    }

    private void OnLog(string message, string stack, LogKind kind) => _logs.Add((message, kind));

    /// <summary>
    /// Compares the whole message, so a line that merely contains the text is not counted.
    /// </summary>
    private int Logged(string text) => _logs.Count(l => l.Message == text);

    private static VoiceSdkManager M => VoiceSdkManager.Instantce;

    /// <summary>
    /// The provider must be set before InitVoiceSdk, which takes the engine from it. The key flag
    /// is written directly, which spares the tests a key request and a poll. Only Calls is cleared;
    /// VolumeAtCall still holds the entries from initialisation.
    /// </summary>
    private VoiceSdkManager WithEngine(bool key = true)
    {
        VoiceSdk.EngineProvider = () => _engine;
        M.InitVoiceSdk("r42");
        M._mIsObtainedKey = key;
        _engine.Calls.Clear();
        return M;
    }

    private static float Music => PWAudioPlayer.Instance.GetVolumeMusic();

    [Fact]
    public void Without_an_engine_every_operation_only_logs()
    {
        M.InitVoiceSdk("r42");
        Assert.False(M.IsInited);
        Assert.False(M.StartRecordVoice("/tmp/a"));
        Assert.False(M.StopRecordVoice());
        M.UploadRecordVoice("/tmp/a", (_, _, _) => { }, 30000);
        M.ChangeVoiceSdkModeToTranslation();
        M.SpeechToText("abc", (_, _, _) => { }, 0, 10000);
        Assert.Equal(1, Logged("获取sVoiceEngine 为null"));
        Assert.Equal(1, Logged("VoiceSdk is null"));
        Assert.Equal(1, Logged("key is null"));
        // The requested mode is stored even with no engine to receive it.
        Assert.Equal(VoiceSdkMode.Translation, M.sCurMode);
        Assert.False(PlatformSDKManager.Instance.IsShowVoiceSdkEngine);
    }

    /// <summary>
    /// Any code other than 0 from Init leaves the manager uninitialised and logs one error. The
    /// role id reaches the engine as the open id of SetAppInfo.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0x1006, false)]
    public void Initialisation_gives_the_engine_the_settings_and_the_role(int initCode, bool inited)
    {
        _engine.Codes["Init"] = initCode;
        VoiceSdk.EngineProvider = () => _engine;
        M.InitVoiceSdk("r42");
        Assert.Equal(new[] { "SetAppInfo(1234567890,0123456789abcdef0123456789abcdef,r42)", "Init" }, _engine.Calls);
        Assert.Equal(inited, M.IsInited);
        Assert.Equal(inited ? 0 : 1, _logs.Count(l => l.Kind == LogKind.Error && l.Message.StartsWith("VoiceSdk Init Code:", StringComparison.Ordinal)));
        // Looks for the first 16 characters of the app key, so even a shortened key in a log line
        // fails the test.
        Assert.DoesNotContain(_logs, l => l.Message.Contains("0123456789abcdef"));
    }

    [Fact]
    public void The_requested_mode_is_kept_whatever_the_engine_answers_and_speech_to_text_switches_first()
    {
        WithEngine();
        // This answer stays set for the whole test, so the later switch to Translation is refused
        // as well, and speech to text still goes ahead.
        _engine.Codes["SetMode"] = 5;
        M.ChangeVoiceSdkModeToRSTT();
        Assert.Equal(VoiceSdkMode.RSTT, M.sCurMode);

        M.ChangeVoiceSdkModeMode(VoiceSdkMode.HIGHQUALITY);
        Assert.Equal(VoiceSdkMode.HIGHQUALITY, M.sCurMode);
        // HIGHQUALITY changes sCurMode but sends no SetMode, so the list still holds just the RSTT
        // call.
        Assert.Equal(new[] { "SetMode(RSTT)" }, _engine.Calls);

        M.SpeechToText("abc123", (_, _, _) => { }, 0, 10000);
        Assert.Equal(new[] { "SetMode(RSTT)", "SetMode(Translation)", "SpeechToText(abc123)" }, _engine.Calls);
    }

    [Fact]
    public void Playing_a_new_message_stops_the_one_playing_and_keeps_the_music_silent()
    {
        WithEngine();
        M.PlayRecordVoice("/v/1.data", (_, _) => { }, 10000);
        Assert.True(M.IsPlaying);
        Assert.Equal(0f, Music);

        M.PlayRecordVoice("/v/2.data", (_, _) => { }, 10000);
        Assert.Equal(new[] { "PlayRecordedFile(/v/1.data)", "StopPlayFile", "PlayRecordedFile(/v/2.data)" }, _engine.Calls);
        // Stopping the first message brings the music back to 1, and the second file starts at
        // that volume. The manager mutes after PlayRecordedFile has returned, which is why the
        // final volume is 0 again.
        Assert.Equal(1f, _engine.VolumeAtCall.Last(c => c.Call.StartsWith("PlayRecordedFile", StringComparison.Ordinal)).Volume);
        Assert.Equal(0f, Music);
        Assert.True(M.IsPlaying);
    }

    [Fact]
    public void A_stopped_playback_no_longer_holds_the_music_when_a_recording_ends()
    {
        WithEngine();
        M.PlayRecordVoice("/v/1.data", (_, _) => { }, 10000);
        M.StopPlayRecord(10000);
        Assert.False(M.IsPlaying);
        // Recording mutes the music too. If the stopped playback still counted as playing, the end
        // of this recording would leave the music at 0.
        Assert.True(M.StartRecordVoice("/v/rec"));
        Assert.True(M.IsRecording);
        Assert.True(M.StopRecordVoice());
        Assert.False(M.IsRecording);
        Assert.Equal(1f, Music);
    }

    [Theory]
    [InlineData(VoiceSdkMode.Messages)]
    [InlineData(VoiceSdkMode.Translation)]
    [InlineData(VoiceSdkMode.RSTT)]
    public void Each_message_mode_allows_the_microphone(VoiceSdkMode mode)
    {
        WithEngine();
        // Cleared first, so that a true value can only come from the mode change.
        M.IsCanOpenMic = false;
        M.ChangeVoiceSdkModeMode(mode);
        Assert.True(M.IsCanOpenMic);
    }

    [Fact]
    public void Recording_silences_the_music_and_stopping_restores_it_only_when_nothing_plays()
    {
        WithEngine();
        Assert.True(M.StartRecordVoice("/v/rec"));
        Assert.Equal(0f, Music);
        Assert.True(M.StopRecordVoice());
        Assert.Equal(1f, Music);

        M.StartRecordVoice("/v/rec");
        // Playback starts while the recording runs. When the recording stops, the message still
        // counts as playing and keeps the music at 0.
        M.PlayRecordVoice("/v/1.data", (_, _) => { }, 10000);
        Assert.True(M.StopRecordVoice());
        Assert.Equal(0f, Music);

        // When the engine refuses to stop, StopRecordVoice returns false and the manager goes on
        // counting itself as recording.
        _engine.Codes["StopRecording"] = 3;
        M.StartRecordVoice("/v/rec");
        Assert.False(M.StopRecordVoice());
        Assert.True(M.IsRecording);
    }

    [Fact]
    public void Upload_with_an_engine_but_no_key_logs_only_the_key_line()
    {
        WithEngine(key: false);
        M.UploadRecordVoice("/v/rec", (_, _, _) => { }, 30000);
        // The engine is there, so its line must be absent. The missing key alone ends the upload
        // before it reaches the engine, which is why Calls is empty.
        Assert.Equal(0, Logged("VoiceSdk is null"));
        Assert.Equal(1, Logged("key is null"));
        Assert.Empty(_engine.Calls);
    }

    [Fact]
    public void Completions_arrive_only_when_an_active_poll_component_polls()
    {
        WithEngine(key: false);
        var codes = new List<VoiceSdkCompleteCode>();
        M.ApplyRecordVoiceKey(c => codes.Add(c), 10000);
        var chat = new GameObject("DialogChat");
        // Deactivated before the poll component is added, so the component has no active frame.
        // The fake has the key completion queued all this time, and three frames do not deliver
        // it.
        chat.SetActive(false);
        chat.AddComponent<VoiceSdkEnginePoll>();
        _host.StepFrames(3);
        Assert.Empty(codes);

        chat.SetActive(true);
        _host.Step();
        Assert.Equal(new[] { VoiceSdkCompleteCode.VOICE_ON_MESSAGE_KEY_APPLIED_SUCC }, codes);
    }

    [Fact]
    public void Upload_and_download_handlers_are_removed_through_the_wrapper()
    {
        WithEngine();
        var seen = new List<string>();
        M.UploadRecordVoice("/v/rec", (_, _, id) => seen.Add("up " + id), 30000);
        M.DownloadRecordVoice("fid9", "/v/fid9.data", (_, _, id) => seen.Add("down " + id), 10000);
        // The fake still raises its upload event on the next poll, but no handler is left to hear
        // it. The download handler belongs to another event and stays.
        M.RemoveAllUploadEvent();
        _engine.Poll();
        Assert.Equal(new[] { "down fid9" }, seen);
        Assert.Empty(M.uploadEventList);
    }

    /// <summary>
    /// Ids with a slash or a dot, and empty or null ones, are refused: VoiceFilePath returns null
    /// and the download does not reach the engine. An accepted id becomes the file name, with
    /// ".data" added, inside the given folder.
    /// </summary>
    [Theory]
    [InlineData("abcDEF123", true)]
    [InlineData("../../etc/passwd", false)]
    [InlineData("a/b", false)]
    [InlineData("ab.c", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_file_ids_of_letters_and_digits_reach_a_path(string? fileId, bool accepted)
    {
        WithEngine();
        Assert.Equal(accepted ? "/cache/PublicChatVoice/" + fileId + ".data" : null, VoiceSdkManager.VoiceFilePath("/cache/PublicChatVoice", fileId));
        M.DownloadRecordVoice(fileId!, "/v/x.data", (_, _, _) => { }, 10000);
        Assert.Equal(accepted ? 1 : 0, _engine.Calls.Count(c => c.StartsWith("DownloadRecordedFile", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The comparison is strict: a draw of 0.39 plays a skill voice and 0.4 does not. The launch
    /// rate is above both draws, so that check passes in either case. Draw replaces the random
    /// source, which makes the result repeatable.
    /// </summary>
    [Theory]
    [InlineData(0.39f, true)]
    [InlineData(0.4f, false)]
    public void A_battle_voice_plays_when_the_draw_is_below_the_rate(float draw, bool plays)
    {
        var voice = new GameObject("Voice").AddComponent<VoiceManager>();
        voice.Draw = () => draw;
        Assert.Equal(plays, voice.CheckPlayProbability(voice.skillVoiceRate));
        Assert.True(voice.CheckPlayProbability(voice.launchVoiceRate));
    }
}
