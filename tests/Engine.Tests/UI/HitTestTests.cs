/*
 * Checks which UI element a screen point hits and how the draw list reflects the same canvas
 * state. Each test creates a headless engine host, then builds a canvas tree with the UIFixture
 * helpers. It changes masks, groups, sorting or cameras, and reads the outcome through UITest hit
 * tests and clicks or through RenderList.Current. Clicks are judged by the list handed to the
 * button fixture, which receives the name of a clicked button. Several tests query without
 * stepping a frame, so they also require hit tests to see fresh changes at once.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// The centre of both buttons' rectangles, which span 100 to 200 on each axis, so position
    /// alone never decides between Under and Over.
    /// </summary>
    private static readonly Vector2 P = new(150, 150);

    // Each case builds a button "Under" covered by a full-size image "Over" and then changes one thing.
    public static TheoryData<string, string?> Cases => new()
    {
        { "plain cover takes the hit", "Over" },
        { "cover not a raycast target", "Under" },
        { "cover inside a group that does not block", "Under" },
        { "group blocks off but cover ignores parent groups", "Over" },
        { "cover inactive", "Under" },
        { "cover graphic disabled", "Under" },
        { "cover outside its clip", "Under" },
        { "under lifted by sort override with raycaster", "Under" },
        { "under lifted by sort override without raycaster", null },
        { "cover transparent still blocks", "Over" },
    };

    /// <summary>
    /// Runs each named setup on a fresh scene. The plain case has no branch in the switch and so
    /// tests the untouched scene, where Over wins because its group comes after Under in the
    /// hierarchy.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void FrontMostEligibleTargetTakesTheHit(string setup, string? expected)
    {
        EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var under = UIFixture.Btn("Under", root.Transform, 100, 100, 100, 100);
        var group = UIFixture.Node("Group", root.Transform, 0, 0, 400, 400);
        var over = UIFixture.Img("Over", group.Transform, 100, 100, 100, 100);

        switch (setup)
        {
            case "cover not a raycast target": over.RaycastTarget = false; break;
            case "cover inside a group that does not block": group.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "group blocks off but cover ignores parent groups":
                group.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                over.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
            case "cover inactive": over.GameObject.SetActive(false); break;
            case "cover graphic disabled": over.Enabled = false; break;
            // The group starts at 0,0, so its clip covers 0 to 120. Over still contains the probe
            // point by its own rectangle, and only the clip can make it lose the hit.
            case "cover outside its clip":
                group.Transform.SizeDelta = new Vector2(120, 120); // clip ends at 120 < 150
                group.AddComponent<RectMask2D>();
                break;
            case "under lifted by sort override with raycaster":
            case "under lifted by sort override without raycaster":
                // A nested canvas with a higher sorting order brings Under in front of Over,
                // although Under comes earlier in the tree.
                var c = under.GameObject.AddComponent<Canvas>();
                c.OverrideSorting = true;
                c.SortingOrder = 2;
                // The two names are told apart by their endings, as "without raycaster" does not
                // end in "with raycaster". Without a raycaster, Over is also taken out of hit
                // testing, so the expected null shows that Under itself cannot be hit rather than
                // that Over covered it.
                if (setup.EndsWith("with raycaster")) under.GameObject.AddComponent<GraphicRaycaster>();
                else over.RaycastTarget = false;
                break;
            case "cover transparent still blocks": over.Color = Color.Clear; break;
        }

        Assert.Equal(expected, UITest.HitTest(P)?.Name);
    }

    /// <summary>
    /// The canvases are created with orders 0, 5 and 3, so creation order differs from sorting
    /// order and cannot produce the expected result by accident. The click lies inside all three
    /// buttons but must reach C alone, while drawing runs upwards from order 0 to 5.
    /// </summary>
    [Fact]
    public void HigherSortOrderCanvasTakesTheTapAndDrawsLast()
    {
        var host = EngineHost.CreateHeadless();
        var clicks = new List<string>();
        var low = Canvas.CreateRoot("Low", 0);
        var high = Canvas.CreateRoot("High", 5);
        var mid = Canvas.CreateRoot("Mid", 3);
        UIFixture.Btn("A", low.Transform, 0, 0, 300, 300, clicks);
        UIFixture.Btn("C", high.Transform, 0, 0, 300, 300, clicks);
        UIFixture.Btn("B", mid.Transform, 0, 0, 300, 300, clicks);

        UITest.ClickAt(host, new Vector2(50, 50));

        Assert.Equal(new[] { "C" }, clicks);
        var order = new List<string>();
        foreach (var it in RenderList.Current.Items) order.Add(it.Graphic.Name);
        Assert.Equal(new[] { "A", "B", "C" }, order);
    }

    /// <summary>
    /// Compares two ways of blocking a button. A non-interactable group blocks clicks and tints the
    /// button as disabled, while switching off the Button component blocks clicks and leaves the
    /// tint white.
    /// </summary>
    [Fact]
    public void NonInteractableGroupShowsDisabledLookAndSwallowsClicks()
    {
        var host = EngineHost.CreateHeadless();
        var clicks = new List<string>();
        var root = Canvas.CreateRoot();
        var panel = UIFixture.Node("Panel", root.Transform, 0, 0, 500, 500);
        var btn = UIFixture.Btn("Ok", panel.Transform, 10, 10, 100, 50, clicks);
        var group = panel.AddComponent<CanvasGroup>();
        host.Step();

        group.Interactable = false;
        UITest.Click(host, "Canvas/Panel/Ok");
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, btn.CurrentState);
        Assert.Equal(ColorBlock.Default.DisabledColor, ((Graphic)btn.TargetGraphic!).TransitionTint);

        group.Interactable = true;
        btn.Enabled = false; // the input shield: looks normal, ignores input
        UITest.Click(host, "Canvas/Panel/Ok");
        Assert.Empty(clicks);
        // White here also shows that the disabled tint from the group step was cleared once the
        // group became interactable again.
        Assert.Equal(Color.White, btn.TargetGraphic!.TransitionTint);

        btn.Enabled = true;
        UITest.Click(host, "Canvas/Panel/Ok");
        // Exactly one entry means the two blocked clicks were dropped, not held back and delivered
        // after the button was enabled.
        Assert.Equal(new[] { "Ok" }, clicks);
    }

    /// <summary>
    /// Hiding and showing a panel must bring its button back to the state its group dictates, at no
    /// cost in managed memory. The measured lambda builds its own host and scene, and hands the
    /// button out through the captured variable for the final check.
    /// </summary>
    [Fact]
    public void AGroupHiddenAndShownAgainRefreshesItsControlsWithoutAllocating()
    {
        Button btn = null!;
        LeastBytes.AtMost(0, () =>
        {
            var host = EngineHost.CreateHeadless();
            var root = Canvas.CreateRoot();
            var panel = UIFixture.Node("Panel", root.Transform, 0, 0, 500, 500);
            btn = UIFixture.Btn("Ok", panel.Transform, 10, 10, 100, 50, new List<string>());
            var group = panel.AddComponent<CanvasGroup>();
            group.Interactable = false;
            // One full hide and show plus a frame runs before measuring, so that first-use
            // allocations fall outside the measured part.
            panel.SetActive(false);
            panel.SetActive(true);
            host.Step();
            // This counter covers the current thread only, so allocations by tests on other
            // threads do not disturb the difference.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 3; i++)
            {
                panel.SetActive(false);
                panel.SetActive(true);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(SelectionState.Disabled, btn.CurrentState);
    }

    /// <summary>
    /// Nested group alphas multiply: 0.5 × 0.5 gives an item alpha of 0.25. The item's colour also
    /// takes in the image's own alpha, so 0.8 × 0.25 gives 0.2.
    /// </summary>
    [Fact]
    public void CanvasGroupAlphaMultipliesIntoTheDrawList()
    {
        EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var outer = UIFixture.Node("Outer", root.Transform, 0, 0, 100, 100);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UIFixture.Node("Inner", outer.Transform, 0, 0, 100, 100);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var img = UIFixture.Img("Img", inner.Transform, 0, 0, 10, 10);
        img.Color = new Color(1, 1, 1, 0.8f);
        UISystem.UpdateNow();

        var item = RenderList.Current[0];
        Assert.Equal(0.25f, item.Alpha, 4);
        Assert.Equal(0.2f, item.Color.a, 4);
    }

    /// <summary>
    /// Hit tests on a camera canvas must go through the camera's current position and zoom. No
    /// frame is stepped between the camera changes and the queries.
    /// </summary>
    [Fact]
    public void SceneCanvasDrawnThroughACameraFollowsItsMoveAndZoom()
    {
        var host = EngineHost.CreateHeadless();
        var cam = new GameObject("SceneCamera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(100, 0, 0);
        var scene = Canvas.CreateRoot("Scene");
        scene.WorldCamera = cam;
        var figure = new GameObject("Figure", scene.Transform);
        figure.Transform.AnchorMin = figure.Transform.AnchorMax = Vector2.Zero;
        figure.Transform.SizeDelta = new Vector2(100, 100);
        figure.AddComponent<Image>();
        figure.AddComponent<Button>();

        // world (0,0) is 100 units left of the view centre (960,540)
        Assert.Equal("Figure", UITest.HitTest(new Vector2(860, 540))?.Name);
        Assert.Equal(new Vector2(860, 540), UITest.CenterOf(figure));

        // Half the view height, 540, divided by 270 gives the zoom of 2. The figure's centre moves
        // to x 760 and it spans 660 to 860 across and 440 to 640 in height, so 670 hits and a
        // height of 660 misses.
        cam.OrthographicSize = 270; // zoom 2: the figure is 200 units left and twice as big
        Assert.Equal("Figure", UITest.HitTest(new Vector2(760 - 90, 540))?.Name);
        Assert.Null(UITest.HitTest(new Vector2(860, 540 + 120)));

        // This canvas has a higher order, no camera and an image over the whole view, so it takes
        // the hit even at the figure's centre. The null press camera then confirms that the click
        // went to the canvas without one.
        var ui = Canvas.CreateRoot("UI", 1);
        UIFixture.Img("Hud", ui.Transform, 0, 0, 1920, 1080);
        Assert.Equal("Hud", UITest.HitTest(new Vector2(760, 540))?.Name);
        UITest.ClickAt(host, new Vector2(760, 540));
        Assert.Null(EventSystem.Pointer.PressEventCamera);
    }

    /// <summary>
    /// The mask covers 100 to 200. A point at 180 lies in mask and child and goes to the child, 120
    /// lies in the mask alone, and 250 lies in the child but outside the mask, so it hits nothing.
    /// </summary>
    [Fact]
    public void HiddenMaskGraphicTakesHitsAndClipsItsChildren()
    {
        EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var maskImg = UIFixture.Img("Mask", root.Transform, 100, 100, 100, 100);
        maskImg.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var child = UIFixture.Img("Child", maskImg.Transform, 50, 50, 200, 200); // canvas 150..350
        var gone = UIFixture.Img("Gone", maskImg.Transform, 300, 300, 50, 50);  // wholly outside: culled

        Assert.Equal("Child", UITest.HitTest(new Vector2(180, 180))?.Name);
        Assert.Equal("Mask", UITest.HitTest(new Vector2(120, 120))?.Name);
        Assert.Null(UITest.HitTest(new Vector2(250, 250)));
        var items = RenderList.Current.Items;
        // The hidden mask graphic keeps its place in the list as an invisible item, so the child
        // is at index 1.
        Assert.Equal(2, items.Length);
        Assert.False(items[0].Visible);
        Assert.Equal(Rect.MinMax(100, 100, 200, 200), items[1].Clip);
    }

    // A mask on a filled image clips its children to the part the fill uncovers, and follows the fill as it grows.
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.5f, 100f, 100f, 150f, 200f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.5f, 150f, 100f, 200f, 200f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Center, 0.5f, 125f, 100f, 175f, 200f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Center, 0.2f, 140f, 100f, 160f, 200f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.75f, 100f, 125f, 200f, 200f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 100f, 100f, 200f, 200f)]
    public void AMaskOnAFilledImageClipsToItsUncoveredPart(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        // The image spans 100 to 200 on both axes, and the clip is the filled share of that. A
        // centred fill of 0.2 is 20 wide around 150, hence 140 to 160. A fill of 0.75 from the top
        // leaves out the lowest quarter, hence 125 to 200.
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var paper = UIFixture.Img("Paper", root.Transform, 100, 100, 100, 100);
        paper.Type = ImageType.Filled;
        paper.FillMethod = method;
        paper.FillOrigin = origin;
        // Starting from an empty fill and growing it afterwards makes the test cover the update of
        // an existing clip, not only its first calculation.
        paper.FillAmount = 0f;
        paper.GameObject.AddComponent<Mask>();
        UIFixture.Txt("Line", paper.Transform, 0, 40, 100, 20, "line");
        host.Step();
        // nothing uncovered: the line is not drawn at all (a radial fill clips to the whole rectangle)
        if (method != FillMethod.Radial360) Assert.DoesNotContain(RenderList.Current.Items.ToArray(), it => it.Graphic.Name == "Line");

        paper.FillAmount = amount;
        host.Step();
        // Single also fails if the text is drawn twice.
        var line = RenderList.Current.Items.ToArray().Single(it => it.Graphic.Name == "Line");
        Assert.True(line.HasClip);
        Assert.Equal((x0, y0, x1, y1), (MathF.Round(line.Clip.xMin, 3), MathF.Round(line.Clip.yMin, 3), MathF.Round(line.Clip.xMax, 3), MathF.Round(line.Clip.yMax, 3)));
    }
}
