namespace Client;

/// <summary>Stand-in of one combat-power ranking; new records are not yet seen, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class UpdateCombatPowerRankData
{
    public uint ActivityId;
    public bool RedPoint = true;
}
