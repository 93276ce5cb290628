namespace Client;

/// <summary>Stand-in of the card-draw screen until the card draws land: shown by the jump, with its manual button.</summary>
public sealed class DialogDrawCard : JumpStandinDialog
{
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Clicks("ManualBtn", OnManualClick);
    }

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
