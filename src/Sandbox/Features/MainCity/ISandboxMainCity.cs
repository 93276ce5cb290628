namespace Sandbox;

/// <summary>The main city as other features use it: its first showing, the asks it counts.</summary>
public interface ISandboxMainCity
{
    /// <summary>
    /// Raised once the login gift ask is answered: the client sends it at its main screen's first show
    /// after a role entry.
    /// </summary>
    event Action<SandboxSession>? FirstShown;

    /// <summary>Counts one show request of the edict (for tests of the screen's road).</summary>
    void CountEdictAsk();
}
