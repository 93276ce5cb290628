/*
 * Sends a navigation request for a level or a plot talk to the screen that shows it, using the
 * numeric result of WhetherCouldJump to choose between a tip, a story screen, the biography jump
 * or an error.
 */
using System.Globalization;

namespace Client;

/// <summary>The navigation's jumps into the story: a level's chapter and round, or a plot talk.</summary>
public sealed class StoryJumps : IStoryJumps
{
    public void PlotDialogue(uint executeId) => DialogueHelper.OpenMissionSystemDialogueTwo(EFilmType.NormalTalk, executeId, null);

    public void JumpToLevel(uint executeId)
    {
        switch (InterfaceStorylineSectionStats.Instance.WhetherCouldJump(executeId, out var chapter))
        {
            case 1:
                TipManager.Instance.ShowTip(ZRNavigationSystem.ChapterLockedTip);
                break;
            case 3:
                // Set before the round screen opens, so code that runs during the opening already
                // sees it.
                ZRNavigationSystem.Instance.IsTaskLevel = true;
                ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>().OpenSectionRound(chapter, executeId);
                break;
            case 4:
                // The requested level and its chapter are not used here; the newest difficult
                // section opens instead.
                ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>().OpenNewestSectionRoundViaEnum(KindType.DIFFICULTY);
                break;
            case 5:
                // The chapter may be null here, and the normal kind is then opened.
                ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>().OpenNewestSectionRoundViaEnum(chapter?.sceneType ?? KindType.NORMAL);
                break;
            case 6:
                // the biography: its own jump row checks its function
                JumpTable.ForResearch(ResearchType.Biography).Run();
                break;
            default:
                // Results without a case, such as 0 or 2, end here: the id is logged and no screen
                // opens.
                GameDebugLog.LogError(executeId.ToString(CultureInfo.InvariantCulture) + ZRNavigationSystem.InvalidLevelError, true);
                break;
        }
    }
}
