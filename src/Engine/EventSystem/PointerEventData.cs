using System.Numerics;

namespace Engine;

public class BaseEventData
{
    public bool Used { get; private set; }
    public void Use() => Used = true;
    internal void Reset() => Used = false;
    public GameObject? SelectedObject => EventSystem.CurrentSelectedGameObject;
}

/// <summary>What a raycast found: the front-most raycast target under the pointer.</summary>
public struct RaycastResult
{
    public GameObject? GameObject;
    public Graphic? Graphic;
    /// <summary>Position in the draw list (higher is in front).</summary>
    public int Index;
    /// <summary>Hit point in canvas units.</summary>
    public Vector2 Position;
    public readonly bool IsValid => GameObject != null;
}

/// <summary>
/// The pointer's state for UI handlers. Positions are canvas units (1920×1080 reference, y up,
/// origin lower-left), i.e. the same whatever the window size.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public Vector2 Position { get; set; }
    /// <summary>Movement since the previous frame, canvas units.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    /// <summary>Window pixel position (y down), as the backend reported it.</summary>
    public Vector2 ScreenPosition { get; set; }
    /// <summary>Wheel steps this frame (y positive = away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object that took the pointer-down (or would take the click).</summary>
    public GameObject? PointerPress { get; set; }
    /// <summary>The object hit at press time, handler or not.</summary>
    public GameObject? RawPointerPress { get; set; }
    /// <summary>The object that takes drag events for this press.</summary>
    public GameObject? PointerDrag { get; set; }
    /// <summary>The object the pointer is over.</summary>
    public GameObject? PointerEnter { get; set; }
    public RaycastResult PointerCurrentRaycast { get; set; }
    public RaycastResult PointerPressRaycast { get; set; }
    public List<GameObject> Hovered { get; } = new();
    /// <summary>The camera of the canvas hit at press time (null for the screen-space UI).</summary>
    public Camera? PressEventCamera { get; set; }
    /// <summary>The camera of the canvas under the pointer (null for the screen-space UI).</summary>
    public Camera? EnterEventCamera { get; set; }

    public bool EligibleForClick { get; set; }
    public bool Dragging { get; set; }
    public bool UseDragThreshold { get; set; } = true;
    public int ClickCount { get; set; }
    public float ClickTime { get; set; }
    public bool IsPointerMoving => Delta.LengthSquared() > 0;

    public override string ToString() =>
        $"pos {Position} delta {Delta} press {PointerPress?.Name} drag {PointerDrag?.Name} enter {PointerEnter?.Name} dragging {Dragging}";
}
