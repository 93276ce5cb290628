namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogServantEatFood : JumpStandinDialog
{
    public void SetThisShowServant(uint id)
    {
        Called("SetThisShowServant(" + id + ")");
        ShowDlg(true);
    }
}
