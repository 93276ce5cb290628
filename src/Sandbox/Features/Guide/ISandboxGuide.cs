namespace Sandbox;

/// <summary>The guide as other features use it.</summary>
public interface ISandboxGuide
{
    /// <summary>Sends a role's whole map (1, 600).</summary>
    void PushMap(SandboxSession session);
}
