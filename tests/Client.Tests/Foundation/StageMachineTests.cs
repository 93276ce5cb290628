/*
 * Drives StageManager through stage changes in a headless host and checks the order of the stage
 * hooks, the loading screen and the frame in which a change ends. The recording stages write each
 * hook call as "tag.hook" to one shared static log, which a test clears before the part it wants
 * to judge. A test asks for a change, steps the host until the manager is idle and then compares
 * the log. Singleton lifetimes are tested against the same changes, and enum string values, on
 * which the initial stage's phases rest, come last.
 */
namespace Client.Tests.Foundation;

public class StageMachineTests
{
    public StageMachineTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// Static because ChangeStage is given only a type, so a test has no way to hand a stage its
    /// own list. Entries therefore outlive a test, and each one that reads the log clears it first.
    /// xUnit runs the tests of one class one after another, so they do not mix.
    /// </summary>
    private static readonly List<string> Log = new();

    private abstract class RecordingStage : BaseStage
    {
        /// <summary>
        /// Resource codes that a derived stage adds in its constructor; they are passed on when the
        /// manager asks for the preload list. Left empty, the stage has nothing to preload.
        /// </summary>
        public readonly List<string> Resources = new();
        protected abstract string Tag { get; }
        public override void OnInitialize() => Log.Add(Tag + ".OnInitialize");
        public override void GetPreLoadResources(List<string> resourceList, SceneInfo? sceneInfo)
        {
            Log.Add(Tag + ".GetPreLoadResources");
            resourceList.AddRange(Resources);
        }
        public override void OnPreLoadResourcesLoaded() => Log.Add(Tag + ".OnPreLoadResourcesLoaded");
        public override void OnLoadingCompleted()
        {
            Log.Add(Tag + ".OnLoadingCompleted");
            // The stage itself announces that it is ready. An override that does not call the
            // base, such as ChainStage's, sends no such message.
            Messenger.Instance.BroadCastEventMsg(MessageEventType.ON_CHANGESTAGE_ALLREADY);
        }
        public override void OnDispose() => Log.Add(Tag + ".OnDispose");
        public override void OnUpdate(float deltaTime) => Log.Add(Tag + ".OnUpdate");
    }

    private sealed class StageA : RecordingStage
    {
        protected override string Tag => "A";
        public override EnumStageType SceneType => EnumStageType.LOGIN_SCENE;
    }

    private sealed class StageB : RecordingStage
    {
        /// <summary>
        /// Encoded with the asynchronous flag, so this stage's preload needs the host to step.
        /// </summary>
        public StageB() => Resources.Add(ResourceCodeConverter.Encode("csvData/audio_data.csv", eRESOURCETYPE.RES_TEXT_ASSET, eSTORAGETYPE.STORAGE_SCENE, true, true));
        protected override string Tag => "B";
        public override EnumStageType SceneType => EnumStageType.MAIN_SCENE;
        public override void OnDispose()
        {
            base.OnDispose();
            // Drops what the stage preloaded into scene storage, so its resource is cached only
            // while the stage lives.
            ResourceCenter.instance.clearResourceTable(eSTORAGETYPE.STORAGE_SCENE);
        }
    }

    /// <summary>
    /// Asks for StageA from inside its own completion hook, while its own change is still running,
    /// which makes the request one that has to wait its turn.
    /// </summary>
    private sealed class ChainStage : RecordingStage
    {
        protected override string Tag => "C";
        public override EnumStageType SceneType => EnumStageType.INIT;
        public override void OnLoadingCompleted()
        {
            Log.Add("C.OnLoadingCompleted");
            StageManager.Instance.ChangeStage<StageA>(null);
        }
    }

    /// <summary>
    /// The limit turns a change that never ends into a failed assertion instead of an endless loop.
    /// </summary>
    private static void RunUntilIdle(EngineHost host) =>
        Assert.True(host.StepUntil(() => !StageManager.Instance.IsChanging, 60));

