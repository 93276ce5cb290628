namespace Sandbox;

/// <summary>
/// The operation side of the sandbox: the activity back end and its uploads, GM commands for
/// marked accounts and pay confirmations a test can push. <see cref="Attach"/> hooks them into a server.
/// </summary>
public sealed class SandboxOperations
{
    private SandboxOperations(SandboxServer server)
    {
        Activities = new SandboxActivities(server);
        Gm = new SandboxGm(server);
    }

    public SandboxActivities Activities { get; }

    public SandboxGm Gm { get; }

    public static SandboxOperations Attach(SandboxServer server)
    {
        var ops = new SandboxOperations(server);
        ops.Activities.Attach();
        ops.Gm.Attach();
        SandboxFeatures.Attach(server);
        return ops;
    }
}
