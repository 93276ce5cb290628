/*
 * Checks the interface root that UITools.Instance exposes, and the services that run on it. Two
 * tests look at the layers: their canvas parents, screen-filling rectangles, drawing order and
 * starting visibility. The others step the headless host to watch delayed calls run and a tap
 * effect go back to its pool and come out again.
 */
using System.Numerics;
using Client;
using Engine;

namespace Client.Tests.UiInput;

public class UIToolsTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    [Fact]
    public void The_tools_give_the_layers_and_dialogs_are_built_under_the_dialog_layer()
    {
        var tools = UITools.Instance;
        Assert.Same(tools, UITools.Instance);
        Assert.Same(tools.UIDialog, ZRUIHelper.Instance.DialogLayer);
        Assert.Equal(new Rect(0, 0, 1920, 1080), tools.UIDialog.WorldRect);
        foreach (var layer in new[] { tools.Scene, tools.SceneBase, tools.Npc, tools.CharacterSkins, tools.Skill, tools.HUD, tools.rectTipsParent })
            Assert.NotNull(layer);
        // The mask must start hidden, as it covers the whole screen.
        Assert.False(tools.NoticeMask!.ActiveSelf);
        // Asking ZRUIHelper for a dialog builds it, and its parent shows which layer it was put
        // under.
        var main = ZRUIHelper.Instance.GetInstance<DialogMain>();
        Assert.Same(tools.UIDialog, main.Transform.Parent);
    }

    [Fact]
    public void The_built_root_draws_the_scene_behind_the_interface_and_covers_the_screen_with_every_layer()
    {
        var tools = UITools.Instance;
        var root = ZRUIRoot.Instance!;
        var c2d = root.gmobjCanvas2D!.Transform;
        var c3d = root.gmobjCanvas3D!.Transform;
        Assert.Same(root.gmobjCanvas2D.GetComponent<Canvas>(), tools.UICanvas);
        Assert.Same(root.gmobjCanvas3D.GetComponent<Canvas>(), tools.SceneCanvas);
        // A canvas with the lower sorting order is drawn first and so ends up behind.
        Assert.True(tools.SceneCanvas!.SortingOrder < tools.UICanvas!.SortingOrder, "the scene draws behind the dialogs");
        Assert.Single(root.gmobjCanvas3D.GetComponents<GraphicRaycaster>());   // the scene's characters take taps

        // Pairs each layer with the parent it must have. Four layers hang under Scene and not
        // directly under the 3D canvas, so a layer moved between canvases fails here by name.
        var layers = new (string Name, RectTransform Layer, RectTransform Parent)[]
        {
            ("Scene", tools.Scene, c3d), ("SceneBase", tools.SceneBase, tools.Scene), ("Npc", tools.Npc, tools.Scene),
            ("CharacterSkins", tools.CharacterSkins, tools.Scene), ("Skill", tools.Skill, tools.Scene), ("HUD", tools.HUD, c3d),
            ("Tips", tools.rectTipsParent, c2d), ("NoticeMask", tools.NoticeMask!.Transform, c2d),
            ("FlickerScreenMask", tools.FlickerScreenMask!.Transform, c2d),
        };
        foreach (var (name, layer, parent) in layers)
        {
            // Compares references inside Assert.True so that the failure message can name the
            // layer.
            Assert.True(ReferenceEquals(parent, layer.Parent), name + " under its canvas");
            Assert.True(new Rect(0, 0, 1920, 1080) == layer.WorldRect, name + " covers the screen: " + layer.WorldRect);
        }
        foreach (var mask in new[] { tools.NoticeMask, tools.FlickerScreenMask })
        {
            Assert.False(mask.ActiveSelf);
            Assert.Equal(Color.Black, mask.GetComponent<Image>()!.Color);
        }

        // the code badge of a shared screenshot: a 180 square in the bottom-right corner, hidden until a capture
        var badge = tools.QACodeMask!;
        Assert.False(badge.ActiveSelf);
        Assert.Same(c2d, badge.Transform.Parent);
        // Y runs upward, so 30 is the gap to the bottom edge. The gap to the right edge is the
        // same: 1920 - 1710 - 180 = 30.
        Assert.Equal(new Rect(1710, 30, 180, 180), badge.Transform.WorldRect);
    }

    [Fact]
    public void Delayed_calls_run_once_after_their_time()
    {
        var tools = UITools.Instance;
        var calls = new List<string>();
        tools.WaitForSeconds(1f, () => calls.Add("one"));
        tools.WaitForSeconds(0f, () => calls.Add("zero"));
        // Even a delay of zero does not run inside the call; it waits for the next step.
        Assert.Empty(calls);
        _host.Step();
        Assert.Equal(new[] { "zero" }, calls);
        // One step and 0.9 s stay short of the full second, and the 0.2 s below goes past it. The
        // last 2 s would show a call that repeats.
        _host.StepSeconds(0.9f);
        Assert.Equal(new[] { "zero" }, calls);
        _host.StepSeconds(0.2f);
        Assert.Equal(new[] { "zero", "one" }, calls);
        _host.StepSeconds(2f);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_tap_effect_is_shown_and_given_back_to_its_pool()
    {
        // Reading the instance first makes sure the layers exist before the effect manager has to
        // place anything on them.
        _ = UITools.Instance;
        // OnSceneClick takes a screen position, whereas the effect is placed in canvas units.
        // Converting (400, 300) beforehand means the effect must land on exactly that point.
        ClickEffectManager.Instance.OnSceneClick(Screen.CanvasToScreen(new Vector2(400, 300)));
        _host.StepSeconds(0.1f);
        var effect = UITools.Instance.rectTipsParent.GameObject.GetComponentInChildren<ClickEffect>(true)!;
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(400, 300), effect.Transform.AnchoredPosition);
        // needTime is the effect's own duration, and the extra 0.1 s makes sure it is over.
        _host.StepSeconds(effect.needTime + 0.1f);
        Assert.False(effect.GameObject.ActiveSelf);
        ClickEffectManager.Instance.OnSceneClick(Screen.CanvasToScreen(new Vector2(10, 10)));
        _host.StepSeconds(0.1f);
        // The reference kept from the first tap is active again and is the sole ClickEffect in the
        // layer, inactive ones included, so the second tap took it from the pool.
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.Single(UITools.Instance.rectTipsParent.GameObject.GetComponentsInChildren<ClickEffect>(true));
    }
}
