namespace Client;

/// <summary>
/// What the return to the main city does outside the main data: the screens it shows and hides,
/// the navigation it runs and the neighbours it asks. <see cref="MainReturnRoad"/> is the game's;
/// a test hands in its own to watch the returns.
/// </summary>
[FeatureFace]
public interface IMainReturnRoad
{
    /// <summary>Shows a newly unlocked chapter's notice when one waits; true then.</summary>
    bool IsNewChapterUnlock();

    /// <summary>The scene row of the story section open now; false when it has none.</summary>
    bool TryGetOpenSection(out SceneTableData section);

    bool IsGuideCruxStepFinished(uint guideId);

    void ShowMain();

    void CloseMain();

    void PreOpenFunction();

    void Show(Type dialog);

    /// <summary>Opens another feature's screen through the entrance its owner registered.</summary>
    void Open(string entrance);

    void ShowBuilding(uint buildingID);

    void OpenSpecialBuilding(uint buildingID);

    void OpenChapter(KindType kind);

    void OpenRound(SceneTableData section);

    void ArmBiographyClick();

    void HandPromotionResultAgain();

    /// <summary>The item the item-source dialog shows (0 when none).</summary>
    uint BagSourceItemId { get; }

    void ShopGoodsFromBag(uint itemId);

    void AutoHandPublic(TaskTargrType taskTargrType, ResearchType researchType);

    void JumpTo(TaskTargrType taskTargrType, ResearchType researchType, uint executeId);

    void DialogNavigate();

    void SendIsHaveFaction(JmupFactionType asking);

    void TriggerNextGuide(uint cruxStep, bool isFinish);
}
