/*
 * Checks how DialogMainData brings the player back to the main city and how it hides or tears down
 * dialogs. BackMain reads its target from static members of CommonVariable and acts through
 * ReturnRoad, for which the tests put in a RecordingRoad that logs each step instead of opening
 * screens. The hiding and teardown tests use dialogs on the real dialog layer and registry, some
 * of them small classes that count or record what is done to them. A target must be set before
 * BackMain is called, and each call clears it.
 */
namespace Client.Tests.MainCity;

/// <summary>The return to the main city for every return target, over a recording road; and the teardown order.</summary>
public sealed class BackMainTests : IDisposable
{
    /// <summary>
    /// Field initializers run in this order, so the fixture is set up before the shared data object
    /// is fetched.
    /// </summary>
    private readonly State.StateFixture _f = new();
    private readonly DialogMainData _data = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
    private readonly RecordingRoad _road = new();

    public BackMainTests() => _data.ReturnRoad = _road;

    public void Dispose()
    {
        // The data object is shared, so the real road must go back or later tests would return
        // over this recorder.
        _data.ReturnRoad = MainReturnRoad.Instance;
        _f.Dispose();
    }

    /// <summary>Records every step of the return; its answers are set by each case.</summary>
    private sealed class RecordingRoad : IMainReturnRoad
    {
        public readonly List<string> Calls = new();
        public bool ChapterWaiting;
        /// <summary>
        /// These values show up in the Level row as OpenChapter(DIFFICULTY) and OpenRound(7); null
        /// stands for a section without a row.
        /// </summary>
        public SceneTableData? Section = new() { Id = 7, sceneType = KindType.DIFFICULTY };
        public bool GuideFinished = true;

        private void Add(string call) => Calls.Add(call);

        public bool IsNewChapterUnlock() => ChapterWaiting;

        /// <summary>
        /// The section is null when the answer is false, so the caller must look at the answer
        /// first.
        /// </summary>
        public bool TryGetOpenSection(out SceneTableData section)
        {
            section = Section!;
            return Section != null;
        }

        /// <summary>
        /// Says yes for step 10028 alone, so asking about another step would open nothing and fail
        /// the Level case.
        /// </summary>
        public bool IsGuideCruxStepFinished(uint guideId) => guideId == 10028 && GuideFinished;
        public void ShowMain() => Add("ShowMain");
        public void CloseMain() => Add("CloseMain");
        public void PreOpenFunction() => Add("PreOpenFunction");
        /// <summary>
        /// Notes the dialog's type name and opens nothing, so the order of steps can be compared as
        /// text.
        /// </summary>
        public void Show(Type dialog) => Add("Show(" + dialog.Name + ")");

        public void Open(string entrance) => Add("Open(" + entrance + ")");
        public void ShowBuilding(uint buildingID) => Add("ShowBuilding(" + buildingID + ")");
        public void OpenSpecialBuilding(uint buildingID) => Add("OpenSpecialBuilding(" + buildingID + ")");
        public void OpenChapter(KindType kind) => Add("OpenChapter(" + kind + ")");
        public void OpenRound(SceneTableData section) => Add("OpenRound(" + section.Id + ")");
        public void ArmBiographyClick() => Add("ArmBiographyClick");
        public void HandPromotionResultAgain() => Add("HandPromotionResultAgain");
        /// <summary>
        /// A fixed item, to be found again in ShopGoodsFromBag(101004).
        /// </summary>
        public uint BagSourceItemId => 101004;
        public void ShopGoodsFromBag(uint itemId) => Add("ShopGoodsFromBag(" + itemId + ")");
        public void AutoHandPublic(TaskTargrType taskTargrType, ResearchType researchType) => Add("AutoHandPublic(" + taskTargrType + "," + researchType + ")");
        public void JumpTo(TaskTargrType taskTargrType, ResearchType researchType, uint executeId) => Add("JumpTo(" + taskTargrType + "," + researchType + "," + executeId + ")");
        public void DialogNavigate() => Add("DialogNavigate");
        public void SendIsHaveFaction(JmupFactionType asking) => Add("SendIsHaveFaction(" + asking + ")");
        public void TriggerNextGuide(uint cruxStep, bool isFinish) => Add("TriggerNextGuide(" + cruxStep + "," + isFinish + ")");
    }

