using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine;

/// <summary>Conversions between canvas points (pointer positions), world space and rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>Canvas units → world space of the canvas that <paramref name="rect"/> is drawn on.</summary>
    public static Vector2 CanvasToWorld(RectTransform rect, Vector2 canvasPoint)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return canvasPoint;
        var m = canvas.RootCanvas.WorldToCanvas;
        if (m.IsIdentity) return canvasPoint;
        Matrix3x2.Invert(m, out var inv);
        return Vector2.Transform(canvasPoint, inv);
    }

    public static Vector2 WorldToCanvas(RectTransform rect, Vector2 world)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return world;
        return Vector2.Transform(world, canvas.RootCanvas.WorldToCanvas);
    }

    /// <summary>A canvas point (e.g. <see cref="PointerEventData.Position"/>) in the rectangle's local space.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "the camera belongs to the call the game's code makes; a canvas point needs none")]
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 canvasPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = rect.InverseTransformPoint(CanvasToWorld(rect, canvasPoint));
        return true;
    }

    [SuppressMessage("Style", "IDE0060", Justification = "the camera belongs to the call the game's code makes; a canvas point needs none")]
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 canvasPoint, Camera? camera, out Vector3 worldPoint)
    {
        var w = CanvasToWorld(rect, canvasPoint);
        worldPoint = new Vector3(w, rect.Position.Z);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 canvasPoint, Camera? camera = null)
    {
        ScreenPointToLocalPointInRectangle(rect, canvasPoint, camera, out var local);
        return rect.Rect.Contains(local);
    }

    /// <summary>A world point in canvas units (through the camera when one is given).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world) =>
        camera == null ? new Vector2(world.X, world.Y) : camera.WorldToCanvasPoint(new Vector2(world.X, world.Y));

    /// <summary>A window pixel position (y down) in canvas units.</summary>
    public static Vector2 WindowToCanvas(Vector2 windowPixels) => Screen.ScreenToCanvas(windowPixels);
}
