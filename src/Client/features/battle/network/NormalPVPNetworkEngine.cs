namespace Client;

/// <summary>The arena's engine; its deaths report battle type 101.</summary>
public sealed class NormalPVPNetworkEngine : ServerDrivenNetworkEngine
{
    public override BattleType NowBattleType => BattleType.Pvp;
}
