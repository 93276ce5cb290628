/*
 * Exercises the camera controllers on a headless engine: drag limits, following a target, droplets
 * passed to the shader, the NPC camera's texture and the two-finger zoom check. xUnit builds a new
 * instance of the class per test, so each test has its own host. Drags are called directly on
 * CameraDrag with a bounding rectangle and act at once, while following and droplet ageing need
 * further host steps.
 */
using System.Numerics;

namespace Client.Tests.Camera;

public sealed class SceneCameraCtrlTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    private ZRCameraCtrl SceneCamera()
    {
        var ctrl = new GameObject("SceneCamera").AddComponent<ZRCameraCtrl>();
        // Gives the new component a frame to start up before a test uses it; the first test then
        // finds it registered in UITools.
        _host.Step();
        return ctrl;
    }

    private static RectTransform Bounds(float w, float h)
    {
        var go = new GameObject("Bounds");
        go.Transform.SizeDelta = new Vector2(w, h);
        return go.Transform;
    }

    private static PointerEventData Drag(float dx, float dy) => new() { Delta = new Vector2(dx, dy) };

    [Theory]
    [InlineData(-5000f, 0f, 960f, 0f)]      // finger far to the left: the view stops at the right edge
    [InlineData(100000f, 100000f, -960f, -270f)]
    [InlineData(-300f, 100f, 300f, -100f)]  // inside the limits the view follows the finger
    public void A_drag_is_kept_inside_the_bounding_rectangle(float dx, float dy, float x, float y)
    {
        var ctrl = SceneCamera();
        Assert.Same(ctrl, UITools.Instance.CameraCtrl2D);
        var drag = UITools.Instance.CameraCtrl2D!.CameraDrag;
        // The camera may leave the centre by half of what the bounds exceed the view. The expected
        // limits fit a 1920 by 1080 view: (3840 - 1920) / 2 = 960 and (1620 - 1080) / 2 = 270.
        var bounds = Bounds(3840, 1620);
        drag.OnBeginDrag();
        drag.OnDrag(Drag(dx, dy), bounds);
        var p = ctrl.Transform.Position;
        Assert.Equal((x, y), (p.X, p.Y));
        Assert.Equal((960f, 270f), (ctrl.OffsetWidth, ctrl.OffsetHeight));
    }

    [Fact]
    public void A_scene_smaller_than_the_view_keeps_the_camera_at_its_centre()
    {
        var ctrl = SceneCamera();
        var bounds = Bounds(1000, 500);
        // Off-centre bounds tell centring on the rectangle apart from falling back to the origin.
        bounds.AnchoredPosition = new Vector2(100, 50);
        ctrl.CameraDrag.OnDrag(Drag(-400, 400), bounds);
        var p = ctrl.Transform.Position;
        Assert.Equal((100f, 50f), (p.X, p.Y));
    }

    [Fact]
    public void Stopping_the_follow_leaves_the_camera_where_it_is()
    {
        var ctrl = SceneCamera();
        var target = new GameObject("Unit").Transform;
        target.Position = new Vector3(400, 100, 0);
        ctrl.CameraFllow.ChangeTarget(target);
        Assert.False(ctrl.CameraFllow.DragSupport);
        _host.StepSeconds(3);
        var p = ctrl.Transform.Position;
        Assert.InRange(p.X, 399f, 401f);
        Assert.InRange(p.Y, 99f, 101f);

        ctrl.CameraFllow.ChangeTarget(null);
        // The target moves only after the follow has ended, so a follow still running would show
        // as a changed camera position.
        target.Position = new Vector3(-800, -300, 0);
        _host.StepSeconds(1);
        Assert.Equal(p, ctrl.Transform.Position);
        Assert.True(ctrl.CameraFllow.DragSupport);
    }

    [Fact]
    public void A_followed_camera_ignores_drags()
    {
        var ctrl = SceneCamera();
        ctrl.CameraFllow.ChangeTarget(new GameObject("Unit").Transform);
        // Without a target this drag would bring the camera to x = 500, inside the 960 limit.
        ctrl.CameraDrag.OnDrag(Drag(-500, 0), Bounds(3840, 1620));
        Assert.Equal(0f, ctrl.Transform.Position.X);
    }

    [Fact]
    public void Emitted_droplets_age_and_reach_the_shader_parameters()
    {
        var ctrl = SceneCamera();
        int late = 0;
        // Subscribed after SceneCamera's own step, so that frame is not counted.
        ctrl.LATEUPDATE += () => late++;
        ctrl.Emit(Vector2.Zero);
        Assert.Equal(0f, ctrl.ShaderParameters["_Drop1"].Z);
        _host.StepFrames(30);
        Assert.Equal(30, late);
        Assert.InRange(ctrl.Droplets[0].time, 1.2f, 1.3f); // 1 s at the wave speed 1.25
        Assert.Equal(ctrl.Droplets[0].time, ctrl.ShaderParameters["_Drop1"].Z);
        ctrl.SetSeaLevel(0.25f);
        Assert.Equal(0.25f, ctrl.ShaderParameters["_SeaLevel"].X);
    }

    [Fact]
    public void The_npc_camera_renders_into_one_texture()
    {
        var log = new LogCapture();
        var go = new GameObject("NpcCamera");
        var cam = go.AddComponent<Engine.Camera>();
        var npc = go.AddComponent<ZRNpcCameraControl>();
        _host.Step();
        // Two reads must give one object, or callers would show a texture the camera does not draw
        // into.
        Assert.Same(npc.NpcRenderTexture, npc.NpcRenderTexture);
        Assert.Equal((512, 512, 24), (npc.NpcRenderTexture.Width, npc.NpcRenderTexture.Height, npc.NpcRenderTexture.DepthBits));
        Assert.Equal((-10f, 32f), (cam.Depth, cam.FieldOfView));
        Assert.Same(npc.NpcRenderTexture, cam.TargetTexture);
        npc.RequireShow(null);
        Assert.Contains(log.Infos, l => l.Contains("不要忘记修改实现!"));
        log.Dispose();
    }

    [Fact]
    public void Two_touches_moving_apart_zoom_in()
    {
        var scale = new ZRCameraScale();
        // Old finger positions come first, then the new ones: the gap grows from 10 to 20 here and
        // shrinks from 10 to 6 below.
        Assert.True(scale.isEnlarge(new(0, 0), new(10, 0), new(-5, 0), new(15, 0)));
        Assert.False(scale.isEnlarge(new(0, 0), new(10, 0), new(2, 0), new(8, 0)));
    }
}
