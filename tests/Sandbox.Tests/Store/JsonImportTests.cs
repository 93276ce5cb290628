/*
 * Checks how a starting SandboxServer takes roles.json and accounts.json from its data folder into
 * the database. A test writes files into a temporary folder of its own, calls Open, and then looks
 * at the server's stores, the shared log and what is left on disk. An imported file ends up
 * renamed with ".imported" added. An entry that cannot be used is logged and passed over, while a
 * file that cannot be used as a whole makes the start throw.
 */
using System.Collections.Concurrent;
using Wq.Engine.Net;

namespace Sandbox.Tests.Store;

/// <summary>The account and role files of earlier builds come into the database once and stay as a backup.</summary>
public sealed class JsonImportTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pebblewick-import-" + Guid.NewGuid().ToString("N"));
    private readonly ConcurrentQueue<string> _log = new();
    private readonly List<SandboxServer> _servers = new();

    public JsonImportTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Servers go before the folder, because deleting a directory can fail while files in it
        // are still open. The import-once test has already disposed its first server by then, so a
        // second Dispose has to be harmless.
        foreach (var s in _servers) s.Dispose();
        Directory.Delete(_folder, true);
    }

    private SandboxServer Open()
    {
        var server = new SandboxServer(new SandboxOptions { Log = _log.Enqueue, DataFolder = _folder, DefaultDistrict = 7 });
        _servers.Add(server);
        return server;
    }

    private void Write(string file, string text) => File.WriteAllText(Path.Combine(_folder, file), text);

    /// <summary>
    /// The doubled dollar sign makes single braces literal JSON and double braces the holes.
    /// </summary>
    private static string Account(string uid) =>
        $$"""{"Uid":"{{uid}}","Salt":"{{Convert.ToBase64String(new byte[16])}}","Hash":"{{Convert.ToBase64String(new byte[32])}}","Iterations":1}""";

    [Fact]
    public void Both_files_are_imported_in_any_key_case_with_missing_details_filled_and_kept_as_backups()
    {
        // Entries are counted from 1 in the warnings: entry 3 has no name and entry 5 is no
        // object. Entry 4 repeats the name of u1, so it is refused by name and uid. The entries
        // carry no district, and the roles land in DefaultDistrict, 7.
        const string roles = """
            {"roles": [
              {"Uid": "u1", "Name": "沈婉如", "Sex": 2, "Job": 3, "Created": "2025-01-02T03:04:05+00:00"},
              {"uid": "u2", "name": "苏清歌"},
              {"Uid": "u3"},
              {"Uid": "u4", "Name": "沈婉如", "Sex": 2, "Job": 1},
              7
            ]}
            """;
        Write("roles.json", roles);
        // a name today's rule refuses (a comma) still belongs to its player
        string accounts = "{\"老玩家\": " + Account("uid-old") + ", \"a,b\": " + Account("uid-comma") + ", \"broken\": {\"Uid\": \"x\"}}";
        Write("accounts.json", accounts);

        var server = Open();

        var first = server.Roles.Find(7, "沈婉如")!;
        Assert.Equal(("u1", 3, 2025), (first.Uid, first.Job, first.Created.Year));
        var second = server.Roles.Find(7, "苏清歌")!;
        // u2 gave neither sex nor job, so these are the filled-in values.
        Assert.Equal(("u2", 2, 1), (second.Uid, second.Sex, second.Job));
        Assert.Empty(server.Roles.AllRolesOf("u4"));
        Assert.Equal("uid-old", server.WebAccounts.FindByName("老玩家")!.Uid);
        Assert.Equal("uid-comma", server.WebAccounts.FindByName("a,b")!.Uid);
        Assert.Null(server.WebAccounts.FindByName("broken"));

        // what could not be imported is named at warning level, and both files stay as they were under a new name
        var warnings = _log.Where(l => l.StartsWith("[sandbox warn]", StringComparison.Ordinal)).ToList();
        Assert.Contains(warnings, l => l.Contains("role entry 3", StringComparison.Ordinal));
        Assert.Contains(warnings, l => l.Contains("role entry 5", StringComparison.Ordinal));
        Assert.Contains(warnings, l => l.Contains("'沈婉如' of uid u4", StringComparison.Ordinal));
        Assert.Contains(warnings, l => l.Contains("'broken'", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(_folder, "roles.json")));
        Assert.Equal(roles, File.ReadAllText(Path.Combine(_folder, "roles.json.imported")));
        Assert.Equal(accounts, File.ReadAllText(Path.Combine(_folder, "accounts.json.imported")));
    }

    [Fact]
    public void A_file_is_imported_only_once()
    {
        Write("roles.json", """{"Roles":[{"Uid":"u1","Name":"沈婉如"}]}""");
        // The first start imports and renames the file; only then can a second roles.json take the
        // same name.
        Open().Dispose();
        Write("roles.json", """{"Roles":[{"Uid":"u9","Name":"苏清歌"}]}""");
        var again = Open();
        Assert.Null(again.Roles.Find(7, "苏清歌"));
        Assert.Contains(_log, l => l.StartsWith("[sandbox warn]", StringComparison.Ordinal) && l.Contains("imported before", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(_folder, "roles.json")));
    }

    [Theory]
    [InlineData("roles.json", "{ not json")]
    [InlineData("roles.json", """{"Players": []}""")]
    [InlineData("accounts.json", "[1, 2]")]
    public void A_file_that_cannot_be_read_stops_the_start_with_its_name_and_is_left_alone(string file, string text)
    {
        Write(file, text);
        // The constructor throws before Open can add the server to the list, so Dispose has
        // nothing to close for it.
        var e = Assert.Throws<SandboxStoreException>(() => Open());
        Assert.Contains(Path.Combine(_folder, file), e.Message);
        Assert.Equal(text, File.ReadAllText(Path.Combine(_folder, file)));

        // once mended, it is imported
        Write(file, file == "roles.json" ? """{"Roles":[{"Uid":"u1","Name":"沈婉如"}]}""" : "{}");
        var server = Open();
        Assert.False(File.Exists(Path.Combine(_folder, file)));
        // u2 owns no role yet, so the limit of 1 cannot refuse it. Only the imported role of u1
        // holding the name in district 7 gives this result.
        if (file == "roles.json") Assert.Equal(RoleException.RoleAlreadyExist, server.Roles.Create(RoleStoreTests.Role("u2", 7, "沈婉如"), 1));
    }
}
