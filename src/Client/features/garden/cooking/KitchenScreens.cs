namespace Client;

/// <summary>The kitchen's opener for other features.</summary>
[FeatureFace]
public static class KitchenScreens
{
    /// <summary>The kitchen screen when one was made, else null.</summary>
    public static ZRUIDialogBase? Existing => ZRUIHelper.Instance.ContainInstance<DialogCooking>() ? ZRUIHelper.Instance.GetInstance<DialogCooking>() : null;

    public static void Show() => ZRUIHelper.Instance.GetInstance<DialogCooking>().ShowDlg(true);
}
