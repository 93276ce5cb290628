namespace Client;

/// <summary>The material chapters' opener for other features.</summary>
[FeatureFace]
public static class MaterialScreens
{
    /// <summary>Shows the material chapters' opening display; <paramref name="then"/> runs when it ends.</summary>
    public static void ShowOpening(Action then)
    {
        var show = ZRUIHelper.Instance.GetInstance<DialogMaterShow>();
        show.matershowAction += then;
        show.ShowDlg(true);
    }
}
