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
        bool friendAlive = _friends.Values.Any(static u => !u.IsDead);
        if (!friendAlive) Report(ActorAliveState.EnemyWin);
        else if (!_enemies.Values.Any(static u => !u.IsDead)) Report(ActorAliveState.FriendWin);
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
