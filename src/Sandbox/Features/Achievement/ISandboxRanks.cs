namespace Sandbox;

/// <summary>The leaderboards as other features use them.</summary>
public interface ISandboxRanks
{
    /// <summary>Sends the role its places on every board.</summary>
    void PushOwnRanks(SandboxSession session);
}
