namespace Sandbox;

/// <summary>A feature's answers: <see cref="Attach"/> hooks its handlers (by message contract) and events into the server.</summary>
public interface ISandboxFeature
{
    void Attach();
}
