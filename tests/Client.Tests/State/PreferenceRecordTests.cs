/*
 * Checks the text formats that PreferenceRecords reads and writes. An account is
 * name,password,register,login closed by "/", a recent server is seven fields joined by "+" and
 * closed by "*", and an appearance record is a role, "/" and numbers that each end in "+", closed
 * by ",". Readers skip malformed records and keep the good ones. Separators inside values are
 * handled in two ways: server names are escaped, while account fields that contain them are
 * refused.
 */
namespace Client.Tests.State;

public class PreferenceRecordTests
{
    private static string Show(IEnumerable<AccountRecord> a) =>
        string.Join(" | ", a.Select(x => $"{x.Name}:{x.Password}:{x.IsRegister}:{x.IsLogin}"));

    private static string Show(IEnumerable<RecentServerRecord> s) =>
        string.Join(" | ", s.Select(x => $"{x.ChannelId}:{x.Name}:{x.Ip}:{x.Id}:{x.Port}:{x.Index}:{x.State}"));

    /// <summary>
    /// An account needs two or four fields after empty pieces are dropped, so "a,b,c/" is skipped,
    /// and a later record of the same name replaces the earlier one. Missing or unreadable flags
    /// read as False. A server record needs its closing "*" and seven fields; an unreadable port
    /// becomes 0. %2B, %2A and %25 decode to "+", "*" and "%", and a "%" that starts no full escape
    /// stays as it is.
    /// </summary>
    public static TheoryData<string, string, string> Records => new()
    {
        // record kind, stored value, what it reads as
        { "account", "", "" },
        { "account", "ann,pw,True,True/bob,pw2/x/", "ann:pw:True:True | bob:pw2:False:False" },
        { "account", "ann,pw,yes,False/", "ann:pw:False:False" },
        { "account", "ann,pw,True,True/ann,new/", "ann:new:False:False" },
        { "account", "//ann,,pw//", "ann:pw:False:False" },
        { "account", "a,b,c/", "" },
        { "account", "ann,pw,true,TRUE/", "ann:pw:True:True" },
        { "server", "", "" },
        { "server", "1+East+10.0.0.1+7+9900+3+0+", "" },
        { "server", "1+East+10.0.0.1+7+9900+3+0+*", "1:East:10.0.0.1:7:9900:3:0" },
        { "server", "1+East+10.0.0.1+7+9900+3+0+*2+West+h+8+x+4+2+*", "1:East:10.0.0.1:7:9900:3:0 | 2:West:h:8:0:4:2" },
        { "server", "1+short+*2+B+h+8+1+4+2+*", "2:B:h:8:1:4:2" },
        { "server", "1+A+h+1+2+3+4*", "1:A:h:1:2:3:4" },
        { "server", "1+A%2BB%2A%25+h+1+2+3+4+*", "1:A+B*%:h:1:2:3:4" },
        { "server", "1+50%+h+1+2+3+4+*", "1:50%:h:1:2:3:4" },
        { "server", "1+%2BA+h+1+2+3+4+*", "1:+A:h:1:2:3:4" }, // an escape leading the text
        { "server", "1+5%2+h+1+2+3+4+*", "1:5%2:h:1:2:3:4" }, // a cut escape at the end
        { "server", "1+A+h+1+2+3*", "" }, // six fields
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Stored_records_read_as_given(string kind, string stored, string expected)
    {
        string read = kind == "account"
            ? Show(PreferenceRecords.ParseAccountArray(stored))
            : Show(PreferenceRecords.ParseRecentLoginServerRecord(stored));
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Server_names_with_separators_survive_a_round_trip()
    {
        // The first two names hold every character that has to be escaped. The third holds none
        // and must be stored unchanged.
        var servers = new[]
        {
            new RecentServerRecord(1, "Spring+Autumn*1", "10.0.0.1", 7, 9900, 3, 0),
            new RecentServerRecord(2, "100%", "h", 8, 9901, 4, 2),
            new RecentServerRecord(3, "Plain", "h", 9, 9902, 5, 1),
        };
        string stored = PreferenceRecords.FormatRecentLoginServerRecord(servers);
        Assert.Equal(servers, PreferenceRecords.ParseRecentLoginServerRecord(stored));
        Assert.EndsWith("3+Plain+h+9+9902+5+1+*", stored);
    }

    /// <summary>
    /// The separators at the very start, as in ",ann" and "/pw", cover position 0, which a search
    /// test for "greater than 0" would miss. Empty text can be stored, but null cannot.
    /// </summary>
    [Theory]
    [InlineData("ann", "pw", true)]
    [InlineData("a,nn", "pw", false)]
    [InlineData("ann", "p/w", false)]
    [InlineData(",ann", "pw", false)]
    [InlineData("ann", "/pw", false)]
    [InlineData("", "", true)]
    public void Account_fields_with_separators_are_refused(string name, string password, bool storable)
    {
        Assert.Equal(storable, PreferenceRecords.IsStorableAccountField(name) && PreferenceRecords.IsStorableAccountField(password));
        if (storable)
            Assert.Equal($"{name},{password},True,False/", PreferenceRecords.FormatAccountRecord(name, password, true, false));
        else
            Assert.Throws<ArgumentException>(() => PreferenceRecords.FormatAccountRecord(name, password, true, false));
        Assert.False(PreferenceRecords.IsStorableAccountField(null));
    }

    [Fact]
    public void A_formatted_account_reads_back()
    {
        // Each formatted record brings its own closing "/", so records can be joined by plain
        // concatenation.
        string stored = PreferenceRecords.FormatAccountRecord("ann", "pw", true, true)
                      + PreferenceRecords.FormatAccountRecord("bob", "x", false, true);
        Assert.Equal("ann:pw:True:True | bob:x:False:True", Show(PreferenceRecords.ParseAccountArray(stored)));
    }

    /// <summary>
    /// Numbers are compared whole, so 5 is new beside 15. A known role gets its number added in
    /// place, leaving other records alone, even "junk". If a role has two records, a number in
    /// either counts as seen: 7 is found in the second r1.
    /// </summary>
    public static TheoryData<string, string, uint, bool, string> Appearances => new()
    {
        // stored, role, npc, new, stored afterwards
        { "", "r1", 5, true, "r1/5+," },
        { "junk", "r1", 5, true, "r1/5+," },   // a record without entries is written over
        { "junk,", "r1", 5, true, "r1/5+," },
        { "r1/5+,", "r1", 5, false, "r1/5+," },
        { "r1/5+,", "r2", 5, true, "r1/5+,r2/5+," },
        { "r1/5+,r2/5+,", "r1", 6, true, "r1/5+6+,r2/5+," },
        { "r1/15+,", "r1", 5, true, "r1/15+5+," },
        { "junk,r1/5+,", "r1", 6, true, "r1/5+6+," },
        { "r1/5+,r1/7+,", "r1", 7, false, "r1/5+,r1/7+," },
    };

    [Theory]
    [MemberData(nameof(Appearances))]
    public void Character_appearances_per_role(string stored, string role, uint npc, bool isNew, string after)
    {
        // The out value is filled in both cases; for a number already seen it equals the stored
        // text.
        Assert.Equal(isNew, PreferenceRecords.LogCharacterAppearance(stored, role, npc, out string value));
        Assert.Equal(after, value);
    }
}
