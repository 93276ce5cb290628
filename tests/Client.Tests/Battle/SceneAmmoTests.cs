/*
 * Checks a projectile's three phases on the projectile itself, and the factory that makes,
 * prepares and takes back projectiles. The constructor loads a two-frame animation for each phase
 * under one atlas id, and the helpers Ammo and Show build projectiles with or without matching
 * frames. Several tests return the bytes allocated by a measured stretch to a check that allows 0;
 * in these, everything that may allocate once has to happen before the first reading of the
 * counter. The animation settings, skill rows and factory are shared instances, so ids and call
 * order matter between steps.
 */
namespace Client.Tests.Battle;

/// <summary>A projectile's phases as frame animations (rates, scales, the hit's end) and how the factory makes projectiles.</summary>
public sealed class SceneAmmoTests : IDisposable
{
    /// <summary>
    /// Must match the id in the XML below, since a projectile finds its frames by it. The test for
    /// missing frames passes 77, which is not loaded.
    /// </summary>
    private const uint AtlasId = 5;
    private readonly BattleFixture _f = new();

    public SceneAmmoTests() => SpriteAnimationConfigManager.Instance.Parse($"""
        <SequenceFrameAnimation><Set id="{AtlasId}" layerIndex="0">
          <Animation animationName="Accumulating"><Frame sq="1" atlasName="a" spriteName="1" /><Frame sq="2" atlasName="a" spriteName="2" /></Animation>
          <Animation animationName="Attack"><Frame sq="1" atlasName="a" spriteName="1" /><Frame sq="2" atlasName="a" spriteName="2" /></Animation>
          <Animation animationName="Hit"><Frame sq="1" atlasName="a" spriteName="1" /><Frame sq="2" atlasName="a" spriteName="2" /></Animation>
        </Set></SequenceFrameAnimation>
        """);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds a projectile directly, without the factory or its stored records. The Image is added
    /// first because the phases draw on it.
    /// </summary>
    private static SceneAmmo Ammo(SkillShowTableData? show, uint atlas = AtlasId)
    {
        var caster = BattleFixture.Unit(0, UnitCamp.Friend, 0);
        var obj = new GameObject("Ammo");
        obj.AddComponent<Image>();
        var row = new Ammo { Id = 19001, atlasID = atlas, skillShowTableData = show };
        return new SceneMagic(new GeneralSkill(caster, row), 0, 900, obj);
    }

    /// <summary>
    /// All three phases share one rate, scale and sound, so a test can show them in turn with the
    /// same expectations. A speed of 0 leaves the rate to the phase.
    /// </summary>
    private static SkillShowTableData Show(float speed, float scale = 1, uint sound = 0) => new()
    {
        xlEffect = 1, xlEffectInfo = new SkillEffectTableData { speed = speed, scale = scale, soundId = sound },
        attackEffect = 2, attackEffectInfo = new SkillEffectTableData { speed = speed, scale = scale, soundId = sound },
        hitEffect = 3, hitEffectInfo = new SkillEffectTableData { speed = speed, scale = scale, soundId = sound },
    };

    [Theory]
    // phase, effect row's frame rate, expected frames per second (the animation starts at 20)
    [InlineData(AnimatorState.Attack, 0f, 12)]
    [InlineData(AnimatorState.Accumulating, 0f, 20)]
    [InlineData(AnimatorState.Hit, 0f, 20)]
    [InlineData(AnimatorState.Attack, 7.9f, 7)]
    [InlineData(AnimatorState.Hit, 15f, 15)]
    public void A_phase_plays_its_frames_once_at_the_rate_its_row_and_phase_give(AnimatorState phase, float speed, int fps) => LeastBytes.AtMost(0, this, t => t.PhaseBytes(phase, speed, fps));

    /// <summary>
    /// Shows one phase three times and returns the bytes allocated by the third; the first two make
    /// whatever is made once.
    /// </summary>
    private long PhaseBytes(AnimatorState phase, float speed, int fps)
    {
        var ammo = Ammo(Show(speed, scale: 2));
        // Starting at 20 tells a rate that was set from one left alone. With speed 0 the attack
        // sets 12 while the other two stay at 20; a speed of 7.9 is cut to 7, not rounded to 8.
        ammo.spriteAnimation!.framesPerSecond = 20;
        Action show = phase switch { AnimatorState.Attack => ammo.Attack, AnimatorState.Accumulating => ammo.Accumulat, _ => ammo.Hit };

        show();

        var anim = ammo.spriteAnimation;
        Assert.True(anim.isPlaying && anim.sprite!.Enabled && !anim.loop);
        // The row's scale of 2 applies to x and y while z stays 1, and the frame count of 2 shows
        // that the loaded set was used instead of a box.
        Assert.Equal((fps, 2, new System.Numerics.Vector3(2, 2, 1)), (anim.framesPerSecond, anim.frames, anim.Transform.LocalScale));

        // played again and again (by the next projectiles of the skill, say), the phase makes nothing: its frames are looked up once
        show();
        // The counter covers the current thread, so it sees the work of the call between the two
        // readings. Assertions stay outside that stretch because they allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        show();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(2, anim.frames);
        return bytes;
    }

