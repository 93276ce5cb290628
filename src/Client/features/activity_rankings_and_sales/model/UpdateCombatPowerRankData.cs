namespace Client;

/// <summary>A combat-power ranking: its rows by place; a new record is not yet seen.</summary>
[FeatureFace]
public sealed class UpdateCombatPowerRankData
{
    public uint ActivityId;
    public List<CombatPowerRankInfoData> CombatPowerRankList = new();
    public bool RedPoint = true;
}
