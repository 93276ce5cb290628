namespace Client;

/// <summary>The values of the combat-power pop-up: the line-up combat power before and now.</summary>
public sealed class BattleEffectiveness
{
    public uint Effectiveness;
    public uint NextBattleEffectiveness;
}
