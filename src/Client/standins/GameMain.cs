namespace Client;

/// <summary>Stand-in of the start-up object until the start-up issue lands: counts start requests.</summary>
public class GameMain : Component
{
    public int StartGameCalls { get; private set; }

    public void StartGame()
    {
        StartGameCalls++;
    }
}
