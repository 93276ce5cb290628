/*
 * Drives the battle dialog on the headless host and records each hand-off of a turn through a
 * listener on the animation-end event. ShowSkillCloseup slides the close-up in and hands on after
 * 3.2 s; ShowBubble shows a unit's narration first and hands on, or leads to the close-up, once it
 * is tapped away. The tests step time past known points and compare positions, visibility and the
 * recorded hand-offs. Tests of the novice battle also load narration rows and give each of six
 * units a display before the dialog opens. Every test that waits relies on _begins to see whether
 * the turn moved on, and how often.
 */
using System.Numerics;
using System.Text;
using Protocol.Messages;

namespace Client.Tests.Battle;

/// <summary>The battle screen's hand-off of a turn: the skill close-up's slides and timing, and the novice battle's narration bubbles.</summary>
public sealed class SkillCloseupTests : IDisposable
{
    private readonly BattleFixture _f = new();
    /// <summary>
    /// Hand-offs in the order they arrive; an empty list means the turn is still held back.
    /// </summary>
    private readonly List<(AnimatorState State, VisualBaseCom? Unit)> _begins = new();
    /// <summary>
    /// Kept in a field so that the same delegate is added and later removed.
    /// </summary>
    private readonly Messenger.Callback<AnimatorState, VisualBaseCom?> _record;

    public SkillCloseupTests()
    {
        _record = (s, u) => _begins.Add((s, u));
        Messenger.Instance.AddEventListener(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, _record);
    }

    public void Dispose()
    {
        // The messenger is a shared instance, so a listener left on it would go on recording into
        // this finished test during later ones.
        Messenger.Instance.RemoveEventListener(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, _record);
        _f.Dispose();
    }

    /// <summary>
    /// The battle is initialised first, so the dialog opens on the level given. The narration tests
    /// pass the novice level, where bubbles come into play.
    /// </summary>
    private static DialogBattle Show(uint level = 100101)
    {
        BattleManager.Instance.Init(level, BattleType.Pve, BattleSite.HomeCourt);
        var dialog = ZRUIHelper.Instance.GetInstance<DialogBattle>();
        dialog.ShowDlg(true);
        return dialog;
    }

    private static RectTransform Find(DialogBattle d, string path) => d.GameObject.Transform.Find(path)!;

    /// <summary>
    /// Rounds to whole units, so that small float errors at the end of a slide do not break the
    /// comparison.
    /// </summary>
    private static Vector2 At(DialogBattle d, string path)
    {
        var p = Find(d, path).LocalPosition;
        return new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
    }

    private static VisualBaseCom Visual(uint tempId) => UnitFactory.GetUnit(tempId)!;

