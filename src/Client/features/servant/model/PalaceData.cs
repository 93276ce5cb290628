namespace Client;

/// <summary>The servant palace: experience, level (shared by all servants), level-up flag and its combat-power figure.</summary>
[FeatureFace]
public sealed class PalaceData
{
    public uint Exp;
    public uint Level;

    /// <summary>The server's flag that a palace level-up is possible now.</summary>
    public bool LevelUpgrade;

    public uint MaxCombatPower;
}
