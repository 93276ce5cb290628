namespace Client;

/// <summary>Stand-in of the per-minute game timer until the foundation's timer manager lands.</summary>
public sealed class GameTimeManager : SingletonTemplate<GameTimeManager>
{
    public bool IsRunning { get; private set; }

    public void StartPerMinute() => IsRunning = true;

    public void Stop() => IsRunning = false;
}
