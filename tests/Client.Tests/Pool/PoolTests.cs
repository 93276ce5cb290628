/*
 * Checks how the public, character and skill pools hand out, take back, load and cull copies. A
 * joined template is served at once, while a miss goes through a loader that handles one request
 * at a time and answers through a callback in a later frame. The loader's queue and loading flag
 * are static on PWPoolBase and the pools hang off the PWPoolManager singleton, so each test must
 * end with OnDispose. Time passes only when the headless host is stepped.
 */
namespace Client.Tests.Pool;

public sealed class PoolTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly PoolAssets _assets = new("Public/Map1", "Public/Hit", "Unit/Character", "Skill/SkillPrefab");
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        // Pools and waiting requests outlive the test object, so they are dropped first, while the
        // temporary asset root is still in place.
        PWPoolManager.Instance.OnDispose();
        _log.Dispose();
        _assets.Dispose();
    }

    private static PWPoolManager Pools => PWPoolManager.Instance;

    private static GameObject Template(string name) => new(name);

    [Fact]
    public void Each_pool_loads_its_own_pool_object_and_joined_templates_spawn_at_once()
    {
        var pool = Pools.PublicPool;
        Assert.NotNull(pool.spawnPool);
        Assert.Equal("PublicPool", pool.spawnPool!.GameObject.Name);
        Assert.Equal("CharacterPool", Pools.CharacterPool.spawnPool!.PoolName);

        var template = Template("Buff");
        var sameName = Template("Buff");
        pool.OutReroucesJoinToPool(template);
        pool.OutReroucesJoinToPool(sameName); // a known name adds nothing
        var buff = pool.spawnPool.TemplatePools["Buff"];
        Assert.Single(pool.spawnPool.TemplatePools);
        Assert.Single(pool.spawnPool.TemplatePoolOptions);
        // a joined template is hidden under the pool; the second of its name is left as it was
        Assert.Equal((false, pool.spawnPool.Group), (template.ActiveSelf, template.Transform.Parent));
        Assert.Equal((true, (RectTransform?)null), (sameName.ActiveSelf, sameName.Transform.Parent));
        Assert.Equal(1, buff.TotalCount); // public pool preloads one copy
        Assert.True(pool.spawnPool.TemplatesFromOutsideResources);

        GameObject? got = null;
        // No frame is stepped before the check, so the callback must have run inside this call.
        pool.SpawnPoolByName("Buff", o => got = o);
        Assert.NotNull(got);
        Assert.Equal("Buff", got!.Name);
        Assert.True(got.ActiveSelf);
        // A hit bypasses the loader: nothing is queued and the loading flag stays off.
        Assert.Equal(0, PWPoolBase.QueuedCount);
        Assert.False(PWPoolBase.IsLoading);

        // The copy goes back under the pool's group, hidden but alive and ready for reuse, which
        // is checked one frame later.
        pool.DespawnObjToPool(got.Transform);
        _host.Step();
        Assert.False(got.ActiveSelf);
        Assert.Same(pool.spawnPool.Group, got.Transform.Parent);
        Assert.False(got.IsDestroyed);
        Assert.Contains(got, buff.Despawned);

        // It has the template's name but did not come from the pool. Despawning goes by the object
        // itself, not its name, so it is destroyed instead of being kept.
        var stranger = new GameObject("Buff");
        pool.DespawnObjToPool(stranger.Transform);
        _host.Step();
        Assert.True(stranger.IsDestroyed);
    }

    /// <summary>The options a joining template gets: preload and cull figures per pool, spread over one frame, culled three a pass.</summary>
    [Theory]
    [InlineData(PWPoolType.PUBLICPOOL, 1, 10, 5f)]
    [InlineData(PWPoolType.CHARACTERPOOL, 20, 30, 10f)]
    [InlineData(PWPoolType.SKILLPOOL, 30, 50, 10f)]
    public void A_joining_template_gets_its_pools_preload_and_cull_options(PWPoolType type, int preload, int cullAbove, float cullDelay)
    {
        // The cast on the first arm gives the switch a common type, as the arms return different
        // pool classes.
        var pool = type switch { PWPoolType.PUBLICPOOL => (PWPoolBase)Pools.PublicPool, PWPoolType.CHARACTERPOOL => Pools.CharacterPool, _ => Pools.SkillPool };
        pool.OutReroucesJoinToPool(Template("Joined"));
        var o = Assert.Single(pool.spawnPool!.TemplatePoolOptions);
        Assert.Equal((preload, true, 1, true, cullAbove, cullDelay, 3),
            (o.PreloadAmount, o.PreloadSpreadOverFrames, o.PreloadFrames, o.CullDespawned, o.CullAbove, o.CullDelay, o.CullMaxPerPass));
    }

    [Theory]
    [InlineData(PWPoolType.PUBLICPOOL, "Hit", "ResourcesAB/Prefabs/Public/Hit")]
    [InlineData(PWPoolType.CHARACTERPOOL, "Character", "ResourcesAB/Prefabs/Unit/Character")]
    [InlineData(PWPoolType.SKILLPOOL, "SkillPrefab", "ResourcesAB/Prefabs/Skill/SkillPrefab")]
    public void A_miss_loads_the_template_from_the_folder_of_its_pool_kind(PWPoolType type, string name, string path)
    {
        PWPoolBase pool = type switch
        {
            PWPoolType.CHARACTERPOOL => Pools.CharacterPool,
            PWPoolType.SKILLPOOL => Pools.SkillPool,
            _ => Pools.PublicPool,
        };
        GameObject? got = null;
        bool answered = false;
        pool.SpawnPoolByName(name, o => { got = o; answered = true; });
        Assert.False(answered); // the load completes in a later frame
        // The path is known as soon as the request is made, before the load completes, and has no
        // file extension. The character pool reads from the Unit folder, the other two from
        // folders named after their kind.
        Assert.Equal(path, PWPoolBase.LastLoadPath);
        _host.StepUntil(() => answered);
        Assert.NotNull(got);
        Assert.Equal(name, got!.Name);
        Assert.True(got.ActiveSelf); // templates load hidden; the copy handed out is shown
        Assert.False(PWPoolBase.IsLoading);
        Assert.Empty(_log.Errors);

        pool.DespawnObjToPool(got.Transform); // not the pool's own copy: destroyed
        _host.Step();
        Assert.True(got.IsDestroyed);
    }

    [Fact]
    public void Misses_wait_in_order_and_a_name_that_joined_meanwhile_is_served_from_the_pool()
    {
        var pool = Pools.PublicPool;
        var order = new List<string>();
        // Hit starts loading straight away, so only the two requests after it count as queued.
        pool.SpawnPoolByName("Hit", o => order.Add("Hit:" + (o == null ? "none" : "loaded")));
        pool.SpawnPoolByName("Buff", o => order.Add("Buff:" + (o?.Transform.Parent == pool.spawnPool!.Group ? "pooled" : "other")));
        pool.SpawnPoolByName("Missing", o => order.Add("Missing:" + (o == null ? "none" : "loaded")));
        Assert.Equal(2, PWPoolBase.QueuedCount);
        // There is no Buff file among the test assets, so its request can only succeed through
        // this template, which joins while the request is still waiting.
        pool.OutReroucesJoinToPool(Template("Buff"));

        _host.StepUntil(() => order.Count == 3);
        // Buff keeps its place behind Hit although the pool could serve it sooner. The missing
        // template still gets its callback, with null, so a failed load doesn't leave its caller
        // waiting.
        Assert.Equal(new[] { "Hit:loaded", "Buff:pooled", "Missing:none" }, order);
        Assert.Equal("ResourcesAB/Prefabs/Public/Missing", PWPoolBase.LastLoadPath);
    }

    [Fact]
    public void A_pool_whose_object_went_with_a_scene_change_takes_templates_again()
    {
        // The old reference is kept to show that the join went to a newly made pool object and not
        // the destroyed one.
        var old = Pools.PublicPool.spawnPool!;
        GameObject.Destroy(old.GameObject);
        _host.Step();
        Pools.PublicPool.OutReroucesJoinToPool(Template("BattleScene"));
        Assert.DoesNotContain(_log.Errors, e => e.Contains("not joined"));
        Assert.NotSame(old, Pools.PublicPool.spawnPool);
        Assert.True(Pools.PublicPool.spawnPool!.ContainsTemplatePool("BattleScene"));
    }

    [Fact]
    public void Dispose_forgets_the_pools_and_the_waiting_requests()
    {
        var first = Pools.PublicPool.spawnPool;
        int calls = 0;
        // Hit is being loaded and Map1 is waiting, so the dispose has to drop a running load as
        // well as a queued one.
        Pools.PublicPool.SpawnPoolByName("Hit", _ => calls++);
        Pools.PublicPool.SpawnPoolByName("Map1", _ => calls++);
        Pools.OnDispose();
        Assert.Equal(0, PWPoolBase.QueuedCount);
        Assert.False(PWPoolBase.IsLoading);
        _host.StepFrames(5);
        Assert.Equal(0, calls); // the load of the old battle answers nobody

        Assert.NotSame(first, Pools.PublicPool.spawnPool);
        // Loading has to work again after the dispose. A loading flag left on, or a late answer
        // from the old load, would spoil the count of one.
        Pools.PublicPool.SpawnPoolByName("Map1", _ => calls++);
        _host.StepUntil(() => calls == 1);
    }

    [Fact]
    public void The_synchronous_skill_spawn_places_a_pooled_copy_or_falls_back_to_the_preloader()
    {
        var pool = Pools.SkillPool;
        // Nothing has joined the skill pool yet, so this copy comes from the fallback, within the
        // call and without a frame step.
        var fromPreloader = pool.SpawnPool("SkillPrefab");
        Assert.NotNull(fromPreloader);
        Assert.Same(UITools.Instance.Skill, fromPreloader!.Transform.Parent);

        pool.OutReroucesJoinToPool(Template("SkillPrefab"));
        // All 30 preloaded copies exist right after the join, before any frame.
        Assert.Equal(30, pool.spawnPool!.TemplatePools["SkillPrefab"].TotalCount);
        // the copy keeps its place relative to its parent, not its place on the screen
        pool.spawnPool.Group.Position = new System.Numerics.Vector3(300, -200, 0);
        var pooled = pool.SpawnPool("SkillPrefab")!;
        Assert.Same(UITools.Instance.Skill, pooled.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, pooled.Transform.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, pooled.Transform.LocalScale);
        // Shows that the second copy belongs to the pool, unlike one from the fallback.
        Assert.True(pool.spawnPool.IsSpawned(pooled.Transform));
    }

    [Fact]
    public void Despawned_copies_above_the_cull_limit_are_destroyed_a_few_at_a_time()
    {
        var pool = Pools.PublicPool;
        pool.OutReroucesJoinToPool(Template("Hit"));
        var spawned = new List<GameObject>();
        // The public pool preloads one copy, so 16 spawns with none returned in between grow it to
        // 16.
        for (int i = 0; i < 16; i++) pool.SpawnPoolByName("Hit", o => spawned.Add(o!));
        foreach (var o in spawned) pool.DespawnObjToPool(o.Transform);
        var hit = pool.spawnPool!.TemplatePools["Hit"];
        Assert.Equal(16, hit.TotalCount);
        // The public pool culls above 10 copies, every 5 seconds, 3 at a time: 16 becomes 13, then
        // 10. The last wait shows that it stops at the limit.
        _host.StepSeconds(5.1f);
        Assert.Equal(13, hit.TotalCount);
        _host.StepSeconds(5.1f);
        Assert.Equal(10, hit.TotalCount);
        _host.StepSeconds(6f);
        Assert.Equal(10, hit.TotalCount);
    }
}
