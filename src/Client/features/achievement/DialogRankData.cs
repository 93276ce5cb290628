namespace Client;

/// <summary>
/// The ranking data: the player's own place on every board and the arena's opponents, filled by the
/// ranking replies of module 22; the arena's two challenge checks pass through it to the arena screen.
/// </summary>
[FeatureFace]
public sealed class DialogRankData : ZRBaseData
{
    public const uint ArenaBoard = 1008;
    public const byte RankActionType = 5;

    public readonly List<OwnRankData> ListOwnRankData = new();
    public readonly List<RankInfo> ListArenaEnemy = new();
    public bool m_IsGetOwnRankRecord;

    public override ZRDataType dataType => ZRDataType.RANK;

    public bool TryGetOwnRankData(uint rankId, out OwnRankData? own)
    {
        own = ListOwnRankData.FirstOrDefault(o => o.RankId == rankId);
        return own != null;
    }

    /// <summary>The opponent's name, or "" for a uid not in the arena list.</summary>
    public string GetArenaRoleName(string? uid) => ListArenaEnemy.FirstOrDefault(e => e.RoleUid == uid)?.RoleName ?? string.Empty;

    /// <summary>Replaces the own places; the first arena place of the run in the top ten or hundred is recorded once.</summary>
    public void GetOwnRank(CmdGetOwnRankResponseData data)
    {
        ListOwnRankData.Clear();
        ListOwnRankData.AddRange(data.ListOwnRankData);
        if (!m_IsGetOwnRankRecord && TryGetOwnRankData(ArenaBoard, out var arena))
        {
            if (arena!.Ranking <= 10) NetworkEngine.Instance.RecordPlayerAction(RankActionType, "0+128");
            if (arena.Ranking <= 100) NetworkEngine.Instance.RecordPlayerAction(RankActionType, "0+129");
            m_IsGetOwnRankRecord = true;
        }
        Notify(RankCmdType.GETOWNRANK, null);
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
