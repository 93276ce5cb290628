/*
 * Checks the guide's three display objects and the static helpers that place, sort, show and hide
 * them, run against a headless engine host. The constructor fills the guide tables and progress
 * and steps the host once, after which the tests find the objects by name in a shared dictionary.
 * Each test calls the helpers directly, without a running guide, and reads back the object's
 * active state, parent, position and canvas. Error logs are captured from construction until
 * disposal.
 */
using System.Numerics;

namespace Client.Tests.Guide;

/// <summary>The guide's display objects: their canvases, the ring and paw beside a target, guide type 2 and names never loaded.</summary>
public sealed class GuideMaskToolsTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public GuideMaskToolsTests()
    {
        // One step, 30001, which is also the key step of the only guide, 30000; the control name
        // is arbitrary because no test here looks the control up.
        GuideFixture.Tables([(30001, "AnyBtn")], [(30000, "30001", 30001)]);
        GuideFixture.Progress();
        _host.Step();
    }

    public void Dispose() => _log.Dispose();

    private static GameObject Loaded(string name) => GuideMaskTools.GuideObjDic![name];

    [Fact]
    public void The_three_objects_load_hidden_under_the_dialog_root_and_a_second_load_keeps_the_first()
    {
        var mask = Loaded("GuideMask");
        Assert.All(new[] { "GuideMask", "GuideEffect", "GuideCatClaws" }, n =>
            Assert.Equal((false, UITools.Instance.UIDialog), (Loaded(n).ActiveSelf, Loaded(n).Transform.Parent)));
        Assert.NotNull(GuideMaskTools.CatOfficer);
        // A second request for a loaded name must not replace the object, since canvases and
        // parents set on the first one would be lost with it.
        GuideMaskTools.GetGuideObj("GuideMask");
        _host.Step();
        Assert.Same(mask, Loaded("GuideMask"));
    }

    [Fact]
    public void A_canvas_already_there_keeps_its_order_and_the_mask_s_is_made_anew_before_a_guide()
    {
        var effect = Loaded("GuideEffect");
        GuideMaskTools.AddGraphicRaycaster("GuideEffect", 7);
        // The canvas from the first call is still there, so order 3 is ignored and 7 stays.
        GuideMaskTools.AddGraphicRaycaster("GuideEffect", 3);
        Assert.Equal((true, 7), (effect.GetComponent<Canvas>()!.OverrideSorting, effect.GetComponent<Canvas>()!.SortingOrder));
        Assert.NotNull(effect.GetComponent<GraphicRaycaster>());
        GuideMaskTools.RemoveGraphicRaycaster("GuideEffect");
        Assert.Equal(((Canvas?)null, (GraphicRaycaster?)null), (effect.GetComponent<Canvas>(), effect.GetComponent<GraphicRaycaster>()));

        var mask = Loaded("GuideMask");
        // Order 9 is a marker: if the mask's old canvas survived the next call, the order read
        // would be 9 and not 1.
        GuideMaskTools.AddGraphicRaycaster("GuideMask", 9);
        GuideMaskTools.PreStartGuide();
        Assert.Equal((true, 1), (mask.ActiveSelf, mask.GetComponent<Canvas>()!.SortingOrder));
        Assert.False(effect.ActiveSelf);
        GuideMaskTools.ShutGuide();
        Assert.Equal((false, (Canvas?)null), (mask.ActiveSelf, mask.GetComponent<Canvas>()));
    }

    public static TheoryData<uint, bool, bool> RingSteps => new()
    {
        // step, ring shown beside the target, paw slides
        { 30001, true, false }, { 10068, false, true }, { 10069, false, true }, { 10107, false, true },
    };

    [Theory]
    [MemberData(nameof(RingSteps))]
    public void The_ring_and_the_paw_go_beside_the_target_and_the_line_up_steps_hide_the_ring_and_slide_the_paw(uint step, bool ringShown, bool slides)
    {
        var parent = new GameObject("TargetParent").Transform;
        // The 2D point becomes the local position under the new parent with z at 0, so (100, 50)
        // reads back as (100, 50, 0).
        GuideMaskTools.SetPosition("GuideEffect", new Vector2(100, 50), parent, step);
        GuideMaskTools.SetPosition("GuideCatClaws", new Vector2(120, 10), parent, step);
        var ring = Loaded("GuideEffect");
        Assert.Equal((parent, new Vector3(100, 50, 0), ringShown), (ring.Transform.Parent, ring.Transform.LocalPosition, ring.ActiveSelf));
        Assert.Same(parent, Loaded("GuideCatClaws").Transform.Parent);
        // The tween counts only while active; step 30001 must leave none running, whether it is
        // null or stopped.
        Assert.Equal(slides, GuideMaskTools.MoveTweener is { IsActive: true });
    }

    [Fact]
    public void Guide_type_2_hides_the_named_object_and_type_1_changes_nothing()
    {
        var ring = Loaded("GuideEffect");
        // The objects load hidden, so the ring must be shown first or the type 2 check would pass
        // without any effect.
        ring.SetActive(true);
        GuideMaskTools.ShowGuideAnimationByType(1, "GuideEffect");
        Assert.True(ring.ActiveSelf);
        GuideMaskTools.ShowGuideAnimationByType(2, "GuideEffect");
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void A_name_never_loaded_is_logged_and_changes_nothing()
    {
        GuideMaskTools.AddGraphicRaycaster("NoSuchObject", 2);
        GuideMaskTools.ShowGuideAnimationByType(2, "NoSuchObject");
        // One error per call and no exception: both helpers look the name up before they touch
        // anything.
        Assert.Equal(["未加载此命名的预设!!!", "未加载此命名的预设!!!"], _log.Errors);
    }
}
