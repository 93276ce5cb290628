namespace Client;

/// <summary>The story's opener of its chapter and round screens for other features.</summary>
[FeatureFace]
public static class StoryScreens
{
    /// <summary>Opens the chapter screen of a kind.</summary>
    public static void OpenChapter(KindType kind) => ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>().Open(kind);

    /// <summary>Opens the round screen of a chapter.</summary>
    public static void OpenRound(SceneTableData section) => ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>().Open(section);
}
