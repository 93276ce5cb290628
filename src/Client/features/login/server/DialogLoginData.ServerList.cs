using System.Globalization;
using System.Text.Json;

namespace Client;

public sealed partial class DialogLoginData
{
    /// <summary>
    /// Replaces the districts by those of a server-list answer, grouped by channel in answer order.
    /// False for an empty or blank text, a text that is not a JSON array, or an array none of whose
    /// elements is a complete district; an element missing a key or holding a wrong value is skipped
    /// and logged.
    /// </summary>
    public bool ParseLoginServerSetting(string? jsonStr)
    {
        DicProxyServers.Clear();
        if (string.IsNullOrWhiteSpace(jsonStr)) return false;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(jsonStr);
        }
        catch (JsonException e)
        {
            GameDebugLog.LogError("服务器列表解析失败：" + e.Message);
            return false;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                GameDebugLog.LogError("服务器列表不是数组");
                return false;
            }
            int position = 0;
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                position++;
                var setting = ReadSetting(element);
                if (setting == null)
                {
                    GameDebugLog.LogError("服务器列表第" + position.ToString(CultureInfo.InvariantCulture) + "项不完整，已跳过");
                    continue;
                }
                if (!DicProxyServers.TryGetValue(setting.ChannelId, out var list))
                {
                    list = new List<LoginServerSetting>();
                    DicProxyServers[setting.ChannelId] = list;
                }
                list.Add(setting);
            }
        }
        return true;
    }

    private static LoginServerSetting? ReadSetting(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        if (!Number(e, "ChannelId", out int channel) || !Text(e, "Name", out string name) || !Text(e, "Ip", out string ip) ||
            !Number(e, "Id", out int id) || !Number(e, "Port", out int port) || !Number(e, "Index", out int index) ||
            !Number(e, "MaintainState", out int state))
            return null;
        return new LoginServerSetting
        {
            ChannelId = channel, Name = name, Ip = ip, Id = id, Port = port, Index = index, State = (ServerState)state,
        };
    }

    /// <summary>A number or its decimal text, read with the safe conversion (unreadable text gives 0).</summary>
    private static bool Number(JsonElement e, string key, out int value)
    {
        value = 0;
        if (!e.TryGetProperty(key, out var v)) return false;
        switch (v.ValueKind)
        {
            case JsonValueKind.Number:
                value = v.TryGetInt32(out int n) ? n : CommonFunc.ToSafeInt32(v.GetRawText());
                return true;
            case JsonValueKind.String:
                value = CommonFunc.ToSafeInt32(v.GetString());
                return true;
            default:
                return false;
        }
    }

    private static bool Text(JsonElement e, string key, out string value)
    {
        value = "";
        if (!e.TryGetProperty(key, out var v)) return false;
        switch (v.ValueKind)
        {
            case JsonValueKind.String:
                value = v.GetString() ?? "";
                return true;
            case JsonValueKind.Number:
                value = v.GetRawText();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The channel whose districts this build works with.</summary>
    public static int CurrentChannelKey
    {
        get
        {
            var m = PlatformSDKManager.Instance;
            return m.CurrentPlatformWebType switch
            {
                PlatformWebType.DEVELOPMENT => 0,
                PlatformWebType.DEVELOPMENTSHOW => 1,
                PlatformWebType.AUDIT => 2,
                _ => m.IsSDKInTestServerModel ? 0 : m.ChannelID,
            };
        }
    }

    /// <summary>A new list of the current channel's districts in answer order; null when it has none.</summary>
    public List<LoginServerSetting>? GetServerList() =>
        DicProxyServers.TryGetValue(CurrentChannelKey, out var list) && list.Count > 0 ? new List<LoginServerSetting>(list) : null;

    public void SelectCurLoginServer(LoginServerSetting? setting)
    {
        if (setting == null) return;
        Prop_CurLoginServerSetting = setting;
    }

    /// <summary>The district to choose by default from the recent-server record, or null.</summary>
    public LoginServerSetting? GetRecentLoginServer()
    {
        if (string.IsNullOrEmpty(PlayerPreference.Instance.RecentLoginServerRecord)) return null;
        var recent = GetRecentLoginServerList();
        var list = GetServerList();
        if (recent.Count == 0 || list == null) return null;
        return list.FirstOrDefault(s => s.Index == recent[0].Index);
    }

    /// <summary>The record refreshed from the current list, newest first; records no longer listed are dropped from the store.</summary>
    public List<LoginServerSetting> GetRecentLoginServerList()
    {
        var stored = GetLocalRecentRecordServerList();
        var list = GetServerList();
        var result = new List<LoginServerSetting>();
        if (list == null) return result;
        var gone = new List<int>();
        foreach (var entry in stored)
        {
            var current = list.FirstOrDefault(s => s.Index == entry.Index);
            if (current != null) result.Add(current);
            else if (!gone.Contains(entry.Index)) gone.Add(entry.Index);
        }
        foreach (int index in gone)
        {
            result.RemoveAll(s => s.Index == index);
            RemoveRecentLoginServer(index);
        }
        return result;
    }

    /// <summary>The record as stored.</summary>
    public List<LoginServerSetting> GetLocalRecentRecordServerList() =>
        PreferenceRecords.ParseRecentLoginServerRecord(PlayerPreference.Instance.RecentLoginServerRecord)
            .Select(r => new LoginServerSetting
            {
                ChannelId = r.ChannelId, Name = r.Name, Ip = r.Ip, Id = r.Id, Port = r.Port, Index = r.Index, State = (ServerState)r.State,
            })
            .ToList();

    public void RemoveRecentLoginServer(int index)
    {
        var kept = GetLocalRecentRecordServerList().Where(s => s.Index != index).ToList();
        RecordRecentLoginServerList(kept);
    }

    public void RecordRecentLoginServerList(List<LoginServerSetting> list)
    {
        PlayerPreference.Instance.RecentLoginServerRecord = "";
        PlayerPreference.Instance.RecentLoginServerRecord = PreferenceRecords.FormatRecentLoginServerRecord(
            list.Select(s => new RecentServerRecord(s.ChannelId, s.Name, s.Ip, s.Id, s.Port, s.Index, (int)s.State)));
    }

    /// <summary>Puts the chosen district first in the record (at most three, each once).</summary>
    public void RecordRecentLoginServer()
    {
        var chosen = Prop_CurLoginServerSetting;
        if (chosen == null) return;
        var record = GetRecentLoginServerList();
        int at = record.FindIndex(s => s.Index == chosen.Index);
        if (at == 0)
        {
            RecordRecentLoginServerList(record);
            return;
        }
        if (at > 0) record.RemoveAt(at);
        else if (record.Count >= 3) record.RemoveRange(2, record.Count - 2);
        record.Insert(0, chosen);
        RecordRecentLoginServerList(record);
    }
}
