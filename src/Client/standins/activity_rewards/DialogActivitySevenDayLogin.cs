namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogActivitySevenDayLogin : JumpStandinDialog
{
    public void ShowActivity(uint activity, bool show)
    {
        Called("ShowActivity(" + (ActivityType)activity + ", " + (show ? "true" : "false") + ")");
        ShowDlg(show);
    }
}