    [Theory]
    [InlineData(UnitCamp.Friend, -2000, 2000, 300, 520, 0)]
    [InlineData(UnitCamp.Enemy, 2000, -2000, -300, -520, 180)]
    public void The_close_up_slides_in_from_the_casters_side_and_hands_the_turn_on_after_3_2_s(UnitCamp camp, float panelFrom, float nameFrom, float nameRest,
        float smokeRest, float mirror)
    {
        BattleFixture.Unit(0, camp, 0);
        var dialog = Show();
        var unit = Visual(0);
        // Set before the close-up opens, since the label is expected to show this name at once.
        unit.SceneCombatUnitOwner!.PostiveAbility!.AmmoSettings!.Name = "凤仪天成";
        dialog.ShowSkillCloseup(unit, AnimatorState.Skill01);
        Assert.True(dialog.CloseupShown);
        Assert.Equal(new Vector2(panelFrom, -66), At(dialog, "SKillCloseup/SkillCan"));
        Assert.Equal(new Vector2(nameFrom, -66), At(dialog, "SKillCloseup/SkillNameBg"));
        Assert.Equal(new Vector2(nameFrom, 410), At(dialog, "SKillCloseup/Smoke"));
        // The figure and the portrait start at a share of the panel's start: for a friend 0.21 of
        // -2000 is -420 and 0.18 of it is -360. An enemy has the same numbers with the sign
        // turned.
        Assert.Equal(new Vector2(panelFrom * 0.21f, 40), At(dialog, "SKillCloseup/SkillCan/SkillSkeletonAnim"));
        Assert.Equal(new Vector2(panelFrom * 0.18f, 360), At(dialog, "SKillCloseup/SkillRole"));
        Assert.Equal(mirror, Find(dialog, "SKillCloseup/Smoke").LocalEulerAngles.Y, 1);
        Assert.Equal(mirror, Find(dialog, "SKillCloseup/SkillBg").LocalEulerAngles.Y, 1);
        Assert.Equal("凤仪天成", Find(dialog, "SKillCloseup/SkillNameBg/SkillName").GameObject.GetComponent<Text>()!.Content);

        // At 1.55 s the panel and the name have arrived. The smoke comes later and is checked at
        // 2.85 s.
        _f.Host.StepSeconds(1.55f);
        Assert.Equal(new Vector2(0, -66), At(dialog, "SKillCloseup/SkillCan"));
        Assert.Equal(new Vector2(nameRest, -66), At(dialog, "SKillCloseup/SkillNameBg"));
        Assert.True(Find(dialog, "SKillCloseup/SkillBg").GameObject.ActiveSelf);
        _f.Host.StepSeconds(1.3f);
        Assert.Equal(new Vector2(smokeRest, 410), At(dialog, "SKillCloseup/Smoke"));
        // The two checks at 3.1 s and 3.25 s enclose the hand-off at 3.2 s: nothing yet at the
        // first, exactly one entry and a hidden close-up at the second.
        _f.Host.StepSeconds(0.25f); // 3.1 s
        Assert.Empty(_begins);
        _f.Host.StepSeconds(0.15f);
        Assert.Equal([(AnimatorState.Skill01, unit)], _begins);
        Assert.False(dialog.CloseupShown);
        Assert.False(Find(dialog, "SKillCloseup/SkillBg").GameObject.ActiveSelf);
        Assert.False(Find(dialog, "SKillCloseup/SkillRole").GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(emSexType.Male, "vm")]
    [InlineData(emSexType.Female, "vf")]
    [InlineData(emSexType.None, "vf")]
    public void The_close_up_plays_the_skills_voice_line_of_the_casters_sex(emSexType sex, string voice)
    {
        // The table maps both voice names to rows, so the name the player reports tells which line
        // was picked. A caster with no sex set gets the female one.
        Audio.AudioFixture.Fill(AudioTableManager.Instance, "编号,资源名称,音效类型,音效描述,文件名称\n1,vm,2,台词,Voice\n2,vf,2,台词,Voice\n");
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        var dialog = Show();
        var unit = Visual(0);
        unit.UnitData!.SexType = sex;
        var skill = unit.SceneCombatUnitOwner!.PostiveAbility!.AmmoSettings!;
        (skill.maleVoiceId, skill.femaleVoiceId) = ("vm", "vf");
        dialog.ShowSkillCloseup(unit, AnimatorState.Skill01);
        Assert.Equal(voice, PWAudioPlayer.Instance.CurrentAudioName);
    }

    [Fact]
    public void Every_casters_figure_is_made_when_the_units_stand_ready_and_shown_again_at_each_close_up()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        BattleFixture.Unit(1, UnitCamp.Enemy, 0);
        var dialog = Show();
        Visual(0).UnitData!.Type = MonsterType.PROTAGONIST;
        Visual(1).UnitData!.Type = MonsterType.PROTAGONIST;
        var holder = Find(dialog, "SKillCloseup/SkillCan/SkillSkeletonAnim");
        // Called after both units have their type, because figures are made for the casters as
        // they stand at this moment.
        dialog.MakeCasterFiguresAhead();
        // A destroyed child may still be listed under its parent, so such children are left out
        // here and in the later checks.
        var made = holder.Children.Where(c => !c.GameObject.IsDestroyed).ToList();
        Assert.Equal(2, made.Count);
        Assert.All(made, c => Assert.False(c.GameObject.ActiveSelf));
        // Plays one close-up to its end. After 0.5 s exactly one figure may be active; the further
        // 3 s go past the hand-off at 3.2 s, so the next call starts from a finished close-up.
        RectTransform CloseUp(uint caster)
        {
            dialog.ShowSkillCloseup(Visual(caster), AnimatorState.Skill01);
            _f.Host.StepSeconds(0.5f);
            var shown = Assert.Single(holder.Children, c => !c.GameObject.IsDestroyed && c.GameObject.ActiveSelf);
            _f.Host.StepSeconds(3f);
            return shown;
        }
        var first = CloseUp(0);
        var second = CloseUp(1);
        Assert.NotSame(first, second);
        // The two figures shown are the two made ahead, so no close-up built another. The third
        // call, for the first caster again, must return the same object.
        Assert.Equal(made.ToHashSet(), new HashSet<RectTransform> { first, second });
        Assert.Same(first, CloseUp(0));
        Assert.Equal(made, holder.Children.Where(c => !c.GameObject.IsDestroyed));
        Assert.Equal(3, _begins.Count);
    }

