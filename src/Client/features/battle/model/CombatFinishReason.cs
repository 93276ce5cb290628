namespace Client;

/// <summary>Why a battle ended, as the server announces it.</summary>
public enum CombatFinishReason
{
    Defeat = 1,
    FriendWin = 2,
    EnemyWin = 3,
    RoundsOut = 4,
}
