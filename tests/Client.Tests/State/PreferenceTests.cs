/*
 * Checks PlayerPreference, the settings facade, against two in-memory stores that the constructor
 * installs in Platform: one for plain settings and one for secrets. Tests change a setting through
 * its property and look at the raw store, or plant a raw value and read the property, so key names
 * and stored forms are fixed as well as results. They also cover keys that depend on a role or a
 * movie path, reads that leave a mark, and the move of passwords from the plain store to the
 * protected one.
 */
namespace Client.Tests.State;

public class PreferenceTests : IDisposable
{
    private readonly StateFixture _f = new();
    private readonly Engine.MemoryPreferenceStore _store = new();
    private readonly Engine.MemoryProtectedStore _secrets = new();

    public PreferenceTests()
    {
        // Field initializers run before this body, so these stores replace whatever the fixture
        // may have set up.
        Engine.Platform.Preferences = _store;
        Engine.Platform.ProtectedStore = _secrets;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up on every use, so a test does not hold on to an earlier instance.
    /// </summary>
    private static PlayerPreference P => PlayerPreference.Instance;

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        Assert.Equal(
            (true, true, true, true, true, false, 0, false, true, false, false, false, 1f, 1f),
            (P.MusicOn, P.MusicEffectOnOff, P.DrawCardAnimationOnOff, P.UIEffectOnOff, P.IsRemindWhenBuy,
             P.IsOpenSpeedOnBattle, P.BarrageColor, P.IsUseGoldToSweep, P.IsNotifyFriendWhenRenameSuccess,
             P.IsLogin, P.IsRegister, P.IsAllAndroidPermissionGrant, P.MusicVolume, P.MusicEffectVolume));
        // Joining the texts checks five settings at once: a single character in any of them breaks
        // the match.
        Assert.Equal("", P.theAccountName + P.thePassword + P.AccountArray + P.theIP + P.RecentLoginServerRecord);
    }