    /// <summary>
    /// Ends with its own separator, so it can be put straight in front of the next step.
    /// </summary>
    private const string OpenCourt = "Show(DialogCourt);";

    /// <summary>
    /// Each row lists the expected steps in call order, split by semicolons. Order counts:
    /// Biography closes the main screen, shows the court and the building, arms the click and only
    /// then opens its dialog.
    /// </summary>
    public static TheoryData<TurnMainType, string> Returns => new()
    {
        { TurnMainType.None, "" },
        { TurnMainType.Level, "CloseMain;OpenChapter(DIFFICULTY);OpenRound(7)" },
        { TurnMainType.TaskLevel, "JumpTo(RESEARCH,DialogTask,0)" },
        { TurnMainType.Biography, "CloseMain;" + OpenCourt + "ShowBuilding(1004);ArmBiographyClick;Open(DialogBiography)" },
        { TurnMainType.Main, "ShowMain;PreOpenFunction" },
        { TurnMainType.CourtArena, "CloseMain;" + OpenCourt + "ShowBuilding(1012);JumpTo(RESEARCH,ArenaChallenge,0)" },
        { TurnMainType.StrongArena, "Open(DialogIWannaBeStrong);JumpTo(RESEARCH,ArenaChallenge,0)" },
        { TurnMainType.TaskArena, "CloseMain;Open(DialogTask);JumpTo(RESEARCH,ArenaChallenge,0)" },
        { TurnMainType.WannaBeStrong, "CloseMain;DialogNavigate" },
        { TurnMainType.WorldBoss, "CloseMain;Open(DialogWorldBoss)" },
        { TurnMainType.Official, "CloseMain;" + OpenCourt + "ShowBuilding(1003);HandPromotionResultAgain" },
        { TurnMainType.Navigation, "AutoHandPublic(ITEMGET,Bag)" },
        { TurnMainType.FactionCopy, "SendIsHaveFaction(MAININTERFACE)" },
        { TurnMainType.MaterialDuplication, OpenCourt + "OpenSpecialBuilding(1002);JumpTo(RESEARCH,DialogMaterialDuplication,0)" },
        { TurnMainType.GuideOne, "TriggerNextGuide(10013,True)" },
        { TurnMainType.GuideTwo, "TriggerNextGuide(10085,True)" },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Each_return_target_is_carried_out_and_cleared(TurnMainType target, string steps)
    {
        (CommonVariable.S_TaskTargrType, CommonVariable.S_ResearchType) = (TaskTargrType.ITEMGET, ResearchType.Bag);
        // Of the task and research values set above, ITEMGET and Bag appear only in the Navigation
        // row. The jumps of the other targets expect RESEARCH, so they must not pick up what is
        // left in the statics.
        CommonVariable.S_TurnMainType = target;
        _data.BackMain();
        Assert.Equal(steps, string.Join(";", _road.Calls));
        // A target left standing would be carried out again at the next return.
        Assert.Equal(TurnMainType.None, CommonVariable.S_TurnMainType);
        // The flag must be set for the faction copy and stay false for every other target in the
        // table.
        Assert.Equal(target == TurnMainType.FactionCopy, _data.IsFromFactionCopyBattle);
    }

    [Fact]
    public void A_navigation_return_to_the_mall_opens_it_at_the_items_goods()
    {
        (CommonVariable.S_TurnMainType, CommonVariable.S_ResearchType) = (TurnMainType.Navigation, ResearchType.ShoppingMall);
        // With the mall as research type, navigation goes to the goods of the bag's source item
        // instead of calling AutoHandPublic.
        _data.BackMain();
        Assert.Equal(["ShopGoodsFromBag(101004)"], _road.Calls);
    }

    /// <summary>A story return opens nothing without the section's row or before the chapter guide's key step; a waiting chapter announcement takes any return's place.</summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Returns_that_open_nothing_still_clear_the_target(bool hasSection, bool guideFinished, bool chapterWaiting)
    {
        (_road.Section, _road.GuideFinished, _road.ChapterWaiting) = (hasSection ? _road.Section : null, guideFinished, chapterWaiting);
        // The waiting chapter is tried with CourtArena, which would otherwise record several
        // steps; the two other cases use Level, the return that depends on the section and the
        // guide.
        CommonVariable.S_TurnMainType = chapterWaiting ? TurnMainType.CourtArena : TurnMainType.Level;
        _data.BackMain();
        Assert.Empty(_road.Calls);
        Assert.Equal(TurnMainType.None, CommonVariable.S_TurnMainType);
    }

    /// <summary>A dialog of the dialog layer that records its hiding under its object's name.</summary>
    private sealed class HidingDialog : ZRUIDialogBase
    {
        /// <summary>
        /// Null until a test hands over its list, so hidings during the setup go unrecorded.
        /// </summary>
        public List<string>? Hidden;

        public override void ShowDlg(bool bShow)
        {
            // Noted before the base call, so the list holds the order in which the hidings began.
            if (!bShow) Hidden?.Add(Name);
            base.ShowDlg(bShow);
        }
    }

    /// <summary>
    /// Adds the object as the last child of the dialog layer, so a dialog made later lies above
    /// those made earlier.
    /// </summary>
    private static T OnTheDialogLayer<T>(string name, bool active) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(UITools.Instance.UIDialog, false);
        go.SetActive(active);
        return go.AddComponent<T>();
    }

