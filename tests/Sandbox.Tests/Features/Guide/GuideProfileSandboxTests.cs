/*
 * Starts servers on a temporary data folder, makes roles for named accounts and checks which guide
 * steps each role still has to do. Open adds a server to the list, NewRole registers the account
 * if needed and creates the role, and Due sums up the role's step map in a phrase. The last test
 * opens a second server on the same folder to see stored roles again.
 */
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Where a new role starts in the novice guide: under its account's profile where the host named the account, else under the
/// server's; a role already stored keeps what it holds.</summary>
public sealed class GuideProfileSandboxTests : IDisposable
{
    /// <summary>
    /// Loaded once and shared by the cases, unlike the folder, which is unique to each test
    /// instance.
    /// </summary>
    private static readonly SandboxTaskTables TaskTables = SandboxTaskTables.FromFolder(ShippedAssets.CsvData);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pebblewick-guide-" + Guid.NewGuid().ToString("N"));
    private readonly List<SandboxServer> _servers = new();

    public void Dispose()
    {
        // Servers go before the folder in which they keep their data. The last test has by then
        // disposed its first server itself, so that one is disposed twice.
        foreach (var s in _servers) s.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private SandboxGuide Open(SandboxGuideProfile server, Dictionary<string, SandboxGuideProfile> accounts)
    {
        var sandbox = new SandboxServer(new SandboxOptions { Log = null, DataFolder = _folder, TaskTables = TaskTables, GuideProfile = server,
            AccountGuideProfiles = accounts });
        _servers.Add(sandbox);
        return SandboxFeatures.Attach(sandbox).Get<SandboxGuide>();
    }

    private static RoleRecord NewRole(SandboxServer server, string account, int district)
    {
        // Reuses an account that is already registered, so a second role in another district
        // belongs to the same uid.
        string uid = server.WebAccounts.FindByName(account)?.Uid ?? Register(server, account);
        string name = account + district;
        Assert.Equal(RoleException.None, server.Roles.Create(new RoleRecord(uid, district, name, SandboxTaskTables.FemaleSex, 1,
            DateTimeOffset.UnixEpoch), 1));
        return server.Roles.Find(district, name)!;
    }

    private static string Register(SandboxServer server, string account)
    {
        Assert.Equal(AccountException.None, new WebAccountStore(server.WebAccounts, 1).Register(account, "pw1", out string uid));
        return uid;
    }

    /// <summary>The key steps a role's map leaves unfinished: none, the garden guide's and the main screen's among them, or only the
    /// main screen's.</summary>
    private static string Due(GuideState state)
    {
        // A false value marks an unfinished step. The "some" phrase matches no expected value, so
        // an unforeseen mix of steps fails the test.
        var due = state.Steps.Where(s => !s.Value).Select(s => s.Key).ToHashSet();
        return due.Count == 0 ? "none" : due.SetEquals([16001]) ? "main screen only"
            : due.Contains(55015) && due.Contains(16001) && due.Contains(10000) ? "every guide" : "some: " + string.Join(",", due.Order());
    }

    public static TheoryData<SandboxGuideProfile, string, string, string> Cases => new()
    {
        // the server's profile, the account whose role is made, what it finds due, why
        { SandboxGuideProfile.GuideOff, "gardener", "every guide", "the named account's own profile" },
        { SandboxGuideProfile.GuideOff, "keeper", "none", "an account not named: the server's" },
        { SandboxGuideProfile.NewRole, "keeper", "every guide", "an account not named: the server's" },
        { SandboxGuideProfile.NewRole, "watcher", "main screen only", "another named account, another profile" },
        { SandboxGuideProfile.GuideOff, "café", "every guide", "named in another normal form: the same account" },
        { SandboxGuideProfile.GuideOff, "gardener2", "none", "a name the host did not write: the server's" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_new_role_starts_under_its_accounts_profile_where_the_host_named_it(SandboxGuideProfile server, string account,
        string due, string why)
    {
        // The last key spells its é as e plus a combining accent, so it matches the case only if
        // names are normalised. "gardener2" merely begins with a named account and must get the
        // server's profile.
        var guide = Open(server, new() { ["gardener"] = SandboxGuideProfile.NewRole, ["watcher"] = SandboxGuideProfile.AfterPrologue,
            ["nobody"] = SandboxGuideProfile.AfterBattles, ["cafe\u0301"] = SandboxGuideProfile.NewRole });
        var role = NewRole(_servers[^1], account, 1);
        Assert.True(due == Due(guide.StateOf(role)), why);
    }

    [Fact]
    public void A_role_stored_before_its_account_was_named_keeps_its_map_and_the_accounts_next_role_starts_under_the_named_profile()
    {
        var first = Open(SandboxGuideProfile.GuideOff, []);
        var old = NewRole(_servers[^1], "gardener", 1);
        Assert.Equal("none", Due(first.StateOf(old)));
        // The first server is closed before another one opens the same folder.
        _servers[^1].Dispose();

        var again = Open(SandboxGuideProfile.GuideOff, new() { ["gardener"] = SandboxGuideProfile.NewRole });
        Assert.Equal("none", Due(again.StateOf(old)));
        // District 2 gives the same account a second role, which starts under the profile named
        // since, while the old role's map stays finished.
        Assert.Equal("every guide", Due(again.StateOf(NewRole(_servers[^1], "gardener", 2))));
    }
}
