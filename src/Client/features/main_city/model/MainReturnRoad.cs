/*
 * Carries out the steps of a return to the main city by passing each one to the dialog,
 * navigation, network or data object that owns it. It keeps no state of its own: dialogs come from
 * the registry and data from the subject manager at each call, so a caller decides the order of
 * the steps and acts on the answers of the query methods.
 */
namespace Client;

/// <summary>The game's own return road: the registry's dialogs, the navigation and the neighbours' data.</summary>
public sealed class MainReturnRoad : IMainReturnRoad
{
    public static readonly MainReturnRoad Instance = new();

    private static ZRUIHelper Registry => ZRUIHelper.Instance;

    public bool IsNewChapterUnlock() => NewChapterUnlockDlg.IsNewChapterUnlock();

    /// <summary>
    /// The section id comes from the storyline stats and the row from the scene table; on false no
    /// row was found, so the out value must not be used.
    /// </summary>
    public bool TryGetOpenSection(out SceneTableData section) =>
        SceneTableManager.Instance.TryGetValue(InterfaceStorylineSectionStats.Instance.CurrentOpenStorylineSectionId, out section);

    public bool IsGuideCruxStepFinished(uint guideId) => GuideSystem.Instance.GetGuideCruxStepIsFinish(guideId);

    public void ShowMain() => MainDlg.Show();

    public void CloseMain() => MainDlg.Close();

    public void PreOpenFunction() => Registry.GetInstance<DialogMain>().PreOpenFunction();

    public void Show(Type dialog) => Registry.GetInstance(dialog).ShowDlg(true);

    public void Open(string entrance) => Entrances.Open(entrance);

    public void ShowBuilding(uint buildingID) => Registry.GetInstance<DialogBuilding>().ShowDlgBuilding(buildingID);

    public void OpenSpecialBuilding(uint buildingID) => Registry.GetInstance<DialogCourt>().OpenSpecialBuilding(buildingID);

    public void OpenChapter(KindType kind) => StoryScreens.OpenChapter(kind);

    public void OpenRound(SceneTableData section) => StoryScreens.OpenRound(section);

    public void ArmBiographyClick() => BiographyScreens.ArmClick();

    /// <summary>
    /// Feeds the stored promoteResult back into BattleResult, so it repeats the last result the
    /// rank data holds and asks the server for nothing itself.
    /// </summary>
    public void HandPromotionResultAgain()
    {
        var rank = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        rank.BattleResult(rank.promoteResult);
    }

    public uint BagSourceItemId => ItemTips.SourceItemId;

    public void ShopGoodsFromBag(uint itemId) => ShopScreens.ShopGoodsFromBag(itemId);

    public void AutoHandPublic(TaskTargrType taskTargrType, ResearchType researchType) => ZRTaskMain.Instance.NavMain.AutoHandPublic(taskTargrType, researchType);

    public void JumpTo(TaskTargrType taskTargrType, ResearchType researchType, uint executeId) =>
        ZRNavigationSystem.Instance.JumpTo(taskTargrType, researchType, executeId);

    public void DialogNavigate() => ZRNavigationSystem.Instance.DialogNavigate();

    /// <summary>
    /// Only sends the question; the answer is not available when this returns.
    /// </summary>
    public void SendIsHaveFaction(JmupFactionType asking) => ClientContext.Send(GetIsHaveFactionSend.Instance.Writer(asking));

    public void TriggerNextGuide(uint cruxStep, bool isFinish) =>
        ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().TriggerNextGuide(cruxStep, isFinish);
}
