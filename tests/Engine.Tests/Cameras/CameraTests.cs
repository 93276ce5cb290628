/*
 * Checks how the camera converts between world, canvas and screen points, and how its controller
 * follows, drags and zooms within limits. Make puts both on one object, so what the controller
 * does is read from the camera's position and size.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// The size is half the view's height in world units: 540 shows 1080 units, and 1920 across at
    /// 16:9.
    /// </summary>
    private static (Camera, CameraController) Make(Vector2 at, float size = 540)
    {
        var go = new GameObject("SceneCamera");
        go.Transform.Position = new Vector3(at, 0);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        return (cam, go.AddComponent<CameraController>());
    }

    [Fact]
    public void WorldMapsToCanvasAndScreenAndBack()
    {
        EngineHost.CreateHeadless();
        Screen.SetWindowSize(1280, 720);
        var (cam, _) = Make(new Vector2(100, 50), size: 270); // two canvas units per world unit
        Assert.Same(cam, Camera.Main);

        Assert.Equal(new Vector2(960, 540), cam.WorldToCanvasPoint(new Vector2(100, 50)));
        // Canvas y grows upwards like world y: 20 units lower in the world is 40 lower on the
        // canvas.
        Assert.Equal(new Vector2(960 + 20, 540 - 40), cam.WorldToCanvasPoint(new Vector2(110, 30)));
        // Screen y runs down from the top, so this corner is (0, 0).
        var screen = cam.WorldToScreenPoint(new Vector3(100 - 480, 50 + 270, 0)); // the view's upper-left corner
        Assert.True(Vector2.Distance(Vector2.Zero, screen) < 1e-3f, screen.ToString());
        var back = cam.ScreenToWorldPoint(new Vector2(640, 360));
        Assert.True(Vector2.Distance(new Vector2(100, 50), new Vector2(back.X, back.Y)) < 1e-3f);
        // The rect starts at the lower-left corner: 100 - 480 and 50 - 270.
        Assert.Equal(new Rect(-380, -220, 960, 540), cam.ViewRect);
    }

    [Fact]
    public void TheControllerFollowsDragsAndZoomsWithinItsLimits()
    {
        var host = EngineHost.CreateHeadless();
        var (cam, ctl) = Make(Vector2.Zero);
        ctl.Bounds = new Rect(-2000, -1000, 4000, 2000);
        ctl.MinSize = 300;
        ctl.MaxSize = 900;
        // Without smoothing, one step brings the camera all the way, so its position can be
        // checked exactly.
        ctl.FollowSmoothing = 0;
        int lateEvents = 0;
        ctl.LateUpdated += _ => lateEvents++;

        var target = new GameObject("Hero");
        target.Transform.Position = new Vector3(5000, 0, 0); // beyond the bounds
        ctl.ChangeTarget(target.Transform);
        host.Step();
        Assert.Equal(2000 - 960, cam.Transform.Position.X, 3); // view edge on the bound
        Assert.Equal(1, lateEvents);

        ctl.ChangeTarget(null);
        ctl.Drag(new Vector2(100, 0)); // finger moves right: the view moves left
        Assert.Equal(2000 - 960 - 100, cam.Transform.Position.X, 3);

        ctl.ZoomTo(5000);
        Assert.Equal(900, cam.OrthographicSize);
        ctl.Zoom(100);
        Assert.Equal(300, cam.OrthographicSize);
        ctl.ZoomTo(900);
        // At size 900 the view is 3200 wide, so its centre may be at most 2000 - 1600 = 400, left
        // of the 940 reached by the drag. No step runs in between, so zooming itself must pull the
        // camera in.
        Assert.True(cam.ViewRect.xMax <= 2000 + 1e-3f); // zooming out keeps the view inside
    }
}
