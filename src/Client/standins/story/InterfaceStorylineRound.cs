namespace Client;

/// <summary>Stand-in of the story-round screen until its feature lands; only whether it is shown is asked.</summary>
public sealed class InterfaceStorylineRound : JumpStandinDialog
{
    /// <summary>Opens the level list of a section.</summary>
    public void Open(SceneTableData section)
    {
        Called("Open(" + section?.Id + ")");
        ShowDlg(true);
    }
}
