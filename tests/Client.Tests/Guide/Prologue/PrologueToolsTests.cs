/*
 * Exercises the building blocks under the scenes directly, with small objects made in the test in
 * place of the scenes' pictures. The tests share one pattern: start a tween or a fade list, step
 * the fixture's host to just before or after a computed time, then check values and callback
 * counters. The fade player takes its timings from lists set by the Refresh calls, which must come
 * before StartListImgFadeIn and stay in the dialog for later starts.
 */
namespace Client.Tests.Prologue;

/// <summary>The blur component, the staged fade player and the tween groups the scenes rely on.</summary>
public sealed class PrologueToolsTests
{
    /// <summary>
    /// The Image is added before Init so that there is something to bind; without it the blur stays
    /// unbound and its setters have no effect.
    /// </summary>
    private static GaussianBlurEffect Blur(bool withImage)
    {
        var go = new GameObject("Blurred");
        if (withImage) go.AddComponent<Image>();
        var blur = go.AddComponent<GaussianBlurEffect>();
        blur.Init();
        return blur;
    }

    [Fact]
    public void The_blur_animates_its_size_on_a_bound_material_and_does_nothing_without_one()
    {
        using var f = new PrologueFixture(emSexType.Female);
        int done = 0;
        var bare = Blur(false);
        bare.ChangerStrengthByTween(3, 1, 3, Ease.Linear, () => done++, 0);
        Assert.Equal(0f, bare.GetStrength());
        Assert.Equal(0f, bare.GetVibrancy());

        var blur = Blur(true);
        Assert.True(blur.IsImageBind);
        Assert.Same(blur.GetCurMaterial(), blur.GameObject.GetComponent<Image>()!.Material);
        blur.ChangerStrengthByTween(3, 1, 3, Ease.Linear, () => done++, 0.5f);
        Assert.Equal(3f, blur.GetStrength());
        f.Host.StepSeconds(2);
        // The tween runs from 3 to 1 over 3 s after a 0.5 s delay, so 2 s in it has run 1.5 s: 3 -
        // 2 × 1.5 / 3 = 2. The upper margin allows for the host's step size.
        Assert.InRange(blur.GetStrength(), 2.0f, 2.1f);
        f.Host.StepSeconds(1.6f);
        // The count of one also proves that the unbound blur's 3 s tween, due by now, made no
        // callback.
        Assert.Equal((1f, 1), (blur.GetStrength(), done));

        var cut = Blur(true);
        cut.ChangerVibrancyByTween(0, 1, 1, Ease.Linear, () => done++, 0);
        f.Host.StepSeconds(0.3f);
        // Destroying the component stops its tween: the vibrancy stays near the 0.3 reached, and
        // the callback count does not rise.
        GameObject.Destroy(cut);
        f.Host.StepSeconds(2);
        Assert.Equal(1, done);
        Assert.InRange(cut.GetVibrancy(), 0.2f, 0.4f);
    }

    [Theory]
    [InlineData(0, "Effect/Blur/Blur_Low")]
    [InlineData(1, "Effect/Blur/Blur_High")]
    public void Starting_from_the_scene_values_binds_the_shader_of_the_blur_type_with_tint_size_and_vibrancy(int type, string shader)
    {
        using var f = new PrologueFixture(emSexType.Female);
        var go = new GameObject("Blurred");
        go.AddComponent<Image>();
        var blur = go.AddComponent<GaussianBlurEffect>();
        blur.BlurType = (BlurShader)type;
        // Init is not called here; StartEditor alone binds the material, so the blur type has to
        // be set before it.
        blur.StartEditor();
        Assert.Equal(shader, blur.GetCurMaterial()!.Name);
        Assert.Equal((new Color(1, 1, 1, 0), 3f, 0.1f), (blur.GetTintColor(), blur.GetStrength(), blur.GetVibrancy()));
    }

    private static List<DialogNoviceGuide.NovicePlay> Pictures(int n) =>
        Enumerable.Range(0, n).Select(i =>
        {
            var image = new GameObject("P" + i).AddComponent<Image>();
            image.Color = new Color(1, 1, 1, 0);
            return new DialogNoviceGuide.NovicePlay(image);
        }).ToList();