    [Fact]
    public void Hooks_run_in_order_and_the_old_stage_is_disposed_before_the_new_one_preloads()
    {
        var host = EngineHost.CreateHeadless();
        Log.Clear();
        var info = new SceneInfo { Id = 7, mapPrefabName = "Map7" };
        StageManager.Instance.ChangeStage<StageA>(null);
        RunUntilIdle(host);
        // Cleared a second time so that StageA's entry hooks are left out and its OnDispose is the
        // first entry of the change under test.
        Log.Clear();
        StageManager.Instance.ChangeStage<StageB>(info);
        // the loading screen shows from the request; its bar counts half for the scene, half for the preloads
        var loading = StageManager.Instance.Loading;
        var bar = new List<(bool, int)> { (loading.IsShown, loading.Percent) };
        while (StageManager.Instance.IsChanging && bar.Count < 600)
        {
            host.Step();
            // A state is noted only when it differs from the last one, so the three expected pairs
            // hold however many frames each of them lasted.
            if (bar[^1] != (loading.IsShown, loading.Percent)) bar.Add((loading.IsShown, loading.Percent));
        }
        Assert.Equal(new[] { (true, 0), (true, 50), (false, 100) }, bar);
        // No OnUpdate may appear here: neither stage is updated while the change runs. The step
        // further down then adds the first "B.OnUpdate".
        Assert.Equal(new[]
        {
            "A.OnDispose", "B.OnInitialize", "B.GetPreLoadResources", "B.OnPreLoadResourcesLoaded", "B.OnLoadingCompleted",
        }, Log);
        Assert.Same(info, StageManager.Instance.CurMap);
        Assert.Equal(EnumStageType.MAIN_SCENE, StageManager.Instance.CurStage!.SceneType);
        var code = Assert.Single(StageManager.Instance.PreloadResources);
        // The preloaded object must still be cached under its code once the change is over, since
        // the stage is about to use it.
        Assert.NotNull(ResourceCenter.instance.getResourceByCode(code));
        Assert.False(StageManager.Instance.Loading.IsShown);
        host.Step();
        Assert.Equal("B.OnUpdate", Log[^1]);
    }

    [Fact]
    public void OnPreLoadResourcesLoaded_runs_when_nothing_was_listed()
    {
        var host = EngineHost.CreateHeadless();
        Log.Clear();
        StageManager.Instance.ChangeStage<StageA>(null);
        RunUntilIdle(host);
        // StageA lists no resources, yet the hook must still run, so a stage can rely on it for
        // set-up that has nothing to do with loading.
        Assert.Contains("A.OnPreLoadResourcesLoaded", Log);
        Assert.Null(StageManager.Instance.CurMap);
    }

    [Fact]
    public void A_change_asked_for_during_a_change_runs_after_it()
    {
        var host = EngineHost.CreateHeadless();
        Log.Clear();
        StageManager.Instance.ChangeStage<ChainStage>(null);
        RunUntilIdle(host);
        Assert.IsType<StageA>(StageManager.Instance.CurStage);
        // Take(6) stops at A's first hook, which is enough to show that C got through all its
        // loading hooks and was disposed before A was initialized.
        Assert.Equal(new[] { "C.OnInitialize", "C.GetPreLoadResources", "C.OnPreLoadResourcesLoaded", "C.OnLoadingCompleted", "C.OnDispose", "A.OnInitialize" },
            Log.Take(6));
    }

    /// <summary>
    /// A change goes on in the frame its scene is loaded: a stage of no resources is current after one frame, a change
    /// asked for by its completion after one more (a frame of waiting each would add one to each).
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_change_ends_in_the_frame_its_scene_is_loaded(bool chained, int frames)
    {
        var host = EngineHost.CreateHeadless();
        Log.Clear();
        if (chained) StageManager.Instance.ChangeStage<ChainStage>(null);
        else StageManager.Instance.ChangeStage<StageA>(null);
        // Steps every frame but the last and requires the change to be still running. For the
        // chained case that is one step with IsChanging true, and the second step must end it with
        // StageA current.
        for (int i = 1; i < frames; i++)
        {
            host.Step();
            Assert.True(StageManager.Instance.IsChanging, $"ended after {i} frames");
        }
        host.Step();
        Assert.False(StageManager.Instance.IsChanging);
        Assert.IsType<StageA>(StageManager.Instance.CurStage);
        Assert.Equal("A.OnLoadingCompleted", Log[^1]);
    }

