using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>The battle stations: where each side's units stand.</summary>
public static class CombatStations
{
    // stations read once: a unit goes back to its station every turn
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<long, Vector2> s_read = new();

    /// <summary>The position of a battle station of one side; (0, 0) with a log for any other side.</summary>
    public static Vector2 GetCombatStationPos(UnitCamp camp, int stationId)
    {
        long key = (long)camp << 32 | (uint)stationId;
        if (s_read.TryGetValue(key, out var known)) return known;
        string text = camp switch
        {
            UnitCamp.Enemy => CommonFunc.GetStringValue((RightCombatStation)stationId),
            UnitCamp.Friend => CommonFunc.GetStringValue((LeftCombatStation)stationId),
            _ => "",
        };
        if (text.Length == 0) return GetCombatStationPos(text);
        var pos = GetCombatStationPos(text);
        s_read[key] = pos;
        return pos;
    }

    /// <summary>"x,y" as a position; an empty or unreadable text logs and gives (0, 0).</summary>
    public static Vector2 GetCombatStationPos(string? strPos)
    {
        if (string.IsNullOrEmpty(strPos))
        {
            GameDebugLog.LogError("初始化战场站位错误");
            return Vector2.Zero;
        }
        string[] parts = strPos.Split(',');
        if (parts.Length < 2 ||
            !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) ||
            !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            GameDebugLog.LogError("初始化战场站位错误:" + strPos);
            return Vector2.Zero;
        }
        return new Vector2(x, y);
    }
}
