using System.Numerics;

namespace Client;

/// <summary>
/// Lets the player spin a model with a horizontal drag: a pan inside the detecting region sets a
/// turn of movement × <see cref="strengthFactor"/> × −<see cref="ROTATION_SPEED"/> degrees; every
/// frame, while the gate is open and a model is held, the model turns by that much about its own
/// <see cref="emAxis"/> and the turn shrinks by a tenth, until it is within one degree either way.
/// The screen that hosts it hands it the model and opens the gate.
/// </summary>
public sealed class MainMenuPlayerDisplayRotation : Component
{
    public const float ROTATION_SPEED = 0.5f;

    public MainMenuPlayerDisplayRotationDetectingRegion detectingRegion = new();
    [Authored] public float strengthFactor = 1f;
    [Authored] public EmAxis emAxis = EmAxis.AxisY;
    public PanRecognizer? mPanDetector;
    public GameObject? m_player;
    /// <summary>The turn to apply in the next frame, in degrees.</summary>
    public float rotation;
    /// <summary>The model's local Euler angles when it was handed over.</summary>
    public Vector3 oriEui;
    public bool isFirstCheckingSceneViewResize = true;
    public float nowSceneCameraPixelWidth;
    public float nowSceneCameraPixelHeight;
    public Camera? nowCamera;
    /// <summary>Turning is allowed.</summary>
    public bool touchEventGate;

    /// <summary>The region's box (set in the template).</summary>
    [Authored]
    public RectTransform? regionBox { get => detectingRegion.referenceBox; set => detectingRegion.referenceBox = value; }

    /// <summary>The camera the region's box is seen through (set in the template).</summary>
    [Authored]
    public Camera? regionCamera { get => detectingRegion.referenceCamera; set => detectingRegion.referenceCamera = value; }

    /// <summary>Holds a model (remembering its orientation), or with none puts the held one back and lets it go.</summary>
    public void SetPlayer(GameObject? player)
    {
        if (player != null)
        {
            m_player = player;
            oriEui = player.Transform.LocalEulerAngles;
            return;
        }
        ResetPlayerRotation();
        m_player = null;
    }

    /// <summary>Puts the held model back to the orientation it was handed over in.</summary>
    public void ResetPlayerRotation()
    {
        if (m_player is { IsDestroyed: false }) m_player.Transform.LocalEulerAngles = oriEui;
    }

    /// <summary>Creates the pan recogniser once and adds it to the touch-gesture recogniser.</summary>
    public void InitPanDetector()
    {
        if (mPanDetector != null) return;
        mPanDetector = new PanRecognizer();
        SetBoundaryFrame();
        mPanDetector.Recognized += OnPanEventFired;
        TouchGestures.AddGestureRecognizer(mPanDetector);
    }

    public void ReleasePanDetector()
    {
        if (mPanDetector == null) return;
        TouchGestures.RemoveGestureRecognizer(mPanDetector);
        mPanDetector.Recognized -= OnPanEventFired;
        mPanDetector = null;
    }

    public void OnOffPanDetector(bool on)
    {
        if (mPanDetector != null) mPanDetector.Enabled = on;
    }

    /// <summary>Opens or closes the gate; closing stops the turn at once and keeps it for later.</summary>
    public void TouchEventGate(bool gate)
    {
        touchEventGate = gate;
        OnOffPanDetector(gate);
    }

    public void SetTouchEventAxis(EmAxis axis) => emAxis = axis;

    /// <summary>Makes the recogniser listen inside the region's box as it stands on screen now.</summary>
    public void SetBoundaryFrame()
    {
        var box = detectingRegion.referenceBox;
        if (box == null || box.GameObject.IsDestroyed || mPanDetector == null) return;
        UISystem.UpdateNow();
        Span<Vector2> corners = stackalloc Vector2[4];
        box.GetWorldCorners(corners);
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var c in corners)
        {
            var p = RectTransformUtility.WorldToCanvas(box, c);
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            bottom = MathF.Min(bottom, p.Y);
            top = MathF.Max(top, p.Y);
        }
        var centre = new Vector2((left + right) / 2f, (bottom + top) / 2f);
        var size = new Vector2(right - left, top - bottom);
        mPanDetector.BoundaryFrame = new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>Keeps the rendering view's camera and pixel size.</summary>
    public void ResetCameraState()
    {
        nowCamera = RenderingCamera;
        nowSceneCameraPixelWidth = Screen.Width;
        nowSceneCameraPixelHeight = Screen.Height;
    }

    /// <summary>At the first check, and whenever the rendering camera or the window's size changed, the boundary follows.</summary>
    public void CheckSceneViewResize()
    {
        if (isFirstCheckingSceneViewResize)
        {
            isFirstCheckingSceneViewResize = false;
            ResetCameraState();
            SetBoundaryFrame();
            return;
        }
        if (RenderingCamera == nowCamera && Screen.Width == nowSceneCameraPixelWidth && Screen.Height == nowSceneCameraPixelHeight) return;
        ResetCameraState();
        SetBoundaryFrame();
    }

    /// <summary>A pan sets the turn from its horizontal movement (a drag to the right turns negative).</summary>
    public void OnPanEventFired(PanRecognizer gesture)
    {
        if (m_player == null) return;
        rotation = gesture.DeltaTranslation.X * strengthFactor * -ROTATION_SPEED;
    }

    /// <summary>The per-frame turn.</summary>
    public void playerRotate()
    {
        if (!touchEventGate || m_player == null || m_player.IsDestroyed) return;
        if (rotation >= -1f && rotation <= 1f) return;
        var e = m_player.Transform.LocalEulerAngles;
        switch (emAxis)
        {
            case EmAxis.AxisX: e.X += rotation; break;
            case EmAxis.AxisY: e.Y += rotation; break;
            case EmAxis.AxisZ: e.Z += rotation; break;
        }
        m_player.Transform.LocalEulerAngles = e;
        rotation *= 0.9f;
    }

    public override void OnEnable()
    {
        if (mPanDetector != null) mPanDetector.Enabled = true;
    }

    public override void OnDisable() => OnOffPanDetector(false);

    public override void Update()
    {
        CheckSceneViewResize();
        playerRotate();
    }

    public override void OnDestroy() => ReleasePanDetector();

    private Camera? RenderingCamera => detectingRegion.referenceCamera is { IsActiveAndEnabled: true } c ? c : Camera.Main;
}
