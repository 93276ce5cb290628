namespace Client;

/// <summary>Stand-in of the older awakening screen: owns its servant rows and marks the clicked one.</summary>
public sealed class DialogServantAwaken : JumpStandinDialog
{
    public readonly List<ListViewAwaenServant> listViewServantList = new();

    public ListViewAwaenServant? Selected { get; private set; }

    public void OnClickServant(ListViewAwaenServant row)
    {
        foreach (var r in listViewServantList) r.OnSlecte(false);
        row.OnSlecte(true);
        Selected = row;
    }
}
