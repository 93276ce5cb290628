namespace Client;

/// <summary>The combat of every battle but the arena's: a dungeon controller for dungeon levels, the normal one for the other kinds.</summary>
public sealed class PVECombat : EndCheckCombat
{
    public PVECombat() : base(Controller(BattleManager.Instance.NowBattleType)) { }

    private static BattleAIController? Controller(BattleType type) => type switch
    {
        BattleType.DungeonsLevel => new DungeonsLevel(),
        BattleType.Pve or BattleType.EliteLevel or BattleType.Biography or BattleType.WorldBoss or BattleType.Faction => new NormalLevel(),
        _ => null,
    };
}
