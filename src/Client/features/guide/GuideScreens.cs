namespace Client;

/// <summary>The guide's opener of its screens for other features.</summary>
[FeatureFace]
public static class GuideScreens
{
    /// <summary>Whether the "I want to be strong" screen is shown.</summary>
    public static bool StrongShown => ZRUIHelper.Instance.DialogVisible<DialogIWannaBeStrong>();

    /// <summary>Shows the "I want to be strong" screen on category <paramref name="type"/>.</summary>
    public static void ShowStrong(StrongType type)
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogIWannaBeStrong>();
        dialog.m_CurStrongType = type;
        dialog.ShowDlg(true);
    }
}
