/*
 * Drives the prologue dialog on a stepped clock and checks what a step shows, silences or leaves
 * behind when it starts, ends or is hidden. The usual path is a PrologueFixture for one sex,
 * NoviceGuideDlg.Start for a guide, f.Host to move time on, then reads from
 * PrologueFixture.Dialog. The dialog, tables and audio engine are reached through static members,
 * so the fixture must exist before Start and be disposed when the test ends. Sound tests also
 * create PrologueMedia before Start, because its constructor fills the details table and stops
 * whatever was playing.
 */
using System.Numerics;

namespace Client.Tests.Prologue;

/// <summary>The prologue dialog's show and step end around the flower reveal, the wake-up's eyelids and line, and the role pictures' own fades.</summary>
public sealed class PrologueLifecycleTests
{
    /// <summary>
    /// Asked of the UI helper and not of the prologue, because the reveal is a dialog of its own
    /// with its own visibility.
    /// </summary>
    private static bool FlowersShown => ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>();

    private static void PlayFlowers()
    {
        // Loaded before the reveal is asked for, so the shipped rows are in place when the
        // animation number is used.
        ShippedTables.Load(FlowerChahuaTableManager.Instance, "chahua_data");
        FlowerScreens.PlayFlowerAnimation(131000);
    }

    [Theory]
    [InlineData(10006u, false)]
    [InlineData(10009u, true)]
    public void A_step_s_end_closes_the_flower_reveal_except_after_the_disappearance(uint guide, bool staysOpen)
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(guide, null);
        PlayFlowers();
        Assert.True(FlowersShown);
        // Ends the step directly, without moving the clock, so the guide is the one difference
        // between the two cases: 10006 takes the reveal down and 10009 leaves it up.
        PrologueFixture.Dialog.FinishNarration();
        Assert.Equal(staysOpen, FlowersShown);
        Assert.False(PrologueFixture.Dialog.IsPlay);
    }

    [Fact]
    public void Showing_the_dialog_puts_it_in_front_closes_the_flowers_and_stops_every_tween()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10006, null);
        var d = PrologueFixture.Dialog;
        PlayFlowers();
        // Guards the zero expected below: if no tween ran here, an empty count after ShowDlg would
        // prove nothing.
        Assert.True(d.RunningTweens(DialogNoviceGuide.HandleTweenType.Recyclable) > 0);
        d.ShowDlg(true);
        Assert.False(FlowersShown);
        Assert.Equal((0, 0), (d.RunningTweens(DialogNoviceGuide.HandleTweenType.Recyclable), d.RunningTweens(DialogNoviceGuide.HandleTweenType.UnRecyclable)));
        // Later siblings are drawn over earlier ones, so being the parent's last child is what
        // puts the dialog in front.
        var siblings = d.Transform.Parent!;
        Assert.Same(d.Transform, siblings.GetChild(siblings.ChildCount - 1));
    }

    [Theory]
    [InlineData(emSexType.Female, "……这是哪里？我怎么睡着了？")]
    [InlineData(emSexType.Male, "……天亮了么？这是哪里？")]
    public void The_wake_up_opens_its_eyelids_to_the_corners_then_ends_with_its_line_and_panel_gone(emSexType sex, string line)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10011, null);
        var d = PrologueFixture.Dialog;
        // Read before any frame is stepped, so Start itself must have set the line and shown both
        // the text and the panel.
        Assert.Equal((line, true, true), (d.WakeUpText.Content, d.WakeUpText.GameObject.ActiveSelf, d.WakeUpPanel.ActiveSelf));
        var (one, two) = (d.Transform.FindDeep("BlackImg1")!, d.Transform.FindDeep("BlackImg2")!);
        f.Host.StepSeconds(3.6f);
        Assert.Equal((-1280f, 980f, 1280f, -980f), (one.LocalPosition.X, one.LocalPosition.Y, two.LocalPosition.X, two.LocalPosition.Y));
        // Rounded because an interpolated scale may miss 2 by a float residue; the positions above
        // are compared exactly.
        Assert.Equal((2f, 2f), (MathF.Round(one.LocalScale.X, 3), MathF.Round(two.LocalScale.X, 3)));
        Assert.True(one.GameObject.ActiveSelf);
        f.Host.StepSeconds(0.2f);   // the blur has cleared at 3.7 s
        Assert.False(one.GameObject.ActiveSelf || two.GameObject.ActiveSelf);
        // 3.8 s have passed and the scene ends at about 4.2 s, so one more second is enough to
        // reach the report.
        Assert.NotNull(f.RunToReport(1));
        Assert.Equal((string.Empty, false, false, true), (d.WakeUpText.Content, d.WakeUpText.GameObject.ActiveSelf, d.WakeUpPanel.ActiveSelf, d.Blur == null));
    }

    [Fact]
    public void The_first_role_picture_shows_from_9_2_s_and_fades_out_again_after_1_5_s_while_the_double_pictures_stay()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10001, null);
        var roles = PrologueFixture.Dialog.FirstRole;
        f.Host.StepSeconds(9.1f);
        // The fade-in runs from 9.2 to 9.7 s, so at 9.1 s the picture must still be fully clear.
        Assert.Equal(0f, roles[0].Gp!.Color.a);
        f.Host.StepSeconds(1.0f);   // 10.1 s: faded in at 9.7 s, waits 1.5 s
        Assert.Equal(1f, roles[0].Gp!.Color.a);
        f.Host.StepSeconds(1.6f);   // 11.7 s: faded out over 11.2 - 11.5 s
        // The picture must also have stopped playing, since an alpha of 0 alone could be a picture
        // still waiting to fade in.
        Assert.Equal((0f, false), (roles[0].Gp!.Color.a, roles[0].IsPlay));
        f.Host.StepSeconds(3.2f);   // 14.9 s: the double pictures are in
        Assert.Equal((1f, 1f), (roles[1].Gp!.Color.a, roles[2].Gp!.Color.a));
    }

    /// <summary>
    /// Each limit lies 0.1 s past the end PrologueRunTests expects (3.5 and 4.2 s). PrologueMedia's
    /// voices last 30 s and its interface sounds 5 s, so none would run out by itself within the
    /// limit and the silence has to come from the step's end.
    /// </summary>
    public static TheoryData<emSexType, uint, float, string[]> EndsThatSilence => new()
    {
        // sex, guide, seconds to its own end, the step's voice and interface sound that were still playing
        { emSexType.Female, 10009, 3.6f, ["Voice/30028", "UIEffectAudio/40028"] },
        { emSexType.Male, 10009, 3.6f, ["Voice/30028", "UIEffectAudio/40028"] },
        { emSexType.Female, 10011, 4.3f, ["Voice/30032", "UIEffectAudio/40032"] },
    };

    [Theory]
    [MemberData(nameof(EndsThatSilence))]
    public void A_step_s_own_end_silences_its_voice_and_interface_sound(emSexType sex, uint guide, float end, string[] sounds)
    {
        using var f = new PrologueFixture(sex);
        using var media = new PrologueMedia();
        NoviceGuideDlg.Start(guide, null);
        f.Host.Step();
        // The first argument is the superset: other sounds may be playing too, but both listed
        // ones must be, or the silence checked later would mean nothing.
        Assert.Subset(PrologueMedia.Playing().ToHashSet(), sounds.ToHashSet());
        Assert.NotNull(f.RunToReport(end));
        Assert.Empty(PrologueMedia.Playing().Intersect(sounds));
    }

    [Fact]
    public void Hiding_the_prologue_mid_scene_silences_and_stops_it_so_it_never_reports()
    {
        using var f = new PrologueFixture(emSexType.Female);
        using var media = new PrologueMedia();
        NoviceGuideDlg.Start(10006, null);
        f.Host.StepSeconds(1);
        Assert.Contains("Voice/30022", PrologueMedia.Playing());
        NoviceGuideDlg.Close();
        var d = PrologueFixture.Dialog;
        Assert.Equal((false, false), (ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>(), d.IsPlay));
        Assert.DoesNotContain("Voice/30022", PrologueMedia.Playing());
        // Untouched, this scene reports at about 18.6 s. One second has been played, so a scene
        // still running would report well within these 25 s.
        Assert.Null(f.RunToReport(25));
    }

    [Theory]
    [InlineData(emSexType.Female, 23f)]
    [InlineData(emSexType.Male, 25f)]
    public void As_the_opening_background_stops_both_final_role_pictures_show_and_pop_to_1_2_and_back(emSexType sex, float moveEnd)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10001, null);
        var d = PrologueFixture.Dialog;
        var (one, two) = (d.Transform.FindDeep("FinalRoleImg1")!, d.Transform.FindDeep("FinalRoleImg2")!);
        // moveEnd is when the background stops. The readings fall at moveEnd - 0.1 s (hidden), +
        // 0.5 s (the peak of the pop) and + 0.95 s (just past its end at + 0.9 s).
        f.Host.StepSeconds(moveEnd - 0.1f);
        Assert.False(one.GameObject.ActiveSelf || two.GameObject.ActiveSelf);
        f.Host.StepSeconds(0.6f);   // 0.5 s up, linear
        Assert.True(one.GameObject.ActiveSelf && two.GameObject.ActiveSelf);
        Assert.Equal((1.2f, 1.2f), (MathF.Round(one.LocalScale.X, 2), MathF.Round(two.LocalScale.X, 2)));
        f.Host.StepSeconds(0.45f);  // 0.4 s back
        Assert.Equal((1f, 1f), (MathF.Round(one.LocalScale.X, 2), MathF.Round(two.LocalScale.X, 2)));
    }

    [Theory]
    [InlineData(10001u)]
    [InlineData(10009u)]
    [InlineData(10010u)]
    public void The_opening_the_disappearance_and_the_words_left_behind_start_the_falling_flowers(uint guide)
    {
        using var f = new PrologueFixture(emSexType.Female);
        // Only the table is prepared here; PlayFlowers is not called, so the reveal can come from
        // the guide's start alone.
        ShippedTables.Load(FlowerChahuaTableManager.Instance, "chahua_data");
        NoviceGuideDlg.Start(guide, null);
        Assert.True(FlowersShown);
    }

    [Fact]
    public void A_second_wake_up_in_the_dialog_s_life_shows_its_line_eyelids_and_blur_again()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10011, null);
        // The first run must reach its end, since the end is what clears the blur that the second
        // start has to build again.
        Assert.NotNull(f.RunToReport(5));
        Assert.Null(PrologueFixture.Dialog.Blur);
        NoviceGuideDlg.Start(10011, null);
        var d = PrologueFixture.Dialog;
        Assert.True(d.WakeUpText.GameObject.ActiveSelf);
        Assert.True(d.Transform.FindDeep("BlackImg1")!.GameObject.ActiveSelf && d.Transform.FindDeep("BlackImg2")!.GameObject.ActiveSelf);
        Assert.NotNull(d.Blur);
        f.Host.StepSeconds(1.85f);   // half-way through the 3.7-s clearing, in-out-sine
        // In-out-sine has covered half its change at half its time, so 1.5 and 0.25 are the
        // midpoints of the strength and the tint's alpha, compared to one decimal.
        Assert.Equal(1.5f, d.Blur!.GetStrength(), 1);
        Assert.Equal(0.25f, d.Blur.GetTintColor().a, 1);
    }
}
