/*
 * Runs JsonFileHelper against real files in a temporary folder and compares both the exact text on
 * disk and what is read back. The constructor points the helper's static PersistentDataPath at
 * that folder, and History and EmojiFile rebuild the same paths, so the tests look where the
 * helper writes. The earlier tests cover the chat history, one JSON line per message, and the
 * later ones the recent-emoji file, whose ids are checked against a list of known ids. The last
 * test drops the pointed path and goes by Platform.DataPath instead. Dispose removes the folder
 * again.
 */
using System.Text;

namespace Client.Tests.Chat;

/// <summary>The private chat's history and recent-emoji files in a folder of their own.</summary>
public sealed class ChatHistoryFileTests : IDisposable
{
    /// <summary>
    /// Both warnings are compared character for character with the end of the emoji file, so their
    /// odd spelling is part of the expected output and must not be tidied.
    /// </summary>
    private const string W1 = "Don't Edit This Text, May Cause Some Unexcepted Errors!";
    private const string W2 = "if you have changed this text and occurs some error ,please delete this text from your device.";

    private readonly LogCapture _log;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh Guid keeps the files of one
    /// case out of the next.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "history-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Ids outside this list, such as the 99 used further down, are dropped by the emoji calls.
    /// </summary>
    private static readonly uint[] Known = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15];

    public ChatHistoryFileTests()
    {
        // The host has to come before the path is set: creating a host makes the helper follow
        // Platform.DataPath again, as the last test relies on, so the other order would lose
        // _root.
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        JsonFileHelper.PersistentDataPath = _root;
    }

    public void Dispose()
    {
        _log.Dispose();
        // A case that only asks for a file name may have written nothing, and deleting a folder
        // that isn't there would throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    private string History(string name) => Path.Combine(_root, "TalkContentFolders", name);

    private string EmojiFile => Path.Combine(_root, "E_Rec", "e_r");

    /// <summary>
    /// The thirteen positional strings follow the order of the JSON keys in the test below; flags
    /// and numbers are text as well, so "False" and "0" appear in quotes in the file.
    /// </summary>
    private static ChatRecordInfo Record(string content, string time = "1") =>
        new("peer_1", "3", "0", "10000", "False", "False", "False", content, "0", "0", "0", time, "None");

    [Fact]
    public void A_line_is_one_array_of_thirteen_strings_with_quotes_backslashes_and_wide_characters_escaped()
    {
        JsonFileHelper.WriteChatJsonRecord("peer_1_me", Record("说\"a\\b\"\n\tz/é ~"));
        string expected = "[{\"PlayerId\":\"peer_1\",\"HeadImage\":\"3\",\"HeadFrame\":\"0\",\"ChatFrame\":\"10000\",\"IsMySend\":\"False\",\"IsVoice\":\"False\","
            + "\"IsEmoji\":\"False\",\"Content\":\"\\u8BF4\\\"a\\\\b\\\"\\n\\tz/\\u00E9 ~\",\"VoiceId\":\"0\",\"VoiceLength\":\"0\",\"EmojiId\":\"0\",\"SendTime\":\"1\",\"Clamp\":\"None\"}]\n";
        Assert.Equal(Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(History("peer_1_me")));
        Assert.Equal("说\"a\\b\"\n\tz/é ~", JsonFileHelper.ReadChatJsonRecord("peer_1_me").Single().Content); // a space and a tilde stand as they are
    }

    [Fact]
    public void A_torn_line_is_logged_and_skipped_and_the_lines_after_it_are_read()
    {
        JsonFileHelper.WriteChatJsonRecord("p_me", Record("one"));
        JsonFileHelper.WriteChatJsonRecord("p_me", Record("two"));
        // This adds two bad lines: one cut off inside a key, and [{}], which is valid JSON but has
        // no fields. Neither may yield a record, and two errors are expected for them.
        File.AppendAllText(History("p_me"), "[{\"PlayerId\":\"p\",\"Cont\n[{}]\n");
        JsonFileHelper.WriteChatJsonRecord("p_me", Record("three"));
        Assert.Equal(["one", "two", "three"], JsonFileHelper.ReadChatJsonRecord("p_me").Select(r => r.Content));
        Assert.Equal(2, _log.Errors.Count(e => e.Contains("This line can't be conver to json,the line content is:", StringComparison.Ordinal)));

        // a trim keeps the newest good lines only
        JsonFileHelper.DeleteMoreChatRecord("p_me", 2);
        Assert.Equal(["two", "three"], JsonFileHelper.ReadChatJsonRecord("p_me").Select(r => r.Content));
        // Six lines had been written to the file, so a count of two shows that the trim removes
        // the bad lines from disk and doesn't merely skip them when reading.
        Assert.Equal(2, File.ReadAllLines(History("p_me")).Length);
        Assert.False(File.Exists(History("p_me") + ".tmp"));
    }

    [Fact]
    public void Appending_past_forty_lines_keeps_the_newest_twenty()
    {
        for (int i = 1; i <= 40; i++) JsonFileHelper.WriteChatJsonRecord("p_me", Record("m" + i));
        Assert.Equal(40, File.ReadAllLines(History("p_me")).Length);
        // The trim starts with the 41st line, not the 40th, and counts the new line in: m1 to m21
        // go, and m22 to m41 stay, which is what Range(22, 20) yields.
        JsonFileHelper.WriteChatJsonRecord("p_me", Record("m41"));
        var kept = JsonFileHelper.ReadChatJsonRecord("p_me").Select(r => r.Content).ToList();
        Assert.Equal(Enumerable.Range(22, 20).Select(i => "m" + i), kept);
    }

    [Fact]
    public void A_missing_history_file_is_created_empty_and_yields_nothing()
    {
        Assert.Empty(JsonFileHelper.ReadChatJsonRecord("p_me"));
        // FileInfo.Length throws for a missing file, so this line proves both that the read
        // created the file and that it is empty.
        Assert.Equal(0, new FileInfo(History("p_me")).Length);
    }

    /// <summary>
    /// The name becomes part of a path, so anything with a dot or slash gives null, as does an
    /// empty id on either side. Letters means ASCII ones here: 名字 is refused although Unicode
    /// counts its characters as letters.
    /// </summary>
    [Theory]
    [InlineData("peer_1", "me-2", "peer_1_me-2")]
    [InlineData("../x", "me", null)]
    [InlineData("a/b", "me", null)]
    [InlineData("peer", "", null)]
    [InlineData("", "me", null)]
    [InlineData("名字", "me", null)]
    public void Only_ids_of_letters_digits_underscores_and_dashes_name_a_history_file(string peer, string own, string? name) =>
        Assert.Equal(name, JsonFileHelper.HistoryFileName(peer, own));

    [Fact]
    public void The_first_emoji_ever_reads_the_id_an_empty_line_and_the_warnings()
    {
        JsonFileHelper.WriteEmoji(5, Known);
        // The empty line belongs to the layout for a single id. The next test shows three ids
        // without it and eleven ids with it.
        Assert.Equal("5\n\n" + W1 + "\n" + W2, File.ReadAllText(EmojiFile));
        Assert.Equal([5u], JsonFileHelper.GetEmojiIdList(Known));
    }

    [Fact]
    public void Emoji_go_first_without_repeats_and_eleven_is_the_most_kept()
    {
        // After these three writes the list reads 1, 5, 15, since each new id goes to the front.
        foreach (uint id in new uint[] { 15, 5, 1 }) JsonFileHelper.WriteEmoji(id, Known);
        JsonFileHelper.WriteEmoji(15, Known); // the oldest moves to the front; 5 and 15 stay apart
        Assert.Equal([15u, 1, 5], JsonFileHelper.GetEmojiIdList(Known));
        Assert.Equal("15\n1\n5\n" + W1 + "\n" + W2, File.ReadAllText(EmojiFile));

        // Eight writes add only seven ids, because 5 is already listed and just moves forward:
        // three ids become ten.
        for (uint id = 2; id <= 9; id++) JsonFileHelper.WriteEmoji(id, Known);
        Assert.Equal([9u, 8, 7, 6, 5, 4, 3, 2, 15, 1], JsonFileHelper.GetEmojiIdList(Known));
        JsonFileHelper.WriteEmoji(10, Known); // ten earlier: eleven kept, each followed by a line feed
        Assert.Equal([10u, 9, 8, 7, 6, 5, 4, 3, 2, 15, 1], JsonFileHelper.GetEmojiIdList(Known));
        Assert.EndsWith("\n1\n\n" + W1 + "\n" + W2, File.ReadAllText(EmojiFile), StringComparison.Ordinal);
        JsonFileHelper.WriteEmoji(11, Known); // more than ten earlier: the oldest goes
        Assert.Equal([11u, 10, 9, 8, 7, 6, 5, 4, 3, 2, 15], JsonFileHelper.GetEmojiIdList(Known));
    }

    [Fact]
    public void A_damaged_emoji_file_of_27_lines_is_deleted_and_unknown_ids_are_dropped()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(EmojiFile)!);
        // Three odd lines, 23 ones and a last 2 without a line feed make 27 lines.
        File.WriteAllText(EmojiFile, "3\n99\nx\n" + string.Concat(Enumerable.Repeat("1\n", 23)) + "2");
        Assert.Equal(27, File.ReadAllLines(EmojiFile).Length);
        // Reading drops 99 as unknown and x as no number, keeps repeats, and stops at eleven: the
        // 3 and ten of the ones.
        Assert.Equal([3u, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1], JsonFileHelper.GetEmojiIdList(Known));
        File.WriteAllText(EmojiFile, "3\n99\nx\n" + string.Concat(Enumerable.Repeat("1\n", 23)) + "2");
        JsonFileHelper.GetEmojiIdList([]);
        Assert.False(File.Exists(EmojiFile));
        // The spaces around 4 don't stop it from being accepted, and the rewrite keeps the line as
        // it stood, while 99 is gone from the file.
        File.WriteAllText(EmojiFile, "3\n99\n 4 \n");
        JsonFileHelper.WriteEmoji(7, Known);
        Assert.Equal("7\n3\n 4 \n" + W1 + "\n" + W2, File.ReadAllText(EmojiFile));
    }

    [Fact]
    public void Unpointed_the_files_live_in_the_data_folder_of_the_host_of_the_time_never_below_the_working_folder()
    {
        string first = Path.Combine(_root, "one"), second = Path.Combine(_root, "two");
        string cwdFile = Path.Combine(Environment.CurrentDirectory, "PersistentData", "E_Rec", "e_r");
        // An earlier run of something else may have left a file here, so the test compares before
        // and after and doesn't demand that it be absent.
        bool cwdHadIt = File.Exists(cwdFile);
        EngineHost.CreateHeadless();
        Platform.DataPath = first;
        JsonFileHelper.WriteEmoji(3, Known);
        // a new host (another test, another road) starts on its own folder and sees none of the last one's emoji
        EngineHost.CreateHeadless();
        Platform.DataPath = second;
        // The read comes before the second write, so that an id carried over from the first folder
        // would show up.
        Assert.Empty(JsonFileHelper.GetEmojiIdList(Known));
        JsonFileHelper.WriteEmoji(5, Known);
        Assert.StartsWith("3\n", File.ReadAllText(Path.Combine(first, "PersistentData", "E_Rec", "e_r")));
        Assert.StartsWith("5\n", File.ReadAllText(Path.Combine(second, "PersistentData", "E_Rec", "e_r")));
        Assert.Equal(cwdHadIt, File.Exists(cwdFile));
    }
}
