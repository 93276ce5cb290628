namespace Client;

/// <summary>One player's faction summary (id, faction name, grade), as 28/20 lists them.</summary>
[FeatureFace]
public sealed class PlayerFactionInfo
{
    public string? playerId;
    public string? factionName;
    public uint officialGrade;
}
