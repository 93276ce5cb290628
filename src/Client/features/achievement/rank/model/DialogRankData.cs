namespace Client;

/// <summary>
/// The leaderboards' data: every board received this run (one per id, in order of first arrival),
/// the player's own place on every board, and the arena's opponents, filled by the replies of
/// module 22; the arena's two challenge checks pass through it to the arena screen.
/// </summary>
[FeatureFace]
public sealed class DialogRankData : ZRBaseData
{
    public const uint ArenaBoard = 1008;
    public const byte RankActionType = 5;

    public readonly List<SingleRankData> ListRank = new();
    public readonly List<OwnRankData> ListOwnRankData = new();
    public readonly List<RankInfo> ListArenaEnemy = new();
    public bool m_IsGetOwnRankRecord;

    /// <summary>The board the ranking screen shows; written by the screen.</summary>
    public uint CurRankId;

    public override ZRDataType dataType => ZRDataType.RANK;

    /// <summary>A copy of a received board's entries in stored order; none for a board never received.</summary>
    public List<RankInfo>? GetRankList(uint rankId)
    {
        var board = ListRank.FirstOrDefault(b => b.RankId == rankId);
        return board == null ? null : new List<RankInfo>(board.ListSingleRank);
    }

    /// <summary>A player's entry on a role board, or a faction's on a faction board; none otherwise.</summary>
    public RankInfo? GetRankInfo(uint rankId, string roleUid, ulong factionId)
    {
        if (!RankTableManager.Instance.TryGetValue(rankId, out var row)) return null;
        var list = GetRankList(rankId);
        if (list == null) return null;
        return row.RankType switch
        {
            emRankType.ROLE => list.FirstOrDefault(e => e.RoleUid == roleUid),
            emRankType.FACTION => list.FirstOrDefault(e => e.FactionId == factionId),
            _ => null,
        };
    }

    public bool TryGetOwnRankData(uint rankId, out OwnRankData? own)
    {
        own = ListOwnRankData.FirstOrDefault(o => o.RankId == rankId);
        return own != null;
    }

    /// <summary>The opponent's name, or "" for a uid not in the arena list.</summary>
    public string GetArenaRoleName(string? uid) => ListArenaEnemy.FirstOrDefault(e => e.RoleUid == uid)?.RoleName ?? string.Empty;

    /// <summary>
    /// Replaces the own places. The first arena place of the run on the board records the top-ten
    /// and top-hundred actions once; an off-board place (0 or below) records none.
    /// </summary>
    public void GetOwnRank(CmdGetOwnRankResponseData data)
    {
        ListOwnRankData.Clear();
        ListOwnRankData.AddRange(data.ListOwnRankData);
        if (!m_IsGetOwnRankRecord && TryGetOwnRankData(ArenaBoard, out var arena))
        {
            if (arena!.Ranking is >= 1 and <= 10) NetworkEngine.Instance.RecordPlayerAction(RankActionType, "0+128");
            if (arena.Ranking is >= 1 and <= 100) NetworkEngine.Instance.RecordPlayerAction(RankActionType, "0+129");
            m_IsGetOwnRankRecord = true;
        }
        Notify(RankCmdType.GETOWNRANK, null);
    }

    /// <summary>A version match other than "changed" is told to the screen and logged; "changed" waits for the list.</summary>
    public void MatchRankVersion(CmdMatchRankVersionResponseData data)
    {
        if (data.ReturnCode == MatchRankVersionReturnCode.DIFFERENT) return;
        Notify(RankCmdType.NotMatchRank, (byte)data.ReturnCode);
        string? line = data.ReturnCode switch
        {
            MatchRankVersionReturnCode.SAME => "版本号不同,已启动更新",
            MatchRankVersionReturnCode.TABLENAMEINVALID => "不存在此排行榜表类型",
            MatchRankVersionReturnCode.SORTNAMEINVALID => "不存在此排行榜表排序类型",
            MatchRankVersionReturnCode.RANKEMPTY => "逻辑服排行榜数据为空",
            _ => null,
        };
        if (line != null) GameDebugLog.LogError(line);
    }

    /// <summary>A valid board list is stored and told with its board id; a refused one is told with its code.</summary>
    public void UpdateRank(CmdUpdateRankResponseData data)
    {
        if (data.ReturnCode != UpdateRankListReturnCode.VALID)
        {
            Notify(RankCmdType.UPDATERANKDEFEAT, (byte)data.ReturnCode);
            return;
        }
        UpdateRank(data.SingleRankData);
        Notify(RankCmdType.UPDATERANKSUCCESS, data.SingleRankData.RankId);
    }

    /// <summary>Stores a board: a new id is appended, a known one replaced whole at its place.</summary>
    public void UpdateRank(SingleRankData rankListData)
    {
        int i = ListRank.FindIndex(b => b.RankId == rankListData.RankId);
        if (i < 0) ListRank.Add(rankListData);
        else ListRank[i] = rankListData;
    }

    public void UpdateArenaRoleList(CmdUpdateArenaRoleResponseData data)
    {
        ListArenaEnemy.Clear();
        ListArenaEnemy.AddRange(data.ListArenaRankRole);
        Notify(RankCmdType.UPDATEARENAROLELIST, null);
    }

    public void CheckArenaChallenge(ResponseCheckArenaChallenge data) => Notify(RankCmdType.CheckArenaChallenge, data);

    public void CheckArenaIsChallenge(ResponseCheckArenaIsChallenge data) => Notify(RankCmdType.CheckArenaIsChallenge, data);

    private void Notify(RankCmdType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
