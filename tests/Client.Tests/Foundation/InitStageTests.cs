/*
 * Drives InitStage through its queue of start-up phases. One test runs it under the StageManager
 * with the file loads held back, then lets them finish and waits for LoginStage. The others call
 * the stage directly, to see how OnInitialize fills quePhaseOrder and what ChangePhase does with a
 * value that has no phase method.
 */
namespace Client.Tests.Foundation;

public class InitStageTests
{
    private readonly EngineHost _host;
    private readonly List<(string Message, LogKind Kind)> _log = new();

    public InitStageTests()
    {
        _host = EngineHost.CreateHeadless();
        Platform.DataPath = Path.Combine(Path.GetTempPath(), "pebblewick-tests", Guid.NewGuid().ToString("N"));
    }

    private void Record(string message, string stack, LogKind kind) => _log.Add((message, kind));

    [Fact]
    public void Phases_wait_for_the_start_up_batch_then_reach_the_login_stage()
    {
        var held = new List<(string Path, GameDBLoadingParam.LoadingBytesFinishedDelegate Done)>();
        // Requests are only collected here, never answered, so the table phase cannot finish until
        // the test calls each Done itself.
        GameDBConfig.Instance.FileSource = (path, done) => held.Add((path, done));
        Assert.Null(Screen.ClearColor);

        StageManager.Instance.ChangeStage<InitStage>(null);
        Assert.True(_host.StepUntil(() => held.Count > 0, 120));
        var stage = Assert.IsType<InitStage>(StageManager.Instance.CurStage);
        Assert.Equal(Color.Black, Screen.ClearColor);
        // The table phase has already left the queue and is waiting for its files; the two phases
        // after it are untouched.
        Assert.Equal(new[] { InitStagePhaseType.INIT_GLOBE_OBJECT, InitStagePhaseType.GOTO_NEXT_STAGE_PHASE }, stage.quePhaseOrder);

        _host.StepFrames(30);
        Assert.Same(stage, StageManager.Instance.CurStage);

        // Walks a copy, since a load that asks for another file would add to held, and a List that
        // changes during foreach throws.
        foreach (var (path, done) in held.ToArray()) ResourceCenter.instance.LoadFile(path, done, null);
        Assert.True(_host.StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging, 300));
        Assert.Empty(stage.quePhaseOrder);
        Assert.Empty(GameDBConfig.Instance.LastErrors);
    }

    [Fact]
    public void A_phase_without_a_method_ends_the_chain_with_its_line()
    {
        var stage = new InitStage();
        // No phase is named 99. ChangePhase takes it off the queue, logs an error with the number
        // and does not go on to the next entry.
        stage.quePhaseOrder.Enqueue((InitStagePhaseType)99);
        stage.quePhaseOrder.Enqueue(InitStagePhaseType.INIT_GUIDE_PHASE);
        Engine.Debug.LogMessageReceived += Record;
        try { stage.ChangePhase(); }
        finally { Engine.Debug.LogMessageReceived -= Record; }

        Assert.Equal(new[] { InitStagePhaseType.INIT_GUIDE_PHASE }, stage.quePhaseOrder); // the next phase never runs
        Assert.Contains(_log, l => l.Kind == LogKind.Error && l.Message.Contains("99", StringComparison.Ordinal));
        Assert.DoesNotContain(_log, l => l.Message == InitStage.EmptyQueueWarning);
    }

    [Fact]
    public void Only_the_table_globals_and_next_stage_phases_are_queued()
    {
        var stage = new InitStage();
        stage.quePhaseOrder.Enqueue(InitStagePhaseType.INIT_GUIDE_PHASE);
        stage.OnInitialize();
        // The guide phase queued beforehand is gone, so OnInitialize replaces what the queue held
        // instead of adding to it.
        Assert.Equal(new[] { InitStagePhaseType.LOAD_TABLE, InitStagePhaseType.INIT_GLOBE_OBJECT, InitStagePhaseType.GOTO_NEXT_STAGE_PHASE },
            stage.quePhaseOrder);
    }
}
