/*
 * Plays effects through the static particle manager against a small temporary asset folder and
 * effect table, and steps a headless engine to watch them appear and vanish. A play finds or
 * builds the single copy for an effect name, moves it under the given parent, and either shows it
 * at once as a loop or leaves it hidden until its delay timer runs out. Frame counts in the tests
 * assume 30 frames a second. The manager, the effect table and the resource root are shared static
 * state, so Dispose clears the copies and puts the root back.
 */
using System.Numerics;
using System.Text;
using Client;

namespace Client.Tests.Particles;

public class ParticleManagerTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    /// <summary>
    /// A fresh GUID for each test keeps one test's templates apart from another's, because xUnit
    /// builds a new instance for each case.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "fx-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Siblings under one canvas, so destroying A takes the copies parented to it and leaves B
    /// usable as the next parent.
    /// </summary>
    private readonly RectTransform _dialogA, _dialogB;

    public ParticleManagerTests()
    {
        var folder = Path.Combine(_root, "ResourcesAB", "Prefabs", "Particle");
        Directory.CreateDirectory(folder);
        // The nested Sparks system starts in Shape mode, which lets the scaling test tell a
        // changed mode from an untouched one. UI_norow gets a template here but no table row
        // below.
        foreach (var name in new[] { "UI_jinbi", "UI_shot", "lianxingpingdi", "UI_norow" })
            File.WriteAllText(Path.Combine(folder, name + ".xml"), $"""
                <Object name="{name}">
                  <ParticleSystem loop="false" />
                  <Object name="Sparks"><ParticleSystem scalingMode="Shape" /></Object>
                </Object>
                """);
        Resources.Root = _root;
        // UI_shot waits 0.5 s and then shows for 2 s, so it hides 2.5 s after a play; the timing
        // tests rest on these two numbers. UI_missing has a row but no template, the reverse of
        // UI_norow.
        UIEffectTableManager.Instance.Load("ui_effect_data", Encoding.UTF8.GetBytes(
            "编号,特效编号,特效角度偏转,缩放比例,三围坐标,描边程度,延迟时间,周期时间,坐标,缩放,旋转角度\n" +
            "400003,UI_jinbi,0,,,0,0,1.5,\"1,2,-500\",\"108,108,108\",\"0,0,30\"\n" +
            "400010,UI_shot,0,,,0,0.5,2,,,\n" +
            "400011,lianxingpingdi,0,,,0,0,1,,,\n" +
            "400012,UI_missing,0,,,0,0,1,,,\n"));
        var canvas = Canvas.CreateRoot("Root").Transform;
        _dialogA = new GameObject("DialogA", canvas).Transform;
        _dialogB = new GameObject("DialogB", canvas).Transform;
    }

    public void Dispose()
    {
        // Runs while the engine and the temporary root are still in place, so no copy or timer
        // held by the static manager reaches the next test.
        ZRParticleSystemManager.Clear();
        Resources.Root = ShippedAssets.Root;
        _log.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    /// <summary>
    /// Counts live scene objects by their "(Clone)" name rather than asking the manager, so a
    /// second copy the manager had lost track of would still be found.
    /// </summary>
    private static int Copies(string name) => SceneManager.AllObjects().Count(o => o.Name == name + "(Clone)" && !o.IsDestroyed);

    [Fact]
    public void One_copy_per_effect_placed_from_the_table_under_the_latest_parent()
    {
        var first = ZRParticleSystemManager.PlayParticle(_dialogA, 400003u, true)!;
        var second = ZRParticleSystemManager.PlayParticle(_dialogB, 400003u, true)!;
        Assert.Same(first, second);
        Assert.Equal(1, Copies("UI_jinbi"));
        var t = second.ParticleGameObj!.Transform;
        Assert.Same(_dialogB, t.Parent);
        // The row's quoted cells become position (1, 2, -500), scale 108 on each axis and a 30
        // degree turn about z, all local to the new parent.
        Assert.Equal((new Vector3(1, 2, -500), new Vector3(108), new Vector3(0, 0, 30)), (t.LocalPosition, t.LocalScale, t.LocalEulerAngles));
        Assert.Equal(5, second.ParticleGameObj.Layer);
        Assert.True(second.ParticleGameObj.ActiveSelf);
        Assert.Equal(new[] { "UI_jinbi" }, ZRParticleSystemManager.GetCurrentPlayParticleNames());
        // the one copy is made once, and its row found is told at error level
        Assert.Single(_log.Infos, e => e == "find UIEffectdTableData, the pariticleName is :UI_jinbi");
    }

    /// <summary>
    /// The lambda is static and receives the test as an argument, so no closure is created around
    /// the measured run.
    /// </summary>
    [Fact]
    public void A_one_shot_played_again_waits_shows_and_hides_without_allocating() => LeastBytes.AtMost(0, this, static t => t.OneShotAgainBytes());

    /// <summary>
    /// Returns the bytes allocated on this thread while a replayed one-shot goes through its delay
    /// and its period. The play call itself comes before the first reading and is not counted.
    /// </summary>
    private long OneShotAgainBytes()
    {
        // Two full cycles of 2.7 s, each past the 2.5 s end, let first-use allocations happen
        // before measuring.
        for (int i = 0; i < 2; i++)
        {
            ZRParticleSystemManager.PlayParticle(_dialogA, "UI_shot", false);
            _host.StepSeconds(2.7f);
        }
        var info = ZRParticleSystemManager.PlayParticle(_dialogA, "UI_shot", false)!;
        var go = info.ParticleGameObj!;

        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepSeconds(1f);
        // Kept in a local and asserted only after the second reading, so that the assertion's own
        // allocations stay out of the result. At 1 s the effect is inside its window from 0.5 to
        // 2.5 s.
        bool shown = go.ActiveSelf;
        _host.StepSeconds(1.7f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((true, false), (shown, go.ActiveSelf));
        return bytes;
    }

    [Fact]
    public void A_one_shot_waits_its_delay_shows_for_its_period_and_hides()
    {
        var info = ZRParticleSystemManager.PlayParticle(_dialogA, "UI_shot", false)!;
        var go = info.ParticleGameObj!;
        Assert.False(go.ActiveSelf);
        Assert.True(ZRParticleSystemManager.GetParticleIsPlaying("UI_shot"));
        // 14 frames are 0.47 s, just short of the 0.5 s delay; the two after them make 0.53 s,
        // just past it.
        _host.StepFrames(14);
        Assert.False(go.ActiveSelf);
        _host.StepFrames(2);
        Assert.True(go.ActiveSelf);
        _host.StepFrames(57); // 2.43 s after the play
        Assert.True(go.ActiveSelf);
        Assert.True(ZRParticleSystemManager.GetParticleIsPlaying("UI_shot"));
        // 77 frames in all are 2.57 s, past the 2.5 s end. The 90 frames further on cover more
        // than another whole cycle, which shows that it does not start again.
        _host.StepFrames(4);
        Assert.False(go.ActiveSelf);
        Assert.False(ZRParticleSystemManager.GetParticleIsPlaying("UI_shot"));
        _host.StepFrames(90);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void A_one_shot_after_a_loop_hides_at_once_and_shows_after_its_delay()
    {
        var info = ZRParticleSystemManager.PlayParticle(_dialogA, "UI_shot", true)!;
        Assert.True(info.ParticleGameObj!.ActiveSelf);
        // The same info object is reused and switched from loop to one-shot, so the copy that was
        // visible must be hidden before its delay begins.
        ZRParticleSystemManager.PlayParticle(_dialogA, "UI_shot", false);
        Assert.False(info.IsLoop);
        Assert.False(info.ParticleGameObj.ActiveSelf);
        _host.StepFrames(16);
        Assert.True(info.ParticleGameObj.ActiveSelf);
    }

    [Fact]
    public void Closing_during_the_delay_keeps_the_effect_hidden()
    {
        var info = ZRParticleSystemManager.PlayParticle(_dialogA, "UI_shot", false)!;
        _host.StepFrames(5);
        ZRParticleSystemManager.CloseParticle(400010u);
        Assert.False(ZRParticleSystemManager.GetParticleIsPlaying("UI_shot"));
        // 45 frames after the play is 1.5 s, when an unclosed one-shot would be on show; a delay
        // timer left running would be caught here.
        _host.StepFrames(40);
        Assert.False(info.ParticleGameObj!.ActiveSelf);
    }

    [Fact]
    public void A_copy_destroyed_with_its_dialog_is_rebuilt_on_the_next_play()
    {
        var info = ZRParticleSystemManager.PlayParticle(_dialogA, "UI_shot", false)!;
        GameObject.Destroy(_dialogA.GameObject);
        // Destroy takes effect with the frame, so one step must pass before the manager is asked
        // about the lost copy. The Clear test uses DestroyImmediate because it needs the copy gone
        // before any step.
        _host.Step();
        Assert.False(ZRParticleSystemManager.GetParticleIsPlaying("UI_shot"));
        Assert.Null(ZRParticleSystemManager.GetEffectPrefab("UI_shot"));

        var again = ZRParticleSystemManager.PlayParticle(_dialogB, "UI_shot", true)!;
        Assert.NotSame(info, again);
        Assert.False(again.ParticleGameObj!.IsDestroyed);
        Assert.Same(_dialogB, again.ParticleGameObj.Transform.Parent);
        Assert.True(again.ParticleGameObj.ActiveSelf);
        _host.StepFrames(80);
        Assert.Equal(0, TimerManager.Instance.Count); // the dead copy's timers were stopped
    }

    [Fact]
    public void Clear_destroys_every_copy_and_stops_its_timers_and_passes_over_a_copy_already_gone()
    {
        var shot = ZRParticleSystemManager.PlayParticle(_dialogA, "UI_shot", false)!;
        var jinbi = ZRParticleSystemManager.PlayParticle(_dialogB, "UI_jinbi", false)!;
        GameObject.DestroyImmediate(_dialogA.GameObject);
        ZRParticleSystemManager.Clear();
        _host.Step();
        Assert.True(jinbi.ParticleGameObj!.IsDestroyed);
        Assert.Empty(ZRParticleSystemManager.EffectPrefabs);
        // Clear stops the timer of the copy it destroys, but skips the copy that went with its
        // dialog entirely, so that one's 0.5 s delay timer is still running one frame later.
        Assert.Equal((false, true), (jinbi.ParticleDelayTimer!.IsRunning, shot.ParticleDelayTimer!.IsRunning));
    }

    [Fact]
    public void Unknown_ids_are_silent_and_missing_templates_are_logged()
    {
        // An id without a row returns null and logs no fault, whereas a row whose template is
        // absent returns null, logs an error and leaves no entry among the prefabs.
        Assert.Null(ZRParticleSystemManager.PlayParticle(_dialogA, 123u, true));
        Assert.Empty(_log.Faults);
        Assert.Null(ZRParticleSystemManager.PlayParticle(_dialogA, 400012u, true));
        Assert.Contains("Can't find this UIEffect,the effectName is:UI_missing", _log.Errors);
        Assert.Empty(ZRParticleSystemManager.EffectPrefabs);

        // No row: played with the default placement; a one-shot has no timers and stays hidden.
        var norow = ZRParticleSystemManager.PlayParticle(_dialogA, "UI_norow", false)!;
        Assert.Equal(UIEffectTableManager.DefaultScale, norow.ParticleGameObj!.Transform.LocalScale);
        _host.StepFrames(30);
        Assert.False(norow.ParticleGameObj.ActiveSelf);
        // The effect counts as playing although it is hidden: with no row there is no delay timer
        // to show it and no period to end it.
        Assert.True(norow.IsCurrentPlay);
        Assert.Null(ZRParticleSystemManager.GetRenderParticleSystem("nothing"));
    }

    [Theory]
    [InlineData("UI_jinbi", ParticleScalingMode.Hierarchy)]
    [InlineData("lianxingpingdi", ParticleScalingMode.Shape)]
    public void Scaling_modes_change_only_for_visible_systems_and_not_for_lianxingpingdi(string name, ParticleScalingMode visibleMode)
    {
        var info = ZRParticleSystemManager.PlayParticle(_dialogA, name, true)!;
        var sparks = info.ParticleGameObj!.Transform.Find("Sparks")!.GameObject.GetComponent<ParticleSystem>()!;
        Assert.Equal(ParticleScalingMode.Shape, sparks.ScalingMode); // a play hides the copy first

        // By now the copy is active, so the call reaches Sparks: UI_jinbi goes from Shape to
        // Hierarchy and back on restore, while lianxingpingdi stays in Shape throughout.
        info.SetUILayerAndMode();
        Assert.Equal(visibleMode, sparks.ScalingMode);
        info.RestoreUILayerAndMode();
        Assert.Equal(ParticleScalingMode.Shape, sparks.ScalingMode);
    }
}
