/*
 * A screen on layer 2 that drops its own record from the navigation system whenever it is hidden.
 */
namespace Client;

/// <summary>Stand-in of a later feature's screen.</summary>
public sealed class DialogOfficialQuickSignEntrance : JumpStandinDialog
{
    protected override uint Layer => 2;

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow) ZRNavigationSystem.Instance.RemoveRecord(this);
    }
}