    private sealed class GlobalThing : Singleton<GlobalThing> { }

    private sealed class SceneThing : Singleton<SceneThing>
    {
        /// <summary>
        /// The type is set in the constructor, so it holds from the moment the component exists.
        /// GlobalThing leaves the default, under which it outlives stage changes.
        /// </summary>
        public SceneThing() => singletonType = SingletonType.PerSceneInstance;
    }

    private sealed class PlainThing : SingletonTemplate<PlainThing> { }

    [Fact]
    public void Singleton_lifetimes_across_stage_changes()
    {
        var host = EngineHost.CreateHeadless();
        var plain = PlainThing.Instance;
        var global = GlobalThing.Instance;
        var perScene = SceneThing.Instance;
        Assert.Same(plain, PlainThing.Instance);
        Assert.Same(global, GlobalThing.Instance);
        Assert.Same(perScene, SceneThing.Instance);

        // There was no stage before this one, yet entering the first stage already counts as a
        // scene change and destroys the per-scene singleton.
        StageManager.Instance.ChangeStage<StageA>(null);
        RunUntilIdle(host);

        Assert.Same(plain, PlainThing.Instance);
        Assert.Same(global, GlobalThing.Instance);
        Assert.False(global.IsDestroyed);
        Assert.True(perScene.IsDestroyed);
        // Asking again after the destruction makes a new instance, so code must not keep a
        // reference to a per-scene singleton across stages.
        Assert.NotSame(perScene, SceneThing.Instance);

        EngineHost.CreateHeadless();
        // Plain singletons survive stage changes but not a new host, which is what keeps tests
        // apart from one another.
        Assert.NotSame(plain, PlainThing.Instance);
    }

    [Fact]
    public void Component_singleton_finds_an_existing_component_before_creating_one()
    {
        EngineHost.CreateHeadless();
        var go = new GameObject("Holder");
        // Added by hand before Instance is first read. The getter has to adopt this component, and
        // the count of one shows that it made no second object beside it.
        var placed = go.AddComponent<GlobalThing>();
        Assert.Same(placed, GlobalThing.Instance);
        Assert.Equal(1, SceneManager.AllObjects().Count(o => o.GetComponent<GlobalThing>() != null));
    }

    [Fact]
    public void Quitting_sets_the_flag()
    {
        var host = EngineHost.CreateHeadless();
        // Reading Instance first makes sure that a live component exists when the host quits.
        _ = GlobalThing.Instance;
        host.Quit();
        Assert.True(GlobalThing.ApplicationIsQuitting);
    }

    private enum Named
    {
        [StringValue("MethodA")] A,
        B,
    }

    [Fact]
    public void StringValue_of_an_enum_member()
    {
        Assert.Equal("MethodA", CommonFunc.GetStringValue(Named.A));
        // A member without the attribute gives an empty string, neither null nor its own name.
        Assert.Equal("", CommonFunc.GetStringValue(Named.B));
        Assert.Equal("GoToNextStagePhase", CommonFunc.GetStringValue(InitStagePhaseType.GOTO_NEXT_STAGE_PHASE));
    }

    [Fact]
    public void Every_initial_stage_phase_names_a_public_method()
    {
        // The initial stage's phases are tied to methods by these strings, which the compiler does
        // not check. GetMethod with no parameter types finds only public methods without
        // parameters, so renaming one, hiding it or giving it a parameter fails here.
        foreach (var phase in Enum.GetValues<InitStagePhaseType>())
            Assert.NotNull(typeof(InitStage).GetMethod(CommonFunc.GetStringValue(phase), Type.EmptyTypes));
    }
}
