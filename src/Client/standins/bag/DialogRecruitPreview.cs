namespace Client;

/// <summary>Stand-in of the draw-pool preview, which the servant info popup refreshes on its return.</summary>
public sealed class DialogRecruitPreview : JumpStandinDialog
{
    public void UpdateUiSkeletonAnim() => Called("UpdateUiSkeletonAnim()");
}
