/*
 * Tests the database that a server keeps in its data folder. The tests of keeping follow one path:
 * open a server on the folder, write through a store, dispose of the server, open another and read
 * back. Others put a damaged, newer or misplaced file in the way and expect SandboxStoreException
 * from the constructor, or let two writers meet on one file. All share _folder and the _servers
 * list, which Dispose clears up after each test.
 */
using System.Collections.Concurrent;
using System.Text;
using Wq.Engine.Net;

namespace Sandbox.Tests.Store;

/// <summary>The sandbox database in a data folder: kept between runs, shared by two servers, refused when damaged.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. The first server creates the folder, and the random part of the
    /// name keeps tests from meeting in one place.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pebblewick-store-" + Guid.NewGuid().ToString("N"));
    private readonly List<SandboxServer> _servers = new();

    /// <summary>
    /// Servers go first, since an open database file can keep the folder from being deleted. A test
    /// may already have disposed of a server, so a second Dispose must do no harm, and a test that
    /// never made the folder is covered by the check.
    /// </summary>
    public void Dispose()
    {
        foreach (var s in _servers) s.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private string DatabaseFile => Path.Combine(_folder, SandboxDatabase.FileName);

    private SandboxServer Open()
    {
        var server = new SandboxServer(new SandboxOptions { Log = null, DataFolder = _folder });
        _servers.Add(server);
        return server;
    }

    [Fact]
    public void Accounts_and_roles_are_kept_between_runs()
    {
        var first = Open();
        Assert.Equal(AccountException.None, new WebAccountStore(first.WebAccounts, 1).Register("小主", "pw1", out string uid));
        Assert.Equal(RoleException.None, first.Roles.Create(RoleStoreTests.Role(uid, 3, "沈婉如"), 1));
        // Closing the first server before opening the next means that the second can learn the
        // account and role only from the folder.
        first.Dispose();

        var again = Open();
        Assert.Equal(uid, again.WebAccounts.FindByName("小主")!.Uid);
        Assert.Equal(AccountException.None, new WebAccountStore(again.WebAccounts, 1).Check("小主", "pw1", out _));
        Assert.Equal(["沈婉如"], again.Roles.RolesOf(uid, 3).Select(r => r.Name));
    }

    [Fact]
    public void A_roles_bag_is_kept_between_runs_with_its_stacks_in_the_order_they_came()
    {
        var first = Open();
        first.Roles.Create(RoleStoreTests.Role("u", 1, "沈婉如"), 1);
        long role = first.Roles.Find(1, "沈婉如")!.Id;
        var bags = new SqliteBagStore(first.Database);
        // Two stacks, 40 grids and next serial 3 are the starting state. The change removes "a",
        // adds "c" and puts "b" again with count 7. Although "c" is put first, "b" keeps its
        // earlier place, so the order read back is b, c.
        BagState Start() => new([new BagStack("a", 1, 5, false), new BagStack("b", 2, 1, true)], 40, 0, 3);
        bags.Update(role, Start, bag =>
        {
            var change = new BagChange { Grids = 45, NextSerial = 4 };
            change.Removed.Add("a");
            change.Put.Add(new BagStack("c", 3, 9, true));
            change.Put.Add(new BagStack("b", 2, 7, false));
            return change;
        });
        first.Dispose();

        // The function that would supply a starting bag throws here, so a bag that was not kept
        // fails the test instead of being replaced by a new one.
        var bag = new SqliteBagStore(Open().Database).Get(role, () => throw new InvalidOperationException("the bag was lost"));
        Assert.Equal([new BagStack("b", 2, 7, false), new BagStack("c", 3, 9, true)], bag.Stacks);
        Assert.Equal((45u, 0u, 4u), (bag.Grids, bag.BuyCount, bag.NextSerial));
    }

    [Fact]
    public void A_roles_main_red_dots_are_kept_between_runs()
    {
        var first = Open();
        first.Roles.Create(RoleStoreTests.Role("u", 1, "沈婉如"), 1);
        long role = first.Roles.Find(1, "沈婉如")!.Id;
        new SandboxRedDots(first).Store.Update(role, state => state.Flags[10017] = false);
        new SandboxRedDots(first).Store.Update(role, state => state.Flags[10081] = true);
        first.Dispose();

        var kept = new SandboxRedDots(Open());
        // Three outcomes are told apart: a flag stored as false, a flag stored as true, and null
        // for one that was never stored. Losing the false entry would turn it into null.
        Assert.Equal((false, true, null), (kept.StateOf(role, 10017), kept.StateOf(role, 10081), kept.StateOf(role, 10013)));
    }

    [Fact]
    public void A_roles_servants_are_kept_between_runs()
    {
        var first = Open();
        first.Roles.Create(RoleStoreTests.Role("u", 1, "沈婉如"), 1);
        long role = first.Roles.Find(1, "沈婉如")!.Id;
        static ServantState Start() => new() { Servants = [new SandboxServant { Id = 300001, Level = 10 }], PalaceLevel = 2 };
        // The state is changed in place, at three depths: a bond, a piece with its gems and the
        // palace's own number. The returned 300 is only the value of the assignment and is not
        // used.
        new SqliteServantStore(first.Database).Update(role, Start, state =>
        {
            state.Servants[0].Bonds[3] = true;
            state.Servants[0].Pieces[1] = new SandboxPiece(5, 1, [2, 1, 1]);
            return state.PalaceExp = 300;
        });
        first.Dispose();

        var kept = new SqliteServantStore(Open().Database).Get(role, () => throw new InvalidOperationException("the servants were lost"));
        var servant = Assert.Single(kept.Servants);
        Assert.Equal((300001u, 10u, 300u, 2u), (servant.Id, servant.Level, kept.PalaceExp, kept.PalaceLevel));
        Assert.True(servant.Bonds[3]);
        Assert.Equal([2u, 1u, 1u], servant.Pieces[1].Gems);
    }

    [Fact]
    public void A_roles_story_chapters_are_kept_between_runs()
    {
        var first = Open();
        first.Roles.Create(RoleStoreTests.Role("u", 1, "沈婉如"), 1);
        long role = first.Roles.Find(1, "沈婉如")!.Id;
        static StoryProgressState Start() => new() { Chapters = [new ChapterProgress { Id = 10000, Kind = 1, Unlocked = true,
            Levels = [new LevelProgress { Chapter = 10000, Id = 100001, Unlocked = true, ChallengesLeft = 10 }], Rewards = [new StarRewardProgress { Need = 3 }] }] };
        new SqliteStoryProgressStore(first.Database).Update(role, Start, s =>
        {
            // Level finds a level by its id and hands out the chapter that holds it, so the level
            // and the chapter's reward can be changed in one update.
            var level = s.Level(100001, out var chapter)!;
            (level.Cleared, level.Stars, level.ChallengesLeft, chapter!.Rewards[0].Claimed) = (true, 3, 9, true);
            return 0;
        });
        first.Dispose();

        var story = new SqliteStoryProgressStore(Open().Database).Get(role, () => throw new InvalidOperationException("the chapters were lost"));
        var kept = story.Level(100001, out var c)!;
        // StarsEarned gives 3 because the chapter's only level was stored with three stars; the 9
        // is the starting 10 challenges less one.
        Assert.Equal((true, 3u, 9, true, 3u), (kept.Cleared, kept.Stars, kept.ChallengesLeft, c!.Rewards[0].Claimed, c.StarsEarned()));
    }

    [Fact]
    public void Two_servers_on_one_folder_keep_every_confirmed_account_and_role_and_each_name_once()
    {
        var servers = new[] { Open(), Open() };
        var accounts = servers.Select(s => new WebAccountStore(s.WebAccounts, 1)).ToArray();
        var confirmedAccounts = new ConcurrentBag<(string Name, string Uid)>();
        var confirmedRoles = new ConcurrentBag<(string Uid, string Name)>();
        const int Names = 120;
        string[] roleNames = Enumerable.Range(0, Names).Select(i => "名" + (char)('一' + i)).ToArray();

        // both "processes" register the same names and create the same role names at once
        Parallel.For(0, Names * 4, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            // Each name is tried four times, twice on each server: i = 8 to 11 all give n = 2,
            // with sides 0, 1, 0, 1. The owner contains i and is therefore new each time, so a
            // role can be refused for its name but not for an owner's limit.
            int side = i % 2, n = i / 4;
            if (accounts[side].Register("user" + n, "pw", out string uid) == AccountException.None) confirmedAccounts.Add(("user" + n, uid));
            string owner = $"side{side}-{i}";
            if (servers[side].Roles.Create(RoleStoreTests.Role(owner, 1, roleNames[n]), 1) == RoleException.None) confirmedRoles.Add((owner, roleNames[n]));
        });

        foreach (var s in servers) s.Dispose();
        var reopened = Open();
        // 480 attempts must give exactly 120 successes. More would mean that a name was given out
        // twice, fewer that a name was refused to everyone.
        Assert.Equal(Names, confirmedAccounts.Count);
        Assert.Equal(Names, confirmedRoles.Count);
        // Counting is not enough: the uid told to the winner must be the one stored, or a
        // confirmed account would belong to someone else after the restart.
        Assert.All(confirmedAccounts, a => Assert.Equal(a.Uid, reopened.WebAccounts.FindByName(a.Name)?.Uid));
        Assert.All(confirmedRoles, r => Assert.Equal(r.Uid, reopened.Roles.Find(1, r.Name)?.Uid));
        Assert.Equal(Names, reopened.WebAccounts.Count);
    }

    [Fact]
    public void The_folder_and_the_database_are_private_to_their_owner()
    {
        if (OperatingSystem.IsWindows()) return;
        // The first run makes the folder and file, which are then loosened to 755 and 644. Opening
        // again must bring them back to 700 and 600, so existing stores are covered as well as new
        // ones.
        Open().Dispose();
        File.SetUnixFileMode(_folder, (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(DatabaseFile, (UnixFileMode)0b110_100_100);
        var server = Open();
        server.Roles.Create(RoleStoreTests.Role("a", 1, "甲"), 1);

        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(_folder));
        // The server is still open after its write, so any journal files lying beside the database
        // are checked too.
        foreach (string file in Directory.GetFiles(_folder))
            Assert.True(File.GetUnixFileMode(file) == (UnixFileMode)0b110_000_000, $"{Path.GetFileName(file)} is {File.GetUnixFileMode(file)}");
    }

    /// <summary>
    /// The label only serves the failure message. An empty file counts as damage and is not taken
    /// for a new store.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not a database", Encoding.ASCII.GetBytes("this is no database, only a text file that happens to sit here") },
        { "a cut-off database", CutOffDatabase() },
        { "an empty file", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_database_that_cannot_be_read_stops_the_start_with_its_file_named_and_is_left_as_it_was(string what, byte[] content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(DatabaseFile, content);
        var e = Assert.Throws<SandboxStoreException>(() => new SandboxServer(new SandboxOptions { Log = null, DataFolder = _folder }));
        Assert.True(e.Message.Contains(DatabaseFile, StringComparison.Ordinal), what + ": " + e.Message);
        // The refused file must keep every byte, so that its owner can still try to rescue it.
        Assert.Equal(content, File.ReadAllBytes(DatabaseFile));
    }

    [Fact]
    public void A_database_path_that_is_a_directory_is_named_as_one()
    {
        Directory.CreateDirectory(DatabaseFile);
        var e = Assert.Throws<SandboxStoreException>(() => new SandboxServer(new SandboxOptions { Log = null, DataFolder = _folder }));
        Assert.Equal($"sandbox database {DatabaseFile} cannot be opened: it is a directory, not a file; move it away to start a new store", e.Message);
        Assert.True(Directory.Exists(DatabaseFile));
    }

    [Fact]
    public void A_new_store_is_made_whole_or_not_at_all()
    {
        Open().Dispose();
        Assert.True(new FileInfo(DatabaseFile).Length > 0);
        // Once the server is closed the folder holds the database alone, with no journal or
        // half-made file left beside it.
        Assert.Equal([SandboxDatabase.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Once_writes_go_quiet_the_file_alone_holds_them()
    {
        var server = Open();
        Assert.Equal(AccountException.None, new WebAccountStore(server.WebAccounts, 1).Register("小主", "pw1", out string uid));
        Assert.Equal(RoleException.None, server.Roles.Create(RoleStoreTests.Role(uid, 3, "沈婉如"), 1));

        // the server stays open; a copy of the file without its journal is what a backup takes
        string copy = Path.Combine(_folder, "copy");
        Directory.CreateDirectory(copy);
        // When the journal is merged into the main file is not known in advance, so the copy is
        // repeated every 100 ms for up to 20 seconds.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        string? seen = null;
        while (DateTime.UtcNow < deadline)
        {
            File.Copy(DatabaseFile, Path.Combine(copy, SandboxDatabase.FileName), overwrite: true);
            // Opening the last copy may have left side files. They must go, or the new copy would
            // be read together with an old journal.
            foreach (var f in Directory.GetFiles(copy).Where(f => !f.EndsWith(SandboxDatabase.FileName, StringComparison.Ordinal))) File.Delete(f);
            try
            {
                using var copied = new SandboxServer(new SandboxOptions { Log = null, DataFolder = copy });
                seen = copied.Roles.RolesOf(uid, 3).FirstOrDefault()?.Name;
                if (seen != null && copied.WebAccounts.FindByName("小主") != null) break;
            }
            catch (SandboxStoreException)
            {
                // copied half-way through a checkpoint
            }
            Thread.Sleep(100);
        }
        Assert.Equal("沈婉如", seen);
    }

    [Fact]
    public async Task A_read_answers_while_another_connection_holds_the_write_lock()
    {
        var server = Open();
        var accounts = new WebAccountStore(server.WebAccounts, 1);
        Assert.Equal(AccountException.None, accounts.Register("小主", "pw1", out _));
        // Without pooling, disposing of the connection really closes the file, which the deletion
        // of the folder relies on.
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        other.Open();
        // A transaction that is not deferred takes the write lock at once; a deferred one would
        // hold nothing until its first write.
        using var held = other.BeginTransaction(deferred: false);

        // a registration waits for the lock (inside this process it holds the write side) ...
        var waiting = Task.Run(() => accounts.Register("次主", "pw2", out _));
        // Gives the registration time to reach the lock. The check that it is still waiting comes
        // after the sign-in, which proves that the read was answered while the lock was held.
        await Task.Delay(300);
        // ... and a sign-in still reads at once
        Assert.Equal(AccountException.None, accounts.Check("小主", "pw1", out _));
        Assert.False(waiting.IsCompleted, "the registration did not wait for the other connection's lock");

        // Releasing the lock lets the waiting registration finish as a normal success, not as an
        // error.
        held.Rollback();
        Assert.Equal(AccountException.None, await waiting);
        Assert.NotNull(server.WebAccounts.FindByName("次主"));
    }

    [Fact]
    public void A_database_of_a_newer_build_is_refused()
    {
        // Running three schema steps under the role store's part leaves a stored version higher
        // than this build knows, which the next start must refuse.
        Open().Database.EnsureSchema(SqliteRoleStore.SchemaPart, ["CREATE TABLE x (a INTEGER)", "CREATE TABLE y (a INTEGER)", "CREATE TABLE z (a INTEGER)"]);
        foreach (var s in _servers) s.Dispose();
        var e = Assert.Throws<SandboxStoreException>(() => new SandboxServer(new SandboxOptions { Log = null, DataFolder = _folder }));
        Assert.Contains("newer than this build", e.Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_stops_the_start_with_the_file_named()
    {
        // GetTempFileName creates the file, so no folder can be made at that path. The message
        // must still name the database file that would have been inside.
        string blocker = Path.GetTempFileName(); // a file where the folder would be
        try
        {
            var e = Assert.Throws<SandboxStoreException>(() => new SandboxServer(new SandboxOptions { Log = null, DataFolder = blocker }));
            Assert.Contains(Path.Combine(blocker, SandboxDatabase.FileName), e.Message);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    /// <summary>The first page of a real database with the rest of it gone.</summary>
    private static byte[] CutOffDatabase()
    {
        // Uses a folder of its own because it is static and cannot reach _folder.
        string folder = Path.Combine(Path.GetTempPath(), "pebblewick-store-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The server must be closed before the file is read, so that all its writes are in the
            // main file.
            using (var server = new SandboxServer(new SandboxOptions { Log = null, DataFolder = folder }))
            {
                for (int i = 0; i < 200; i++) server.Roles.Create(RoleStoreTests.Role("u" + i, 1, "名" + (char)('一' + i)), 1);
            }
            byte[] whole = File.ReadAllBytes(Path.Combine(folder, SandboxDatabase.FileName));
            // Keeps the first half of the bytes. The file still begins like a real database, so
            // the damage shows only when its content is checked against its length or read
            // further.
            return whole[..(whole.Length / 2)];
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
