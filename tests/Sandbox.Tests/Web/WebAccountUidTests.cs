/*
 * Exercises WebAccountStore over in-memory records: Register draws a uid and adds a record, and
 * Check returns the uid held for a name and password. The tests differ in the records beneath the
 * store: empty ones, ones seeded with an altered copy of a real record, and ones that refuse the
 * first add. Every test builds its own stores, so none depends on another.
 */
using System.Globalization;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Web;

/// <summary>The uids the web account service gives: numbers the wire's player ids carry, kept, and old ones still valid.</summary>
public sealed class WebAccountUidTests
{
    [Fact]
    public void New_accounts_get_distinct_decimal_64_bit_uids_that_sign_in_unchanged()
    {
        var store = new WebAccountStore(new MemoryAccountStore(), 1);
        var uids = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            Assert.Equal(AccountException.None, store.Register("小主" + i, "pw", out string uid));
            Assert.True(ulong.TryParse(uid, NumberStyles.None, CultureInfo.InvariantCulture, out ulong n), uid);
            Assert.Equal(uid, n.ToString(CultureInfo.InvariantCulture)); // no leading zeros: the text and the number name one player
            Assert.InRange(n, 100_000_000_000_000_000UL, 899_999_999_999_999_999UL); // clear of the sample players' 9000...
            Assert.Equal(AccountException.None, store.Check("小主" + i, "pw", out string again));
            Assert.Equal(uid, again);
            uids.Add(uid);
        }
        Assert.Equal(uids.Count, uids.Distinct().Count());
    }

    [Fact]
    public void An_account_stored_under_a_hex_uid_still_signs_in_with_it()
    {
        var records = new MemoryAccountStore();
        var store = new WebAccountStore(records, 1);
        Assert.Equal(AccountException.None, store.Register("旧号", "pw", out _));
        var kept = records.FindByName("旧号")!;
        // A second record store is needed because TryAdd refuses a name already held. The copy
        // changes only the uid, so the password data made by Register still matches "pw".
        var old = new MemoryAccountStore();
        old.TryAdd(kept with { Uid = "0f3c9a5e2b7d4c1e8a6f0b3d5c7e9a1b" });
        Assert.Equal(AccountException.None, new WebAccountStore(old, 1).Check("旧号", "pw", out string uid));
        Assert.Equal("0f3c9a5e2b7d4c1e8a6f0b3d5c7e9a1b", uid);
    }

    [Fact]
    public void A_uid_taken_by_chance_gets_another_draw_and_a_taken_name_is_refused()
    {
        var records = new RefusesFirstUid();
        var store = new WebAccountStore(records, 1);
        Assert.Equal(AccountException.None, store.Register("小主", "pw", out string uid));
        // The first add is refused while the name is still free, so only a second add can succeed:
        // two tries.
        Assert.Equal(2, records.Tries);
        Assert.Equal(uid, records.Inner.FindByName("小主")!.Uid);
        Assert.Equal(AccountException.RegisterUserExist, store.Register("小主", "pw2", out _));
    }

    private sealed class RefusesFirstUid : IAccountStore
    {
        public readonly MemoryAccountStore Inner = new();
        public int Tries;
        public int Count => Inner.Count;
        public StoredAccount? FindByName(string name) => Inner.FindByName(name);
        /// <summary>
        /// Counts before it tests: call 1 gives 1 &gt; 1, false, and never reaches Inner; from call
        /// 2 on, Inner's own duplicate check decides.
        /// </summary>
        public bool TryAdd(StoredAccount account) => ++Tries > 1 && Inner.TryAdd(account);
    }
}
