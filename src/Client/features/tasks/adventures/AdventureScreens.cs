namespace Client;

/// <summary>The adventures' opener of their screens for other features.</summary>
[FeatureFace]
public static class AdventureScreens
{
    /// <summary>The button of the adventure row of <paramref name="id"/> among a list's rows, or null (a guide step points at it).</summary>
    public static GameObject? AdventureButton(IEnumerable<ZRUIListViewItem> rows, uint id) =>
        rows.OfType<DialogAdventure.ListViewAdventure>().FirstOrDefault(r => r.TableData?.Id == id)?.Button.GameObject;

    /// <summary>Shows the adventure list and gives it (a guide step points into it).</summary>
    public static ZRUIDialogBase ShowList()
    {
        var adventure = ZRUIHelper.Instance.GetInstance<DialogAdventure>();
        adventure.ShowDlg(true);
        return adventure;
    }

    /// <summary>Brings an existing adventure panel to the front and shows it; none is made.</summary>
    public static void RaisePanel()
    {
        if (!ZRUIHelper.Instance.IsContainsDialog(typeof(DialogAdventureShow))) return;
        var panel = ZRUIHelper.Instance.GetInstance<DialogAdventureShow>();
        panel.Transform.SetAsLastSibling();
        panel.ShowDlg(true);
    }
}
