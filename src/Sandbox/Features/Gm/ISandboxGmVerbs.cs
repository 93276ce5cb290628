namespace Sandbox;

/// <summary>A feature that carries GM commands of its own, registered once the features are attached.</summary>
public interface ISandboxGmVerbs
{
    void AddGmVerbs(ISandboxGm gm);
}
