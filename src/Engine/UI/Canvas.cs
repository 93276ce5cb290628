using System.Numerics;

namespace Engine;

/// <summary>
/// A surface that UI is drawn on. A root canvas (no canvas above it) starts a drawing batch;
/// a nested canvas with <see cref="OverrideSorting"/> starts its own batch ordered by
/// <see cref="SortingOrder"/> among all batches. Graphics take pointer hits only when their
/// nearest canvas carries an enabled <see cref="GraphicRaycaster"/>.
/// </summary>
public sealed class Canvas : Component
{
    private bool _overrideSorting;
    private int _sortingOrder;

    static Canvas() => UISystem.EnsureHooked();

    [Authored]
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set { if (_overrideSorting != value) { _overrideSorting = value; UISystem.MarkDirty(); } }
    }

    [Authored]
    public int SortingOrder
    {
        get => _sortingOrder;
        set { if (_sortingOrder != value) { _sortingOrder = value; UISystem.MarkDirty(); } }
    }

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The nearest enabled canvas above this object, not counting this one.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var comps = t.GameObject.Components;
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Canvas c && c.Enabled && !c.IsDestroyed) return c;
            }
            return null;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas; p != null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => Screen.Scale;

    private Camera? _worldCamera;

    /// <summary>A root canvas drawn through a camera (the scene canvas): its world space goes through the camera.</summary>
    [Authored]
    public Camera? WorldCamera
    {
        get => _worldCamera;
        set { if (_worldCamera != value) { _worldCamera = value; UISystem.MarkDirty(); } }
    }

    /// <summary>From this canvas's world space into canvas units: the root canvas's camera, or identity.</summary>
    public Matrix3x2 WorldToCanvas
    {
        get
        {
            var root = RootCanvas;
            var cam = root._worldCamera;
            return cam != null && !cam.IsDestroyed ? cam.WorldToCanvas : Matrix3x2.Identity;
        }
    }

    public override void OnEnable() => UISystem.Register(this);
    public override void OnDisable() => UISystem.Unregister(this);

    /// <summary>
    /// A root canvas covering the 1920×1080 reference canvas: lower-left origin, y up, so canvas
    /// units are world units and match <see cref="Screen.ScreenToCanvas"/>. It takes pointer hits.
    /// </summary>
    public static Canvas CreateRoot(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.Layer = 5;
        var t = go.Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.SizeDelta = new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
        t.AnchoredPosition = Vector2.Zero;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }
}