    /// <summary>
    /// MusicOnOff and IsRemindWhenBuy default to true, so a false result for 2, 0, -1 or 7 comes
    /// from the stored number and not from the default.
    /// </summary>
    [Theory]
    [InlineData("MusicOnOff", 1, true)]
    [InlineData("MusicOnOff", 2, false)]
    [InlineData("MusicOnOff", 0, false)]
    [InlineData("MusicOnOff", -1, false)]
    [InlineData("IsLogin", 1, true)]
    [InlineData("IsLogin", 2, false)]
    [InlineData("IsRemindWhenBuy", 7, false)]
    public void A_bool_is_true_only_for_a_stored_1(string key, int stored, bool expected)
    {
        _store.SetInt(key, stored);
        bool read = key switch
        {
            "MusicOnOff" => P.MusicOn,
            "IsLogin" => P.IsLogin,
            _ => P.IsRemindWhenBuy,
        };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Writing_a_bool_stores_1_or_0_and_music_broadcasts_its_value()
    {
        var heard = new List<bool>();
        // The listener collects each broadcast value, so the list proves both the values and their
        // order, one per write.
        Messenger.Instance.AddEventListener<bool>(MessageEventType.ON_CHANGESOUND_TOGGLE, heard.Add);
        P.MusicOn = false;
        P.MusicOn = true;
        P.IsUseGoldToSweep = true;
        Assert.Equal(new[] { false, true }, heard);
        // The fallback of -9 is neither 1 nor 0, so a missing key cannot pass for a stored value.
        Assert.Equal(1, _store.GetInt("MusicOnOff", -9));
        Assert.Equal(1, _store.GetInt("IsUseGoldToSweep", -9));
        P.IsUseGoldToSweep = false;
        Assert.Equal(0, _store.GetInt("IsUseGoldToSweep", -9));
    }

    // key, what the store holds after the setting is changed from its default, the property as it reads
    public static TheoryData<string, object, Func<object>> Keys => new()
    {
        { "IsLogin", 1, () => P.IsLogin = true },
        { "IsRegister", 1, () => P.IsRegister = true },
        { "MusicOnOff", 0, () => P.MusicOn = false },
        { "MusicEffectOnOff", 0, () => P.MusicEffectOnOff = false },
        { "UIEffectOnOff", 0, () => P.UIEffectOnOff = false },
        { "IsRemindWhenBuy", 0, () => P.IsRemindWhenBuy = false },
        { "IsOpenSpeedOnBattle", 1, () => P.IsOpenSpeedOnBattle = true },
        { "IsUseGoldToSweep", 1, () => P.IsUseGoldToSweep = true },
        { "IsNotifyFriendWhenRenameSuccess", 0, () => P.IsNotifyFriendWhenRenameSuccess = false },
        { "AndroidPermissionGrant", 1, () => P.IsAllAndroidPermissionGrant = true },
        { "BarrageColor", 2, () => P.BarrageColor = 2 },
        { "MusicVolume", 0.25f, () => P.MusicVolume = 0.25f },
        { "MusicEffectVolume", 0.5f, () => P.MusicEffectVolume = 0.5f },
        { "theAccountName", "ann", () => P.theAccountName = "ann" },
        { "theQID", "q1", () => P.theQID = "q1" },
        { "theTID", "t1", () => P.theTID = "t1" },
        { "thePF", "pf", () => P.thePF = "pf" },
        { "thePFKey", "pfk", () => P.thePFKey = "pfk" },
        { "theIP", "10.0.0.1", () => P.theIP = "10.0.0.1" },
        { "theAscPort", "9900", () => P.theAscPort = "9900" },
        { "theGwsPort", "9901", () => P.theGwsPort = "9901" },
        { "RankVersionArray", "1,2", () => P.RankVersionArray = "1,2" },
        { "NpcPresentationRecord", "7/1+,", () => P.NpcPresentationRecord = "7/1+," },
        { "RecentLoginServerRecord", "1+A+h+1+2+3+4+*", () => P.RecentLoginServerRecord = "1+A+h+1+2+3+4+*" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_setting_is_stored_under_its_own_key_and_read_back_from_it(string key, object stored, Func<object> change)
    {
        // The value of an assignment expression in C# is the value assigned, not what the getter
        // returns, so the property still has to be read back below.
        object value = change();
        // The whole key list is compared, so a setting that writes a second key fails as well as
        // one that uses a wrong name.
        Assert.Equal([key], _store.Keys);
        // The type of the expected value picks the getter; bools are listed as the int 1 or 0 they
        // are stored as.
        object held = stored switch
        {
            int => _store.GetInt(key, -9),
            float => _store.GetFloat(key, -9f),
            _ => _store.GetString(key, "-"),
        };
        Assert.Equal(stored, held);
        Assert.Equal(value, Read(key));
    }

    /// <summary>
    /// Keys without an arm fall through to RecentLoginServerRecord, so a new row in Keys needs its
    /// arm here too.
    /// </summary>
    private static object Read(string key) => key switch
    {
        "IsLogin" => P.IsLogin,
        "IsRegister" => P.IsRegister,
        "MusicOnOff" => P.MusicOn,
        "MusicEffectOnOff" => P.MusicEffectOnOff,
        "UIEffectOnOff" => P.UIEffectOnOff,
        "IsRemindWhenBuy" => P.IsRemindWhenBuy,
        "IsOpenSpeedOnBattle" => P.IsOpenSpeedOnBattle,
        "IsUseGoldToSweep" => P.IsUseGoldToSweep,
        "IsNotifyFriendWhenRenameSuccess" => P.IsNotifyFriendWhenRenameSuccess,
        "AndroidPermissionGrant" => P.IsAllAndroidPermissionGrant,
        "BarrageColor" => P.BarrageColor,
        "MusicVolume" => P.MusicVolume,
        "MusicEffectVolume" => P.MusicEffectVolume,
        "theAccountName" => P.theAccountName,
        "theQID" => P.theQID,
        "theTID" => P.theTID,
        "thePF" => P.thePF,
        "thePFKey" => P.thePFKey,
        "theIP" => P.theIP,
        "theAscPort" => P.theAscPort,
        "theGwsPort" => P.theGwsPort,
        "RankVersionArray" => P.RankVersionArray,
        "NpcPresentationRecord" => P.NpcPresentationRecord,
        _ => P.RecentLoginServerRecord,
    };

    [Fact]
    public void A_text_setting_cleared_with_null_reads_empty()
    {
        P.theIP = "10.0.0.1";
        P.theIP = null!;
        // The fallback "-" would show up if null had removed the key; instead the key stays with
        // an empty text.
        Assert.Equal("", _store.GetString("theIP", "-"));
        P.thePassword = null!;
        Assert.Equal("", _secrets.Get("thePassword"));
    }

    [Fact]
    public void The_card_draw_switch_is_kept_per_role()
    {
        // While no role id is set, the switch uses the bare key. That false value must not leak
        // into role 1001, which still reads the default of true.
        P.DrawCardAnimationOnOff = false;
        Assert.False(_store.GetInt("DrawCardAnimationOnOff", 1) == 1);
        UserInfo.Instance.dwUserOnlyId = "1001";
        Assert.True(P.DrawCardAnimationOnOff);
        P.DrawCardAnimationOnOff = false;
        UserInfo.Instance.dwUserOnlyId = "1002";
        Assert.True(P.DrawCardAnimationOnOff);
        UserInfo.Instance.dwUserOnlyId = "1001";
        Assert.False(P.DrawCardAnimationOnOff);
        // The role id is appended to the key, so changing either part of the name would lose the
        // stored choices.
        Assert.Equal(0, _store.GetInt("DrawCardAnimationOnOff1001", 1));
    }

    [Fact]
    public void First_time_login_reads_and_marks()
    {
        // Reading FirstTimeLogin has an effect: it returns true once and leaves a mark, so the
        // order of these lines matters. IsFirstTimeLogin repeats the outcome of the last such read
        // without using it up, and SetIsFirstLogin takes the mark away again.
        Assert.True(P.FirstTimeLogin);
        Assert.True(P.IsFirstTimeLogin);
        Assert.False(P.FirstTimeLogin);
        Assert.False(P.IsFirstTimeLogin);
        Assert.False(P.FirstTimeLogin);
        P.SetIsFirstLogin();
        Assert.True(P.FirstTimeLogin);
        Assert.False(P.FirstTimeLogin);
    }

    [Fact]
    public void Movie_marks_are_per_path()
    {
        Assert.False(P.getMoviePlayed("Movie/a.mp4"));
        P.setMoviePlayed("Movie/a.mp4");
        Assert.True(P.getMoviePlayed("Movie/a.mp4"));
        Assert.False(P.getMoviePlayed("Movie/b.mp4"));
        // The key is "MOVIE_" followed by the path. A stored 5 counts as played here, unlike the
        // bool settings, where only 1 means true.
        _store.SetInt("MOVIE_Movie/c.mp4", 5);
        Assert.True(P.getMoviePlayed("Movie/c.mp4"));
    }

    [Fact]
    public void Passwords_live_only_in_protected_storage_and_old_plain_values_move_there()
    {
        P.thePassword = "s3cret";
        P.AccountArray = "ann,s3cret,True,True/";
        Assert.False(_store.HasKey("thePassword"));
        Assert.False(_store.HasKey("AccountArray"));
        Assert.Equal("s3cret", _secrets.Get("thePassword"));

        // Emptying the protected store and planting plain values sets up the move: the first read
        // must return the plain value, copy it to protected storage and delete the plain key.
        _secrets.DeleteAll();
        _store.SetString("thePassword", "old");
        _store.SetString("AccountArray", "bob,old/");
        Assert.Equal("old", P.thePassword);
        Assert.Equal("bob,old/", P.AccountArray);
        Assert.False(_store.HasKey("thePassword"));
        Assert.False(_store.HasKey("AccountArray"));
        Assert.Equal("old", _secrets.Get("thePassword"));

        // When protected storage already has a value, it wins: the plain one is deleted without
        // being used.
        _store.SetString("thePassword", "stale");
        Assert.Equal("old", P.thePassword);
        Assert.False(_store.HasKey("thePassword"));

        // A write has to delete the plain copy as well, even though nothing has read it since it
        // appeared.
        _store.SetString("AccountArray", "stale/");
        P.AccountArray = "ann,new/";
        Assert.False(_store.HasKey("AccountArray"));
        Assert.Equal("ann,new/", P.AccountArray);
        // Neither the moved password nor the new one may turn up in a log message.
        Assert.DoesNotContain(_f.Logs, l => l.Message.Contains("old", StringComparison.Ordinal) || l.Message.Contains("s3cret", StringComparison.Ordinal));
    }

    [Fact]
    public void DeleteAll_clears_the_store_and_the_protected_storage()
    {
        P.MusicOn = false;
        P.BarrageColor = 3;
        // Planted in the store directly, to show that DeleteAll also removes a key that was not
        // written through a property.
        _store.SetInt(PlayerPreference.KeyDropDownValue, 2);
        P.thePassword = "pw";
        P.AccountArray = "a,pw/";
        // Read only for its effect: it marks the first login as done, so the true at the end
        // proves that the mark was cleared.
        _ = P.FirstTimeLogin;

        P.DeleteAll();

        Assert.True(P.MusicOn);
        Assert.Equal(0, P.BarrageColor);
        Assert.False(_store.HasKey(PlayerPreference.KeyDropDownValue));
        Assert.Equal("", P.thePassword);
        Assert.Equal("", P.AccountArray);
        // Null means there is no entry at all. The property read above returned an empty text, and
        // it must not have created an entry by doing so.
        Assert.Null(_secrets.Get("thePassword"));
        Assert.True(P.FirstTimeLogin);
    }
}