    [Fact]
    public void Phases_looked_up_when_the_battle_opens_are_shown_at_the_skills_first_cast_without_allocating() => LeastBytes.AtMost(0, this, static t => t.FirstCastPhasesBytes());

    private long FirstCastPhasesBytes()
    {
        // a skill sound of the shipped tables, whose clip is not shipped
        AudioTableManager.Instance.Load("audio_data", Resources.LoadBytes("csvData/audio_data.csv")!);
        // two casts of a first skill make what any projectile's phases make once; the second skill's frames are its own
        var first = Ammo(Show(10, sound: 72003));
        for (int cast = 0; cast < 2; cast++)
        {
            first.Accumulat();
            first.Attack();
            first.Hit();
        }
        SpriteAnimationConfigManager.Instance.Parse($"""
            <SequenceFrameAnimation><Set id="{AtlasId + 1}" layerIndex="0">
              <Animation animationName="Accumulating"><Frame sq="1" atlasName="a" spriteName="1" /><Frame sq="2" atlasName="a" spriteName="2" /></Animation>
              <Animation animationName="Attack"><Frame sq="1" atlasName="a" spriteName="1" /><Frame sq="2" atlasName="a" spriteName="2" /></Animation>
              <Animation animationName="Hit"><Frame sq="1" atlasName="a" spriteName="1" /><Frame sq="2" atlasName="a" spriteName="2" /></Animation>
            </Set></SequenceFrameAnimation>
            """);
        // on the object the first one flew (the skill pool hands its objects out again)
        var row = new Ammo { Id = 19002, atlasID = AtlasId + 1, skillShowTableData = Show(10, sound: 72003) };
        // Uses the new skill's row but the old object, so the components on that object are
        // already made and do not count in the measurement.
        var ammo = new SceneMagic(new GeneralSkill(first.Skill.Caster, row), 0, 901, first.GameObj);
        // a dialog closed before this battle let the scene's resources go, and which clips were found missing
        ResourceCenter.instance.clearResourceTable(eSTORAGETYPE.STORAGE_SCENE);
        SceneAmmoFactory.Instance.ReadyPhases(ammo.Skill);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // This skill's phases have not been shown before, so a lookup that ReadyPhases left out
        // would allocate here and raise the count above 0.
        ammo.Accumulat();
        ammo.Attack();
        ammo.Hit();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((true, 2), (ammo.spriteAnimation!.isPlaying, ammo.spriteAnimation.frames));
        return bytes;
    }

    [Theory]
    [InlineData(AmmoPhysicsOrMagicType.Magic)]
    [InlineData(AmmoPhysicsOrMagicType.Physics)]
    public void Every_projectile_a_battle_made_comes_back_to_the_free_records_without_allocating(AmmoPhysicsOrMagicType kind) => LeastBytes.AtMost(0, this, t => t.GiveBackBytes(kind));

