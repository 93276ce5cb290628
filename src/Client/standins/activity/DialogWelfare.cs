namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogWelfare : JumpStandinDialog
{
    public void OnClickWelfare(ActivityType activityType) => Called("OnClickWelfare(" + activityType + ")");
}
