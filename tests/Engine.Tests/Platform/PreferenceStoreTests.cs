/*
 * Checks that preferences written by one FilePreferenceStore are read back by another on the same
 * file, and that a damaged file is neither fatal nor lost. Opening a second store is how the tests
 * see what is on disk, since the first could answer from memory.
 */
using Engine;

namespace Engine.Tests.Platform;

public class PreferenceStoreTests
{
    [Fact]
    public void ValuesSurviveANewStoreOnTheSameFile_AndTypesDoNotMix()
    {
        using var f = new PlatformFixture();
        var prefs = Engine.Platform.Preferences;
        prefs.SetInt("MusicOnOff", 1);
        prefs.SetFloat("MusicVolume", 0.25f);
        prefs.SetString("theAccountName", "小明");
        prefs.SetInt("BarrageColor", 2);
        prefs.DeleteKey("BarrageColor");

        // Save was not called, so the setters and DeleteKey must have written the file themselves.
        var again = new FilePreferenceStore(Path.Combine(f.Data, Engine.Platform.PreferencesFileName));
        Assert.Equal(1, again.GetInt("MusicOnOff"));
        Assert.Equal(0.25f, again.GetFloat("MusicVolume"));
        Assert.Equal("小明", again.GetString("theAccountName"));
        Assert.False(again.HasKey("BarrageColor"));
        Assert.Equal(7, again.GetInt("BarrageColor", 7));
        Assert.Equal(-1, again.GetInt("theAccountName", -1)); // a string key read as int gives the default
        Assert.Equal("", again.GetString("Missing"));

        again.DeleteAll();
        // A third store shows that DeleteAll reached the file and not just the values held by the
        // second.
        Assert.Empty(((MemoryPreferenceStore)new FilePreferenceStore(again.FilePath)).Keys);
    }

    [Fact]
    public void WritesGoThroughATemporaryFile_AndAnUnreadableFileIsKeptAside()
    {
        using var f = new PlatformFixture();
        var path = Path.Combine(f.Data, "prefs.json");
        Directory.CreateDirectory(f.Data);
        File.WriteAllText(path, "{ not json");

        // With AutoSave off the store writes preferences only on Save, which lets the test look at
        // the file in between.
        var store = new FilePreferenceStore(path) { AutoSave = false };
        Assert.True(f.Logged(LogKind.Error, "unreadable"));
        Assert.Equal("{ not json", File.ReadAllText(path + ".corrupt"));

        store.SetInt("IsLogin", 1);
        Assert.Equal("{ not json", File.ReadAllText(path)); // nothing written before Save
        store.Save();
        Assert.Equal(1, new FilePreferenceStore(path).GetInt("IsLogin"));
        // Exactly these two names may remain: a temporary file left behind by the save would make
        // a third.
        Assert.Equal(new[] { "prefs.json", "prefs.json.corrupt" }, Directory.GetFiles(f.Data).Select(Path.GetFileName).Order());
    }
}
