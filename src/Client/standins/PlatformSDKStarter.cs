namespace Client;

/// <summary>
/// Stand-in of the publisher-bridge scene object until the bridge feature's own object lands:
/// starts the bridge once the first scene has started (a development build starts the game at once).
/// </summary>
public sealed class PlatformSDKStarter : Component
{
    public override void Start() => PlatformSDKManager.Instance.StartSDKManager();
}
