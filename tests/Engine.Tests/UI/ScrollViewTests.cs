/*
 * Drives a vertical scroll view with simulated pointer and wheel input in a headless host and
 * checks where its content ends up. Build makes the host, the canvas and the view, steps one frame
 * and returns the view with the list that its button logs clicks to; a test then sends input
 * through UITest and reads Content.AnchoredPosition. Y grows upwards, so a positive content Y
 * means the list has scrolled down. Content of 1000 in a view of 300 leaves a scroll range of 700,
 * the figure behind the end positions below.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    // View: canvas (100,100)-(500,400); content 1000 tall, top-anchored; a button in the top row.
    private static (EngineHost host, ScrollRect sr, List<string> clicks) Build(MovementType movement = MovementType.Elastic)
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var sr = UIFixture.VerticalScroll("List", root.Transform, 100, 100, 400, 300, 1000);
        sr.MovementType = movement;
        var clicks = new List<string>();
        // The unscrolled content spans y -600 to 400 on the canvas, so a row 900 up inside it
        // covers 300 to 400, the top third of the view.
        UIFixture.Btn("Row0", sr.Content!, 0, 900, 400, 100, clicks);
        host.Step();
        return (host, sr, clicks);
    }

    /// <summary>
    /// The middle of Row0 on the canvas while the content is unscrolled: x 100 + 400 / 2, y 300 +
    /// 100 / 2.
    /// </summary>
    private static readonly Vector2 RowCenter = new(300, 350);

    [Fact]
    public void ClickOnAButtonInsideTheViewClicksAndDoesNotScroll()
    {
        var (host, sr, clicks) = Build();
        Assert.Equal("Row0", UITest.ClickAt(host, RowCenter)?.Name);
        Assert.Equal(new[] { "Row0" }, clicks);
        Assert.Equal(Vector2.Zero, sr.Content!.AnchoredPosition);
    }

    [Fact]
    public void DragStartingOnAButtonScrollsTheViewAndDoesNotClick()
    {
        var (host, sr, clicks) = Build();
        var row = sr.Content!.Find("Row0")!.GameObject.GetComponent<Button>()!;
        // The button is held down at the end so that the drag state can be read before PointerUp
        // clears it.
        UITest.Drag(host, RowCenter, RowCenter + new Vector2(0, 120), steps: 6, release: false);
        Assert.True(sr.IsDragging);
        Assert.False(row.IsPressed());
        // the view follows from where the drag began (the first 20-unit step crossed the threshold)
        Assert.Equal(100, sr.Content!.AnchoredPosition.Y, 1);
        UITest.PointerUp(host, RowCenter + new Vector2(0, 120));
        // The press began on the button, yet once it has become a drag its release must not count
        // as a click.
        Assert.Empty(clicks);
        Assert.False(sr.IsDragging);
        Assert.True(sr.VerticalNormalizedPosition > 0.1f);
    }

    [Fact]
    public void SmallWobbleBelowTheThresholdStillClicks()
    {
        var (host, sr, clicks) = Build();
        // Five units in all stay under the drag threshold, so the press is still a click and the
        // content stays put.
        UITest.Drag(host, RowCenter, RowCenter + new Vector2(0, 5), steps: 2);
        Assert.Equal(new[] { "Row0" }, clicks);
        Assert.Equal(0, sr.Content!.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Content Y is the normalised value times the range of 700, so 0.5 gives 350; reading it back
    /// checks that getter and setter use the same scale.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 350f)]
    [InlineData(1f, 700f)]
    public void NormalisedPositionZeroIsTheTop(float normalized, float contentY)
    {
        var (_, sr, _) = Build();
        sr.VerticalNormalizedPosition = normalized;
        Assert.Equal(contentY, sr.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(normalized, sr.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ShortContentReportsTheStart()
    {
        var (_, sr, _) = Build();
        // Content of 100 in a view of 300 has no range to divide by, and the position must then
        // read 0.
        sr.Content!.SizeDelta = new Vector2(0, 100);
        Assert.Equal(0f, sr.VerticalNormalizedPosition);
    }

    [Fact]
    public void ClampedViewCannotBePulledPastTheStart()
    {
        var (host, sr, _) = Build(MovementType.Clamped);
        UITest.Drag(host, RowCenter, RowCenter - new Vector2(0, 150));
        Assert.Equal(0, sr.Content!.AnchoredPosition.Y, 3);
        // 900 units up in steps of 75: even without the first step, 825 would pass the end at 700.
        UITest.Drag(host, new Vector2(300, 150), new Vector2(300, 1050), steps: 12); // far past the end
        host.StepFrames(30);
        Assert.Equal(700, sr.Content!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ElasticViewStretchesLessThanThePointerAndSpringsBack()
    {
        var (host, sr, _) = Build(MovementType.Elastic);
        UITest.Drag(host, RowCenter, RowCenter - new Vector2(0, 150), release: false);
        float pulled = sr.Content!.AnchoredPosition.Y;
        // The pointer went down 150; the content must follow it past the start, but by less.
        Assert.InRange(pulled, -149f, -1f);
        UITest.PointerUp(host, RowCenter - new Vector2(0, 150));
        host.StepFrames(30);
        Assert.Equal(0, sr.Content!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void InertiaCarriesOnAfterReleaseUntilStopped()
    {
        var (host, sr, _) = Build();
        // The drag stays well inside the range of 700, so movement after the release comes from
        // velocity and not from an elastic pull at an end.
        UITest.Drag(host, new Vector2(300, 150), new Vector2(300, 300), steps: 3);
        float atRelease = sr.Content!.AnchoredPosition.Y;
        host.Step();
        float later = sr.Content!.AnchoredPosition.Y;
        Assert.True(later > atRelease, $"{later} > {atRelease}");
        Assert.NotEqual(Vector2.Zero, sr.Velocity);
        sr.StopMovement();
        host.StepFrames(3);
        Assert.Equal(later, sr.Content!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void WheelTowardsTheUserMovesDownTheListAndRaisesValueChanged()
    {
        var (host, sr, _) = Build(MovementType.Clamped);
        var seen = new List<Vector2>();
        sr.OnValueChanged.AddListener(seen.Add);
        UITest.Scroll(host, RowCenter, -1);
        host.Step();
        Assert.Equal(sr.ScrollSensitivity, sr.Content!.AnchoredPosition.Y, 2);
        Assert.NotEmpty(seen);
        // The event carries the normalised position, so its Y is the distance moved over the range
        // of 700, with 0 at the top.
        Assert.Equal(sr.ScrollSensitivity / 700f, seen[^1].Y, 3);
    }

    /// <summary>
    /// Sits on the button's own object and receives the drag there, then hands begin, move and end
    /// on so that the view sees a whole drag. Target must be set before the first drag event, or
    /// the calls dereference null.
    /// </summary>
    private sealed class ForwardingRow : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public ScrollRect? Target;
        public int Drags;
        public void OnBeginDrag(PointerEventData e) => Target!.OnBeginDrag(e);
        public void OnDrag(PointerEventData e) { Drags++; Target!.OnDrag(e); }
        public void OnEndDrag(PointerEventData e) => Target!.OnEndDrag(e);
    }

    [Fact]
    public void RowsThatHandleDragsCanForwardThemToTheView()
    {
        var (host, sr, _) = Build();
        var row = sr.Content!.Find("Row0")!.GameObject.AddComponent<ForwardingRow>();
        row.Target = sr;
        UITest.Drag(host, RowCenter, RowCenter + new Vector2(0, 100));
        Assert.True(row.Drags > 0);
        // A loose bound, since part of the 100 units goes to crossing the drag threshold.
        Assert.True(sr.Content!.AnchoredPosition.Y > 50);
    }

    [Fact]
    public void DisabledViewIgnoresDrags()
    {
        var (host, sr, _) = Build();
        sr.Enabled = false;
        UITest.Drag(host, RowCenter, RowCenter + new Vector2(0, 100));
        Assert.Equal(0, sr.Content!.AnchoredPosition.Y, 3);
    }
}
