namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogPresentFlower : JumpStandinDialog
{
    protected override (ResearchType Research, uint ExecuteId) RootKey => (ResearchType.None, 500088);

    public void ClearGoodFriendListView() => Called("ClearGoodFriendListView()");
}
