namespace Client;

/// <summary>The world boss's damage rankings: total damage by player name and by faction name.</summary>
[FeatureFace]
public sealed class UpdateWorldBossRankingListData
{
    public Dictionary<string, ulong> DicHurt = new(StringComparer.Ordinal);

    public Dictionary<string, ulong> DicFactionHurt = new(StringComparer.Ordinal);
}
