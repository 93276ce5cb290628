namespace Client;

/// <summary>
/// What the PVE and PVP combats add to the turn engine: their AI controller, the count of living
/// enemies, and the end check after every death, which reports the result to the server once.
/// </summary>
public abstract class EndCheckCombat : Combat
{
    protected BattleAIController? battleAiController;

    protected EndCheckCombat(BattleAIController? controller)
    {
        battleAiController = controller;
        battleAiController?.Init();
    }

    public BattleAIController? AiController => battleAiController;

    public override void InitCombatUnit(SceneCombatUnit unit)
    {
        base.InitCombatUnit(unit);
        if (unit.Camp == UnitCamp.Enemy) unit.OnDie += OnEnemyDied;
    }

    public void OnEnemyDied(SceneCombatUnit unit)
    {
        if (AliveEmeryCount > 0) AliveEmeryCount--;
    }

    /// <summary>No living friend: the enemy won; a living friend and no living enemy: the friends won. Reported once.</summary>
    public override void CheckCombatOver()
    {
        if (_combatIsOver) return;
        if (!AnyAlive(_friends)) Report(ActorAliveState.EnemyWin);
        else if (!AnyAlive(_enemies)) Report(ActorAliveState.FriendWin);
    }

    // a loop: each death checks, and the values seen through an interface would box their enumerator
    private static bool AnyAlive(Dictionary<int, SceneCombatUnit> side)
    {
        foreach (var u in side.Values)
            if (!u.IsDead) return true;
        return false;
    }

    private void Report(ActorAliveState result)
    {
        _combatIsOver = true;
        BattleManager.Instance.BattleNetworkEngine?.OnBattleOver(result, BattleRounds, false);
    }

    public override void Dispose()
    {
        base.Dispose();
        battleAiController?.OnDispose();
    }
}
