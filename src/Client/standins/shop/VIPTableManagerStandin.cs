namespace Client;

/// <summary>Stand-in of a VIP row until the shop feature lands: what the court stroll reads of it.</summary>
[FeatureFace]
public sealed class VIPTableData
{
    public uint VIPLevel;

    /// <summary>Ticks (seconds) of the stroll's speed-up countdown.</summary>
    public uint weeksCardSpeedUpTime;

    /// <summary>Companion chats a day.</summary>
    public uint NpcDayChatCount;
}

/// <summary>
/// Stand-in of the VIP table's look-up until the shop feature lands (the real member of the same
/// name takes precedence; delete this file then): the row of a VIP level, read from its cells.
/// </summary>
[FeatureFace]
public static class VIPTableManagerStandin
{
    extension(VIPTableManager table)
    {
        public bool GetVIPTableDataByVIP(uint vipLevel, out VIPTableData? row)
        {
            foreach (var (_, cells) in table)
            {
                if (CommonFunc.ToSafeUint32(cells["VIP等级"]) != vipLevel) continue;
                row = new VIPTableData { VIPLevel = vipLevel, weeksCardSpeedUpTime = CommonFunc.ToSafeUint32(cells["周卡加速时间"]),
                    NpcDayChatCount = CommonFunc.ToSafeUint32(cells["每日聊天次数"]) };
                return true;
            }
            row = null;
            return false;
        }
    }
}
