using System.Numerics;
using System.Text;

namespace Client.Tests.Guide;

/// <summary>The guide step and guide tables: two-number cells, step resolution (steps read first), the consumable queues and the searches.</summary>
public sealed class GuideTableTests : IDisposable
{
    private readonly LogCapture _log;

    public GuideTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private const string Steps = "引导步骤,显示引导人物,引导人物坐标,手指坐标,图片坐标,控件编号\n1,1,\"10,20\",5,\"3,4,9\",A\n2,2,\"1.5,2.5,7\",\"x,1\",,B\n3,,,,,C\n";
    private const string Guides = "编号,引导步骤,关键点,经验\n100,\"1,9,2\",2,30\n200,\"2,3\",3,40\n300,,0,0\n";

    private static void LoadBoth()
    {
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", Encoding.UTF8.GetBytes(Steps));
        GuideStepTableManager.Instance.Load("xsyd_data", Encoding.UTF8.GetBytes(Guides));
    }

    /// <summary>The guides the chain starts on the main screen (the others are talks and battles it plays itself).</summary>
    private static readonly uint[] MainScreenGuides = [10016, 10017, 10021, 10025, 10026, 10027, 10052, 10035];

    [Theory]
    [InlineData("")]
    [InlineData("_male")]
    public void Every_step_of_a_guide_started_on_the_main_screen_names_the_control_it_points_at(string sex)
    {
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, $"ydbz{sex}_data.csv")));
        GuideStepTableManager.Instance.Load("xsyd_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, $"xsyd{sex}_data.csv")));
        foreach (uint id in MainScreenGuides)
            if (GuideStepTableManager.Instance.TryGetValue(id, out var guide))
                Assert.All(guide.ListGuideStep, step => Assert.False(string.IsNullOrEmpty(step.ControlUiName), $"guide {id} step {step.Id} names no control"));
        // the talk and the second guide battle are the chain's own follow-ups: their key step belongs to a guide it plays itself
        Assert.True(GuideStepTableManager.Instance.TryGetValue(10019, out var talk));
        Assert.Equal(10078u, talk!.CruxStep);
    }

    [Fact]
    public void Two_number_cells_need_two_parts_and_a_malformed_one_is_reported_keeping_its_default()
    {
        LoadBoth();
        var t = GuideStepDetailsTableManager.Instance;
        Assert.Equal((true, new Vector2(10, 20), Vector2.Zero, new Vector2(3, 4)), (t[1].IsShowRole, t[1].pos, t[1].FingerPos, t[1].CatPos));
        Assert.Equal((false, new Vector2(1.5f, 2.5f), Vector2.Zero, "B"), (t[2].IsShowRole, t[2].pos, t[2].FingerPos, t[2].ControlUiName));
        Assert.Single(_log.Errors, e => e.Contains("ydbz_data:3:4", StringComparison.Ordinal));
    }

    [Fact]
    public void A_guide_resolves_its_steps_in_order_and_logs_each_missing_one()
    {
        LoadBoth();
        var guides = GuideStepTableManager.Instance;
        Assert.Equal([1u, 2u], guides[100].ListGuideStep.Select(s => s.Id));
        Assert.Same(GuideStepDetailsTableManager.Instance[2], guides[200].ListGuideStep[0]);
        Assert.Empty(guides[300].ListGuideStep);
        Assert.Single(_log.Errors, e => e == "ID == 9 的引导步骤缺失!!! 请策划检查xsyd_data.csv!!!");
    }

    [Fact]
    public void A_consumed_queue_hides_its_steps_from_the_queue_searches_until_refreshed()
    {
        LoadBoth();
        var guides = GuideStepTableManager.Instance;
        Assert.True(guides.TryGetGuideId(2, out uint id));
        Assert.Equal(100u, id);
        guides[100].GuideStepQueue.Dequeue();
        guides[100].GuideStepQueue.Dequeue();
        Assert.True(guides.TryGetGuideId(2, out id));
        Assert.Equal(200u, id);
        Assert.False(guides.TryGetGuideValue(1, out var none));
        Assert.Null(none);
        Assert.True(guides.TryGetValueByStepId(1, out var byStep));
        Assert.Equal(100u, byStep.Id);
        Assert.True(guides.TryGetExpByCruxStepId(3, out uint exp));
        Assert.Equal(40u, exp);
        Assert.False(guides.TryGetExpByCruxStepId(1, out exp));

        guides.RefreshQueue();
        Assert.Equal([1u, 2u], guides[100].GuideStepQueue.Select(s => s.Id));
        Assert.True(guides.TryGetGuideId(1, out id));
        Assert.Equal(100u, id);
    }

    [Fact]
    public void In_the_role_batch_the_steps_are_read_before_the_guides_whatever_order_the_files_arrive_in()
    {
        var pending = new List<(string Path, GameDBLoadingParam.LoadingBytesFinishedDelegate Done)>();
        var db = GameDBConfig.Instance;
        db.FileSource = (path, done) => pending.Add((path, done));
        db.MaleOrFemaleReloadInit(2, () => { });
        foreach (var (path, done) in Enumerable.Reverse(pending).ToList())
            done(path, path.Contains("ydbz", StringComparison.Ordinal) ? Encoding.UTF8.GetBytes(Steps)
                : path.Contains("xsyd", StringComparison.Ordinal) ? Encoding.UTF8.GetBytes(Guides) : Encoding.UTF8.GetBytes("编号\n"));
        Assert.False(db.IsLoading);      // the batch ended (the fixture's bad cells stop it there)
        Assert.Equal([1u, 2u], GuideStepTableManager.Instance[100].ListGuideStep.Select(s => s.Id));
        Assert.Equal(2, GuideStepTableManager.Instance[200].GuideStepQueue.Count);
    }

    [Fact]
    public void A_second_load_replaces_every_row()
    {
        LoadBoth();
        GuideStepTableManager.Instance.Load("xsyd_data", Encoding.UTF8.GetBytes("编号,引导步骤,关键点\n100,3,3\n"));
        Assert.Equal([100u], GuideStepTableManager.Instance.Select(p => p.Key));
        Assert.Equal([3u], GuideStepTableManager.Instance[100].ListGuideStep.Select(s => s.Id));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void The_sample_guides_resolve_every_step_for_both_sexes(int sex)
    {
        GameDBConfig.Instance.MaleOrFemaleReloadInit(sex, () => { });
        Assert.Empty(GameDBConfig.Instance.LastErrors);
        Assert.DoesNotContain(_log.Errors, e => e.Contains("引导步骤缺失", StringComparison.Ordinal));
        Assert.All(GuideStepTableManager.Instance, g => Assert.Contains(g.Value.ListGuideStep, s => s.Id == g.Value.CruxStep));
    }
}
