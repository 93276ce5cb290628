namespace Client;

/// <summary>The faction's opener of its screens for other features.</summary>
[FeatureFace]
public static class FactionScreens
{
    /// <summary>Whether the faction's main screen is shown.</summary>
    public static bool MainInterfaceShown => ZRUIHelper.Instance.DialogVisible<DialogFactionMainInterface>();
}
