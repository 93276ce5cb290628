namespace Client;

/// <summary>Stand-in until the faction feature lands: one player's faction summary (id, faction name, grade).</summary>
[FeatureFace]
public sealed class PlayerFactionInfo
{
    public string? playerId;
    public string? factionName;
    public uint officialGrade;
}
