using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Batches textured, coloured quads whose corners are already in target pixels (y down). Colours
/// are premultiplied. A batch breaks on a change of texture, blend, sampler or clip rectangle.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 4096;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private int _quads;
    private XTexture2D? _texture;
    private BlendState _blend = BlendState.AlphaBlend;
    private SamplerState _sampler = SamplerState.LinearClamp;
    private XRectangle _clip;
    private int _width, _height;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            _indices[i] = (short)v; _indices[i + 1] = (short)(v + 1); _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 1); _indices[i + 4] = (short)(v + 3); _indices[i + 5] = (short)(v + 2);
        }
        White = new XTexture2D(device, 1, 1);
        White.SetData(new[] { XColor.White });
    }

    /// <summary>A 1×1 white texture for solid fills.</summary>
    public XTexture2D White { get; }
    public int DrawCalls { get; private set; }
    public int TargetWidth => _width;
    public int TargetHeight => _height;

    /// <summary>Starts drawing into the current target of the given size, unclipped.</summary>
    public void Begin(int width, int height)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _clip = new XRectangle(0, 0, _width, _height);
        _quads = 0;
        _texture = null;
        _blend = BlendState.AlphaBlend;
        _sampler = SamplerState.LinearClamp;
        DrawCalls = 0;
        _effect.World = XMatrix.Identity;
        _effect.View = XMatrix.Identity;
        _effect.Projection = XMatrix.CreateOrthographicOffCenter(0, _width, _height, 0, 0, 1);
    }

    public XRectangle Clip
    {
        get => _clip;
        set
        {
            var r = XRectangle.Intersect(value, new XRectangle(0, 0, _width, _height));
            if (r == _clip) return;
            Flush();
            _clip = r;
        }
    }

    public void ResetClip() => Clip = new XRectangle(0, 0, _width, _height);

    public BlendState Blend
    {
        get => _blend;
        set { if (!ReferenceEquals(value, _blend)) { Flush(); _blend = value; } }
    }

    public SamplerState Sampler
    {
        get => _sampler;
        set { if (!ReferenceEquals(value, _sampler)) { Flush(); _sampler = value; } }
    }

    /// <summary>Adds one quad (corners top-left, top-right, bottom-left, bottom-right).</summary>
    public void Draw(XTexture2D texture, in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture bl, in VertexPositionColorTexture br)
    {
        if (_clip.Width <= 0 || _clip.Height <= 0) return;
        if (!ReferenceEquals(texture, _texture)) { Flush(); _texture = texture; }
        if (_quads == MaxQuads) Flush();
        int v = _quads * 4;
        _vertices[v] = tl; _vertices[v + 1] = tr; _vertices[v + 2] = bl; _vertices[v + 3] = br;
        _quads++;
    }

    /// <summary>A solid or textured quad from four corner positions and UVs.</summary>
    public void Draw(XTexture2D texture, XVector2 tl, XVector2 tr, XVector2 bl, XVector2 br,
        XVector2 uvTl, XVector2 uvBr, XColor color)
    {
        Draw(texture,
            new VertexPositionColorTexture(new XVector3(tl, 0), color, uvTl),
            new VertexPositionColorTexture(new XVector3(tr, 0), color, new XVector2(uvBr.X, uvTl.Y)),
            new VertexPositionColorTexture(new XVector3(bl, 0), color, new XVector2(uvTl.X, uvBr.Y)),
            new VertexPositionColorTexture(new XVector3(br, 0), color, uvBr));
    }

    /// <summary>An axis-aligned solid rectangle in target pixels.</summary>
    public void FillRect(float x, float y, float w, float h, XColor color) =>
        Draw(White, new XVector2(x, y), new XVector2(x + w, y), new XVector2(x, y + h), new XVector2(x + w, y + h),
            XVector2.Zero, XVector2.One, color);

    public void Flush()
    {
        if (_quads == 0 || _texture == null) { _quads = 0; return; }
        _device.BlendState = _blend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _clipped;
        _device.ScissorRectangle = _clip;
        _device.SamplerStates[0] = _sampler;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        DrawCalls++;
        _quads = 0;
    }

    /// <summary>Draws what is pending; call before switching targets.</summary>
    public void End() => Flush();

    public void Dispose()
    {
        _effect.Dispose();
        _clipped.Dispose();
        White.Dispose();
    }
}
