namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogResponseKechienInitiator : JumpStandinDialog
{
    protected override uint Layer => 2;

    /// <summary>The proposal being answered.</summary>
    public string? InitiatorUid { get; private set; }

    /// <summary>Shows one proposal; a requester no longer listed goes back instead.</summary>
    public void ShowInitiator(string uid)
    {
        InitiatorUid = uid;
        if (!ZRDataSubjectManager.Instance.GetData<DialogKechienData>().ListKechienInitiatorData.Any(p => p.UId == uid))
        {
            StandinCallLog.Add("DialogResponseKechienInitiator.ShowInitiator(" + uid + "): no longer listed");
            return;
        }
        ShowDlg(true);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow) ZRNavigationSystem.Instance.RemoveRecord(this);
    }
}