    [Fact]
    public void Pictures_from_the_start_index_fade_in_after_their_summed_delays_and_their_actions_run_after_their_waits()
    {
        using var f = new PrologueFixture(emSexType.Female);
        var d = PrologueFixture.Dialog;
        var pictures = Pictures(3);
        // All are switched off first, so that the checks can show which ones the start switches
        // on.
        foreach (var p in pictures) p.Gp!.GameObject.SetActive(false);
        int called = 0;
        d.RefreshListFigureDelay([0.5f, 1f, 1f]);
        d.RefreshListFigureDuration([0.5f, 0.5f, 0.5f]);
        // The skipped picture's action adds 10 so that a wrong call stands out from the second
        // picture's 1; null means no action.
        d.RefreshListCallBack([() => called += 10, () => called++, null]);
        d.RefreshListCallBackDuration([0f, 0.5f, 0f]);
        // Starting at index 1, the second picture fades from 1 to 1.5 s and its action runs at 2
        // s; the third fades from 2 to 2.5 s. Had the first delay counted, the second would still
        // be fading at 1.6 s.
        d.StartListImgFadeIn(pictures, 1, true);
        // the picture before the start index is passed over and adds no delay
        Assert.Equal((false, false, true, true), (pictures[0].IsPlay, pictures[0].Gp!.GameObject.ActiveSelf, pictures[1].IsPlay, pictures[2].IsPlay));
        Assert.True(pictures[1].Gp!.GameObject.ActiveSelf && pictures[2].Gp!.GameObject.ActiveSelf);
        f.Host.StepSeconds(0.9f);
        Assert.Equal(0f, pictures[1].Gp!.Color.a);
        f.Host.StepSeconds(0.7f);   // 1.6 s: the second picture is in and done, its action waits 0.5 s
        Assert.Equal((1f, false, 0), (pictures[1].Gp!.Color.a, pictures[1].IsPlay, called));
        Assert.Equal((0f, true), (pictures[2].Gp!.Color.a, pictures[2].IsPlay));
        f.Host.StepSeconds(0.5f);   // 2.1 s
        Assert.Equal(1, called);
        f.Host.StepSeconds(0.5f);   // 2.6 s: the third started at 2 s
        Assert.Equal((1f, false, 0f), (pictures[2].Gp!.Color.a, pictures[2].IsPlay, pictures[0].Gp!.Color.a));

        var beyond = Pictures(3);
        // The lists set above still have three entries, so the lengths match; a start index equal
        // to the count leaves nothing to play.
        d.StartListImgFadeIn(beyond, 3, false);
        f.Host.StepSeconds(3);
        Assert.All(beyond, p => Assert.Equal((false, 0f), (p.IsPlay, p.Gp!.Color.a)));
        Assert.Equal(1, called);
    }

    [Fact]
    public void Timing_lists_that_do_not_match_the_pictures_start_nothing_and_a_fade_out_calls_back_once()
    {
        using var f = new PrologueFixture(emSexType.Female);
        var d = PrologueFixture.Dialog;
        var pictures = Pictures(3);
        d.RefreshListFigureDelay([0.1f, 0.1f]);
        d.RefreshListFigureDuration([0.1f, 0.1f]);
        d.RefreshListCallBack([null, null]);
        d.RefreshListCallBackDuration([0f, 0f]);
        d.StartListImgFadeIn(pictures, 0, true);
        f.Host.StepSeconds(1);
        Assert.Contains(DialogNoviceGuide.MismatchError, f.Log.Errors);
        Assert.All(pictures, p => Assert.Equal(0f, p.Gp!.Color.a));

        int calls = 0;
        d.StartListImgFadeOut(pictures, 0.5f, () => calls++, 0);
        // An empty list makes no callback, or the count would gain 10; the three pictures above
        // share a single one.
        d.StartListImgFadeOut([], 0.5f, () => calls += 10, 0);
        f.Host.StepSeconds(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_skip_stops_the_cut_short_group_only_and_each_end_of_a_step_reports_its_key_step()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10055, null);
        var d = PrologueFixture.Dialog;
        int cut = 0, kept = 0, popped = 0;
        d.StartFloatTween(DialogNoviceGuide.HandleTweenType.Recyclable, 1, () => cut++);
        d.StartFloatTween(DialogNoviceGuide.HandleTweenType.UnRecyclable, 1, () => kept++);
        d.StartRoleImgTween(() => popped++);
        f.Host.StepSeconds(0.7f);   // the pop is scaling back
        d.ResetTweener(DialogNoviceGuide.HandleTweenType.Recyclable);
        f.Host.StepSeconds(1.2f);
        // By 1.9 s all three would have finished. The pop's missing callback shows that it belongs
        // to the recyclable group, while the other group ran on through the reset.
        Assert.Equal((0, 1, 0), (cut, kept, popped));

        // The scene's own end lies at about 2.2 s, beyond the time stepped, so both reports come
        // from these two calls.
        d.FinishNarration();
        d.FinishNarration();
        Assert.Equal([10200u, 10200u], f.Reported());
        Assert.Equal(0, d.RunningTweens(DialogNoviceGuide.HandleTweenType.UnRecyclable));
    }
}
