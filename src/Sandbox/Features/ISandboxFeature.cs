namespace Sandbox;

/// <summary>
/// A feature's answers: <see cref="Attach"/> hooks its handlers (by message contract) and events into the server,
/// and its handlers onto the events of the features it listens to.
/// </summary>
public interface ISandboxFeature
{
    void Attach();
}
