namespace Client;

/// <summary>
/// Opens a screen through the entrance its owner registered (<see cref="FeatureRegistry.Entrance(string, Action)"/>),
/// so a feature opens another's screen without naming it. A name no feature registered is logged and opens nothing.
/// </summary>
public static class Entrances
{
    public static void Open(string entrance)
    {
        if (ClientContext.Current.Features.TryGetEntrance(entrance, out var open)) open();
        else GameDebugLog.LogError("no entrance registered: " + entrance);
    }
}
