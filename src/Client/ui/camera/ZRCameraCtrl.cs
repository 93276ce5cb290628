using System.Numerics;

namespace Client;

/// <summary>
/// The scene camera's controller: its follow and drag parts, the zoom part beside them, the
/// <see cref="LATEUPDATE"/> event run after each frame's updates, and the screen-space ripple:
/// droplets emitted at screen positions spread as rings over the picture. The ripple is drawn as
/// an image effect: a grid over the canvas whose texture points are pushed out along each ring
/// (<see cref="ImageEffect.Warp"/>) and the reflection colour blended over the crests
/// (<see cref="ImageEffect.Overlay"/>), rebuilt each frame while a droplet lives.
/// <see cref="ShaderParameters"/> keeps the same numbers under the shader's names.
/// </summary>
public sealed class ZRCameraCtrl : ImageEffect
{
    public const int DropletCount = 3;
    /// <summary>Age (in ring radii, screen heights) at which a droplet has faded out.</summary>
    public const float DropletLife = 2f;
    public const int GridColumns = 48, GridRows = 27;
    /// <summary>Largest push of the picture, in screen heights, at full refraction strength.</summary>
    private const float MaxShift = 0.05f;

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
    private readonly Vector2[] _dropCentres = new Vector2[DropletCount];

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
        BuildRipple();
        LATEUPDATE?.Invoke();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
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

    /// <summary>
    /// Fills the ripple grid for the live droplets: each ring pushes the picture out from its centre
    /// by the waveform's height at that point of its radius, fading with age; the crests take on the
    /// reflection colour. Nothing is drawn once every droplet has faded.
    /// </summary>
    public void BuildRipple()
    {
        const float w = Screen.ReferenceWidth, h = Screen.ReferenceHeight;
        int live = 0;
        for (int i = 0; i < droplets.Length; i++)
        {
            if (droplets[i].time >= DropletLife || !float.IsFinite(droplets[i].time)) continue;
            _dropCentres[live] = Screen.ScreenToCanvas(droplets[i].position);
            _liveAges[live++] = Math.Max(1e-3f, droplets[i].time);
        }
        Warp.Clear();
        Overlay.Clear();
        Showing = live > 0;
        if (!Showing) return;

        float shift = MaxShift * h * refractionStrength;
        for (int row = 0; row <= GridRows; row++)
            for (int col = 0; col <= GridColumns; col++)
            {
                var p = new Vector2(col * w / GridColumns, row * h / GridRows);
                var push = Vector2.Zero;
                float crest = 0f;
                for (int d = 0; d < live; d++)
                {
                    var away = p - _dropCentres[d];
                    float dist = away.Length() / h, radius = _liveAges[d];
                    if (dist >= radius) continue;
                    float height = waveform(dist / radius) * (1f - radius / DropletLife);
                    if (!float.IsFinite(height)) continue;
                    if (dist > 1e-4f) push += away / (dist * h) * height;
                    crest += Math.Max(0f, height);
                }
                var sample = p - push * shift;
                var uv = new Vector2(Math.Clamp(sample.X / w, 0f, 1f), Math.Clamp(sample.Y / h, 0f, 1f));
                Warp.AddVertex(p, Color.White, uv);
                float alpha = Math.Clamp(crest * reflectionStrength, 0f, 1f) * reflectionColor.a;
                Overlay.AddVertex(p, reflectionColor.WithAlpha(alpha), Vector2.Zero);
            }
        for (int row = 0; row < GridRows; row++)
            for (int col = 0; col < GridColumns; col++)
            {
                int a = row * (GridColumns + 1) + col, b = a + 1, c = a + GridColumns + 1, d = c + 1;
                Warp.AddTriangle(a, b, d); Warp.AddTriangle(a, d, c);
                Overlay.AddTriangle(a, b, d); Overlay.AddTriangle(a, d, c);
            }
    }

    private readonly float[] _liveAges = new float[DropletCount];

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
