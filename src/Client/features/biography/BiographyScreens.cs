namespace Client;

/// <summary>The biographies' opener for other features.</summary>
[FeatureFace]
public static class BiographyScreens
{
    /// <summary>Arms the biography screen's next building click (the return road opens it on its building).</summary>
    public static void ArmClick() => ZRUIHelper.Instance.GetInstance<DialogBiography>().AddOnBiographyClick();
}
