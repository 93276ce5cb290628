/*
 * Runs small guides on the real main screen and checks what a highlighted step puts up and what is
 * removed afterwards. A test loads its own step and guide rows, sets the progress, triggers guide
 * 40000 and steps the host until the target is highlighted. It then reads the target, ring, paw,
 * person and mask, and goes on with a tap, a stop or a logout. Most guides here have two steps
 * with the key step second, so that a tap on the first one must not report progress.
 */
using System.Numerics;
using Client.Tests.MainCity;

namespace Client.Tests.Guide;

/// <summary>What one highlighted step shows and what its tap, a stop and the logout take down, on the real main screen.</summary>
public sealed class GuideStepDisplayTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public GuideStepDisplayTests() => UserInfo.Instance.Gender = emSexType.Female;

    public void Dispose() => _f.Dispose();

    private static GuideSystem Engine => GuideSystem.Instance;

    private static GameObject Obj(string name) => GuideMaskTools.GuideObjDic![name];

    /// <summary>One guide 40000 of the given steps (id, control, guide type) with key step <paramref name="key"/>.</summary>
    private static void Guide(uint key, params (uint Id, string Control, int Type)[] steps)
    {
        // Each step gets its own text, such as 步骤30001, so that there are words for the person to
        // say.
        var ydbz = "引导步骤,控件编号,引导类型,引导文字\n" + string.Concat(steps.Select(s => $"{s.Id},{s.Control},{s.Type},步骤{s.Id}\n"));
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", System.Text.Encoding.UTF8.GetBytes(ydbz));
        // The step list is quoted because its commas would otherwise split it into further
        // columns.
        GuideStepTableManager.Instance.Load("xsyd_data", System.Text.Encoding.UTF8.GetBytes(
            "编号,引导步骤,关键点\n40000,\"" + string.Join(",", steps.Select(s => s.Id)) + "\"," + key + "\n"));
    }

    /// <summary>
    /// Keeps only the progress reports, message 1/600, and reads the key step before the flag, the
    /// order in which they were written.
    /// </summary>
    private List<(uint, byte)> Reports() => _f.Sent.Readers.Where(r => r.BigId == 1 && r.SmallId == 600).Select(r => (r.ReadUint32(), r.ReadUint8())).ToList();

    private void Trigger()
    {
        // Triggering alone does not finish the display: a step's voice, for one, starts only after
        // a delay, and 0.6 seconds is enough to pass it.
        Assert.True(Engine.Trigger(40000, MainScreenFixture.Main));
        _f.Host.StepSeconds(0.6f);
    }

    public static TheoryData<int, bool, bool> Types => new()
    {
        // guide type, person shown, ring and paw shown
        { 0, false, true }, { 1, true, true }, { 2, true, false }, { 3, false, true },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void A_highlighted_step_shows_the_person_by_guide_type_and_puts_ring_and_paw_beside_the_target_above_it(int type, bool person, bool ringAndPaw)
    {
        // The key step is the second one, so the tap below ends an ordinary step and must send no
        // report.
        Guide(30002, (30001, "AlmanacBtn", type), (30002, "SettingBtn", 1));
        GuideFixture.Progress();
        Trigger();
        var target = Engine.Target!;
        Assert.Equal("AlmanacBtn", target.Name);
        // Types 1 and 2 show the person, 0 and 3 do not; type 2 is the only one that leaves out
        // ring and paw.
        Assert.Equal(person, GuideMaskTools.CatOfficer!.GuideScroll!.GameObject.ActiveSelf);
        var (ring, paw) = (Obj("GuideEffect"), Obj("GuideCatClaws"));
        Assert.Equal((ringAndPaw, ringAndPaw), (ring.ActiveSelf, paw.ActiveSelf));
        var at = target.Transform.LocalPosition;
        // Holds for type 2 as well: the ring is placed beside the target even when it stays
        // hidden.
        Assert.Equal(new Vector3(at.X, at.Y, 0), ring.Transform.LocalPosition);
        // the paw bobs up to 15 units above its place
        Assert.Equal(at.X + 20, paw.Transform.LocalPosition.X);
        // The resting place is 40 below the target and the bob adds at most 15, which gives the
        // range from -40 to -25.
        Assert.InRange(paw.Transform.LocalPosition.Y, at.Y - 40, at.Y - 25);
        // The target, ring and paw are stacked in this order above the mask, whose own canvas is
        // made with order 1.
        Assert.Equal((2, 3, 4), (target.GetComponent<Canvas>()!.SortingOrder, ring.GetComponent<Canvas>()!.SortingOrder, paw.GetComponent<Canvas>()!.SortingOrder));

        // the tap on the step that is not the key step: only the mask stays, the canvases go
        UITest.Click(_f.Host, target);
        Assert.Empty(Reports());
        Assert.True(Obj("GuideMask").ActiveSelf);
        Assert.Equal((false, false, false), (ring.ActiveSelf, paw.ActiveSelf, GuideMaskTools.CatOfficer.GuideScroll.GameObject.ActiveSelf));
        // A canvas left on the target would keep it sorted above the mask during the next step.
        Assert.Equal(((Canvas?)null, (Canvas?)null, (Canvas?)null), (target.GetComponent<Canvas>(), ring.GetComponent<Canvas>(), paw.GetComponent<Canvas>()));
    }

    [Fact]
    public void The_buttons_below_a_target_are_off_while_it_leads_and_on_again_after_the_tap()
    {
        var parent = new GameObject("Parent");
        var own = parent.AddComponent<Button>();
        var child = new GameObject("Child", parent.Transform).AddComponent<Button>();
        var grandchild = new GameObject("Grandchild", child.Transform).AddComponent<Button>();
        // Only what lies below the given object is switched, at every depth: the parent's own
        // button must go on taking the tap.
        GuideSystem.ShieldChildsRaycast(parent, false);
        Assert.Equal((true, false, false), (own.Enabled, child.Enabled, grandchild.Enabled));
        GuideSystem.ShieldChildsRaycast(parent, true);
        Assert.Equal((true, true, true), (own.Enabled, child.Enabled, grandchild.Enabled));
        // A missing target is accepted and does nothing.
        GuideSystem.ShieldChildsRaycast(null, false);
    }

    [Fact]
    public void A_button_inside_a_highlighted_target_is_off_until_the_target_is_tapped()
    {
        // The probe hangs under the main screen because the step finds its control there by name.
        var target = new GameObject("GuideProbeBtn", MainScreenFixture.Main.Transform);
        target.AddComponent<Image>();
        target.AddComponent<Button>();
        var inner = new GameObject("InnerBtn", target.Transform).AddComponent<Button>();
        Guide(30002, (30001, "GuideProbeBtn", 1), (30002, "SettingBtn", 1));
        GuideFixture.Progress();
        Trigger();
        Assert.Same(target, Engine.Target);
        Assert.False(inner.Enabled);
        // The click must land on the outer target, although the inner button lies within it; the
        // tap then switches the inner one back on.
        Assert.Same(target, UITest.Click(_f.Host, target));
        Assert.True(inner.Enabled);
    }

    [Fact]
    public void A_highlighted_step_plays_its_voice()
    {
        AudioTableManager.Instance.Load("test", "编号,资源名称,音效类型,音效描述,文件名称\n1,9001,2,台词,Voice\n"u8.ToArray());
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", "引导步骤,控件编号,引导类型,配音ID\n30001,AlmanacBtn,1,9001\n30002,SettingBtn,1,0\n"u8.ToArray());
        GuideStepTableManager.Instance.Load("xsyd_data", "编号,引导步骤,关键点\n40000,\"30001,30002\",30002\n"u8.ToArray());
        GuideFixture.Progress();
        Assert.True(Engine.Trigger(40000, MainScreenFixture.Main));
        // The voice must wait for the highlight; playing it straight from the trigger would fail
        // here.
        Assert.NotEqual("9001", PWAudioPlayer.Instance.CurrentAudioName);
        _f.Host.StepSeconds(0.6f);
        Assert.Equal("9001", PWAudioPlayer.Instance.CurrentAudioName);
    }

    public static TheoryData<uint, string, float> Masks => new()
    {
        // step, control, mask opacity
        { 10062, "AlmanacBtn", 0f }, { 10064, "AlmanacBtn", 0f }, { 10068, "AlmanacBtn", 0f }, { 10069, "AlmanacBtn", 0f },
        { 10107, "AlmanacBtn", 0f }, { 10155, "AlmanacBtn", 0f }, { 10063, "AlmanacBtn", 0.5f },
        { 30001, "OilBtn", 0.2f }, { 30001, "SaltBtn", 0.2f }, { 30001, "EatFoodBtn", 0.2f }, { 30001, "GuideDialogBattleOverBtn", 0.25f },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void A_step_darkens_the_mask_by_its_id_and_control(uint step, string control, float alpha)
    {
        // A single step that is also the key step, since only its id and control name decide the
        // opacity.
        Guide(step, (step, control, 1));
        GuideFixture.Progress();
        Assert.True(Engine.Trigger(40000, MainScreenFixture.Main));
        // Read without stepping the host, so the opacity has to be set by the trigger itself.
        // Compared to three decimals because it is a float.
        Assert.Equal(alpha, GuideMaskTools.BlackMaskAlpha, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_guide_whose_key_step_is_finished_still_plays_its_steps_but_arms_no_skip_button(bool finished)
    {
        Guide(30002, (30001, "AlmanacBtn", 1), (30002, "SettingBtn", 1));
        // The unfinished entry 99 keeps the map from counting as all finished when 30002 is true,
        // so only the guide's own key step differs between the two cases.
        Engine.Init(new Dictionary<uint, bool> { [30002] = finished, [99] = false });
        // Clears the armed step first, so that a 0 afterwards means this guide armed nothing and a
        // 30002 can only come from the trigger.
        GuideMaskTools.CatOfficer!.SetSkipGuide(0, 0, null, null);
        Trigger();
        Assert.Equal("AlmanacBtn", Engine.Target!.Name);
        Assert.Equal(finished ? 0u : 30002u, GuideMaskTools.CatOfficer.ArmedCruxStep);
    }

    [Fact]
    public void Stopping_a_guide_takes_the_target_s_canvas_and_tap_away_and_leaves_the_mask()
    {
        Guide(30002, (30001, "AlmanacBtn", 1), (30002, "SettingBtn", 1));
        GuideFixture.Progress();
        Trigger();
        var target = Engine.Target!;
        Engine.FinishGuide();
        Assert.Equal(((Canvas?)null, (Canvas?)null, (Canvas?)null, false),
            (target.GetComponent<Canvas>(), Obj("GuideEffect").GetComponent<Canvas>(), Obj("GuideCatClaws").GetComponent<Canvas>(), Engine.IsInGuide()));
        Assert.True(Obj("GuideMask").ActiveSelf);
        // The old target can still be clicked, but its guide tap is gone: the step stays at 30001
        // and no report goes out.
        UITest.Click(_f.Host, target);
        _f.Host.StepSeconds(0.6f);
        Assert.Equal(30001u, Engine.Prop_CurStepData!.Id);
        Assert.Empty(Reports());
    }

    [Fact]
    public void The_logout_forgets_the_progress_and_the_step_and_answers_as_all_finished()
    {
        Guide(30002, (30001, "AlmanacBtn", 1), (30002, "SettingBtn", 1));
        // Keeps a reference to the progress map, because the logout must empty this very map and
        // not just let go of it.
        var map = GuideFixture.Progress();
        Trigger();
        UITest.Click(_f.Host, Engine.Target!);
        // Shows that the ring has really left the dialog root for the target's parent; without
        // this, the later check of its return would prove nothing.
        Assert.NotSame(UITools.Instance.UIDialog, Obj("GuideEffect").Transform.Parent);
        Engine.ResetAll();
        // With the map emptied the engine answers as all finished, so no guide starts between the
        // logout and the next login's progress.
        Assert.Equal((true, 0, (GuideStepDetailsTableData?)null, 0u, false), (Engine.GetGuideIsFinish(), map.Count, Engine.Prop_CurStepData, Engine.CurCruxStep, Engine.IsInGuide()));
        // ring and paw go back under the dialog root, out of the screen the logout takes down
        Assert.Equal((UITools.Instance.UIDialog, UITools.Instance.UIDialog), (Obj("GuideEffect").Transform.Parent, Obj("GuideCatClaws").Transform.Parent));
        // a new login's progress starts the next guide from its first step
        GuideFixture.Progress();
        Assert.Equal((false, false), (Engine.GetGuideIsFinish(), Engine.IsInGuide()));
    }
}
