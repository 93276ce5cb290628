using Client;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>A guide step on the real main screen against the sandbox, on the test clock: from the main screen's showing to the key step the
/// server keeps, the main screen's regions held still meanwhile.</summary>
public sealed class GuideSandboxTests
{
    private static readonly SandboxTaskTables TaskTables = SandboxTaskTables.FromFolder(ShippedAssets.CsvData);

    // read on each use: a new engine host makes every table anew
    private static (IConfigTable Table, string File)[] ClientTables =>
    [
        (LanguageTableManager.Instance, "client_tishi_data"), (SurfaceAudioTableManager.Instance, "surface_audio_data"),
        (MainAreaLocationTableManager.Instance, "button_location_data"), (FunctionEntranceTableManager.Instance, "xt_open_data"),
        (ConstTableManager.Instance, "sys_const_data"), (AllFunctionOpenTableManager.Instance, "lvUp_open"),
        (GuideStepDetailsTableManager.Instance, "ydbz_data"), (GuideStepTableManager.Instance, "xsyd_data"),
    ];

    private static (FeatureRoad Road, List<uint> Failed) Enter(SandboxGuideProfile profile)
    {
        var road = new FeatureRoad(taskTables: TaskTables, guideProfile: profile);
        (UserInfo.Instance.dwUserLevel, UserInfo.Instance.Gender) = (1, emSexType.Female);
        RecordingSender.Install(road.Player.SendMsg);
        var failed = new List<uint>();
        GuideSystem.Instance.Failed += (step, _) => failed.Add(step);
        road.Send(() => GuideSystem.Instance.GuideProgress != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        EngineHost.Current!.StepFrames(3);
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        Assert.True(EngineHost.Current!.StepUntil(() => !StageManager.Instance.IsChanging && ZRUIHelper.Instance.DialogVisible<DialogMain>()), "no main screen");
        foreach (var (table, file) in ClientTables)
        {
            table.ClearTable();
            table.Load(file, File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, file + ".csv")));
        }
        // the stage reads its own tables: the main screen is built again on the shipped ones
        ZRUIHelper.Instance.GetInstance<DialogMain>().OnDestory();
        MainDlg.ShowMust();
        return (road, failed);
    }

    [Fact]
    public void The_main_screen_guide_masks_the_screen_points_at_its_control_and_its_tap_reaches_the_server()
    {
        var (road, failed) = Enter(SandboxGuideProfile.AfterPrologue);
        using var _ = road;
        var host = EngineHost.Current!;
        host.StepSeconds(0.6f);
        // the role entry's later pushes may still be on their way on a busy machine: frames go on until the guide points or fails
        Wait.Until(() => GuideSystem.Instance.Target != null || failed.Count > 0, () => { road.Player.PollMsg(); host.Step(); }, seconds: 20, what: "the guide's target");
        var bag = ZRUIHelper.Instance.GetInstance<DialogMain>()["IWannaBeStrongBtn"]!.GameObject;
        Assert.True(failed.Count == 0, "failed at " + string.Join(",", failed));
        Assert.Same(bag, GuideSystem.Instance.Target);
        Assert.True(GuideMaskTools.IsMaskShown);
        Assert.Equal("点这里看看如何变强吧。", GuideMaskTools.CatOfficer!.GuideTalk!.Content);
        // the regions hold still under the highlight and lay out again once it is pressed (an entrance opened later finds its place)
        var grids = MainDlg.Manager.DicPick.Values.Select(p => p.GridRegion).OfType<GridLayoutGroup>().ToList();
        Assert.NotEmpty(grids);
        Assert.All(grids, g => Assert.False(g.Enabled));

        Assert.Same(bag, UITest.Click(host, bag));
        Assert.All(grids, g => Assert.True(g.Enabled));
        road.Send(() => GuideSystem.Instance.GuideProgress![16001]);
        Assert.True(road.Features.Get<SandboxGuide>().StateOf(road.ServerSide.Role!).Steps[16001]);
        Assert.Contains(16001u, ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().DicIsIn.Keys);
        Assert.False(GuideMaskTools.IsMaskShown);
        Assert.Empty(failed);
    }

    [Fact]
    public void With_every_guide_finished_nothing_is_masked()
    {
        var (road, failed) = Enter(SandboxGuideProfile.GuideOff);
        using var _ = road;
        EngineHost.Current!.StepSeconds(1);
        Assert.True(GuideSystem.Instance.GetGuideIsFinish());
        Assert.False(GuideMaskTools.IsMaskShown);
        Assert.Null(GuideSystem.Instance.Target);
        Assert.Empty(failed);
    }

    [Fact]
    public void At_a_role_entry_the_guide_map_comes_before_the_role_record_that_takes_the_client_to_the_main_city()
    {
        // the record starts the main scene: a map read after it finds the city shown and its due guide not started
        var commands = new CommandsSet();
        commands.Register<MapProbe>();
        commands.Register<RecordProbe>();
        var arrivals = new List<string>();
        MapProbe.Seen = RecordProbe.Seen = arrivals;
        using var road = new FeatureRoad(commands: commands, taskTables: TaskTables, guideProfile: SandboxGuideProfile.AfterPrologue);
        Wait.Until(() => arrivals.Count >= 2, road.Player.PollMsg, what: "the map and the record");
        Assert.Equal(["guide map", "role record"], arrivals);
    }

    private sealed class MapProbe : ResponseToLs
    {
        public static List<string> Seen = new();
        public MapProbe() : base(1, 600) { }
        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Seen.Add("guide map");
    }

    private sealed class RecordProbe : ResponseToLs
    {
        public static List<string> Seen = new();
        public RecordProbe() : base(6, 1) { }
        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Seen.Add("role record");
    }
}
