namespace Client;

/// <summary>The main city's opener of the court, its buildings and the court stroll for other features.</summary>
[FeatureFace]
public static class CourtScreens
{
    /// <summary>The court screen (built on first use), as a top bar's return target.</summary>
    public static ZRUIDialogBase Court => ZRUIHelper.Instance.GetInstance<DialogCourt>();

    /// <summary>Whether the court screen has been built.</summary>
    public static bool CourtExists => ZRUIHelper.Instance.ContainInstance<DialogCourt>();

    /// <summary>Whether the court screen is shown.</summary>
    public static bool CourtShown => ZRUIHelper.Instance.DialogVisible<DialogCourt>();

    /// <summary>Hides the court screen when it is shown.</summary>
    public static void CloseCourt()
    {
        if (CourtShown) ZRUIHelper.Instance.GetInstance<DialogCourt>().ShowDlg(false);
    }

    /// <summary>The building screen when it has been built, else null.</summary>
    public static ZRUIDialogBase? BuiltBuilding =>
        ZRUIHelper.Instance.ContainInstance<DialogBuilding>() ? ZRUIHelper.Instance.GetInstance<DialogBuilding>() : null;

    /// <summary>Shows building <paramref name="buildingId"/> on the building screen when that screen has been built.</summary>
    public static void ShowBuiltBuilding(uint buildingId)
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogBuilding>()) ZRUIHelper.Instance.GetInstance<DialogBuilding>().ShowDlgBuilding(buildingId);
    }

    /// <summary>Hides the building screen when it is shown.</summary>
    public static void CloseBuilding()
    {
        if (ZRUIHelper.Instance.DialogVisible<DialogBuilding>()) ZRUIHelper.Instance.GetInstance<DialogBuilding>().ShowDlg(false);
    }

    /// <summary>Whether the court stroll is shown.</summary>
    public static bool RambleShown => ZRUIHelper.Instance.DialogVisible<DialogCourtRamble>();

    /// <summary>Shows the court stroll.</summary>
    public static void ShowRamble() => ZRUIHelper.Instance.GetInstance<DialogCourtRamble>().ShowDlg(true);
}
