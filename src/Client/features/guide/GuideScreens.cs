namespace Client;

/// <summary>The guide's opener of its screens for other features.</summary>
[FeatureFace]
public static class GuideScreens
{
    /// <summary>Whether the "I want to be strong" screen is shown.</summary>
    public static bool StrongShown => ZRUIHelper.Instance.DialogVisible<DialogIWannaBeStrong>();
}
