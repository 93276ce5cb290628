namespace Client;

/// <summary>The story's opener of its chapter, round and presentation screens for other features.</summary>
[FeatureFace]
public static class StoryScreens
{
    /// <summary>Opens the chapter screen of a kind.</summary>
    public static void OpenChapter(KindType kind) => ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>().Open(kind);

    /// <summary>Opens the round screen of a chapter.</summary>
    public static void OpenRound(SceneTableData section) => ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>().Open(section);

    /// <summary>The button of the chapter row of <paramref name="sectionId"/> among a list's rows, or null (a guide step points at it).</summary>
    public static GameObject? ChapterButton(IEnumerable<ZRUIListViewItem> rows, uint sectionId) =>
        rows.OfType<InterfaceStorylineSection.StorylineSectionElement>()
            .FirstOrDefault(r => r.StorylineSectionStats?.StorylineSectionId == sectionId)?.BtnElement.GameObject;

    /// <summary>
    /// The button of the first passed battle round among a list's rows, with the shown round list
    /// scrolled back; without one, the first row's button when it is a round, and false.
    /// </summary>
    public static (GameObject? Button, bool Passed) PassedBattleRoundButton(IReadOnlyList<ZRUIListViewItem> rows)
    {
        var passed = rows.OfType<InterfaceStorylineRound.RoundItem>()
            .FirstOrDefault(r => r.RoundSheetStats?.LevelType == 2 && r.RoundStats?.WhetherRoundGoThrough == true);
        if (passed == null) return (rows.Count > 0 && rows[0] is InterfaceStorylineRound.RoundItem first ? first.Button.GameObject : null, false);
        if (ZRUIHelper.Instance.DialogVisible<InterfaceStorylineRound>()) ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>().RestoreListViewRoundContent();
        return (passed.Button.GameObject, true);
    }

    /// <summary>Brings a talk on screen (a story, guide or character's dialogue) back in front of the dialogs opened after it.</summary>
    public static void KeepTalkInFront()
    {
        if (ZRUIHelper.Instance.DialogVisible<Dialogue>()) ZRUIHelper.Instance.GetInstance<Dialogue>().Transform.SetAsLastSibling();
    }

    /// <summary>Shows the presentation card of role <paramref name="id"/>.</summary>
    public static void ShowPresentation(uint id)
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogPresentation>();
        dialog.ShowDlg(true);
        dialog.LoadDetails(id);
    }

    /// <summary>Hides the presentation card.</summary>
    public static void ClosePresentation() => ZRUIHelper.Instance.GetInstance<DialogPresentation>().ShowDlg(false);
}
