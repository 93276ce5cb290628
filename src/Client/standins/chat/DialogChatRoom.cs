namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
[FeatureFace]
public sealed class DialogChatRoom : JumpStandinDialog
{
    /// <summary>A seat was tapped: the real room opens its player-interaction panel there.</summary>
    public void ShowAddAndkick(PlayerShowItem item) => StandinCallLog.Add("DialogChatRoom.ShowAddAndkick(" + item.index + ")");
}
