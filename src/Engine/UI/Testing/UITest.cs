using System.Numerics;

namespace Engine;

/// <summary>
/// Drives the UI from tests like a player would: pointer presses, moves and releases at canvas
/// positions (1920×1080, y up) or on objects found by path, typed text and keys, one frame per step.
/// </summary>
public static class UITest
{
    /// <summary>The active object at a path "Root/A/B" (or a unique name); throws when missing.</summary>
    public static GameObject Find(string path) =>
        GameObject.Find(path) ?? throw new InvalidOperationException($"no active object '{path}'");

    /// <summary>The centre of an object's rectangle in canvas units.</summary>
    public static Vector2 CenterOf(GameObject go)
    {
        UISystem.UpdateNow();
        var t = go.Transform;
        var world = t.TransformPoint(t.Rect.center);
        return RectTransformUtility.WorldToCanvas(t, world);
    }

    /// <summary>The front-most raycast target at a canvas point, after layout and the draw list are current.</summary>
    public static GameObject? HitTest(Vector2 canvasPoint)
    {
        UISystem.UpdateNow();
        return EventSystem.Raycast(canvasPoint).GameObject;
    }

    /// <summary>Clicks the centre of the object at <paramref name="path"/>; returns what the press hit.</summary>
    public static GameObject? Click(EngineHost host, string path) => ClickAt(host, CenterOf(Find(path)));

    public static GameObject? Click(EngineHost host, GameObject go) => ClickAt(host, CenterOf(go));

    /// <summary>Hover, press and release at a canvas point over three frames; returns what the press hit.</summary>
    public static GameObject? ClickAt(EngineHost host, Vector2 canvasPoint)
    {
        PointerMove(host, canvasPoint);
        PointerDown(host, canvasPoint);
        var hit = EventSystem.Pointer.PointerPressRaycast.GameObject;
        PointerUp(host, canvasPoint);
        return hit;
    }

    public static void PointerMove(EngineHost host, Vector2 canvasPoint) => Feed(host, canvasPoint, Input.PointerHeld);
    public static void PointerDown(EngineHost host, Vector2 canvasPoint) => Feed(host, canvasPoint, true);
    public static void PointerUp(EngineHost host, Vector2 canvasPoint) => Feed(host, canvasPoint, false);

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="steps"/> frames, release there.</summary>
    public static void Drag(EngineHost host, Vector2 from, Vector2 to, int steps = 6, bool release = true)
    {
        PointerMove(host, from);
        PointerDown(host, from);
        for (int i = 1; i <= steps; i++) Feed(host, Vector2.Lerp(from, to, i / (float)steps), true);
        if (release) PointerUp(host, to);
    }

    /// <summary>Wheel steps over a canvas point (positive = away from the user).</summary>
    public static void Scroll(EngineHost host, Vector2 canvasPoint, float steps)
    {
        Input.FeedPointer(Screen.CanvasToScreen(canvasPoint), Input.PointerHeld);
        Input.FeedWheel(steps);
        host.Step();
    }

    /// <summary>Commits text as typed or from the IME in one frame.</summary>
    public static void Type(EngineHost host, string text)
    {
        Input.FeedText(text);
        host.Step();
    }

    /// <summary>Presses and releases a key (down in one frame, up in the next).</summary>
    public static void Key(EngineHost host, KeyCode key)
    {
        Input.FeedKeyDown(key);
        host.Step();
        Input.FeedKeyUp(key);
        host.Step();
    }

    private static void Feed(EngineHost host, Vector2 canvasPoint, bool held)
    {
        Input.FeedPointer(Screen.CanvasToScreen(canvasPoint), held);
        host.Step();
    }
}
