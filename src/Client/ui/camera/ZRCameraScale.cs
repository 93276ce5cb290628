using System.Numerics;

namespace Client;

/// <summary>
/// Zooms the scene camera within <see cref="viewMinLimit"/>..<see cref="viewMaxLimit"/> of its
/// orthographic size. On a desktop the mouse wheel plays the two fingers: away from the user is
/// fingers apart (zoom in).
/// </summary>
public sealed class ZRCameraScale
{
    public const float scaleSpeed = 0.5f;

    private ZRCameraCtrl? cameraCtrl;
    public float viewMinLimit = 270f;
    public float viewMaxLimit = 540f;
    private Vector2 oldPosition1;
    private Vector2 oldPosition2;

    public void Start(ZRCameraCtrl ctrl)
    {
        cameraCtrl = ctrl;
        UpdateOrthographicSizeLimit();
    }

    public void OnSceneChangeOK() => UpdateOrthographicSizeLimit();

    public void Update()
    {
        if (cameraCtrl == null) return;
        float wheel = Input.WheelDelta;
        if (wheel == 0) return;
        // two touches 100 units apart that move apart (wheel up) or together
        var c = Input.PointerPosition;
        oldPosition1 = c - new Vector2(50, 0);
        oldPosition2 = c + new Vector2(50, 0);
        var n1 = oldPosition1 - new Vector2(wheel * 10, 0);
        var n2 = oldPosition2 + new Vector2(wheel * 10, 0);
        var cam = cameraCtrl.MainCamera;
        float step = Math.Abs(wheel) * scaleSpeed * 20f;
        float size = cam.OrthographicSize + (isEnlarge(oldPosition1, oldPosition2, n1, n2) ? -step : step);
        cam.OrthographicSize = Math.Clamp(size, Math.Min(viewMinLimit, viewMaxLimit), Math.Max(viewMinLimit, viewMaxLimit));
        cameraCtrl.UpdateOffset();
    }

    /// <summary>The zoom range: from half the current size up to the size that shows the whole scene rectangle.</summary>
    public void UpdateOrthographicSizeLimit()
    {
        if (cameraCtrl == null) return;
        var cam = cameraCtrl.MainCamera;
        viewMaxLimit = Math.Max(cam.OrthographicSize, 1f);
        var scene = UITools.HasInstance ? UITools.Instance.Scene : null;
        if (scene != null && !scene.GameObject.IsDestroyed && scene.WorldRect.height > 0)
            viewMaxLimit = Math.Max(viewMaxLimit, scene.WorldRect.height / 2);
        viewMinLimit = viewMaxLimit / 2;
    }

    /// <summary>Whether two touches moved apart (zoom in).</summary>
    public bool isEnlarge(Vector2 oP1, Vector2 oP2, Vector2 nP1, Vector2 nP2) =>
        Vector2.Distance(nP1, nP2) > Vector2.Distance(oP1, oP2);
}
