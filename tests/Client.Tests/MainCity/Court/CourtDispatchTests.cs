/*
 * Checks that the court's SwitchDialog opens the right dialog from a function type, a plain number
 * or a dialog instance, and that ids it cannot serve leave the screen as it was. Opened dialogs
 * are found by class name or by comparing the active dialogs before and after a call. Logs and
 * sent messages are counted from the call on, so earlier output of the scene does not disturb
 * them. Two tables list the expected pairs, one by number and one by dialog class.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.MainCity.Court;

/// <summary>The court's function dispatch by type, by id and by dialog instance, over the main scene with the shipped tables.</summary>
public sealed class CourtDispatchTests : IDisposable
{
    /// <summary>
    /// Level 40 is high enough for every function in the table below; the rank test drops it to 0
    /// to meet the lock.
    /// </summary>
    private readonly MainScreenFixture _f = new(level: 40);
    private readonly DialogCourtData _court = ZRDataSubjectManager.Instance.GetData<DialogCourtData>();

    public void Dispose() => _f.Dispose();

    /// <summary>The dialog of the registry with this class name is shown.</summary>
    private static bool Shown(string dialog) =>
        ZRUIHelper.Instance.RegisteredTypes.FirstOrDefault(t => t.Name == dialog) is { } type
        && ZRUIHelper.Instance.IsContainsDialog(type) && ZRUIHelper.Instance.GetInstance(type).GameObject.ActiveSelf;

    /// <summary>
    /// Registered types that are not dialogs are filtered out before their instance is fetched. A
    /// dialog counts by its own active flag, and the names are sorted.
    /// </summary>
    private static string[] ShownDialogs() => ZRUIHelper.Instance.RegisteredTypes
        .Where(t => typeof(ZRUIDialogBase).IsAssignableFrom(t) && ZRUIHelper.Instance.GetInstance(t).GameObject.ActiveSelf).Select(t => t.Name).Order().ToArray();

    /// <summary>Runs <paramref name="act"/> and gives the dialogs it showed.</summary>
    private static string[] NewlyShown(Action act)
    {
        // Taken before the action: a dialog that was already open is not reported afterwards, so a
        // caller who wants to see it must hide it first.
        var before = ShownDialogs();
        act();
        return ShownDialogs().Except(before).ToArray();
    }

    /// <summary>
    /// Function number to the class name of the dialog it opens. Numbers missing here, such as
    /// 10002, 10017 and 10040, are covered by the test of types without an entrance.
    /// </summary>
    public static TheoryData<uint, string> ByType => new()
    {
        { 10001, "DialogBag" }, { 10003, "DialogVIP" }, { 10005, "DialogPrivateChat" }, { 10006, "DialogChat" },
        { 10007, "DialogShoppingMall" }, { 10008, "DialogClothStore" }, { 10009, "DialogMail" }, { 10010, "DialogGameOptions" },
        { 10011, "DialogRank" }, { 10012, "DialogDrawCard" }, { 10013, "DialogGoodFriend" }, { 10014, "DialogAdventure" },
        { 10015, "DialogGongdou" }, { 10016, "InterfaceStorylineSection" }, { 10018, "DialogSuiCong" }, { 10019, "DialogBiography" },
        { 10020, "DialogArena" }, { 10021, "DialogSchedule" }, { 10022, "DialogCourt" }, { 10023, "DialogFactionMainInterface" },
        { 10024, "DialogTitle" }, { 10025, "DialogAchievement" }, { 10026, "DialogOfficialAdvancement" }, { 10027, "DialogOfficialAdvancementMiddle" },
        { 10028, "DialogOfficialAdvancementHigh" }, { 10029, "DialogOfficialAdvancementHighest" }, { 10030, "DialogCompanionMain" },
        { 10031, "DialogMyPhoto" }, { 10041, "DialogGarden" }, { 10049, "DialogIimperialExamination" }, { 10050, "DialogAppointMain" },
        { 10051, "DialogGreeting" }, { 10053, "DialogZhaoJian" }, { 10054, "DialogGongdouSalary" }, { 10055, "DialogDrinkingWines" },
        { 10056, "DialogTiba" }, { 10057, "DialogRumours" }, { 10058, "DialogForbiddenWords" }, { 10059, "DialogCat" },
        { 10065, "DialogFishing" }, { 10066, "DialogFarm" }, { 10067, "DialogCooking" }, { 10069, "DialogMaterialChapter" },
        { 10071, "DialogSendHongbaos" }, { 10072, "DialogCoTourism" }, { 10073, "DialogWorldZada" }, { 10093, "DialogKneadFaceGongdou" },
    };

    [Theory]
    [MemberData(nameof(ByType))]
    public void Each_function_type_opens_its_dialog(uint type, string dialog)
    {
        _court.SwitchDialog((DialogFunctionType)type);
        Assert.True(Shown(dialog), dialog + " not shown for " + type);
        // One more step catches a dialog that is shown by the call but hidden again by the next
        // frame.
        _f.Host.Step();
        Assert.True(Shown(dialog), dialog + " hid again for " + type);
    }

    [Fact]
    public void The_salary_query_goes_before_the_salary_screen_and_the_photo_is_the_players()
    {
        // Clears what the scene sent while starting, so Single below holds for the messages of
        // this one call.
        _f.Sent.Clear();
        _court.SwitchDialog(10054u);
        // Exactly one message, 28/5, goes out when the salary function is dispatched.
        Assert.Equal((28, 5), _f.Sent.Readers.Select(r => ((int)r.BigId, (int)r.SmallId)).Single());
        _f.Sent.Clear();
        _court.SwitchDialog(DialogFunctionType.DialogMyPhoto);
        var album = ZRUIHelper.Instance.GetInstance<DialogMyPhoto>();
        // The album takes the id and name of the player, so it opens on the player's own photos
        // and asks for them with one message, 34/2.
        Assert.Equal(("u1", "林黛玉"), (album.PlayerOnlyId, album.PlayerName));
        Assert.Equal((34, 2), _f.Sent.Readers.Select(r => ((int)r.BigId, (int)r.SmallId)).Single());
    }

    /// <summary>Types without an entrance log and open nothing; 10000 and 10052 open nothing silently; 0 logs its own line.</summary>
    [Theory]
    [InlineData(10000u, null)]
    [InlineData(10052u, null)]
    [InlineData(10002u, "Error,please check your data,whether haven't add function")]
    [InlineData(10017u, "Error,please check your data,whether haven't add function")]
    [InlineData(10040u, "Error,please check your data,whether haven't add function")]
    [InlineData(10092u, "Error,please check your data,whether haven't add function")]
    [InlineData(9999u, "Error,please check your data,whether haven't add function")]
    [InlineData(10094u, "Error,please check your data,whether haven't add function")]
    [InlineData(0u, "Error,please check your data")]
    public void Types_without_an_entrance_open_nothing(uint type, string? log)
    {
        // The log may already hold lines from the scene's start; skipping this many leaves those
        // of the call.
        int before = _f.Log.Errors.Count();
        Assert.Empty(NewlyShown(() => _court.SwitchDialog(type)));
        // A null log means a silent refusal: no dialog and no new line either.
        Assert.Equal(log == null ? [] : new[] { log }, _f.Log.Errors.Skip(before));
    }

    [Fact]
    public void An_entrance_no_feature_registered_logs_and_opens_nothing()
    {
        // The type DIALOGBAG is still known to the dispatch, but no feature offers its entrance.
        // The log therefore names the entrance instead of giving the line for unknown types.
        ClientContext.Current.Features = FeatureRegistry.Build([]);
        int before = _f.Log.Errors.Count();
        Assert.Empty(NewlyShown(() => _court.SwitchDialog(DialogFunctionType.DIALOGBAG)));
        Assert.Equal(["no entrance registered: DialogBag"], _f.Log.Errors.Skip(before));
    }

    [Fact]
    public void A_locked_rank_board_shows_the_locked_tip_only()
    {
        // Level 0 is below the rank board's opening level.
        UserInfo.Instance.dwUserLevel = 0;
        Assert.Empty(NewlyShown(() => _court.SwitchDialog(DialogFunctionType.DIALOGRANK)));
        // Exactly one tip, so the lock is not reported twice on its way through dispatch and
        // entrance.
        Assert.Single(TipManager.Instance.Shown);
    }

    [Fact]
    public void The_companion_opens_on_its_first_tab_only_from_the_main_screen()
    {
        var companion = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        // Starts as false, so a true value later can come only from the dispatch.
        companion.CurrentToggleOne = false;
        // With the main screen closed the companion must keep the tab it had; once it is shown
        // again, the same call selects the first tab.
        MainDlg.Close();
        _court.SwitchDialog(DialogFunctionType.DialogCompanion);
        Assert.False(companion.CurrentToggleOne);
        MainDlg.Show();
        _court.SwitchDialog(DialogFunctionType.DialogCompanion);
        Assert.True(companion.CurrentToggleOne);
    }

    /// <summary>
    /// Dialog class to the dialog that must be shown; null marks classes that open nothing. Some
    /// lead to a dialog of another class: DialogCompanion to DialogCompanionMain and DialogAppoint
    /// to DialogAppointMain.
    /// </summary>
    public static TheoryData<string, string?> ByDialog => new()
    {
        { "InterfaceRoleInfo", null }, { "DialogNPCDate", null }, { "DialogBag", "DialogBag" }, { "DialogVIP", "DialogVIP" },
        { "DialogPrivateChat", "DialogPrivateChat" }, { "DialogChat", "DialogChat" }, { "DialogShoppingMall", "DialogShoppingMall" },
        { "DialogClothStore", "DialogClothStore" }, { "DialogMail", "DialogMail" }, { "DialogGameOptions", "DialogGameOptions" },
        { "DialogRank", "DialogRank" }, { "DialogDrawCard", "DialogDrawCard" }, { "DialogGoodFriend", "DialogGoodFriend" },
        { "DialogAdventure", "DialogAdventure" }, { "DialogGongdou", "DialogGongdou" }, { "InterfaceStorylineSection", "InterfaceStorylineSection" },
        { "DialogSuiCong", "DialogSuiCong" }, { "DialogKizuna", "DialogKizuna" }, { "DialogEmbattle", "DialogEmbattle" },
        { "DialogTreasure", "DialogTreasure" }, { "DialogBiography", "DialogBiography" }, { "DialogArena", "DialogArena" },
        { "DialogSchedule", "DialogSchedule" }, { "DialogCourt", "DialogCourt" }, { "DialogFactionMainInterface", "DialogFactionMainInterface" },
        { "DialogBuilding", "DialogBuilding" }, { "DialogGarden", "DialogGarden" }, { "DialogPresentFlower", "DialogPresentFlower" },
        { "DialogCompanion", "DialogCompanionMain" }, { "DialogMyPhoto", "DialogMyPhoto" }, { "DialogIimperialExamination", "DialogIimperialExamination" },
        { "DialogAppoint", "DialogAppointMain" }, { "DialogComposeItem", "DialogComposeItem" }, { "DialogNPCDating", "DialogNPCDating" },
        { "DialogIWannaBeStrong", "DialogIWannaBeStrong" },
    };

    [Theory]
    [MemberData(nameof(ByDialog))]
    public void Each_dialog_class_reopens_through_its_entrance(string dialog, string? opened)
    {
        var type = typeof(DialogCourtData).Assembly.GetType("Client." + dialog)!;
        var instance = ZRUIHelper.Instance.GetInstance(type);
        // Hidden first: a dialog already open would pass the check without any dispatch.
        instance.ShowDlg(false);
        var shown = NewlyShown(() => _court.SwitchDialog(instance));
        // The null cases need the comparison of all dialogs, since there is no single name to look
        // for.
        if (opened == null) Assert.Empty(shown);
        else Assert.True(Shown(opened), opened + " not shown for " + dialog);
    }

    [Fact]
    public void The_main_screen_instance_reopens_it_without_the_top_bar()
    {
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        // The bar is switched on and the main screen closed, so both results below must come from
        // the dispatch: the screen returns and the bar goes.
        bar.ShowDlg(true);
        MainDlg.Close();
        _court.SwitchDialog(ZRUIHelper.Instance.GetInstance<DialogMain>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        Assert.False(bar.GameObject.ActiveSelf);
        // A null instance must be accepted: the test passes if this call does not throw.
        _court.SwitchDialog((ZRUIDialogBase?)null);
    }
}
