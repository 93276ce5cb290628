namespace Client;

/// <summary>Opens and closes the character presentation card.</summary>
[FeatureFace]
public sealed class NpcPresentationDlg
{
    /// <summary>Shows the card of role <paramref name="id"/>.</summary>
    public static void OnShow(uint id)
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogPresentation>();
        dialog.ShowDlg(true);
        dialog.LoadDetails(id);
    }

    public static void OnClose() => ZRUIHelper.Instance.GetInstance<DialogPresentation>().ShowDlg(false);
}