    [Fact]
    public void A_later_battle_screens_first_close_up_plays_its_steps_without_allocating() => LeastBytes.AtMost(0, this, static t => t.LaterCloseupBytes());

    /// <summary>
    /// Plays a close-up on one dialog, replaces the dialog, and measures a second close-up on the
    /// new one, so the result covers what a later battle would still allocate.
    /// </summary>
    private long LaterCloseupBytes()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        var caster = Visual(0);
        caster.UnitData!.Type = MonsterType.PROTAGONIST;
        // a first battle's screen and close-up make what the session keeps
        var first = Show();
        first.MakeCasterFiguresAhead();
        first.ShowSkillCloseup(caster, AnimatorState.Skill01);
        _f.Host.StepSeconds(4f);
        ZRUIHelper.Instance.RemoveInstance<DialogBattle>();
        // One frame passes between the removal and the new dialog, so the old one can finish going
        // away.
        _f.Host.Step();
        var dialog = Show();
        dialog.MakeCasterFiguresAhead();
        dialog.ShowSkillCloseup(caster, AnimatorState.Skill01);
        // Opening the close-up and its first frame are left out of the measurement; what is
        // counted are the steps that play afterwards.
        _f.Host.Step();

        // the fade in, the slides, the smoke's wait, the fade out and the hand-off
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Four seconds cover the whole sequence, including the hand-off at 3.2 s. The listener's
        // second entry fits into the room the list took for the first, so recording it allocates
        // nothing.
        _f.Host.StepSeconds(4f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, _begins.Count);
        Assert.False(dialog.CloseupShown);
        return bytes;
    }

    [Fact]
    public void The_exit_stops_a_close_up_in_its_wait_without_handing_the_turn_on()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        var dialog = Show();
        dialog.ShowSkillCloseup(Visual(0), AnimatorState.Skill01);
        // Two seconds fall inside the 3.2 s wait, and the 3 s after the stop go beyond it; a
        // hand-off that survived the stop would be recorded by then.
        _f.Host.StepSeconds(2f);
        dialog.StopAllCoroutines();
        _f.Host.StepSeconds(3f);
        Assert.Empty(_begins);
    }

    [Theory]
    [InlineData(100, 1)] // full anger: the active skill fires after its close-up
    [InlineData(0, 0)]   // a plain attack goes straight on (to its approach)
    public void A_turn_fires_its_active_skill_only_after_the_close_up(float anger, int closeups)
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0, anger: anger);
        BattleFixture.Unit(1, UnitCamp.Enemy, 0);
        var dialog = Show();
        bool shown = false;
        BattleFixture.Combat.CombatUnitInPlace();
        // Stops at the first hand-off, with 600 frames as the limit. The flag collects over all
        // frames because the close-up is already gone when the loop ends.
        for (int frame = 0; frame < 600 && _begins.Count == 0; frame++)
        {
            _f.Host.Step();
            shown |= dialog.CloseupShown;
        }
        Assert.Equal(closeups == 1, shown);
        Assert.Equal(anger == 100 ? AnimatorState.Skill01 : AnimatorState.Attack, _begins[0].State);
        // The loop ended in the frame of the hand-off, so the skill must have been fired by then,
        // and once.
        if (closeups == 1) Assert.Equal([10000u], _f.Fires.Select(f => f.SkillId));
    }

    // ---- the novice battle ----

    private static void Narrations(params (uint Id, string Text)[] rows)
    {
        // Writes the rows as a table with a header line. The ids used here are 300000 plus the
        // unit's id, and a backslash in a text separates its parts. The text is put in quotes
        // unescaped, so it must not contain a quote itself.
        var csv = new StringBuilder("编号,类型,内容,显示\n");
        foreach (var (id, text) in rows) csv.Append(id).Append(",1,\"").Append(text).Append("\",1\n");
        LanguageTableManager.Instance.Load("client_tishi_data", Encoding.UTF8.GetBytes(csv.ToString()));
    }

    /// <summary>Units 0 to 5 on the field, each with its display.</summary>
    private static List<VisualBaseCom> Field()
    {
        // Units 0 to 2 are friends and 3 to 5 enemies, each camp on places 0 to 2.
        var list = new List<VisualBaseCom>();
        for (uint i = 0; i < 6; i++)
        {
            BattleFixture.Unit(i, i < 3 ? UnitCamp.Friend : UnitCamp.Enemy, (int)(i % 3));
            var v = Visual(i);
            var hud = Templates.Instantiate("ResourcesAB/Prefabs/Public/HUD").GetComponent<HUD>()!;
            hud.GameObject.SetActive(true);
            // The link is needed both ways: the display knows its unit, and the dialog reaches the
            // bubble through the unit.
            hud.Com = v;
            v.hud = hud;
            list.Add(v);
        }
        return list;
    }

    /// <summary>Taps the bubble until it closes (the first tap completes the typing); gives the text it showed.</summary>
    private static string TapThrough(DialogBattle d, VisualBaseCom unit)
    {
        // The text has to be read between the two taps: before the first it may be half typed, and
        // after the second the bubble is closed.
        d.BubbleMaskOnClick();
        string text = Bubble(unit);
        d.BubbleMaskOnClick();
        return text;
    }

    private static string Bubble(VisualBaseCom unit)
    {
        var hud = unit.Hud!;
        // A friend speaks in the left bubble and an enemy in the right one, so the camp decides
        // which text to read.
        var text = unit.CampOwner == UnitCamp.Friend ? hud.bubbleTextLeft : hud.bubbleTextRight;
        return text!.Content;
    }

    [Fact]
    public void The_novice_narrations_show_parts_0_0_2_2_and_the_action_after_the_fourth_split_one_ends_the_battle_as_won()
    {
        // A female player's turn is handed on without the 0.3 s wait, so the single step in the
        // loop is enough.
        UserInfo.Instance.Gender = emSexType.Female;
        var units = Field();
        Narrations((300000, "一\\二\\三"), (300001, "甲\\乙\\丙"), (300002, "整句"), (300003, "A\\B\\C"), (300004, "only\\two"));
        var dialog = Show(DialogBattle.NoviceLevel);
        var shown = new List<string>();
        foreach (var i in new[] { 0, 1, 2, 3, 4 })
        {
            dialog.ShowBubble(units[i], AnimatorState.Attack);
            Assert.True(Find(dialog, "BubbleMask").GameObject.ActiveSelf);
            shown.Add(TapThrough(dialog, units[i]));
            Assert.False(Find(dialog, "BubbleMask").GameObject.ActiveSelf);
            _f.Host.Step();
        }
        // a text without a backslash is shown whole and does not count; a short text gives its last part
        Assert.Equal(["一", "甲", "整句", "C", "two"], shown);
        // Four of the five texts were split, which gives a frequency of 4, while the index counts
        // all five bubbles.
        Assert.Equal((4u, 5), (dialog.Frequency, dialog.TalkIndex));
        Assert.Equal(5, _begins.Count);
        Assert.Empty(_f.Overs);

        // Unit 5 has no narration and would otherwise get a close-up. After four split texts its
        // action ends the battle instead, so no sixth hand-off is recorded.
        dialog.ShowBubble(units[5], AnimatorState.Attack);
        Assert.Equal(5, _begins.Count);
        Assert.Equal((byte)CombatFinishReason.FriendWin, Assert.Single(_f.Overs).Result);
    }

    [Fact]
    public void In_the_novice_battle_the_combats_turn_waits_behind_the_acting_units_bubble_until_it_is_tapped_away()
    {
        UserInfo.Instance.Gender = emSexType.Female;
        var units = Field();
        Narrations((300000, "一\\二\\三"), (300003, "A\\B\\C"));
        var dialog = Show(DialogBattle.NoviceLevel);
        BattleFixture.Combat.CombatUnitInPlace();
        Assert.True(_f.Host.StepUntil(() => Find(dialog, "BubbleMask").GameObject.ActiveSelf, 600));
        // Two seconds without a tap show that the turn is held by the bubble and does not run on
        // after a delay.
        _f.Host.StepSeconds(2f);
        Assert.Empty(_f.Fires);
        Assert.Empty(_begins);
        // The speaker is found by its open bubble, not assumed: units 0 and 3, on the first place
        // of either camp, both have a text.
        var speaker = units.Single(u => u.Hud!.bubbleLeft!.GameObject.ActiveSelf || u.Hud.bubbleRight!.GameObject.ActiveSelf);
        TapThrough(dialog, speaker);
        Assert.True(_f.Host.StepUntil(() => _f.Fires.Count > 0, 300));
        // The unit that spoke is also the one that fires, so the waiting turn was resumed and not
        // skipped.
        Assert.Equal(speaker.ID, _f.Fires[0].CasterId);
    }

    [Theory]
    [InlineData(emSexType.Female, 0f)]
    [InlineData(emSexType.Male, 0.3f)]
    public void A_tap_while_typing_completes_the_text_and_the_closing_tap_hands_on_at_once_for_a_female_player_and_after_0_3_s_for_a_male(emSexType gender, float wait)
    {
        UserInfo.Instance.Gender = gender;
        var units = Field();
        Narrations((300000, "一\\二\\三"));
        var dialog = Show(DialogBattle.NoviceLevel);
        dialog.ShowBubble(units[0], AnimatorState.Attack);
        var hud = units[0].Hud!;
        // The typing must still be running here; otherwise the first tap would close the bubble
        // instead of completing the text.
        Assert.False(hud.isAllSet);
        dialog.BubbleMaskOnClick();
        Assert.True(hud.isAllSet);
        Assert.Equal("一", Bubble(units[0]));
        Assert.True(Find(dialog, "BubbleMask").GameObject.ActiveSelf); // still up
        Assert.Empty(_begins);
        dialog.BubbleMaskOnClick();
        Assert.False(Find(dialog, "BubbleMask").GameObject.ActiveSelf);
        _f.Host.Step();
        // One frame after the closing tap the female player's turn has moved on, while the male
        // player's still has most of its 0.3 s to wait.
        Assert.Equal(wait == 0 ? 1 : 0, _begins.Count);
        _f.Host.StepSeconds(wait + 0.05f);
        dialog.BubbleMaskOnClick(); // the voice ends after the bubble closed
        _f.Host.StepSeconds(wait + 0.05f);
        // Still a single entry, although a third tap came after the bubble had closed: a late tap
        // must not hand the turn on twice.
        Assert.Equal([(AnimatorState.Attack, units[0])], _begins);
    }

    [Fact]
    public void In_the_novice_battle_a_unit_without_a_narration_gets_the_close_up_even_for_an_attack_and_a_skill_bubble_leads_to_it()
    {
        var units = Field();
        Narrations((300001, "甲\\乙\\丙"));
        var dialog = Show(DialogBattle.NoviceLevel);
        // Unit 0 has no row 300000, so the novice battle falls back to the close-up, even though a
        // plain attack in other battles goes straight on.
        dialog.ShowBubble(units[0], AnimatorState.Attack);
        Assert.True(dialog.CloseupShown);
        Assert.False(Find(dialog, "BubbleMask").GameObject.ActiveSelf);
        _f.Host.StepSeconds(3.3f);
        Assert.Equal([(AnimatorState.Attack, units[0])], _begins);

        dialog.ShowBubble(units[1], AnimatorState.Skill01);
        // The bubble comes first and holds the close-up back. The closing tap then opens it, and
        // the hand-off follows after its usual 3.2 s.
        Assert.False(dialog.CloseupShown);
        TapThrough(dialog, units[1]);
        Assert.True(dialog.CloseupShown);
        _f.Host.StepSeconds(3.3f);
        Assert.Equal((AnimatorState.Skill01, units[1]), _begins[1]);
    }
}