    [Fact]
    public void Hiding_all_but_the_main_screen_hides_the_shown_dialogs_topmost_first_and_leaves_the_main_screen_alone()
    {
        var hidden = new List<string>();
        var registry = ZRUIHelper.Instance;
        var skeleton = registry.GetInstance<DialogUISkeletonAnim>();
        // Shown beforehand, because this dialog must stay open as well as the main screen.
        skeleton.GameObject.SetActive(true);
        // Carries the main screen's name but is no DialogMain, so its type cannot be what spares
        // it.
        var main = OnTheDialogLayer<HidingDialog>(DialogMainData.Pub_DialogMainName, true);
        // Idle starts hidden, so it must be missing from the record.
        var dialogs = new[] { ("A", true), ("B", true), ("Idle", false), ("C", true) }.Select(d => OnTheDialogLayer<HidingDialog>(d.Item1, d.Item2)).ToList();
        // An object without a dialog on it must be hidden too, though nothing records it.
        var plain = new GameObject("Plain");
        plain.Transform.SetParent(UITools.Instance.UIDialog, false);
        foreach (var d in dialogs.Append(main)) d.Hidden = hidden;
        ZRNavigationSystem.Instance.Init(main);
        // Puts a second entry on the navigation list, so the check below can show that only the
        // main screen's entry remains.
        ZRNavigationSystem.Instance.AddRecord(3, dialogs[0], TaskTargrType.RESEARCH, ResearchType.Bag, 0);

        _data.ShutUpAllDialogExMain();
        // A, B and C were made in that order, so C lies on top and goes first.
        Assert.Equal(["C", "B", "A"], hidden);
        Assert.Equal((true, true, false), (main.GameObject.ActiveSelf, skeleton.GameObject.ActiveSelf, plain.ActiveSelf));
        Assert.Equal([main], ZRNavigationSystem.Instance.m_ListDialogBase.Select(r => r.Pub_DialogBase));
    }

