namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogDrawCard : JumpStandinDialog
{
    public void ShowDrawCard()
    {
        Called("ShowDrawCard()");
        ShowDlg(true);
    }

    public void OnManualClick()
    {
        Called("OnManualClick()");
        Entrances.Open("DialogManual");
    }
}
