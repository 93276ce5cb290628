using System.Numerics;

namespace Client;

/// <summary>
/// Moves the scene camera with a pointer drag (the scene follows the finger) and keeps the view
/// inside the rectangle that bounds the scene: the camera's centre may move
/// <see cref="offsetWidth"/> and <see cref="offsetHeight"/> either way from the rectangle's centre.
/// </summary>
public sealed class ZRCameraDrag
{
    private ZRCameraCtrl? cameraCtrl;
    private float offsetWidth;
    private float offsetHeight;
    private RectTransform? sceneCanvs;
    private Vector2 centre;

    /// <summary>The centre of the bounding rectangle (world units).</summary>
    public Vector2 Centre => centre;

    public void Start(ZRCameraCtrl ctrl)
    {
        cameraCtrl = ctrl;
        sceneCanvs ??= UITools.Instance.Scene;
        UpdateOffset();
    }

    public void OnSceneChangeOK() => UpdateOffset();

    public void OnBeginDrag()
    {
        if (cameraCtrl == null) return;
        var p = cameraCtrl.Transform.Position;
    }

    /// <summary>Moves the view against a drag of <paramref name="offset"/> canvas units.</summary>
    public void OnDrag(Vector2 offset)
    {
        if (cameraCtrl == null || !cameraCtrl.CameraFllow.DragSupport) return;
        var cam = cameraCtrl.MainCamera;
        var p = cameraCtrl.Transform.Position;
        var wanted = new Vector2(p.X, p.Y) - offset / Math.Max(1e-3f, cam.Zoom);
        var limited = LimitDragPosY(LimitDragPosX(wanted));
        cameraCtrl.Transform.Position = new Vector3(limited, p.Z);
    }

    /// <summary>A drag event with the rectangle that bounds the scene: the view follows and stays inside it.</summary>
    public void OnDrag(PointerEventData eventData, RectTransform? parentRectTrsnform)
    {
        if (eventData == null || cameraCtrl == null) return;
        if (parentRectTrsnform != null && !parentRectTrsnform.GameObject.IsDestroyed && !ReferenceEquals(parentRectTrsnform, sceneCanvs))
        {
            sceneCanvs = parentRectTrsnform;
            UpdateOffset();
        }
        else if (parentRectTrsnform != null)
        {
            UpdateOffset();
        }
        OnDrag(eventData.Delta);
    }

    /// <summary>The drag limits from the bounding rectangle and the camera's view size.</summary>
    public void UpdateOffset()
    {
        if (cameraCtrl == null) return;
        var cam = cameraCtrl.MainCamera;
        var view = cam.ViewRect;
        if (sceneCanvs == null || sceneCanvs.GameObject.IsDestroyed)
        {
            offsetWidth = offsetHeight = 0;
            centre = new Vector2(view.center.X, view.center.Y);
        }
        else
        {
            var r = sceneCanvs.WorldRect;
            centre = new Vector2(r.center.X, r.center.Y);
            offsetWidth = Math.Max(0, (r.width - view.width) / 2);
            offsetHeight = Math.Max(0, (r.height - view.height) / 2);
        }
        cameraCtrl.OffsetWidth = offsetWidth;
        cameraCtrl.OffsetHeight = offsetHeight;
    }

    public Vector2 LimitDragPosX(Vector2 sourcePos)
    {
        sourcePos.X = Math.Clamp(sourcePos.X, centre.X - offsetWidth, centre.X + offsetWidth);
        return sourcePos;
    }

    public Vector2 LimitDragPosY(Vector2 sourcePos)
    {
        sourcePos.Y = Math.Clamp(sourcePos.Y, centre.Y - offsetHeight, centre.Y + offsetHeight);
        return sourcePos;
    }
}