    [Fact]
    public void Hiding_all_but_the_main_screen_closes_the_adventure_show_through_its_close_button()
    {
        // The proof is the registry: after its close the show is no longer registered, where a
        // mere hiding would only have made it invisible.
        var show = ZRUIHelper.Instance.GetInstance<DialogAdventureShow>();
        show.ShowDlg(true);
        _data.ShutUpAllDialogExMain();
        // with no adventure waiting its close ends the show for good
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogAdventureShow>());
    }

    [Fact]
    public void The_teardown_destroys_the_listed_screens_and_keeps_the_main_screen()
    {
        // Reading Instance makes sure the UI root exists before the first dialog is created.
        _ = UITools.Instance;
        var registry = ZRUIHelper.Instance;
        registry.GetInstance<DialogNPCDating>();
        registry.GetInstance<DialogCat>();
        registry.GetInstance<DialogMain>();
        _data.RemoveDialogInstance();
        Assert.False(registry.ContainInstance<DialogNPCDating>() || registry.ContainInstance<DialogCat>());
        Assert.True(registry.ContainInstance<DialogMain>());
        // Counts different entries, so a doubled one shows up as a lower number. Adding or
        // removing a screen in the list means changing this number.
        Assert.Equal(241, DialogMainData.TeardownOrder.Distinct().Count());
    }

    // the login, the battle and its result, the tower and the servant's level-up live through the main screen's teardown
    [Theory]
    [InlineData(typeof(DialogLogin))]
    [InlineData(typeof(DialogBattle))]
    [InlineData(typeof(DialogBattleOver))]
    [InlineData(typeof(DialogBabel))]
    [InlineData(typeof(DialogServantUpgradeLevel))]
    public void The_teardown_keeps_the_screens_that_outlive_the_main_screen(Type kept)
    {
        _ = UITools.Instance;
        var registry = ZRUIHelper.Instance;
        // Fetched by Type, since the theory passes the dialog as a value and not as a type
        // argument.
        registry.GetInstance(kept);
        // The cat dialog is the control: its absence afterwards shows that the teardown did run.
        registry.GetInstance<DialogCat>();
        _data.RemoveDialogInstance();
        Assert.Equal((true, false), (registry.IsContainsDialog(kept), registry.ContainInstance<DialogCat>()));
    }

    /// <summary>A dialog whose teardown only counts itself: it neither unregisters nor destroys its object.</summary>
    private sealed class TornDialog : ZRUIDialogBase
    {
        public int Torn;

        /// <summary>
        /// Leaves out the base teardown, so the registry entry can only go if RemoveDialogInstance
        /// removes it itself.
        /// </summary>
        public override void OnDestory() => Torn++;
    }

    /// <summary>
    /// Throws in its own teardown, to show that one failing dialog neither stops the run nor stays
    /// registered.
    /// </summary>
    private sealed class FailingTornDialog : ZRUIDialogBase
    {
        public override void OnDestory() => throw new InvalidOperationException("stuck");
    }

    [Fact]
    public void The_teardown_runs_each_dialogs_own_teardown_once_and_forgets_it_even_when_it_fails()
    {
        var registry = ZRUIHelper.Instance;
        var torn = OnTheDialogLayer<TornDialog>("Torn", true);
        // OnTheDialogLayer only builds the object; the teardown finds a dialog through the
        // registry. Both test types are private to this class, so they are reached without being
        // named in the teardown order.
        registry.AddInstance(torn);
        registry.AddInstance(OnTheDialogLayer<FailingTornDialog>("Failing", true));
        _data.RemoveDialogInstance();
        Assert.Equal(1, torn.Torn);
        Assert.False(registry.ContainInstance<TornDialog>() || registry.ContainInstance<FailingTornDialog>());
        // The failure is not passed on to the caller, but it must leave a log line with the
        // dialog's type name.
        Assert.True(_f.AnyLogContains("FailingTornDialog"));
        // a second teardown finds nothing left to tear down
        _data.RemoveDialogInstance();
        Assert.Equal(1, torn.Torn);
    }
}
