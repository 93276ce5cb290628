/*
 * Covers the rules for creating a role, first as pure checks in RoleRules.Validate and then as
 * stored state in SqliteRoleStore. The validation tests need no stored roles, while the others
 * create some and read them back through the lookup methods. xUnit makes a new instance of the
 * class for each test, so every test starts with an empty in-memory database.
 */
using Wq.Engine.Net;

namespace Sandbox.Tests.Store;

public sealed class RoleStoreTests : IDisposable
{
    private readonly SandboxDatabase _db = SandboxDatabase.InMemory();
    private readonly SqliteRoleStore _roles;

    public RoleStoreTests() => _roles = new SqliteRoleStore(_db);

    public void Dispose() => _db.Dispose();

    /// <summary>
    /// The second value is the description the client sends: sex, job and an optional rest, split
    /// by commas. With sex 2 the jobs 1 to 3 pass while 0 and 4 do not. A name of six characters
    /// passes and one of seven is too long.
    /// </summary>
    public static TheoryData<string, string, RoleException> Names => new()
    {
        { "林婉儿", "2,2,林婉儿", RoleException.None },
        { "一", "2,1,", RoleException.None },
        { "龥", "2,1,", RoleException.None }, // the last ideograph of the range
        { "林\u9FA6", "2,1,", RoleException.InvalidRoleName }, // one past it
        { "六个字的名字", "2,3,", RoleException.None },
        { "七个字的名字啊", "2,3,", RoleException.RoleNameTooLong },
        { "", "2,2,", RoleException.InvalidRoleName },
        { "Alice", "2,2,", RoleException.InvalidRoleName },
        { "林 儿", "2,2,", RoleException.InvalidRoleName },
        { "林*儿", "2,2,", RoleException.InvalidRoleName },
        { "林\u200B儿", "2,2,", RoleException.InvalidRoleName }, // zero-width space
        { "林\u202E儿", "2,2,", RoleException.InvalidRoleName }, // right-to-left override
        { "林\uFEFF", "2,2,", RoleException.InvalidRoleName },
        { "禁字", "2,2,", RoleException.InvalidRoleName },
        { "林婉儿", "1,2,", RoleException.InvalidRoleName },
        { "林婉儿", "2,0,", RoleException.InvalidRoleName },
        { "林婉儿", "2,4,", RoleException.InvalidRoleName },
        { "林婉儿", "2", RoleException.InvalidRoleName },
        { "林婉儿", "x,y", RoleException.InvalidRoleName },
        { "林婉儿", "-2,2", RoleException.InvalidRoleName },
        { "林婉儿", "2,1", RoleException.None }, // sex and job alone
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void New_roles_follow_the_name_and_description_rules(string name, string userInfo, RoleException expected)
    {
        // The taboo list holds one character, which is what refuses "禁字"; the word need only be
        // part of the name.
        Assert.Equal(expected, RoleRules.Validate(name, userInfo, ["禁"], out _, out _));
    }

    [Fact]
    public void An_empty_taboo_word_forbids_no_name()
    {
        // Every string contains the empty string, so a plain search would refuse all names. The
        // second check shows that the words after the empty one still count.
        Assert.Equal(RoleException.None, RoleRules.Validate("林婉儿", "2,1,", ["", "禁"], out _, out _));
        Assert.Equal(RoleException.InvalidRoleName, RoleRules.Validate("禁婉儿", "2,1,", ["", "禁"], out _, out _));
    }

    [Fact]
    public void A_name_is_unique_within_its_district_and_the_limit_holds_per_account_and_district()
    {
        Assert.Equal(RoleException.None, _roles.Create(Role("a", 1, "甲"), 1));
        // Account b has no role here, so only the taken name can be the reason; in the next line
        // the name is free and only the limit of 1 can be.
        Assert.Equal(RoleException.RoleAlreadyExist, _roles.Create(Role("b", 1, "甲"), 1));
        Assert.Equal(RoleException.RolesNumberReachLimited, _roles.Create(Role("a", 1, "乙"), 1));
        Assert.Equal(RoleException.None, _roles.Create(Role("b", 2, "甲"), 1)); // the same name in another district
        Assert.Equal(RoleException.None, _roles.Create(Role("a", 2, "乙"), 1)); // the same account in another district

        Assert.Equal(["甲"], _roles.RolesOf("a", 1).Select(r => r.Name));
        Assert.Equal(["乙"], _roles.RolesOf("a", 2).Select(r => r.Name));
        Assert.Equal(["甲", "乙"], _roles.AllRolesOf("a").Select(r => r.Name));
        Assert.Equal("b", _roles.Find(2, "甲")!.Uid);
        Assert.Null(_roles.Find(3, "甲"));
        Assert.NotEqual(_roles.Find(1, "甲")!.Id, _roles.Find(2, "甲")!.Id);
    }

    [Fact]
    public void A_failed_write_keeps_nothing_and_throws()
    {
        _db.FailWrites = true;
        Assert.ThrowsAny<Exception>(() => _roles.Create(Role("a", 1, "甲"), 1));
        // Switched back so that the check below reads a working database.
        _db.FailWrites = false;
        Assert.Empty(_roles.AllRolesOf("a"));
    }

    /// <summary>
    /// Shared with the import tests. Sex and job are both 2, a pair the rules accept.
    /// </summary>
    internal static RoleRecord Role(string uid, int district, string name) => new(uid, district, name, 2, 2, DateTimeOffset.UnixEpoch);
}
