namespace Client;

/// <summary>Opens and closes the character presentation card.</summary>
[FeatureFace]
public sealed class NpcPresentationDlg
{
    /// <summary>Shows the card of role <paramref name="id"/>.</summary>
    public static void OnShow(uint id) => StoryScreens.ShowPresentation(id);

    public static void OnClose() => StoryScreens.ClosePresentation();
}
