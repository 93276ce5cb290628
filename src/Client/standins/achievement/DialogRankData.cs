namespace Client;

/// <summary>Stand-in of the ranking data until the rankings land: the arena opponents' role names (none known yet).</summary>
public sealed class DialogRankData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.RANK;

    public string GetArenaRoleName(string? uid) => string.Empty;

    /// <summary>The player's own place on a ranking board: none known yet.</summary>
    public bool TryGetOwnRankData(uint boardId, out uint ranking)
    {
        ranking = 0;
        return false;
    }
}
