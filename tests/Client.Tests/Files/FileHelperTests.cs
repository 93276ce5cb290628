/*
 * Exercises FileHelper's create, list, delete, copy and rename calls on real files in a temporary
 * folder. The constructor points Platform.DataPath at a folder with a fresh Guid in its name, so
 * the relative paths given to FileHelper resolve there, and starts a log capture that the tests
 * read errors and infos from. Full and Write reach the same files through System.IO, which keeps
 * the set-up and the checks on disk independent of the helper under test. Dispose ends the capture
 * and removes the folder.
 */
namespace Client.Tests.Files;

public sealed class FileHelperTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "files-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log;

    public FileHelperTests()
    {
        EngineHost.CreateHeadless();
        Platform.DataPath = _root;
        _log = new LogCapture();
    }

    public void Dispose()
    {
        _log.Dispose();
        // The constructor only names the root and does not create it, so a test that writes
        // nothing leaves no folder to delete. The DirectoryNotFoundException this raises is an
        // IOException and is swallowed here.
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    private string Full(string rel) => Path.Combine(_root, rel.Replace('/', Path.DirectorySeparatorChar));

    private void Write(string rel, string text = "x")
    {
        // File.WriteAllText does not create folders, so the parent has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(Full(rel))!);
        File.WriteAllText(Full(rel), text);
    }

    [Fact]
    public void The_voice_folder_is_created_listed_and_tested_with_either_separator()
    {
        Assert.False(FileHelper.CheckPrivateChatFilePath("Chat/PrivateChatVoice"));
        Assert.Contains(_log.Errors, e => e.Contains("文件不存在:路径：Chat/PrivateChatVoice"));
        // A missing folder gives null while an existing empty one gives an empty array, so callers
        // must check for null before using the length.
        Assert.Null(FileHelper.GetAllFileInfoFromPath("Chat/PrivateChatVoice"));
        Assert.True(FileHelper.CreateFileWithAllPath("Chat/PrivateChatVoice"));
        Assert.Empty(FileHelper.GetAllFileInfoFromPath("Chat/PrivateChatVoice")!);
        Write("Chat/PrivateChatVoice/a.amr");
        Write("Chat/PrivateChatVoice/old/b.amr");
        // The count of 2 includes old/b.amr, so the listing goes down into subfolders; the
        // backslash path finds the same folder.
        Assert.Equal(2, FileHelper.GetAllFileInfoFromPath("Chat\\PrivateChatVoice")!.Length);
        Assert.True(FileHelper.CheckFilePath("Chat/PrivateChatVoice", "a.amr"));
        // The return value says whether the path exists and the out value whether it is a folder,
        // so both have to be read: true and true for the folder, true and false for a.amr, false
        // for a missing path.
        Assert.True(FileHelper.CheckPathFileIsFolder("Chat/PrivateChatVoice", out var isFolder) && isFolder);
        Assert.True(FileHelper.CheckPathFileIsFolder("Chat/PrivateChatVoice/a.amr", out isFolder) && !isFolder);
        Assert.False(FileHelper.CheckPathFileIsFolder("Chat/none", out _));
        Assert.Equal(new[] { "old" }, FileHelper.GetFileFolderNameFromFileFolderPath("Chat/PrivateChatVoice"));
    }

    /// <summary>
    /// The cases cover blank, rooted, drive, home, share and climbing paths. "Chat/../../outside"
    /// begins inside the data folder, but its second ".." steps above it. Where the backslash is no
    /// separator, System.IO takes "C:\Windows" for a plain relative name, so the refusal cannot
    /// rest on Path.IsPathRooted alone. A NUL character makes Path.GetFullPath throw, and that
    /// exception must not reach the caller.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("/etc")]
    [InlineData("../outside")]
    [InlineData("Chat/../../outside")]
    [InlineData("C:\\Windows")]
    [InlineData("~/x")]
    [InlineData("\\x")]
    [InlineData("\\\\share\\x")]
    [InlineData("\0x")]
    public void Paths_outside_the_data_folder_are_refused_without_throwing(string path)
    {
        Assert.False(FileHelper.DeleteFile(path));
        Assert.False(FileHelper.CreateOrUpdateFile(path, FileCreateType.CreateNew));
        Assert.False(FileHelper.CheckPathFileIsAFile(path));
        Assert.Null(FileHelper.GetAllFileInfoFromPath(path));
        Assert.Contains(_log.Errors, e => e.Contains("refused path"));
    }

    [Fact]
    public void The_data_folder_itself_is_never_emptied()
    {
        Write("keep.txt");
        Assert.False(FileHelper.DeleteFile("."));
        // "..x" is an ordinary name, so this path resolves to Chat, inside the data folder, and
        // the call must still return false: resolving to a place inside is not enough.
        Assert.False(FileHelper.CreateOrUpdateFile("Chat/..x/../.", FileCreateType.CreateNew));
        Assert.False(FileHelper.CreateOrUpdateFile(".", FileCreateType.CreateNew));
        // The same path is accepted in the keeping mode, because an existing folder is then left
        // as it is; keep.txt below proves that.
        Assert.True(FileHelper.CreateOrUpdateFile(".", FileCreateType.CreateNewOrKeep));
        Assert.True(File.Exists(Full("keep.txt")));
    }

    [Fact]
    public void Create_new_replaces_and_create_or_keep_keeps()
    {
        Write("Cfg/a.txt", "content");
        Assert.True(FileHelper.CreateOrUpdateFile("Cfg", "a.txt", FileCreateType.CreateNewOrKeep));
        Assert.Equal("content", File.ReadAllText(Full("Cfg/a.txt")));
        Assert.True(FileHelper.CreateOrUpdateFile("Cfg", FileCreateType.CreateNewOrKeep)); // the folder and its files stay
        Assert.Equal("content", File.ReadAllText(Full("Cfg/a.txt")));
        Assert.True(FileHelper.CreateOrUpdateFile("New/Sub", "b.txt", FileCreateType.CreateNewOrKeep)); // a missing folder and file are made
        Assert.True(File.Exists(Full("New/Sub/b.txt")));
        Assert.True(FileHelper.CreateOrUpdateFile("Cfg", "a.txt", FileCreateType.CreateNew));
        // CreateNew on an existing file leaves it empty, so the old text is lost.
        Assert.Equal("", File.ReadAllText(Full("Cfg/a.txt")));
        Write("Cfg/sub/b.txt");
        Assert.True(FileHelper.CreateOrUpdateFile("Cfg", FileCreateType.CreateNew));
        // GetFileSystemEntries throws on a missing folder, so this shows both that Cfg still
        // exists and that a.txt and the subfolder are gone.
        Assert.Empty(Directory.GetFileSystemEntries(Full("Cfg")));
        Assert.True(FileHelper.CreateOrUpdateFile("Cfg2", FileCreateType.CreateNewOrKeep));
        Assert.True(Directory.Exists(Full("Cfg2")));
    }

    [Fact]
    public void Deleting_a_file_of_a_missing_folder_only_logs()
    {
        Assert.False(FileHelper.DeleteFile("Nope", "a.txt"));
        Assert.Contains("can't find folder", _log.Infos);
        Write("Tmp/a.txt");
        Assert.True(FileHelper.DeleteFile("Tmp", "a.txt"));
        Assert.False(File.Exists(Full("Tmp/a.txt")));
        Write("Tmp/more/b.txt");
        // Given only a folder, DeleteFile removes it with all it holds, here more/b.txt.
        Assert.True(FileHelper.DeleteFile("Tmp"));
        Assert.False(Directory.Exists(Full("Tmp")));
    }

    [Fact]
    public void Suffix_lists_follow_the_suffixes_in_order()
    {
        Write("T/a.csv");
        Write("T/b.txt");
        Write("T/deep/c.csv");
        Assert.Equal(2, FileHelper.GetSpecificFileInfoFromPath("T", ".csv")!.Length);
        // Each suffix is searched on its own and the results are joined without removing
        // duplicates. ".csv" finds a.csv and deep/c.csv, "v" finds the same two again, and the
        // total is 4.
        var twice = FileHelper.GetSpecificFileInfoFromPath("T", new[] { ".csv", "v" })!;
        Assert.Equal(4, twice.Length);
        Assert.Equal(2, twice.Count(f => f.Name == "a.csv"));
        Assert.Equal(new[] { "b.txt" }, FileHelper.GetAllFileInfoFromPathExceptSpecificFile("T", ".csv")!.Select(f => f.Name));
        // A file is left out as soon as it ends in one of the suffixes; the two given here cover
        // all three files, which gives an empty array and not null.
        Assert.Empty(FileHelper.GetAllFileInfoFromPathExceptSpecificFile("T", new[] { ".csv", ".txt" })!);
        Assert.Null(FileHelper.GetSpecificFileInfoFromPath("None", new[] { ".csv" }));
        Assert.Contains("文件路径不存在，文件路径是：None", _log.Errors);
    }

    [Fact]
    public void Workstation_tools_copy_and_rename_by_suffix()
    {
        Write("Src/item_data.csv", "1");
        Write("Src/role_data.csv", "2");
        // The files are copied under the new suffix and the sources stay, which the CopyFile call
        // further down relies on when it reads Src/item_data.csv.
        Assert.True(FileHelper.CSVToTXTFileHelp("Src", "Out", ".csv", ".txt"));
        Assert.Equal("1", File.ReadAllText(Full("Out/item_data.txt")));
        Assert.False(FileHelper.CSVToTXTFileHelp("Missing", "Out", ".csv", ".txt"));
        Assert.Contains("路径为空", _log.Errors);
        // This works on the .txt files that the conversion above put into Out, so the two steps
        // cannot change places.
        Assert.True(FileHelper.FileRenameFromFileFolderPath("Out", ".txt", ".bytes"));
        Assert.True(File.Exists(Full("Out/role_data.bytes")));
        Assert.True(FileHelper.CopyFile("Src", "item_data.csv", "Copy", "i.csv"));
        Assert.Equal("1", File.ReadAllText(Full("Copy/i.csv")));
    }
}
