using System.Numerics;

namespace Client.Tests.Prologue;

/// <summary>The prologue dialog's show and step end around the flower reveal, the wake-up's eyelids and line, and the role pictures' own fades.</summary>
public sealed class PrologueLifecycleTests
{
    private static bool FlowersShown => ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>();

    private static void PlayFlowers()
    {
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
        Assert.True(d.RunningTweens(DialogNoviceGuide.HandleTweenType.Recyclable) > 0);
        d.ShowDlg(true);
        Assert.False(FlowersShown);
        Assert.Equal((0, 0), (d.RunningTweens(DialogNoviceGuide.HandleTweenType.Recyclable), d.RunningTweens(DialogNoviceGuide.HandleTweenType.UnRecyclable)));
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
        Assert.Equal((line, true, true), (d.WakeUpText.Content, d.WakeUpText.GameObject.ActiveSelf, d.WakeUpPanel.ActiveSelf));
        var (one, two) = (d.Transform.FindDeep("BlackImg1")!, d.Transform.FindDeep("BlackImg2")!);
        f.Host.StepSeconds(3.6f);
        Assert.Equal((-1280f, 980f, 1280f, -980f), (one.LocalPosition.X, one.LocalPosition.Y, two.LocalPosition.X, two.LocalPosition.Y));
        Assert.Equal(2f, one.LocalScale.X, 3);
        Assert.True(one.GameObject.ActiveSelf);
        f.Host.StepSeconds(0.2f);   // the blur has cleared at 3.7 s
        Assert.False(one.GameObject.ActiveSelf || two.GameObject.ActiveSelf);
        Assert.NotNull(f.RunToReport(1));
        Assert.Equal((string.Empty, false, false), (d.WakeUpText.Content, d.WakeUpText.GameObject.ActiveSelf, d.WakeUpPanel.ActiveSelf));
    }

    [Fact]
    public void The_first_role_picture_shows_from_9_2_s_and_fades_out_again_after_1_5_s_while_the_double_pictures_stay()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10001, null);
        var roles = PrologueFixture.Dialog.FirstRole;
        f.Host.StepSeconds(9.1f);
        Assert.Equal(0f, roles[0].Gp!.Color.a);
        f.Host.StepSeconds(1.0f);   // 10.1 s: faded in at 9.7 s, waits 1.5 s
        Assert.Equal(1f, roles[0].Gp!.Color.a);
        f.Host.StepSeconds(1.6f);   // 11.7 s: faded out over 11.2 - 11.5 s
        Assert.Equal((0f, false), (roles[0].Gp!.Color.a, roles[0].IsPlay));
        f.Host.StepSeconds(3.2f);   // 14.9 s: the double pictures are in
        Assert.Equal((1f, 1f), (roles[1].Gp!.Color.a, roles[2].Gp!.Color.a));
    }
}
