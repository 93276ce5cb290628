namespace Client;

/// <summary>Stand-in of the card draw's result screen until the card draws land: the single-card reveal is logged.</summary>
[FeatureFace]
public sealed class DialogDrawCardResult : JumpStandinDialog
{
    /// <summary>Logs the reveal of one card and runs the card-draw data's back action at once, as closing the result would.</summary>
    public void ShowSingleCardEffect(uint cardId)
    {
        Called("ShowSingleCardEffect(" + cardId + ")");
        var back = ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().ResultOverBackAction;
        ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().ResultOverBackAction = null;
        back?.Invoke();
    }
}
