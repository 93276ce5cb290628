using System.Collections.Immutable;
using System.Globalization;
using System.Text;

namespace Client;

/// <summary>
/// The small composite records kept as delimited text in the preferences: the own-account list,
/// the recent-server record and the per-role record of presented characters.
/// </summary>
public static class PreferenceRecords
{
    // ---- "AccountArray": name,password,register,login/ ----

    /// <summary>The separators of the account list; an account name or password holding one is refused at input.</summary>
    public static readonly ImmutableArray<char> AccountSeparators = [ ',', '/' ];

    /// <summary>True when the text can be stored in the account list (no "," and no "/").</summary>
    public static bool IsStorableAccountField(string? text) => text != null && text.AsSpan().IndexOfAny(AccountSeparators.AsSpan()) < 0;

    /// <summary>
    /// The accounts of a stored list, by name in first-seen order; a later record with the same
    /// name replaces the earlier. Four-field and two-field records are read, others skipped.
    /// </summary>
    public static List<AccountRecord> ParseAccountArray(string? value)
    {
        var byName = new Dictionary<string, AccountRecord>();
        var order = new List<string>();
        if (string.IsNullOrEmpty(value)) return new List<AccountRecord>();
        foreach (string piece in value.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] f = piece.Split(',', StringSplitOptions.RemoveEmptyEntries);
            AccountRecord? account = f.Length switch
            {
                4 => new AccountRecord(f[0], f[1], ReadFlag(f[2]), ReadFlag(f[3])),
                2 => new AccountRecord(f[0], f[1], false, false),
                _ => null,
            };
            if (account == null) continue;
            if (!byName.ContainsKey(account.Name)) order.Add(account.Name);
            byName[account.Name] = account;
        }
        return order.Select(n => byName[n]).ToList();
    }

    private static bool ReadFlag(string text) => bool.TryParse(text, out bool b) && b;

    /// <summary>
    /// One record to append to the stored list. A name or password holding a separator is refused
    /// (<see cref="ArgumentException"/>): the caller checks with <see cref="IsStorableAccountField"/> first.
    /// </summary>
    public static string FormatAccountRecord(string name, string password, bool isRegister, bool isLogin)
    {
        if (!IsStorableAccountField(name) || !IsStorableAccountField(password))
            throw new ArgumentException("an account name or password holding ',' or '/' cannot be stored");
        return name + "," + password + "," + (isRegister ? "True" : "False") + "," + (isLogin ? "True" : "False") + "/";
    }

    // ---- "RecentLoginServerRecord": ChannelId+Name+Ip+Id+Port+Index+State+* ----

    /// <summary>
    /// The servers of a stored record, in stored order. A piece needs seven fields; a value without
    /// any "*" gives none. Names and addresses written with escapes are read back as they were.
    /// </summary>
    public static List<RecentServerRecord> ParseRecentLoginServerRecord(string? value)
    {
        var list = new List<RecentServerRecord>();
        if (string.IsNullOrEmpty(value)) return list;
        string[] pieces = value.Split('*');
        if (pieces.Length <= 1) return list;
        foreach (string piece in pieces)
        {
            string[] p = piece.Split('+');
            if (p.Length <= 6) continue;
            list.Add(new RecentServerRecord(
                CommonFunc.ToSafeInt32(p[0]), Unescape(p[1]), Unescape(p[2]), CommonFunc.ToSafeInt32(p[3]),
                CommonFunc.ToSafeInt32(p[4]), CommonFunc.ToSafeInt32(p[5]), CommonFunc.ToSafeInt32(p[6])));
        }
        return list;
    }

    /// <summary>The whole record for a list of servers, newest first as given.</summary>
    public static string FormatRecentLoginServerRecord(IEnumerable<RecentServerRecord> servers)
    {
        var sb = new StringBuilder();
        foreach (RecentServerRecord s in servers)
        {
            sb.Append(s.ChannelId.ToString(CultureInfo.InvariantCulture)).Append('+')
              .Append(Escape(s.Name)).Append('+')
              .Append(Escape(s.Ip)).Append('+')
              .Append(s.Id.ToString(CultureInfo.InvariantCulture)).Append('+')
              .Append(s.Port.ToString(CultureInfo.InvariantCulture)).Append('+')
              .Append(s.Index.ToString(CultureInfo.InvariantCulture)).Append('+')
              .Append(s.State.ToString(CultureInfo.InvariantCulture)).Append('+')
              .Append('*');
        }
        return sb.ToString();
    }

    // names and addresses come from the downloaded server list: a "+" or "*" left as it is would shift the fields after it
    // and turn the record's port and index into text. "%" first, so that an escaped text reads back exactly; old records hold no escapes.
    private static string Escape(string? text) =>
        (text ?? "").Replace("%", "%25").Replace("+", "%2B").Replace("*", "%2A");

    private static string Unescape(string text)
    {
        if (text.IndexOf('%') < 0) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '%' && i + 2 < text.Length)
            {
                string code = text.Substring(i + 1, 2);
                char? c = code switch { "25" => '%', "2B" => '+', "2A" => '*', _ => null };
                if (c != null) { sb.Append(c.Value); i += 2; continue; }
            }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }

    // ---- "NpcPresentationRecord": roleId/npcId+npcId+...+, ----

    /// <summary>
    /// Records that a character appeared to a role. Answers true (and gives the new stored value)
    /// when the appearance is new for that role; false with the value unchanged otherwise.
    /// </summary>
    public static bool LogCharacterAppearance(string? stored, string roleId, uint npcId, out string newValue)
    {
        stored ??= "";
        string npc = npcId.ToString(CultureInfo.InvariantCulture);
        var map = new Dictionary<string, string>();
        var order = new List<string>();
        foreach (string piece in stored.Split(','))
        {
            string[] parts = piece.Split('/');
            if (parts.Length < 2) continue;
            if (!map.ContainsKey(parts[0])) order.Add(parts[0]);
            map[parts[0]] = parts[1];
        }
        if (map.Count == 0)
        {
            newValue = roleId + "/" + npc + "+,";
            return true;
        }
        if (!map.TryGetValue(roleId, out string? entry))
        {
            newValue = stored + roleId + "/" + npc + "+,";
            return true;
        }
        if (entry.Split('+').Contains(npc))
        {
            newValue = stored;
            return false;
        }
        map[roleId] = entry + npc + "+";
        var sb = new StringBuilder();
        foreach (string role in order) sb.Append(role).Append('/').Append(map[role]).Append(',');
        newValue = sb.ToString();
        return true;
    }
}
