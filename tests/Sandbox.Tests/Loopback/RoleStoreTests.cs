/*
 * Checks new roles in two layers: RoleRules.Validate judges the name and description text alone,
 * while RoleStore enforces unique names and a limit per account, which is passed to each Create
 * call. The store runs either in memory, with a null path, or on a file in a temporary directory.
 * xUnit builds a new instance for each test, so the tests do not share that directory.
 */
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Loopback;

public sealed class RoleStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sandbox-roles-" + Guid.NewGuid().ToString("N"));
    private readonly SandboxLogger _log = new(null);

    public void Dispose()
    {
        // Not every test creates the directory, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Six characters pass and seven are too long. The description's first number passes as 2 and
    /// fails as 1 or -2; its second passes from 1 to 3 and fails as 0 or 4.
    /// </summary>
    public static TheoryData<string, string, RoleException> Names => new()
    {
        { "林婉儿", "2,2,林婉儿", RoleException.None },
        { "一", "2,1,", RoleException.None },
        { "六个字的名字", "2,3,", RoleException.None },
        { "七个字的名字啊", "2,3,", RoleException.RoleNameTooLong },
        { "", "2,2,", RoleException.InvalidRoleName },
        { "Alice", "2,2,", RoleException.InvalidRoleName },
        { "林 儿", "2,2,", RoleException.InvalidRoleName },
        { "林*儿", "2,2,", RoleException.InvalidRoleName },
        { "禁字", "2,2,", RoleException.InvalidRoleName },
        { "林婉儿", "1,2,", RoleException.InvalidRoleName },
        { "林婉儿", "2,0,", RoleException.InvalidRoleName },
        { "林婉儿", "2,4,", RoleException.InvalidRoleName },
        { "林婉儿", "2", RoleException.InvalidRoleName },
        { "林婉儿", "x,y", RoleException.InvalidRoleName },
        { "林婉儿", "-2,2", RoleException.InvalidRoleName },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void New_roles_follow_the_name_and_description_rules(string name, string userInfo, RoleException expected)
    {
        Assert.Equal(expected, RoleRules.Validate(name, userInfo, ["禁"], out _, out _));
    }

    [Fact]
    public void Names_are_unique_across_accounts_and_each_account_has_its_limit()
    {
        var store = new RoleStore(null, _log);
        Assert.Equal(RoleException.None, store.Create(Role("a", "甲"), 1));
        Assert.Equal(RoleException.RoleAlreadyExist, store.Create(Role("b", "甲"), 1));
        // 乙 is still free, so only account a's limit of 1 can refuse it.
        Assert.Equal(RoleException.RolesNumberReachLimited, store.Create(Role("a", "乙"), 1));
        Assert.True(store.Owns("a", "甲"));
        Assert.False(store.Owns("b", "甲"));
    }

    [Fact]
    public void A_store_file_keeps_the_roles_between_runs()
    {
        string path = Path.Combine(_dir, "roles.json");
        var store = new RoleStore(path, _log);
        store.Create(Role("a", "甲"), 2);
        store.Create(Role("a", "乙"), 2);

        // A second store on the same path shares no memory with the first, so the names and their
        // order must come from the file.
        var again = new RoleStore(path, _log);
        Assert.Equal(["甲", "乙"], again.NamesOf("a"));
        Assert.Equal(2, again.Find("乙")!.Job);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_as_it_is()
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, "roles.json");
        File.WriteAllText(path, "{ not json");
        var store = new RoleStore(path, _log);
        // Create runs before the file is compared, because a save made here is what could
        // overwrite the unreadable content.
        Assert.Equal(RoleException.None, store.Create(Role("a", "甲"), 1));
        Assert.Equal("{ not json", File.ReadAllText(path));
    }

    private static RoleRecord Role(string uid, string name) => new(uid, name, 2, 2, DateTimeOffset.UnixEpoch);
}
