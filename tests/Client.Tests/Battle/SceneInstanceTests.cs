/*
 * Checks the arithmetic and settings behind a battle scene, mostly without building one. A bare
 * builder with a map row tests the area check and the conversion from cells to scene units; the
 * view manager is tested for what it stores and refuses. The last test uses real scene objects and
 * calls the size component before and after its floor is assigned.
 */
using System.Numerics;

namespace Client.Tests.Battle;

/// <summary>The battle scene's view settings, the builder's cell maths and area test, and the floor's size and drags.</summary>
public sealed class SceneInstanceTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Adds nothing, so the inherited methods are what is tested.
    /// </summary>
    private sealed class Builder : SceneInstance { }

    private static Builder Scene(uint navWidth, uint navHeight) =>
        new() { curMap = new SceneInfo { Name = "map", navWidth = navWidth, navHeight = navHeight, oneCellWidth = 10, oneCellHeight = 20 } };

    /// <summary>
    /// The edge on the coordinate's own side is compared with half the map's size. At x = -200 and
    /// width 100 the left edge is |-200 - 50| = 250, well below 500.
    /// </summary>
    [Theory]
    [InlineData(1001, 300, 440, 0, 100, 10, true)]    // W is 500: right edge 490
    [InlineData(1001, 300, 460, 0, 100, 10, false)]   // right edge 510
    [InlineData(1000, 300, 0, 0, 998, 10, true)]      // x = 0 is tested by the left edge: |0 - 499| < 500
    [InlineData(1000, 300, 0, 0, 1002, 10, false)]
    [InlineData(1000, 300, -200, 0, 100, 10, true)]
    [InlineData(1000, 300, 0, 100, 10, 90, true)]     // y 100 + 45 < 150
    [InlineData(1000, 300, 0, 120, 10, 90, false)]
    [InlineData(1000, 300, 0, -100, 10, 90, true)]    // |-100 - 45| < 150
    [InlineData(1000, 300, 0, -110, 10, 90, false)]
    public void A_rectangle_is_inside_the_navigable_area_edge_by_edge(uint navWidth, uint navHeight, float x, float y, float w, float h, bool inside)
    {
        var rect = new GameObject("r").Transform;
        rect.SizeDelta = new Vector2(w, h);
        rect.AnchoredPosition = new Vector2(x, y);
        Assert.Equal(inside, Scene(navWidth, navHeight).IsInRightPos(rect));
    }

    [Fact]
    public void Cells_become_scene_units_anchored_at_the_centre_of_the_size()
    {
        var scene = Scene(1000, 300);
        // Cell (3, 2) times the cell size of 10 by 20 gives (30, 40); half the object's size, (5,
        // 10), is then taken off, and z passes through. The scale conversion below takes nothing
        // off.
        Assert.Equal(new Vector3(30 - 5, 40 - 10, 7), scene.CalcVectorPos(new Vector3(3, 2, 7), new Vector3(10, 20, 0)));
        Assert.Equal(new Vector3(30, 40, 7), scene.CalcVectorScale(new Vector3(3, 2, 7)));
    }

    [Fact]
    public void A_scene_row_gives_its_view_under_its_name_and_a_missing_view_is_not_stored()
    {
        var views = SceneViewManager.Instance;
        views.LoadConfig(new SceneInfo { Name = "court", navWidth = 1980, navHeight = 1140, oneCellWidth = 64, dilate = 3, posIsInLocal = true });
        var view = views["court"]!;
        Assert.Equal((1980f, 1140f, 64f, (ushort)3, true, 180), (view.SceneWidth, view.SceneHeight, view.OneCellWidth, view.Dilate, view.PosIsInLocal, view.DurationTime));
        // Storing null must be ignored, so the same view comes back on the next line.
        views["court"] = null;
        Assert.Same(view, views["court"]);
        Assert.Null(views["elsewhere"]);
    }

    [Fact]
    public void The_floor_takes_its_size_and_parent_and_a_drag_before_that_does_nothing()
    {
        var parent = new GameObject("SceneBase", UITools.Instance.SceneBase);
        var floor = new GameObject("Floor", parent.Transform);
        var size = floor.AddComponent<SceneSizeComponment>();
        // With no floor assigned, the call logs an error and leaves before it records the parent.
        size.SetSceneSize(new Vector2(10, 10));
        Assert.Contains("场景尺寸设置出错，没有把地板指认给变量", _log.Errors);
        Assert.Null(size.parentRectTransform);

        var drag = new PointerEventData { Delta = new Vector2(50, 0) };
        var centre = UITools.Instance.CameraCtrl2D?.CameraDrag.Centre;
        // The floor's Operation is fetched after these frames, and the drag must leave the
        // camera's centre where it was.
        _host.StepFrames(2);
        floor.GetComponent<Operation>()!.OnDrag(drag);
        Assert.Equal(centre, UITools.Instance.CameraCtrl2D?.CameraDrag.Centre);

        size.rectTransform = floor.Transform;
        size.SetSceneSize(new Vector2(1980, 1140));
        Assert.Equal((new Vector2(1980, 1140), parent.Transform), (floor.Transform.SizeDelta, size.parentRectTransform));
    }
}
