namespace Client;

/// <summary>Stand-in of the new-chapter notice until the story lands: the story data reports no newly unlocked chapter.</summary>
public static class NewChapterUnlockDlg
{
    public static bool IsNewChapterUnlock() => false;
}
