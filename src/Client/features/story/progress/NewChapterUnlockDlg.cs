namespace Client;

/// <summary>
/// Shows the notice of a newly unlocked chapter that waits for the player to be back on the main
/// screen (the story model's pending chapter), once.
/// </summary>
[FeatureFace]
public sealed class NewChapterUnlockDlg
{
    /// <summary>Shows the pending notice, if any, and marks it shown.</summary>
    public static void Show()
    {
        var story = InterfaceStorylineSectionStats.Instance;
        if (!story.WhetherNovStorylineSectionUnlockset(out var row)) return;
        ZRUIHelper.Instance.GetInstance<DialogNewChapterUnlock>().Show(row);
        story.RefreshUnlocksetStorylineSectionIdTacit();
    }

    /// <summary>True when a notice was pending: it is shown, and no novice guide starts over it.</summary>
    public static bool IsNewChapterUnlock()
    {
        if (!InterfaceStorylineSectionStats.Instance.WhetherNovStorylineSectionUnlockset(out _)) return false;
        Show();
        ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().IsNovGuide = true;
        return true;
    }
}
