/*
 * Checks how ChatVoicePlayback names its cache files and in which order it turns to the voice
 * engine. The fake engine answers only when Poll is called, so a test walks through key, download
 * and play one step at a time and counts the logged calls in between. The constructor points the
 * static Platform.DataPath at a fresh temporary folder, and Dispose puts the old path back before
 * deleting that folder. Ids are 60 filler characters followed by Part, because the cache name is
 * taken from index 60 onward.
 */
using Client.Tests.Voice;

namespace Client.Tests.Chat;

/// <summary>A voice bubble's playback on the fake voice engine: the cache name, the key first, then the download and the play.</summary>
public sealed class ChatVoicePlaybackTests : IDisposable
{
    private readonly VoiceTalkFixture _voice = new("婉如");
    private readonly string _root = Path.Combine(Path.GetTempPath(), "voice-" + Guid.NewGuid().ToString("N"));
    private readonly ChatVoicePlayback _playback = new("PublicChatVoice");
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the path as it was before
    /// the test replaced it.
    /// </summary>
    private readonly string _savedDataPath = Platform.DataPath;

    public ChatVoicePlaybackTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "PublicChatVoice"));
        Platform.DataPath = _root;
        // Has to follow the DataPath assignment, since the root is read from it here once. The
        // slash is trimmed because the cache path adds its own.
        _playback.RootPath = UtilityConfig.persistentDataPath.TrimEnd('/');
        _voice.Engine.Calls.Clear();
    }

    public void Dispose()
    {
        _voice.Dispose();
        Platform.DataPath = _savedDataPath;
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    /// <summary>
    /// 40 characters, so 60 + 40 makes an id of exactly 100. The closing "c" differs from the rest,
    /// so a name cut one short would not match.
    /// </summary>
    private static readonly string Part = new string('b', 39) + "c";

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void Only_a_voice_id_of_100_characters_or_more_has_a_cache_file(int length, bool cached)
    {
        string id = new string('a', 60) + Part;
        if (length < 100) id = id[..length];
        Assert.Equal(cached ? _playback.RootPath + "/PublicChatVoice/" + Part + ".data" : null, _playback.CachePath(id));
    }

    [Theory]
    [InlineData(59, true)]   // before the cache part: any character
    [InlineData(60, false)]
    [InlineData(99, false)]
    public void A_cache_part_with_a_character_outside_letters_digits_underscore_and_dash_is_refused(int at, bool cached)
    {
        var chars = (new string('a', 60) + Part).ToCharArray();
        // Index 59 is the last filler character, 60 the first of Part and 99 its last, so both
        // ends of the checked range are covered.
        chars[at] = '/';
        Assert.Equal(cached, _playback.CachePath(new string(chars)) != null);
    }

    [Fact]
    public void Without_the_key_a_tap_asks_for_it_then_downloads_and_plays()
    {
        VoiceSdkManager.Instantce._mIsObtainedKey = false;
        _playback.Play(new string('a', 60) + Part, false);
        Assert.Equal((1, 0), (_voice.Count("ApplyMessageKey"), _voice.Count("DownloadRecordedFile")));
        _voice.Engine.Poll(); // the key arrives
        Assert.True(VoiceSdkManager.Instantce._mIsObtainedKey);
        Assert.Equal(1, _voice.Count("DownloadRecordedFile"));
        _voice.Engine.Poll(); // the download is done
        Assert.Equal(1, _voice.Count("PlayRecordedFile"));
    }

    [Fact]
    public void With_the_key_a_tap_downloads_the_voice_and_plays_it_and_plays_a_cached_one_at_once()
    {
        VoiceSdkManager.Instantce._mIsObtainedKey = true;
        _playback.Play(new string('a', 60) + Part, false);
        Assert.Equal((0, 1), (_voice.Count("ApplyMessageKey"), _voice.Count("DownloadRecordedFile")));
        _voice.Engine.Poll();
        Assert.Equal(1, _voice.Count("PlayRecordedFile"));

        // once the file is in the screen's folder, a tap plays it without a download
        Directory.CreateDirectory(Path.Combine(_root, "PersistentData", "PublicChatVoice"));
        File.WriteAllBytes(Path.Combine(_root, "PersistentData", "PublicChatVoice", Part + ".data"), [1]);
        // Drops the first tap's download and play, leaving only the second tap's calls to count.
        _voice.Engine.Calls.Clear();
        _playback.Play(new string('a', 60) + Part, false);
        Assert.Equal((0, 1), (_voice.Count("DownloadRecordedFile"), _voice.Count("PlayRecordedFile")));
    }

    [Fact]
    public void A_short_voice_id_is_neither_downloaded_nor_played()
    {
        VoiceSdkManager.Instantce._mIsObtainedKey = true;
        _playback.Play("short", false);
        // The key is already held, so a missing key cannot explain the zeros, and the poll lets
        // pending work finish first.
        _voice.Engine.Poll();
        Assert.Equal((0, 0), (_voice.Count("DownloadRecordedFile"), _voice.Count("PlayRecordedFile")));
    }
}
