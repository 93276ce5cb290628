namespace Client;

/// <summary>
/// The claim and go buttons of an activity page's task row by its quest's state: in progress the go
/// button; completed the claim button with its upgrade mark; finished the claim button greyed as
/// claimed. A claim submits the quest to the task system (whose events redraw the rows), a go hands
/// it to the task guidance.
/// </summary>
[FeatureFace]
public static class QuestRowButtons
{
    public const string ClaimText = "领取", ClaimedText = "已领取";

    /// <summary>The buttons for <paramref name="state"/>; another state leaves them as they are (the claim button's look reset).</summary>
    public static void Show(emTaskState state, Button claim, Image? claimImage, Text claimText, Image upgrade, Button go)
    {
        if (claimImage != null) claimImage.Material = null;
        claimText.Material = null;
        upgrade.GameObject.SetActive(false);
        switch (state)
        {
            case emTaskState.QUESTDOING:
                claim.GameObject.SetActive(false);
                go.GameObject.SetActive(true);
                break;
            case emTaskState.QUESTCOMPLETED:
                claimText.Content = ClaimText;
                claim.GameObject.SetActive(true);
                go.GameObject.SetActive(false);
                upgrade.GameObject.SetActive(true);
                break;
            case emTaskState.QUESTFINISH:
                if (claimImage != null) claimImage.Material = UIMaterial.Grey;
                claimText.Material = UIMaterial.Grey;
                claimText.Content = ClaimedText;
                claim.GameObject.SetActive(true);
                go.GameObject.SetActive(false);
                break;
        }
    }

    /// <summary>The claim press: its sound and tween, the button shielded a second, the quest submitted (a finished one too: the server refuses it).</summary>
    public static void Claim(Button claim, stQuestInfo? quest)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_GetRewardBtnClick);
        CommonVariable.StartClickScaleTween(claim, () =>
        {
            ShieldSelectableTools.ShieldSelectable(claim, 1f, ShieldSelectableType.ENABLE);
            if (quest != null) ZRTaskMain.Instance.Data.SubmitTask(quest);
        });
    }

    /// <summary>The go press: its sound, the quest handed to the task guidance.</summary>
    public static void GoTo(stQuestInfo? quest)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Track);
        if (quest != null) ZRTaskMain.Instance.NavMain.AutoHandTask(quest);
    }
}