    private long GiveBackBytes(AmmoPhysicsOrMagicType kind)
    {
        var caster = BattleFixture.Unit(0, UnitCamp.Friend, 0);
        var row = new Ammo { Id = 19003, PhysicsOrMagic = kind };
        // The factory finds the row by id in this set; without the entry it would return null and
        // the list below would hold nulls.
        AmmoManager.Instance.ObjectsSet[row.Id] = row;
        var skill = new GeneralSkill(caster, row);
        var factory = SceneAmmoFactory.Instance;
        // Both calls run before the 40 projectiles are made and before counting starts, so the
        // measured loop contains the giving back and nothing else.
        factory.ForgetEnded();
        factory.MakeRecordsAhead(skill);
        // more in the air at once than any battle before
        var flying = Enumerable.Range(0, 40).Select(_ => factory.CreateSceneAmmo(skill, 0, null, row.Id)!).ToList();
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var ammo in flying) factory.GiveBack(ammo);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The free records work last in, first out: the projectile given back last is the one the
        // next creation hands out.
        Assert.Same(flying[^1], factory.CreateSceneAmmo(skill, 0, null, row.Id));
        return bytes;
    }

    [Fact]
    public void The_hit_gives_the_projectile_back_when_its_frames_end_and_a_missing_effect_shows_nothing()
    {
        var ammo = Ammo(Show(10));
        ammo.Hit();
        // Two frames at 10 a second last 0.2 s, so the projectile is still there at 0.15 s and
        // gone at 0.25 s.
        _f.Host.StepSeconds(0.15f);
        Assert.False(ammo.GameObjIsDisposed);
        _f.Host.StepSeconds(0.1f);
        Assert.True(ammo.GameObjIsDisposed);

        // This row has a hit effect but none for the attack, so asking for the attack must leave
        // the image off and log the missing row.
        var bare = Ammo(new SkillShowTableData { hitEffect = 3, hitEffectInfo = new SkillEffectTableData() });
        bare.Attack();
        Assert.False(bare.spriteAnimation!.sprite!.Enabled);
        Assert.Contains("ID为19001的技能没有获取到skillShowTableData", _f.Log.Errors);
    }

    [Fact]
    public void Without_frames_a_phase_shows_a_labelled_box_and_the_hits_box_fades_before_the_projectile_goes()
    {
        var ammo = Ammo(Show(0), atlas: 77);
        ammo.Attack();
        var image = ammo.spriteAnimation!.sprite!;
        Assert.Equal(("19001 Attack", true), (image.Sprite!.Name, image.Enabled));
        Assert.Contains("ID为19001的技能没有获取到图集配置信息", _f.Log.Errors);

        ammo.Hit();
        // Halfway through, the box must be partly transparent. The wide range from 0.05 to 0.95
        // excludes both ends without fixing the curve of the fade.
        _f.Host.StepSeconds(SceneAmmo.PlaceholderHitSeconds / 2);
        Assert.Equal("19001 Hit", image.Sprite!.Name);
        Assert.InRange(image.Color.a, 0.05f, 0.95f);
        Assert.False(ammo.GameObjIsDisposed);
        // The second half plus 0.05 s goes just past the full time, leaving room for the frame in
        // which the object is released.
        _f.Host.StepSeconds(SceneAmmo.PlaceholderHitSeconds / 2 + 0.05f);
        Assert.True(ammo.GameObjIsDisposed);
    }

    [Fact]
    public void The_factory_makes_the_rows_kind_with_consecutive_ids_and_none_for_an_unknown_row_or_kind()
    {
        var caster = BattleFixture.Unit(0, UnitCamp.Friend, 0);
        AmmoManager.Instance.ObjectsSet[19001] = new Ammo { Id = 19001, PhysicsOrMagic = AmmoPhysicsOrMagicType.Physics };
        AmmoManager.Instance.ObjectsSet[19002] = new Ammo { Id = 19002, PhysicsOrMagic = AmmoPhysicsOrMagicType.Magic };
        // A row exists here but its kind is neither of the two that can be built, unlike id 42
        // below, which has no row. Both give null, by different ways.
        AmmoManager.Instance.ObjectsSet[19003] = new Ammo { Id = 19003, PhysicsOrMagic = (AmmoPhysicsOrMagicType)4 };
        var factory = SceneAmmoFactory.Instance;
        var skill = new GeneralSkill(caster, AmmoManager.Instance[19001]);

        var first = factory.CreateSceneAmmo(skill, 0, null, 19001);
        var second = factory.CreateSceneAmmo(skill, 0, null, 19002);

        Assert.IsType<ScenePhysics>(first);
        Assert.IsType<SceneMagic>(second);
        // The ids follow one another across the two kinds, so both draw on one counter.
        Assert.Equal(first!.ObjSceneId + 1, second!.ObjSceneId);
        Assert.Null(factory.CreateSceneAmmo(skill, 0, null, 19003));
        Assert.Contains("Unknown ammo type id", _f.Log.Errors);
        Assert.Null(factory.CreateSceneAmmo(skill, 0, null, 42));
        Assert.Null(SkillCastManager.Instance.GetCatser(ESkillEffectType.None));
        Assert.Same(SkillCastManager.Instance.GetCatser(ESkillEffectType.Damage), SkillCastManager.Instance.GetCatser(ESkillEffectType.Damage));
        // Checked after None was asked for above: the failed lookup must not leave an entry behind
        // in the handler dictionary.
        Assert.DoesNotContain(ESkillEffectType.None, SkillCastManager.Instance.dicSkillCaster.Keys);
    }
}
