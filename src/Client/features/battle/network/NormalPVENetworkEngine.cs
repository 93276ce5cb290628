namespace Client;

/// <summary>The engine of every battle but the arena's; its deaths report battle type 1.</summary>
public sealed class NormalPVENetworkEngine : ServerDrivenNetworkEngine
{
    public override BattleType NowBattleType => BattleType.Pve;
}
