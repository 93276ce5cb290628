namespace Client;

/// <summary>The arena's combat, with the normal controller.</summary>
public sealed class PVPCombat : EndCheckCombat
{
    public PVPCombat() : base(BattleManager.Instance.NowBattleType == BattleType.Pvp ? new NormalLevel() : null) { }
}
