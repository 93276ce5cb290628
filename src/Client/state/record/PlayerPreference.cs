namespace Client;

/// <summary>
/// The one accessor of the device's preference store: one property per key. A boolean reads true
/// only for a stored 1. The own-account password and the account list live in protected storage.
/// </summary>
public sealed class PlayerPreference : SingletonTemplate<PlayerPreference>
{
    public const string KeyFirstTimeLogin = "FirstTimeLogin";
    public const string KeyDropDownValue = "DropDownValue";
    public const string KeyPassword = "thePassword";
    public const string KeyAccountArray = "AccountArray";

    /// <summary>The device's plain key-value store.</summary>
    private static IPreferenceStore Store => Platform.Preferences;

    /// <summary>The protected storage; without a platform one, secrets are kept for the run only.</summary>
    private static IProtectedStore Secrets => Platform.ProtectedStore;

    public readonly string MoviePrefix = "MOVIE_";

    /// <summary>The last answer of <see cref="FirstTimeLogin"/>.</summary>
    public bool IsFirstTimeLogin;

    private static bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;
    private static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    public bool IsLogin { get => GetBool("IsLogin", false); set => SetBool("IsLogin", value); }
    public bool IsRegister { get => GetBool("IsRegister", false); set => SetBool("IsRegister", value); }

    /// <summary>Background music; setting it also broadcasts the new value.</summary>
    public bool MusicOn
    {
        get => GetBool("MusicOnOff", true);
        set
        {
            SetBool("MusicOnOff", value);
            Messenger.Instance.BroadCastEventMsg(MessageEventType.ON_CHANGESOUND_TOGGLE, value);
        }
    }

    public bool MusicEffectOnOff { get => GetBool("MusicEffectOnOff", true); set => SetBool("MusicEffectOnOff", value); }

    /// <summary>Per role: the key ends with the role's unique id (bare before role entry).</summary>
    public bool DrawCardAnimationOnOff
    {
        get => GetBool(DrawCardAnimationKey, true);
        set => SetBool(DrawCardAnimationKey, value);
    }

    private static string DrawCardAnimationKey => "DrawCardAnimationOnOff" + UserInfo.Instance.dwUserOnlyId;

    public bool UIEffectOnOff { get => GetBool("UIEffectOnOff", true); set => SetBool("UIEffectOnOff", value); }
    public bool IsRemindWhenBuy { get => GetBool("IsRemindWhenBuy", true); set => SetBool("IsRemindWhenBuy", value); }
    public bool IsOpenSpeedOnBattle { get => GetBool("IsOpenSpeedOnBattle", false); set => SetBool("IsOpenSpeedOnBattle", value); }
    public bool IsUseGoldToSweep { get => GetBool("IsUseGoldToSweep", false); set => SetBool("IsUseGoldToSweep", value); }

    public bool IsNotifyFriendWhenRenameSuccess
    {
        get => GetBool("IsNotifyFriendWhenRenameSuccess", true);
        set => SetBool("IsNotifyFriendWhenRenameSuccess", value);
    }

    public bool IsAllAndroidPermissionGrant
    {
        get => GetBool("AndroidPermissionGrant", false);
        set => SetBool("AndroidPermissionGrant", value);
    }

    /// <summary>0 white, 1 green, 2 pink, 3 red.</summary>
    public int BarrageColor { get => Store.GetInt("BarrageColor", 0); set => Store.SetInt("BarrageColor", value); }

    public float MusicVolume { get => Store.GetFloat("MusicVolume", 1f); set => Store.SetFloat("MusicVolume", value); }
    public float MusicEffectVolume { get => Store.GetFloat("MusicEffectVolume", 1f); set => Store.SetFloat("MusicEffectVolume", value); }

    private static string GetText(string key) => Store.GetString(key, "");
    private static void SetText(string key, string? value) => Store.SetString(key, value ?? "");

    public string theAccountName { get => GetText("theAccountName"); set => SetText("theAccountName", value); }

    /// <summary>The own-account password (protected storage; never logged).</summary>
    public string thePassword { get => GetSecret(KeyPassword); set => SetSecret(KeyPassword, value); }

    /// <summary>Own accounts of this device, records "name,password,register,login/" (protected storage).</summary>
    public string AccountArray { get => GetSecret(KeyAccountArray); set => SetSecret(KeyAccountArray, value); }

    public string theQID { get => GetText("theQID"); set => SetText("theQID", value); }
    public string theTID { get => GetText("theTID"); set => SetText("theTID", value); }
    public string thePF { get => GetText("thePF"); set => SetText("thePF", value); }
    public string thePFKey { get => GetText("thePFKey"); set => SetText("thePFKey", value); }
    public string theIP { get => GetText("theIP"); set => SetText("theIP", value); }
    public string theAscPort { get => GetText("theAscPort"); set => SetText("theAscPort", value); }
    public string theGwsPort { get => GetText("theGwsPort"); set => SetText("theGwsPort", value); }
    public string RankVersionArray { get => GetText("RankVersionArray"); set => SetText("RankVersionArray", value); }
    public string NpcPresentationRecord { get => GetText("NpcPresentationRecord"); set => SetText("NpcPresentationRecord", value); }
    public string RecentLoginServerRecord { get => GetText("RecentLoginServerRecord"); set => SetText("RecentLoginServerRecord", value); }

    /// <summary>True on the first read on this device (and marks the key); false afterwards.</summary>
    public bool FirstTimeLogin
    {
        get
        {
            if (Store.GetInt(KeyFirstTimeLogin, 1000) != 1000)
            {
                IsFirstTimeLogin = false;
                return false;
            }
            IsFirstTimeLogin = true;
            Store.SetInt(KeyFirstTimeLogin, 1);
            return true;
        }
    }

    /// <summary>The next read of <see cref="FirstTimeLogin"/> answers true again.</summary>
    public void SetIsFirstLogin() => Store.DeleteKey(KeyFirstTimeLogin);

    public bool getMoviePlayed(string moviePath) => Store.GetInt(MoviePrefix + moviePath, 0) > 0;

    public void setMoviePlayed(string moviePath) => Store.SetInt(MoviePrefix + moviePath, 1);

    /// <summary>Removes every key of the store and of the protected storage.</summary>
    public void DeleteAll()
    {
        Store.DeleteAll();
        Secrets.DeleteAll();
    }

    /// <summary>
    /// A secret; a value an earlier version left in the plain store is moved into protected
    /// storage (unless that already holds one) and removed from the plain store.
    /// </summary>
    private static string GetSecret(string key)
    {
        if (Store.HasKey(key))
        {
            string plain = Store.GetString(key, "");
            Store.DeleteKey(key);
            if (Secrets.Get(key) == null) Secrets.Set(key, plain);
        }
        return Secrets.Get(key) ?? "";
    }

    private static void SetSecret(string key, string? value)
    {
        if (Store.HasKey(key)) Store.DeleteKey(key);
        Secrets.Set(key, value ?? "");
    }
}
