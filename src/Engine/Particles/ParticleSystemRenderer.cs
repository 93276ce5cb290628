using System.Numerics;

namespace Engine;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as one quad each, in the
/// particle's size and colour, with the sprite's texture or, when the sprite is missing or a
/// placeholder, a soft round dot. Takes no pointer hits.
/// </summary>
public sealed class ParticleSystemRenderer : MeshGraphic
{
    private const int DotSize = 32;
    private static Texture2D? s_dot;
    private ParticleSystem? _system;
    private int _builtVersion = -1;

    /// <summary>The picture of one particle; null or a placeholder draws the soft dot.</summary>
    [Authored] public Sprite? Sprite { get; set; }

    public override Texture? MainTexture => Sprite is { IsPlaceholder: false } s ? s.Texture : SoftDot;

    /// <summary>A white dot fading out to its edge (alpha only), made once.</summary>
    public static Texture2D SoftDot => s_dot ??= MakeDot();

    public override void Awake() => RaycastTarget = false;

    private ParticleSystem? System => _system != null && !_system.IsDestroyed ? _system : _system = GameObject.GetComponent<ParticleSystem>();

    public override void LateUpdate()
    {
        var system = System;
        if (system == null) return;
        // World-space particles are drawn relative to the object, which may have moved.
        bool moved = system.SimulationSpace == ParticleSimulationSpace.World && system.ParticleCount > 0;
        if (system.Version == _builtVersion && !moved) return;
        _builtVersion = system.Version;
        SetVerticesDirty();
    }

    /// <summary>Room for a quad per particle, made when its system starts.</summary>
    internal void MakeRoom(int particles) => MakeMeshRoom(particles * 4, particles * 6);

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var system = System;
        if (system == null || system.ParticleCount == 0) return;
        bool world = system.SimulationSpace == ParticleSimulationSpace.World;
        var toLocal = Transform.WorldToLocal;
        var uv = Sprite is { IsPlaceholder: false } s && s.Texture.Width > 0 && s.Texture.Height > 0
            ? new Rect(s.Rect.x / s.Texture.Width, s.Rect.y / s.Texture.Height, s.Rect.width / s.Texture.Width, s.Rect.height / s.Texture.Height)
            : new Rect(0, 0, 1, 1);
        foreach (ref readonly var p in system.Particles)
        {
            var at = world ? Vector2.Transform(p.Position, toLocal) : p.Position;
            float half = system.SizeOf(p) * 0.5f;
            var c = system.ColorOf(p) * Color;
            mesh.AddQuad(
                new MeshVertex(at + new Vector2(-half, -half), c, new Vector2(uv.xMin, uv.yMin)),
                new MeshVertex(at + new Vector2(-half, half), c, new Vector2(uv.xMin, uv.yMax)),
                new MeshVertex(at + new Vector2(half, half), c, new Vector2(uv.xMax, uv.yMax)),
                new MeshVertex(at + new Vector2(half, -half), c, new Vector2(uv.xMax, uv.yMin)));
        }
    }

    private static Texture2D MakeDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        float r = DotSize / 2f;
        for (int y = 0; y < DotSize; y++)
            for (int x = 0; x < DotSize; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) / r;
                float a = Math.Clamp(1f - d, 0f, 1f);
                int i = (y * DotSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * a * (3 - 2 * a) * 255);
            }
        return new Texture2D("particle-dot", DotSize, DotSize) { Pixels = pixels };
    }
}
