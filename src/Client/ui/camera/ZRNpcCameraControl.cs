/*
 * Points the Camera on its own object at a render texture when Start runs. NpcRenderTexture may be
 * read before that: whichever use comes first makes the texture, and both share it.
 */
using System.Numerics;

namespace Client;

/// <summary>The camera that renders a non-player character into a texture (512 × 512, 24-bit depth).</summary>
public sealed class ZRNpcCameraControl : Component
{
    public const int TextureSize = 512;

    private RenderTexture? m_RenderTexture;
    public GameObject? nowNpc;
    private Camera? m_NpcCamera;
    [Authored] public Vector3 m_Offset = new(0, 1.33f, 2);
    [Authored] public float m_HeightRadio = 0.4f;
    [Authored] public float m_DistanceRadio = 0.85f;

    public Camera? NpcCamera => m_NpcCamera;

    /// <summary>The texture, made on first use and kept.</summary>
    public RenderTexture NpcRenderTexture => m_RenderTexture ??= new RenderTexture("NpcRenderTexture", TextureSize, TextureSize, 24);

    public override void Start()
    {
        m_NpcCamera = GameObject.GetComponent<Camera>();
        // Without a Camera, NpcCamera stays null and the texture is made only if something reads
        // NpcRenderTexture.
        if (m_NpcCamera == null) return;
        m_NpcCamera.Depth = -10;
        m_NpcCamera.FieldOfView = 32;
        m_NpcCamera.TargetTexture = NpcRenderTexture;
    }

    public void RequireShow(RectTransform? _Target) => GameDebugLog.DonotForget("不要忘记修改实现!");
}
