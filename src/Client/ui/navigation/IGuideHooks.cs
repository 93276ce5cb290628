namespace Client;

/// <summary>What the shared dialogs tell and ask the novice guide; the guide feature provides it.</summary>
public interface IGuideHooks
{
    /// <summary>The dialog the guide looks for its controls in.</summary>
    void ResetDialog(ZRUIDialogBase curDialog);

    /// <summary>The top bar the guide looks for its controls in.</summary>
    void PublicReset(ZRUIDialogBase publicUiDialog);

    bool IsInPieceComposeGuide();

    void ShowPieceComposeGuide(bool isInItem);

    /// <summary>True in the guide step that follows a task's reward.</summary>
    bool IsInTaskAfterReceiveRewardGuide();
}
