/*
 * Forwards each call from the shared dialogs to the GuideSystem singleton, looked up anew every
 * time; it holds no state, so answers follow the running guide and the dialogs passed in are kept
 * there.
 */
namespace Client;

/// <summary>The guide's answers to the shared dialogs, from the running guide.</summary>
public sealed class GuideSystemHooks : IGuideHooks
{
    public void ResetDialog(ZRUIDialogBase curDialog) => GuideSystem.Instance.ResetDialog(curDialog);

    public void PublicReset(ZRUIDialogBase publicUiDialog) => GuideSystem.Instance.PublicReset(publicUiDialog);

    public bool IsInPieceComposeGuide() => GuideSystem.Instance.IsInPieceComposeGuide();

    public void ShowPieceComposeGuide(bool isInItem) => GuideSystem.Instance.ShowPieceComposeGuide(isInItem);

    public bool IsInTaskAfterReceiveRewardGuide() => GuideSystem.Instance.IsInTaskAfterReceiveRewardGuide();
}
