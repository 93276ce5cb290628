namespace Client;

/// <summary>Why a battle ended.</summary>
public enum CombatFinishReason
{
    Defeat = 1,
    FriendWin = 2,
    EnemyWin = 3,
    RoundsOut = 4,
}

/// <summary>Stand-in of the battle manager until the battle feature lands: ending the running battle.</summary>
public sealed class BattleManager : SingletonTemplate<BattleManager>
{
    public void ComBatOver(CombatFinishReason reason) => StandinCallLog.Add("BattleManager.ComBatOver(" + reason + ")");

    public void BattleOver(CombatFinishReason reason) => StandinCallLog.Add("BattleManager.BattleOver(" + reason + ")");
}
