/*
 * Sends simulated pointer input through the event system and checks which objects hear of it and
 * in what order. Probe writes each pointer event into a log that several objects can share, so one
 * list shows the order across them; Relay counts update-selected events and can pass them on.
 * Pointer state lives on between calls: an object hovered or pressed in one step still is in the
 * next, which the expected logs rely on.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class EventRoutingTests
{
    private sealed class Probe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        /// <summary>
        /// Must be set before the first event arrives, since each handler writes to it without a
        /// null check.
        /// </summary>
        public List<string>? Log;
        private void Add(string what) => Log!.Add($"{Name}.{what}");
        public void OnPointerEnter(PointerEventData e) => Add("enter");
        public void OnPointerExit(PointerEventData e) => Add("exit");
        public void OnPointerDown(PointerEventData e) => Add("down");
        public void OnPointerUp(PointerEventData e) => Add("up");
        public void OnPointerClick(PointerEventData e) => Add("click");
        public void OnBeginDrag(PointerEventData e) => Add("begin");
        /// <summary>
        /// Drag comes with every move, so a run of them is logged once; an event from another
        /// object in between starts a new entry.
        /// </summary>
        public void OnDrag(PointerEventData e) { if (Log!.Count == 0 || Log[^1] != $"{Name}.drag") Add("drag"); }
        public void OnEndDrag(PointerEventData e) => Add("end");
        public void OnDrop(PointerEventData e) => Add($"drop({e.PointerDrag?.Name})");
    }

    [Fact]
    public void ClickAndDragDropSendTheirEventsInOrder()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var log = new List<string>();
        var card = UIFixture.Img("Card", root.Transform, 100, 100, 100, 100).GameObject.AddComponent<Probe>();
        var slot = UIFixture.Img("Slot", root.Transform, 500, 100, 100, 100).GameObject.AddComponent<Probe>();
        card.Log = slot.Log = log;

        UITest.ClickAt(host, new Vector2(150, 150));
        Assert.Equal(new[] { "Card.enter", "Card.down", "Card.up", "Card.click" }, log);

        log.Clear();
        // Four steps of 100 stop at x = 250, 350, 450 and 550. The first leaves the card and
        // begins the drag, the last enters the slot, so "Card.drag" appears on both sides of
        // "Slot.enter". There is no "Card.enter" because the pointer still rests there from the
        // click.
        UITest.Drag(host, new Vector2(150, 150), new Vector2(550, 150), steps: 4);
        Assert.Equal("Card.down Card.exit Card.begin Card.drag Slot.enter Card.drag Card.up Slot.drop(Card) Card.end", string.Join(" ", log));
    }

    [Fact]
    public void EventsBubbleToTheNearestHandlerAndDataCarriesPositions()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var clicks = new List<string>();
        var btn = UIFixture.Btn("Btn", root.Transform, 100, 100, 200, 100, clicks);
        UIFixture.Img("Icon", btn.Transform, 10, 10, 50, 50); // a child image without handlers
        UITest.PointerMove(host, new Vector2(120, 120));
        UITest.PointerDown(host, new Vector2(120, 120));
        // Kept across the next move on purpose: Delta is read from this same object afterwards, so
        // it is updated in place.
        var data = EventSystem.Pointer;
        // The raycast names what was hit, the icon, while PointerPress names the nearest parent
        // that handles the press.
        Assert.Equal("Icon", data.PointerPressRaycast.GameObject?.Name);
        Assert.Equal("Btn", data.PointerPress?.Name);
        Assert.Equal(new Vector2(120, 120), data.PressPosition);
        UITest.PointerMove(host, new Vector2(125, 118));
        // The difference from the last position: 125 − 120 and 118 − 120.
        Assert.Equal(new Vector2(5, -2), data.Delta);
        UITest.PointerUp(host, new Vector2(125, 118));
        Assert.Equal(new[] { "Btn" }, clicks);
        Assert.Same(btn.GameObject, EventSystem.CurrentSelectedGameObject);
    }

    [Fact]
    public void PressThatEndsOnAnotherObjectDoesNotClick()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var clicks = new List<string>();
        UIFixture.Btn("A", root.Transform, 100, 100, 100, 100, clicks);
        UIFixture.Btn("B", root.Transform, 300, 100, 100, 100, clicks);
        // Pressed on A and released on B: neither may count it as a click, since each saw only
        // half of it.
        UITest.Drag(host, new Vector2(150, 150), new Vector2(350, 150));
        Assert.Empty(clicks);
    }

    [Fact]
    public void ObjectDestroyedDuringAPressIsForgottenSafely()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var clicks = new List<string>();
        var a = UIFixture.Btn("A", root.Transform, 100, 100, 100, 100, clicks);
        UITest.PointerDown(host, new Vector2(150, 150));
        // Destroyed at once and not at the end of the frame, so the release below finds the
        // pressed object already gone.
        GameObject.DestroyImmediate(a.GameObject);
        UITest.PointerUp(host, new Vector2(150, 150));
        Assert.Empty(clicks);
        Assert.Null(EventSystem.Pointer.PointerPress);
    }

    [Fact]
    public void AClickThatHidesItsObjectStillReachesTheOtherHandlersOnIt()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var log = new List<string>();
        var panel = UIFixture.Img("Panel", root.Transform, 0, 0, 400, 400);
        var btn = UIFixture.Btn("Btn", panel.Transform, 100, 100, 100, 100);
        btn.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        // Added after the button, whose listener has hidden the panel by the time the probe's turn
        // comes; the event must still go on to it.
        btn.GameObject.AddComponent<Probe>().Log = log;
        UITest.ClickAt(host, new Vector2(150, 150));
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Contains("Btn.click", log);
    }

    /// <summary>Counts its update-selected events and sends one on to another object from inside its handler.</summary>
    private sealed class Relay : Component, IUpdateSelectedHandler
    {
        public GameObject? To;
        public int Updates;
        public void OnUpdateSelected(BaseEventData eventData)
        {
            Updates++;
            // Runs a second event while the first is still being handed out, which would disturb
            // the outer one if both shared the same list of handlers. A null To ends the chain.
            if (To != null) ExecuteEvents.Execute(To, eventData, ExecuteEvents.UpdateSelectedHandler);
        }
    }

    [Fact]
    public void A_selected_control_allocates_nothing_a_frame_and_an_event_sent_from_a_handler_leaves_the_others_theirs()
    {
        LeastBytes.AtMost(0, () =>
        {
            var host = EngineHost.CreateHeadless();
            var root = Canvas.CreateRoot();
            var target = UIFixture.Img("Target", root.Transform, 500, 100, 100, 100).GameObject.AddComponent<Relay>();
            var btn = UIFixture.Btn("Btn", root.Transform, 100, 100, 200, 100);
            var first = btn.GameObject.AddComponent<Relay>();
            first.To = target.GameObject;
            // Has no To: it is there to show that the handler after the nested event still gets
            // its own call.
            var second = btn.GameObject.AddComponent<Relay>();
            UITest.ClickAt(host, new Vector2(150, 150));
            Assert.Same(btn.GameObject, EventSystem.CurrentSelectedGameObject);
            host.StepFrames(10);
            Assert.Equal(first.Updates, second.Updates);
            // At least 10, as the frames of the click may already have sent some.
            Assert.True(second.Updates >= 10);
            Assert.Equal(first.Updates, target.Updates);

            // From here the event is only counted, and the frames above have done the first-time
            // work, so the 60 measured ones show the steady cost.
            first.To = null;
            return LeastBytes.Of(() => host.StepFrames(60));
        });
    }
}
