namespace Client.Tests.MainCity;

/// <summary>The game's own return road over the main scene with the shipped court tables: the returns that land in a court building.</summary>
public sealed class MainReturnNavigationTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public MainReturnNavigationTests() =>
        ShippedTables.Load((CourtTableManager.Instance, "building_data"), (BuildingTypeTableManager.Instance, "build_type_data"));

    public void Dispose()
    {
        CommonVariable.S_TurnMainType = TurnMainType.None;
        _f.Dispose();
    }

    /// <summary>The screens of the dialog layer in sight, without the top bar, the chat strip and tips.</summary>
    private static string Screens() => string.Join("+", UITools.Instance.UIDialog.Children
        .Where(c => c.GameObject.ActiveSelf).Select(c => c.Name.Replace("(Clone)", "", StringComparison.Ordinal))
        .Where(n => n is not ("DialogPublicUI" or "DialogChatChannel" or "DialogQuickTip")));

    /// <summary>Return target → its building, and the screens from the return and then at each press of the top bar's return up to the main screen.</summary>
    [Theory]
    [InlineData(TurnMainType.Official, 1003u, "DialogBuilding > DialogCourt > DialogMain")]
    [InlineData(TurnMainType.CourtArena, 1012u, "DialogArena > DialogBuilding > DialogCourt > DialogMain")]
    [InlineData(TurnMainType.Biography, 1004u, "DialogBiography > DialogBuilding > DialogCourt > DialogMain")]
    [InlineData(TurnMainType.MaterialDuplication, 1002u, "DialogMaterialOfChapter > DialogMaterialChapter > DialogBuilding > DialogCourt > DialogMain")]
    public void A_return_lands_in_its_building_on_the_court_map_and_goes_back_through_the_map(TurnMainType target, uint building, string screens)
    {
        CommonVariable.S_TurnMainType = target;
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().BackMain();
        Assert.Equal(building, ZRDataSubjectManager.Instance.GetData<DialogCourtData>().CurrentBuildingID);
        var seen = new List<string> { Screens() };
        for (int press = 0; press < 6 && !ZRUIHelper.Instance.DialogVisible<DialogMain>(); press++)
        {
            ZRUIHelper.Instance.GetInstance<DialogPublicUI>().returnBtn.Press();
            _f.Host.StepSeconds(1);
            seen.Add(Screens());
        }
        Assert.Equal(screens, string.Join(" > ", seen));
    }
}
