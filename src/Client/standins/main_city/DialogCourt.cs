namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogCourt : JumpStandinDialog
{
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        ZRNavigationSystem.Instance.IsCourtOn = bShow;
    }

    public void JumpToGarden() => Called("JumpToGarden()");
}
