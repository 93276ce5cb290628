namespace Client;

/// <summary>A battle's outcome as the client reports it.</summary>
public enum ActorAliveState
{
    None = 0,
    Defeat = 1,
    FriendWin = 2,
    EnemyWin = 3,
    RoundsOut = 4,
}
