using System.Numerics;

namespace Client;

/// <summary>
/// The scene camera's controller: its follow and drag parts, the zoom part beside them, the
/// <see cref="LATEUPDATE"/> event run after each frame's updates, and the screen-space ripple:
/// droplets emitted at screen positions spread as rings over the picture (the window backend
/// reads <see cref="ShaderParameters"/> in its image pass).
/// </summary>
public sealed class ZRCameraCtrl : Component
{
    public const int DropletCount = 3;

    private Camera? mainCamera;
    public event Action? LATEUPDATE;
    private readonly ZRCameraFllow cameraFllow = new();
    private readonly ZRCameraDrag cameraDrag = new();
    private readonly ZRCameraScale cameraScale = new();

    [Authored] public float seaLevel;
    /// <summary>The ripple's height along its radius (0 at the centre to 1 at the rim), sampled into <see cref="gradTexture"/>.</summary>
    public Func<float, float> waveform = static r => MathF.Sin(r * MathF.PI) * (1 - r);
    [Authored] public float refractionStrength = 0.5f;
    [Authored] public Color reflectionColor = new(0.6f, 0.8f, 1f, 1f);
    [Authored] public float reflectionStrength = 0.7f;
    [Authored] public float waveSpeed = 1.25f;
    [Authored] public string shader = "ZRCameraRipple";
    private readonly Droplet[] droplets = { new(), new(), new() };
    private Texture2D? gradTexture;
    /// <summary>The ripple material's parameters by shader name ("_Drop1", "_SeaLevel", …).</summary>
    private readonly Dictionary<string, Vector4> material = new(StringComparer.Ordinal);
    private int dropCount;

    public float OffsetWidth { get; set; }
    public float OffsetHeight { get; set; }

    public Camera MainCamera => mainCamera ??= GameObject.GetOrAddComponent<Camera>();
    public ZRCameraFllow CameraFllow => cameraFllow;
    public ZRCameraDrag CameraDrag => cameraDrag;
    public ZRCameraScale CameraScale => cameraScale;
    public IReadOnlyList<Droplet> Droplets => droplets;
    public IReadOnlyDictionary<string, Vector4> ShaderParameters => material;
    public Texture2D GradTexture => gradTexture ??= MakeGradTexture();

    public override void Awake()
    {
        mainCamera = GameObject.GetOrAddComponent<Camera>();
        if (UITools.Instance.CameraCtrl2D == null || UITools.Instance.CameraCtrl2D.IsDestroyed) UITools.Instance.CameraCtrl2D = this;
    }

    public override void Start()
    {
        cameraFllow.Start(this);
        cameraDrag.Start(this);
        cameraScale.Start(this);
        UpdateShaderParameters();
    }

    public override void LateUpdate()
    {
        cameraFllow.Update();
        cameraScale.Update();
        foreach (var d in droplets) d.Update(waveSpeed);
        UpdateShaderParameters();
        LATEUPDATE?.Invoke();
    }

    public override void OnDestroy()
    {
        if (UITools.HasInstance && ReferenceEquals(UITools.Instance.CameraCtrl2D, this)) UITools.Instance.CameraCtrl2D = null;
    }

    /// <summary>Starts a droplet at a screen position (window pixels), replacing the oldest.</summary>
    public void Emit(Vector2 pos)
    {
        droplets[dropCount++ % droplets.Length].Reset(pos);
        UpdateShaderParameters();
    }

    public void SetSeaLevel(float seaLevel_)
    {
        seaLevel = seaLevel_;
        UpdateShaderParameters();
    }

    /// <summary>Keeps the view limits current (the drag part's and the follow part's).</summary>
    public void UpdateOffset()
    {
        cameraDrag.UpdateOffset();
        cameraFllow.UpdateOffset();
    }

    public void UpdateShaderParameters()
    {
        float screenRatio = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 16f / 9f;
        material["_Drop1"] = droplets[0].MakeShaderParameter(screenRatio);
        material["_Drop2"] = droplets[1].MakeShaderParameter(screenRatio);
        material["_Drop3"] = droplets[2].MakeShaderParameter(screenRatio);
        material["_SeaLevel"] = new Vector4(seaLevel, 0, 0, 0);
        material["_Reflection"] = new Vector4(reflectionColor.r, reflectionColor.g, reflectionColor.b, reflectionColor.a);
        material["_Params1"] = new Vector4(screenRatio, 1, 1 / Math.Max(0.001f, waveSpeed), 0);
        material["_Params2"] = new Vector4(1, 1 / screenRatio, refractionStrength, reflectionStrength);
    }

    /// <summary>Tells every part that a scene change has finished.</summary>
    public void OnSceneChangeOK()
    {
        cameraFllow.OnSceneChangeOK();
        cameraDrag.OnSceneChangeOK();
        cameraScale.OnSceneChangeOK();
    }

    private Texture2D MakeGradTexture()
    {
        const int width = 64;
        var pixels = new byte[width * 4];
        for (int i = 0; i < width; i++)
        {
            float v = Math.Clamp(waveform(i / (float)(width - 1)) * 0.5f + 0.5f, 0, 1);
            byte b = (byte)(v * 255);
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = b;
            pixels[i * 4 + 3] = 255;
        }
        return new Texture2D("_GradTex", width, 1) { Pixels = pixels };
    }

    /// <summary>One ripple: where it started (screen pixels) and how long it has spread.</summary>
    public sealed class Droplet
    {
        public Vector2 position;
        public float time = 1000f;

        public void Reset(Vector2 pos)
        {
            position = pos;
            time = 0;
        }

        public void Update(float speed = 1f) => time += Time.DeltaTime * speed;

        /// <summary>The droplet for the shader: x scaled by the screenRatio, y, and its age.</summary>
        public Vector4 MakeShaderParameter(float screenRatio)
        {
            float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
            return new Vector4(position.X / w * screenRatio, position.Y / h, time, 0);
        }
    }
}
