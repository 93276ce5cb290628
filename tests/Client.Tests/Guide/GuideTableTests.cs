/*
 * Loads small CSV texts and the sample files into two table singletons and checks what each row
 * becomes. A guide's step ids are resolved against the step table while the guides load, so the
 * steps have to be in memory first. A guide holds its resolved steps in both ListGuideStep and
 * GuideStepQueue; dequeuing empties only the queue, and RefreshQueue fills it again. Errors
 * captured from the log show which cells and step ids were rejected.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.Guide;

/// <summary>The guide step and guide tables: two-number cells, step resolution (steps read first), the consumable queues and the searches.</summary>
public sealed class GuideTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so the Assert.Single counts see one
    /// test's errors and not those of its neighbours.
    /// </summary>
    private readonly LogCapture _log;

    public GuideTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The cells are chosen for their shape: "5" has one part, "3,4,9" and "1.5,2.5,7" have one too
    /// many, "x,1" is not a number, and row 3 leaves all but its id and control empty.
    /// </summary>
    private const string Steps = "引导步骤,显示引导人物,引导人物坐标,手指坐标,图片坐标,控件编号\n1,1,\"10,20\",5,\"3,4,9\",A\n2,2,\"1.5,2.5,7\",\"x,1\",,B\n3,,,,,C\n";
    /// <summary>
    /// Guide 100 names step 9, which the step text lacks; step 2 belongs to both 100 and 200, so a
    /// search for it shows which guide is found first; guide 300 has no steps.
    /// </summary>
    private const string Guides = "编号,引导步骤,关键点,经验\n100,\"1,9,2\",2,30\n200,\"2,3\",3,40\n300,,0,0\n";

    /// <summary>
    /// The steps go in first, because loading the guides looks their step ids up in the step table.
    /// </summary>
    private static void LoadBoth()
    {
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", Encoding.UTF8.GetBytes(Steps));
        GuideStepTableManager.Instance.Load("xsyd_data", Encoding.UTF8.GetBytes(Guides));
    }

    /// <summary>The guides the chain starts on the main screen (the others are talks and battles it plays itself).</summary>
    private static readonly uint[] MainScreenGuides = [10016, 10017, 10021, 10025, 10026, 10027, 10052, 10035];

    /// <summary>
    /// The suffix selects the pair of files: "_male" reads ydbz_male_data.csv and
    /// xsyd_male_data.csv. A listed guide that a sex's table does not hold is passed over.
    /// </summary>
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
        // The third part of "3,4,9" is dropped, giving (3, 4), while the lone "5" is too short for
        // a vector and leaves FingerPos at zero.
        Assert.Equal((true, new Vector2(10, 20), Vector2.Zero, new Vector2(3, 4)), (t[1].IsShowRole, t[1].pos, t[1].FingerPos, t[1].CatPos));
        // A show cell of 2 reads as false. The bad finger cell costs only its own field: the
        // position before it and the control name from the same row still arrive.
        Assert.Equal((false, new Vector2(1.5f, 2.5f), Vector2.Zero, "B"), (t[2].IsShowRole, t[2].pos, t[2].FingerPos, t[2].ControlUiName));
        Assert.Single(_log.Errors, e => e.Contains("ydbz_data:3:4", StringComparison.Ordinal));
    }

    [Fact]
    public void A_guide_resolves_its_steps_in_order_and_logs_each_missing_one()
    {
        LoadBoth();
        var guides = GuideStepTableManager.Instance;
        // Of "1,9,2" only 9 is dropped, and the others keep the order of the cell.
        Assert.Equal([1u, 2u], guides[100].ListGuideStep.Select(s => s.Id));
        // Guides hold the step table's own objects, not copies, so a change to a step shows in
        // each guide that lists it.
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
        // Two dequeues empty guide 100's queue, so the next search for step 2 moves on to guide
        // 200, whose queue still holds it.
        guides[100].GuideStepQueue.Dequeue();
        guides[100].GuideStepQueue.Dequeue();
        Assert.True(guides.TryGetGuideId(2, out id));
        Assert.Equal(200u, id);
        // Step 1 is only in guide 100, whose queue is now empty, so the queue search fails and its
        // out value is null.
        Assert.False(guides.TryGetGuideValue(1, out var none));
        Assert.Null(none);
        // This search still finds guide 100 by step 1, so it does not depend on what is left in
        // the queue.
        Assert.True(guides.TryGetValueByStepId(1, out var byStep));
        Assert.Equal(100u, byStep.Id);
        Assert.True(guides.TryGetExpByCruxStepId(3, out uint exp));
        Assert.Equal(40u, exp);
        // Experience is looked up by key step alone: step 1 is listed in guide 100, but that
        // guide's key step is 2.
        Assert.False(guides.TryGetExpByCruxStepId(1, out exp));

        guides.RefreshQueue();
        Assert.Equal([1u, 2u], guides[100].GuideStepQueue.Select(s => s.Id));
        Assert.True(guides.TryGetGuideId(1, out id));
        Assert.Equal(100u, id);

        // a queue half consumed is refilled, not added to
        guides[100].GuideStepQueue.Dequeue();
        // One step is left in the queue here; appending to it would give 2, 1, 2 instead of 1, 2.
        guides.RefreshQueue();
        Assert.Equal([1u, 2u], guides[100].GuideStepQueue.Select(s => s.Id));
        Assert.True(guides.TryGetValueByStepId(3, out byStep));
        Assert.Equal(200u, byStep.Id);
        // A failed search also resets the id, which held 100 before the call.
        Assert.False(guides.TryGetGuideId(99, out id));
        Assert.Equal(0u, id);
    }

    [Fact]
    public void Every_column_of_a_step_row_and_a_guide_row_reaches_its_field()
    {
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", Encoding.UTF8.GetBytes(
            "引导步骤,显示引导人物,引导人物坐标,对话框宽高,提示文字,引导类型,引导文字,人物ID,UI音效,配音ID,对话组ID,配乐ID,背景图,动画名称,对话类型,控件编号,手指坐标,图片坐标,图片人物方向\n"
            + "7,1,\"1,2\",\"300,80\",提示,2,说话,55,66,77,88,99,Bg7,Anim7,3,SureBtn,\"5,6\",\"-10,20,0\",1\n"));
        var r = GuideStepDetailsTableManager.Instance[7];
        Assert.Equal((true, new Vector2(1, 2), new Vector2(300, 80), "提示", (byte)2, "说话"), (r.IsShowRole, r.pos, r.DialogBoxSize, r.HintText, r.GuideType, r.GuideText));
        Assert.Equal((55u, 66u, 77u, 88u, 99u), (r.RoleId, r.UiAudioId, r.DvId, r.TalkGroupId, r.SoundId));
        Assert.Equal(("Bg7", "Anim7", (byte)3, "SureBtn", new Vector2(5, 6), new Vector2(-10, 20), (byte)1),
            (r.BgName, r.AnimationName, r.TalkType, r.ControlUiName, r.FingerPos, r.CatPos, r.GuidePersonDirection));

        // Step 7 is still in the step table from the load above, so the guide's single step id
        // resolves.
        GuideStepTableManager.Instance.Load("xsyd_data", Encoding.UTF8.GetBytes("编号,下一引导,引导步骤,引导描述,关键点,经验,开放等级\n500,501,7,描述,7,12,3\n"));
        var g = GuideStepTableManager.Instance[500];
        Assert.Equal((501u, "描述", 7u, 12u, 3u), (g.NextId, g.GuideDescription, g.CruxStep, g.AddExp, g.OpenLv));
        Assert.Equal([7u], g.ListGuideStep.Select(s => s.Id));
    }

    [Fact]
    public void In_the_role_batch_the_steps_are_read_before_the_guides_whatever_order_the_files_arrive_in()
    {
        // Requests are held back instead of answered, which lets the test choose the order in
        // which the files arrive.
        var pending = new List<(string Path, GameDBLoadingParam.LoadingBytesFinishedDelegate Done)>();
        var db = GameDBConfig.Instance;
        db.FileSource = (path, done) => pending.Add((path, done));
        db.MaleOrFemaleReloadInit(2, () => { });
        // The callbacks run last request first, over a copy, so a request added by a callback
        // cannot break the loop. Tables other than the two under test get only a header.
        foreach (var (path, done) in Enumerable.Reverse(pending).ToList())
            done(path, path.Contains("ydbz", StringComparison.Ordinal) ? Encoding.UTF8.GetBytes(Steps)
                : path.Contains("xsyd", StringComparison.Ordinal) ? Encoding.UTF8.GetBytes(Guides) : Encoding.UTF8.GetBytes("编号\n"));
        Assert.False(db.IsLoading);      // the batch ended (the fixture's bad cells stop it there)
        // Had the guides been parsed on arrival before the steps, their ids would have found
        // nothing and this list would be empty.
        Assert.Equal([1u, 2u], GuideStepTableManager.Instance[100].ListGuideStep.Select(s => s.Id));
        Assert.Equal(2, GuideStepTableManager.Instance[200].GuideStepQueue.Count);
    }

    [Fact]
    public void A_second_load_replaces_every_row()
    {
        LoadBoth();
        // The step table is left alone, so step 3 resolves; guides 200 and 300 must vanish and
        // guide 100 must lose its old steps.
        GuideStepTableManager.Instance.Load("xsyd_data", Encoding.UTF8.GetBytes("编号,引导步骤,关键点\n100,3,3\n"));
        Assert.Equal([100u], GuideStepTableManager.Instance.Select(p => p.Key));
        Assert.Equal([3u], GuideStepTableManager.Instance[100].ListGuideStep.Select(s => s.Id));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void The_sample_guides_resolve_every_step_for_both_sexes(int sex)
    {
        // The results are checked straight after the call, so the load has to be finished when it
        // returns.
        GameDBConfig.Instance.MaleOrFemaleReloadInit(sex, () => { });
        Assert.Empty(GameDBConfig.Instance.LastErrors);
        Assert.DoesNotContain(_log.Errors, e => e.Contains("引导步骤缺失", StringComparison.Ordinal));
        // A guide's key step has to be one of its own steps, not merely an id that exists in the
        // step table.
        Assert.All(GuideStepTableManager.Instance, g => Assert.Contains(g.Value.ListGuideStep, s => s.Id == g.Value.CruxStep));
    }
}
