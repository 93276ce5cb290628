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

    /// <summary>Runs the running combat's guide hook.</summary>
    public void CombatGuideTrigged() => StandinCallLog.Add("BattleManager.CombatGuideTrigged");

    /// <summary>Game speed back to 1.</summary>
    public void ReductionSpeed() => StandinCallLog.Add("BattleManager.ReductionSpeed");

    /// <summary>No combat runs, so none is over.</summary>
    public bool IsCombatOver => false;

    /// <summary>Neither the battle screen nor its result screen shows.</summary>
    public bool IsBattleShown => false;

    public bool IsBattleOverShown => false;

    public void HideBattleOver() => StandinCallLog.Add("BattleManager.HideBattleOver");

    /// <summary>The guide takes the running combat's next manual step.</summary>
    public void CombatManualOperation() => StandinCallLog.Add("BattleManager.CombatManualOperation(GUIDE)");
}
