/*
 * Checks how a battle unit looks and moves through attacks, freezes, hits, dimming and death, and
 * that later stages of a battle allocate no memory. Figure builds a unit with its action state and
 * Positive adds the active-skill state with its death effect; tests call the states directly and
 * advance time through the fixture's host. The allocation tests share a shape: prepare, usually
 * with CombatUnitInPlace or an earlier run of the same action, then measure the bytes of one
 * stretch and confirm that it really did its work. Preparation has to stay outside the measured
 * stretch, or its allocations would be counted.
 */
using System.Numerics;

namespace Client.Tests.Battle;

/// <summary>A unit's action states: what it shows, what an unfreeze replays, the hit knock-back and flash, and the death sequence.</summary>
public sealed class ActionStateTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the fixture starts anew and
    /// is given back in Dispose.
    /// </summary>
    private readonly BattleFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A fixture unit with the figure box, its action state and its active-skill state.</summary>
    private static (SceneCombatUnit Unit, VisualBaseCom Visual, UnitActionState State) Figure(UnitCamp camp, int station = 0, uint skeleton = 0)
    {
        var unit = BattleFixture.Unit(1, camp, station);
        // The visual is looked up by the same id 1 that the unit was just made with; the lookup
        // has to follow the creation.
        var visual = UnitFactory.GetUnit(1)!;
        // The figure id and station are set before Init receives the visual, so they are in place
        // for whatever Init reads from it.
        visual.UnitData!.SkeletonAnimId = skeleton;
        visual.StationOrder = station;
        var actor = new GameObject("Actor", visual.Transform) { Layer = 5 };
        // A colour other than white lets tests tell a return to the box's own colour from a reset
        // to white.
        actor.AddComponent<Image>().Color = new Color(0.8f, 0.6f, 0.4f);
        var state = actor.AddComponent<UnitActionState>();
        state.Init(visual);
        visual.ActionAnimationState = state;
        // Standing on the station of its camp gives the unit a home position, which the knock-back
        // has to return to.
        var p = CombatStations.GetCombatStationPos(camp, station);
        visual.Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        return (unit, visual, state);
    }

    /// <summary>
    /// Columns are the steps, the state shown after them, and the state after OnShiftLastAction.
    /// For "attack,move,stop,freeze" the stop makes idle the last action, so the unfreeze shows
    /// idle and not the attack; in "attack,die,freeze" the death replaces the attack as what is
    /// replayed.
    /// </summary>
    [Theory]
    [InlineData("", AnimatorState.None, AnimatorState.None)]
    [InlineData("attack,freeze", AnimatorState.Idle, AnimatorState.Attack)]
    [InlineData("skill,freeze", AnimatorState.Idle, AnimatorState.Skill01)]
    [InlineData("move,move", AnimatorState.Move, AnimatorState.Move)]
    [InlineData("move,freeze", AnimatorState.Idle, AnimatorState.Move)]
    [InlineData("attack,move,stop,freeze", AnimatorState.Idle, AnimatorState.Idle)]
    [InlineData("attack,blow", AnimatorState.Blow, AnimatorState.Blow)]
    [InlineData("attack,die,freeze", AnimatorState.Idle, AnimatorState.Die)]
    [InlineData("freeze", AnimatorState.Idle, AnimatorState.Idle)]
    public void A_freeze_shows_the_idle_pose_and_an_unfreeze_replays_the_last_recorded_action(string steps, AnimatorState shown, AnimatorState afterUnfreeze)
    {
        var (_, _, state) = Figure(UnitCamp.Friend);
        // An empty step list does nothing, which covers a unit that has not acted: it shows None
        // before and after.
        foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "attack": state.Attack(); break;
                case "skill": state.SkillCast(); break;
                case "move": state.OnStartMoving(); break;
                case "stop": state.OnStopMoving(); break;
                case "freeze": state.OnFreezen(); break;
                case "blow": state.OnBlow(); break;
                case "die": state.OnDie(); break;
            }
        }
        Assert.Equal(shown, state.RecordAnimationState);
        state.OnShiftLastAction();
        Assert.Equal(afterUnfreeze, state.RecordAnimationState);
    }

    [Theory]
    [InlineData(UnitCamp.Friend, -30f)]
    [InlineData(UnitCamp.Enemy, 30f)]
    public void A_hit_knocks_the_unit_away_from_the_enemy_and_back_to_its_station_with_a_flash(UnitCamp camp, float knock)
    {
        var (_, visual, state) = Figure(camp, 3);
        // Taken before the hit, since both the push and the return are measured from it.
        var home = visual.Transform.LocalPosition;
        state.Attack();
        state.DoHit(null);
        Assert.Equal(AnimatorState.Attack, state.RecordAnimationState); // a hit changes no state
        Assert.Equal(UnitActionState.HighlightPow, state.ActorStateImage!.Material!.GetFloat("_pow"));
        _f.Host.StepSeconds(0.1f);
        // At 0.1 s the unit is 30 units off its station, compared to one decimal place; friends go
        // to negative X and enemies to positive X.
        Assert.Equal(home.X + knock, visual.Transform.LocalPosition.X, 1);
        _f.Host.StepSeconds(0.15f);
        // After 0.25 s in total the position must equal home exactly, so no drift is left that
        // repeated hits could add up.
        Assert.Equal(home, visual.Transform.LocalPosition);
        Assert.Equal((1f, new Color(0.8f, 0.6f, 0.4f)), (state.ActorStateImage.Material.GetFloat("_pow"), state.ActorStateImage.Color));
    }

    [Fact]
    public void A_hit_on_a_dead_unit_still_moves_it_but_leaves_the_highlight()
    {
        var (unit, visual, state) = Figure(UnitCamp.Enemy);
        unit.Hp = 0;
        var home = visual.Transform.LocalPosition;
        state.DoHit(null);
        // The flash was not even begun: the highlight value was never written to the material, so
        // it is absent and not merely back at 1.
        Assert.False(state.ActorStateImage!.Material!.HasFloat("_pow"));
        _f.Host.StepSeconds(0.1f);
        Assert.NotEqual(home, visual.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0u)]      // no figure data
    [InlineData(3103u)]   // shipped figure data whose picture is missing
    public void A_skill_dims_the_figure_box_of_every_unit_but_the_caster_over_its_own_colour_and_gives_it_back(uint skeleton)
    {
        // Loaded before Figure, so that id 3103 can be resolved when the action state is set up.
        SkeletonAnimTableManager.Instance.Load("skeleton_anim_data_table", Resources.LoadBytes("csvData/skeleton_anim_data_table.csv")!);
        var (_, _, state) = Figure(UnitCamp.Friend, skeleton: skeleton);
        _f.Host.StepSeconds(0.5f);
        if (skeleton != 0)
        {
            // the figure box stands in: the picture-less figure draws nothing
            Assert.NotNull(state.AnimationCom);
            Assert.False(state.AnimationCom!.GetComponent<Image>()!.Enabled);
        }
        // The caster is a second unit of the other camp; the figure under test is therefore one of
        // those to be dimmed.
        var caster = BattleFixture.Unit(2, UnitCamp.Enemy, 0);
        var ammo = new SceneMagic(new GeneralSkill(caster, new Ammo { Id = 19001 }), 0, 900, null) { Caster = caster };
        var com = (SkillBaseCom)SkillCastManager.Instance.GetCatser(ESkillEffectType.Damage)!;
        var box = new Color(0.8f, 0.6f, 0.4f);

        com.ChangeColorTransform(ammo, com.ColorRectTransformA, com.ColorTransformA);
        // Dimming multiplies the box's own colour: 0.8, 0.6, 0.4 by 0.6 gives 0.48, 0.36, 0.24.
        Assert.Equal(box * new Color(0.6f, 0.6f, 0.6f), state.ActorStateImage!.Color);
        state.ShowHighlight(); // a hit flash while dimmed returns to the dimmed colour
        _f.Host.StepSeconds(0.2f);
        Assert.Equal(box * new Color(0.6f, 0.6f, 0.6f), state.ActorStateImage.Color);

        // The B pair undoes the A pair and must give back the original colour, not white.
        com.ChangeColorTransform(ammo, com.ColorRectTransformB, com.ColorTransformB);
        Assert.Equal(box, state.ActorStateImage.Color);
    }

    /// <summary>
    /// The budget is 0 bytes; the static lambda captures nothing and hands the work to the instance
    /// passed in.
    /// </summary>
    [Fact]
    public void A_battles_first_dim_allocates_nothing() => LeastBytes.AtMost(0, this, static t => t.FirstDimBytes());

    private long FirstDimBytes()
    {
        var (_, _, state) = Figure(UnitCamp.Friend);
        var caster = BattleFixture.Unit(2, UnitCamp.Enemy, 0);
        var ammo = new SceneMagic(new GeneralSkill(caster, new Ammo { Id = 19001 }), 0, 900, null) { Caster = caster };
        var com = (SkillBaseCom)SkillCastManager.Instance.GetCatser(ESkillEffectType.Damage)!;

        // The counter covers the current thread only, so work on other threads does not disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        com.ChangeColorTransform(ammo, com.ColorRectTransformA, com.ColorTransformA);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Confirms that the dim took place, since a call that did nothing would also allocate
        // nothing.
        Assert.NotEqual(new Color(0.8f, 0.6f, 0.4f), state.ActorStateImage!.Color);
        return bytes;
    }

    /// <summary>
    /// Adds the active-skill state and the DeathEffect child to a visual. Both objects exist before
    /// Init, and tests later find the effect by that child name.
    /// </summary>
    private static PostiveActionState Positive(VisualBaseCom visual)
    {
        var holder = new GameObject("PostiveSkill", visual.Transform) { Layer = 5 };
        var effect = new GameObject("DeathEffect", visual.Transform) { Layer = 5 };
        effect.AddComponent<Image>();
        var positive = holder.AddComponent<PostiveActionState>();
        positive.Init(visual);
        visual.PostiveState = positive;
        return positive;
    }

    /// <summary>
    /// The two cases fail at different lookups: the first has no set 20001 at all, the second has
    /// the set but no animation of that name in it, and each logs its own error.
    /// </summary>
    [Theory]
    [InlineData("", "ID为20001的技能没有获取到图集配置信息")]
    [InlineData("<Set id=\"20001\"><Animation animationName=\"other\" /></Set>", "ID为20001的技能没有获取到名为20001的动画图集信息")]
    public void Without_the_death_effect_the_death_ends_after_the_pause_so_the_unit_is_removed(string set, string error)
    {
        SpriteAnimationConfigManager.Instance.Parse("<SequenceFrameAnimation>" + set + "</SequenceFrameAnimation>");
        var (_, visual, state) = Figure(UnitCamp.Friend);
        var positive = Positive(visual);
        int ends = 0;
        positive.OnPostiveOnDeath(() => ends++);
        _f.Host.StepSeconds(0.8f);
        // At 0.8 s the pause is still running: the figure is visible and the callback has not
        // come.
        Assert.Equal((0, true), (ends, state.ActorStateImage!.GameObject.ActiveSelf));
        _f.Host.StepSeconds(0.1f);
        // By 0.9 s the pause has ended. With no effect to play, the callback comes at once and the
        // figure is hidden.
        Assert.Equal((1, false), (ends, state.ActorStateImage.GameObject.ActiveSelf));
        Assert.Contains(error, _f.Log.Errors);
        // Two more seconds show that the end is not reported a second time.
        _f.Host.StepSeconds(2f);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// The first case has no effect, the second an effect of one frame; both ways of ending a death
    /// must be free of allocations.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<Set id=\"20001\"><Animation animationName=\"20001\"><Frame sq=\"1\" atlasName=\"20001\" spriteName=\"1\" /></Animation></Set>")]
    public void Deaths_after_the_first_ones_allocate_nothing_and_each_ends_once(string set) => LeastBytes.AtMost(0, this, t => t.LaterDeathsBytes(set));

    private long LaterDeathsBytes(string set)
    {
        SpriteAnimationConfigManager.Instance.Parse("<SequenceFrameAnimation>" + set + "</SequenceFrameAnimation>");
        BattleFixture.Unit(1, UnitCamp.Friend, 0);
        var positive = Positive(UnitFactory.GetUnit(1)!);
        int ends = 0;
        // Made once outside the measured stretch, because a new delegate for each death would be
        // counted against the zero budget.
        Action ended = () => ends++;
        // a unit brought back dies again: the pause, then the effect (or its absence)
        void Die()
        {
            positive.OnPostiveOnDeath(ended);
            _f.Host.StepSeconds(2f);
        }
        // Two unmeasured deaths let first-time allocations happen; the three in the loop are
        // measured, which makes the 5 ends expected below.
        Die();
        Die();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++) Die();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(5, ends);
        return bytes;
    }

    [Fact]
    public void The_death_effect_plays_its_frames_and_ends_the_death_once()
    {
        var (positive, effect) = EnemyWithThreeFrameDeath();
        int ends = 0;
        positive.OnPostiveOnDeath(() => ends++);
        _f.Host.StepSeconds(0.9f);
        // The pause is over and the effect is showing, but the death has not ended: with frames to
        // play, the callback waits for the last one.
        Assert.Equal((0, true), (ends, effect.ActiveSelf));
        // Three frames at 12 a second take 0.25 s, well within this step.
        _f.Host.StepSeconds(0.5f); // three frames at 12 a second
        Assert.Equal(1, ends);
        _f.Host.StepSeconds(1f);
        Assert.Equal(1, ends);
    }

    // an enemy whose death effect plays three frames
    private static (PostiveActionState Positive, GameObject Effect) EnemyWithThreeFrameDeath()
    {
        SpriteAnimationConfigManager.Instance.Parse("""
            <SequenceFrameAnimation><Set id="20001"><Animation animationName="20001">
              <Frame sq="1" atlasName="20001" spriteName="1" /><Frame sq="2" atlasName="20001" spriteName="2" /><Frame sq="3" atlasName="20001" spriteName="3" />
            </Animation></Set></SequenceFrameAnimation>
            """);
        var (_, visual, _) = Figure(UnitCamp.Enemy);
        return (Positive(visual), visual.Transform.Find("DeathEffect")!.GameObject);
    }

    [Fact]
    public void A_units_first_death_effect_allocates_nothing_once_it_stood_in_place() => LeastBytes.AtMost(0, this, static t => t.FirstDeathEffectBytes());

    private long FirstDeathEffectBytes()
    {
        var (positive, effect) = EnemyWithThreeFrameDeath();
        // Called once the unit and its effect are built, so the preparation can reach them; what
        // it makes ahead must not show up in the measurement.
        BattleFixture.Combat.CombatUnitInPlace();
        // a timer fired before, as the battle's own have (the first firing on a thread takes room for its listeners)
        var earlier = new Client.Timer(1, 1);
        earlier.addEventListener(ZREventDispatchType.EVENT_TIMER, static (_, _) => { });
        earlier.Start();
        positive.OnPostiveOnDeath(static () => { });
        // Stops just short of the end of the pause, so that the effect's first show falls inside
        // the measured 0.1 s.
        _f.Host.StepSeconds(0.8f);

        // the pause ends: the effect's first show, its frames from the factory
        long before = GC.GetAllocatedBytesForCurrentThread();
        _f.Host.StepSeconds(0.1f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(effect.ActiveSelf);
        // All three frames are there, so the measured step included setting up the animation.
        Assert.Equal(3, effect.GetComponent<SpriteAnimation>()!.frames);
        return bytes;
    }

    [Fact]
    public void A_units_active_cast_end_is_made_as_it_stands_in_place() => LeastBytes.AtMost(0, this, static t => t.ActiveCastEndBytes());

    private long ActiveCastEndBytes()
    {
        var (unit, _, _) = Figure(UnitCamp.Friend);
        BattleFixture.Combat.CombatUnitInPlace();

        // the handler its first active cast hands on
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Merely reading the property is measured: a handler made on first use would cost bytes
        // here, one made beforehand costs none.
        var end = unit.FindPathToTargetAction;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // A second read returns the same object, so the handler is kept and not made anew on each
        // read.
        Assert.Same(end, unit.FindPathToTargetAction);
        return bytes;
    }

    [Fact]
    public void The_units_displays_going_back_to_the_pool_at_their_deaths_allocate_nothing_once_they_stood_in_place() => LeastBytes.AtMost(0, this, static t => t.DisplaysBackToPoolBytes());

    private long DisplaysBackToPoolBytes()
    {
        // the display's template joined to the pool, as a battle's load does
        PreloadManager.Instance.OnPublicResOK(Resources.LoadTemplate(UtilityConfig.PublicPrefabPath + HudManager.PoolName));
        var displays = new List<VisualBaseCom>();
        // Even ids are friends and odd ones enemies, with station id / 2: enemies 1, 3, 5 take 0,
        // 1, 2 and friends 2, 4, 6 take 1, 2, 3, so no two units of a camp share a station.
        for (uint id = 1; id <= 6; id++)
        {
            BattleFixture.Unit(id, id % 2 == 0 ? UnitCamp.Friend : UnitCamp.Enemy, (int)(id / 2));
            var visual = UnitFactory.GetUnit(id)!;
            HUD? hud = null;
            HudManager.Instance.CreateHud(h => hud = h);
            // With the template already in the pool the display arrives during the call, so no
            // frames need to be stepped.
            Assert.NotNull(hud);
            visual.OnHudCreateOK(hud!);
            displays.Add(visual);
        }
        // one given back first: the process's first return makes what it keeps (the display list's comparer)
        displays[0].RemoveHud();
        // The returned one leaves the list, and the measured loop covers the remaining five.
        displays.RemoveAt(0);
        BattleFixture.Combat.CombatUnitInPlace();
        _f.Host.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var visual in displays) visual.RemoveHud();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(displays, v => Assert.Null(v.Hud));
        return bytes;
    }

    [Fact]
    public void A_units_first_ready_mark_after_the_scene_resources_were_let_go_allocates_nothing_once_it_stood_in_place() => LeastBytes.AtMost(0, this, static t => t.FirstReadyMarkBytes());

    private long FirstReadyMarkBytes()
    {
        // Loads the shipped effect and sound tables so that the ready mark has entries to look up.
        SkillEffectTableManager.Instance.Load("effect_data", Resources.LoadBytes("csvData/effect_data.csv")!);
        AudioTableManager.Instance.Load("audio_data", Resources.LoadBytes("csvData/audio_data.csv")!);
        var (_, visual, _) = Figure(UnitCamp.Friend);
        var positive = Positive(visual);
        // an earlier battle's ready mark made what the session keeps (its sound's name and clip path)
        positive.OnPostiveSkillActive();
        // Ends the first mark, so that the measured one starts afresh and is not a repeat while
        // still active.
        positive.OnPostiveCastOut();
        // a dialog closed before this battle let the scene's resources go, and which clips were found missing
        ResourceCenter.instance.clearResourceTable(eSTORAGETYPE.STORAGE_SCENE);
        // Has to come after the clearing: anything prepared earlier from the scene's resources
        // would have been let go again.
        BattleFixture.Combat.CombatUnitInPlace();

        long before = GC.GetAllocatedBytesForCurrentThread();
        positive.OnPostiveSkillActive();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return bytes;
    }

    [Fact]
    public void A_units_death_to_its_removal_allocates_nothing_once_another_has_died() => LeastBytes.AtMost(0, this, static t => t.DeathToRemovalBytes());

    private long DeathToRemovalBytes()
    {
        SpriteAnimationConfigManager.Instance.Parse("<SequenceFrameAnimation><Set id=\"20001\"><Animation animationName=\"20001\"><Frame sq=\"1\" atlasName=\"20001\" spriteName=\"1\" /></Animation></Set></SequenceFrameAnimation>");
        // a bound unit: action and active-skill states, its display following its hits and anger
        (SceneCombatUnit Unit, PWActor Visual) Bound(uint id, UnitCamp camp)
        {
            var unit = BattleFixture.Unit(id, camp, 0);
            // The cast reaches the actor's own click, drag and death handling, which the measured
            // path runs through.
            var visual = (PWActor)UnitFactory.GetUnit(id)!;
            var actor = new GameObject("Actor", visual.Transform) { Layer = 5 };
            actor.AddComponent<Image>();
            var state = actor.AddComponent<UnitActionState>();
            state.Init(visual);
            visual.ActionAnimationState = state;
            Positive(visual);
            visual.OperationCom.RegisterEvent(visual.OnPointerClick, visual.OnDrag);
            HUD? hud = null;
            HudManager.Instance.CreateHud(h => hud = h);
            // No template was joined to the pool here, so frames are stepped until the display has
            // arrived.
            Assert.True(_f.Host.StepUntil(() => hud != null));
            visual.OnHudCreateOK(hud!);
            return (unit, visual);
        }
        var first = Bound(1, UnitCamp.Friend);
        var second = Bound(2, UnitCamp.Enemy);
        // Comes after both units are bound, so the second one is prepared before its death is
        // measured.
        BattleFixture.Combat.CombatUnitInPlace();
        first.Visual.OnDie(first.Unit);
        // Two seconds cover the pause, the single-frame effect and the removal that follows.
        _f.Host.StepSeconds(2f);
        // The missing display shows that the first death ran through to removal; otherwise the
        // second would be the first to pay for the later steps.
        Assert.Null(first.Visual.Hud);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The second unit dies for the first time, so only what is shared between units has been
        // warmed by the earlier death.
        second.Visual.OnDie(second.Unit);
        _f.Host.StepSeconds(2f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(second.Visual.Hud);
        return bytes;
    }
}
