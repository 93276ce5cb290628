using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Draws a <see cref="UIMesh"/> with the stock effect (vertex colours, optional texture) into the
/// current target, in painter's order with the quad batch: the batch's pending quads are drawn
/// first. Positions go through the world matrix (local units → target pixels); vertex colours are
/// multiplied by a tint and premultiplied. Buffers grow with the largest mesh and are reused.
/// </summary>
public sealed class MeshPainter : IDisposable
{
    /// <summary>Local texture coordinates (origin bottom-left) → texture coordinates (rows run down).</summary>
    public static readonly Matrix3x2 FlipV = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, 1f);

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[256];
    private int[] _indices = new int[768];

    public MeshPainter(GraphicsDevice device, QuadBatch batch)
    {
        _device = device;
        _batch = batch;
        _effect = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Meshes drawn since the painter was made.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>
    /// Draws <paramref name="mesh"/> clipped to the batch's clip rectangle, with its blend state.
    /// </summary>
    /// <param name="toTarget">Mesh positions → target pixels (y down).</param>
    /// <param name="uvToTexture">Mesh texture coordinates → the texture's.</param>
    public void Draw(UIMesh mesh, XTexture2D? texture, in Matrix3x2 toTarget, in Matrix3x2 uvToTexture, Color tint, bool grey)
    {
        int nv = mesh.VertexCount, ni = mesh.IndexCount - mesh.IndexCount % 3;
        var clip = _batch.Clip;
        if (nv == 0 || ni == 0 || clip.Width <= 0 || clip.Height <= 0) return;
        _batch.Flush();
        if (_vertices.Length < nv) _vertices = new VertexPositionColorTexture[Math.Max(nv, _vertices.Length * 2)];
        if (_indices.Length < ni) _indices = new int[Math.Max(ni, _indices.Length * 2)];

        bool opaqueBlend = !ReferenceEquals(_batch.Blend, BlendState.AlphaBlend);
        bool any = opaqueBlend;
        var source = mesh.Vertices;
        for (int i = 0; i < nv; i++)
        {
            ref readonly var v = ref source[i];
            var c = v.Color * tint;
            if (grey) c = SceneRenderer.Desaturate(c);
            var pc = SceneRenderer.Premultiply(c);
            if (pc.A != 0) any = true;
            var uv = texture == null ? Vector2.Zero : Vector2.Transform(v.Uv, uvToTexture);
            _vertices[i] = new VertexPositionColorTexture(new XVector3(v.Position.X, v.Position.Y, 0), pc, new XVector2(uv.X, uv.Y));
        }
        if (!any) return;
        mesh.Indices[..ni].CopyTo(_indices);

        _device.BlendState = _batch.Blend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _clipped;
        _device.ScissorRectangle = clip;
        _device.SamplerStates[0] = _batch.Sampler;
        _effect.World = new XMatrix(
            toTarget.M11, toTarget.M12, 0, 0,
            toTarget.M21, toTarget.M22, 0, 0,
            0, 0, 1, 0,
            toTarget.M31, toTarget.M32, 0, 1);
        _effect.View = XMatrix.Identity;
        _effect.Projection = XMatrix.CreateOrthographicOffCenter(0, _batch.TargetWidth, _batch.TargetHeight, 0, 0, 1);
        _effect.TextureEnabled = texture != null;
        _effect.Texture = texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, nv, _indices, 0, ni / 3);
        }
        _batch.DeviceChanged();
        MeshesDrawn++;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _clipped.Dispose();
    }
}
