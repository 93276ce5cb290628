/*
 * Checks who gets a drag that begins on an Operation inside a scrolling list. Build makes a
 * vertical ScrollRect with one row that carries the relay, and each test registers a different
 * kind of callback on it before dragging 200 pixels up. With just a long press registered the drag
 * goes on to the list; with a drag callback registered the relay keeps it and the list stays where
 * it was.
 */
using System.Numerics;
using Client;
using Engine;

namespace Client.Tests.UiInput;

/// <summary>A drag that starts on a row's pointer relay inside a list.</summary>
public class OperationDragTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    /// <summary>A vertical list with one row carrying a relay (a long press, or a drag of its own).</summary>
    private (ScrollRect List, Operation Relay) Build()
    {
        var view = new GameObject("List", UITools.Instance.UIDialog) { Layer = 5 };
        view.Transform.SizeDelta = new Vector2(600, 400);
        view.AddComponent<Image>();
        var content = new GameObject("Content", view.Transform) { Layer = 5 };
        content.Transform.AnchorMin = content.Transform.AnchorMax = content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = new Vector2(600, 2000);
        var list = view.AddComponent<ScrollRect>();
        list.Content = content.Transform;
        list.Horizontal = false;
        // Without limits or inertia the content follows the pointer and stops with it, so its Y
        // can be read as the distance dragged.
        list.MovementType = MovementType.Unrestricted;
        list.Inertia = false;
        var row = new GameObject("Row", content.Transform) { Layer = 5 };
        row.Transform.AnchorMin = row.Transform.AnchorMax = row.Transform.Pivot = new Vector2(0.5f, 1);
        row.Transform.SizeDelta = new Vector2(500, 150);
        row.AddComponent<Image>();
        return (list, row.AddComponent<Operation>());
    }

    [Fact]
    public void A_relay_without_drag_callbacks_lets_its_list_scroll_and_stops_its_long_press()
    {
        var (list, relay) = Build();
        int presses = 0;
        // The single press expected below is the one made when the pointer goes down. The drag
        // must end the repetition, or the count would grow with the time held.
        relay.RegisterLongPressEvent(_ => presses++, 0.1f);
        var start = UITest.CenterOf(relay.GameObject);
        UITest.Drag(_host, start, start + new Vector2(0, 200), steps: 8);
        // the list follows from where the drag began (past the threshold)
        Assert.InRange(list.Content!.AnchoredPosition.Y, 150f, 200f);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_relay_with_a_drag_of_its_own_keeps_it()
    {
        var (list, relay) = Build();
        var moved = Vector2.Zero;
        // The second callback receives the drag moves. Their deltas are summed, so the total can
        // be compared with the 200 pixels travelled; the bound of 150 leaves room for the part
        // before the drag begins.
        relay.RegisterEvent(null, e => moved += e!.Delta);
        var start = UITest.CenterOf(relay.GameObject);
        UITest.Drag(_host, start, start + new Vector2(0, 200), steps: 8);
        Assert.Equal(0f, list.Content!.AnchoredPosition.Y);
        Assert.True(moved.Y > 150, "the relay's own drag saw " + moved);
    }
}
