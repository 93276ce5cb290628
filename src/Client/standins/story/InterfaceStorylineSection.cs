/*
 * Logs each way of opening the section screen, then shows it. Only the two methods that take a
 * KindType change the current kind; the others leave the earlier one in place.
 */
namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class InterfaceStorylineSection : JumpStandinDialog
{
    /// <summary>The current chapter kind.</summary>
    public KindType CurrentStorylineSectionEnum { get; set; } = KindType.NORMAL;

    public void Open(KindType type)
    {
        Called("Open(" + type + ")");
        // Set before ShowDlg, so the new kind is already current when the screen shows.
        CurrentStorylineSectionEnum = type;
        ShowDlg(true);
    }

    public void OpenCurrentSectionRound()
    {
        Called("OpenCurrentSectionRound()");
        ShowDlg(true);
    }

    public void OpenSectionRound(SceneTableData sceneTableData, uint levelId)
    {
        // A null chapter logs as empty text: level 7 gives OpenSectionRound(, 7).
        Called("OpenSectionRound(" + sceneTableData?.Id + ", " + levelId + ")");
        ShowDlg(true);
    }

    public void OpenNewestSectionRoundViaEnum(KindType kindType)
    {
        Called("OpenNewestSectionRoundViaEnum(" + kindType + ")");
        CurrentStorylineSectionEnum = kindType;
        ShowDlg(true);
    }
}
