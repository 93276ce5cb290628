namespace Client;

/// <summary>The three table batches, in the order a session reads them.</summary>
public enum GameDBBatch
{
    Startup,
    EnterGame,
    Role,
}
