namespace Client;

/// <summary>
/// The players this role applied to and has not heard back from, kept in the device's preferences under a key of the district
/// and the player, so that a restart keeps them. No friend message tells the applicant of its own pending applications: an
/// entry goes when an answer shows the application is no longer waiting (the player became a friend, or the server took no
/// application), and past <see cref="Most"/> entries the oldest go first. A stored value that does not read is dropped.
/// </summary>
public sealed class AppliedFriends
{
    /// <summary>How many applications are kept at most.</summary>
    public const int Most = 50;

    public const string KeyPrefix = "FriendApplied";

    private readonly List<string> _ids = new();
    private string? _key;

    private static IPreferenceStore Store => Platform.Preferences;

    /// <summary>The preference key of a district and player.</summary>
    public static string KeyOf(int district, string playerId) => KeyPrefix + district.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + playerId;

    /// <summary>The key of the role signed in now; null before a player is known.</summary>
    private static string? CurrentKey()
    {
        string player = UserInfo.Instance.dwUserOnlyId;
        if (string.IsNullOrEmpty(player)) return null;
        int district = ZRDataSubjectManager.Instance.GetData<DialogLoginData>().Prop_CurLoginServerSetting?.Id ?? 0;
        return KeyOf(district, player);
    }

    /// <summary>The list of the role signed in now, read from the store when the role changed.</summary>
    private List<string> Ids()
    {
        string? key = CurrentKey();
        if (key == _key) return _ids;
        _key = key;
        _ids.Clear();
        if (key != null) _ids.AddRange(Parse(Store.GetString(key, "")));
        return _ids;
    }

    /// <summary>The ids of a stored value: decimal player ids separated by commas, each once; anything else reads as none.</summary>
    public static IReadOnlyList<string> Parse(string? stored)
    {
        var ids = new List<string>();
        if (string.IsNullOrEmpty(stored)) return ids;
        foreach (string id in stored.Split(','))
        {
            if (id.Length is 0 or > 20 || !id.All(char.IsAsciiDigit)) return [];
            if (!ids.Contains(id)) ids.Add(id);
        }
        return ids.Count > Most ? ids.Skip(ids.Count - Most).ToList() : ids;
    }

    public bool Contains(string? id) => !string.IsNullOrEmpty(id) && Ids().Contains(id);

    /// <summary>Keeps an application (moved to the newest place when kept already).</summary>
    public void Add(string? id)
    {
        if (string.IsNullOrEmpty(id) || !id.All(char.IsAsciiDigit)) return;
        var ids = Ids();
        ids.Remove(id);
        ids.Add(id);
        if (ids.Count > Most) ids.RemoveRange(0, ids.Count - Most);
        Save();
    }

    /// <summary>Drops the applications to these players; true when one was kept.</summary>
    public bool Remove(IEnumerable<string?> players)
    {
        var ids = Ids();
        if (ids.RemoveAll(id => players.Contains(id)) == 0) return false;
        Save();
        return true;
    }

    public IReadOnlyList<string> All => Ids().ToList();

    /// <summary>Forgets what was read, so that the next use reads the store again (at logout).</summary>
    public void Forget()
    {
        _key = null;
        _ids.Clear();
    }

    private void Save()
    {
        if (_key == null) return;
        if (_ids.Count == 0) Store.DeleteKey(_key);
        else Store.SetString(_key, string.Join(",", _ids));
        Store.Save();
    }
}
