namespace Sandbox;

/// <summary>
/// The sandbox's answers to the client's small feature requests: main red dots, online time,
/// vacant faction posts, vitality pills and the bag. <see cref="Attach"/> hooks them into a server.
/// </summary>
public sealed class SandboxFeatures
{
    private SandboxFeatures(SandboxServer server)
    {
        RedDots = new SandboxRedDots(server);
        OnlineTime = new SandboxOnlineTime(server);
        VacantPost = new SandboxVacantPost(server);
        VitalityPill = new SandboxVitalityPill(server);
        Bag = new SandboxBag(server);
    }

    public SandboxRedDots RedDots { get; }
    public SandboxOnlineTime OnlineTime { get; }
    public SandboxVacantPost VacantPost { get; }
    public SandboxVitalityPill VitalityPill { get; }
    public SandboxBag Bag { get; }

    public static SandboxFeatures Attach(SandboxServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var features = new SandboxFeatures(server);
        features.RedDots.Attach();
        features.OnlineTime.Attach();
        features.VacantPost.Attach();
        features.VitalityPill.Attach();
        features.Bag.Attach();
        return features;
    }
}
